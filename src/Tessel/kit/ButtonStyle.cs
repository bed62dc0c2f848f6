namespace Tessel;

/// <summary>The look of a button: its art and the outline of its white label.</summary>
public sealed record ButtonStyle(string Piece, Color Outline)
{
    /// <summary>Confirms.</summary>
    public static readonly ButtonStyle Green = new("button_green", KitColors.GreenOutline);

    /// <summary>Closes or refuses.</summary>
    public static readonly ButtonStyle Red = new("button_red", KitColors.RedOutline);

    /// <summary>Neutral.</summary>
    public static readonly ButtonStyle Blue = new("button_blue", KitColors.BlueOutline);

    public static readonly ButtonStyle Orange = new("button_orange", KitColors.OrangeOutline);

    public static readonly ButtonStyle Purple = new("button_purple", KitColors.PurpleOutline);

    /// <summary>Out of reach.</summary>
    public static readonly ButtonStyle Gray = new("button_gray", KitColors.GrayOutline);
}
