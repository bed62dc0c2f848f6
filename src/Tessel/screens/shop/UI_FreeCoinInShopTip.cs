namespace Tessel;

/// <summary>Points a hand at the shop's daily free-coin button once; a tap anywhere claims the coins.</summary>
public sealed partial class UI_FreeCoinInShopTip : UIPanel
{
    public RectTransform _rtHole = null!;
    public RectTransform _rtHand = null!;

    public override void OnShow(PanelData? data) => base.OnShow(data);

    /// <summary>Moves the hole and the hand onto a UI world point; the hand then beckons.</summary>
    public void SetPos(Vector3 wpos)
    {
        var local = RectTransform.WorldToLocal(wpos.XY());
        _rtHole.AnchoredPosition = local;
        _rtHand.AnchoredPosition = local + new Vector2(40, -10);
        _rtHand.Node.TweenScale(0.8f, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    public void Btn_Click()
    {
        if (ShopContent.PageContent is { } content)
            content.ClaimFreeCoin();
        Close();
    }
}
