using Tessel;
using Tessel.Desktop;
using Tessel.StandIns;

MallocTuning.Apply();
var settings = DesktopSettings.Load(args);
StandInSet? standIns = null;
Action<World> boot = settings.Configuration["Preview"] switch
{
    "scene" => ScenePreview.Boot,
    _ => world =>
    {
        standIns = StandIns.Create(key => settings.Configuration[key], world.Clock, settings.DataDir,
            content: world.Assets.Content, report: world.Log.Warning);
        standIns.Install(world);
        GameBoot.Start(world);
    }
    ,
};
int code = DesktopHost.Run(settings, boot, () => standIns?.IsBusy == true, GameBoot.IsPlayable);
standIns?.Dispose();
return code;
