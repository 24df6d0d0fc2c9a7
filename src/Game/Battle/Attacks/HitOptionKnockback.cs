namespace Game.Battle.Attacks;

/// <summary>The knock-back: the record pass of its kind.</summary>
public sealed class HitOptionKnockback() : HitOption(E_HitOption.KNOCK_BACK);
