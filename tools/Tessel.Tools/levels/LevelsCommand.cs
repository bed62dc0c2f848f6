using System.CommandLine;

namespace Tessel.Tools.Levels;

/// <summary>`levels`: the level files' tools, one subcommand a line.</summary>
public static class LevelsCommand
{
    public static Command Create() => new("levels", "Level files.")
    {
        LevelVerify.Create(),
        ReportCommand.Create(),
        Gen.GenerateCommand.Create(),
        Hunt.HuntCommand.Create(),
    };
}
