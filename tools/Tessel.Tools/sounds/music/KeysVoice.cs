namespace Tessel.Tools.Sounds;

/// <summary>Soft electric keys: a frequency-modulated tone whose brightness fades after the strike, with a faint tine.</summary>
public sealed class KeysVoice : IInstrument
{
    public void Play(double[] buffer, double start, double length, double frequency, double velocity)
    {
        Func<double, double> amplitude = Env.Adsr(0.004, 0.7, 0.3, length, 0.3);
        Synth.Each(buffer, start, length + 2.2, t =>
        {
            double w = 2 * Math.PI * frequency * t;
            double index = 0.25 + 0.9 * velocity * Math.Exp(-t / 0.4);
            double body = Math.Sin(w + index * Math.Sin(w));
            double tine = 0.12 * Math.Exp(-t / 0.06) * Math.Sin(4 * w);
            return velocity * amplitude(t) * (body + tine);
        });
    }
}
