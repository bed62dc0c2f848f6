namespace Tessel;

/// <summary>Registers the endless treasure's template.</summary>
public static class EndlessTemplates
{
    public static void Register(Assets assets) => assets.RegisterTemplate(UI_EndlessTreasure.TemplateKey, UI_EndlessTreasure.Template);
}
