/*
 * Checks what a player sees from above by asking Overhead which renderers lie over a point of the
 * board. The first test compares the cells of a real level with the meshes over their centres, and
 * the second samples the exits while the freeze is on. Both also check that there was something to
 * find, so that an empty scene cannot pass.
 */
using Tessel.Tests.Puzzle.Art;

namespace Tessel.Tests.Puzzle.Scene;

/// <summary>The board shows what is there: no floor where there is none, and every exit's colour under the frost.</summary>
public class BoardReadingTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(13)]
    public void ACellOutsideTheFloorIsAHoleWithNothingSolidOverIt(int level)
    {
        using var s = SceneGame.OnLevel(level);
        var data = s.Game.Data;
        int w = data.LevelSize.X, h = data.LevelSize.Y;
        // A cell under a crate is an obstacle too, but it has floor beneath it. The WoodIndex test
        // keeps such cells out, so they are checked for tiles like open ones.
        bool Blocked(Cell c) => data.MapNodes[c.X, c.Y].Obstacle && data.MapNodes[c.X, c.Y].WoodIndex < 0;
        // Blocked cells that reach the edge are the frame's, which steps in round them.
        var notches = BoardFrame.Notches(w, h, Blocked);
        var renderers = s.World.FindAll<MeshRenderer>();
        int holes = 0;
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                var cell = new Cell(x, y);
                // A notch has the frame's own mesh around it, so neither the hole rule nor the
                // floor rule fits it.
                if (notches.Contains(cell))
                    continue;
                // Adding 0.5 samples the middle of the cell; a corner point would touch the meshes
                // of its neighbours.
                var over = Overhead.Over(renderers, x + 0.5f, y + 0.5f);
                if (Blocked(cell))
                {
                    holes++;
                    Assert.True(over.Count == 0, $"({x}, {y}) lies under {string.Join(", ", over)}");
                }
                else
                {
                    Assert.Contains(over, name => name.StartsWith("tiles", StringComparison.Ordinal));
                }
            }
        }
        // Without this a level that had no inner holes would pass without testing the hole rule.
        Assert.True(holes >= 2);
    }

    [Fact]
    public void UnderTheFreezeEveryExitStaysInTheOpen()
    {
        using var s = SceneGame.OnLevel(5);
        s.Game.UseItem1(false);
        // The frost grows in over time, so the exits are judged once Amount has reached 1.
        s.Run(0.5f);
        var frost = s.World.FindAll<FrostOverlay>().Single();
        Assert.Equal(1, frost.Amount, 3);
        var ice = new List<MeshRenderer>();
        frost.Node.GetComponentsInChildren(ice);
        var frame = s.World.FindAll<MeshRenderer>().Where(r => r.Node.Name == "frame").ToList();
        foreach (var exit in s.View.Exits)
        {
            // Samples fall at a quarter and three quarters of each cell: an exit of width 2 is
            // tested at 0.25, 0.75, 1.25 and 1.75.
            for (float along = 0.25f; along < exit.Width; along += 0.5f)
            {
                // The point is given in the exit's own space, halfway through the frame's
                // thickness, and turned into world space, so one formula serves exits on each
                // side.
                var gate = exit.Frame.TransformPoint(new Vector3(along, 0, BoardFrame.Thickness / 2));
                Assert.Empty(Overhead.Over(ice, gate.X, gate.Z, blended: true));
            }
        }
        // The ice still caps the frame itself.
        var corner = new Vector3(-BoardFrame.Thickness / 2, 0, -BoardFrame.Thickness / 2);
        // This shows that the ice list and the lookup do find ice; otherwise the empty results at
        // the exits would prove nothing.
        Assert.NotEmpty(Overhead.Over(ice, corner.X, corner.Z, blended: true));
        Assert.NotEmpty(Overhead.Over(frame, corner.X, corner.Z));
    }
}
