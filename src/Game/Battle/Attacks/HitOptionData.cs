namespace Game.Battle.Attacks;

/// <summary>One on-hit option of a shot; the strength of its level is looked up when the hit lands.</summary>
public sealed class HitOptionData(E_HitOption e_hitOption)
{
    public E_HitOption e_hitOption = e_hitOption;

    public int option_level;
}
