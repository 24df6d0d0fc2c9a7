namespace Game.Platform;

/// <summary>What the platform tells of the device's locale.</summary>
public interface IDeviceLocale
{
    /// <summary>The language the device is set to.</summary>
    DeviceLanguage Language { get; }
}
