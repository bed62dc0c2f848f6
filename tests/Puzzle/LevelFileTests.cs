/*
 * Pins down how level JSON turns into a LevelConfig and how that config turns into live board
 * data. Both tests start from the same Sample text: one reads the config and writes it back, the
 * other starts a BoardPlayer on it and looks at the cells and blocks. Positions in the file count
 * a ring one cell wide around the board, while the board data counts from the first inner cell.
 */
namespace Tessel.Tests.Puzzle;

public class LevelFileTests
{
    /// <summary>
    /// The map is a list of columns, so map[1][2] is x 1, y 2. The sample has an unknown field,
    /// "extra", and no "woods", to cover both a surplus and an absent name.
    /// </summary>
    private const string Sample = """
        {"width":5,"height":4,"time":90,"extra":"skipped",
         "map":[[1,1,1,1],[1,1,0,1],[1,104,1,1],[1,1,1,1],[1,1,1,1]],
         "exits":[{"direction":0,"pos":[1,3],"color":104,"width":2,"propType":0,"propValue":0},
                  {"direction":3,"pos":[4,1],"color":100,"width":1,"propType":2,"propValue":1,"changeColors":[100,101]}],
         "boxes":[{"id":2,"color":104,"pos":[1,1],"propType":0,"propValue":[]},
                  {"id":1,"color":100,"pos":[3,2],"propType":18,"propValue":[1]}],
         "links":[],"walls":[{"type":5,"pos":[0,3],"width":1}]}
        """;

    [Fact]
    public void AFileMapsByFieldNameWithNumbersForEnumerationsAndSurvivesARoundTrip()
    {
        var config = LevelFile.Parse(Sample);
        Assert.Equal((5, 4, 90), (config.width, config.height, config.time));
        // A list the file does not mention stays null in the config; the board model turns the
        // same gap into an empty list.
        Assert.Null(config.woods);
        Assert.Equal(0, config.map[1][2]);
        Assert.Equal(LevelDirection.Right, config.exits[1].direction);
        Assert.Equal(LevelExitProp.Automatic, config.exits[1].propType);
        Assert.Equal([GameColor.RED, GameColor.PINK], config.exits[1].changeColors!);
        Assert.Equal(LevelBoxProp.ArrowUnbreakable, config.boxes[1].propType);
        Assert.Equal(WallType.TopLeft, config.walls[0].type);

        var again = LevelFile.Parse(LevelFile.Write(config));
        // The two written texts are compared, which covers each written field without needing
        // equality on the config classes.
        Assert.Equal(LevelFile.Write(config), LevelFile.Write(again));
        Assert.Contains("\"direction\":3", LevelFile.Write(config));
    }

    [Fact]
    public void TheBoardModelReadsTheInnerCellsAndGreysTheUnbreakableKinds()
    {
        var config = LevelFile.Parse(Sample);
        var board = BoardStart(config);
        var data = board.Data;
        // The ring takes one cell on each side: 5 × 4 in the file leaves 3 × 2. In the same way
        // map[1][2] = 0 becomes the obstacle at (0, 1), and map[2][1] = 104 the green cell at (1,
        // 0).
        Assert.Equal(new Cell(3, 2), data.LevelSize);
        Assert.True(data.MapNodes[0, 1].Obstacle);
        Assert.True(data.MapNodes[1, 0].ColorObstacle);
        Assert.Equal(GameColor.GREEN, data.MapNodes[1, 0].Color);
        // The record says colour 100, which is red, but its kind 18 is unbreakable, so the board
        // shows it grey and counts it in GrayBoxCount.
        Assert.Equal(GameColor.GRAY, data.Boxes[1].Color);
        Assert.Equal(1, data.GrayBoxCount);
        Assert.Empty(data.Woods);
        Assert.Equal(new Cell(0, 0), data.Boxes[0].Pos);
        // The block stands at (0, 0) and its shape reaches (1, 0) too, so that node holds the
        // block's index in Boxes, which is 0.
        Assert.Equal(0, data.MapNodes[1, 0].BoxIndex);
    }

    private static Tessel.Tools.Levels.BoardPlayer BoardStart(LevelConfig config) =>
        Tessel.Tools.Levels.BoardPlayer.Start(config, TestBoard.Shapes);
}
