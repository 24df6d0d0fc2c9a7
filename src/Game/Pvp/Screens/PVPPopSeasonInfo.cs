/*
 * Shows the season's tier grades from the local tier table. InitLink gathers the distinct grades
 * and fills the list once, since the table supplies the row count; OpenUI then only refreshes the
 * texts and rows and returns to the top. Each row receives its grade through
 * OnUpdateSeasonInfoSlot, which uses the row's index into list_pvp_tier_grade.
 */
using Engine.Scene;
using Engine.UI;
using Game.Pvp.Scene;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Pvp.Screens;

/// <summary>The season's ladder: one row per tier grade, best grade last, each with its tiers' thresholds and rewards. It talks to no server.</summary>
public sealed partial class PVPPopSeasonInfo : PVPPopupBase, IPvpOpenable
{
    public Label? lb_titleName, lb_seasonPeriod;
    public UIReuseScrollView? scrollview_season_info;
    public UIReuseGrid? grid_season_info;
    public SceneObject? obj_slot_season_info;
    /// <summary>
    /// Distinct grades in ascending order; a row's index in the list is its index here.
    /// </summary>
    public readonly List<int> list_pvp_tier_grade = new();

    /// <summary>The rows the list made, in the order it made them.</summary>
    public readonly List<PVPSlot_SeasonInfo> cells = new();

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Title/lb_name", out lb_titleName);
        gd.Set_Link(t, "SeasonLimitInfo/lb_info", out lb_seasonPeriod);
        gd.Set_Link(t, "SeasonInfo/ScrollView", out scrollview_season_info);
        gd.Set_Link(t, "SeasonInfo/ScrollView/Grid", out grid_season_info);
        gd.Set_Link(t, "SeasonInfo/ScrollView/Grid/Slot_SeasonInfo", out obj_slot_season_info);
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        if (obj_slot_season_info is not null)
        {
            // The template leaves the grid so that it is not laid out as a row, and stays inactive
            // as the source for copies.
            obj_slot_season_info.Transform.SetParent(Transform, worldPositionStays: false);
            obj_slot_season_info.SetActive(false);
        }

        list_pvp_tier_grade.Clear();
        foreach (var tier in gd.dicPvpTierDB.Values)
        {
            // Several tiers can share a grade, and each grade gets one row: tiers graded 1, 1, 2,
            // 3, 3 make three rows.
            if (!list_pvp_tier_grade.Contains(tier.tier_grade))
            {
                list_pvp_tier_grade.Add(tier.tier_grade);
            }
        }

        // Sorting comes before the list is filled, because rows look their grade up by index.
        list_pvp_tier_grade.Sort();
        if (grid_season_info is { } grid)
        {
            grid.InitData(Func_CreateSlot_SeasonInfo);
            grid.ClearItem(false);
            foreach (var _ in list_pvp_tier_grade)
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.UpdateAllCellData();
        }

        SceneObject.SetActive(false);
    }

    public void OpenUI()
    {
        Open(null);
        Anim?.PopupOpen(Transform, 1000f, 0f, null);
        RefreshUI();
        scrollview_season_info?.ResetPosition();
    }

    public override void RefreshUI()
    {
        UIText.SetKey(lb_titleName, "#convert_name_175");
        // The remaining time is read at each refresh and does not count down by itself here.
        UIText.Set(lb_seasonPeriod, SeasonPeriodText(GX.pd.GetPvpSeasonRemainTime()));
        grid_season_info?.UpdateAllCellData();
    }

    /// <summary>The period's caption with the time the season has left, or the caption alone once it has ended.</summary>
    public static string SeasonPeriodText(long remain)
    {
        string caption = UIText.Get("#convert_name_186");
        return remain > 0 ? caption + ": " + PVPMainUI.SeasonRemainText(remain) : caption;
    }

    public override void OnClick_Close()
    {
        if (Anim is null)
        {
            base.OnClick_Close();
            return;
        }

        // The base close is handed to the animation, so the window can slide away first; without
        // an animator it is called directly.
        Anim.PopMoveY(Transform, 0f, 1000f, base.OnClick_Close);
    }

    public SceneObject Func_CreateSlot_SeasonInfo()
    {
        if (obj_slot_season_info is null || grid_season_info is null)
        {
            return new SceneObject("empty");
        }

        var row = SceneObject.Instantiate(obj_slot_season_info, grid_season_info.Transform);
        // Copies inherit the template's inactive state.
        row.SetActive(true);
        if (row.GetComponent<PVPSlot_SeasonInfo>() is { } cell)
        {
            cell.SetAction_OnUpdate(OnUpdateSeasonInfoSlot);
            cells.Add(cell);
        }

        return row;
    }

    public void OnUpdateSeasonInfoSlot(PVPSlot_SeasonInfo row, int cell_index)
    {
        // An index with no grade leaves the row as it was.
        if (cell_index < 0 || cell_index >= list_pvp_tier_grade.Count)
        {
            return;
        }

        // The grade is set first because the row's refresh works from it.
        row.idx_tier_grade = list_pvp_tier_grade[cell_index];
        row.RefreshUI();
    }
}
