/*
 * Checks the WAV codec by round trip, by header fields read at fixed byte offsets, and by damaged
 * input. The rejection tests start from a valid ten-sample encoding and spoil one thing at a time,
 * so the InvalidDataException they expect comes from that one change.
 */
using System.Buffers.Binary;
using Tessel.Tools.Sounds;

namespace Tessel.Tests.Tools;

public sealed class WavFileTests
{
    [Fact]
    public void SamplesSurviveAWriteAndReadToSixteenBits()
    {
        // Covers both range ends and beyond: 1.7 and -3 must come back clamped to 1 and -1, while
        // 1e-6, far below one sixteen-bit step, must read as 0 within the tolerance.
        double[] samples = [0, 0.5, -0.5, 1, -1, 1.7, -3, 1e-6];
        double[] read = WavFile.Decode(WavFile.Encode(samples));
        double[] expected = [0, 0.5, -0.5, 1, -1, 1, -1, 0];
        Assert.Equal(expected.Length, read.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            // The tolerance is one step, 1/32767 or about 0.00003.
            Assert.Equal(expected[i], read[i], 1.0 / short.MaxValue);
        }
    }

    [Fact]
    public void TheHeaderDescribesSixteenBitMonoPcm()
    {
        byte[] bytes = WavFile.Encode(new double[10]);
        // A 44-byte header, then ten samples of two bytes each.
        Assert.Equal(44 + 20, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(20, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
    }

    [Theory]
    [InlineData(22, 2, 2)] // stereo
    [InlineData(34, 2, 8)] // 8-bit
    [InlineData(20, 2, 3)] // floating point
    [InlineData(24, 4, 48000)] // another sample rate
    [InlineData(40, 4, 30)] // data running past the end
    [InlineData(8, 4, 0x46564157)] // "WAVF" instead of "WAVE"
    public void AnythingElseIsRejected(int offset, int width, int value)
    {
        byte[] bytes = WavFile.Encode(new double[10]);
        if (width == 2)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(offset), (short)value);
        }
        else
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
        }
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes));
    }

    [Fact]
    public void ATruncatedFileIsRejected()
    {
        byte[] bytes = WavFile.Encode(new double[10]);
        // Thirty bytes stop inside the header; dropping the last two leaves the header whole, but
        // with 18 data bytes where it declares 20.
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes.AsSpan(0, 30)));
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes.AsSpan(0, bytes.Length - 2)));
    }
}
