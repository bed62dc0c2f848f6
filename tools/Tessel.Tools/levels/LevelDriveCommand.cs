using Tessel.Tools.Drive;

namespace Tessel.Tools.Levels;

/// <summary>
/// The driver's <c>level 25</c> and <c>level my.json</c>: leaves the present screen, loads that level (or the level
/// file, played as the player's present level) without energy, and waits until its board stands.
/// </summary>
public static class LevelDriveCommand
{
    public static void Register(Driver driver)
    {
        driver.Commands["level"] = args => Load(driver, args);
        HoldDriveCommand.Register(driver);
    }

    private static void Load(Driver driver, string args)
    {
        var app = App.Instance ?? throw new DriveException("the game has not started yet");
        int level;
        if (int.TryParse(args, out int number) && number > 0)
        {
            level = number;
        }
        else if (args.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            if (!File.Exists(args))
                throw new DriveException($"no level file {args}");
            level = DataMgr.GameData.GetLevel();
            var key = LevelFile.Key(LevelMapping.TransformToRealLevel(level, GameLevelHost.kRepeatStartLevel));
            var text = File.ReadAllText(args);
            // Named by its path, so that the game tells a fault in it by the file the script gave.
            var path = Path.GetFullPath(args);
            driver.World.Assets.Register(key, () => new TextAsset(path, text));
        }
        else
        {
            throw new DriveException($"level needs a number or a .json file, not {args}");
        }
        LeaveScreens();
        var before = TesselGame.Instance;
        int errors = driver.World.Log.ErrorCount;
        app.LoadLevel(level, new PrepareInfo(), null);
        driver.WaitFor(() => Stands(before) || driver.World.Log.ErrorCount > errors, $"level {level} did not stand within 30 s");
    }

    private static bool Stands(TesselGame? before) =>
        TesselGame.Instance is { Data: not null } game && game != before && game.GetComponent<BoardView>() is { IsBuilt: true }
        && UIMgr.Instance?._loading.Node.ActiveSelf == false;

    /// <summary>Closes every open panel, as going to another screen does.</summary>
    private static void LeaveScreens()
    {
        if (UIMgr.Instance is not { } ui)
            return;
        var panels = new List<UIPanel>();
        foreach (var layer in new[] { ui._panelRoot, ui._popRoot, ui._guideRoot })
            foreach (var child in layer.Node.Children)
                if (child.GetComponent<UIPanel>() is { } panel)
                    panels.Add(panel);
        foreach (var panel in panels)
            ui.ClosePanel(panel);
        ui.CanTouch();
    }
}
