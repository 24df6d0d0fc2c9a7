namespace Engine.Timing;

/// <summary>
/// How many fixed steps a frame owes: real time is accumulated (times <see cref="Rate"/>, a
/// developer's fast-forward) and paid out in whole steps; the rest waits for the next frame. A slow
/// frame catches up with at most <see cref="MaxCatchUp"/> steps per unit of rate, and the time beyond
/// is dropped, so a stall never turns into a long burst of steps.
/// </summary>
public sealed class FixedStepper
{
    private double _owed;
    private float _rate = 1f;

    public FixedStepper(float step, int maxCatchUp = 5)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCatchUp);
        Step = step;
        MaxCatchUp = maxCatchUp;
    }

    /// <summary>Seconds of one step.</summary>
    public float Step { get; }

    /// <summary>The most steps one frame runs at rate 1.</summary>
    public int MaxCatchUp { get; }

    /// <summary>Steps per step of real time: 1 runs in real time, 4 four times as fast.</summary>
    public float Rate
    {
        get => _rate;
        set => _rate = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A rate is a positive number.");
    }

    /// <summary>The most steps one frame runs at the current rate.</summary>
    public int MaxSteps => Math.Max(1, (int)Math.Ceiling(MaxCatchUp * _rate));

    /// <summary>Adds a frame's real seconds and returns the steps due now.</summary>
    public int Take(double realSeconds)
    {
        _owed += Math.Max(0, realSeconds) * _rate;
        int due = (int)Math.Floor((_owed / Step) + 1e-6); // a frame of exactly one step pays one step, not none
        if (due > MaxSteps)
        {
            _owed = 0;
            return MaxSteps;
        }

        _owed = Math.Max(0, _owed - (due * (double)Step));
        return due;
    }
}
