namespace Tessel.Engine;

/// <summary>Walks the canvases and turns their graphics into quads, back to front, in screen units with y up.</summary>
public sealed class UIPainter
{
    private UIDrawList _list = null!;
    private Matrix4x4 _matrix;
    private float _alpha = 1;
    private float _pixelScale = 1;
    private UIClip _clip;


    /// <summary>The graphic being painted.</summary>
    public Graphic Current { get; private set; } = null!;

    /// <summary>Real pixels to one unit of the graphic's own space, for rasterising sharp art.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    public void Paint(World world, UIDrawList list)
    {
        _list = list;
        _list.Clear();
        var screen = new Rect(0, 0, world.Screen.Width, world.Screen.Height);
        var canvases = world.SortedCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
                continue;
            _clip = new UIClip(screen);
            _alpha = 1;
            _pixelScale = world.Screen.PixelScale;
            PaintNode(canvas.Node);
        }
    }

    private void PaintNode(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        float alpha = _alpha;
        var clip = _clip;
        var components = node.Components;
        Graphic? graphic = null;
        Mask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    _alpha *= group.Alpha;
                    break;
                case Graphic { Enabled: true } g when graphic is null:
                    graphic = g;
                    break;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (_alpha <= 0.001f)
        {
            _alpha = alpha;
            return;
        }
        if (graphic is not null && node.Rect is not null && (mask is null || mask.ShowGraphic))
        {
            _matrix = node.WorldMatrix;
            Current = graphic;
            PixelsPerUnit = WorldScale(node) * _pixelScale;
            graphic.Paint(this);
        }
        if (mask is not null && node.Rect is not null)
        {
            var bounds = node.Rect.WorldBounds;
            var inner = bounds.Intersect(_clip.Bounds);
            _clip = mask.Radius > 0 ? new UIClip(inner, bounds, mask.Radius * WorldScale(node)) : _clip with { Bounds = inner };
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            PaintNode(children[i]);
        _alpha = alpha;
        _clip = clip;
    }

    private static float WorldScale(Node node)
    {
        var m = node.WorldMatrix;
        return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
    }

    // ---- what graphics call ----------------------------------------------------------------------------------

    /// <summary>The opacity that groups above the graphic multiply in.</summary>
    public float Alpha => _alpha;

    /// <summary>Adds a rectangle of the graphic's own space with texture coordinates (v down) and a colour.</summary>
    public void AddRect(Rect local, Rect uv, Color color, Texture? texture, float textureScale)
    {
        if (local.Width <= 0 || local.Height <= 0 || color.A * _alpha <= 0)
            return;
        uint c = color.WithAlpha(color.A * _alpha).ToPremultiplied();
        var state = new UIState(texture, QuantizeScale(textureScale), _clip, Current.Material == UIMaterial.Gray);
        _list.Add(state,
            new UIVertex(Transform(local.X, local.Y), new(uv.X, uv.YMax), c),
            new UIVertex(Transform(local.X, local.YMax), new(uv.X, uv.Y), c),
            new UIVertex(Transform(local.XMax, local.YMax), new(uv.XMax, uv.Y), c),
            new UIVertex(Transform(local.XMax, local.Y), new(uv.XMax, uv.YMax), c));
    }

    /// <summary>Adds any convex quad of the graphic's own space; corners go round it in order.</summary>
    public void AddQuad(ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> uv, Color color, Texture? texture, float textureScale)
    {
        // A clear quad adds nothing to premultiplied pixels, yet a full-screen one costs a software renderer dearly.
        if (color.A * _alpha <= 0)
            return;
        uint c = color.WithAlpha(color.A * _alpha).ToPremultiplied();
        var state = new UIState(texture, QuantizeScale(textureScale), _clip, Current.Material == UIMaterial.Gray);
        _list.Add(state,
            new UIVertex(Transform(local[0].X, local[0].Y), uv[0], c),
            new UIVertex(Transform(local[1].X, local[1].Y), uv[1], c),
            new UIVertex(Transform(local[2].X, local[2].Y), uv[2], c),
            new UIVertex(Transform(local[3].X, local[3].Y), uv[3], c));
    }

    /// <summary>Adds a quad in screen units, unclipped by the graphic's transform, with its own clip.</summary>
    public void AddScreenRect(Rect screen, Color color, UIClip clip)
    {
        if (color.A * _alpha <= 0)
            return;
        uint c = color.WithAlpha(color.A * _alpha).ToPremultiplied();
        var state = new UIState(null, 1, clip, false);
        _list.Add(state,
            new UIVertex(new(screen.X, screen.Y), default, c),
            new UIVertex(new(screen.X, screen.YMax), default, c),
            new UIVertex(new(screen.XMax, screen.YMax), default, c),
            new UIVertex(new(screen.XMax, screen.Y), default, c));
    }

    public UIClip Clip => _clip;

    private Vector2 Transform(float x, float y) =>
        new(x * _matrix.M11 + y * _matrix.M21 + _matrix.M41, x * _matrix.M12 + y * _matrix.M22 + _matrix.M42);

    /// <summary>Rounds a rasterising scale to quarter octaves, so that a scale tween re-rasterises rarely.</summary>
    public static float QuantizeScale(float scale)
    {
        if (scale <= 0 || float.IsNaN(scale))
            return 1;
        return MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 4) / 4);
    }
}
