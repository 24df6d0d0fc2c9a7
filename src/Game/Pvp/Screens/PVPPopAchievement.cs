/*
 * Runs the mission window: InitLink finds the nodes and makes one cell per PVP achievement key,
 * and OpenUI sorts the keys, folds the cells and draws them. Cells hold no fixed key;
 * RefreshUI_Slot pairs cell i with key i on each draw, so the key list's order is the order on
 * screen. The cells report unfolding, folding and claiming back through the delegates set in
 * InitData. Level rows move between the pool and the unfolded cells, and Fold is the way back.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>
/// The PVP missions: every PVP achievement with its progress and rewards, claimable ones first.
/// Achievements of several levels unfold into their level rows, which a pool keeps between unfolds.
/// Cells are made once, when the popup is linked.
/// </summary>
public sealed partial class PVPPopAchievement : PVPPopupBase, IPvpOpenable
{
    public Label? lb_popTitle;
    public ScrollView? scrollview_achievement;
    public Table? table_achievement;
    public SceneObject? obj_slot_achievement, obj_subSlot_achievement;
    public Transform? trf_subSlotPool;
    public readonly List<string> list_baseAchievementKey = new();

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Title/lb_title", out lb_popTitle);
        gd.Set_Link(t, "ScrollView", out scrollview_achievement);
        gd.Set_Link(t, "ScrollView/Table", out table_achievement);
        gd.Set_Link(t, "Slot/SlotAchievement", out obj_slot_achievement);
        gd.Set_Link(t, "Slot/SubSlotAchievement", out obj_subSlot_achievement);
        trf_subSlotPool = t.Find("Pool");
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        // Runs after the links because it reads the table and the cell template, and before the
        // window is hidden.
        InitData();
        SceneObject.SetActive(false);
    }

    /// <summary>The PVP achievements: the keys of the level-1 rows of type "pvp", in table order.</summary>
    public static List<string> PvpKeys(GameData gd) =>
        [.. gd.listAchievementDB.Where(r => r.achv_type == "pvp" && r.index == 1).Select(r => r.achv_id).Distinct(StringComparer.Ordinal)];

    public void InitData()
    {
        list_baseAchievementKey.Clear();
        list_baseAchievementKey.AddRange(PvpKeys(GX.gd));
        if (table_achievement is null)
        {
            return;
        }

        // Iterates over a copy, since destroying a child can change the collection being walked.
        foreach (var child in table_achievement.Transform.Children.ToArray())
        {
            SceneObject.Destroy(child.SceneObject);
        }

        if (obj_slot_achievement is not null)
        {
            // Only the number of keys matters here; which key a cell shows is decided later by its
            // position.
            foreach (var _ in list_baseAchievementKey)
            {
                var obj = SceneObject.Instantiate(obj_slot_achievement, table_achievement.Transform);
                obj.Transform.LocalScale = Vector3.One;
                if (obj.GetComponent<SlotAchievement>() is { } cell)
                {
                    cell.action_multiOn = OnClick_SlotMultiOn;
                    cell.action_multiOff = OnClick_SlotMultiOff;
                    cell.action_complete = OnClick_SlotComplete;
                }
            }
        }

        table_achievement.Reposition();
    }

    /// <summary>
    /// A snapshot in child order, so callers may move rows or rebuild the table while they loop;
    /// children without the cell component are left out.
    /// </summary>
    public IEnumerable<SlotAchievement> Cells() =>
        table_achievement is null ? [] : table_achievement.Transform.Children.Select(c => c.SceneObject.GetComponent<SlotAchievement>()).OfType<SlotAchievement>().ToArray();

    public void OpenUI()
    {
        Open(null);
        // Sorts in place, and only on opening: a redraw after a claim keeps the current order
        // until the window is opened again.
        list_baseAchievementKey.Sort(GameData.ComparisonAchievementOpen);
        Anim?.PopupOpen(Transform, 1000f, 0f, null);
        // Folding comes before drawing because the sort may give a cell another key, and level
        // rows left open would then sit under the wrong achievement.
        foreach (var cell in Cells())
        {
            Fold(cell);
        }

        // Once the reset time has passed, the draw waits as a callback for the requested list;
        // otherwise the data at hand is drawn at once.
        if (GX.pd.IsPassAchieveResetTime())
        {
            PvpAchievementClaim.RequestList(Redraw);
        }
        else
        {
            Redraw();
        }
    }

    // The fresh list drawn from its top.
    private void Redraw()
    {
        // Cells get their data before the table lays them out, and the scroll is reset last so
        // that it works on the final layout.
        RefreshUI();
        table_achievement?.Reposition();
        scrollview_achievement?.ResetPosition();
    }

    public override void RefreshUI()
    {
        UIText.Set(lb_popTitle, string.Format(System.Globalization.CultureInfo.InvariantCulture, "PVP {0}", UIText.Get("#convert_name_180")));
        RefreshUI_Slot();
    }

    public void RefreshUI_Slot()
    {
        int i = 0;
        foreach (var cell in Cells())
        {
            // A cell past the end of the key list gets null rather than keeping its former key.
            cell.SetData(i < list_baseAchievementKey.Count ? list_baseAchievementKey[i] : null);
            i++;
        }
    }

    /// <summary>
    /// Takes one pooled row per level of the achievement, fills it and hands it to the cell; a null
    /// or single-level achievement does nothing. The table is laid out again afterwards because the
    /// cell's contents have changed.
    /// </summary>
    public void OnClick_SlotMultiOn(SlotAchievement cell, AchievementDB? row)
    {
        var gd = GX.gd;
        if (row is null || !gd.IsAchievementMultiIndex(row))
        {
            return;
        }

        foreach (var level in gd.GetSubAchievementList(row) ?? [])
        {
            if (GetSubSlot() is { } sub)
            {
                // GetSubSlot leaves the row in the pool, so AddSubSlot has to take it out;
                // otherwise the next turn would receive the same row again.
                sub.SetData(level);
                cell.AddSubSlot(sub);
            }
        }

        RefreshUI();
        table_achievement?.Reposition();
    }

    public void OnClick_SlotMultiOff(SlotAchievement cell, AchievementDB? row)
    {
        if (row is null || !GX.gd.IsAchievementMultiIndex(row))
        {
            return;
        }

        Fold(cell);
        RefreshUI();
        table_achievement?.Reposition();
    }

    /// <summary>
    /// Returns the cell's level rows to the pool; a cell that gives back null counts as having
    /// none.
    /// </summary>
    private void Fold(SlotAchievement cell)
    {
        foreach (var sub in cell.RemoveSubSlot() ?? [])
        {
            AddSubPool(sub);
        }
    }

    /// <summary>
    /// Of the two callbacks, Redraw also sends the list to its top, while RefreshUI leaves the
    /// scroll position alone.
    /// </summary>
    public void OnClick_SlotComplete(AchievementDB? row) =>
        PvpAchievementClaim.Claim(cUIManager, row, Redraw, RefreshUI, attribution: false);

    /// <summary>The pool's first level row, or a new copy of the template; none without either.</summary>
    public SubSlotAchievement? GetSubSlot()
    {
        if (trf_subSlotPool is null || obj_subSlot_achievement is null)
        {
            return null;
        }

        if (trf_subSlotPool.ChildCount > 0)
        {
            return trf_subSlotPool.GetChild(0).SceneObject.GetComponent<SubSlotAchievement>();
        }

        // The copy is made under the pool, so new and reused rows reach the caller from the same
        // parent.
        return SceneObject.Instantiate(obj_subSlot_achievement, trf_subSlotPool).GetComponent<SubSlotAchievement>();
    }

    public void AddSubPool(SubSlotAchievement sub)
    {
        if (trf_subSlotPool is not null)
        {
            // Keeps the row's local placement instead of its place on screen, which means nothing
            // under the pool.
            sub.Transform.SetParent(trf_subSlotPool, worldPositionStays: false);
        }
    }

    public override void OnClick_Close()
    {
        if (Anim is null)
        {
            base.OnClick_Close();
            return;
        }

        // The real close is handed to the slide as its callback, so the window is not closed here;
        // without an animator it closes directly above.
        Anim.PopMoveY(Transform, 0f, 1000f, base.OnClick_Close);
    }
}
