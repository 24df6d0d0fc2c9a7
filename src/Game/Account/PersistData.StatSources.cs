using Game.Data;
using Game.Net.Records;

namespace Game.Account;

// What the hero's stats read beside the pages: the guild standing and its buffs, the relics'
// option levels and the server clock the guild buff expiry compares with.
public sealed partial class PersistData
{
    /// <summary>The account's guild, nothing without one.</summary>
    public T_WEB_GUILD_INFO? m_tMyGuildInfoData;

    public T_WEB_GUILD_ACTIVE_BUFF? m_tGuildActiveBuffData;

    /// <summary>One slot per guild aircraft; a slot of an aircraft without a table row stays empty.</summary>
    public T_WEB_GUILD_PASSIVE_BUFF?[]? m_tGuildPassiveBuffData;

    /// <summary>
    /// The server's current epoch second. Until the game clock is wired it answers 0; whoever owns the
    /// clock replaces it.
    /// </summary>
    public Func<long> GetCurrentTime = static () => 0;

    public T_WEB_GUILD_INFO? GetMyGuildInfoData() => m_tMyGuildInfoData;

    public T_WEB_GUILD_ACTIVE_BUFF? GetGuildActiveBuffData() => m_tGuildActiveBuffData;

    public T_WEB_GUILD_PASSIVE_BUFF?[]? GetGuildPassiveBuffData() => m_tGuildPassiveBuffData;

    public RelicData? GetRelicData(string? relic_id) => relic_id is null ? null : dicRelicData.GetValueOrDefault(relic_id);

    /// <summary>
    /// How many times a relic's options count: its level for an upgrade relic, its condition count for a
    /// collection relic; 0 for a relic without a row or record, or not active.
    /// </summary>
    public long GetRelic_OptionApplyLevel(string? relic_id) => RelicOptionApplyLevel(relic_id, checkClient: false);
}
