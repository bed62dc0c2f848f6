namespace Tessel;

/// <summary>The home screen's own pictures, by name.</summary>
public static class HomeArt
{
    /// <summary>A home entry's picture, such as "daily_reward".</summary>
    public static Sprite? Entry(string name) => Kit.Sprite("art/home/entries/" + name + ".svg");

    /// <summary>A piece of the journey road, such as "node_done".</summary>
    public static Sprite? Journey(string name) => Kit.Sprite("art/home/journey/" + name + ".svg");

    /// <summary>A piece of the home frame, such as "tab_plate".</summary>
    public static Sprite? Piece(string name) => Kit.Sprite("art/home/" + name + ".svg");
}
