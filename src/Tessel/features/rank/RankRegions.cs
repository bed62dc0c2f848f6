namespace Tessel;

/// <summary>How the rank tabs ask for another region: through the region picker, once its screen wires itself here.</summary>
public static class RankRegions
{
    /// <summary>Opens the picker on the region shown; the callback gets the choice; the flag offers "总榜" first.</summary>
    public static Action<string, Action<string>, bool>? Picker;

    public static void Pick(string current, Action<string> onChosen, bool withAllRegions)
    {
        if (Picker is { } picker)
            picker(current, onChosen, withAllRegions);
        else
            MyLog.Info("===>没有地区选择界面");
    }
}
