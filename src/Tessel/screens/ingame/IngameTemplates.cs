/*
 * Ties each in-level screen's key to the method that builds it, passing the Template methods
 * themselves and not built nodes.
 */
namespace Tessel;

/// <summary>Registers the templates of the in-level panels and dialogs under their asset keys.</summary>
public static class IngameTemplates
{
    /// <summary>
    /// Key and builder on a line come from the same class, and a new screen needs its own line here
    /// to be found by key. Pieces inside a screen are not listed: the fail panel, for one, makes
    /// its "/Item" template itself while its own tree is built.
    /// </summary>
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_GamePanel.TemplateKey, UI_GamePanel.Template);
        assets.RegisterTemplate(UI_TutorialDialog.TemplateKey, UI_TutorialDialog.Template);
        assets.RegisterTemplate(UI_GuideDialog.TemplateKey, UI_GuideDialog.Template);
        assets.RegisterTemplate(UI_PropDialog.TemplateKey, UI_PropDialog.Template);
        assets.RegisterTemplate(UI_WinPanel.TemplateKey, UI_WinPanel.Template);
        assets.RegisterTemplate(UI_ReviveDialog.TemplateKey, UI_ReviveDialog.Template);
        assets.RegisterTemplate(UI_FailPanel.TemplateKey, UI_FailPanel.Template);
        assets.RegisterTemplate(UI_ExitDialog.TemplateKey, UI_ExitDialog.Template);
        assets.RegisterTemplate(UI_PauseDialog.TemplateKey, UI_PauseDialog.Template);
        assets.RegisterTemplate(UI_GamePrepareAnim.TemplateKey, UI_GamePrepareAnim.Template);
        assets.RegisterTemplate(UI_IgnoreVideoCard.TemplateKey, UI_IgnoreVideoCard.Template);
        assets.RegisterTemplate(UI_IgnoreVideoHelp.TemplateKey, UI_IgnoreVideoHelp.Template);
        assets.RegisterTemplate(UI_PowerLimitHelp.TemplateKey, UI_PowerLimitHelp.Template);
    }
}
