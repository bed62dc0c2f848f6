using System.CommandLine;

RootCommand root = new("Developer tools for Tessel.")
{
};
return root.Parse(args).Invoke();
