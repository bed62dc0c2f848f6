namespace Tessel.Engine;

/// <summary>
/// A text standing in the scene as one textured quad in its node's xy plane, read from the node's -z side (turn the
/// node to lay it on the board). Sizes are in world units; <see cref="PixelsPerUnit"/> sets how sharply it is
/// rasterised, which should match how large the camera shows it.
/// </summary>
public sealed class TextMesh : Component, ISceneDrawable
{
    // Text is laid out at this size and the quad scaled to the world's, so that layouts do not depend on the scale.
    private const float LayoutFontSize = 64;

    private string _text = "";
    private float _fontSize = 0.5f;
    private bool _bold = true;
    private float _maxWidth;
    private float _lineSpacing = 1;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private Color _outlineColor = Color.Clear;
    private float _outlineWidth;
    private float _pixelsPerUnit = 96;
    private bool _dirty = true;
    private readonly Mesh _mesh = new() { Name = "text" };
    private readonly Dictionary<string, TextTexture> _prepared = [];
    private readonly Material _material = new()
    {
        Name = "text",
        Lit = false,
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Gloss = 0,
    };

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            _dirty = true;
        }
    }

    /// <summary>The font's size in world units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, MathF.Max(1e-3f, value)); }

    public bool Bold { get => _bold; set => Set(ref _bold, value); }

    /// <summary>Lines wrap at this width in world units; zero for no wrapping.</summary>
    public float MaxWidth { get => _maxWidth; set => Set(ref _maxWidth, value); }

    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Which point of the text sits at the node's origin, and how lines line up.</summary>
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }

    public Color OutlineColor { get => _outlineColor; set => Set(ref _outlineColor, value); }

    /// <summary>The outline's width in world units; zero for none.</summary>
    public float OutlineWidth { get => _outlineWidth; set => Set(ref _outlineWidth, MathF.Max(0, value)); }

    /// <summary>Texture pixels to one world unit.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            _pixelsPerUnit = MathF.Max(1, value);
            _material.TextureScale = UIPainter.QuantizeScale(_pixelsPerUnit * _fontSize / LayoutFontSize);
        }
    }

    /// <summary>Multiplies the text's colours; markup-free text is white before it.</summary>
    public Color Color { get; set; } = Color.White;

    public ClipBox Clip { get; set; }

    /// <summary>The quad's size in world units.</summary>
    public Vector2 Size
    {
        get
        {
            Rebuild();
            return _material.Texture is { } texture ? texture.Size * (_fontSize / LayoutFontSize) : Vector2.Zero;
        }
    }

    /// <summary>The mesh of the quad, for tests and tools; rebuilt when the text changes.</summary>
    public Mesh Mesh
    {
        get
        {
            Rebuild();
            return _mesh;
        }
    }

    /// <summary>Screen pixels to one world unit at a point, as a camera shows it, for <see cref="PixelsPerUnit"/>.</summary>
    public static float PixelsPerUnitFor(Camera camera, Vector3 at)
    {
        var world = camera.World;
        float pixelsHigh = camera.ScreenViewport.Height * world.Screen.PixelScale;
        if (camera.Orthographic)
            return pixelsHigh / (2 * camera.OrthographicSize);
        float distance = MathF.Max(camera.Near, Vector3.Dot(at - camera.Node.Position, camera.Node.Forward));
        return pixelsHigh / (2 * distance * MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2));
    }

    protected override void OnEnable() => World.Drawables.Add(this);

    protected override void OnDisable() => World.Drawables.Remove(this);

    public void Draw(SceneView view)
    {
        Rebuild();
        if (_material.Texture is null)
            return;
        view.Add(new SceneDrawItem(_mesh, _material, Node.WorldMatrix, Color, Clip));
    }

    /// <summary>
    /// Lays out a text this mesh will show later, so that showing it then allocates nothing, as a counter ticking
    /// during play must not; a change of style forgets what was prepared.
    /// </summary>
    public void Prepare(string text)
    {
        if (text.Length > 0 && !_prepared.ContainsKey(text))
            _prepared[text] = Lay(text);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
        _prepared.Clear();
    }

    private TextTexture Lay(string text)
    {
        float toLayout = LayoutFontSize / _fontSize;
        float width = _maxWidth > 0 ? _maxWidth * toLayout : float.PositiveInfinity;
        var layout = TextLayout.Create(text, LayoutFontSize, _bold, width, markup: false, _lineSpacing);
        return new TextTexture(layout, _alignment, _outlineWidth * toLayout, _outlineColor, Color.Clear, Vector2.Zero);
    }

    private void Rebuild()
    {
        if (!_dirty)
            return;
        _dirty = false;
        if (_text.Length == 0)
        {
            _material.Texture = null;
            return;
        }
        float toLayout = LayoutFontSize / _fontSize;
        var texture = _prepared.TryGetValue(_text, out var prepared) ? prepared : Lay(_text);
        _material.Texture = texture;
        PixelsPerUnit = _pixelsPerUnit;

        var size = texture.Size / toLayout;
        int column = (int)_alignment % 3, row = (int)_alignment / 3;
        float left = column switch { 0 => 0, 1 => -size.X / 2, _ => -size.X };
        float bottom = row switch { 0 => -size.Y, 1 => -size.Y / 2, _ => 0 };
        float right = left + size.X, top = bottom + size.Y;
        if (_mesh.Positions.Length != 4)
        {
            _mesh.Positions = new Vector3[4];
            _mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
            _mesh.Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];
            _mesh.Indices = [0, 1, 2, 0, 2, 3];
        }
        // Written in place, so that a new text costs no new arrays.
        var positions = _mesh.Positions;
        positions[0] = new(left, bottom, 0);
        positions[1] = new(left, top, 0);
        positions[2] = new(right, top, 0);
        positions[3] = new(right, bottom, 0);
        _mesh.MarkChanged();
    }
}
