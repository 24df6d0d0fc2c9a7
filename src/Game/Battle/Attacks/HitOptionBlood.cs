namespace Game.Battle.Attacks;

/// <summary>The blood: the record pass of its kind.</summary>
public sealed class HitOptionBlood() : HitOption(E_HitOption.BLOOD);
