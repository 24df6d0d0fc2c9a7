namespace Game.Data.Rules;

/// <summary>The costume layers of the hero's rig; the values index the base textures.</summary>
public enum E_SM_TextureType
{
    WEAPON = 0,
    SUB = 1,
    HELM = 2,
    ARMOR = 3,
    BODY = 4,
    WING = 5,
    MUFFLER = 6,
    BACKDECO = 7,
    HEADTAIL = 8,
    LONGHAIR = 9,
}
