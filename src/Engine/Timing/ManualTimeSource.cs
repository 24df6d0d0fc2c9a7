namespace Engine.Timing;

/// <summary>Real time that moves only when a test or tool says so.</summary>
public sealed class ManualTimeSource : ITimeSource
{
    public double RealSeconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "Time only moves forward.");
        }

        RealSeconds += seconds;
    }
}
