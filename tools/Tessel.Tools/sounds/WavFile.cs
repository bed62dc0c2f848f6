/*
 * Converts between samples and WAV bytes with a fixed 44-byte header: the RIFF tag, a 16-byte fmt
 * chunk, then the data chunk. Encode and Decode use the same offsets, so a layout change must be
 * made in both. Decode checks the header fields before it reads samples and throws
 * InvalidDataException at the first mismatch, so files with extra chunks are refused.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tessel.Tools.Sounds;

/// <summary>Reads and writes the one format the game loads: RIFF WAVE, 16-bit PCM, mono, at <see cref="Audio.SampleRate"/>.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    /// <summary>The file's bytes, with each sample rounded to 16 bits and held within full scale.</summary>
    public static byte[] Encode(ReadOnlySpan<double> samples)
    {
        // Two bytes per sample; empty input gives a bare 44-byte header, which Decode accepts and
        // turns into an empty array.
        byte[] bytes = new byte[HeaderSize + samples.Length * 2];
        Span<byte> span = bytes;
        Ascii(span, 0, "RIFF");
        // The RIFF size leaves out the tag and the size field itself, hence 8 less than the file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        Ascii(span, 8, "WAVE");
        Ascii(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Audio.SampleRate);
        // Bytes per second: one channel of two bytes per sample, so 88200 at 44100 Hz.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Audio.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Ascii(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // The range is symmetric: 1.0 gives 32767, -1.0 gives -32767 and 1.5 is held at 32767.
            // Clamping must come before the cast, which would not saturate.
            short value = (short)Math.Clamp(Math.Round(samples[i] * short.MaxValue), -short.MaxValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], value);
        }
        return bytes;
    }

    /// <summary>The samples of a file in this format, scaled to [-1, 1]; any other layout or format is an error.</summary>
    public static double[] Decode(ReadOnlySpan<byte> bytes)
    {
        // Must come first, since the later checks read as far as byte 43.
        Require(bytes.Length >= HeaderSize, "shorter than a header");
        Require(Ascii(bytes, 0, 4) == "RIFF" && Ascii(bytes, 8, 4) == "WAVE", "not a RIFF WAVE file");
        Require(BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) == bytes.Length - 8, "RIFF size does not match the file");
        Require(Ascii(bytes, 12, 4) == "fmt " && BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]) == 16, "no plain fmt chunk");
        Require(BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]) == 1, "not PCM");
        Require(BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]) == 1, "not mono");
        Require(BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]) == Audio.SampleRate, $"not {Audio.SampleRate} Hz");
        Require(BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]) == Audio.SampleRate * 2, "wrong byte rate");
        Require(BinaryPrimitives.ReadInt16LittleEndian(bytes[32..]) == 2, "wrong block alignment");
        Require(BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]) == 16, "not 16-bit");
        Require(Ascii(bytes, 36, 4) == "data", "no data chunk after fmt");
        int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]);
        // The data must fill the rest of the file exactly, so the loop below cannot read past the
        // end.
        Require(size == bytes.Length - HeaderSize && size % 2 == 0, "data size does not match the file");
        double[] samples = new double[size / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            // Divides by the same factor Encode multiplies by, so a sample within full scale comes
            // back within half a 16-bit step.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(HeaderSize + 2 * i)..]) / (double)short.MaxValue;
        }
        return samples;
    }

    private static void Ascii(Span<byte> bytes, int at, string text) => Encoding.ASCII.GetBytes(text, bytes[at..]);

    private static string Ascii(ReadOnlySpan<byte> bytes, int at, int length) => Encoding.ASCII.GetString(bytes.Slice(at, length));

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException($"Not a 16-bit mono {Audio.SampleRate} Hz PCM WAV file: {problem}.");
        }
    }
}
