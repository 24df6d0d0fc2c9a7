namespace Game.Battle.Attacks;

/// <summary>The burn: the record pass of its kind.</summary>
public sealed class HitOptionBurn() : HitOption(E_HitOption.BURN);
