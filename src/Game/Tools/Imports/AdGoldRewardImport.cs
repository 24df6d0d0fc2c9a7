/*
 * Turns each AdGoldReward row into a record of a zone id and two amounts, both read as 64-bit
 * values.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class AdGoldRewardImport : ListTableImport<AdGoldReward>
{
    public AdGoldRewardImport()
        : base("AdGoldReward")
    {
    }

    protected override AdGoldReward ReadRow(SheetRow row) => new()
    {
        zone_id = row.Text("zone_id"),
        ad_gold_value = row.Long("ad_gold_value"),
        ad_piece_equip_value = row.Long("ad_piece_equip_value"),
    };
}
