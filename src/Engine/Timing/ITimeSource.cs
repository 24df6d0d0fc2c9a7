namespace Engine.Timing;

/// <summary>
/// Where real time comes from. The headless layers never read the system clock; the desktop
/// host passes a monotonic source, tests a <see cref="ManualTimeSource"/>.
/// </summary>
public interface ITimeSource
{
    /// <summary>Seconds of real time since the source was created.</summary>
    double RealSeconds { get; }
}
