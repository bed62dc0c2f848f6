namespace Tessel;

/// <summary>The lucky pack offer of the home page.</summary>
public sealed partial class UI_XinYunLiBaoDialog : GiftPackDialog
{
    private static readonly GameStatic<PQDC> s_pqdc = new(static () => PQDC.Default);

    public override int ProductId => (int)IAPProductId.ChaoZhiBundle;

    protected override PQDC Guard => s_pqdc.Value;
}
