namespace Tessel;

/// <summary>Registers the templates of the mail box, the mail detail and the claim-all summary.</summary>
public static class MailTemplates
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_EmailDialog.TemplateKey, UI_EmailDialog.Template);
        assets.RegisterTemplate(UI_EmailDetail.TemplateKey, UI_EmailDetail.Template);
        assets.RegisterTemplate(UI_EmailRewardDialog.TemplateKey, UI_EmailRewardDialog.Template);
    }
}
