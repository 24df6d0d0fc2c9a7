namespace Game.Data.Tables;

/// <summary>The nine resistance columns, in the order of every record's <c>resist</c> array (one entry per debuff).</summary>
public static class ResistColumns
{
    public const string Names = "knock_down_resist, knock_back_resist, stun_resist, bleeding_resist, poisoning_resist, burn_resist, "
        + "slow_resist, freezing_resist, electric_shock_resist";
}
