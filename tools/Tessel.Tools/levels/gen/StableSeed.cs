namespace Tessel.Tools.Levels.Gen;

/// <summary>Seeds mixed from several numbers the same way in every process (unlike <see cref="HashCode"/>).</summary>
public static class StableSeed
{
    public static int Of(params int[] parts)
    {
        ulong h = 0x9E3779B97F4A7C15;
        foreach (int part in parts)
        {
            h ^= (uint)part;
            h += 0x9E3779B97F4A7C15;
            h = (h ^ (h >> 30)) * 0xBF58476D1CE4E5B9;
            h = (h ^ (h >> 27)) * 0x94D049BB133111EB;
            h ^= h >> 31;
        }
        return (int)(h & 0x7FFFFFFF);
    }
}
