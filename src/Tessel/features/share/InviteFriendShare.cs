/*
 * Creates a row for each invitation target and passes the invited-friend count on to them. The
 * count can arrive before or after the rows exist: Start reads one already stored in the dialog,
 * and UpdateIfNeed delivers later ones.
 */
namespace Tessel;

/// <summary>The invitation page: one row per target, built the first time the page shows.</summary>
public sealed class InviteFriendShare : Component
{
    /// <summary>
    /// Keep the targets ascending, because the dialog's red point check stops at the first one
    /// above the count. Entry i belongs to entry i of _sRewards, so both need the same length.
    /// </summary>
    public static readonly int[] sTargetArray = [1, 3, 5, 8, 10];

    public static readonly List<List<RewardPair>> _sRewards =
    [
        [new(RewardID.Coin, 500), new(RewardID.Prop_FrozenTime, 1), new(RewardID.Prop_Bomb, 1)],
        [new(RewardID.Coin, 800), new(RewardID.Prop_Bomb, 2), new(RewardID.Prop_Hammer, 2)],
        [new(RewardID.Coin, 1000), new(RewardID.Prop_FrozenTime, 3), new(RewardID.Prop_Vacuum, 3)],
        [new(RewardID.Coin, 1500), new(RewardID.Prop_Bomb, 4), new(RewardID.Prop_Vacuum, 4)],
        [new(RewardID.Coin, 2000), new(RewardID.Prop_Hammer, 5), new(RewardID.Prop_Vacuum, 5)],
    ];

    public Func<Node> pfItem = null!;
    public Node _tContainer = null!;
    public readonly List<UI_ShareFriendItem> _uiItems = [];
    public bool _inited;

    protected override void Start()
    {
        for (int i = 0; i < sTargetArray.Length; i++)
        {
            var row = pfItem();
            _tContainer.Add(row);
            row.SetActive(true);
            var item = row.GetComponent<UI_ShareFriendItem>()!;
            item.Init(sTargetArray[i], _sRewards[i]);
            _uiItems.Add(item);
        }
        // A count of -1 means none has arrived; the rows then keep the 0 that Init gave them.
        if (Node.GetComponentInParent<UI_ShareDialog>() is { inviteCount: >= 0 } dialog)
            foreach (var item in _uiItems)
                item.InitCurrent(dialog.inviteCount);
        _inited = true;
    }

    /// <summary>Redraws the rows with a new count; before the page was first shown its start picks the count up.</summary>
    public void UpdateIfNeed(int count)
    {
        // Nothing is lost by returning here: the dialog stores the count before calling, and Start
        // reads it from there.
        if (!_inited)
            return;
        foreach (var item in _uiItems)
            item.InitCurrent(count);
    }
}
