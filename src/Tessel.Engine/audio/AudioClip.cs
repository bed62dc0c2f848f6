namespace Tessel.Engine;

/// <summary>A sound in memory: mono samples from -1 to 1 at a sample rate.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name => name;
    public float[] Samples => samples;
    public int SampleRate => sampleRate;
    public float Length => samples.Length / (float)sampleRate;

    /// <summary>
    /// Reads 16-bit PCM WAV, mono or stereo (mixed down). A file whose chunks do not fit in it (a size below 0,
    /// past the end, or a format chunk too short to hold a format) is refused with an error that names it.
    /// </summary>
    public static AudioClip FromWav(string name, byte[] data)
    {
        var span = data.AsSpan();
        if (data.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name} is not a WAV file.");
        int channels = 0, rate = 0, bits = 0, at = 12;
        while (at + 8 <= data.Length)
        {
            var id = span.Slice(at, 4);
            int size = BitConverter.ToInt32(data, at + 4);
            int body = at + 8;
            // Every step moves past a whole chunk inside the file, so the walk ends.
            if (size < 0 || size > data.Length - body)
                throw new InvalidDataException($"{name}: the chunk \"{Chunk(id)}\" at byte {at} claims {size} bytes, and {data.Length - body} follow.");
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                    throw new InvalidDataException($"{name}: the format chunk holds {size} bytes, not 16.");
                channels = BitConverter.ToInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToInt16(data, body + 14);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bits != 16 || channels < 1 || rate < 1)
                    throw new InvalidDataException($"{name}: only 16-bit PCM after a format chunk is read.");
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

    private static string Chunk(ReadOnlySpan<byte> id)
    {
        Span<char> text = stackalloc char[4];
        for (int i = 0; i < 4; i++)
            text[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(text);
    }
}
