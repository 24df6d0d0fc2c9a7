namespace Game.Battle.Attacks;

/// <summary>The bleeding: the record pass of its kind.</summary>
public sealed class HitOptionBleeding() : HitOption(E_HitOption.BLEEDING);
