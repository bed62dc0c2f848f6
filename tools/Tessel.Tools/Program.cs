/*
 * Gathers the developer tools' subcommands under one root command, parses the program's arguments
 * against them, runs the one they name and hands its exit code to the shell.
 */
using System.CommandLine;
using Tessel.Tools.Bench;
using Tessel.Tools.Drive;
using Tessel.Tools.Gallery;
using Tessel.Tools.Journey;
using Tessel.Tools.Levels;
using Tessel.Tools.Monkey;
using Tessel.Tools.Sounds;

RootCommand root = new("Developer tools for Tessel.")
{
    DriveCommand.Create(),
    GalleryCommand.Create(),
    SoundsCommand.Create(),
    LevelsCommand.Create(),
    BenchCommand.Create(),
    JourneyCommand.Create(),
    MonkeyCommand.Create(),
    PlayWindowCommand.Create(),
    KillTestCommand.Create(),
};
return root.Parse(args).Invoke();
