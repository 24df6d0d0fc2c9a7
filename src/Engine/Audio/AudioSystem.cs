using Engine.Hosting;

namespace Engine.Audio;

/// <summary>The sound of one world: its device (silent until a backend gives one), the master volume, and one-shot sounds.</summary>
public sealed class AudioSystem
{
    private AudioSystem(World world)
    {
        Device = new NullAudioDevice(() => world.Clock.RealtimeSinceStartup);
    }

    public static AudioSystem Of(World world) => world.GetService(static w => new AudioSystem(w));

    public static AudioSystem Current => Of(World.Current);

    public IAudioDevice Device { get; set; }

    /// <summary>0..1 over every sound.</summary>
    public float MasterVolume
    {
        get => Device.MasterVolume;
        set => Device.MasterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Plays a clip once at this volume (interface sounds, hit sounds); nothing for no clip. Returns the voice, or 0.</summary>
    public int PlayOneShot(AudioClip? clip, float volume = 1f) =>
        clip is null ? 0 : Device.Play(clip, Math.Clamp(volume, 0f, 1f), loop: false);
}
