using System.CommandLine;
using Tessel.Tools.Drive;

RootCommand root = new("Developer tools for Tessel.")
{
    DriveCommand.Create(),
};
return root.Parse(args).Invoke();
