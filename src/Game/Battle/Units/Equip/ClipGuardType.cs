namespace Game.Battle.Units.Equip;

/// <summary>Guard clips of a shield; a member's name is the clip name.</summary>
public enum ClipGuardType
{
    guard_a = 0,
    guard_b = 1,
    guard_c = 2,
    guard_d = 3,
    move_e = 4,
    guard_e = 5,
    guard_f = 6,
}
