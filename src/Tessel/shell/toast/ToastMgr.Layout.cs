namespace Tessel;

public sealed partial class ToastMgr
{
    public const string TemplateKey = "ui/ToastMgr";

    /// <summary>A full-screen node that takes no touches, with the strip in a lane across the middle.</summary>
    public static Node Template()
    {
        var root = Kit.Fill("Toast");
        var lane = Kit.Box("Lane", 0, 0, root).Pin(0.5f, 0.5f);
        var strip = Kit.ToastStrip(out var label).Pin(0.5f, 0.5f);
        lane.Add(strip);
        strip.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var toast = root.AddComponent<ToastMgr>();
        toast.m_BgTransform = strip.Rect!;
        toast.m_Lane = lane.Rect!;
        toast.m_lbTip = label;
        return root;
    }
}
