namespace Tessel;

/// <summary>
/// The one decision of every video button: with no no-ads card, play the video; with cards and the automatic
/// setting, spend one at once; otherwise ask with the card prompt, whose answer spends a card or plays the video.
/// </summary>
public static class VideoOrCard
{
    /// <param name="onCardUsed">Runs just before a card is spent, on either path that spends one.</param>
    public static void Run(string videoTag, Action onSuccess, Action? onCardUsed = null)
    {
        var items = UserItemMgr.Instance!;
        if (items.GetIgnoreVideoCardCount() <= 0)
        {
            PlayVideo(videoTag, onSuccess);
            return;
        }
        if (DataMgr.GameData.ignoreVideoCardTip)
        {
            SpendCard(onSuccess, onCardUsed);
            return;
        }
        Action<bool> answer = useCard =>
        {
            if (useCard)
                SpendCard(onSuccess, onCardUsed);
            else
                PlayVideo(videoTag, onSuccess);
        };
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_IgnoreVideoCard, new PanelData<Action<bool>>(answer));
    }

    private static void SpendCard(Action onSuccess, Action? onCardUsed)
    {
        onCardUsed?.Invoke();
        UserItemMgr.Instance!.UseIgnoreVideoCard(1);
        onSuccess();
    }

    private static void PlayVideo(string videoTag, Action onSuccess) =>
        MyPlatformUtils.PlayVideo(new ZqParam(videoTag, DataMgr.GameData.GetLevel(), -1), onSuccess);
}
