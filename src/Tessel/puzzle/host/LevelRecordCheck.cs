namespace Tessel;

/// <summary>
/// What the level start needs of a level record before it builds the board: a map of the record's size, and every
/// block, exit, link and crate on the board with a shape and a variant the game has. The first fault is told with
/// where it is.
/// </summary>
public static class LevelRecordCheck
{
    public static string? Problem(LevelConfig config, TesselShapes shapes, TesselVariants variants)
    {
        int w = config.width - 2, h = config.height - 2;
        if (w < 1 || h < 1)
            return $"width {config.width} × height {config.height} leaves no board inside the ring";
        if (config.map is null || config.map.Length != config.width)
            return $"map has {config.map?.Length ?? 0} columns, not width {config.width}";
        for (int x = 0; x < config.map.Length; x++)
            if (config.map[x] is null || config.map[x].Length != config.height)
                return $"map[{x}] has {config.map[x]?.Length ?? 0} cells, not height {config.height}";
        if (config.exits is null || config.boxes is null || config.links is null)
            return "exits, boxes or links missing";

        for (int i = 0; i < config.boxes.Count; i++)
        {
            var box = config.boxes[i];
            if (box is null || box.pos is not { Length: 2 })
                return $"boxes[{i}].pos is not a cell";
            if (box.propValue is null)
                return $"boxes[{i}].propValue missing";
            if (!Enum.IsDefined(box.propType))
                return $"boxes[{i}] has block variant {(int)box.propType}, which the game does not have";
            if (!shapes.TryGet(box.id, out var shape))
                return $"boxes[{i}] names shape {box.id}, which the game does not have";
            var origin = Cell.FromRing(box.pos);
            foreach (var offset in shape.Cells)
                if (!Inside(origin + offset, w, h))
                    return $"boxes[{i}] (shape {box.id} at {Ring(box.pos)}) reaches {origin + offset}, outside the {w} × {h} board";
        }
        for (int i = 0; i < config.exits.Count; i++)
        {
            var exit = config.exits[i];
            if (exit is null || exit.pos is not { Length: 2 })
                return $"exits[{i}].pos is not a cell";
            if (exit.direction is < LevelDirection.Up or > LevelDirection.Right)
                return $"exits[{i}] has direction {(int)exit.direction}";
            if (!Enum.IsDefined(exit.propType) || (exit.propType != LevelExitProp.Normal && !variants.ExitProps.ContainsKey((int)exit.propType)))
                return $"exits[{i}] has exit variant {(int)exit.propType}, which the game does not have";
            if (exit.width < 1)
                return $"exits[{i}] has width {exit.width}";
            var cell = Cell.FromRing(exit.pos);
            bool alongX = exit.direction is LevelDirection.Up or LevelDirection.Down;
            int start = alongX ? cell.X : cell.Y, length = alongX ? w : h;
            if (start < 0 || start + exit.width > length)
                return $"exits[{i}] at {Ring(exit.pos)} runs past the {(alongX ? "width" : "height")} of the board";
        }
        for (int i = 0; i < config.links.Count; i++)
        {
            var link = config.links[i];
            if (link?.pos is not { Length: 2 })
                return $"links[{i}].pos is not a cell";
            if (!variants.Links.ContainsKey(TesselGame.LinkTemplate(link)))
                return $"links[{i}] needs link variant {TesselGame.LinkTemplate(link)}, which the game does not have";
        }
        for (int i = 0; i < (config.woods?.Count ?? 0); i++)
        {
            var wood = config.woods![i];
            if (wood?.pos is not { Length: 2 })
                return $"woods[{i}].pos is not a cell";
            if (!shapes.Contains(wood.id))
                return $"woods[{i}] names shape {wood.id}, which the game does not have";
            if (!Inside(Cell.FromRing(wood.pos), w, h))
                return $"woods[{i}] at {Ring(wood.pos)} lies outside the {w} × {h} board";
        }
        return null;
    }

    private static bool Inside(Cell c, int w, int h) => c.X >= 0 && c.Y >= 0 && c.X < w && c.Y < h;

    private static string Ring(int[] pos) => $"[{pos[0]}, {pos[1]}]";
}
