using System.CommandLine;
using Tessel.Tools.Drive;
using Tessel.Tools.Sounds;

RootCommand root = new("Developer tools for Tessel.")
{
    DriveCommand.Create(),
    SoundsCommand.Create(),
};
return root.Parse(args).Invoke();
