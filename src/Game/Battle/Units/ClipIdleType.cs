namespace Game.Battle.Units;

/// <summary>Standing clips of a skeleton look; a member's name is the clip name.</summary>
public enum ClipIdleType
{
    idle_a = 0,
    idle_b = 1,
    idle_c = 2,
    idle_d = 3,
    idle_e = 4,
    idle_f = 5,
    idle_g = 6,
    idle_h = 7,
    idle_i = 8,
    idle_j = 9,
    idle = 10,
}
