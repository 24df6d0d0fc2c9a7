using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// A sound player on a scene object: one clip (music, a loop) played, stopped, looped and turned up or
/// down, plus one-shots over it. Changing the clip stops the playing one. It falls silent when its
/// component is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private int _voice;
    private List<int> _oneShots = new();

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }

            Stop();
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_voice != 0)
            {
                Device.SetVolume(_voice, Effective(1f));
            }
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Volume = _volume;
        }
    }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip when the component starts and whenever it is enabled again.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _voice != 0 && Device.IsPlaying(_voice);

    private IAudioDevice Device => AudioSystem.Of(SceneObject.World).Device;

    private float Effective(float scale) => _mute ? 0f : _volume * scale;

    /// <summary>Plays the clip from its start (restarting it if it plays); nothing without a clip or while not live.</summary>
    public void Play()
    {
        Stop();
        if (_clip is not null && IsActiveAndEnabled)
        {
            _voice = Device.Play(_clip, Effective(1f), Loop);
        }
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            Device.Stop(_voice);
            _voice = 0;
        }
    }

    /// <summary>Plays a clip once over whatever this source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _oneShots.RemoveAll(v => !Device.IsPlaying(v));
        _oneShots.Add(Device.Play(clip, Effective(Math.Clamp(volumeScale, 0f, 1f)), loop: false));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && StartCalled)
        {
            Play(); // enabled again; the first play waits for Start, after set-up
        }
    }

    protected internal override void Start()
    {
        if (PlayOnEnable && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        foreach (int voice in _oneShots)
        {
            Device.Stop(voice);
        }

        _oneShots.Clear();
    }

    protected internal override void OnCloned(Component template)
    {
        _voice = 0;
        _oneShots = new List<int>();
    }
}
