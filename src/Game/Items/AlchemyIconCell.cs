using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items;

/// <summary>The picture of a piece or an equipment id with its grade frame, shared by the extraction's cells.</summary>
public partial class AlchemyIconCell : Component
{
    public SpriteWidget? spr_icon, spr_grade;
    public Label? lb_count;
    public SceneObject? obj_mark;

    protected void ShowEquip(string? equip_id, int grade)
    {
        UiKit.SetSprite(spr_icon, GX.gd.GetEquipDB(equip_id)?.icon_id);
        GameData.SetUIIconGrade(spr_grade, grade, 0);
    }
}
