using Engine.Audio;
using Engine.Hosting;
using Engine.Settings;
using Engine.UI;

namespace Game.Account;

// The two values kept in the device's settings (music volume and frame rate), the effect volume
// and the battle's play modes. A stored value is read on first use; a write of a different value
// is stored and saved at once.
public sealed partial class PersistData
{
    public const string BgmSettingKey = "BGM";
    public const string GameFrameSettingKey = "GameFrame";

    /// <summary>The music volume was read from the settings.</summary>
    public bool mLoaded;

    public float mGlobalVolume = 1f;

    /// <summary>The effect volume; the data store sets it from the tuning table once the tables load. Never stored.</summary>
    public float sfxVolume = 1f;

    public bool bGameFrameLoaded;

    public int _nGameFrame = 60;

    /// <summary>The battle's play mode: 0 normal, 1 cinema, 2 sleep.</summary>
    public int aloneMode;

    public float bgmVolume
    {
        get => ReadStored(ref mLoaded, ref mGlobalVolume, static s => s.GetFloat(BgmSettingKey, 1f));
        set => WriteStored(ref mLoaded, ref mGlobalVolume, value, static (s, v) => s.SetFloat(BgmSettingKey, v));
    }

    public int nGameFrame
    {
        get => ReadStored(ref bGameFrameLoaded, ref _nGameFrame, static s => s.GetInt(GameFrameSettingKey, 60));
        set => WriteStored(ref bGameFrameLoaded, ref _nGameFrame, value, static (s, v) => s.SetInt(GameFrameSettingKey, v));
    }

    // Without a running world there is no store: values stay in memory and are read once one exists.
    private static KeyValueStore? Settings => World.CurrentOrNull?.Settings;

    /// <summary>Plays an interface sound once at the effect volume; nothing without a clip or at volume 0.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is not null && sfxVolume > 0f && World.CurrentOrNull is { } world)
        {
            AudioSystem.Of(world).PlayOneShot(clip, sfxVolume * UISound.Volume);
        }
    }

    public bool IsCineOrSleepMode() => aloneMode != 0;

    public bool IsSleepMode() => aloneMode > 1;

    private static T ReadStored<T>(ref bool loaded, ref T value, Func<KeyValueStore, T> read)
    {
        if (!loaded && Settings is { } settings)
        {
            loaded = true;
            value = read(settings);
        }

        return value;
    }

    // Writing the value already held does nothing; a new value is stored and saved at once.
    private static void WriteStored<T>(ref bool loaded, ref T value, T newValue, Action<KeyValueStore, T> write)
    {
        if (EqualityComparer<T>.Default.Equals(newValue, value))
        {
            return;
        }

        value = newValue;
        loaded = true;
        if (Settings is { } settings)
        {
            write(settings, newValue);
            settings.Save();
        }
    }
}
