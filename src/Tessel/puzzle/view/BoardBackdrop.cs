using SkiaSharp;

namespace Tessel;

/// <summary>
/// What lies round the board: a wide unlit plane below the floor, deep violet with a soft glow behind the board, so
/// that the board stands on something rather than in a void.
/// </summary>
public static class BoardBackdrop
{
    /// <summary>The camera's clear, the colour of the plane's edge, for anything the plane does not cover.</summary>
    public static readonly Color ClearColor = Color.Rgb(0x1E1650);

    /// <summary>How far below the block plane the backdrop lies.</summary>
    public const float Depth = 0.9f;

    private const float Reach = 14;

    private static readonly Texture s_glow = new BoardTextures.Painted(new Vector2(256, 256), canvas =>
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 120), 150,
            [new SKColor(0x6A, 0x58, 0xD8), new SKColor(0x40, 0x32, 0xA4), new SKColor(0x1E, 0x16, 0x50)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(new SKRect(0, 0, 256, 256), paint);
    });

    public static Node Create(int width, int height)
    {
        var node = new Node("backdrop");
        var renderer = node.AddComponent<MeshRenderer>();
        float cx = width * 0.5f, cz = height * 0.5f, r = MathF.Max(width, height) * 0.5f + Reach;
        renderer.Mesh = BoardMeshes.FlatQuad(new Vector2(cx - r, cz - r), new Vector2(cx + r, cz + r), -Depth);
        renderer.Material = new Material
        {
            Name = "backdrop",
            Texture = s_glow,
            TextureScale = 1,
            Lit = false,
            Gloss = 0,
        };
        return node;
    }
}
