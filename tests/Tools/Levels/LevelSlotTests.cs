using Tessel.Tools.Levels;
using Tessel.Tools.Levels.Gen;

namespace Tessel.Tests.Tools.Levels;

/// <summary>The shipped levels against their slots in the plan: the tier the level table gives and the variants shown.</summary>
public sealed class LevelSlotTests
{
    [Fact]
    public void EveryMadeLevelHasItsSlotsTier()
    {
        var set = LevelSet.Open();
        var solutions = Path.Combine(set.Root, "tests", "solutions");
        var wrong = new List<string>();
        for (int n = GenerateCommand.LastHandMade + 1; n <= GenerateCommand.LastLevel; n++)
            if (!GenerateCommand.IsHandMade(n, solutions) && set.Tier(n) != LevelPlan.For(n, 1).Tier)
                wrong.Add($"lv_{n}: tier {set.Tier(n)}, its slot's is {LevelPlan.For(n, 1).Tier}");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Levels that once lost their slot's tier or variants when made again, with the kinds the slot shows.</summary>
    public static readonly TheoryData<int, int, int[], int[]> Restored = new()
    {
        { 1016, 2, [(int)LevelBoxProp.Arrow, (int)LevelBoxProp.Star, (int)LevelBoxProp.MoveWood], [] },
        { 1351, 2, [(int)LevelBoxProp.Flower, (int)LevelBoxProp.ArrowPetal], [] },
        { 1389, 3, [(int)LevelBoxProp.Flower, (int)LevelBoxProp.Petal], [(int)LevelExitProp.MoveDoor] },
    };

    [Theory]
    [MemberData(nameof(Restored))]
    public void ALevelMadeAgainKeepsItsSlotsTierAndVariants(int level, int tier, int[] blocks, int[] exits)
    {
        var set = LevelSet.Open();
        var facts = LevelFacts.Measure(level, set.Tier(level), set.Config(level)!, set.Script(level), set.Shapes);
        Assert.Equal(tier, facts.Tier);
        Assert.Subset(facts.BlockKinds, blocks.ToHashSet());
        Assert.Subset(facts.ExitKinds, exits.ToHashSet());
    }
}
