namespace Engine.Raylib.Audio;

/// <summary>Where sound goes when there is no sound device: nowhere, quietly.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public void PlaySound(string path, float volume = 1f, float pitch = 1f)
    {
    }

    public void PlayMusic(string path, bool loop = true)
    {
    }

    public void StopMusic()
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
