/*
 * Supplies the border side of a profile list item: its unlock test, configuration row, picture and
 * event. While enabled it listens to the profile's border event. A tap on a free border goes
 * through Choose to that event, so the enabled items evaluate themselves again and the former
 * choice loses its tick.
 */
namespace Tessel;

/// <summary>One border of the profile list; the two holiday borders tell which event gives them.</summary>
public sealed class UI_HeadBorderItem : UI_HeadItem
{
    public const int kZhongQiuBorder = 22;
    public const int kGuoQingBorder = 21;

    public Image _imgHeadBorder = null!;
    public int _borderId;
    private Action<int>? _onChanged;

    public override int Id => _borderId;

    protected override bool IsUnlocked => HeadMgr.Instance!.IsHeadBorderUnlock(_borderId);

    protected override HeadConfigItem ConfigRow => ConfigMgr.Instance!.headConfig.GetHeadBorderInfo(_borderId);

    protected override void OnEnable()
    {
        _onChanged ??= UpdateCurHeadBorder;
        Profile?.RegistHeadBorderSelectChanged(_onChanged);
    }

    protected override void OnDisable() => Profile?.UnRegistHeadBorderSelectChanged(_onChanged);

    public override void Init(int id, int selectedId)
    {
        // Set first, since Evaluate compares the selected id with Id.
        _borderId = id;
        SpriteMgr.Instance?.AsyncHeadBorder(id, sprite =>
        {
            if (MyUtils.IsValid(_imgHeadBorder, true))
                _imgHeadBorder.Sprite = sprite;
        });
        UpdateCurHeadBorder(selectedId);
    }

    public void UpdateCurHeadBorder(int selectedId) => Evaluate(selectedId);

    protected override void Choose(UI_UserProfile profile) => profile.EmitHeadBorderSelectChanged(_borderId);

    /// <summary>
    /// An IAP row with id 22 or 21 names its event; an IAP row with another id falls to the base,
    /// which returns null, so no tip shows.
    /// </summary>
    protected override string? LockedTip(HeadConfigItem row) => row.unlockType switch
    {
        HeadUnlockType.IAP when row.id == kZhongQiuBorder => "通过[中秋限定活动]获得!",
        HeadUnlockType.IAP when row.id == kGuoQingBorder => "通过[国庆限定活动]获得!",
        _ => base.LockedTip(row),
    };
}
