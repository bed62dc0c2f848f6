using System.Reflection;

namespace Tessel;

/// <summary>
/// The in-level screens as level play reaches them. The board must run whether or not those screens are in the
/// game: a panel opens only when the alias table names its template, and its operations, its opening data and the
/// tutorial table are found by name, so that nothing here depends on their types at build time.
/// </summary>
public static class InGamePanels
{
    private static readonly Dictionary<(Type, string), MethodInfo?> s_methods = [];

    /// <summary>Whether the alias table names the panel's template.</summary>
    public static bool Exists(PanelConfig config) => ResCache.Instance?.m_resQueueDict.ContainsKey(config.UIKey) == true;

    public static void Open(PanelConfig config, PanelData? data = null, Action<UIPanel>? opened = null)
    {
        if (UIMgr.Instance is not { } ui)
            return;
        if (!Exists(config))
        {
            GameLog.Info($"===>{config.UIKey} 尚未加入游戏");
            return;
        }
        ui.AsyncOpenPanel(config, data, opened);
    }

    public static void Close(PanelConfig config) => UIMgr.Instance?.ClosePanel(config);

    /// <summary>Calls an operation of the live panel, when there is one that has it.</summary>
    public static void Call(PanelConfig config, string operation, params object?[] args)
    {
        if (UIMgr.Instance?.GetPanel<UIPanel>(config) is not { } panel)
            return;
        if (Method(panel.GetType(), operation, args.Length) is { } method)
            method.Invoke(panel, Convert(method, args));
    }

    // ---- the game panel ----------------------------------------------------------------------------------------

    public static void OpenGamePanel(int level, int difficulty, Action<UIPanel>? opened) =>
        Open(UIConfig.UI_GamePanel, Data("GamePanelData", ("Difficulty", difficulty), ("Level", level)), opened);

    public static void UseItem(int itemId, bool isGuide) => Call(UIConfig.UI_GamePanel, "UseItem", itemId, isGuide);

    public static void OnItemNodeSelect() => Call(UIConfig.UI_GamePanel, "OnItemNodeSelect");

    public static void ItemEnd() => Call(UIConfig.UI_GamePanel, "ItemEnd");

    /// <summary>The seconds' flight to the timer and, when asked, the "+n" label, both from a panel point.</summary>
    public static void AddTimeEffect(Vector3 uiPos, int time, bool showAnime)
    {
        Call(UIConfig.UI_GamePanel, "AddTimeAnimFX", uiPos, 0.7f);
        if (showAnime)
            Call(UIConfig.UI_GamePanel, "AddTimeAnim", uiPos, (float)time);
    }

    // ---- the booster intro -------------------------------------------------------------------------------------

    /// <summary>Opens the booster intro; false when it is not in the game, and the caller starts the boosters itself.</summary>
    public static bool OpenPrepareAnim(PrepareAnimRequest request)
    {
        if (!Exists(UIConfig.UI_GamePrepareAnim))
            return false;
        var data = Data("UI_GamePrepareAnimData",
            ("WinningStreak", request.WinningStreak),
            ("SandglassWSCount", request.SandglassWSCount),
            ("FlyingThunderWSCount", request.FlyingThunderWSCount),
            ("SandglassCount", request.SandglassCount),
            ("FlyingThunderCount", request.FlyingThunderCount),
            ("OnAnimeEnd", request.OnAnimeEnd));
        Open(UIConfig.UI_GamePrepareAnim, data);
        return true;
    }

    // ---- tutorials ---------------------------------------------------------------------------------------------

    /// <summary>The tutorial of a player level from the tutorial dialog's table, or null without one.</summary>
    public static int? TutorialFor(int playerLevel)
    {
        if (GameType("UI_TutorialDialog")?.GetMethod("IsTutorialLevel", BindingFlags.Public | BindingFlags.Static) is not { } method
            || method.GetParameters().Length != 2)
            return null;
        var args = new object?[] { playerLevel, null };
        if (method.Invoke(null, args) is not true || args[1] is not { } info)
            return null;
        var type = info.GetType();
        object? id = type.GetField("tutorialId")?.GetValue(info) ?? type.GetProperty("tutorialId")?.GetValue(info);
        return id is null ? null : System.Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture);
    }

    // ---- by name -----------------------------------------------------------------------------------------------

    private static Type? GameType(string name) => typeof(UIPanel).Assembly.GetType("Tessel." + name);

    /// <summary>Panel data of a type named in the game, with its members set; null when the type is not there.</summary>
    private static PanelData? Data(string typeName, params (string Member, object? Value)[] members)
    {
        if (GameType(typeName) is not { } type || !typeof(PanelData).IsAssignableFrom(type) || Activator.CreateInstance(type) is not PanelData data)
            return null;
        foreach (var (member, value) in members)
        {
            if (type.GetField(member) is { } field && Fits(field.FieldType, value))
                field.SetValue(data, value);
            else if (type.GetProperty(member) is { CanWrite: true } property && Fits(property.PropertyType, value))
                property.SetValue(data, value);
        }
        return data;
    }

    private static bool Fits(Type type, object? value) => value is null ? !type.IsValueType : type.IsInstanceOfType(value);

    private static MethodInfo? Method(Type type, string name, int arity)
    {
        if (!s_methods.TryGetValue((type, name), out var method))
        {
            foreach (var candidate in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
                if (candidate.Name == name && candidate.GetParameters().Length == arity)
                    method = candidate;
            s_methods[(type, name)] = method;
        }
        return method;
    }

    /// <summary>Numbers take the parameter's numeric type, so that an int or a float operation both take a count.</summary>
    private static object?[] Convert(MethodInfo method, object?[] args)
    {
        var parameters = method.GetParameters();
        for (int i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (args[i] is IConvertible convertible and not string && type.IsPrimitive && args[i]!.GetType() != type)
                args[i] = convertible.ToType(type, System.Globalization.CultureInfo.InvariantCulture);
        }
        return args;
    }
}
