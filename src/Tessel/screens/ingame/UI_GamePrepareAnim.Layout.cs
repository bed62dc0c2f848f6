/*
 * Builds the booster intro's node tree: way points, the parachute with its streak badges, the two
 * booster icons and the smoke template. The moving parts start off the screen or inactive, and
 * AsyncAnime later moves them between the points. SmokePuff gives each puff its own short life, so
 * the intro can spawn one and forget it.
 */
using System.Globalization;

namespace Tessel;

public sealed partial class UI_GamePrepareAnim
{
    public const string TemplateKey = "ui/UI_GamePrepareAnim";

    /// <summary>Touches pass through: the board is already in play beneath.</summary>
    public static Node Template()
    {
        var root = Kit.Fill(nameof(UI_GamePrepareAnim));
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var self = root.AddComponent<UI_GamePrepareAnim>();

        // Way points are invisible nodes placed by fractions of the screen plus an offset, so the
        // flights fit any screen shape; the animation reads just their positions.
        self.m_ParachutePoint = Point(root, "ParachutePoint", 0.5f, 0.62f, 0, 0);
        self.m_MindStartPoint = Point(root, "MidStartPoint", 0.5f, 0, 0, -120);
        self.m_MidMpoint = Point(root, "MidPoint", 0.5f, 0.45f, 0, 0);
        // Start points lie 100 or 120 outside the screen, more than half of a 150 wide icon. The
        // right side mirrors the left: 0.15 and 0.85, 0.32 and 0.68.
        self.m_LeftStartPoint = Point(root, "LeftStartPoint", 0, 0, -100, -100);
        self.m_LeftCenterPoint = Point(root, "LeftCenterPoint", 0.15f, 0.3f, 0, 0);
        self.m_LeftPoint = Point(root, "LeftPoint", 0.32f, 0.45f, 0, 0);
        self.m_RightStartPoint = Point(root, "RightStartPoint", 1, 0, 100, -100);
        self.m_RightCenterPoint = Point(root, "RightCenterPoint", 0.85f, 0.3f, 0, 0);
        self.m_RightPoint = Point(root, "RightPoint", 0.68f, 0.45f, 0, 0);

        // Parked 260 above the top edge and left active, so without a streak it simply stays out
        // of sight.
        var parachute = Kit.Box("Parachute", 200, 240, root).Pin(0.5f, 1, 0, 260);
        Kit.Picture(parachute, IngameArt.Own("parachute"));
        // Badges are added in order, so streak n is m_LS[n - 1]: a streak of 3 shows m_LS[2]. Five
        // badges limit the streak the intro can be given to 5.
        for (int i = 1; i <= 5; i++)
        {
            var badge = Kit.Box("Streak" + i.ToString(CultureInfo.InvariantCulture), 110, 110, parachute).Pin(0.5f, 0, 0, 10);
            Kit.Picture(badge, IngameArt.Own("streak_badge"));
            var number = Kit.Number(i.ToString(CultureInfo.InvariantCulture), 46);
            number.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 4), Vector2.Zero);
            badge.Add(number.Node);
            badge.SetActive(false);
            self.m_LS.Add(badge);
        }
        self.m_Parachute = parachute;
        self.m_Hourglass = Icon(root, "Hourglass", IngameArt.Reward("prop_sandglass"));
        self.m_FlyingThunder = Icon(root, "FlyingThunder", IngameArt.Reward("prop_flying_thunder"));
        self.m_SmokeObj = new Template(TemplateKey + "/Smoke", Smoke);
        return root;
    }

    private static Node Point(Node root, string name, float ax, float ay, float x, float y) => Kit.Box(name, 4, 4, root).Pin(ax, ay, x, y);

    /// <summary>
    /// Waits inactive below the screen until Fly activates it and puts it at its start point.
    /// </summary>
    private static Node Icon(Node root, string name, Sprite? sprite)
    {
        var icon = Kit.Box(name, 150, 150, root).Pin(0.5f, 0, 0, -200);
        Kit.Picture(icon, sprite);
        icon.SetActive(false);
        return icon;
    }

    /// <summary>A puff that swells and fades in under a second.</summary>
    private static Node Smoke()
    {
        var puff = Kit.Box("Smoke", 180, 180);
        var image = Kit.Picture(puff, IngameArt.Own("smoke_puff"));
        // The image must be set before Start runs, because Start fades it.
        puff.AddComponent<SmokePuff>().Image = image;
        return puff;
    }
}

/// <summary>The smoke puff's life: it swells from half size, fades out and is gone.</summary>
public sealed class SmokePuff : Component
{
    public Image Image = null!;

    /// <summary>
    /// Growth lasts 0.6 s; the fade waits 0.3 s and takes 0.5 s, so the puff destroys itself after
    /// 0.8 s.
    /// </summary>
    protected override void Start()
    {
        Node.LocalScale = new Vector3(0.5f);
        Node.TweenScale(1.3f, 0.6f).SetEase(Ease.OutCubic);
        Image.TweenFade(0, 0.5f).SetDelay(0.3f).OnComplete(() => Node.Destroy());
    }
}
