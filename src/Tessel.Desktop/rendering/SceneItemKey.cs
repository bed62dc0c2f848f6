namespace Tessel.Desktop.Rendering;

/// <summary>
/// Everything that decides how one draw item looks, so that an item with the same key in two frames drew the same
/// pixels in both: the mesh at its version, the material's settings as they are now (a material is changed in place),
/// the texture as uploaded, the place, the tint, the clip and the outline.
/// </summary>
internal readonly record struct SceneItemKey(
    Mesh Mesh, int MeshVersion, int IndexCount, Material Material, Color Color, Color Emission, float Gloss, uint Texture,
    int Flags, Matrix4x4 World, Color Tint, ClipBox Clip, float Outline, Color OutlineColor)
{
    public static SceneItemKey Of(in SceneDrawItem item, uint texture)
    {
        var m = item.Material;
        int flags = (int)m.Blend | (m.Lit ? 8 : 0) | (m.DoubleSided ? 16 : 0) | (m.DepthWrite ? 32 : 0) | (m.DepthTest ? 64 : 0);
        return new SceneItemKey(item.Mesh, item.Mesh.Version, item.Mesh.DrawnIndexCount, m, m.Color, m.Emission, m.Gloss, texture,
            flags, item.World, item.Tint, item.Clip, item.Outline, item.OutlineColor);
    }
}

/// <summary>What a view's picture depends on besides its items: camera, light, clear colour and its pixels.</summary>
internal readonly record struct SceneViewKey(Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye, Vector3 Light, Color LightColor,
    Color Ambient, Color Clear, PixelRect Area);
