/// <summary>The log wrapper of the game; the coloured and positional variants are kept silent.</summary>
public static class MyLog
{
    public static void Info(string text) => Tessel.GameLog.Info(text);

    public static void Error(string text) => Tessel.GameLog.Error(text);

    public static void ColorInfo(Tessel.Engine.Color color, string text) { }

    public static void RedInfo(string msg) { }

    public static void GreenInfo(string msg) { }

    public static void BlueInfo(string msg) { }

    public static void Info(string tag, Vector3 position) { }
}
