/*
 * Update counts frames and unscaled time until the interval fills, then turns them into an average
 * rate, and OnGui draws the text cached from it.
 */
using Tessel.Engine;

/// <summary>A frame-rate overlay at the top left: "FPS: 59.9" on a faint dark box, refreshed every 0.1 s of real time.</summary>
public sealed class FPSDisplay : ImmediateGui
{
    public float updateInterval = 0.1f;
    public int fontSize = 24;
    public Color textColor = new(0, 1, 0, 1);
    public float bgAlpha = 0.3f;

    public float _fps;
    public float _accumulator;
    public int _frameCount;

    private string _text = "FPS: 0.0";

    protected override void Update()
    {
        _accumulator += Time.UnscaledDeltaTime;
        _frameCount++;
        if (_accumulator < updateInterval)
            return;
        // Divides by the time really gathered, as the last frame usually overshoots the interval:
        // 7 frames of 16 ms give 7 / 0.112 = 62.5.
        _fps = _frameCount / _accumulator;
        _accumulator = 0;
        _frameCount = 0;
        _text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "FPS: {0:F1}", _fps);
    }

    protected override void OnGui(Gui gui)
    {
        var size = gui.MeasureText(_text, fontSize);
        // The box leaves a margin of 10 beside the text and 5 above and below it.
        gui.Box(new Rect(10, 10, size.X + 20, size.Y + 10), Color.Black.WithAlpha(bgAlpha));
        gui.Label(new Rect(20, 15, size.X, size.Y), _text, fontSize, textColor);
    }
}
