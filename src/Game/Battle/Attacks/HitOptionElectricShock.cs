namespace Game.Battle.Attacks;

/// <summary>The electric shock: the record pass of its kind.</summary>
public sealed class HitOptionElectricShock() : HitOption(E_HitOption.ELECTRIC_SHOCK);
