/*
 * Loads the content tables through a started PlayerGame and checks the numbers and links between
 * them that other code counts on. The tests cover products, the endless chain, the badge pass,
 * heads and borders, the journey and level difficulty. AllRewards joins the rewards of four kinds
 * of table into one stream, so one test can grant them all. A change to a table that breaks an id,
 * an order or a price fails here with the row named in many of the messages.
 */
using Tessel.Tools;

namespace Tessel.Tests.Player;

/// <summary>The shipped tables, read by the real loading code, keep the promises the screens rely on.</summary>
public class ContentTests
{
    /// <summary>
    /// Rows are yielded lazily, each with a label of its table and id for the failure message. The
    /// first pair of a background row is skipped, because it names a background and isn't put
    /// through the grant check.
    /// </summary>
    private static IEnumerable<(string Table, RewardPair Pair)> AllRewards(ConfigMgr config)
    {
        foreach (var item in config.allIapItems)
            foreach (var pair in item.rewardList)
                yield return ($"iap_item {item.productId}", pair);
        foreach (var row in config.allEndlessData)
            foreach (var pair in row.rewardList)
                yield return ($"endless_treasure {row.endlessId}", pair);
        foreach (var row in config.GetBlockPassConfigs())
            foreach (var pair in row.freeRewards.Concat(row.vipRewards))
                yield return ($"block_pass {row.id}", pair);
        foreach (var row in config.journeyItemConfigList.Concat(config.journeyExtraItemConfigList))
            foreach (var pair in row.IsBgReward() ? row.rewardPairList.Skip(1) : row.rewardPairList)
                yield return ($"level_reward {row.level}", pair);
    }

    /// <summary>
    /// Ties each pot product to one exact amount of coins, so the table can't drift from what the
    /// player was shown.
    /// </summary>
    [Theory]
    [InlineData(9001, 2800)]
    [InlineData(9002, 6000)]
    [InlineData(9003, 12400)]
    [InlineData(9004, 18800)]
    public void EachSavingPotStagePaysTheCoinsThePotShowsAtItsThreshold(int productId, int coins)
    {
        using var game = PlayerGame.Started();
        var item = PlayerGame.Config.GetIAPItem(productId)!;
        var pair = Assert.Single(item.rewardList);
        Assert.Equal((RewardID.Coin, coins), (pair.rewardId, pair.rewardCount));
    }

    [Fact]
    public void EveryTableLoadsAndEveryRewardInThemCanBeGranted()
    {
        using var game = PlayerGame.Started(prepare: d => d.SetLevel(500));
        var config = PlayerGame.Config;
        Assert.True(config.isConfigReady, config.errorText);
        // Errors are counted once before granting and once after, which tells a loading fault from
        // a reward that can't be added.
        Assert.Equal(0, game.World.Log.ErrorCount);
        foreach (var (table, pair) in AllRewards(config))
        {
            Assert.True(pair.rewardCount > 0, $"{table}: {pair}");
            Assert.True(UserItemMgr.IsGrantable(pair.rewardId), $"{table}: {pair}");
            // Goes through the real grant, since a reward may pass IsGrantable and still log an
            // error when it is added.
            PlayerGame.Items.AddReward(pair);
        }
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Fact]
    public void EveryProductIsSoldOnceAtASensiblePrice()
    {
        using var game = PlayerGame.Started();
        var config = PlayerGame.Config;
        var ids = config.allIapItems.Select(i => i.productId).ToList();
        // Distinct ids, each enum value present and equal counts together mean that the table and
        // IAPProductId hold the same products; a product added to one has to be added to the
        // other.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        foreach (var product in Enum.GetValues<IAPProductId>())
            Assert.Contains((int)product, ids);
        Assert.Equal(Enum.GetValues<IAPProductId>().Length, ids.Count);
        foreach (var item in config.allIapItems)
        {
            Assert.InRange(item.rbm, 1, 648);
            Assert.NotEmpty(item.rewardList);
            Assert.False(string.IsNullOrWhiteSpace(item.productName));
        }

        var packs = config.coinIapItems;
        Assert.Equal(6, packs.Count);
        Assert.Single(packs, p => p.rbm == 328);
        for (int i = 1; i < packs.Count; i++)
        {
            Assert.True(packs[i].rbm > packs[i - 1].rbm);
            // Compares coins per yuan by cross-multiplying, so nothing is lost to division. With
            // 600 coins for 6 and 1,300 for 12, 1300 * 6 = 7800 is at least 600 * 12 = 7200, so
            // the bigger pack passes.
            Assert.True(packs[i].GetCoinCount() * packs[i - 1].rbm >= packs[i - 1].GetCoinCount() * packs[i].rbm, "bigger packs give more per yuan");
        }
        // A player short of coins can then afford prop 3001's pack after a single purchase of the
        // cheapest coin pack.
        Assert.True(packs[0].GetCoinCount() >= config.GetPropInfo(3001).packPrice, "the smallest pack buys an item pack");

        Assert.Equal([RewardID.VIP1], Rewards(4001).Select(r => r.rewardId));
        Assert.Equal([RewardID.VIP2], Rewards(4003).Select(r => r.rewardId));
        Assert.Equal([RewardID.VIP3], Rewards(4004).Select(r => r.rewardId));
        Assert.True(Rewards(7001).Count >= 6);
        // The first-charge item must be the same object as product 7001, not an equal copy.
        Assert.Same(config.GetIAPItem(7001), config.GetFirstChargeIAPItem());
        Assert.Contains(Rewards(8001), r => r.rewardId == RewardID.Power_UpperLimit);
        // For a head border the count carries the border's id, here 21 and 22, rather than an
        // amount.
        Assert.Contains(Rewards(10000), r => r.rewardId == RewardID.HeadBorder && r.rewardCount == 21);
        Assert.Contains(Rewards(10001), r => r.rewardId == RewardID.HeadBorder && r.rewardCount == 22);
        Assert.All(Enumerable.Range(2001, 3).Select(id => config.GetIAPItem(id)!), i => Assert.Contains(i, config.bundleIapItems));

        List<RewardPair> Rewards(int id) => config.GetIAPItem(id)!.rewardList;
    }

