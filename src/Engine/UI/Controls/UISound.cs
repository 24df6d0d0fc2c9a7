using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// The toolkit's global sound volume for interface sounds, 0 to 1, kept in the device's settings
/// under "Sound" (1 when never set). Writing it only sets the value; the store is saved with its
/// next save.
/// </summary>
public static class UISound
{
    public const string SettingKey = "Sound";

    public static float Volume
    {
        get => UIMath.Unit(World.CurrentOrNull?.Settings?.GetFloat(SettingKey, 1f) ?? 1f);
        set => World.CurrentOrNull?.Settings?.SetFloat(SettingKey, UIMath.Unit(value));
    }
}
