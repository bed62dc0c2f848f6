namespace Tessel;

/// <summary>
/// The pictures of the in-level tutorials of the board's variants and furniture: each shows the variant on a small
/// board as the board scene draws it. A picture is named like the tutorial's own picture, and loads as a
/// texture by <see cref="Key"/>.
/// </summary>
public static class VariantTutorials
{
    public const string Folder = "art/variants/tutorials/";

    /// <summary>Width and height of every picture, in pixels: the tutorial card's picture box.</summary>
    public const int Width = 480;
    public const int Height = 300;

    /// <summary>The tutorial pictures that show the board, by their names in the tutorial table.</summary>
    public static readonly string[] Names =
    [
        "tutorial_arrow", "tutorial_double_deck", "tutorial_frozen", "tutorial_star", "tutorial_chain", "tutorial_combine",
        "tutorial_gate", "tutorial_time_bomb", "tutorial_rope", "tutorial_color_obstacle", "tutorial_frozen_door",
        "tutorial_moveable_door", "tutorial_wood", "tutorial_gray", "tutorial_pinned", "tutorial_color_door",
        "tutorial_chain_door", "tutorial_size_door", "tutorial_combo_chain", "tutorial_hide", "tutorial_bomb2",
        "tutorial_curtain", "tutorial_move_wood", "tutorial_loop_door", "tutorial_add_time", "tutorial_color_change",
        "tutorial_move_door2", "tutorial_color_size_door", "tutorial_flower", "tutorial_color_change2",
    ];

    /// <summary>The content key of a picture by its name, or null when no variant picture has that name.</summary>
    public static string? Key(string name) => Array.IndexOf(Names, name) >= 0 ? Folder + name + ".png" : null;
}
