using Game.Battle.Flow.Status;
using Game.Battle.Flow;

namespace Game.Account;

/// <summary>
/// One companion the account owns (or another player's stored party holds): its identity on the
/// server, rank, lock and stat rolls on top of the unit stat record. The data layer derives the
/// table-based values (name, grade, speeds, the three percentages) after every fill.
/// </summary>
public sealed class FriendData : UnitData
{
    public bool IsLock { get; set; }

    /// <summary>1 to 7; indexes the companion row's rank factors as Rank - 1.</summary>
    public int Rank { get; set; }

    /// <summary>The server's id of this companion, the key of the companion inventory.</summary>
    public long unit_uid;

    public int unit_rebirth_level;

    /// <summary>A reforge result waiting for confirmation (four rolls joined by ":"), "~" for none.</summary>
    public string? wait_reforge_value;

    // Rolls in ten-thousandths of the way from the row's minimum (0) to its maximum (10000).
    public int init_unit_attack;
    public int init_unit_attack_delay;
    public int init_unit_defense;
    public int init_unit_health;

    public float attPercent;
    public float defPercent;
    public float hpPercent;

    public int reforge_count;
}