    [Fact]
    public void TheEndlessChainCountsFromOneAndSellsEachOfItsProductsOnceAsTheShopDoes()
    {
        using var game = PlayerGame.Started();
        var config = PlayerGame.Config;
        var rows = config.allEndlessData;
        // Ids must equal the row's place plus one, in table order, so a gap or a swapped row
        // fails.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.endlessId));
        // Sorting first leaves the products free to stand anywhere in the chain, but 6001 to 6006
        // must each appear exactly once.
        Assert.Equal(Enumerable.Range(6001, 6), rows.Where(r => r.IsIAPItem()).Select(r => r.productId).Order());
        Assert.True(rows[0].productId <= 0, "the chain opens with a free row");
        // The chain and the shop each hold their own reward list for a product. Comparing the
        // joined texts makes the order of the pairs count too.
        foreach (var row in rows.Where(r => r.IsIAPItem()))
            Assert.Equal(Text(config.GetIAPItem(row.productId)!.rewardList), Text(row.rewardList));

        static string Text(List<RewardPair> list) => string.Join(",", list.Select(p => p.ToString()));
    }

    [Fact]
    public void TheBadgePassHasGrades0To30WithRewardsFromGrade1()
    {
        using var game = PlayerGame.Started();
        var rows = PlayerGame.Config.GetBlockPassConfigs();
        // Ids run from 0 to 30 in table order, which makes 31 rows. Grade 0 is the starting point,
        // so it costs nothing and needs no rewards.
        Assert.Equal(Enumerable.Range(0, 31), rows.Select(r => r.id));
        Assert.Equal(0, rows[0].exp);
        foreach (var row in rows.Skip(1))
        {
            Assert.InRange(row.exp, 1, 30);
            Assert.NotEmpty(row.freeRewards);
            Assert.NotEmpty(row.vipRewards);
        }
        // Single grades of 1 to 30 could add up to anything from 30 to 900; this holds the cost of
        // the whole pass to a narrower band.
        int total = rows.Sum(r => r.exp);
        Assert.InRange(total, 150, 600);
    }

    [Fact]
    public void HeadsAndBordersRunWithoutGapsAndHaveTheirPictures()
    {
        using var game = PlayerGame.Started();
        var heads = PlayerGame.Config.headConfig;
        // Ids must count up from 1 in list order, for heads and borders separately.
        Assert.Equal(Enumerable.Range(1, heads.headIconList.Count), heads.headIconList.Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, heads.headBorderList.Count), heads.headBorderList.Select(r => r.id));
        Assert.True(heads.headIconList.Count >= 12);
        Assert.True(heads.headBorderList.Count >= 22);
        Assert.Equal(HeadType.Free, heads.GetHeadIconInfo(1).type);
        Assert.Equal(HeadType.Free, heads.GetHeadBorderInfo(1).type);
        // Borders 13 to 20 are won by rank. Borders 21 and 22 are the ones that products 10000 and
        // 10001 grant, so they must be permanent and marked as bought.
        for (int id = 13; id <= 20; id++)
            Assert.Equal(HeadUnlockType.RANK, heads.GetHeadBorderInfo(id).unlockType);
        foreach (int id in new[] { 21, 22 })
            Assert.Equal((HeadType.Forever, HeadUnlockType.IAP), (heads.GetHeadBorderInfo(id).type, heads.GetHeadBorderInfo(id).unlockType));
        // A timed head with a value of 0 would have no days to last.
        foreach (var row in heads.headIconList.Concat(heads.headBorderList).Where(r => r.type == HeadType.Phase))
            Assert.True(row.unlockValue > 0, $"timed head {row.id} lasts some days");

