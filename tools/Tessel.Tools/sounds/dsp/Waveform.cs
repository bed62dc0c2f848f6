/*
 * Selects the formula in Oscillator.Next, which throws for unlisted values.
 */
namespace Tessel.Tools.Sounds;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
