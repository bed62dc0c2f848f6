namespace Tessel;

/// <summary>
/// Plays the one music track and the sound effects, switched by the record's music and sound settings. The music
/// source plays from its first load for the whole run; turning music off and on changes only its volume.
/// </summary>
public sealed class SoundMgr : Component
{
    private static readonly GameStatic<SoundMgr?> s_instance = new();

    /// <summary>Plays the music, looping.</summary>
    public AudioSource m_GameMusicPlayer = null!;

    /// <summary>Plays every effect once, overlapping.</summary>
    public AudioSource m_SoundPlayer = null!;

    public AssetReference fx_BgmGame = new("sounds/bgm_game.wav");
    public AssetReference fx_ButtonClick = new("sounds/button_click.wav");
    public AssetReference fx_FrozenBroken = new("sounds/frozen_broken.wav");
    public AssetReference fx_FrozenTimer = new("sounds/frozen_timer.wav");
    public AssetReference fx_Scissors = new("sounds/scissors.wav");
    public AssetReference fx_Vacuum = new("sounds/vacuum.wav");
    public AssetReference fx_Boom = new("sounds/boom.wav");
    public AssetReference fx_BoxUp = new("sounds/box_up.wav");
    public AssetReference fx_BoxDown = new("sounds/box_down.wav");
    public AssetReference fx_BoxBroken = new("sounds/box_broken.wav");
    public AssetReference fx_LinkBroken = new("sounds/link_broken.wav");
    public AssetReference fx_DoorMove = new("sounds/door_move.wav");
    public AssetReference fx_BuySuccess = new("sounds/buy_success.wav");
    public AssetReference fx_Key = new("sounds/key.wav");
    public AssetReference fx_Hammer = new("sounds/hammer.wav");
    public AssetReference fx_MissileBoom = new("sounds/missile_boom.wav");
    public AssetReference fx_MissileFly = new("sounds/missile_fly.wav");
    public AssetReference fx_Win = new("sounds/win.wav");
    public AssetReference fx_Fail = new("sounds/fail.wav");
    public AssetReference fx_GetCoin = new("sounds/get_coin.wav");
    public AssetReference fx_WoodBroken = new("sounds/wood_broken.wav");

    /// <summary>The music is wanted but its clip has not finished loading.</summary>
    public bool mWillPlay;

    public static SoundMgr? Instance => s_instance.Value.Alive();

    private static readonly Action<object?> s_noClip = static _ => { };
    private Action<object?>? _playLoaded;

    protected override void Awake()
    {
        s_instance.Value = this;
        _playLoaded = PlayLoaded;
    }

    /// <summary>Starts loading the music; it starts playing when it arrives, audible only if it was wished for.</summary>
    public void InitSoundMgr()
    {
        World.Assets.Load(fx_BgmGame.RuntimeKey, asset =>
        {
            if (asset is not AudioClip clip || !IsAlive)
                return;
            m_GameMusicPlayer.Clip = clip;
            m_GameMusicPlayer.Loop = true;
            m_GameMusicPlayer.Volume = mWillPlay ? 1 : 0;
            m_GameMusicPlayer.Play();
        });
    }

    public void PlayBGM()
    {
        if (m_GameMusicPlayer.Clip is not null)
            m_GameMusicPlayer.Volume = 1;
        else
            mWillPlay = true;
    }

    public void StopBGM()
    {
        mWillPlay = false;
        if (m_GameMusicPlayer.Clip is not null)
            m_GameMusicPlayer.Volume = 0;
    }

    /// <summary>Restarts the music 0.2 s later, once the game data is ready and music is on.</summary>
    public void ResumeMusicIfNeed()
    {
        if (DontDestroy.Instance is { gameDataReady: true } && DataMgr.GameData.music)
            this.DelayRun(0.2f, m_GameMusicPlayer.Play);
    }

    /// <summary>Plays an effect once, unless sound is off when it is asked for; its clip loads once and stays.</summary>
    public void PlayEffect(AssetReference src)
    {
        if (!DataMgr.GameData.sound)
            return;
        var loader = AssetRefMgrString.Instance ?? throw new InvalidOperationException("There is no AssetRefMgrString.");
        loader.GetRes(src.RuntimeKey, _playLoaded ?? s_noClip);
    }

    private void PlayLoaded(object? asset)
    {
        if (asset is AudioClip clip && IsAlive)
            m_SoundPlayer.PlayOneShot(clip);
    }

    public void PlayBtnClick() => PlayEffect(fx_ButtonClick);

    public void PlayFrozenBroken() => PlayEffect(fx_FrozenBroken);

    public void PlayFrozenTimer() => PlayEffect(fx_FrozenTimer);

    public void PlayScissors() => PlayEffect(fx_Scissors);

    public void PlayVacuum() => PlayEffect(fx_Vacuum);

    public void PlayBoom() => PlayEffect(fx_Boom);

    public void PlayBoxUp() => PlayEffect(fx_BoxUp);

    public void PlayBoxDown() => PlayEffect(fx_BoxDown);

    public void PlayBoxBroken() => PlayEffect(fx_BoxBroken);

    public void PlayLinkBroken() => PlayEffect(fx_LinkBroken);

    public void PlayDoorMove() => PlayEffect(fx_DoorMove);

    public void PlayBuySuccess() => PlayEffect(fx_BuySuccess);

    public void PlayKey() => PlayEffect(fx_Key);

    public void PlayHammer() => PlayEffect(fx_Hammer);

    public void PlayMissileBoom() => PlayEffect(fx_MissileBoom);

    public void PlayMissileFly() => PlayEffect(fx_MissileFly);

    public void PlayWin() => PlayEffect(fx_Win);

    public void PlayFail() => PlayEffect(fx_Fail);

    public void PlayGetCoin() => PlayEffect(fx_GetCoin);

    public void PlayWoodBroken() => PlayEffect(fx_WoodBroken);
}
