/*
 * Draws boards to bitmaps and arranges them as labelled sheets, or saves a picture of the whole
 * screen, for viewing by eye. BoardArea finds where the board falls in a rendered picture, Shot
 * cuts a square tile around it, Sheet sets tiles in a grid, and ArtWorld.SaveIfAsked receives the
 * result with a file name. The tests assert just that no errors were logged, so a picture that
 * looks wrong does not fail them. Bitmaps from Shot and Sheet belong to the caller, which disposes
 * the tiles once the sheets are drawn.
 */
using SkiaSharp;
using Tessel.Tests.Puzzle.Art;
using Tessel.Tests.Variants.Exits;

namespace Tessel.Tests.Variants.Art;

/// <summary>Pictures of every variant's look for a person to look at, written where TESSEL_SNAPSHOTS points.</summary>
public class LookGalleryTests
{
    public const int Tile = 360;

    /// <summary>The part of a picture that shows a board of this size, with its frame.</summary>
    public static SKRectI BoardArea(LookBoard look, int pictureWidth, int pictureHeight, float margin = 0.25f)
    {
        // The config's sizes include a border cell on both sides, so a board 6 cells wide has a
        // width of 8 here. The margin then widens the area beyond the playable cells.
        float w = look.Config.width - 2, h = look.Config.height - 2, m = margin;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // The far edge is projected at the ground and at height 0.9, so that what rises there is
        // not cut off. Taking the extremes of the projected points avoids assuming which corner
        // ends up outermost on the screen.
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-m, 0, -m), new(w + m, 0, -m), new(-m, 0.9f, h + m), new(w + m, 0.9f, h + m), new(-m, 0, h + m), new(w + m, 0, h + m)])
        {
            var p = look.Camera.WorldToScreenPoint(corner);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        // Screen y grows upward and bitmap y downward, so the top edge comes from maxY. With
        // screen and picture both 1280 high, a maxY of 1000 gives a top of 280.
        var screen = look.World.Screen.Size;
        float sx = pictureWidth / screen.X, sy = pictureHeight / screen.Y;
        return new SKRectI((int)(minX * sx), (int)((screen.Y - maxY) * sy), (int)(maxX * sx), (int)((screen.Y - minY) * sy));
    }

    /// <summary>
    /// Renders the look at 720 by 1280 and scales a square around the board into a new tile. The
    /// longer side of the board's area sets the square, so the board keeps its proportions. The
    /// caller has to dispose the tile.
    /// </summary>
    public static SKBitmap Shot(LookBoard look, int size = Tile, float margin = 0.25f)
    {
        using var picture = look.Picture(720, 1280);
        var area = BoardArea(look, 720, 1280, margin);
        int side = Math.Max(area.Width, area.Height);
        // Using the same integer half on all sides keeps this square: a side of 301 gives 150 each
        // way, 300 in all. Where it reaches past the picture, the cleared ground shows.
        var square = new SKRectI(area.MidX - side / 2, area.MidY - side / 2, area.MidX + side / 2, area.MidY + side / 2);
        var tile = new SKBitmap(size, size);
        using var canvas = new SKCanvas(tile);
        canvas.Clear(new SKColor(0x2A, 0x1F, 0x5C));
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, square, new SKRect(0, 0, size, size), new SKSamplingOptions(SKFilterMode.Linear));
        return tile;
    }

    /// <summary>
    /// Draws the tiles row by row with their labels below. They are placed unscaled at fixed steps,
    /// so they should be Tile pixels square, as Shot makes them by default. The tiles are left
    /// undisposed and the sheet is the caller's to dispose.
    /// </summary>
    public static SKBitmap Sheet(IReadOnlyList<(string Label, SKBitmap Tile)> tiles, int columns)
    {
        // Rounds up so that a part-filled last row gets its space: 6 tiles in 4 columns give (6 +
        // 3) / 4 = 2 rows.
        int rows = (tiles.Count + columns - 1) / columns;
        var sheet = new SKBitmap(columns * Tile, rows * (Tile + 26));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1A, 0x12, 0x3A));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < tiles.Count; i++)
        {
            // With 4 columns, the tile at index 5 lands at x = 1 × 360 and y = 1 × 386. The 26
            // extra pixels of a row hold the label.
            int x = i % columns * Tile, y = i / columns * (Tile + 26);
            using var image = SKImage.FromBitmap(tiles[i].Tile);
            canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest));
            canvas.DrawText(tiles[i].Label, x + 8, y + Tile + 19, SKTextAlign.Left, font, paint);
        }
        return sheet;
    }

    [Fact]
    public void EveryExitKindOnAllFourSidesInBothStates()
    {
        // Before and after go in next to each other. A page of 8 holds four whole pairs, so no
        // pair is split between pages.
        var tiles = new List<(string, SKBitmap)>();
        int errors = 0;
        foreach (var sample in ExitSamples.All)
        {
            var look = LookBoard.Start(sample.Board());
            look.Run(0.3f);
            // The wider margin keeps the exits, which sit outside the cells, within the tile.
            tiles.Add((sample.Name, Shot(look, margin: 0.8f)));
            sample.Change(look);
            tiles.Add((sample.Name + " after", Shot(look, margin: 0.8f)));
            // The next sample starts a new look with its own log, so the errors have to be added
            // up here.
            errors += look.World.Log.ErrorCount;
        }
        // 18 tiles would give pages of 8, 8 and 2: Min trims the last one, and with no tiles the
        // loop makes no sheet.
        for (int page = 0; page * 8 < tiles.Count; page++)
        {
            using var sheet = Sheet(tiles.GetRange(page * 8, Math.Min(8, tiles.Count - page * 8)), 4);
            ArtWorld.SaveIfAsked(sheet, $"variant-exits-{page + 1}.png");
        }
        foreach (var (_, tile) in tiles)
            tile.Dispose();
        // Checked after the sheets are saved, so the pictures are there to look at even when
        // errors were logged.
        Assert.Equal(0, errors);
    }

    /// <summary>Changes caught half-way: a key and scissors in flight, a sweep, a door in the air, ice bursting, a curtain closing.</summary>
    [Fact]
    public void ChangesHalfWay()
    {
        const GameColor P = GameColor.PINK;
        // The chain has a count of 2 and the rope two strands, so one key and one pair of scissors
        // leave both still in place for the shots.
        var board = new Tessel.Tests.Puzzle.TestBoard(6, 4).Exit(LevelDirection.Up, P, 5, 1)
            .Block(1, P, 5, 3, LevelBoxProp.Key).Block(1, P, 5, 2, LevelBoxProp.Scissors, (int)GameColor.YELLOW)
            .Block(1, GameColor.CYAN, 2, 2, LevelBoxProp.Chain, 2).Block(2, GameColor.GREEN, 2, 0, LevelBoxProp.Rope, (int)GameColor.YELLOW, (int)GameColor.RED);
        var tiles = new List<(string, SKBitmap)>();
        var look = LookBoard.Start(board);
        look.Drag(new(5, 3), new(5, 9));
        look.Run(0.3f);
        tiles.Add(("key rising", Shot(look, margin: 0.8f)));
        // The runs add up, so the next shot is 0.3 + 0.45 = 0.75 s after the drag.
        look.Run(0.45f);
        tiles.Add(("key in the lock", Shot(look, margin: 0.8f)));
        // Gives the key's flight time to finish, so that it does not appear in the scissors'
        // shots.
        look.Run(1);
        look.Drag(new(5, 2), new(5, 9));
        look.Run(0.3f);
        tiles.Add(("scissors flying", Shot(look, margin: 0.8f)));
        look.Run(0.75f);
        tiles.Add(("strand cut", Shot(look, margin: 0.8f)));
        // This must be read before look is pointed at the second board, because the check at the
        // end sees that board's log alone.
        Assert.Equal(0, look.World.Log.ErrorCount);

        var other = new Tessel.Tests.Puzzle.TestBoard(6, 4)
            .Exit(LevelDirection.Down, GameColor.RED, 1, 3, LevelExitProp.ColorChange).Colors(GameColor.RED, GameColor.GREEN)
            .Exit(LevelDirection.Left, GameColor.CYAN, 1, 2, LevelExitProp.MoveDoor, 1).Exit(LevelDirection.Up, GameColor.CYAN, 1, 2)
            .Block(1, GameColor.ORANGE, 0, 0, LevelBoxProp.Frozen, 1).Block(2, GameColor.PURPLE, 3, 3, LevelBoxProp.Curtain, 1)
            .Block(1, GameColor.RED, 4, 1).Block(1, GameColor.GREEN, 0, 3).Block(2, GameColor.YELLOW, 2, 1, LevelBoxProp.ColorChange, (int)GameColor.PINK);
        look = LookBoard.Start(other);
        look.Game.UseItem3(false);
        // Taps the red block at (4, 1) with the hammer. Its removal sets off the ice, door,
        // curtain and colour swap together, so one shot can catch them all.
        look.Drag(new Vector2(4, 1));
        look.Run(1.05f);
        tiles.Add(("hammer: ice, door, curtain, swap", Shot(look, margin: 0.8f)));
        look.Run(0.25f);
        tiles.Add(("door landing, sweep", Shot(look, margin: 0.8f)));
        using var sheet = Sheet(tiles, 3);
        ArtWorld.SaveIfAsked(sheet, "variant-changes.png");
        foreach (var (_, tile) in tiles)
            tile.Dispose();
        Assert.Equal(0, look.World.Log.ErrorCount);
    }

    /// <summary>The largest board with a variant of every family on it.</summary>
    public static Tessel.Tests.Puzzle.TestBoard FullBoard()
    {
        // Variant values are plain ints, so colours among them are cast. The same slot means
        // different things by kind: a colour for the scissors, a count for the chain.
        int r = (int)GameColor.RED, b = (int)GameColor.DARK_BLUE, g = (int)GameColor.GREEN;
        // The board is returned before it is started; the caller passes it to LookBoard.Start.
        var board = new Tessel.Tests.Puzzle.TestBoard(8, 11)
            .Exit(LevelDirection.Up, GameColor.RED, 0, 2, LevelExitProp.Frozen, 3)
            .Exit(LevelDirection.Up, GameColor.PINK, 5, 3, LevelExitProp.Chain, 2)
            .Exit(LevelDirection.Down, GameColor.ORANGE, 1, 2, LevelExitProp.Automatic, 1)
            .Exit(LevelDirection.Down, GameColor.GREEN, 5, 3, LevelExitProp.SizeChange, 1)
            .Exit(LevelDirection.Left, GameColor.YELLOW, 3, 2, LevelExitProp.Star, 0)
            .Exit(LevelDirection.Left, GameColor.CYAN, 8, 2, LevelExitProp.LoopDoor, (int)GameColor.PURPLE)
            .Exit(LevelDirection.Right, GameColor.DARK_BLUE, 1, 2, LevelExitProp.MoveDoor, 1)
            .Exit(LevelDirection.Right, GameColor.LIGHT_BLUE, 6, 3, LevelExitProp.ColorChange, 0)
            .Block(6, GameColor.ORANGE, 0, 9, LevelBoxProp.Frozen, 3)
            .Block(2, GameColor.CYAN, 2, 10, LevelBoxProp.Bomb, 45)
            .Block(1, GameColor.PURPLE, 5, 9, LevelBoxProp.Key, 0)
            .Block(4, GameColor.PINK, 5, 8, LevelBoxProp.Chain, 2)
            .Block(3, GameColor.RED, 7, 7, LevelBoxProp.Hide, 4)
            .Block(2, GameColor.GREEN, 1, 7, LevelBoxProp.Rope, r, b)
            .Block(1, GameColor.YELLOW, 3, 7, LevelBoxProp.Scissors, r)
            .Block(2, GameColor.DARK_GREEN, 4, 6, LevelBoxProp.Bomb2, 5)
            .Block(3, GameColor.LIGHT_BLUE, 0, 4, LevelBoxProp.Arrow, 2)
            .Block(2, GameColor.PINK, 1, 3, LevelBoxProp.AddTime, 15)
            .Block(12, GameColor.RED, 5, 3, LevelBoxProp.Curtain, 1)
            .Block(2, GameColor.DARK_BLUE, 3, 1, LevelBoxProp.DoubleChain, g, 3)
            .Block(1, GameColor.YELLOW, 0, 0, LevelBoxProp.Star)
            .Block(2, GameColor.ORANGE, 6, 0, LevelBoxProp.ColorChange2, b)
            .Block(1, GameColor.GRAY, 7, 5, LevelBoxProp.Pinned)
            .Block(2, GameColor.PURPLE, 2, 5, LevelBoxProp.ArrowFrozen, 1, 2);
        return board;
    }

    /// <summary>The largest board, full of variants, as the player sees it: every number must read at this size.</summary>
    [Fact]
    public void TheLargestBoardFullOfVariants()
    {
        var board = FullBoard();
        var look = LookBoard.Start(board);
        look.Run(0.5f);
        using var picture = look.Picture(720, 1280);
        ArtWorld.SaveIfAsked(picture, "variant-board.png");
        using var close = ArtWorld.Crop(picture, 40, 300, 640, 720);
        ArtWorld.SaveIfAsked(close, "variant-board-close.png");
        Assert.Equal(0, look.World.Log.ErrorCount);
    }

    [Fact]
    public void EveryBlockKind()
    {
        var tiles = new List<(string, SKBitmap)>();
        int errors = 0;
        foreach (var sample in VariantSamples.Blocks)
        {
            var look = LookBoard.Start(sample.Board());
            look.Run(0.3f);
            tiles.Add((sample.Name, Shot(look)));
            errors += look.World.Log.ErrorCount;
        }
        // A page has three rows of four, so 30 samples would give pages of 12, 12 and 6.
        for (int page = 0; page * 12 < tiles.Count; page++)
        {
            using var sheet = Sheet(tiles.GetRange(page * 12, Math.Min(12, tiles.Count - page * 12)), 4);
            ArtWorld.SaveIfAsked(sheet, $"variant-blocks-{page + 1}.png");
        }
        foreach (var (_, tile) in tiles)
            tile.Dispose();
        Assert.Equal(0, errors);
    }
}
