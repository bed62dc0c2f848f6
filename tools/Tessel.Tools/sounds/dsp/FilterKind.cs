/*
 * Selects the Biquad response Synth.Set configures; BandPass takes its default case.
 */
namespace Tessel.Tools.Sounds;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
