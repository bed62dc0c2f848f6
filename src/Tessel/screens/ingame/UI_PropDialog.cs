/*
 * Offers one item for coins. OnShow looks the item up by the id in the panel data, fills the card
 * and pauses a running level; Btn_Buy trades coins for the pack, and OnClose resumes the level.
 * While the dialog is enabled, coin changes repaint the price through UpdateCoin.
 */
using System.Globalization;

namespace Tessel;

/// <summary>Sells one pack of three of an item for coins; while a level exists it holds the level paused.</summary>
public sealed partial class UI_PropDialog : UIPanel
{
    public const int kPackCount = 3;

    public Text _lbTitle = null!;
    public Text _lbPropName = null!;
    public Text _lbPropDesc = null!;
    public Text _lbPropPrice = null!;
    public Image _imgProp = null!;

    private PanelData<int>? _realData;
    private PropInfo? _propInfo;
    /// <summary>
    /// True while this dialog holds a pause, so a second OnShow does not pause again and OnClose
    /// resumes only what was paused here.
    /// </summary>
    private bool _paused;

    public PropInfo? Info => _propInfo;

    /// <summary>Opened with the item's reward id.</summary>
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData<int>;
        int id = _realData?.value ?? 0;
        ShowAime(null, 0);
        _propInfo = ConfigMgr.Instance!.GetPropInfo(id);
        _lbTitle.Value = _propInfo.name;
        _lbPropName.Value = _propInfo.name;
        _lbPropDesc.Value = _propInfo.desc;
        _lbPropPrice.Value = string.Format(CultureInfo.InvariantCulture, "X{0}", _propInfo.packPrice);
        _imgProp.Sprite = SpriteMgr.Instance?.GetIconSprite(id) ?? IngameArt.Prop(id);
        // The event reports only later changes, so the first colouring of the price is done here,
        // after _propInfo is set.
        UpdateCoin(DataMgr.GameData.GetCoin());
        if (TesselGame.Instance is { } game && !_paused)
        {
            _paused = true;
            game.GamePause();
        }
    }

    protected override void OnEnable()
    {
        if (EventMgr.Instance is { } events)
            events.OnCoinChangedEvent += UpdateCoin;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is { } events)
            events.OnCoinChangedEvent -= UpdateCoin;
    }

    /// <summary>The price shows while the coins held do not reach it.</summary>
    public void UpdateCoin(int coins)
    {
        // The event can arrive before OnShow has chosen an item; then there is no price to
        // compare.
        if (_propInfo is { } info)
            Kit.PriceReached(_lbPropPrice, coins >= info.packPrice);
    }

    /// <summary>Too few coins open the shop and keep the dialog; else three are bought, not used.</summary>
    public void Btn_Buy()
    {
        if (_propInfo is not { } info)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        var data = DataMgr.GameData;
        if (data.GetCoin() < info.packPrice)
        {
            UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_ShopDialog, null, null);
            return;
        }
        ZqReport.BuyPropReport(1, (RewardID)info.propId);
        UserItemMgr.Instance!.AddProp(info.propId, kPackCount);
        // Coins are taken before the event is raised, so listeners are told once the new balance
        // is in place.
        data.UseCoin(info.packPrice);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public override void OnClose()
    {
        base.OnClose();
        if (_paused && TesselGame.Instance is { } game)
            game.GamePursue();
        // Cleared even when the level is gone, so the next showing can pause afresh.
        _paused = false;
    }
}
