namespace Game.Battle.Units;

/// <summary>How a unit with three attacks picks the next one: by weight, or by each attack's own cool-down.</summary>
public enum E_TypeBattle
{
    Random = 0,
    CoolDown = 1,
}
