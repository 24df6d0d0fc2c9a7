/*
 * Creates the widgets of one grade row and stores the references that the refreshing half of the
 * class fills. Build sizes the root as a list row, centres a plate in it, and adds the grade
 * icons, the captions and a grid of tier cells. It sets no season data; that comes with SetData.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

// A row hanging from its top-left corner: the grade's icon and name at the left, the captions of
// the four lines, then the grade's tier cells side by side.
public sealed partial class PVPSlot_SeasonInfo
{
    public const float Width = 1040f, Height = 250f;
    public const int TierCells = 2, Grades = 8;

    internal static PVPSlot_SeasonInfo Build(Transform parent, string name)
    {
        var top = UiKit.Object(parent, name);
        UiKit.ListRow(top, Width, Height);
        var cell = top.AddComponent<PVPSlot_SeasonInfo>();
        // The root's origin is its top-left corner, so the plate moves by half the size, to (520,
        // -125), and the positions below count from the row's centre.
        var plate = UiKit.Object(top.Transform, "plate", Width / 2f, -Height / 2f).Transform;
        UiKit.Sprite(plate, "bg", "slot_account", 0f, 0f, Width - 10f, Height - 8f, 2).RaycastTarget = false;
        var icons = UiKit.Object(plate, "TierGradeIcon", -440f, 25f).Transform;
        for (int g = 1; g <= Grades; g++)
        {
            string grade = g.ToString(CultureInfo.InvariantCulture);
            // The icons share one spot and start hidden; RefreshUI passes their parent and the
            // grade to GameData, which picks by these children.
            UiKit.Sprite(icons, "Tier_" + grade, "icon_tier_0" + grade, 0f, 0f, 96f, 96f, 3, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        cell.trf_tier_grade_icon = icons;
        cell.lb_tierNameLanguage = UiKit.Label(plate, "lb_tierName", -440f, -50f, 150f, 34f, 24f, 3, UiKit.Ink);
        // The captions take their heights from the tier cell's constants, which keeps each level
        // with its line in the cells.
        cell.lb_leagueLanguage = Caption(plate, "lb_league", PVPSlot_SeasonInfo_Tier.NameY);
        cell.lb_scoreLanguage = Caption(plate, "lb_score", PVPSlot_SeasonInfo_Tier.ScoreY);
        cell.lb_tierRewardLanguage = Caption(plate, "lb_tierReward", PVPSlot_SeasonInfo_Tier.TierRewardY);
        cell.lb_seasonRewardLanguage = Caption(plate, "lb_seasonReward", PVPSlot_SeasonInfo_Tier.SeasonRewardY);
        var tiers = UiKit.Grid(plate, "TierSlot", 0f, 0f, PVPSlot_SeasonInfo_Tier.Width, Height, 0);
        cell.trf_tier_slot = tiers.Transform;
        for (int i = 0; i < TierCells; i++)
        {
            // Child order matters: RefreshUI uses a cell's position in this grid as its tier
            // index.
            PVPSlot_SeasonInfo_Tier.Build(tiers.Transform, "Tier_" + i.ToString(CultureInfo.InvariantCulture));
        }

        return cell;
    }

    private static Label Caption(Transform plate, string name, float y)
    {
        var label = UiKit.Label(plate, name, -280f, y, 150f, 30f, 20f, 3, UiKit.Ink);
        label.Alignment = HorizontalAlignment.Left;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }
}
