namespace Tessel;

/// <summary>The supreme pack offer of the home page.</summary>
public sealed partial class UI_ZhiZunLiBaoDialog : GiftPackDialog
{
    private static readonly GameStatic<PQDC> s_pqdc = new(static () => PQDC.Default);

    public override int ProductId => (int)IAPProductId.ZhiZunBundle;

    protected override PQDC Guard => s_pqdc.Value;
}
