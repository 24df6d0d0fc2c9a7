namespace Game.Battle.Attacks;

/// <summary>The poisoning: the record pass of its kind.</summary>
public sealed class HitOptionPoisoning() : HitOption(E_HitOption.POISONING);
