namespace Game.Data.Rules;

/// <summary>How an option line of an equipment piece may be reforged, which decides its marks and colour.</summary>
public enum E_ReforgeType
{
    POSSIBLE = 0,
    IMPOSSIBLE = 1,
    DEFAULTOPTION = 2,
    UNIQUEOPTION = 3,
    UNIQUEOPTIONDETAILS = 4,
}
