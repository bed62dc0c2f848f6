using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Exits;

/// <summary>Exit records that <see cref="TestBoard"/> does not write itself: colour lists and sliding obstacles.</summary>
public static class ExitBoards
{
    /// <summary>The colour list of the exit added last.</summary>
    public static TestBoard Colors(this TestBoard board, params GameColor[] colors)
    {
        board.Config.exits[^1].changeColors = colors;
        return board;
    }

    /// <summary>A sliding obstacle on the exit cell beside board cell <paramref name="at"/> along its side.</summary>
    public static TestBoard Obstacle(this TestBoard board, LevelDirection side, int at, int value)
    {
        var config = board.Config;
        int[] pos = side switch
        {
            LevelDirection.Up => [at + 1, config.height - 1],
            LevelDirection.Down => [at + 1, 0],
            LevelDirection.Left => [0, at + 1],
            _ => [config.width - 1, at + 1],
        };
        config.exits.Add(new LevelExitConfig { direction = side, pos = pos, propType = LevelExitProp.MoveDoor2, propValue = value });
        return board;
    }

    public static T Variant<T>(this TesselGameExit exit) where T : class, IExitProp =>
        exit.GetProp() as T ?? exit.MoveDoors.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>Test block properties: a key for kinds 6 and 13, a chain for kind 7, a shield that absorbs the vacuum for kind 1.</summary>
    public static void KeysAndChains(TesselGame game)
    {
        game.Variants.BoxProps[6] = static () => new TestKey();
        game.Variants.BoxProps[7] = static () => new TestChainBlock();
        game.Variants.BoxProps[1] = static () => new TestShield();
    }
}

/// <summary>A key that a chain takes once.</summary>
public sealed class TestKey : BoxPropBase, ICarriedKey
{
    public bool IsShown => true;

    public bool CanGetKey { get; private set; } = true;

    public void GetKey() => CanGetKey = false;
}

/// <summary>A chained block: it cannot be picked until its count of keys arrived.</summary>
public sealed class TestChainBlock : BoxPropBase
{
    public int Count { get; private set; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        Count = propValue.Length > 0 ? propValue[0] : 0;
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (Count <= 0 || !box.Visible)
            return;
        foreach (var prop in box.Props)
        {
            if (prop is ICarriedKey { IsShown: true, CanGetKey: true } key)
            {
                key.GetKey();
                Count--;
                return;
            }
        }
    }

    public override bool TrySelect() => Count <= 0;

    public override bool CanXMove() => Count <= 0;

    public override bool CanYMove() => Count <= 0;
}

/// <summary>A layer that absorbs the vacuum's hit.</summary>
public sealed class TestShield : BoxPropBase
{
    public override bool OnItem4Applied() => false;
}
