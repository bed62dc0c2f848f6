namespace Tessel;

/// <summary>
/// Builds the still part of a level's board in one go: floor, stone, frame and exits, under one root at the world's
/// origin, with cell (x, y) centred at (x + 0.5, 0, y + 0.5). Blocks, crates and gates are made with their own
/// views, since they change while the level plays.
/// </summary>
public static class BoardArt
{
    public static BoardArtResult Build(LevelConfig level, TesselMatRes res)
    {
        int width = level.width - 2, height = level.height - 2;
        var root = new Node("board art");
        bool Blocked(Cell c) => level.map[c.X + 1][c.Y + 1] == 0;
        root.Add(BoardGround.Create(width, height, Blocked));
        var spans = new List<ExitSpan>();
        var exits = new List<ExitView>();
        foreach (var record in level.exits)
        {
            if (record.propType == LevelExitProp.MoveDoor2)
                continue;
            spans.Add(ExitSpan.Of(record));
            var view = ExitView.Create(record.direction, record.width, record.color, res);
            var (position, yaw) = ExitView.Placement(record.direction, Cell.FromRing(record.pos));
            view.Node.LocalPosition = position;
            view.Node.LocalEulerAngles = new Vector3(0, yaw, 0);
            root.Add(view.Node);
            exits.Add(view);
        }
        root.Add(BoardFrame.Create(width, height, spans));
        var gates = new List<ColorGateView>();
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                int v = level.map[x + 1][y + 1];
                if (v > 99)
                {
                    var gate = ColorGateView.Create(new Cell(x, y), (GameColor)v, res);
                    root.Add(gate.Node);
                    gates.Add(gate);
                }
            }
        }
        return new BoardArtResult(root, exits, gates);
    }
}

/// <summary>The board's still part: its root, and the exit and gate views in the order of the level's records.</summary>
public sealed record BoardArtResult(Node Root, IReadOnlyList<ExitView> Exits, IReadOnlyList<ColorGateView> Gates);
