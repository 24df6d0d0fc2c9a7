namespace Engine.Raylib.Audio;

/// <summary>The sound device: one-shot sounds and one music track, by resource path.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False for the null device, which plays nothing.</summary>
    bool IsAvailable { get; }

    float SoundVolume { get; set; }

    float MusicVolume { get; set; }

    void PlaySound(string path, float volume = 1f, float pitch = 1f);

    /// <summary>Starts a music track, replacing the one playing.</summary>
    void PlayMusic(string path, bool loop = true);

    void StopMusic();

    /// <summary>Feeds the music stream; called once per frame.</summary>
    void Update();
}
