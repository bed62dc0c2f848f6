/*
 * Checks that pointer input given in screen pixels reaches the board through a real camera, once
 * with raw events queued on the world and once with the driver's drag commands. Both tests hand
 * their world to BoardUnderCamera, which wires canvas, camera and board without booting the whole
 * game. Each then starts a level on the returned game, ties the scene to it and feeds the input
 * while the world runs.
 */
using System.Text.Json.Nodes;
using Tessel.Tools.Drive;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Puzzle;

public class SceneInputTests
{
    [Theory]
    [InlineData(5, 6, 1280)]
    [InlineData(8, 11, 1280)]
    [InlineData(8, 11, 1600)]
    [InlineData(3, 9, 1600)]
    public void TheFittedCameraShowsTheWholeBoardAndRealPointerEventsDragABlockOut(int w, int h, int screenHeight)
    {
        var world = new World(new WorldOptions { Seed = 3, ScreenHeight = screenHeight });
        var (camera, game, scene) = BoardUnderCamera(world);
        var cameraNode = camera.Node;
        var board = new TestBoard(w, h).Block(3, GameColor.RED, 1, 1).Exit(LevelDirection.Up, GameColor.RED, 1);
        // The scene is attached before StartGame here, whereas the driver test calls Init on it by
        // hand after the start.
        game.Scene = scene;
        game.StartGame(board.Config, 1, new PrepareInfo());
        world.Step(1 / 60f);

        Assert.True(cameraNode.Forward.Y < 0);
        // The floor is flat and projection keeps its edges straight, so four corners on screen put
        // everything between them there too.
        foreach (var corner in new[] { Vector3.Zero, new(w, 0, 0), new(0, 0, h), new(w, 0, h) })
        {
            var p = camera.WorldToScreenPoint(corner);
            Assert.InRange(p.X, 0, world.Screen.Size.X);
            Assert.InRange(p.Y, 0, world.Screen.Size.Y);
        }

        // Takes board coordinates, in which cell (1, 1) has its centre at (1.5, 1.5).
        Vector2 Screen(float x, float z) => camera.WorldToScreenPoint(new Vector3(x, 0, z)).XY();
        world.Input.Enqueue(new PointerInput(PointerKind.Down, Screen(1.5f, 1.5f)));
        world.Step(1 / 60f);
        Assert.Single(game.Selection);
        // Thirty moves of h/20 cells end 1.5h beyond the grip: with h = 6 the pointer goes from z
        // = 1.5 to 10.5 in steps of 0.3, well past the upper rim at 6.
        for (int i = 1; i <= 30; i++)
        {
            world.Input.Enqueue(new PointerInput(PointerKind.Move, Screen(1.5f, 1.5f + i * h / 20f)));
            world.Step(1 / 60f);
        }
        world.Input.Enqueue(new PointerInput(PointerKind.Up, Screen(1.5f, 1.5f + h)));
        world.Step(1 / 60f);
        Assert.True(game.Data.Boxes[0].IsExit);
        Assert.Equal(TesselGameState.Win, game.Data.State);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(SolutionTests.Levels), MemberType = typeof(SolutionTests))]
    public void TheDriverPlaysALevelsScriptOverBoardCellsThroughTheCameraAndReportsTheBoard(int level)
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
        var world = new World(new WorldOptions { Seed = 1, Clock = clock });
        var (_, game, scene) = BoardUnderCamera(world);
        var root = Path.GetDirectoryName(Tessel.Tools.ContentFolder.Find())!;
        game.StartGame(LevelFile.Parse(File.ReadAllText(Path.Combine(root, "content", "maingame", "levels", $"lv_{level}.json"))), level, new PrepareInfo());
        scene.Init(game.Data);

        var driver = new Driver(world, clock) { Output = new StringWriter() };
        BoardDriveCommands.Register(driver);
        // Only the drag lines are run, because a wait such as "until UI_WinPanel" would find no
        // panel in this bare world.
        foreach (var line in File.ReadAllLines(Path.Combine(root, "tests", "solutions", $"lv_{level}.txt")).Where(l => l.StartsWith("drag")))
            driver.RunLine(line);

        var board = driver.State()["board"]!.AsObject();
        Assert.Equal("Win", board["state"]!.GetValue<string>());
        // Grey blocks must remain while those of every other colour have left, so the win state
        // alone is not enough.
        Assert.All(board["boxes"]!.AsArray(), b => Assert.Equal(b!["color"]!.GetValue<string>() != "GRAY", b["left"]!.GetValue<bool>()));
    }

    /// <summary>A canvas with the game's touch catcher, a camera looking down at 62°, and a board whose scene uses it.</summary>
    private static (Camera Camera, TesselGame Game, TesselGameScene Scene) BoardUnderCamera(World world)
    {
        var canvas = world.AddRoot(new Node("Canvas")).AddComponent<Canvas>();
        var catcher = new Node("AppInput");
        catcher.AddComponent<RectTransform>().Stretch();
        catcher.AddComponent<TouchArea>();
        catcher.AddComponent<AppInput>();
        canvas.Node.Add(catcher);
        var cameraNode = new Node("Camera") { Rotation = MathX.FromEuler(62, 0, 0) };
        var camera = cameraNode.AddComponent<Camera>();
        world.AddRoot(cameraNode);
        var node = new Node("VantileGame");
        var game = node.AddComponent<TesselGame>();
        game.Shapes = TestBoard.Shapes;
        var scene = node.AddComponent<TesselGameScene>();
        scene._camera = camera;
        // The node joins the world last, with shapes and camera already assigned.
        world.AddRoot(node);
        return (camera, game, scene);
    }
}
