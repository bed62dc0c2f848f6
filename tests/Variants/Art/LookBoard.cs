/*
 * Runs a real TesselGame in an ArtWorld and keeps a view, with its variant's looks, for each
 * block, exit, door and link. The constructor subscribes to BoxCreated before starting the game,
 * so blocks get their views through that event, at the start and later during play; exits, doors
 * and links are dressed once, after the start. From then on Step advances the world by one fixed
 * frame, and Run and Drag are built on it. Tests read the results from the public collections or
 * from Picture.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tests.Puzzle.Art;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants.Art;

/// <summary>
/// A real level on a windowless board with every view dressed in its variants' looks, the way the board scene does
/// it: blocks follow their model's position and visibility, blocks made during play get views too, and the looks
/// follow their models by themselves. Pictures come from <see cref="SceneRaster"/>.
/// </summary>
public sealed class LookBoard
{
    public const float Frame = 1f / 60f;

    private LookBoard(TestBoard board, int seed)
    {
        Config = board.Config;
        // The level's size includes a border one cell wide on each side, so a config width of 6
        // gives a playable width of 4.
        var art = new ArtWorld(Config.width - 2, Config.height - 2, seed);
        (World, Root, Res, Camera) = (art.World, art.Root, art.Res, art.Camera);
        var node = new Node("VantileGame");
        Game = node.AddComponent<TesselGame>();
        Game.Host = Host;
        Game.Shapes = TestBoard.Shapes;
        World.AddRoot(node);
        _follower = Root.AddComponent<FollowBoxes>();
        // Must come before StartGame: blocks created during the start would otherwise have no
        // entry in Views, and the link loop below would throw on its lookup.
        Game.BoxCreated += OnBoxCreated;
        Game.StartGame(Config, 1, new PrepareInfo());
        BuildStill();
        foreach (var link in Game.BoxLinks)
        {
            var a = Data.Boxes[link.BoxIndex1];
            var b = Data.Boxes[link.BoxIndex2];
            // A link's look hangs on the first block's view and is kept in LinkLooks, not in
            // Looks; links for which Attach returns null are skipped.
            if (VariantLooks.Attach(link, Views[a], a, b, Res) is { } look)
                LinkLooks.Add(look);
        }
        // One frame lets the follower place the views before a test reads them.
        Step();
    }

    private readonly FollowBoxes _follower;

    public LevelConfig Config { get; }
    public World World { get; }
    public Node Root { get; }
    public TesselMatRes Res { get; }
    public Camera Camera { get; }
    public TesselGame Game { get; }
    public RecordingLevelHost Host { get; } = new();
    public TesselGameData Data => Game.Data;
    public Dictionary<TesselBox, BlockView> Views { get; } = [];
    public Dictionary<TesselBox, IReadOnlyList<BlockLook>> Looks { get; } = [];
    public List<ExitView> ExitViews { get; } = [];
    public List<Component> ExitLooks { get; } = [];
    public List<BlockLook> LinkLooks { get; } = [];

    public static LookBoard Start(TestBoard board, int seed = 1) => new(board, seed);

    private void BuildStill()
    {
        int width = Config.width - 2, height = Config.height - 2;
        // Shifts past the border: playable cell (0, 0) reads map[1][1].
        Root.Add(BoardGround.Create(width, height, c => Config.map[c.X + 1][c.Y + 1] == 0));
        var spans = new List<ExitSpan>();
        foreach (var exit in Data.Exits)
        {
            spans.Add(ExitSpan.Of(exit.Config));
            var view = ExitView.Create(exit, Res);
            Root.Add(view.Node);
            ExitViews.Add(view);
        }
        // The frame needs the spans of all exits, so it is built only after the loop has gathered
        // them.
        Root.Add(BoardFrame.Create(width, height, spans));
        // ExitViews was filled in the order of Data.Exits, so one index serves both.
        for (int i = 0; i < Data.Exits.Count; i++)
            ExitLooks.AddRange(VariantLooks.Attach(ExitViews[i], Data.Exits[i], Res));
        foreach (var exit in Data.Exits)
            foreach (var door in exit.MoveDoors)
                if (VariantLooks.AttachTravelling(Root, door, Res) is { } look)
                    ExitLooks.Add(look);
    }

    /// <summary>
    /// Registers the view with the follower as well as in the dictionaries; without the pair it
    /// would stay where it was created and ignore the block's visibility.
    /// </summary>
    private void OnBoxCreated(TesselBox box)
    {
        var view = BlockView.Create(box, Res);
        Root.Add(view.Node);
        _follower.Pairs.Add((box, view));
        Views[box] = view;
        Looks[box] = VariantLooks.Attach(view, box, Res);
    }

    public IReadOnlyList<BlockLook> LooksOf(int boxIndex) => Looks[Data.Boxes[boxIndex]];

    /// <summary>
    /// Throws unless the block wears exactly one look of this type.
    /// </summary>
    public T Look<T>(int boxIndex) where T : BlockLook => LooksOf(boxIndex).OfType<T>().Single();

    public void Step() => World.Step(Frame);

    public void Run(float seconds)
    {
        // Rounds to whole frames: 0.5 seconds is 30 steps, and anything under half a frame is
        // none.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            Step();
    }

    /// <summary>Presses on the first cell, moves through the others waiting each time until the block has caught up, and lets go.</summary>
    public void Drag(params Vector2[] cells)
    {
        Game.PointerOnBoard = BoardPlayer.CellPoint(cells[0]);
        Game.OnPointDown();
        Step();
        for (int i = 1; i < cells.Length; i++)
        {
            Game.PointerOnBoard = BoardPlayer.CellPoint(cells[i]);
            // Waits at most about three seconds of game time per cell. Once the selection is
            // empty, for instance because the block has left, the remaining cells pass without a
            // step.
            for (float waited = 0; waited < 3 && Game.Selection.Count > 0; waited += Frame)
            {
                var before = Game.Selection[0].Box.Position;
                Step();
                // A frame that moves the block less than 0.0001 counts as caught up. The selection
                // is tested first because the step may have emptied it.
                if (Game.Selection.Count == 0 || Vector3.Distance(before, Game.Selection[0].Box.Position) < 1e-4f)
                    break;
            }
        }
        Game.OnPointUp();
        Game.PointerOnBoard = null;
        Step();
    }

    public SkiaSharp.SKBitmap Picture(int width = 720, int height = 1280, int supersample = 2)
    {
        var frame = new FrameOutput();
        World.Draw(frame);
        return SceneRaster.Render(frame, width, height, supersample);
    }

    /// <summary>Puts every view where its model block stands and shows it only while the block is shown, as the board scene does.</summary>
    private sealed class FollowBoxes : Component
    {
        public readonly List<(TesselBox Box, BlockView View)> Pairs = [];

        protected override void Update()
        {
            // An index loop tolerates pairs being added while it runs, where a foreach over the
            // list would throw.
            for (int i = 0; i < Pairs.Count; i++)
            {
                var (box, view) = Pairs[i];
                // Touches the node's active state only when it differs from the model's; the
                // position is copied every frame, even for hidden blocks, so a block that
                // reappears is already in place.
                if (view.Node.ActiveSelf != box.Visible)
                    view.Node.SetActive(box.Visible);
                view.Node.Position = box.Position;
            }
        }
    }
}
