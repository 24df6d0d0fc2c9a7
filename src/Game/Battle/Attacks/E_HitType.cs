namespace Game.Battle.Attacks;

/// <summary>Whom a shot hits when it lands.</summary>
public enum E_HitType
{
    /// <summary>Only the target.</summary>
    SINGLE = 0,

    /// <summary>Every enemy on the shot's hit segment.</summary>
    EXPLOSION = 1,

    /// <summary>The target at full strength, every other enemy on the segment at the splash rate.</summary>
    SPLASH = 2,
}
