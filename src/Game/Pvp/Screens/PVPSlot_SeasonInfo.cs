/*
 * Shows one tier grade in a reusable list row. UpdateData forwards the cell index to
 * action_on_update, and SetData then gives the row its grade. RefreshUI redraws the texts and the
 * icon from that grade and hands each tier cell its tier id, after which the cell draws itself.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Pvp.Screens;

/// <summary>One tier grade of the season's ladder: its icon and name, and a cell for each of its tiers.</summary>
public sealed partial class PVPSlot_SeasonInfo : UIReuseScrollViewCell
{
    public Label? lb_tierNameLanguage, lb_leagueLanguage, lb_scoreLanguage, lb_tierRewardLanguage, lb_seasonRewardLanguage;
    public Transform? trf_tier_grade_icon;
    public Transform? trf_tier_slot;
    public int idx_tier_grade;
    public Action<PVPSlot_SeasonInfo, int>? action_on_update;

    public void SetAction_OnUpdate(Action<PVPSlot_SeasonInfo, int>? action) => action_on_update = action;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(int tier_grade)
    {
        // Kept so that both refresh methods can run again without being told the grade.
        idx_tier_grade = tier_grade;
        RefreshUI();
    }

    public void RefreshUI()
    {
        RefreshUI_Language();
        if (trf_tier_grade_icon is not null)
        {
            GameData.SetUI_PvpTierGradeIcon(trf_tier_grade_icon, idx_tier_grade);
        }

        if (trf_tier_slot is null)
        {
            return;
        }

        var gd = GX.gd;
        for (int i = 0; i < trf_tier_slot.ChildCount; i++)
        {
            // The child's position is the tier's index in the grade, so the second cell asks for
            // index 1. A cell whose id has no tier hides itself in its own SetData.
            trf_tier_slot.GetChild(i).SceneObject.GetComponent<PVPSlot_SeasonInfo_Tier>()?.SetData(gd.GetPvpTierId(idx_tier_grade, i));
        }

        // Runs after the loop because SetData may have shown or hidden cells.
        trf_tier_slot.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>
    /// Covers the row's own texts only; the names and thresholds in the tier cells are set by their
    /// SetData, which RefreshUI calls.
    /// </summary>
    public void RefreshUI_Language()
    {
        UIText.Set(lb_tierNameLanguage, GX.gd.GetPvpTierGradeName(idx_tier_grade));
        UIText.SetKey(lb_leagueLanguage, "#convert_name_176");
        UIText.SetKey(lb_scoreLanguage, "#convert_name_177");
        UIText.SetKey(lb_tierRewardLanguage, "#convert_name_178");
        UIText.SetKey(lb_seasonRewardLanguage, "#convert_name_179");
    }
}
