namespace Tessel;

/// <summary>Replaces the loading scene with the main scene; the persistent root and its children stay.</summary>
public sealed class SceneMgr : Component
{
    private static readonly GameStatic<SceneMgr?> s_instance = new();

    public static SceneMgr? Instance => s_instance.Value.Alive();

    /// <summary>The asset key of the main scene's template.</summary>
    public string m_SceneMain = MainScene.TemplateKey;

    protected override void Awake() => s_instance.Value = this;

    public void ToMainScene(Action? callback) => StartRoutine(LoadMain(callback));

    private IEnumerator LoadMain(Action? callback)
    {
        object? loaded = null;
        bool done = false;
        World.Assets.Load(m_SceneMain, asset => { loaded = asset; done = true; });
        while (!done)
            yield return null;
        World.ClearScene();
        if (loaded is Template template)
            World.AddRoot(template.Instantiate());
        callback?.Invoke();
    }
}
