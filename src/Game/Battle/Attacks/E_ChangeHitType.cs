namespace Game.Battle.Attacks;

/// <summary>An attack step's replacement of its shot's hit type; the values match <see cref="E_HitType"/>, NONE keeps the shot's.</summary>
public enum E_ChangeHitType
{
    NONE = -1,
    SINGLE = 0,
    EXPLOSION = 1,
    SPLASH = 2,
}
