namespace Tessel;

/// <summary>Registers the templates of the shop, prepare, menu, settings and energy screens under their asset keys.</summary>
public static class ShopScreens
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_ShopDialog.TemplateKey, UI_ShopDialog.Template);
        assets.RegisterTemplate(UI_FreeCoinInShopTip.TemplateKey, UI_FreeCoinInShopTip.Template);
        assets.RegisterTemplate(UI_SendGoodResultDialog.TemplateKey, UI_SendGoodResultDialog.Template);
        assets.RegisterTemplate(UI_PowerDialog.TemplateKey, UI_PowerDialog.Template);
    }
}
