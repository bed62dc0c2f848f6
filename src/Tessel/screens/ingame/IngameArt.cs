namespace Tessel;

/// <summary>The pictures of the in-level screens by their content keys: the screens' own art and the reward pictures they borrow.</summary>
public static class IngameArt
{
    public const string Folder = "art/ingame/";

    public static Sprite? Own(string name) => Kit.Sprite(Folder + name + ".svg");

    public static Sprite? Reward(string name) => Kit.Sprite("art/rewards/" + name + ".svg");

    /// <summary>The picture of an item or booster by its reward id; null for any other id.</summary>
    public static Sprite? Prop(int propId) => propId switch
    {
        3001 => Reward("prop_frozen_time"),
        3002 => Reward("prop_bomb"),
        3003 => Reward("prop_hammer"),
        3004 => Reward("prop_vacuum"),
        3005 => Reward("prop_sandglass"),
        3006 => Reward("infinite_sandglass"),
        3007 => Reward("prop_flying_thunder"),
        3008 => Reward("infinite_flying_thunder"),
        _ => null,
    };

    /// <summary>The content key of a picture shown as a texture, such as a fail or tutorial picture.</summary>
    public static string Key(string name) => Folder + name + ".svg";
}
