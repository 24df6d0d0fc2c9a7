using Game.Battle.Attacks;

namespace Game.Battle.Flow.Status;

/// <summary>A timed extra hit option: every attack the unit fires carries this kind at this level until its time runs out.</summary>
public sealed class BuffHitOption
{
    public E_HitOption e_hitOption;
    public int option_level;

    /// <summary>Seconds left.</summary>
    public float activation_time;

    public BuffHitOption()
    {
    }

    /// <summary>Kind and level from a template record, with <paramref name="time"/> seconds to run.</summary>
    public BuffHitOption(BuffHitOption origin, float time)
    {
        e_hitOption = origin.e_hitOption;
        option_level = origin.option_level;
        activation_time = time;
    }
}
