/*
 * Describes one collection book entry: the equipment it covers and up to ten reward steps, held in
 * parallel arrays.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>An entry of the collection book with its reward steps. Table "CollectionDB", keyed by <see cref="collection_id"/>.</summary>
[Table("CollectionDB", Key = "collection_id")]
public sealed class CollectionDB
{
    public string collection_id = null!;
    /// <summary>
    /// Links the entry to its equipment set, while equip_id below names the single items.
    /// </summary>
    [RefersTo("EquipSetData")]
    public string equip_setid = null!;
    public int common_grade;
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public string data_uniq_desc = null!;
    [RefersTo("LanguageDB")]
    public string data_desc = null!;
    public string icon_id = null!;
    [Numbered("equip_id", 5)]
    [RefersTo("EquipDB")]
    public string[] equip_id = new string[5];
    public int alchemy_active;
    /// <summary>
    /// Shares its index with reward_type and reward_count: element 3 of each belongs to the same
    /// step.
    /// </summary>
    [Numbered("collection_count", 10)]
    public int[] collection_count = new int[10];
    [Numbered("reward_type", 10)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] reward_type = new string[10];
    [Numbered("reward_count", 10)]
    public int[] reward_count = new int[10];
}
