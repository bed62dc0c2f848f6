using Tessel.Desktop;

var settings = DesktopSettings.Load(args);
Action<World> boot = settings.Configuration["Preview"] == "scene" ? ScenePreview.Boot : LoadingPreview.Boot;
return DesktopHost.Run(settings, boot);