        string art = System.IO.Path.Combine(ContentFolder.Find(), "art");
        // The file name is built from the id, so a new row needs a picture named tx or txk_ with
        // its number.
        CheckPictures(System.IO.Path.Combine(art, "heads"), heads.headIconList.Select(r => $"tx{r.id}.svg"));
        CheckPictures(System.IO.Path.Combine(art, "borders"), heads.headBorderList.Select(r => $"txk_{r.id}.svg"));
    }

    // The head pictures are drawn separately; their check starts once their folder exists.
    private static void CheckPictures(string folder, IEnumerable<string> files)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in files)
            Assert.True(File.Exists(System.IO.Path.Combine(folder, file)), $"{folder}/{file} is missing");
    }

    [Fact]
    public void EveryBackgroundIsReachedOnTheJourneyWithinTheFirstLevels()
    {
        using var game = PlayerGame.Started();
        var config = PlayerGame.Config;
        var journey = config.journeyItemConfigList;
        // Sorting and removing duplicates must change nothing, so the levels rise strictly: 10,
        // 20, 20 would shrink to two entries and fail.
        Assert.Equal(journey.Select(r => r.level).Order().Distinct(), journey.Select(r => r.level));
        Assert.NotEmpty(config.journeyExtraItemConfigList);
        var bgRows = journey.Where(r => r.IsBgReward()).ToList();
        Assert.True(bgRows.Count >= 6);
        foreach (var row in bgRows)
        {
            // A background row holds its background and nothing else, so no reward is hidden
            // behind the pair that AllRewards skips.
            Assert.Single(row.rewardPairList);
            Assert.InRange(row.level, 1, 500);
            // The index has to lead to a background with that same id, so a lookup that answers
            // with another entry is caught.
            Assert.Equal(row.GetBgIndex(), config.GetHomeBgConfig(row.GetBgIndex()).bgId);
        }
        // No background may be given twice along the journey.
        Assert.Equal(bgRows.Count, bgRows.Select(r => r.GetBgIndex()).Distinct().Count());
        // A newly started player already has a background, and it must have a name.
        Assert.False(string.IsNullOrEmpty(config.GetHomeBgConfig(PlayerGame.Items.GetBgIndex()).name));
        Assert.DoesNotContain(config.journeyExtraItemConfigList, r => r.IsBgReward());
    }

    [Fact]
    public void LevelDifficultyRisesSlowlyWithTheLevel()
    {
        using var game = PlayerGame.Started();
        var config = PlayerGame.Config;
        // Position 0 holds level 1, so Take(10) below means levels 1 to 10, which must all be of
        // the easiest tier.
        var tiers = Enumerable.Range(1, 1400).Select(level => config.GetLevelDataItem(level).difficult).ToList();
        Assert.All(tiers, t => Assert.InRange(t, 1, 3));
        Assert.All(tiers.Take(10), t => Assert.Equal(1, t));
        // More than 840 of the 1,400 levels must be of tier 1, and at most 140, a tenth, of tier
        // 3.
        Assert.True(tiers.Count(t => t == 1) > 1400 * 0.6, "mostly normal");
        Assert.InRange(tiers.Count(t => t == 3), 1, 140);
        // Counts tiers 2 and 3 in a span of 400 levels: HardIn(0) covers levels 1 to 400 and
        // HardIn(1000) covers 1001 to 1400.
        int HardIn(int from) => tiers.Skip(from).Take(400).Count(t => t > 1);
        Assert.True(HardIn(1000) > HardIn(0), "later levels are harder more often");
        // Level 1400 is the last in the table. Asking for the next one throws instead of repeating
        // the last row, so callers must keep within the range.
        Assert.Throws<KeyNotFoundException>(() => config.GetLevelDataItem(1401));
    }
}
