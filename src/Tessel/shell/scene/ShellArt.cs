/*
 * Builds the reward sprites from content keys such as art/rewards/coin.svg and stores them in the
 * sprite manager's public fields. ShellScene.CreateRoot calls FillSprites while it assembles the
 * persistent root, ahead of SpriteMgr.Init, which copies single icons from those fields into its
 * table by id. Keys names the same pictures from its own literals, so a picture added or renamed
 * in one method must be changed in the other too.
 */
namespace Tessel;

/// <summary>The pictures that the sprite manager is given, by their content keys.</summary>
public static class ShellArt
{
    public static void FillSprites(SpriteMgr sprites)
    {
        sprites.sp_coin = Reward("coin");
        sprites.sp_power = Reward("power");
        sprites.sp_infinitePower = Reward("infinite_power");
        sprites.sp_propFrozenTime = Reward("prop_frozen_time");
        sprites.sp_propBomb = Reward("prop_bomb");
        sprites.sp_propHammer = Reward("prop_hammer");
        sprites.sp_propVacuum = Reward("prop_vacuum");
        sprites.sp_propSandglass = Reward("prop_sandglass");
        sprites.sp_propFlyingThunder = Reward("prop_flying_thunder");
        sprites.sp_infiniteSandglass = Reward("infinite_sandglass");
        sprites.sp_infiniteFlyingThunder = Reward("infinite_flying_thunder");
        sprites.sp_ignoreVideoCard = Reward("ignore_video_card");
        sprites.sp_powerLimit = Reward("power_limit");
        sprites.sp_badge = Reward("badge");
        sprites.sp_video = Reward("video");
        sprites.sp_share = Reward("share");
        // SpriteMgr wraps an index by the array's length, so with six pictures indexes 0 and 6
        // both give coin_pack_1; an empty array would make that remainder throw.
        sprites._spCoinArray = Rewards("coin_pack_", 6);
        sprites._spBundleCoinArray = Rewards("bundle_coin_", 3);
        var discount = Reward("bundle_discount");
        var flag = Reward("bundle_flag");
        var backgrounds = Rewards("bundle_item_bg_", 3);
        // One entry per background: the entries share the same discount and flag sprites and
        // differ only in the background.
        sprites._bundleExtraResArray = new BundleExtraRes[backgrounds.Length];
        for (int i = 0; i < backgrounds.Length; i++)
            sprites._bundleExtraResArray[i] = new BundleExtraRes { _spDiscount = discount, _spQizi = flag, _spItemBg = backgrounds[i] };
        sprites._spFreeBox = Rewards("box_free_", 4);
        sprites._spVipBox = Rewards("box_vip_", 4);
        sprites._spRaceBorderArray = Rewards("race_border_", 4);
    }

    /// <summary>Every reward picture's key, for checks that they all exist.</summary>
    public static IEnumerable<string> Keys()
    {
        string[] single =
        [
            "coin", "power", "infinite_power", "prop_frozen_time", "prop_bomb", "prop_hammer", "prop_vacuum", "prop_sandglass",
            "prop_flying_thunder", "infinite_sandglass", "infinite_flying_thunder", "ignore_video_card", "power_limit", "badge",
            "video", "share", "bundle_discount", "bundle_flag",
        ];
        foreach (var name in single)
            yield return Key(name);
        // The counts must match those FillSprites passes to Rewards; these 24 numbered keys follow
        // the 18 single ones.
        foreach (var (prefix, count) in new[] { ("coin_pack_", 6), ("bundle_coin_", 3), ("bundle_item_bg_", 3), ("box_free_", 4), ("box_vip_", 4), ("race_border_", 4) })
            for (int i = 1; i <= count; i++)
                yield return Key(prefix + i);
    }

    private static string Key(string name) => "art/rewards/" + name + ".svg";

    private static Sprite? Reward(string name) => Kit.Sprite(Key(name));

    private static Sprite?[] Rewards(string prefix, int count)
    {
        var sprites = new Sprite?[count];
        // Slots count from 0 but picture names from 1: "bundle_coin_" with count 3 puts
        // bundle_coin_1 in slot 0 and bundle_coin_3 in slot 2.
        for (int i = 0; i < count; i++)
            sprites[i] = Reward(prefix + (i + 1));
        return sprites;
    }
}
