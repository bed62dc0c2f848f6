using SkiaSharp;

namespace Tessel.Tests.Engine.Scene3d;

/// <summary>Pictures of the meshes for a person to look at, written where TESSEL_SNAPSHOTS points.</summary>
public class SnapshotTests
{
    private static readonly string[] s_blocks = ["#", "##", "#./#./##", "###/.#.", ".##/##.", ".#./###/.#.", "##/##/##", "#####", "###/#.#/###", ".##/#.#/###"];

    [Fact]
    public void BlocksFromATiltedCamera()
    {
        var meshes = s_blocks.Select(p => MeshBuilder.Block(MeshBuilderTests.Cells(p))).ToList();
        using var sheet = MeshSnapshot.Sheet(meshes, 5, 256, new Vector3(-0.35f, 0.9f, -0.6f));
        AssertDrawn(sheet, meshes.Count, 5, 256);
        SaveIfAsked(sheet, "blocks.png");
        using var grid = MeshSnapshot.Sheet(meshes, 5, 256, new Vector3(0, 1, -0.25f), uvGrid: true);
        SaveIfAsked(grid, "blocks-uv.png");
    }

    [Fact]
    public void CloseUpOfInwardCorners()
    {
        var mesh = MeshBuilder.Block(MeshBuilderTests.Cells("###/.#."));
        using var picture = MeshSnapshot.Render(mesh, new MeshSnapshot.View(new Vector3(0.2f, 2.2f, -1.6f), new Vector3(1.5f, 0.3f, 1f), 45), 640, 480);
        SaveIfAsked(picture, "close-up.png");
    }

    [Fact]
    public void OtherSolids()
    {
        Mesh[] meshes =
        [
            MeshBuilder.Frame(new Vector2(9, 11), 0.6f, SolidStyle.Default with { Height = 0.8f, Radius = 0.5f }),
            MeshBuilder.Arrow(1.6f, 0.4f, 0.7f, 1f, SolidStyle.Default with { Height = 0.15f, Radius = 0.08f, InnerRadius = 0.05f, Bevel = 0.04f }),
            MeshBuilder.Chevron(1f, 0.8f, 0.3f, SolidStyle.Default with { Height = 0.12f, Radius = 0.06f, Bevel = 0.03f }),
            MeshBuilder.Box(new Vector3(1, 0.5f, 0.8f)),
            MeshBuilder.Sphere(),
            MeshBuilder.Cylinder(),
        ];
        using var sheet = MeshSnapshot.Sheet(meshes, 3, 256, new Vector3(-0.35f, 0.9f, -0.6f));
        AssertDrawn(sheet, meshes.Length, 3, 256);
        SaveIfAsked(sheet, "solids.png");
    }

    /// <summary>Each tile shows a shape of a fair size and the background around it.</summary>
    private static void AssertDrawn(SKBitmap sheet, int count, int columns, int tile)
    {
        var background = sheet.GetPixel(0, 0);
        for (int i = 0; i < count; i++)
        {
            int drawn = 0;
            for (int y = 0; y < tile; y += 4)
                for (int x = 0; x < tile; x += 4)
                    if (sheet.GetPixel(i % columns * tile + x, i / columns * tile + y) != background)
                        drawn++;
            Assert.InRange(drawn, tile * tile / 16 / 20, tile * tile / 16 * 9 / 10);
        }
    }

    private static void SaveIfAsked(SKBitmap bitmap, string name)
    {
        if (Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS") is { Length: > 0 } folder)
            MeshSnapshot.Save(bitmap, System.IO.Path.Combine(folder, name));
    }
}
