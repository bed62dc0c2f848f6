/*
 * Ties the asset key of each dialog in this group to the method that builds its node tree. Key and
 * builder both come from the dialog's own layout class, so a changed key is picked up here without
 * an edit.
 */
namespace Tessel;

/// <summary>Registers the templates of the profile, sharing, subscription and one-time reward dialogs under their asset keys.</summary>
public static class FeatureTemplates
{
    /// <summary>
    /// Hands over the Template methods without calling them, so registering builds no nodes itself.
    /// A dialog added to this group needs its own line here.
    /// </summary>
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_AddToDesktop.TemplateKey, UI_AddToDesktop.Template);
        assets.RegisterTemplate(UI_AddToMyApp.TemplateKey, UI_AddToMyApp.Template);
        assets.RegisterTemplate(UI_ReturnGift.TemplateKey, UI_ReturnGift.Template);
        assets.RegisterTemplate(UI_ShareDialog.TemplateKey, UI_ShareDialog.Template);
        assets.RegisterTemplate(UI_EditName.TemplateKey, UI_EditName.Template);
        assets.RegisterTemplate(UI_UserProfile.TemplateKey, UI_UserProfile.Template);
        assets.RegisterTemplate(UI_Subscribe.TemplateKey, UI_Subscribe.Template);
        assets.RegisterTemplate(UI_SubscribeHelp.TemplateKey, UI_SubscribeHelp.Template);
        assets.RegisterTemplate(UI_YXQDialog.TemplateKey, UI_YXQDialog.Template);
        assets.RegisterTemplate(UI_VersionSubscribe.TemplateKey, UI_VersionSubscribe.Template);
        assets.RegisterTemplate(UI_ReqUserInfo.TemplateKey, UI_ReqUserInfo.Template);
        assets.RegisterTemplate(UI_SelectProvince.TemplateKey, UI_SelectProvince.Template);
    }
}
