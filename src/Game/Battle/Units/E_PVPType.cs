namespace Game.Battle.Units;

/// <summary>Whether a unit fights in normal play or in a PVP fight.</summary>
public enum E_PVPType
{
    PVE = 0,
    PVP = 1,
}
