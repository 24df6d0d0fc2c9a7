namespace Game.Battle.Attacks;

/// <summary>How the steps of a skill pack follow one another.</summary>
public enum CShotFireType
{
    /// <summary>One step per attack cycle; the step's delay adds to the unit's attack delay.</summary>
    SEQ_AUTO = 0,

    /// <summary>The steps of one cycle chain on their own, each after the previous step's delay; the attack delay runs after the last.</summary>
    SEQ_MANUAL = 1,
}
