namespace Tessel.Engine;

/// <summary>A part of a texture drawn as one picture, with an optional nine-slice border.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Vector4 border = default, Rect? region = null)
    {
        Texture = texture;
        Border = border;
        Region = region ?? new Rect(0, 0, texture.Size.X, texture.Size.Y);
    }

    public Texture Texture { get; }

    /// <summary>The part of the texture, in its units from the top left.</summary>
    public Rect Region { get; }

    /// <summary>The nine-slice border in texture units: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public Vector2 Size => Region.Size;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The region's corners as texture coordinates from 0 to 1, v down.</summary>
    public Rect Uv => new(Region.X / Texture.Size.X, Region.Y / Texture.Size.Y, Region.Width / Texture.Size.X, Region.Height / Texture.Size.Y);
}
