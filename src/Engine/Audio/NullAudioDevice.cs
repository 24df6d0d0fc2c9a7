namespace Engine.Audio;

/// <summary>
/// The device when no sound card exists: silent, but its voices last as long as their clips on the
/// engine's real-time source, and it keeps a list of what it was asked to play.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Func<double> _now;
    private readonly Dictionary<int, (AudioClip Clip, bool Loop, double Start)> _voices = new();
    private int _next;
    private float _master = 1f;

    public NullAudioDevice(Func<double> now)
    {
        _now = now;
    }

    public bool HasOutput => false;

    public float MasterVolume
    {
        get => _master;
        set => _master = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>How many started voices <see cref="Played"/> keeps: a game run without a sound card must not grow it for ever.</summary>
    public const int KeptPlays = 1024;

    /// <summary>The voices started, in order: the last <see cref="KeptPlays"/> of them.</summary>
    public List<PlayedSound> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = ++_next;
        double now = _now();
        _voices[id] = (clip, loop, now);
        if (Played.Count == KeptPlays)
        {
            Played.RemoveAt(0);
        }

        Played.Add(new PlayedSound(clip.Name, volume, loop, now));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return false;
        }

        if (v.Loop || _now() < v.Start + v.Clip.LengthSeconds)
        {
            return true;
        }

        _voices.Remove(voice);
        return false;
    }
}
