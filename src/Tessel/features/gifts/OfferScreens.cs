namespace Tessel;

/// <summary>
/// Registers the templates of the gift, saving-pot and week-card screens under their asset keys, and wires the
/// week card's daily-reward dialog to the screens that open it from elsewhere.
/// </summary>
public static class OfferScreens
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_XinYunLiBaoDialog.TemplateKey, UI_XinYunLiBaoDialog.Template);
        assets.RegisterTemplate(UI_ZhiZunLiBaoDialog.TemplateKey, UI_ZhiZunLiBaoDialog.Template);
        assets.RegisterTemplate(UI_FirstCharge.TemplateKey, UI_FirstCharge.Template);
        assets.RegisterTemplate(UI_DoubleHoliday.TemplateKey, UI_DoubleHoliday.Template);
        assets.RegisterTemplate(UI_SavingPot.TemplateKey, UI_SavingPot.Template);
        assets.RegisterTemplate(UI_WeekCard.TemplateKey, UI_WeekCard.Template);
        assets.RegisterTemplate(UI_WeekCardDaily.TemplateKey, UI_WeekCardDaily.Template);
        assets.RegisterTemplate(UI_WeekCardExpires.TemplateKey, UI_WeekCardExpires.Template);
        HomeHooks.WeekCardDailyData = static (rewards, handle) => new PanelData_WCDaily(rewards) { closeAAItem = handle };
        ShopLinks.OpenWeekCardDaily = static rewards =>
            UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_WeekCardDaily, new PanelData_WCDaily(rewards));
    }
}
