/*
 * Checks the shell's sound manager with fake clips, reading the music player and the world's mixer
 * to see what was started. Clips load like other assets, so a sound asked for the first time is
 * heard only after a game step. The music tests set the wish to play before the clip exists, and
 * the effect tests count starts and loads.
 */
namespace Tessel.Tests.Shell;

public class SoundTests
{
    /// <summary>A shell whose clips arrive only when let through, counting loads per key.</summary>
    private static (ShellGame Game, Dictionary<string, int> Loads) Start()
    {
        var loads = new Dictionary<string, int>();
        var game = ShellGame.Start(world =>
        {
            // The setup runs after ShellGame has registered its own clips, so these counting
            // factories take their place.
            foreach (var key in ShellGame.SoundKeys)
                world.Assets.Register(key, () => { loads[key] = loads.GetValueOrDefault(key) + 1; return ShellGame.FakeClip(key); });
        });
        return (game, loads);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void TheMusicStartsWithTheWishOfTheMomentItArrives(bool playBeforeArrival, bool stopBeforeArrival, float volume)
    {
        // A factory that yields null leaves the player without a clip after start, so the wish can
        // be set before the music arrives.
        var game = ShellGame.Start(world => world.Assets.Register("sounds/bgm_game.wav", () => null));
        var sound = game.Shell.Sound;
        Assert.Null(sound.m_GameMusicPlayer.Clip);
        if (playBeforeArrival)
            sound.PlayBGM();
        Assert.Equal(playBeforeArrival, sound.mWillPlay);
        if (stopBeforeArrival)
            sound.StopBGM();
        // The working clip replaces the empty one, and InitSoundMgr asks for it again.
        game.World.Assets.Register("sounds/bgm_game.wav", () => ShellGame.FakeClip("bgm"));
        sound.InitSoundMgr();
        game.Step();
        // The music runs in all three cases; the wish only sets its volume, 1 for play and 0
        // otherwise.
        Assert.True(sound.m_GameMusicPlayer.IsPlaying);
        Assert.True(sound.m_GameMusicPlayer.Loop);
        Assert.Equal(volume, sound.m_GameMusicPlayer.Volume);

        sound.PlayBGM();
        Assert.Equal(1, sound.m_GameMusicPlayer.Volume);
        sound.StopBGM();
        Assert.Equal(0, sound.m_GameMusicPlayer.Volume);
        // StopBGM mutes the music and leaves it running, so PlayBGM only has to raise the volume
        // again.
        Assert.True(sound.m_GameMusicPlayer.IsPlaying);
    }

    [Fact]
    public void AnEffectSoundsOnceItsClipHasLoadedAndAtOnceAfter()
    {
        var (game, loads) = Start();
        var mixer = game.World.Audio;
        // The count is taken after the start, so sounds from building the shell do not matter.
        int before = mixer.StartedCount;
        game.Shell.Sound.PlayBtnClick();
        Assert.Equal(before, mixer.StartedCount);
        game.Step();
        Assert.Equal(before + 1, mixer.StartedCount);
        game.Shell.Sound.PlayBtnClick();
        Assert.Equal(before + 2, mixer.StartedCount);
        Assert.Equal(1, loads["sounds/button_click.wav"]);
        Assert.Equal("sounds/button_click.wav", mixer.History[^1]);
    }

    [Fact]
    public void WithSoundOffNoEffectIsAskedForButOneAskedBeforeStillSounds()
    {
        var (game, loads) = Start();
        var sound = game.Shell.Sound;
        int before = game.World.Audio.StartedCount;
        // This clip is still loading when sound is switched off. The setting is read when an
        // effect is asked for, not when its clip arrives, so this one is still heard.
        sound.PlayWin();
        DataMgr.GameData.sound = false;
        sound.PlayBoom();
        sound.PlayBtnClick();
        game.Step(2);
        Assert.Equal(before + 1, game.World.Audio.StartedCount);
        // A refused effect does not even start a load, so its key never enters the dictionary.
        Assert.False(loads.ContainsKey("sounds/boom.wav"));
        Assert.False(loads.ContainsKey("sounds/button_click.wav"));
    }
}
