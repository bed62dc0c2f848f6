/*
 * Shows the shop content in a dialog and ties the level's pause to the dialog being enabled, so
 * any way of disabling it also resumes the level.
 */
namespace Tessel;

/// <summary>The shop where the home screen is not at hand; while a level runs it holds the level still.</summary>
public sealed partial class UI_ShopDialog : UIPanel
{
    public Node _rtContent = null!;
    public Template _pfShopContent = null!;
    public Template _pfIOSExamContent = null!;
    public ShopContent? _shopContent;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        // Content is built only into an empty node; showing the dialog again keeps what is there.
        if (_rtContent.ChildCount == 0)
            _shopContent = ShopContent.Fill(_rtContent, _pfShopContent, _pfIOSExamContent);
    }

    protected override void OnEnable()
    {
        if (TesselGame.Instance is { } game)
        {
            MyLog.Info("===>UI_ShopDialog 打开时存在关卡, 暂停");
            game.GamePause();
        }
    }

    /// <summary>
    /// The level is looked up afresh, so nothing is resumed if it has gone meanwhile.
    /// </summary>
    protected override void OnDisable()
    {
        if (TesselGame.Instance is { } game)
        {
            MyLog.Info("===>UI_ShopDialog 关闭时存在关卡, 继续");
            game.GamePursue();
        }
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
