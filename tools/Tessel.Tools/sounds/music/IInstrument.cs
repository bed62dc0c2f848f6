namespace Tessel.Tools.Sounds;

/// <summary>A voice that adds one note into a buffer, ringing on past its length by its own release.</summary>
public interface IInstrument
{
    void Play(double[] buffer, double start, double length, double frequency, double velocity);
}
