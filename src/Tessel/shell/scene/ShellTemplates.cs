/*
 * Makes the shell's templates known to one world's assets, the core panels directly and the
 * feature screens through their own Register methods. ShellScene.Enter calls it for the world
 * being entered, and this must precede building the UI, which instantiates the loading panel and
 * the toast by key and throws if either yields no template.
 */
namespace Tessel;

/// <summary>Registers the templates of the shell's own panels and overlays under their asset keys.</summary>
public static class ShellTemplates
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_ConfirmDialog.TemplateKey, UI_ConfirmDialog.Template);
        assets.RegisterTemplate(UI_CoinFlyAnim.TemplateKey, UI_CoinFlyAnim.Template);
        assets.RegisterTemplate(UI_BadgeFlyAnim.TemplateKey, UI_BadgeFlyAnim.Template);
        assets.RegisterTemplate(UI_ImageFly.TemplateKey, UI_ImageFly.Template);
        assets.RegisterTemplate(UI_LoadingPanel.TemplateKey, UI_LoadingPanel.Template);
        assets.RegisterTemplate(ToastMgr.TemplateKey, ToastMgr.Template);
        // Unlike the direct calls above, this adds a resolver that maps remote texture keys to
        // content art when asked.
        RemoteTextures.Register(assets);
        HomeTemplates.Register(assets);
        ShopScreens.Register(assets);
        IngameTemplates.Register(assets);
        GameSceneTemplate.Register(assets);
        BadgeTemplates.Register(assets);
        DailyTemplates.Register(assets);
        MailTemplates.Register(assets);
        EndlessTemplates.Register(assets);
        OfferScreens.Register(assets);
        RacingTemplates.Register(assets);
        RankScreens.Register(assets);
        FeatureTemplates.Register(assets);
    }
}
