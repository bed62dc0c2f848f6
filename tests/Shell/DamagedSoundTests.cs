using Tessel.Tools;

namespace Tessel.Tests.Shell;

/// <summary>A sound file whose chunks do not fit in it is refused by name, and the game plays on without it.</summary>
public class DamagedSoundTests
{
    /// <summary>A RIFF/WAVE header and then the given chunks, each an id and a stated size before its bytes.</summary>
    private static byte[] Wav(params (string Id, int Size, byte[] Bytes)[] chunks)
    {
        var data = new List<byte>();
        data.AddRange("RIFF"u8.ToArray());
        data.AddRange(BitConverter.GetBytes(0));
        data.AddRange("WAVE"u8.ToArray());
        foreach (var (id, size, bytes) in chunks)
        {
            data.AddRange(System.Text.Encoding.ASCII.GetBytes(id));
            data.AddRange(BitConverter.GetBytes(size));
            data.AddRange(bytes);
        }
        return [.. data];
    }

    /// <summary>Mono 16-bit PCM at 8 kHz.</summary>
    private static readonly (string, int, byte[]) Format = ("fmt ", 16, [1, 0, 1, 0, 0x40, 0x1F, 0, 0, 0x80, 0x3E, 0, 0, 2, 0, 16, 0]);

    private static (string, int, byte[]) Chunk(string id, int size, int bytes) => (id, size, new byte[bytes]);

    [Fact]
    public void AWellFormedFileIsRead()
    {
        var clip = AudioClip.FromWav("sounds/x.wav", Wav(Chunk("JUNK", 3, 4), Format, Chunk("data", 200, 200)));
        Assert.Equal(100, clip.Samples.Length);
        Assert.Equal(8000, clip.SampleRate);
    }

    public static TheoryData<string, byte[]> Broken => new()
    {
        { "a chunk of size -8", Wav(Chunk("JUNK", -8, 40)) },
        { "a chunk larger than the file", Wav(Chunk("JUNK", int.MaxValue, 40), Format, Chunk("data", 200, 200)) },
        { "sound data cut short", Wav(Format, Chunk("data", 48000, 100)) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void AFileWhoseChunksDoNotFitIsRefusedWithItsName(string fault, byte[] file)
    {
        // Run aside, so that a reader that loops fails the test instead of holding the run.
        var read = Task.Run(() => AudioClip.FromWav("sounds/x.wav", file));
        Assert.True(((IAsyncResult)read).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)), fault + ": the reader did not end");
        var refused = Assert.IsType<InvalidDataException>(read.Exception?.InnerException);
        Assert.Contains("sounds/x.wav", refused.Message);
    }

    [Fact]
    public void WithItsMusicFileDamagedTheGameStartsSilentAndSaysWhichFile()
    {
        using var content = new ContentWith(IContentSource.FromFolder(ContentFolder.Find()),
            new Dictionary<string, byte[]?> { ["sounds/bgm_game.wav"] = Wav(Chunk("JUNK", -8, 40)) });
        using var game = ToolGame.Boot(new ToolGame.Options { Quiet = true, Content = _ => content });
        var errors = new List<string>();
        game.World.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        });
        game.Driver.WaitFor(GameBoot.IsPlayable, "the first level did not start");
        Assert.Null(SoundMgr.Instance!.m_GameMusicPlayer.Clip);
        var line = Assert.Single(errors);
        Assert.Contains("sounds/bgm_game.wav", line);
        Assert.Contains("-8", line);
    }
}
