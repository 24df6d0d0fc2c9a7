namespace Engine.Audio;

/// <summary>
/// What the engine asks of a sound backend: voices that play a clip once or looping at a volume, and a
/// master volume over all of them. The window backend plays through the sound card;
/// <see cref="NullAudioDevice"/> stands in when there is none.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when nothing is heard (the null device).</summary>
    bool HasOutput { get; }

    /// <summary>0..1 over every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts a voice and returns its id (never 0).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Whether the voice still sounds: looping, or not yet at the end of its clip.</summary>
    bool IsPlaying(int voice);
}
