namespace Engine.Raylib.Audio;

/// <summary>
/// Whether the machine has anywhere to play sound, checked before opening the device so a machine
/// without one (a server, CI) gets the null device without the sound library's error spam.
/// </summary>
public static class SoundDeviceProbe
{
    public static bool HasOutput(out string why)
    {
        if (!OperatingSystem.IsLinux())
        {
            why = string.Empty;
            return true;
        }

        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        bool soundServer = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (runtime is not null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
        bool soundCard = Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*p").Any();
        why = soundServer || soundCard ? string.Empty : "no sound server and no playback device in /dev/snd";
        return soundServer || soundCard;
    }
}
