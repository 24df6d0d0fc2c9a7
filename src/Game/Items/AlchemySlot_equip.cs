/*
 * Shows a single owned piece with its grade and level, and reports a click to the popup that lists
 * it. SetData has to run first, as it stores the popup and the piece that the click passes on.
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

/// <summary>One usable piece of the id being picked.</summary>
public sealed class AlchemySlot_equip : AlchemyIconCell
{
    public PopAlchemyExtraction? parent;
    public EquipData? equip;

    public void SetData(PopAlchemyExtraction parent, EquipData equip)
    {
        this.parent = parent;
        this.equip = equip;
        SceneObject.SetActive(true);
        ShowEquip(equip.EquipId, equip.Grade);
        UIText.Set(lb_count, "+" + equip.Level.ToString(CultureInfo.InvariantCulture));
        // Compared by equip_uid and not by EquipId, so two pieces of the same equipment are told
        // apart.
        obj_mark?.SetActive(equip.equip_uid == parent.equip_uid_selected);
    }

    public void OnClickSlot()
    {
        if (parent is not null && equip is not null)
        {
            parent.PickPiece(equip);
        }
    }
}
