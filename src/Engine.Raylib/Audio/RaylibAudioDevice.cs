using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// The engine's audio device on Raylib's: a clip's file is loaded once and each one-shot plays an
/// alias of it, so the same sound can overlap itself; a looping voice streams its file as music.
/// A clip without a file, or whose file does not decode (logged once), is a silent voice lasting the
/// clip's length, as on the null device. <see cref="Update"/> feeds the streams and lets finished
/// voices go; the host calls it once a frame.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Func<double> _now;
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _next;

    private RaylibAudioDevice(Func<double> now) => _now = now;

    /// <summary>Opens the sound device; null when the machine has none or it does not open (the engine's null device stays).</summary>
    public static RaylibAudioDevice? Open(Func<double> now)
    {
        if (!SoundDeviceProbe.HasOutput(out string why))
        {
            Log.Info($"No sound device ({why}): sound is off.");
            return null;
        }

        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("The sound device did not open: sound is off.");
            return null;
        }

        return new RaylibAudioDevice(now);
    }

    public bool HasOutput => true;

    public float MasterVolume
    {
        get => RL.GetMasterVolume();
        set => RL.SetMasterVolume(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = ++_next;
        var voice = new Voice(clip, loop, _now());
        volume = Math.Clamp(volume, 0f, 1f);
        if (clip.FilePath is { } file)
        {
            if (loop)
            {
                var music = RL.LoadMusicStream(file);
                if (RL.IsMusicValid(music))
                {
                    music.Looping = true;
                    RL.SetMusicVolume(music, volume);
                    RL.PlayMusicStream(music);
                    voice.Music = music;
                }
                else
                {
                    Undecodable(file);
                }
            }
            else if (SoundOf(file) is { } sound)
            {
                var alias = RL.LoadSoundAlias(sound);
                RL.SetSoundVolume(alias, volume);
                RL.PlaySound(alias);
                voice.Sound = alias;
            }
        }

        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return;
        }

        volume = Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f);
        if (v.Music is { } m)
        {
            RL.SetMusicVolume(m, volume);
        }
        else if (v.Sound is { } s)
        {
            RL.SetSoundVolume(s, volume);
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && Sounding(v);

    /// <summary>Feeds the music streams and lets the voices that ended go.</summary>
    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Music is { } m)
            {
                RL.UpdateMusicStream(m);
            }
            else if (!Sounding(v))
            {
                _finished.Add(id);
            }
        }

        foreach (int id in _finished)
        {
            Stop(id);
        }

        _finished.Clear();
    }

    private bool Sounding(Voice v) =>
        v.Music is { } m ? RL.IsMusicStreamPlaying(m) :
        v.Sound is { } s ? RL.IsSoundPlaying(s) :
        v.Loop || _now() < v.Start + v.Clip.LengthSeconds;

    private Sound? SoundOf(string file)
    {
        if (!_sounds.TryGetValue(file, out var sound))
        {
            var loaded = RL.LoadSound(file);
            sound = RL.IsSoundValid(loaded) ? loaded : null;
            if (sound is null)
            {
                Undecodable(file);
            }

            _sounds[file] = sound;
        }

        return sound;
    }

    private static void Undecodable(string file) => Log.Once(LogLevel.Warning, "sound-bad:" + file, $"Sound {file} does not decode: not played.");

    private static void Release(Voice v)
    {
        if (v.Music is { } m)
        {
            RL.StopMusicStream(m);
            RL.UnloadMusicStream(m);
        }
        else if (v.Sound is { } s)
        {
            RL.StopSound(s);
            RL.UnloadSoundAlias(s);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values)
        {
            Release(v);
        }

        _voices.Clear();
        foreach (var s in _sounds.Values)
        {
            if (s is { } sound)
            {
                RL.UnloadSound(sound);
            }
        }

        _sounds.Clear();
        RL.CloseAudioDevice();
    }

    private sealed class Voice(AudioClip clip, bool loop, double start)
    {
        public AudioClip Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public double Start { get; } = start;

        public Music? Music { get; set; }

        public Sound? Sound { get; set; }
    }
}
