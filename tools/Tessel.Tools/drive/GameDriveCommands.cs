using System.Text.Json.Nodes;

namespace Tessel.Tools.Drive;

/// <summary>The driver's lines that speak to the game itself: <c>host MESSAGE ARG</c> and the <c>save</c> member of the state line.</summary>
public static class GameDriveCommands
{
    public static void Register(Driver driver)
    {
        driver.Commands["host"] = args => Host(driver, args);
        driver.StateParts["save"] = _ => DataMgr.Instance is null ? null : JsonNode.Parse(DataMgr.GetGameDataString());
    }

    /// <summary>Sends a host message as the host does, posted to the game's thread, and lets the frame that runs it pass.</summary>
    private static void Host(Driver driver, string args)
    {
        int space = args.IndexOf(' ');
        var name = space < 0 ? args : args[..space];
        var argument = space < 0 ? "" : args[(space + 1)..].Trim();
        if (!HostMessages.Names.Contains(name))
            throw new DriveException($"unknown host message {name}");
        driver.World.Post(() => HostMessages.Deliver(name, argument));
        driver.Step();
    }
}
