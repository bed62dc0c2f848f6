namespace Tessel.Engine;

/// <summary>Plays sounds from a node: one clip that may loop, and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private AudioMixer.Voice? _voice;
    private float _volume = 1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (_voice is not null)
                _voice.Volume = value;
        }
    }

    public bool IsPlaying => _voice is { IsStopped: false };

    /// <summary>Plays the clip from its start, stopping what this source played before.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            _voice = World.Audio.Play(Clip, _volume, Loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    /// <summary>Plays a clip once over whatever sounds.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => World.Audio.Play(clip, _volume * volumeScale);

    protected override void OnDestroy() => Stop();
}
