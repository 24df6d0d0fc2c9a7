using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Screens.Items;

/// <summary>Extraction of an equipment set into an alchemy sub-slot: the checks the alchemy panels share.</summary>
public sealed partial class PopAlchemyExtraction : PopSubBase
{
    public int alchemy_id, alchemy_sub_id;
    public Lobby.MainScene? main;

    public void OpenUI(int alchemy_id, int alchemy_sub_id, Lobby.MainScene? main)
    {
        this.alchemy_id = alchemy_id;
        this.alchemy_sub_id = alchemy_sub_id;
        this.main = main;
        SceneObject.SetActive(true);
    }

    /// <summary>The usable pieces (not worn, not locked, without jewels) of an equipment id the account holds.</summary>
    public static int GetOwnCount_equipment(string? equip_id)
    {
        var pd = GX.pd;
        int count = 0;
        foreach (var equip in pd.equipItemList)
        {
            if (equip.EquipId == equip_id && !pd.IsEquipment_equipped_locked_jeweled(equip))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Whether every place of a set that needs a piece has a usable one.</summary>
    public static bool IsReady(CollectionDB set)
    {
        foreach (string id in set.equip_id)
        {
            if (id != GameData.TableNone && GetOwnCount_equipment(id) < 1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The grade when some alchemy set of it is ready to extract, else 0.</summary>
    public static int CheckNoti(int grade)
    {
        foreach (var set in GX.gd.dicCollectionDB.Values)
        {
            if (set.common_grade == grade && set.alchemy_active == 1 && IsReady(set))
            {
                return grade;
            }
        }

        return 0;
    }
}
