namespace Tessel;

public sealed partial class ToastMgr
{
    public const string TemplateKey = "ui/ToastMgr";

    /// <summary>A full-screen node that takes no touches, with the strip a little below the middle.</summary>
    public static Node Template()
    {
        var root = Kit.Fill("Toast");
        var strip = Kit.ToastStrip(out var label).Pin(0.5f, 0.5f);
        root.Add(strip);
        strip.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var toast = root.AddComponent<ToastMgr>();
        toast.m_BgTransform = strip.Rect!;
        toast.m_lbTip = label;
        return root;
    }
}
