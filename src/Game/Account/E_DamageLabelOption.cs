namespace Game.Account;

/// <summary>Which damage figures a battle shows.</summary>
public enum E_DamageLabelOption
{
    ALL = 0,
    ONLY_HERO = 1,
    DONT_SEE = 2,
    LEN = 3,
}
