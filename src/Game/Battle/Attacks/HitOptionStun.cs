namespace Game.Battle.Attacks;

/// <summary>The stun: the record pass of its kind.</summary>
public sealed class HitOptionStun() : HitOption(E_HitOption.STUN);
