namespace Game.Pvp.Scene;

/// <summary>The PVP scene's popup kinds, the registry's slots in order; <see cref="ENUMMAX"/> counts them.</summary>
public enum E_PVP_POP
{
    SEASONINFO = 0,
    RANKING = 1,
    EQUIP = 2,
    FRIEND = 3,
    SKILL = 4,
    MISSION = 5,
    ACHIEVEMENTREWARD = 6,
    OTHERUSERINFO = 7,
    SEASONREWARD = 8,
    CHECK = 9,
    CONTINUEBATTLE = 10,
    BUYTICKET = 11,
    CONTINUEBATTLERESULT = 12,
    TIERREWARD = 13,
    EXIT = 14,
    ENUMMAX = 15,
}
