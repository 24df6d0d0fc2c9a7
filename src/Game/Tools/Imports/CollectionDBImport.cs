/*
 * Builds one CollectionDB record from each row of the CollectionDB sheet and files it under its
 * collection_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class CollectionDBImport : DictionaryTableImport<string, CollectionDB>
{
    /// <summary>
    /// One length for collection_count, reward_type and reward_count, so that a step index valid in
    /// one array is valid in the other two. Changing it changes how many columns the sheet must
    /// supply for each of them.
    /// </summary>
    private const int Steps = 10;

    public CollectionDBImport()
        : base("CollectionDB")
    {
    }

    protected override string KeyColumn => "collection_id";

    protected override CollectionDB ReadRow(SheetRow row) => new()
    {
        collection_id = row.Text("collection_id"),
        equip_setid = row.Text("equip_setid"),
        common_grade = row.Int("common_grade"),
        data_name = row.Text("data_name"),
        data_uniq_desc = row.Text("data_uniq_desc"),
        data_desc = row.Text("data_desc"),
        icon_id = row.Text("icon_id"),
        equip_id = row.Texts("equip_id", 5),
        alchemy_active = row.Int("alchemy_active"),
        collection_count = row.Ints("collection_count", Steps),
        reward_type = row.Texts("reward_type", Steps),
        reward_count = row.Ints("reward_count", Steps),
    };

    protected override string KeyOf(SheetRow row, CollectionDB record) => record.collection_id;
}
