namespace Game.Battle.Units.Equip;

/// <summary>Looks of a shield; a member's name is the look's resource name.</summary>
public enum ShieldResName
{
    guard_blue = 0,
    guard_blue2 = 1,
    guard_blue3 = 2,
    guard_green = 3,
    guard_green2 = 4,
    guard_grey = 5,
    guard_red = 6,
    guard_red2 = 7,
    guard_red3 = 8,
    guard_yellow = 9,
    guard_yellow2 = 10,
    guard_red4 = 11,
}
