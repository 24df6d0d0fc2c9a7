namespace Game.Data.Rules;

/// <summary>The state of a jewel socket: not opened, openable, an empty hole, or holding a jewel.</summary>
public enum E_JewelStatus
{
    LOCK = 0,
    HALL_POSSIBLE = 1,
    HALL = 2,
    JEWELED = 3,
}
