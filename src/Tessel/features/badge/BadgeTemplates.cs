namespace Tessel;

/// <summary>Registers the badge pass screens under their asset keys and puts the pass entry on the home page.</summary>
public static class BadgeTemplates
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_Badge.TemplateKey, UI_Badge.Template);
        assets.RegisterTemplate(UI_BadgeHelp.TemplateKey, UI_BadgeHelp.Template);
        assets.RegisterTemplate(UI_BadgeExtraDialog.TemplateKey, UI_BadgeExtraDialog.Template);
        assets.RegisterTemplate(UI_VipDialog.TemplateKey, UI_VipDialog.Template);
        assets.RegisterTemplate(UI_VipResultDialog.TemplateKey, UI_VipResultDialog.Template);
        assets.RegisterTemplate(UI_BadgeActiveDialog.TemplateKey, UI_BadgeActiveDialog.Template);
        HomeHooks.BadgeEntry = BadgePack.Template;
    }
}
