namespace Tessel;

/// <summary>Why the home screen opens.</summary>
public enum From
{
    Boot = 0,
    GameWin = 1,
    GamePause = 2,
    GameFailed = 3,
    Badge = 4,
}
