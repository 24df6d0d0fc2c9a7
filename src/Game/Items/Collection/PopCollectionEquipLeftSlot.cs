/*
 * Draws one piece of a collection set and reports presses on it. The owner panel calls SetIcon for
 * a real piece or SetNullDataUI when no set is chosen; both leave bSecret set, and OnClick reads
 * it to decide whether the press counts.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items.Collection;

/// <summary>A piece place of the set panel: the piece, its grade, its progress, and a cover until it is collected.</summary>
public sealed class PopCollectionEquipLeftSlot : Component
{
    public int i_index;
    public SpriteWidget? spr_Icon, spr_Icon_Grade;
    public Label? lb_desc;
    public SceneObject? Obj_Secret;
    public Action<int>? action_click;
    /// <summary>
    /// True while the lock is shown; it also blocks OnClick.
    /// </summary>
    public bool bSecret;

    public void SetAction(Action<int> action) => action_click = action;

    /// <summary>
    /// Here partcount is the piece's position in the set's equip_id list, by which the player data
    /// looks up its progress. A null piece or set hides the whole place.
    /// </summary>
    public void SetIcon(EquipDB? equipDB, int partcount, CollectionDB? collectionDB)
    {
        if (collectionDB is null || equipDB is null)
        {
            SceneObject.SetActive(false);
            spr_Icon_Grade?.SceneObject.SetActive(false);
            UIText.Set(lb_desc, string.Empty);
            return;
        }

        var pd = GX.pd;
        SceneObject.SetActive(true);
        UiKit.SetSprite(spr_Icon, equipDB.icon_id);
        // Both empty looks switch the badge off, so it must be switched on again when the place
        // gets a piece.
        spr_Icon_Grade?.SceneObject.SetActive(true);
        GameData.SetUIIconGrade(spr_Icon_Grade, equipDB.common_grade, 0);
        // Progress appears only once IsCollectedOverOne holds for the set; a count of 2 with a
        // target of 5 reads 2/5. Otherwise the label is cleared, so no text from an earlier set
        // remains.
        UIText.Set(lb_desc, pd.IsCollectedOverOne(collectionDB)
            ? string.Create(CultureInfo.InvariantCulture, $"{pd.GetCollectedCount_equip(collectionDB.collection_id, partcount)}/{pd.GetTargetCollectionCount_equip(collectionDB.collection_id)}")
            : string.Empty);
        bool collected = pd.IsCollected_equip(collectionDB.collection_id, partcount, 1);
        var tint = collected ? EquipSetItem.Collected : EquipSetItem.NotCollected;
        if (spr_Icon is not null)
        {
            spr_Icon.Color = tint;
        }

        if (spr_Icon_Grade is not null)
        {
            spr_Icon_Grade.Color = tint;
        }

        bSecret = !collected;
        Obj_Secret?.SetActive(bSecret);
    }

    public void SetNullDataUI()
    {
        SceneObject.SetActive(true);
        spr_Icon_Grade?.SceneObject.SetActive(false);
        UIText.Set(lb_desc, string.Empty);
        UiKit.SetSprite(spr_Icon, null);
        bSecret = true;
        Obj_Secret?.SetActive(true);
    }

    /// <summary>
    /// Passes on i_index, the place number given when the panel was built, and does so only for a
    /// collected piece with a listener set.
    /// </summary>
    public void OnClick()
    {
        if (!bSecret)
        {
            action_click?.Invoke(i_index);
        }
    }
}
