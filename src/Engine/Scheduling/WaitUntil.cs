namespace Engine.Scheduling;

/// <summary>Yielded by a routine: resume in the first frame where the condition holds (tested once a frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
