namespace Game.Battle.Attacks;

/// <summary>The freezing: the record pass of its kind.</summary>
public sealed class HitOptionFreezing() : HitOption(E_HitOption.FREEZING);
