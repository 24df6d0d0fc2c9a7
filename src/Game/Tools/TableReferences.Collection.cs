/*
 * Measures how many entries one tab of the collection book could be asked to show and reports the
 * groups that pass the limit. Check calls it as its last rule, and it reads the loaded table
 * properties and writes to the report it is given. Item sets are grouped by grade, avatars by rank
 * and type, companions by grade and unique flag; a finding names the first row of its group.
 */
using Game.Account;
using Game.Data;

namespace Game.Tools;

// The collection book's grids show a hundred cells: a tab's list that could pass them hides the rest.
public sealed partial class TableReferences
{
    /// <summary>
    /// The limit itself passes: a group of 100 is accepted, one of 101 is reported.
    /// </summary>
    public const int CollectionGridCells = 100;

    private void CheckCollectionTabs(ReferenceCheck check)
    {
        // A grade's sets under ALL give one entry each; under a part tab one per piece of the tab's types.
        foreach (var group in Collections.Values.GroupBy(c => GameData.GetGrade(c.common_grade)))
        {
            int all = group.Count();
            check.Require(all <= CollectionGridCells, "CollectionDB", group.First().collection_id, "common_grade", $"the {group.Key} sets could fill {all} cells of the collection book's hundred");
            foreach (var part in Enum.GetValues<Game.Equipment.E_UI_Tab_Equip>().Where(p => p is not Game.Equipment.E_UI_Tab_Equip.ALL and not Game.Equipment.E_UI_Tab_Equip.ENUMMAX))
            {
                // Counts listed ids, not sets: a set with three pieces of this tab adds 3 here but
                // 1 under ALL. An id absent from EquipDB adds 0.
                int pieces = group.Sum(c => c.equip_id.Count(id => Equips.TryGetValue(id, out var e) && Game.Items.Collection.PopCollection.IsSameTab_equip(part, (E_EquipType)e.item_type)));
                check.Require(pieces <= CollectionGridCells, "CollectionDB", group.First().collection_id, "equip_id", $"the {group.Key} {part} pieces could fill {pieces} cells of the collection book's hundred");
            }
        }

        foreach (var group in Avatars.Values.Where(a => a.global_flag != 1).GroupBy(a => (a.avatar_rank, a.item_type)))
        {
            int count = group.Count();
            check.Require(count <= CollectionGridCells, "AvatarDB", group.First().avatar_id, "avatar_rank", $"the rank {group.Key.avatar_rank} avatars of type {group.Key.item_type} could fill {count} cells of the collection book's hundred");
        }

        foreach (var group in Friends.Values.Where(f => f.unit_grade != -1).GroupBy(f => (f.unit_grade, f.unique_flag)))
        {
            int count = group.Count();
            check.Require(count <= CollectionGridCells, "UnitFriendData", group.First().unit_id, "unit_grade", $"the grade {group.Key.unit_grade} companions (unique {group.Key.unique_flag}) could fill {count} cells of the collection book's hundred");
        }
    }
}
