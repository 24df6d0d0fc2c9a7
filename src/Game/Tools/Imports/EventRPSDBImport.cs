/*
 * Imports the EventRPSDB table, which holds one row for each challenge round of an event, keyed by
 * the two together.
 */
using System.Globalization;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class EventRPSDBImport : DictionaryTableImport<string, EventRPSDB>
{
    public EventRPSDBImport()
        : base("EventRPSDB")
    {
    }

    protected override string KeyColumn => "event_key, challenge_round";

    // The three rates are fractions like win_rate: read as floats, so that 0.5 is kept, not refused.
    protected override EventRPSDB ReadRow(SheetRow row) => new()
    {
        event_key = row.Text("event_key"),
        challenge_round = row.Int("challenge_round"),
        enemy_hp = row.Int("enemy_hp"),
        resource_id = row.Text("resource_id"),
        win_reward_type = row.Text("win_reward_type"),
        win_reward_value = row.Long("win_reward_value"),
        lose_reward_type = row.Text("lose_reward_type"),
        lose_reward_value = row.Long("lose_reward_value"),
        win_rate = row.Float("win_rate"),
        draw_rate = row.Float("draw_rate"),
        lose_rate = row.Float("lose_rate"),
    };

    /// <summary>
    /// Event "e1" at round 3 gets "e1_3". The round is formatted from its parsed number, so a cell
    /// "03" leads to the same key, and the invariant culture keeps that text independent of the
    /// machine's settings.
    /// </summary>
    protected override string KeyOf(SheetRow row, EventRPSDB record) =>
        record.event_key + "_" + record.challenge_round.ToString(CultureInfo.InvariantCulture);
}
