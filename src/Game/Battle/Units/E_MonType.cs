namespace Game.Battle.Units;

/// <summary>A monster's rank.</summary>
public enum E_MonType
{
    NORMAL = 0,
    ELITE = 1,
    BOSS = 2,
}
