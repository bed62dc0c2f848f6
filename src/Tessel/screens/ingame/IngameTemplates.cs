namespace Tessel;

/// <summary>Registers the templates of the in-level panels and dialogs under their asset keys.</summary>
public static class IngameTemplates
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_GamePanel.TemplateKey, UI_GamePanel.Template);
        assets.RegisterTemplate(UI_TutorialDialog.TemplateKey, UI_TutorialDialog.Template);
        assets.RegisterTemplate(UI_GuideDialog.TemplateKey, UI_GuideDialog.Template);
        assets.RegisterTemplate(UI_PropDialog.TemplateKey, UI_PropDialog.Template);
    }
}
