using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Battle.View;

/// <summary>The drop-grade filter button of zones and the abyss: 0 no filter, 1 to 4 a box grade, kept in the account copy.</summary>
public sealed partial class GradeEquipFilter : Component
{
    public const string CaptionKey = "TXT_GRADE_EQUIP_FILTER_";

    public SceneObject? obj_body;
    public SpriteWidget? spr_box_icon;
    public SpriteWidget? spr_box_grade;
    public Label? lb_filter;
    public SceneObject? obj_x;

    private static bool InFilteredZone => GX.gd.IsZoneTypeZone() || GX.gd.IsZoneTypeAbyss();

    public void RefreshUI()
    {
        if (!InFilteredZone)
        {
            obj_body?.SetActive(false);
            return;
        }

        obj_body?.SetActive(true);
        int value = GX.pd.GradeEquipFilter;
        UIText.SetKey(lb_filter, CaptionKey + value.ToString(CultureInfo.InvariantCulture));
        obj_x?.SetActive(value > 0);
        UiKit.SetSprite(spr_box_icon, GameData.GetUISpriteName_box(value > 0 ? value : 1));
        spr_box_grade?.SceneObject.SetActive(true); // the badge hides itself below its lowest grade
        GameData.SetUIIconGrade(spr_box_grade, value, 0);
    }

    public void OnClick()
    {
        if (InFilteredZone)
        {
            GX.pd.GradeEquipFilter = (GX.pd.GradeEquipFilter + 1) % 5;
        }

        RefreshUI();
    }
}
