namespace Tessel;

/// <summary>Registers the home screen's templates under their asset keys.</summary>
public static class HomeTemplates
{
    public static void Register(Assets assets) => assets.RegisterTemplate(UI_HomePanel.TemplateKey, UI_HomePanel.Template);
}
