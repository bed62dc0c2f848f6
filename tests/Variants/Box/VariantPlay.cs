using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants.Box;

/// <summary>Board builders and moves for the block kinds: covers, counted links, items aimed at a cell.</summary>
internal static class VariantPlay
{
    public static T Prop<T>(this TesselBox box) where T : class, IBoxProp => box.Props.OfType<T>().Single();

    public static TesselBox Box(this BoardPlayer play, int index) => play.Data.Boxes[index];

    /// <summary>The block standing on a board cell now.</summary>
    public static TesselBox At(this BoardPlayer play, int x, int y) => play.Data.Boxes[play.Data.MapNodes[x, y].BoxIndex];

    public static void Tap(this BoardPlayer play, int x, int y) => play.Drag([new(x, y)]);

    public static void Missile(this BoardPlayer play, int x, int y)
    {
        play.Game.UseItem2(false);
        play.Tap(x, y);
        play.Run(1.1f);
    }

    public static void Hammer(this BoardPlayer play, int x, int y)
    {
        play.Game.UseItem3(false);
        play.Tap(x, y);
        play.Run(2.5f);
    }

    public static void Vacuum(this BoardPlayer play, int x, int y)
    {
        play.Game.UseItem4(false);
        play.Tap(x, y);
        play.Run(4);
    }

    /// <summary>A movable wooden block: a block of its own, made after the level's blocks, that covers those beneath it.</summary>
    public static TestBoard MoveWood(this TestBoard board, int id, int x, int y, int count)
    {
        (board.Config.woods ??= []).Add(new LevelWoodConfig { id = id, pos = [x + 1, y + 1], unlockCount = count, type = 1 });
        return board;
    }

    public static TestBoard CountedLink(this TestBoard board, int x, int y, LevelDirection direction, int count)
    {
        board.Config.links.Add(new LevelLinkConfig { pos = [x + 1, y + 1], direction = direction, unlockCount = count });
        return board;
    }
}
