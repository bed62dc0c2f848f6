using System.CommandLine;
using Tessel.Desktop;

namespace Tessel.Tools.Monkey;

/// <summary>
/// `play-window`: the desktop program as it ships (its host, window, store and stand-ins) with a player that plays it
/// in real time; the kill test starts it and kills it. Other tokens are the program's own settings (--DataDir=…).
/// </summary>
public static class PlayWindowCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the player.", DefaultValueFactory = _ => 1 };
        var solutions = new Option<string?>("--solutions") { Description = "A folder of level solutions, lv_N.txt, to win levels with." };
        var command = new Command("play-window", "Run the game in its window with a random player, for the kill test.") { seed, solutions };
        command.TreatUnmatchedTokensAsErrors = false;
        command.SetAction(result =>
        {
            var settings = DesktopSettings.Load([.. result.UnmatchedTokens]);
            Tessel.StandIns.StandInSet? standIns = null;
            int code = DesktopHost.Run(settings, world =>
            {
                standIns = Tessel.StandIns.StandIns.Create(key => settings.Configuration[key], world.Clock, settings.DataDir,
                    content: world.Assets.Content, report: world.Log.Warning);
                standIns.Install(world);
                GameBoot.Start(world);
                WindowPlayer.Attach(world, standIns.Host, result.GetValue(seed), result.GetValue(solutions));
            }, () => standIns?.IsBusy == true);
            standIns?.Dispose();
            return code;
        });
        return command;
    }
}
