/*
 * Checks that the counts on a crowded board show the right numbers, lie face up and are large
 * enough to read. Board gives each count a different value, so a number on the wrong look is
 * noticed. The test gathers the text meshes of block, link and exit looks under their type names,
 * compares the strings shown, then checks the direction of each text and measures it with
 * DigitPixels.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Art;

public class LookNumberTests
{
    private const int Red = (int)GameColor.RED;
    private const int Blue = (int)GameColor.DARK_BLUE;

    /// <summary>The largest board with every kind that has a count, each on a one-cell block where the kind allows it.</summary>
    private static LookBoard Board()
    {
        var board = new TestBoard(8, 11)
            .Exit(LevelDirection.Up, GameColor.RED, 0, 1, LevelExitProp.Frozen, 7)
            .Exit(LevelDirection.Left, GameColor.PINK, 5, 1, LevelExitProp.Chain, 8)
            .Block(1, GameColor.ORANGE, 0, 0, LevelBoxProp.Frozen, 3)
            .Block(1, GameColor.GREEN, 2, 0, LevelBoxProp.Hide, 4)
            .Block(1, GameColor.CYAN, 4, 0, LevelBoxProp.Bomb, 25)
            .Block(1, GameColor.PINK, 6, 0, LevelBoxProp.Bomb2, 5)
            .Block(1, GameColor.PURPLE, 0, 2, LevelBoxProp.Chain, 6)
            .Block(1, GameColor.YELLOW, 2, 2, LevelBoxProp.Rope, Red, Blue)
            .Block(1, GameColor.DARK_GREEN, 4, 2, LevelBoxProp.AddTime, 15)
            .Block(2, GameColor.RED, 6, 2, LevelBoxProp.AddTimeChain, 20, 9)
            .Block(3, GameColor.LIGHT_BLUE, 0, 9, LevelBoxProp.Normal)
            .Block(3, GameColor.DARK_BLUE, 1, 9, LevelBoxProp.Normal)
            .Link(0, 9, LevelDirection.Right);
        // The Link call takes no count, so it is set on the config, which has to happen before the
        // board starts.
        board.Config.links[^1].unlockCount = 11;
        (board.Config.woods ??= []).Add(new LevelWoodConfig { id = 1, pos = [8, 9], unlockCount = 12, type = 1 });
        return LookBoard.Start(board);
    }

    /// <summary>How tall a digit of a number lying on the board stands on the screen, in pixels of a 1280-high picture.</summary>
    private static float DigitPixels(LookBoard look, TextMesh text)
    {
        // A digit is taken as 0.7 of the font size, times the node's world scale. The text lies
        // flat with its top towards +Z, so its two edges are half a digit either way along Z, and
        // projecting both takes the camera's slant into account. Edges 30 pixels apart on a screen
        // 1920 high give 30 × 1280 / 1920 = 20.
        float digit = text.FontSize * 0.7f * text.Node.LossyScale.X;
        var at = text.Node.Position;
        var near = look.Camera.WorldToScreenPoint(at - new Vector3(0, 0, digit / 2));
        var far = look.Camera.WorldToScreenPoint(at + new Vector3(0, 0, digit / 2));
        return (far.Y - near.Y) * 1280 / look.World.Screen.Size.Y;
    }

    [Fact]
    public void EveryCountShowsItsNumberLargeEnoughToReadOnTheLargestBoard()
    {
        var look = Board();
        look.Run(0.2f);
        var texts = new List<(string Owner, TextMesh Text)>();
        foreach (var (_, looks) in look.Looks)
            foreach (var l in looks)
                foreach (var t in l.Texts)
                    texts.Add((l.GetType().Name, t));
        foreach (var l in look.LinkLooks)
            foreach (var t in l.Texts)
                texts.Add((l.GetType().Name, t));
        foreach (var l in look.ExitLooks.OfType<ExitLook>())
            foreach (var t in l.Texts)
                texts.Add((l.GetType().Name, t));

        // Single makes this strict: it throws unless exactly one active, non-empty text belongs to
        // the owner, so a missing or doubled number fails as well as a wrong one.
        string Shown(string owner) => texts.Single(t => t.Owner == owner && t.Text.Node.ActiveInHierarchy && t.Text.Text.Length > 0).Text.Text;
        Assert.Equal("3", Shown(nameof(IceLook)));
        Assert.Equal("4", Shown(nameof(HiddenLook)));
        Assert.Equal("25", Shown(nameof(BombLook)));
        Assert.Equal("5", Shown(nameof(ExitBombLook)));
        // Two blocks have chains, with 6 and 9, so Shown would throw; the strings are sorted and
        // compared together instead. The two clocks are handled the same way.
        Assert.Equal(["6", "9"], texts.Where(t => t.Owner == nameof(ChainLook)).Select(t => t.Text.Text).Order());
        // The rope shows how many strands are left, and it was given two colours.
        Assert.Equal("2", Shown(nameof(RopeLook)));
        Assert.Equal(["+15", "+20"], texts.Where(t => t.Owner == nameof(ClockLook)).Select(t => t.Text.Text).Order());
        Assert.Equal("11", Shown(nameof(CountedLinkLook)));
        Assert.Equal("12", Shown(nameof(MoveWoodLook)));
        Assert.Equal("7", Shown(nameof(FrostLook)));
        Assert.Equal("8", Shown(nameof(ExitChainLook)));

        // Inactive texts are included, so a number that is hidden now must be placed and sized
        // properly too.
        foreach (var (owner, text) in texts)
        {
            // Lying face up, read from above with its top towards the board's far side.
            Assert.True(Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, text.Node.Rotation), Vector3.UnitY) > 0.99f, owner + " faces up");
            // A dot product above 0.99 allows a tilt of about 8 degrees.
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, text.Node.Rotation), Vector3.UnitZ) > 0.99f, owner + " reads upright");
            float pixels = DigitPixels(look, text);
            Assert.True(pixels >= 16, $"{owner} {text.Text}: digits {pixels:0.0} px tall");
        }
        Assert.Equal(0, look.World.Log.ErrorCount);
    }
}
