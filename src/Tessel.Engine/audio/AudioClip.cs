namespace Tessel.Engine;

/// <summary>A sound in memory: mono samples from -1 to 1 at a sample rate.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name => name;
    public float[] Samples => samples;
    public int SampleRate => sampleRate;
    public float Length => samples.Length / (float)sampleRate;

    /// <summary>Reads 16-bit PCM WAV, mono or stereo (mixed down).</summary>
    public static AudioClip FromWav(string name, byte[] data)
    {
        var span = data.AsSpan();
        if (data.Length < 44 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name} is not a WAV file.");
        int channels = 1, rate = 44100, bits = 16, at = 12;
        while (at + 8 <= data.Length)
        {
            var id = span.Slice(at, 4);
            int size = BitConverter.ToInt32(data, at + 4);
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                channels = BitConverter.ToInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToInt16(data, body + 14);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bits != 16 || channels < 1)
                    throw new InvalidDataException($"{name}: only 16-bit PCM is read.");
                size = Math.Min(size, data.Length - body);
                int frames = size / (2 * channels);
                var samples = new float[frames];
                for (int i = 0; i < frames; i++)
                {
                    float sum = 0;
                    for (int c = 0; c < channels; c++)
                        sum += BitConverter.ToInt16(data, body + (i * channels + c) * 2) / 32768f;
                    samples[i] = sum / channels;
                }
                return new AudioClip(name, samples, rate);
            }
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name} has no sound data.");
    }
}
