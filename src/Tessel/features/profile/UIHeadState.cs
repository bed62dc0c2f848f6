namespace Tessel;

/// <summary>How a head icon or border of the profile lists stands: chosen, free to choose, or still locked.</summary>
public enum UIHeadState
{
    Selected = 0,
    UnlockNotSelected = 1,
    Locked = 2,
}
