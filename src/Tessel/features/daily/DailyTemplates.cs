namespace Tessel;

/// <summary>Registers the daily reward dialog's template.</summary>
public static class DailyTemplates
{
    public static void Register(Assets assets) => assets.RegisterTemplate(UI_DailyReward.TemplateKey, UI_DailyReward.Template);
}
