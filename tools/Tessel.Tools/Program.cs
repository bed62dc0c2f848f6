using System.CommandLine;

RootCommand root = new("Developer tools for Tessel.")
{
    Tessel.Tools.Sounds.SoundsCommand.Create(),
};
return root.Parse(args).Invoke();
