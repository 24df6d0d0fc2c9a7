/*
 * Lists a box's levels by reusing a fixed set of grid lines: SetData hides them all, then fills
 * one for each table row that shares the given row's request_id, in table order.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Shop.RandomBox;

/// <summary>The box info popup: every level of a box, offered or not, with its description, price and what it opens.</summary>
public sealed partial class PopRandomboxInfo : PopSubBase
{
    public RandomBoxDB? cRandomboxDB;
    public Label? lb_title, lb_level, lb_info, lb_price, lb_desc;
    public Transform? tr_grid;

    public void SetData(RandomBoxDB row)
    {
        cRandomboxDB = row;
        UIText.SetKey(lb_title, "#ui_randombox_012");
        UIText.SetKey(lb_level, "#ui_guild_022");
        UIText.SetKey(lb_info, "#ui_dungeon_004");
        UIText.SetKey(lb_price, "#ui_randombox_013");
        UIText.SetKey(lb_desc, "#ui_randombox_014");
        SceneObject.SetActive(true);
        // Read once into a local, because each read of the property walks the grid's children and
        // builds a new list.
        var lines = Lines;
        foreach (var line in lines)
        {
            // Lines keep their state between boxes: after a box of five levels, one of three would
            // otherwise still show the last two old lines.
            line.SceneObject.SetActive(false);
        }

        int next = 0;
        foreach (var level in GX.gd.dicRandomBoxDB.Values)
        {
            // Rows beyond the available lines are left out; with no grid the list is empty and
            // none is shown.
            if (level.request_id == row.request_id && next < lines.Count)
            {
                lines[next].SceneObject.SetActive(true);
                lines[next++].SetData(level);
            }
        }

        tr_grid?.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>The grid's lines, shown or not.</summary>
    public IReadOnlyList<SlotRandomboxInfo> Lines =>
        tr_grid is { } grid ? [.. grid.Children.Select(c => c.SceneObject.GetComponent<SlotRandomboxInfo>()).OfType<SlotRandomboxInfo>()] : [];

    public void OnClickClose()
    {
        SceneObject.SetActive(false);
        Close();
    }
}
