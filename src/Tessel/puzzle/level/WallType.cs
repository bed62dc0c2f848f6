namespace Tessel;

/// <summary>A wall piece of the board's rim: 1 to 4 straight edges, 5 to 8 corners, 9 to 12 thick straight pieces.</summary>
public enum WallType
{
    HorizontalTop = 1,
    HorizontalBottom = 2,
    VerticalLeft = 3,
    VerticalRight = 4,
    TopLeft = 5,
    TopRight = 6,
    BottomLeft = 7,
    BottomRight = 8,
    ThickHorizontal = 9,
    ThickVertical = 10,
    ExtraThickHorizontal = 11,
    ExtraThickVertical = 12,
}
