/*
 * Builds the loading overlay in code and hands its component the image and the three tints from
 * which ShowColor later picks by difficulty.
 */
namespace Tessel;

public sealed partial class UI_LoadingPanel
{
    public const string TemplateKey = "ui/UI_LoadingPanel";

    /// <summary>A full-screen tint that takes every touch, with a turning spinner and "加载中..." in the middle.</summary>
    public static Node Template()
    {
        var root = Kit.Fill("Loading");
        var loading = root.AddComponent<UI_LoadingPanel>();
        var tint = root.AddComponent<Image>();
        tint.RaycastTarget = true;
        loading._imgLoading = tint;
        loading._color1 = KitColors.LoadingNormal;
        loading._color2 = KitColors.LoadingHard;
        loading._color3 = KitColors.LoadingVeryHard;
        // The overlay starts in the tint of difficulty 1 and keeps it as long as ShowColor gets
        // only values outside 1 to 3.
        tint.Color = loading._color1;
        var spinner = Kit.Box("Spinner", 120, 120, root).Pin(0.5f, 0.5f, 0, 40);
        Kit.Picture(spinner, Kit.Icon("loading_spinner"));
        spinner.AddComponent<UI_AutoRotate>();
        var label = Kit.Title("加载中...", 36);
        root.Add(label.Node.Pin(0.5f, 0.5f, 0, -70));
        return root;
    }
}
