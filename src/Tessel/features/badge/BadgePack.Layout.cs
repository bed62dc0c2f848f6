/*
 * Builds the home screen's pass entry, a tappable box with an icon, a labelled progress bar and a
 * red count badge, and hands those pieces to the BadgePack component that fills them in Start and
 * UpdateRedpoint.
 */
namespace Tessel;

public sealed partial class BadgePack
{
    public static Node Template()
    {
        var root = Kit.Box(nameof(BadgePack), 280, 96);
        var self = root.AddComponent<BadgePack>();
        var hit = root.AddComponent<TouchArea>();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Clicked += self.Btn_Click;
        // The root takes its handler's name, replacing the one given when the box was made, so a
        // lookup by the class name will not find it.
        root.Name = nameof(Btn_Click);

        var bar = Kit.ProgressBar(out self._progress, 210, 40).Pin(1, 0.5f, -4, -8);
        bar.Rect!.Pivot = new Vector2(1, 0.5f);
        root.Add(bar);
        self._lbLabel = Kit.Label("Label", "VIP通行证", 24, Color.White, KitColors.PurpleOutline, 3, wrap: false);
        self._lbLabel.Node.Rect!.Stretch(2);
        bar.Add(self._lbLabel.Node);
        var icon = Kit.Box("Icon", 96, 96, root).Pin(0, 0.5f, 0, 0);
        icon.Rect!.Pivot = new Vector2(0, 0.5f);
        Kit.Picture(icon, BadgeArt.Reward("badge"));
        self._objRedPoint = Kit.CountBadge(icon, out self._lbRedPoint, 40);
        self._objRedPoint.Rect!.Set(new(1, 1), new(1, 1), new(0.5f, 0.5f), new(-10, -10), new(40, 40));
        // Stays hidden until UpdateRedpoint has counted at least one waiting reward.
        self._objRedPoint.SetActive(false);
        return root;
    }
}
