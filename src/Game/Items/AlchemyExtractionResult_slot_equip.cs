/*
 * Draws one consumed piece, or an empty cell when the piece is null, by hiding the icon and grade.
 * The mark and count are cleared in both cases, as a result has no use for them.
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

/// <summary>A consumed piece in the extraction's result.</summary>
public sealed class AlchemyExtractionResult_slot_equip : AlchemyIconCell
{
    public void SetData(EquipData? equip)
    {
        spr_icon?.SceneObject.SetActive(equip is not null);
        spr_grade?.SceneObject.SetActive(equip is not null);
        obj_mark?.SetActive(false);
        UIText.Set(lb_count, string.Empty);
        if (equip is not null)
        {
            ShowEquip(equip.EquipId, equip.Grade);
        }
    }

    /// <summary>
    /// An empty handler: Build asks for a method name, and this one can give it a click without
    /// effect.
    /// </summary>
    public void OnClickNone()
    {
    }
}
