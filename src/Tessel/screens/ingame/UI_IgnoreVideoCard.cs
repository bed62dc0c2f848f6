using System.Globalization;

namespace Tessel;

/// <summary>
/// The no-ads card prompt, and the one decision behind every button that pays for a rewarded video: play the video,
/// spend a card at once, or ask here.
/// </summary>
public sealed partial class UI_IgnoreVideoCard : UIPanel
{
    public Text _lbText = null!;
    public Toggle _tg = null!;

    private Action<bool>? _callback;

    /// <summary>
    /// Pays through a video or a no-ads card. Without cards the video plays; with cards and the automatic setting
    /// one is spent at once; otherwise the prompt asks. <paramref name="onCardUse"/> runs just before a card is spent.
    /// The success action runs only when the host reports the video watched, or when a card is spent.
    /// </summary>
    public static void PlayVideoOrUseCard(string tag, Action success, Action? onCardUse = null)
    {
        var items = UserItemMgr.Instance!;
        var param = new ZqParam(tag, DataMgr.GameData.GetLevel(), -1);
        if (items.GetIgnoreVideoCardCount() <= 0)
        {
            MyPlatformUtils.PlayVideo(param, success);
            return;
        }
        if (DataMgr.GameData.ignoreVideoCardTip)
        {
            onCardUse?.Invoke();
            items.UseIgnoreVideoCard(1);
            success();
            return;
        }
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_IgnoreVideoCard, new PanelData<Action<bool>>(useCard =>
        {
            if (!useCard)
            {
                MyPlatformUtils.PlayVideo(param, success);
                return;
            }
            onCardUse?.Invoke();
            items.UseIgnoreVideoCard(1);
            success();
        }), null);
    }

    /// <summary>Opened with the answer: true spends a card, false plays the video; closing gives no answer.</summary>
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _callback = (data as PanelData<Action<bool>>)?.value;
        ShowAime(null, 0);
        _lbText.Value = string.Format(CultureInfo.InvariantCulture, "免广告卡:{0}", UserItemMgr.Instance!.GetIgnoreVideoCardCount());
        _tg.ValueChanged -= OnToggle;
        _tg.SetIsOnWithoutNotify(DataMgr.GameData.ignoreVideoCardTip);
        _tg.ValueChanged += OnToggle;
    }

    private static void OnToggle(bool on) => DataMgr.GameData.ignoreVideoCardTip = on;

    public void Btn_Use() => Answer(true);

    public void Btn_ViewVideo() => Answer(false);

    private void Answer(bool useCard)
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(useCard);
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        _callback = null;
        Close();
    }
}
