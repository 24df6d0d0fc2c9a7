/*
 * Plays short sounds and one streamed music track through Raylib's process-wide audio device. Open
 * probes for a device, initialises it and only then hands out an instance, so the playing methods
 * can rely on it being open. A sound is loaded on first play and kept until Dispose, while a track
 * is loaded by each PlayMusic and unloaded by StopMusic. Update has to be called regularly while
 * music plays, since the stream's buffers are refilled there.
 */
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>Sound through Raylib's audio device. Sounds load once per path; a missing file logs once and plays nothing.</summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private static readonly string[] s_extensions = [".wav", ".ogg", ".mp3", ".flac"];

    private readonly string? _root;
    /// <summary>
    /// A null value records a failed load, so a bad path is searched for once and stays silent for
    /// this instance's lifetime.
    /// </summary>
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private Music? _music;

    private RaylibAudioOutput(string? root) => _root = root;

    public bool IsAvailable => true;

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume
    {
        get;
        set
        {
            // Kept even when no track is loaded; PlayMusic applies it to the next one.
            field = Math.Clamp(value, 0f, 1f);
            if (_music is { } m)
            {
                RL.SetMusicVolume(m, field);
            }
        }
    } = 1f;

    /// <summary>Opens the sound device; the null device when there is none or it does not open.</summary>
    public static IAudioOutput Open(string? resourceRoot)
    {
        if (!SoundDeviceProbe.HasOutput(out string why))
        {
            Log.Info($"No sound device ({why}): sound is off.");
            return new NullAudioOutput();
        }

        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("The sound device did not open: sound is off.");
            return new NullAudioOutput();
        }

        return new RaylibAudioOutput(resourceRoot);
    }

    public void PlaySound(string path, float volume = 1f, float pitch = 1f)
    {
        if (!_sounds.TryGetValue(path, out var sound))
        {
            sound = Load(path, file => RL.LoadSound(file), s => RL.IsSoundValid(s));
            _sounds[path] = sound;
        }

        if (sound is { } s)
        {
            // Worked out at each play: volume 0.8 with SoundVolume 0.5 gives 0.4, and 2 with 1 is
            // cut to 1.
            RL.SetSoundVolume(s, Math.Clamp(volume * SoundVolume, 0f, 1f));
            RL.SetSoundPitch(s, pitch);
            RL.PlaySound(s);
        }
    }

    public void PlayMusic(string path, bool loop = true)
    {
        // Stopping comes before loading, so a path that fails to load leaves silence, not the
        // previous track.
        StopMusic();
        var music = Load(path, file => RL.LoadMusicStream(file), m => RL.IsMusicValid(m));
        if (music is { } m)
        {
            // Music is a struct: the flag is set on a copy, and that copy must be the one played
            // and stored.
            var looped = m with { Looping = loop };
            RL.SetMusicVolume(looped, MusicVolume);
            RL.PlayMusicStream(looped);
            _music = looped;
        }
    }

    public void StopMusic()
    {
        if (_music is { } m)
        {
            RL.StopMusicStream(m);
            RL.UnloadMusicStream(m);
            _music = null;
        }
    }

    public void Update()
    {
        if (_music is { } m)
        {
            RL.UpdateMusicStream(m);
        }
    }

    private T? Load<T>(string path, Func<string, T> load, Func<T, bool> valid)
        where T : struct
    {
        string? file = ResourceFiles.Find(_root, path, s_extensions);
        if (file is null)
        {
            Log.Once(LogLevel.Warning, "sound-missing:" + path, $"Sound '{path}' not found: not played.");
            return null;
        }

        var loaded = load(file);
        if (!valid(loaded))
        {
            Log.Once(LogLevel.Warning, "sound-bad:" + path, $"Sound {file} does not decode: not played.");
            return null;
        }

        return loaded;
    }

    public void Dispose()
    {
        // Music and sounds are unloaded while the device is still open; closing it comes last.
        StopMusic();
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
}
