namespace Tessel.Engine;

public enum BlendMode
{
    Opaque,

    /// <summary>Blended by alpha, drawn after the opaque ones, back to front.</summary>
    Transparent,

    /// <summary>Added to what lies beneath, for glows and sparks.</summary>
    Additive,
}

/// <summary>How a mesh is shaded: its colour and texture, lit or not, and how it blends.</summary>
public sealed class Material
{
    public string Name { get; set; } = "material";

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Pixels per texture unit at which to rasterise the texture.</summary>
    public float TextureScale { get; set; } = 1;

    /// <summary>Lit by the scene's light, or shown in its own colour.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Light it gives off itself, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Strength of the specular highlight, 0 for a matte surface.</summary>
    public float Gloss { get; set; } = 0.35f;

    public BlendMode Blend { get; set; }

    /// <summary>Whether back faces are drawn as well.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Whether it writes depth; off for overlays such as the selection outline.</summary>
    public bool DepthWrite { get; set; } = true;

    public bool DepthTest { get; set; } = true;

    public Material Clone() => (Material)MemberwiseClone();
}
