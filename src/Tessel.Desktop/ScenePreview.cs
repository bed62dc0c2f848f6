/*
 * Builds a fixed test scene whose picture can be judged by eye. Boot adds the camera and one solid
 * per renderer feature, each through Solid, then calls BuildOverlay, which lays out the UI through
 * Add. After that the nodes' own components drive everything: Turn and Bob work out their pose
 * from the clock at each update, and TypingEcho redraws its text as input events arrive. The coin
 * art is optional, and the parts that need it are left out when it cannot be loaded.
 */
using Tessel.Desktop.Preview;

namespace Tessel.Desktop;

/// <summary>
/// A check of what the renderer draws (--Preview=scene): a lit, outlined rounded cube turning; a block sliding out past
/// its clip box's side, cut there; a glass cube; an additive glow; a textured quad; and a strip of UI clips below.
/// </summary>
public static class ScenePreview
{
    public static void Boot(World world)
    {
        // The view drops 10.5 at 38 degrees, so it meets the ground about 13.4 further on, at z
        // near 0.9, close to the floor's centre at z = 1.
        var camera = new Node("Camera");
        camera.LocalPosition = new Vector3(0, 10.5f, -12.5f);
        camera.LocalEulerAngles = new Vector3(38, 0, 0);
        camera.AddComponent(new Camera { FieldOfView = 42, Clear = Color.Rgb(0x1B2440) });
        world.AddRoot(camera);

        var floor = Solid(world, "Floor", PreviewMeshes.RoundedBox(new Vector3(7, 0.4f, 7), 0.18f, 4), new Material { Color = Color.Rgb(0x5E6690), Gloss = 0.1f });
        // Half the 0.4 thickness below zero puts the floor's top at y = 0, the level the other
        // solids' heights are measured from.
        floor.LocalPosition = new Vector3(0, -0.2f, 1);

        var cube = Solid(world, "TurningCube", PreviewMeshes.RoundedBox(new Vector3(1.6f), 0.3f), new Material { Color = Color.Rgb(0xE8384A), Gloss = 0.7f });
        cube.LocalPosition = new Vector3(-1.6f, 1.1f, 0);
        cube.AddComponent<Turn>();
        var cubeRenderer = cube.GetComponent<MeshRenderer>()!;
        cubeRenderer.Outline = 0.07f;
        cubeRenderer.OutlineColor = Color.White;

        var leaving = Solid(world, "LeavingBlock", PreviewMeshes.RoundedBox(new Vector3(1.4f, 1.4f, 1.4f), 0.25f), new Material { Color = Color.Rgb(0x2E8EF2) });
        leaving.LocalPosition = new Vector3(1.7f, 0.7f, 0);
        leaving.AddComponent<Bob>();
        var leavingRenderer = leaving.GetComponent<MeshRenderer>()!;
        // The box is in scene coordinates and does not travel with the block. The other sides are
        // far away, so only the plane at x = 2.4 ever cuts.
        leavingRenderer.Clip = new ClipBox(new Vector3(-10, -10, -10), new Vector3(2.4f, 10, 10));
        leavingRenderer.Outline = 0.05f;
        leavingRenderer.OutlineColor = Color.Rgb(0xFFD45E);

        var glass = Solid(world, "GlassCube", PreviewMeshes.RoundedBox(new Vector3(1.3f), 0.35f),
            new Material { Color = Color.Rgb(0x7BE04A, 0.45f), Blend = BlendMode.Transparent, Gloss = 0.9f });
        glass.LocalPosition = new Vector3(0.2f, 0.75f, 2.6f);
        // The negative speed turns it against the red cube, one round in 14.4 s.
        glass.AddComponent<Turn>().DegreesPerSecond = -25;

        // The quad faces the camera, which looks from negative z, and sits behind the turning cube
        // at the same x and y; being wider than the cube (2.4 to 1.6), it shows around it. It
        // writes no depth, so it cannot hide what is drawn later behind its transparent rim.
        var glow = Solid(world, "Glow", PreviewMeshes.Quad(2.4f, -Vector3.UnitZ, Vector3.UnitY),
            new Material { Texture = SvgTexture.FromText(GlowArt, "glow"), TextureScale = 1, Lit = false, Blend = BlendMode.Additive, DepthWrite = false, DoubleSided = true });
        glow.LocalPosition = new Vector3(-1.6f, 1.1f, 1.2f);

        // The file is located before it is loaded and the result must be an SvgTexture; otherwise
        // the scene goes on without this quad.
        if (world.Assets.Content.Locate("art/rewards/coin.svg") is not null && world.Assets.LoadNow("art/rewards/coin.svg") is SvgTexture coin)
        {
            var quad = Solid(world, "CoinQuad", PreviewMeshes.Quad(1.5f, Vector3.UnitY, Vector3.UnitZ),
                new Material { Texture = coin, TextureScale = 2, Blend = BlendMode.Transparent, Gloss = 0.2f });
            // Lies flat, raised 0.01 above the floor's top so that the two surfaces do not fight
            // for the same depth.
            quad.LocalPosition = new Vector3(0, 0.01f, -2);
        }

        BuildOverlay(world);
    }

