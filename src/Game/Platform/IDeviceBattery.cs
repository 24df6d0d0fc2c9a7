namespace Game.Platform;

/// <summary>The device's battery as the platform reports it.</summary>
public interface IDeviceBattery
{
    /// <summary>Whether the device has a battery at all: a machine on mains power alone has none to report.</summary>
    bool IsFitted => true;

    /// <summary>The charge level and the scale it is counted on (level / scale is the fill); false when the device has no battery or it cannot be read.</summary>
    bool TryRead(out int level, out int scale);
}
