namespace Game.Battle.Attacks;

/// <summary>The slow: the record pass of its kind.</summary>
public sealed class HitOptionSlow() : HitOption(E_HitOption.SLOW);
