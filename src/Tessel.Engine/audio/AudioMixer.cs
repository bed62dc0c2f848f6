namespace Tessel.Engine;

/// <summary>
/// Mixes the playing sounds into the device's buffer. The game's thread starts and changes voices; the device's
/// thread reads the mix. Without a device nothing reads it and sounds simply end.
/// </summary>
public sealed class AudioMixer
{
    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];

    /// <summary>The device's sample rate, set by the window; 48000 until then.</summary>
    public int OutputRate { get; set; } = 48000;

    public float MasterVolume { get; set; } = 1;

    /// <summary>How many sounds have been started, for tests.</summary>
    public int StartedCount { get; private set; }

    public IReadOnlyList<string> History => _history;
    private readonly List<string> _history = [];

    /// <summary>Starts a sound; the handle changes its volume or stops it.</summary>
    public Voice Play(AudioClip clip, float volume = 1, bool loop = false)
    {
        var voice = new Voice(clip, volume, loop);
        lock (_lock)
        {
            _voices.Add(voice);
            StartedCount++;
            if (_history.Count < 4096)
                _history.Add(clip.Name);
        }
        return voice;
    }

    /// <summary>Adds the mix into an interleaved stereo buffer, for the device.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (_lock)
        {
            for (int v = _voices.Count - 1; v >= 0; v--)
            {
                var voice = _voices[v];
                if (voice.Mix(stereo, OutputRate, MasterVolume))
                    _voices.RemoveAt(v);
            }
        }
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i], -1, 1);
    }

    public sealed class Voice
    {
        private readonly AudioClip _clip;
        private double _position;

        internal Voice(AudioClip clip, float volume, bool loop)
        {
            _clip = clip;
            Volume = volume;
            Loop = loop;
        }

        public float Volume { get; set; }
        public bool Loop { get; set; }
        public bool IsStopped { get; private set; }

        public void Stop() => IsStopped = true;

        /// <summary>Adds this voice into the buffer; true once it has ended.</summary>
        internal bool Mix(Span<float> stereo, int rate, float master)
        {
            if (IsStopped)
                return true;
            var samples = _clip.Samples;
            if (samples.Length == 0)
                return true;
            double step = _clip.SampleRate / (double)rate;
            float gain = Volume * master;
            for (int i = 0; i + 1 < stereo.Length; i += 2)
            {
                if (_position >= samples.Length)
                {
                    if (!Loop)
                        return true;
                    _position -= samples.Length;
                }
                int index = (int)_position;
                float frac = (float)(_position - index);
                float next = index + 1 < samples.Length ? samples[index + 1] : (Loop ? samples[0] : 0);
                float value = (samples[index] + (next - samples[index]) * frac) * gain;
                stereo[i] += value;
                stereo[i + 1] += value;
                _position += step;
            }
            return false;
        }
    }
}
