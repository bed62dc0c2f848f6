/*
 * Ties the key of each racing panel to the static Template method that builds its node tree.
 * Register hands over the methods themselves, not finished nodes, so a panel left out of this list
 * has no template under its key.
 */
namespace Tessel;

/// <summary>Registers the racing screens' templates under their asset keys.</summary>
public static class RacingTemplates
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_RacingReset.TemplateKey, UI_RacingReset.Template);
        assets.RegisterTemplate(UI_RaceMatch.TemplateKey, UI_RaceMatch.Template);
        assets.RegisterTemplate(UI_RacingUnderWay.TemplateKey, UI_RacingUnderWay.Template);
        assets.RegisterTemplate(UI_RacingCD.TemplateKey, UI_RacingCD.Template);
        assets.RegisterTemplate(UI_RacingWin.TemplateKey, UI_RacingWin.Template);
        assets.RegisterTemplate(UI_RacingFinish.TemplateKey, UI_RacingFinish.Template);
        assets.RegisterTemplate(UI_RaceHelp.TemplateKey, UI_RaceHelp.Template);
    }
}
