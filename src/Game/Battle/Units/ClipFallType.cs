namespace Game.Battle.Units;

/// <summary>Falling clips of a skeleton look; a member's name is the clip name.</summary>
public enum ClipFallType
{
    fall_a = 0,
    fall_b = 1,
    fall_c = 2,
    fall_d = 3,
    fall_e = 4,
    fall_f = 5,
    fall_g = 6,
    fall = 7,
}
