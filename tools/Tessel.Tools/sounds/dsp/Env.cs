namespace Tessel.Tools.Sounds;

/// <summary>Amplitude and parameter curves as functions of the seconds since a sound began.</summary>
public static class Env
{
    /// <summary>A smooth rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Perc(double attack, double decay) =>
        t => t < 0 ? 0 : t < attack ? Smooth(t / attack) : Math.Exp(-(t - attack) / decay);

    /// <summary>
    /// Attack, decay to <paramref name="sustain"/>, hold until <paramref name="gate"/> seconds, then an exponential release
    /// with time constant <paramref name="release"/>.
    /// </summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double gate, double release)
    {
        double Held(double t) => t < attack ? Smooth(t / attack) : sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
        return t => t < 0 ? 0 : t < gate ? Held(t) : Held(gate) * Math.Exp(-(t - gate) / release);
    }

    /// <summary>A smooth rise over <paramref name="rise"/>, a plateau, and a smooth fall that ends at <paramref name="length"/>.</summary>
    public static Func<double, double> Swell(double rise, double length, double fall) =>
        t => t <= 0 || t >= length ? 0 : Math.Min(Math.Min(1, Smooth(t / rise)), Smooth((length - t) / fall));

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/> geometrically over <paramref name="time"/>, then holds.</summary>
    public static Func<double, double> Glide(double from, double to, double time) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / time, 0, 1));

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/> linearly over <paramref name="time"/>, then holds.</summary>
    public static Func<double, double> Line(double from, double to, double time) =>
        t => from + (to - from) * Math.Clamp(t / time, 0, 1);

    /// <summary>An S-shaped step from 0 to 1 over the unit interval.</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
