/*
 * Boot builds a whole node tree under one root and adds it to the world as its last step; it has
 * the shape of the boot action that DesktopHost.Run takes. Two private components then keep the
 * screen moving: one advances the bar from frame time, the other follows raw pointer input. The
 * bar measures no real loading. Artwork from the content folder is optional, with embedded SVG
 * text or plain colours used where the bar's files are missing.
 */
namespace Tessel.Desktop;

/// <summary>
/// A stand-in loading screen that the window shows until the game boots its own: a violet background, the title
/// with an outline, and a bar that fills over two seconds. A ring marks where the pointer last went down.
/// </summary>
public static class LoadingPreview
{
    public static readonly Color Violet = Color.Rgb(0x5B35C8);

    public static void Boot(World world)
    {
        var root = new Node("LoadingPreview");
        root.AddComponent<Canvas>();

        var background = Child(root, "Background");
        background.AddComponent<RectTransform>().Stretch();
        background.AddComponent(new Image { Color = Violet, RaycastTarget = true });

        var glow = Child(root, "Glow");
        glow.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 200), new(900, 900));
        glow.AddComponent(new Image { Sprite = new Sprite(SvgTexture.FromText(GlowArt, "glow")), RaycastTarget = false });

        // Locate is asked first, so a content folder without the coin skips this node. The other
        // nodes have fixed positions and don't shift.
        if (world.Assets.Content.Locate("art/rewards/coin.svg") is not null && world.Assets.LoadNow("art/rewards/coin.svg") is SvgTexture coin)
        {
            var icon = Child(root, "Coin");
            icon.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 300), new(200, 200));
            icon.AddComponent(new Image { Sprite = coin.ToSprite(), PreserveAspect = true, RaycastTarget = false });
        }

        var title = Child(root, "Title");
        // The anchors span the parent's full width, so the zero width in the last argument adds
        // nothing to it; only the height of 200 is a real size.
        title.AddComponent<RectTransform>().Set(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, 80), new(0, 200));
        title.AddComponent(new Text
        {
            Value = "Tessel",
            FontSize = 136,
            Color = Color.Rgb(0xFFE45C),
            OutlineColor = Color.Rgb(0x2E1A47),
            OutlineWidth = 8,
            ShadowColor = Color.Black.WithAlpha(0.35f),
            ShadowOffset = new(0, -8),
        });

        var subtitle = Child(root, "Subtitle");
        subtitle.AddComponent<RectTransform>().Set(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, -40), new(0, 60));
        subtitle.AddComponent(new Text { Value = "方块滑出 · 颜色配对", FontSize = 36, Color = Color.White.WithAlpha(0.9f) });

        var bar = Child(root, "ProgressBar");
        bar.AddComponent<RectTransform>().Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 260), new(520, 56));
        var track = bar.AddComponent(new Image { Color = Color.Rgb(0x22105C), RaycastTarget = false });
        var fill = Child(bar, "Fill");
        fill.AddComponent<RectTransform>().Stretch(4);
        var fillImage = fill.AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0, Color = Color.Rgb(0x7BE04A), RaycastTarget = false });
        // The bar takes its artwork only when both pieces load, so a drawn track is never paired
        // with a plain fill. White replaces the flat colours so they don't tint the artwork. The
        // fill stays ImageType.Filled either way, because FillOverTime drives its FillAmount.
        if (world.Assets.Content.Locate("art/kit/progress_bg.svg") is not null && world.Assets.Content.Locate("art/kit/progress_fill.svg") is not null &&
            world.Assets.LoadNow("art/kit/progress_bg.svg") is SvgTexture trackArt && world.Assets.LoadNow("art/kit/progress_fill.svg") is SvgTexture fillArt)
        {
            track.Sprite = trackArt.ToSprite();
            track.Type = ImageType.Sliced;
            track.Color = Color.White;
            fillImage.Sprite = fillArt.ToSprite();
            fillImage.Color = Color.White;
        }
        else
        {
            fillImage.Sprite = new Sprite(SvgTexture.FromText(PlainBar, "bar"));
        }
        // Goes on the node that already holds the fill image, since FillOverTime looks for an
        // Image beside itself.
        fill.AddComponent<FillOverTime>().Seconds = 2;

        var label = Child(root, "Label");
        label.AddComponent<RectTransform>().Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 190), new(520, 50));
        label.AddComponent(new Text { Value = "正在加载…", FontSize = 30, Color = Color.White.WithAlpha(0.85f) });

        var marker = Child(root, "TouchMarker");
        // The 48-unit ring starts centred at -100, -100, beyond the corner it is anchored to, so
        // it stays out of view until the first press.
        marker.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(-100, -100), new(48, 48));
        marker.AddComponent(new Image { Sprite = new Sprite(SvgTexture.FromText(Ring, "ring")), RaycastTarget = false });
        marker.AddComponent<TouchMarker>();

        // Added only once complete, so an exception while building leaves no partial screen in the
        // world.
        world.AddRoot(root);
    }

    private static Node Child(Node parent, string name)
    {
        var node = new Node(name);
        parent.Add(node);
        return node;
    }

    /// <summary>
    /// White, so that the image's own colour gives the bar its green.
    /// </summary>
    private const string PlainBar = """
        <svg xmlns="http://www.w3.org/2000/svg" width="152" height="40" viewBox="0 0 152 40"><rect width="152" height="40" rx="19" fill="#fff"/></svg>
        """;

    private const string GlowArt = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <defs><radialGradient id="g"><stop offset="0" stop-color="#9D7BFF" stop-opacity="0.8"/><stop offset="1" stop-color="#9D7BFF" stop-opacity="0"/></radialGradient></defs>
          <circle cx="50" cy="50" r="50" fill="url(#g)"/>
        </svg>
        """;

    /// <summary>
    /// The dot sits at the exact centre, which the marker's middle pivot places on the pointer. The
    /// white stroke over the wider dark one leaves a dark rim of 2 on each side.
    /// </summary>
    private const string Ring = """
        <svg xmlns="http://www.w3.org/2000/svg" width="48" height="48" viewBox="0 0 48 48">
          <circle cx="24" cy="24" r="19" fill="none" stroke="#2E1A47" stroke-width="8"/>
          <circle cx="24" cy="24" r="19" fill="none" stroke="#FFFFFF" stroke-width="4"/>
          <circle cx="24" cy="24" r="3" fill="#FF4060"/>
        </svg>
        """;

    /// <summary>Fills an image from empty to full over a time.</summary>
    private sealed class FillOverTime : Component
    {
        private Image? _image;
        private float _elapsed;

        public float Seconds { get; set; } = 2;

        /// <summary>
        /// Looked up once; without an image, Update only counts time.
        /// </summary>
        protected override void Awake() => _image = GetComponent<Image>();

        /// <summary>
        /// With Seconds at 2, half a second gives 0.25; from two seconds on the clamp holds the bar
        /// at 1.
        /// </summary>
        protected override void Update()
        {
            _elapsed += Time.DeltaTime;
            if (_image is not null)
                _image.FillAmount = Math.Clamp(_elapsed / Seconds, 0, 1);
        }
    }

    /// <summary>Moves its node to where the pointer last went down, or is being dragged.</summary>
    private sealed class TouchMarker : Component
    {
        /// <summary>
        /// Paired with OnDisable, so a disabled marker gets no input and the event keeps no
        /// reference to it.
        /// </summary>
        protected override void OnEnable() => World.Input.RawPointer += Follow;

        protected override void OnDisable() => World.Input.RawPointer -= Follow;

        private void Follow(PointerInput input, bool onUI)
        {
            // A move counts only while the pointer is down, so hovering leaves the ring in place.
            // Subtracting the parent's Min turns a local point into an offset from its lower left
            // corner, where the marker is anchored: with Min at -360, -640, local 0, 0 becomes
            // 360, 640. Both nodes must have a Rect.
            if (input.Kind is PointerKind.Down || input.Kind is PointerKind.Move && World.Input.IsPointerDown)
                Node.Rect!.AnchoredPosition = Node.Parent!.Rect!.WorldToLocal(input.Position) - Node.Parent.Rect.LocalRect.Min;
        }
    }
}
