namespace Game.Battle.Units;

/// <summary>Walking clips of a skeleton look; a member's name is the clip name.</summary>
public enum ClipMoveType
{
    move_a = 0,
    move_b = 1,
    move_c = 2,
    move_d = 3,
    move_e = 4,
    move_f = 5,
    move_g = 6,
    move_h = 7,
    move_i = 8,
    move_j = 9,
    move = 10,
}
