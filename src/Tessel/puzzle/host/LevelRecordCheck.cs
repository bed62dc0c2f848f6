namespace Tessel;

/// <summary>
/// What the level start needs of a level record before it builds the board: a map of the record's size, and every
/// block, exit, link and crate on the board with a shape and a variant the game has. The first fault is told with
/// where it is. Every size, count and width is held to what a board can hold, before anything is built from it or
/// added to it, so that no file costs more than a board of the largest size.
/// </summary>
public static class LevelRecordCheck
{
    /// <summary>The most columns or rows, ring included: more than twice the largest level's, and as many as the
    /// camera can show with cells still large enough to take a finger.</summary>
    public const int kMaxSide = 32;

    /// <summary>The most values a block or exit variant reads from its record (ropes, petals, colours).</summary>
    public const int kMaxValues = 10;

    /// <summary>The largest number a variant is given: a count of layers, chains, keys or seconds, or a colour.</summary>
    public const int kMaxValue = 999;

    public static string? Problem(LevelConfig config, TesselShapes shapes, TesselVariants variants)
    {
        if (config.width > kMaxSide || config.height > kMaxSide)
            return $"width {config.width} × height {config.height} is larger than the {kMaxSide} × {kMaxSide} a board can be";
        int w = config.width - 2, h = config.height - 2;
        if (w < 1 || h < 1)
            return $"width {config.width} × height {config.height} leaves no board inside the ring";
        int cells = w * h, rim = 2 * (config.width + config.height);
        if (config.map is null || config.map.Length != config.width)
            return $"map has {config.map?.Length ?? 0} columns, not width {config.width}";
        for (int x = 0; x < config.map.Length; x++)
            if (config.map[x] is null || config.map[x].Length != config.height)
                return $"map[{x}] has {config.map[x]?.Length ?? 0} cells, not height {config.height}";
        if (config.exits is null || config.boxes is null || config.links is null)
            return "exits, boxes or links missing";
        var tooMany = TooMany("boxes", config.boxes.Count, cells) ?? TooMany("exits", config.exits.Count, 2 * rim)
            ?? TooMany("links", config.links.Count, 2 * cells) ?? TooMany("walls", config.walls?.Count ?? 0, 2 * rim)
            ?? TooMany("woods", config.woods?.Count ?? 0, cells);
        if (tooMany is not null)
            return tooMany;

        for (int i = 0; i < config.boxes.Count; i++)
        {
            var box = config.boxes[i];
            if (box is null || box.pos is not { Length: 2 })
                return $"boxes[{i}].pos is not a cell";
            if (box.propValue is null)
                return $"boxes[{i}].propValue missing";
            if (Values($"boxes[{i}].propValue", box.propValue) is { } values)
                return values;
            if (OffBoard($"boxes[{i}]", box.pos, config) is { } off)
                return off;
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
            if (exit.width < 1 || exit.width > kMaxSide)
                return $"exits[{i}] has width {exit.width}";
            if (Math.Abs((long)exit.propValue) > kMaxValue || exit.changeColors is { Length: > kMaxValues })
                return $"exits[{i}] has a variant value beyond {kMaxValue} or more than {kMaxValues} colours";
            if (OffBoard($"exits[{i}]", exit.pos, config) is { } off)
                return off;
            var cell = Cell.FromRing(exit.pos);
            bool alongX = exit.direction is LevelDirection.Up or LevelDirection.Down;
            long start = alongX ? cell.X : cell.Y, length = alongX ? w : h;
            if (start < 0 || start + exit.width > length)
                return $"exits[{i}] at {Ring(exit.pos)} runs past the {(alongX ? "width" : "height")} of the board";
        }
        for (int i = 0; i < config.links.Count; i++)
        {
            var link = config.links[i];
            if (link?.pos is not { Length: 2 })
                return $"links[{i}].pos is not a cell";
            if (link.unlockCount is < 0 or > kMaxValue)
                return $"links[{i}] counts {link.unlockCount}, not 0 to {kMaxValue}";
            if (OffBoard($"links[{i}]", link.pos, config) is { } off)
                return off;
            if (!variants.Links.ContainsKey(TesselGame.LinkTemplate(link)))
                return $"links[{i}] needs link variant {TesselGame.LinkTemplate(link)}, which the game does not have";
        }
        for (int i = 0; i < (config.woods?.Count ?? 0); i++)
        {
            var wood = config.woods![i];
            if (wood?.pos is not { Length: 2 })
                return $"woods[{i}].pos is not a cell";
            if (wood.unlockCount is < 0 or > kMaxValue)
                return $"woods[{i}] counts {wood.unlockCount}, not 0 to {kMaxValue}";
            if (OffBoard($"woods[{i}]", wood.pos, config) is { } off)
                return off;
            if (!shapes.Contains(wood.id))
                return $"woods[{i}] names shape {wood.id}, which the game does not have";
            if (!Inside(Cell.FromRing(wood.pos), w, h))
                return $"woods[{i}] at {Ring(wood.pos)} lies outside the {w} × {h} board";
        }
        for (int i = 0; i < (config.walls?.Count ?? 0); i++)
        {
            var wall = config.walls![i];
            if (wall?.pos is not { Length: 2 })
                return $"walls[{i}].pos is not a cell";
            if (OffBoard($"walls[{i}]", wall.pos, config) is { } off)
                return off;
            if (wall.width < 0 || wall.width > kMaxSide)
                return $"walls[{i}] has width {wall.width}";
        }
        return null;
    }

    private static string? TooMany(string what, int count, int most) =>
        count > most ? $"{count} {what}, more than the {most} a board of this size can hold" : null;

    private static string? Values(string what, int[] values)
    {
        if (values.Length > kMaxValues)
            return $"{what} has {values.Length} values, more than {kMaxValues}";
        foreach (int value in values)
            if (Math.Abs((long)value) > kMaxValue)
                return $"{what} holds {value}, beyond {kMaxValue}";
        return null;
    }

    /// <summary>A ring cell past the ring, or a step beyond it, is no place on this board.</summary>
    private static string? OffBoard(string what, int[] pos, LevelConfig config) =>
        pos[0] < -1 || pos[1] < -1 || pos[0] > config.width || pos[1] > config.height
            ? $"{what} at {Ring(pos)} lies off the {config.width} × {config.height} board"
            : null;

    private static bool Inside(Cell c, int w, int h) => c.X >= 0 && c.Y >= 0 && c.X < w && c.Y < h;

    private static string Ring(int[] pos) => $"[{pos[0]}, {pos[1]}]";
}
