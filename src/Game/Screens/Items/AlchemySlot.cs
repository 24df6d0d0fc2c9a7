/*
 * Provides the cells of the alchemy extraction: sets to choose, places of the chosen set, pieces
 * to pick and consumed pieces. The base class creates the common widgets and draws an icon with
 * its grade frame. Each derived cell has a SetData that redraws it, and the three selectable kinds
 * remember their panel there and forward clicks to it. The choices themselves live in
 * PopAlchemyExtraction, so a cell shows a changed choice after its SetData runs again.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Screens.Items;

/// <summary>The picture of a piece or an equipment id with its grade frame, shared by the extraction's cells.</summary>
public class AlchemyIconCell : Component
{
    public SpriteWidget? spr_icon, spr_grade;
    public Label? lb_count;
    public SceneObject? obj_mark;

    /// <summary>
    /// Takes an equipment id, not a sprite name; an id without a table row passes a null sprite
    /// name on.
    /// </summary>
    protected void ShowEquip(string? equip_id, int grade)
    {
        UiKit.SetSprite(spr_icon, GX.gd.GetEquipDB(equip_id)?.icon_id);
        GameData.SetUIIconGrade(spr_grade, grade, 0);
    }

    /// <summary>
    /// The click argument must name a method of T, since it is bound to the new cell. Widgets that
    /// belong to one kind, such as obj_ready, lb_name or obj_arrow, are not created here and stay
    /// null until the caller sets them.
    /// </summary>
    internal static T Build<T>(Transform parent, string name, float x, float y, float size, string click)
        where T : AlchemyIconCell, new()
    {
        var top = UiKit.Object(parent, name, x, y);
        var cell = top.AddComponent<T>();
        var back = UiKit.Sprite(top.Transform, "bg", "bg_unselect", 0f, 0f, size, size, 4);
        UiKit.OnClick(back, cell, click);
        cell.spr_icon = UiKit.Sprite(top.Transform, "spr_icon", "icon_alchemy_1", 0f, 0f, size - 12f, size - 12f, 5, SpriteDrawMode.Simple);
        cell.spr_grade = UiKit.Sprite(top.Transform, "spr_grade", "icon_lock", 0f, 0f, size, size, 6);
        // For a size of 80 the mark is centred at 26 and reaches 39, just inside the edge at 40.
        cell.obj_mark = UiKit.Sprite(top.Transform, "obj_mark", "mark_check", size / 2 - 14f, size / 2 - 14f, 26f, 26f, 7, SpriteDrawMode.Simple).SceneObject;
        cell.lb_count = UiKit.Outlined(UiKit.Label(top.Transform, "lb_count", 0f, -size / 2 + 12f, size, 22f, 18f, 7, Color.White));
        return cell;
    }
}

/// <summary>One set the sub-slot may take: lit when the account holds a usable piece for each place.</summary>
public sealed class AlchemySlot_set : AlchemyIconCell
{
    public PopAlchemyExtraction? parent;
    public CollectionDB? set;
    public SceneObject? obj_ready;
    public Label? lb_name;

    public void SetData(PopAlchemyExtraction parent, CollectionDB set)
    {
        this.parent = parent;
        this.set = set;
        SceneObject.SetActive(true);
        // The set's icon_id is looked up as an equipment id here, so the set borrows that piece's
        // picture.
        ShowEquip(set.icon_id, set.common_grade);
        UIText.SetKey(lb_name, set.data_name);
        UIText.Set(lb_count, string.Empty);
        // The two signs are independent: this one compares with the panel's chosen set, the next
        // asks whether the set is ready.
        obj_mark?.SetActive(parent.collectionDB == set);
        obj_ready?.SetActive(PopAlchemyExtraction.IsReady(set));
    }

    public void OnClickSelect()
    {
        if (parent is not null && set is not null)
        {
            parent.SelectSet(set);
        }
    }
}

/// <summary>One place of the chosen set: its pick, or the id it needs and how many the account holds.</summary>
public sealed class AlchemySlot_source : AlchemyIconCell
{
    public PopAlchemyExtraction? parent;
    public int slot_index;
    public SceneObject? obj_arrow;

    /// <summary>
    /// Draws one of three states. A picked piece gives a full icon with its grade; a needed id
    /// alone gives a dimmed icon, the arrow and the number held; neither gives an empty place. When
    /// both are passed, the picked piece wins.
    /// </summary>
    public void SetData(PopAlchemyExtraction parent, int slot_index, EquipData? equipData, EquipDB? equipDB)
    {
        this.parent = parent;
        this.slot_index = slot_index;
        obj_mark?.SetActive(false);
        bool shown = equipData is not null || equipDB is not null;
        spr_icon?.SceneObject.SetActive(shown);
        spr_grade?.SceneObject.SetActive(equipData is not null);
        obj_arrow?.SetActive(equipData is null && equipDB is not null);
        if (equipData is not null)
        {
            ShowEquip(equipData.EquipId, equipData.Grade);
            UIText.Set(lb_count, string.Empty);
            if (spr_icon is not null)
            {
                // Undoes the 0.4 that the same sprite keeps from when this place had no pick.
                spr_icon.Alpha = 1f;
            }
        }
        else if (equipDB is not null)
        {
            // Sets the sprite directly instead of through ShowEquip, because a needed id has no
            // piece to take a grade from and its frame is hidden.
            UiKit.SetSprite(spr_icon, equipDB.icon_id);
            if (spr_icon is not null)
            {
                spr_icon.Alpha = 0.4f;
            }

            UIText.Set(lb_count, PopAlchemyExtraction.GetOwnCount_equipment(equipDB.equip_id).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            // The label is not hidden with the icon, so an old count would remain without this.
            UIText.Set(lb_count, string.Empty);
        }
    }

    /// <summary>
    /// Sends just the index; the panel decides what the press means. Before the first SetData there
    /// is no panel and the click does nothing.
    /// </summary>
    public void OnClickSlot() => parent?.PressPlace(slot_index);
}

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
        // The level is always written, so an unenhanced piece at level 0 reads "+0".
        UIText.Set(lb_count, "+" + equip.Level.ToString(CultureInfo.InvariantCulture));
        // Compared by the piece's own uid, since several pieces can share one EquipId and just the
        // picked one should be marked.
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

/// <summary>A consumed piece in the extraction's result.</summary>
public sealed class AlchemyExtractionResult_slot_equip : AlchemyIconCell
{
    /// <summary>
    /// A null piece hides the icon and grade but leaves the cell active, so its background still
    /// shows as an empty place.
    /// </summary>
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
    /// Build needs a method name to bind; this gives a result cell one that does nothing.
    /// </summary>
    public void OnClickNone()
    {
    }
}
