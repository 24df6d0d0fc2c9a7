/*
 * Draws one place of the chosen set in one of three states: a picked piece, an id still needed, or
 * nothing. A picked piece wins when both arguments are given. A click sends only the place's index
 * to the popup, which decides what follows.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items;

/// <summary>One place of the chosen set: its pick, or the id it needs and how many the account holds.</summary>
public sealed class AlchemySlot_source : AlchemyIconCell
{
    public PopAlchemyExtraction? parent;
    public int slot_index;
    public SceneObject? obj_arrow;

    public void SetData(PopAlchemyExtraction parent, int slot_index, EquipData? equipData, EquipDB? equipDB)
    {
        this.parent = parent;
        this.slot_index = slot_index;
        obj_mark?.SetActive(false);
        bool shown = equipData is not null || equipDB is not null;
        spr_icon?.SceneObject.SetActive(shown);
        // The grade frame needs a real piece, because a needed id alone has no grade to show. The
        // arrow marks the opposite case, an id without a pick.
        spr_grade?.SceneObject.SetActive(equipData is not null);
        obj_arrow?.SetActive(equipData is null && equipDB is not null);
        if (equipData is not null)
        {
            ShowEquip(equipData.EquipId, equipData.Grade);
            UIText.Set(lb_count, string.Empty);
            if (spr_icon is not null)
            {
                // Full opacity has to be restored, since the same cell may have been dimmed to 0.4
                // while its place was still unfilled.
                spr_icon.Alpha = 1f;
            }
        }
        else if (equipDB is not null)
        {
            UiKit.SetSprite(spr_icon, equipDB.icon_id);
            if (spr_icon is not null)
            {
                spr_icon.Alpha = 0.4f;
            }

            UIText.Set(lb_count, PopAlchemyExtraction.GetOwnCount_equipment(equipDB.equip_id).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            UIText.Set(lb_count, string.Empty);
        }
    }

    public void OnClickSlot() => parent?.PressPlace(slot_index);
}
