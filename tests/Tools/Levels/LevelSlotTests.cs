using Tessel.Tools.Levels;
using Tessel.Tools.Levels.Gen;

namespace Tessel.Tests.Tools.Levels;

/// <summary>The shipped levels against their slots in the plan: the tier the level table gives and the variants shown.</summary>
public sealed class LevelSlotTests
{
    /// <summary>Variants that show on the floor, the crates or the block colours rather than as a block or exit kind.</summary>
    private static readonly HashSet<Feature> s_notKinds = [Feature.ColorGates, Feature.Crate, Feature.Gray];

    [Fact]
    public void EveryMadeLevelHasItsSlotsTierAndShowsVariantsWhereItsSlotDoes()
    {
        var set = LevelSet.Open();
        var solutions = Path.Combine(set.Root, "tests", "solutions");
        var wrong = new List<string>();
        for (int n = GenerateCommand.LastHandMade + 1; n <= GenerateCommand.LastLevel; n++)
        {
            if (GenerateCommand.IsHandMade(n, solutions))
                continue;
            var plan = LevelPlan.For(n, 1);
            if (set.Tier(n) != plan.Tier)
                wrong.Add($"lv_{n}: tier {set.Tier(n)}, its slot's is {plan.Tier}");
            var kinds = LevelMeasures.Measure(set.Config(n)!, set.Shapes, new PuzzleSolution()).Kinds;
            if (plan.Features.Any(f => !s_notKinds.Contains(f)) && kinds.Count == 0)
                wrong.Add($"lv_{n}: plain, its slot shows {string.Join(", ", plan.Features)}");
        }
        Assert.Empty(wrong);
    }
}
