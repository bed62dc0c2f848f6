/*
 * Connects asset keys to the code that builds each screen, so that a panel can be created by its
 * key. UI_ShopDialog.Template and its like are handed over as methods and not called, so
 * registering them builds no nodes.
 */
namespace Tessel;

/// <summary>Registers the templates of the shop, prepare, menu, settings and energy screens under their asset keys.</summary>
public static class ShopScreens
{
    /// <summary>
    /// Each key comes from the same class as its template, which keeps the two matched; a new
    /// screen in this group needs a line of its own.
    /// </summary>
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_ShopDialog.TemplateKey, UI_ShopDialog.Template);
        assets.RegisterTemplate(UI_FreeCoinInShopTip.TemplateKey, UI_FreeCoinInShopTip.Template);
        assets.RegisterTemplate(UI_SendGoodResultDialog.TemplateKey, UI_SendGoodResultDialog.Template);
        assets.RegisterTemplate(UI_PowerDialog.TemplateKey, UI_PowerDialog.Template);
        assets.RegisterTemplate(UI_PrepareDialog.TemplateKey, UI_PrepareDialog.Template);
        assets.RegisterTemplate(UI_PrepareTutorial.TemplateKey, UI_PrepareTutorial.Template);
        assets.RegisterTemplate(UI_PrepareHelp.TemplateKey, UI_PrepareHelp.Template);
        assets.RegisterTemplate(UI_MenuDialog.TemplateKey, UI_MenuDialog.Template);
        assets.RegisterTemplate(UI_ComingSoon.TemplateKey, UI_ComingSoon.Template);
        assets.RegisterTemplate(UI_Setting.TemplateKey, UI_Setting.Template);
        assets.RegisterTemplate(UI_YinSiXieYi.TemplateKey, UI_YinSiXieYi.Template);
        assets.RegisterTemplate(UI_RedeemCodeDialog.TemplateKey, UI_RedeemCodeDialog.Template);
    }
}
