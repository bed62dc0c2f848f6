/*
 * Checks the conversions between screen and world, the ray tests and the light each view receives.
 * BoardCamera looks down at a board of 9 by 9 unit cells on the plane y = 0, and the picking tests
 * send points through WorldToScreenPoint and back again. The box and renderer tests use hand-made
 * rays whose distances can be worked out on paper. The light test draws one FrameOutput three
 * times and compares its first view.
 */
namespace Tessel.Tests.Engine.Scene3d;

public class CameraTests
{
    /// <summary>
    /// The camera aims at (4.5, 0, 4.5), the centre of the board. Both the orthographic size and
    /// the field of view are set, so that one set-up serves either projection.
    /// </summary>
    private static Camera BoardCamera(float screenHeight, Rect viewport, bool orthographic)
    {
        var world = new World(new WorldOptions { ScreenHeight = screenHeight });
        var node = world.AddRoot(new Node("camera"));
        var camera = node.AddComponent<Camera>();
        camera.Viewport = viewport;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 11;
        camera.FieldOfView = 50;
        node.Position = new Vector3(4.5f, 24, -8);
        node.LookAt(new Vector3(4.5f, 0, 4.5f));
        return camera;
    }

    /// <summary>
    /// The viewport is given in fractions of the screen, so the rows with part viewports also test
    /// the offset and scale between viewport and screen.
    /// </summary>
    public static readonly TheoryData<float, Rect, bool> Screens = new()
    {
        { 1280, Rect.Unit, false },
        { 1440, Rect.Unit, false },
        { 1600, Rect.Unit, false },
        { 1600, new Rect(0.25f, 0.1f, 0.5f, 0.6f), false },
        { 1280, Rect.Unit, true },
        { 1600, new Rect(0, 0.5f, 1, 0.5f), true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryCellOfTheBoardIsPickedWhereItIsDrawn(float screenHeight, Rect viewport, bool orthographic)
    {
        var camera = BoardCamera(screenHeight, viewport, orthographic);
        for (int x = 0; x < 9; x++)
        {
            for (int y = 0; y < 9; y++)
            {
                // Cell (x, y) covers x to x + 1 and z from y to y + 1, so the second cell index
                // runs along world Z: cell (2, 6) has its centre at (2.5, 0, 6.5).
                var centre = new Vector3(x + 0.5f, 0, y + 0.5f);
                var screen = camera.WorldToScreenPoint(centre);
                // A point behind the camera can also project to a place on the screen, so the
                // depth has to be checked apart from X and Y.
                Assert.True(screen.Z > 0);
                Assert.True(camera.ScreenViewport.Contains(screen.XY()), $"cell {x},{y} at {screen} is off screen");

                var ray = camera.ScreenPointToRay(screen.XY());
                // Projects the centre onto the ray, which gives its closest point as long as the
                // direction has unit length; the ray must pass within 0.001 of the cell's centre.
                var along = Vector3.Dot(centre - ray.Origin, ray.Direction);
                Assert.True(Vector3.Distance(ray.GetPoint(along), centre) < 1e-3f);

                Assert.True(camera.ScreenPointToCell(screen.XY(), out var cell));
                Assert.Equal((x, y), cell);
                // A point a little inside the cell's corner still picks that cell.
                var corner = camera.WorldToScreenPoint(new Vector3(x + 0.05f, 0, y + 0.95f));
                Assert.True(camera.ScreenPointToCell(corner.XY(), out cell));
                Assert.Equal((x, y), cell);
            }
        }
        // Block tops stand above the board: picking at their height finds the same cell.
        var top = camera.WorldToScreenPoint(new Vector3(2.5f, 0.5f, 6.5f));
        // The height moves the plane that the ray is cut with from y = 0 up to 0.5.
        Assert.True(camera.ScreenPointToCell(top.XY(), out var topCell, height: 0.5f));
        Assert.Equal((2, 6), topCell);
    }

    [Fact]
    public void ARayAboveTheHorizonMissesTheBoard()
    {
        var camera = BoardCamera(1280, Rect.Unit, false);
        // This tilts the view up by about 11 degrees, less than half the field of view of 50, so
        // low screen points would still meet the ground. The tested point is therefore near the
        // top, 1200 of 1280.
        camera.Node.LookAt(camera.Node.Position + new Vector3(0, 0.2f, 1));
        Assert.False(camera.ScreenPointToBoard(new Vector2(360, 1200), out _));
    }

    /// <summary>
    /// A ray that starts inside the box hits at distance 0, and a box behind the origin is a miss.
    /// The last ray enters exactly through the edge x = 0, y = 0, after the square root of 2.
    /// </summary>
    public static readonly TheoryData<Vector3, Vector3, bool, float> BoxRays = new()
    {
        // origin, direction, hits, distance into a box from (0,0,0) to (1,1,1)
        { new Vector3(-2, 0.5f, 0.5f), Vector3.UnitX, true, 2 },
        { new Vector3(0.5f, 5, 0.5f), -Vector3.UnitY, true, 4 },
        { new Vector3(0.5f, 0.5f, 0.5f), Vector3.UnitZ, true, 0 },
        { new Vector3(-2, 1.5f, 0.5f), Vector3.UnitX, false, 0 },
        { new Vector3(2, 0.5f, 0.5f), Vector3.UnitX, false, 0 },
        { new Vector3(-1, -1, 0.5f), Vector3.Normalize(new Vector3(1, 1, 0)), true, MathF.Sqrt(2) },
    };

    [Theory]
    [MemberData(nameof(BoxRays))]
    public void RaysMeetBoxesWhereTheyEnter(Vector3 origin, Vector3 direction, bool hits, float distance)
    {
        Assert.Equal(hits, Raycast.Box(new Ray(origin, direction), Vector3.Zero, Vector3.One, out float d));
        // Checked for misses too, where the distance must come out as 0.
        Assert.Equal(distance, d, 4);
    }

    [Fact]
    public void RaysMeetTheBoundsOfARendererAsItIsPlacedScaledAndTurned()
    {
        var world = new World();
        var near = world.AddRoot(new Node("near"));
        var far = world.AddRoot(new Node("far"));
        foreach (var node in new[] { near, far })
            node.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(Vector3.One);
        near.Position = new Vector3(0, 0, 5);
        near.LocalScale = new Vector3(2);
        near.LocalEulerAngles = new Vector3(0, 45, 0);
        far.Position = new Vector3(0, 0, 10);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // The farther renderer comes first, so returning the first hit instead of the nearest
        // would fail.
        var renderers = new[] { far.GetComponent<MeshRenderer>()!, near.GetComponent<MeshRenderer>()! };

        Assert.Same(renderers[1], Raycast.Nearest(ray, renderers, out float distance));
        // Turned by 45 degrees, the doubled box shows its corner, half a diagonal of 2 nearer than its centre.
        Assert.Equal(5 - MathF.Sqrt(2), distance, 3);
        // At x = 3 the ray passes both: the turned box reaches only about 1.41 to the side and the
        // far one 0.5.
        Assert.Null(Raycast.Nearest(new Ray(new Vector3(3, 0, 0), Vector3.UnitZ), renderers, out _));
    }

    [Fact]
    public void TheFirstLightLightsEveryViewAndItsAbsenceRestoresTheDefault()
    {
        var world = new World();
        world.AddRoot(new Node("camera")).AddComponent<Camera>();
        var frame = new FrameOutput();
        world.Draw(frame);
        // Read out before the next Draw, because the same frame object is drawn into again.
        var defaults = (frame.Views[0].LightDirection, frame.Views[0].LightColor, frame.Views[0].Ambient);

        var sun = world.AddRoot(new Node("sun"));
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1, 0.5f, 0.25f);
        light.Intensity = 2;
        light.Ambient = new Color(0.1f, 0.2f, 0.3f);
        sun.LookAt(new Vector3(0, -1, 1));
        world.Draw(frame);
        var view = frame.Views[0];
        // The light shines along the node's forward direction, which LookAt has set from the
        // origin towards (0, -1, 1).
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0, -1, 1)), view.LightDirection) < 1e-5f);
        // The view gets the colour times the intensity, (1, 0.5, 0.25) times 2; the ambient colour
        // is not scaled by it.
        Assert.Equal(new Color(2, 1, 0.5f), view.LightColor);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), view.Ambient);

        sun.SetActive(false);
        world.Draw(frame);
        Assert.Equal(defaults, (frame.Views[0].LightDirection, frame.Views[0].LightColor, frame.Views[0].Ambient));
    }
}
