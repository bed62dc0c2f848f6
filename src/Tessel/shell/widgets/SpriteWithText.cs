namespace Tessel;

/// <summary>A reward shown as its icon and its count: "X500", "30m" for minutes of the unlimited kinds.</summary>
public sealed class SpriteWithText : Component
{
    public Image _imgIcon = null!;
    public Text _lbText = null!;

    public Text lbText => _lbText;
    public Image imgIcon => _imgIcon;

    /// <summary>An extra child that a panel keeps with the widget, such as a tick mark.</summary>
    public Node? objExtra { get; set; }

    public void Init(RewardPair rewardPair)
    {
        var sprites = SpriteMgr.Instance ?? throw new InvalidOperationException("There is no SpriteMgr.");
        int count = rewardPair.rewardCount;
        switch (rewardPair.rewardId)
        {
            case RewardID.HeadBorder:
                sprites.AsyncHeadBorder(count, sprite =>
                {
                    if (MyUtils.IsValid(_imgIcon, true))
                        _imgIcon.Sprite = sprite;
                });
                _lbText.Value = "X1";
                break;
            case RewardID.HeadIcon:
                sprites.AsyncHeadIcon(count, texture =>
                {
                    if (MyUtils.IsValid(_imgIcon, true))
                        _imgIcon.Sprite = new Sprite(texture);
                });
                _lbText.Value = "X1";
                break;
            default:
                _imgIcon.Sprite = sprites.GetIconSprite(rewardPair.rewardId);
                _lbText.Value = IsDuration(rewardPair.rewardId) ? string.Format("{0}m", count) : string.Format("X{0}", count);
                break;
        }
    }

    /// <summary>Whether the reward is counted in minutes of an unlimited kind. Their art wears the ∞ badge on the icon's
    /// upper left, so that a duration stands where any count stands, as large.</summary>
    public static bool IsDuration(RewardID id) => id is RewardID.Infinite_Power or RewardID.Prop_Infinite_Sandglass or RewardID.Prop_Infinite_FlyingThunder;
}
