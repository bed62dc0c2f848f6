namespace Tessel;

/// <summary>
/// Every colour a level record names, once each, in the order first named: the exits' colours, a loop door's second
/// colour and every colour an exit changes through, each block's colour and the colours in its values (second
/// colours, scissors, ropes and petals), grey for the kinds that hide their colour, and the colour gates of the map.
/// </summary>
public static class LevelColors
{
    public static List<GameColor> Of(LevelConfig config)
    {
        var colors = new List<GameColor>();
        foreach (var exit in config.exits)
        {
            Add(colors, exit.color);
            if (exit.propType == LevelExitProp.LoopDoor)
                Add(colors, (GameColor)exit.propValue);
            foreach (var color in exit.changeColors ?? [])
                Add(colors, color);
        }
        foreach (var box in config.boxes)
        {
            var color = box.propType is >= LevelBoxProp.Unbreakable and <= LevelBoxProp.ChainUnbreakable ? GameColor.GRAY : box.color;
            Add(colors, color);
            var v = box.propValue;
            switch (box.propType)
            {
                case LevelBoxProp.Scissors or LevelBoxProp.Double or LevelBoxProp.DoubleChain or LevelBoxProp.DoubleFrozen
                    or LevelBoxProp.ColorChange or LevelBoxProp.ColorChange2:
                    AddValues(colors, v, 0, 1);
                    break;
                case LevelBoxProp.ArrowScissors:
                    AddValues(colors, v, 1, 1);
                    break;
                case LevelBoxProp.Rope or LevelBoxProp.RopeUnbreakable or LevelBoxProp.DoubleRope or LevelBoxProp.Petal or LevelBoxProp.Flower:
                    AddValues(colors, v, 0, v.Length);
                    break;
                case LevelBoxProp.AddTimeRope or LevelBoxProp.ArrowPetal:
                    AddValues(colors, v, 1, v.Length);
                    break;
                case LevelBoxProp.Hide or LevelBoxProp.ArrowHide:
                    Add(colors, GameColor.GRAY);
                    break;
            }
        }
        for (int x = 1; x < config.map.Length - 1; x++)
            for (int y = 1; y < config.map[x].Length - 1; y++)
                if (config.map[x][y] > 99)
                    Add(colors, (GameColor)config.map[x][y]);
        return colors;
    }

    /// <summary>Whether the level has a flower, whose petals come in every colour.</summary>
    public static bool HasFlower(LevelConfig config)
    {
        foreach (var box in config.boxes)
            if (box.propType == LevelBoxProp.Flower)
                return true;
        return false;
    }

    private static void AddValues(List<GameColor> colors, int[] values, int from, int count)
    {
        for (int i = from; i < values.Length && i < from + count; i++)
            Add(colors, (GameColor)values[i]);
    }

    private static void Add(List<GameColor> colors, GameColor color)
    {
        if (IsColor(color) && !colors.Contains(color))
            colors.Add(color);
    }

    private static bool IsColor(GameColor color) => color is >= GameColor.RED and <= GameColor.GRAY;
}
