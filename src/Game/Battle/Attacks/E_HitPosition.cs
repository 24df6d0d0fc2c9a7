namespace Game.Battle.Attacks;

/// <summary>Where on the target a shot aims.</summary>
public enum E_HitPosition
{
    /// <summary>The target's body centre.</summary>
    MIDDLE = 0,

    /// <summary>The target's feet, its own position.</summary>
    BOTTOM = 1,
}
