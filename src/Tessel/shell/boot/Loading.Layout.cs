/*
 * Builds the loading scene's node tree in code and registers it as a template, which the boot then
 * loads and instantiates. The builder also fills the component's references to the bar,
 * percentage, fault text and button, which its start-up and per-frame code use without null
 * checks. Fault text and button start hidden, and the per-frame update decides when they show.
 */
namespace Tessel;

public sealed partial class Loading
{
    public static void Register(Assets assets) => assets.RegisterTemplate(TemplateKey, Template);

    /// <summary>The home background behind the game's name, the bar with its percentage (or, in its place, what file
    /// is damaged), and the re-login button.</summary>
    private static Node Template()
    {
        var root = new Node("Loading");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var loading = root.AddComponent<Loading>();

        var background = Kit.Fill("Background", root);
        var picture = Kit.Picture(background, Kit.Sprite("art/home_bg/bg_0.svg"));
        picture.PreserveAspect = false;
        picture.Color = Color.Rgb(0xB8A8FF);

        var title = Kit.Label("Title", "Tessel", 112, Color.White, KitColors.NightOutline, 7, wrap: false);
        title.Node.Rect!.SetSize(640, 160);
        title.Node.Pin(0.5f, 0.5f, 0, 260);
        title.ShadowColor = Color.Black.WithAlpha(0.35f);
        title.ShadowOffset = new Vector2(0, -8);
        root.Add(title.Node);

        var subtitle = Kit.Label("Subtitle", "拖动方块，送它们回家", 40, Color.White, KitColors.NightOutline, 3, wrap: false);
        subtitle.Node.Rect!.SetSize(640, 70);
        subtitle.Node.Pin(0.5f, 0.5f, 0, 150);
        root.Add(subtitle.Node);

        var bar = Kit.ProgressBar(out loading._imgProgress, 520, 48);
        bar.Pin(0.5f, 0, 0, 260);
        root.Add(bar);
        loading._lbProgress = Kit.Number("0%", 34);
        loading._lbProgress.Node.Rect!.SetSize(200, 60);
        bar.Add(loading._lbProgress.Node);
        // The percentage is a child of the bar, so hiding this one node for a fault removes both.
        loading._bar = bar;

        // A sibling of the bar at the same pin, so it stays visible when the bar is switched off.
        loading._lbFault = Kit.Label("Fault", "", 36, Color.White, KitColors.NightOutline, 3, wrap: true);
        loading._lbFault.Node.Rect!.SetSize(640, 200);
        loading._lbFault.Node.Pin(0.5f, 0, 0, 260);
        root.Add(loading._lbFault.Node);
        // Must start inactive: Update takes an active fault text as a fault already shown and
        // returns early, which would stop the creeping progress and keep the button hidden.
        loading._lbFault.Node.SetActive(false);

        var relogin = Kit.BlueButton(MyAndroid.Relogin, "重新登录", 300, 100);
        relogin.Name = "Btn_Relogin";
        relogin.Pin(0.5f, 0, 0, 120);
        root.Add(relogin);
        loading.androidRelogin = relogin.GetComponent<Button>()!;
        // The template already wires the tap; Awake's binding would make it fire twice.
        loading.androidRelogin.ClearClicked();
        // Update shows it on a login error code or after 8 seconds.
        relogin.SetActive(false);
        return root;
    }
}
