namespace Tessel;

/// <summary>Registers the templates of the gift, saving-pot and week-card screens under their asset keys.</summary>
public static class GiftTemplates
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_XinYunLiBaoDialog.TemplateKey, UI_XinYunLiBaoDialog.Template);
        assets.RegisterTemplate(UI_ZhiZunLiBaoDialog.TemplateKey, UI_ZhiZunLiBaoDialog.Template);
    }
}