    /// <summary>
    /// Adds the node as a root at the origin; callers place it and attach its motion afterwards.
    /// </summary>
    private static Node Solid(World world, string name, Mesh mesh, Material material)
    {
        var node = new Node(name);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        world.AddRoot(node);
        return node;
    }

    /// <summary>A rounded mask over a gradient, a grey coin, and a dimmed strip with a rounded hole.</summary>
    private static void BuildOverlay(World world)
    {
        var canvas = new Node("Overlay");
        canvas.AddComponent<Canvas>();

        // Anchored to both top corners, so the width follows the canvas; the text takes the band
        // from 40 to 130 below the top edge.
        var title = Add(canvas, "Title", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -40), new(0, 90));
        title.AddComponent(new Text { Value = "渲染检查 3D", FontSize = 56, OutlineWidth = 5, OutlineColor = Color.Rgb(0x2E1A47) });

        var masked = Add(canvas, "RoundedMask", new(0, 0), new(0, 0), new(0, 0), new(30, 30), new(200, 200));
        masked.AddComponent(new Mask { Radius = 48 });
        var face = Add(masked, "Face", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        face.AddComponent(new Image { Color = Color.Rgb(0xFF9124) });
        // The stripe is 80 wider than the 200 mask, so 280 long. Turned by 35 degrees it reaches
        // about 115 to each side of the centre, past the mask's edge at 100, so a mask that fails
        // to cut is plain to see.
        var stripe = Add(masked, "Stripe", new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(80, 60));
        stripe.LocalEulerAngles = new Vector3(0, 0, 35);
        stripe.AddComponent(new Image { Color = Color.Rgb(0x8050F2) });

        if (world.Assets.Content.Locate("art/rewards/coin.svg") is not null && world.Assets.LoadNow("art/rewards/coin.svg") is SvgTexture coin)
        {
            var gray = Add(canvas, "GrayCoin", new(0, 0), new(0, 0), new(0, 0), new(260, 60), new(140, 140));
            gray.AddComponent(new Image { Sprite = coin.ToSprite(), Material = UIMaterial.Gray });
            var bright = Add(canvas, "Coin", new(0, 0), new(0, 0), new(0, 0), new(420, 60), new(140, 140));
            bright.AddComponent(new Image { Sprite = coin.ToSprite() });
            // Spans x from 400 to 690: it begins where the grey coin ends (260 + 140), leaving
            // that one undimmed, and contains the bright coin at 420 to 560, which the hole
            // follows. The bright coin must be created first, as its rectangle is the target.
            var dim = Add(canvas, "Cutout", new(0, 0), new(0, 0), new(0, 0), new(400, 30), new(290, 200));
            dim.AddComponent(new CutoutMask { Target = bright.Rect, Padding = 6, Radius = 40 });
        }
        var typing = Add(canvas, "Typing", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -140), new(-60, 70));
        typing.AddComponent(new Image { Color = Color.Black.WithAlpha(0.35f) });
        // TypingEcho finds this text by searching its node's children, so the text has to stay
        // below the Typing node.
        var typed = Add(typing, "Typed", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-24, 0));
        typed.AddComponent(new Text { Value = TypingEcho.Prompt, FontSize = 34, Bold = false, Alignment = TextAnchor.MiddleLeft });
        typing.AddComponent<TypingEcho>();
        world.AddRoot(canvas);
    }

    /// <summary>
    /// Size is added to the span between the anchors: with equal anchors it is the whole size,
    /// while with stretched ones zero fills the parent and -24 leaves 12 free on each side of a
    /// centred pivot.
    /// </summary>
    private static Node Add(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var node = new Node(name);
        parent.Add(node);
        node.AddComponent<RectTransform>().Set(anchorMin, anchorMax, pivot, position, size);
        return node;
    }

    /// <summary>
    /// The opacity falls to zero at the circle's rim, so the square quad shows no edge.
    /// </summary>
    private const string GlowArt = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <defs><radialGradient id="g"><stop offset="0" stop-color="#FFE27A" stop-opacity="0.9"/><stop offset="1" stop-color="#FF8A00" stop-opacity="0"/></radialGradient></defs>
          <circle cx="32" cy="32" r="32" fill="url(#g)"/>
        </svg>
        """;

    /// <summary>Takes the keyboard when tapped and shows what is typed, the text being composed in brackets.</summary>
    private sealed class TypingEcho : Component, IPointerClickHandler, ITextInputHandler
    {
        public const string Prompt = "点这里输入…";

        private string _typed = "";
        private string _composing = "";

        public void OnPointerClick(PointerEventData e) => World.Input.SetFocus(this, RectTransform.WorldBounds);

        public void OnTextInput(string text)
        {
            // Committed text takes the place of the composition, so the brackets go at the same
            // time.
            _typed += text;
            _composing = "";
            Show();
        }

        public void OnTextEditing(string text)
        {
            // Replaces the earlier composition instead of adding to it; an empty string removes
            // the brackets.
            _composing = text;
            Show();
        }

        public void OnKey(Key key, bool control)
        {
            // SdlInput already maps Ctrl+V and Ctrl+C to Paste and Copy, so the modifier needs no
            // look here. Backspace on empty text matches no case, as cutting one character from it
            // would throw.
            switch (key)
            {
                case Key.Backspace when _typed.Length > 0:
                    _typed = _typed[..^1];
                    break;
                case Key.Paste:
                    _typed += World.Input.TextHost?.GetClipboard() ?? "";
                    break;
                case Key.Copy:
                    World.Input.TextHost?.SetClipboard(_typed);
                    break;
                case Key.Enter or Key.Escape:
                    World.Input.SetFocus(null);
                    break;
            }
            Show();
        }

        public void OnFocusLost() => Show();

        private void Show()
        {
            var text = Node.GetComponentInChildren<Text>()!;
            bool focused = World.Input.Focus == this;
            // The prompt shows only while nothing is typed or composed and the focus is elsewhere.
            // With "ab" typed, "c" in composition and the focus held, the result is "ab[c]|"; with
            // focus and no text it is just "|".
            text.Value = _typed.Length == 0 && _composing.Length == 0 && !focused ? Prompt
                : _typed + (_composing.Length > 0 ? $"[{_composing}]" : "") + (focused ? "|" : "");
        }
    }

    private sealed class Turn : Component
    {
        public float DegreesPerSecond { get; set; } = 40;

        /// <summary>
        /// The right-hand rotation applies first: the cube is tilted about 20 degrees (0.35 rad),
        /// then spun about the vertical, so the tilt goes round with it. The angle comes from the
        /// time itself, not from a sum over frames, so the speed does not depend on the frame rate;
        /// 40 degrees per second makes a round in 9 s.
        /// </summary>
        protected override void Update() =>
            Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)Time.Now * DegreesPerSecond * MathX.Deg2Rad) *
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
    }

    /// <summary>Slides out past the clip box's side and back, as a block leaves through a wall.</summary>
    private sealed class Bob : Component
    {
        /// <summary>
        /// X swings between 1.1 and 2.9 in about 4.8 s. With a half width of 0.7 the block's right
        /// side runs from 1.8 to 3.6, so the clip at 2.4 cuts it once X passes 1.7, yet at the far
        /// end a strip 0.2 wide remains. Y and Z keep what Boot set.
        /// </summary>
        protected override void Update() =>
            Node.LocalPosition = Node.LocalPosition with { X = 2f + 0.9f * MathF.Sin((float)Time.Now * 1.3f) };
    }
}
