/*
 * Holds the table of weekly rewards and draws it, one row of chips per bucket. The table is built
 * once in a static field and is also read by the dialog's reward bubble and the home screen's
 * hook, so a change here reaches all three. Its index is the bucket number that GetBoxIndex
 * returns.
 */
namespace Tessel;

/// <summary>The weekly rank's rewards, one row per rank bucket.</summary>
public sealed partial class UI_RankHelp : UIPanel
{
    /// <summary>The rewards of each rank bucket; minutes for the unlimited kinds, the border's id for a head border.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<RewardPair>> sRewardPairs = BuildRewardPairs();

    public Node[] _tRowArray = [];
    public Func<Node> _pfItem = null!;

    private static List<IReadOnlyList<RewardPair>> BuildRewardPairs()
    {
        // One entry per bucket, best first; the length of this array also sets how many buckets
        // are built.
        int[] coins = [500, 400, 300, 300, 200, 200, 100, 0];
        var lists = new List<IReadOnlyList<RewardPair>>(coins.Length);
        for (int bucket = 0; bucket < coins.Length; bucket++)
        {
            var list = new List<RewardPair>
            {
                new(RewardID.Infinite_Power, 30),
                new(RewardID.Prop_Infinite_Sandglass, 30),
                new(RewardID.Prop_Infinite_FlyingThunder, 30),
            };
            // Lower buckets lose items step by step: buckets 0-2 end with seven rewards, 3-4 with
            // six, 5-6 with five and 7 with four.
            if (bucket <= 4)
                list.Add(new RewardPair(RewardID.Prop_Hammer, 1));
            if (bucket <= 2)
                list.Add(new RewardPair(RewardID.Prop_Bomb, 1));
            // Border ids run on from 13, so bucket 0 gives 13 and bucket 7 gives 20.
            list.Add(new RewardPair(RewardID.HeadBorder, 13 + bucket));
            if (coins[bucket] > 0)
                list.Add(new RewardPair(RewardID.Coin, coins[bucket]));
            lists.Add(list);
        }
        return lists;
    }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        // Stops at the shorter of the two lists, so the layout's bucket names and this table must
        // keep the same order.
        for (int i = 0; i < _tRowArray.Length && i < sRewardPairs.Count; i++)
        {
            foreach (var pair in sRewardPairs[i])
            {
                var item = _pfItem();
                _tRowArray[i].Add(item);
                item.SetActive(true);
                item.GetComponent<SpriteWithText>()!.Init(pair);
            }
        }
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
