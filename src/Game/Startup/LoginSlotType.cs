namespace Game.Startup;

/// <summary>What a character slot offers: create, name, restore, choose the sex, or log in.</summary>
public enum LoginSlotType
{
    NODATA = 0,
    NONAME = 1,
    DELETEWAIT = 2,
    NOSEX = 3,
    LOGIN = 4,
}
