using Game.Account;
using Game.Data;

namespace Game.Items.Collection;

// The set panel and the piece view as the book feeds them.
public sealed partial class PopCollection
{
    /// <summary>The panel's first tab for the selected set: its unique option, else its set bonuses, else its story.</summary>
    public int GetFirstEquipTabIndex()
    {
        if (collectionDB is not { } set)
        {
            return 1;
        }

        if (set.data_uniq_desc != GameData.TableNone)
        {
            return 0;
        }

        if (set.equip_setid != GameData.TableNone)
        {
            return 1;
        }

        return PopCollectionEquipInfo.Story(set) == GameData.TableNone ? 1 : 2;
    }

    public void RefreshUI_left_info(int TabNum) => cPopCollectionEquipInfo?.RefreshUI(collectionDB, TabNum);

    /// <summary>Opens the piece view of a place of the selected set, as a level-1 piece with its best main option.</summary>
    public void OpenCollectInfo(int slot_index)
    {
        if (collectionDB is not { } set || slot_index < 0 || slot_index >= set.equip_id.Length || set.equip_id[slot_index] == GameData.TableNone ||
            gd.GetEquipDB(set.equip_id[slot_index]) is not { } row)
        {
            return;
        }

        equipData.EquipId = row.equip_id;
        equipData.Grade = row.common_grade;
        equipData.Name = row.data_name;
        equipData.PairType = row.pair_type;
        equipData.EquipSetId = row.equip_setid;
        equipData.Type = (E_EquipType)row.item_type;
        equipData.Level = 1;
        equipData.nInitValue_scaled = (long)row.option_value_max;
        equipData.nExpansionValue = (long)row.option_value_max;
        equipData.nMain_option_index = row.option_index;
        cPopCollectEquipView?.OpenUI(equipData, !pd.IsCollected_equip(set.collection_id, slot_index, 1));
    }
}
