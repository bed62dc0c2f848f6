namespace Tessel.Tools.Levels;

/// <summary>
/// What a script played at a player's pace must leave: at least a quarter of the level's clock, and no bomb gone off.
/// </summary>
public static class PaceCheck
{
    public const float DefaultPace = 2;

    public static List<string> Problems(BoardPlayer play, LevelConfig config, float pace)
    {
        var problems = new List<string>();
        if (play.Host.Sounds.Contains(LevelSound.Boom) || play.Game.FailType is GameFailType.Boom or GameFailType.Boom2)
            problems.Add($"a bomb goes off at {Seconds(pace)} a move");
        else if (play.Data.State == TesselGameState.Win && play.Data.Timer < config.time / 4f)
            problems.Add($"at {Seconds(pace)} a move it wins with {play.Data.Timer:0.#} s of {config.time} s left, under a quarter");
        else if (play.Data.State == TesselGameState.Fail && play.Game.FailType == GameFailType.TimesUp)
            problems.Add($"at {Seconds(pace)} a move the clock runs out");
        return problems;
    }

    private static string Seconds(float pace) => $"{pace:0.##} s";
}
