/*
 * Carries a user's message together with an exit code; the factories fix both for the display,
 * OpenGL and font cases, and the public constructor takes any other pair.
 */
namespace Tessel.Desktop;

/// <summary>A condition the program cannot run under; its message tells the user what to do, without a stack trace.</summary>
public sealed class StartupFailure(string message, int exitCode) : Exception(message)
{
    /// <summary>
    /// The codes differ from each other and from zero, so the cause can be told without reading the
    /// message.
    /// </summary>
    public const int NoDisplay = 2;
    public const int NoOpenGL = 3;
    public const int NoChineseFont = 4;
    public const int NoContent = 5;
    public const int BlankPicture = 6;
    public const int DataFolder = 7;
    public const int PictureNotSaved = 8;

    public int ExitCode { get; } = exitCode;

    public static StartupFailure Display(string detail) =>
        new($"Tessel needs a display ({detail}). Start it inside a desktop session, or under Xvfb: xvfb-run ./run", NoDisplay);

    /// <summary>
    /// GLWindow.Open also uses this when a context opens but reports a version below 3.3.
    /// </summary>
    public static StartupFailure OpenGL(string detail) =>
        new($"Tessel needs OpenGL 3.3 ({detail}). Install the Mesa drivers: sudo apt-get install libgl1-mesa-dri libegl1", NoOpenGL);

    public static StartupFailure ChineseFont() =>
        new("Tessel needs a font with Chinese glyphs. Install one: sudo apt-get install fonts-noto-cjk", NoChineseFont);
}
