using System.Globalization;

namespace Tessel;

/// <summary>
/// The paused level: music, sound and vibration switches, a restart and the way home (through the exit dialog once
/// the level has begun), and the test players' level jumps. Closing resumes the level and saves.
/// </summary>
public sealed partial class UI_PauseDialog : UIPanel
{
    public SettingItem m_Music = null!;
    public SettingItem m_Sound = null!;
    public SettingItem m_Vibrate = null!;
    public Node m_debug = null!;
    public Slider _sliderLevel1 = null!;
    public Slider _sliderLevel2 = null!;
    public Text _txtLevel = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        TesselGame.Instance?.GamePause();
        var record = DataMgr.GameData;
        m_Music.Init("音乐", record.music);
        m_Sound.Init("音效", record.sound);
        m_Vibrate.Init("震动", record.vibrate);
        m_Music.OnStateChanged = OnMusic;
        m_Sound.OnStateChanged = OnSound;
        m_Vibrate.OnStateChanged = OnVibrate;
        m_debug.SetActive(DontDestroy.Instance?.IsGM() ?? false);
        UpdateLevel(0);
    }

    public void OnMusic(bool on)
    {
        DataMgr.GameData.music = on;
        if (on)
            SoundMgr.Instance?.PlayBGM();
        else
            SoundMgr.Instance?.StopBGM();
    }

    public void OnSound(bool on) => DataMgr.GameData.sound = on;

    public void OnVibrate(bool on) => DataMgr.GameData.vibrate = on;

    /// <summary>Whatever closes the dialog resumes the level and saves the switches.</summary>
    public override void OnClose()
    {
        base.OnClose();
        TesselGame.Instance?.GamePursue();
        App.Instance?.SaveDataOnEndOfFrame();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    /// <summary>A restart always asks first.</summary>
    public void Btn_Replay()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_ExitDialog, new PanelData<int>(UI_ExitDialog.kReplay), null);
    }

    /// <summary>Home asks first once the level has begun; before the first move the energy point comes back.</summary>
    public void Btn_Home()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
        if (TesselGame.Instance is { Data.State: not TesselGameState.Start })
        {
            UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_ExitDialog, new PanelData<int>(UI_ExitDialog.kHome), null);
            return;
        }
        PowerMgr.Instance?.AddPower(1);
        App.Instance?.LoadHome(From.GamePause);
    }

    // ---- test players ----------------------------------------------------------------------------------------

    public void Btn_NextLevel()
    {
        if (GamePanelTestButtons.Jump(1))
            Close();
    }

    public void Btn_LastLevel()
    {
        if (GamePanelTestButtons.Jump(-1))
            Close();
    }

    /// <summary>1 to 99 from the first slider plus a hundred times 0 to 39 from the second.</summary>
    public int SliderLevel
    {
        get
        {
            float a = Math.Clamp(_sliderLevel1.Value, 0, 1), b = Math.Clamp(_sliderLevel2.Value, 0, 1);
            return (int)(1 + 98 * a) + 100 * (int)(39 * b);
        }
    }

    public void UpdateLevel(float value) => _txtLevel.Value = SliderLevel.ToString(CultureInfo.InvariantCulture);

    public void Btn_ToLevel()
    {
        int level = SliderLevel;
        DataMgr.GameData.SetLevel(level);
        Close();
        App.Instance?.LoadLevel(level, new PrepareInfo(), null);
    }
}
