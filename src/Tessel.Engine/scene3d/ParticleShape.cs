namespace Tessel.Engine;

public enum EmitShape
{
    /// <summary>From the emitter's origin, in every direction.</summary>
    Point,

    /// <summary>From inside a sphere (a disc in the UI), outward from its centre.</summary>
    Sphere,

    /// <summary>From inside a box (a rectangle in the UI), along the shape's axis.</summary>
    Box,

    /// <summary>From a disc across the shape's axis, spreading by up to <see cref="ParticleShape.Angle"/> from it.</summary>
    Cone,

    /// <summary>From points spread evenly over a mesh's triangles, along the surface's normal.</summary>
    Mesh,
}

/// <summary>Where particles are born in the emitter's space and which way they set off. The shape's axis is +y.</summary>
public sealed class ParticleShape
{
    public EmitShape Kind { get; set; }

    /// <summary>The sphere's radius, or the radius of the cone's base.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The box's size.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The cone's half angle in degrees.</summary>
    public float Angle { get; set; } = 25;

    /// <summary>Born on the surface of the sphere or the rim of the cone's base rather than inside.</summary>
    public bool FromEdge { get; set; }

    /// <summary>The mesh of <see cref="EmitShape.Mesh"/>, in the emitter's own space.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Moves the shape within the emitter's space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Turns the shape within the emitter's space, as Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>From 0, the shape's own direction, to 1, a direction at random.</summary>
    public float RandomDirection { get; set; }
}
