namespace Tessel;

/// <summary>The totals that the claim-all button granted, one widget per reward.</summary>
public sealed partial class UI_EmailRewardDialog : UIPanel
{
    public SpriteWithText[] stArray = [];
    private PanelData<List<RewardPair>>? _realData;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData<List<RewardPair>>;
        ShowAime(null, 0);
        var rewards = _realData?.value ?? [];
        for (int i = 0; i < stArray.Length; i++)
        {
            bool shown = i < rewards.Count;
            stArray[i].Node.SetActive(shown);
            if (shown)
                stArray[i].Init(rewards[i]);
        }
        // A row with nothing in it is taken out, so that no gap stands between the rewards and the button.
        for (int i = 0; i < stArray.Length; i += kSlotsPerRow)
            stArray[i].Node.Parent?.SetActive(i < rewards.Count);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
