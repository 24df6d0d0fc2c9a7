using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Companions;

/// <summary>A companion unit's four type marks (sex, ground type, race, attack type) and their words, as the tooltip and the detail popup show them.</summary>
public sealed partial class FriendTypeMarks
{
    public Transform? trf_sex, trf_ground;
    public SpriteWidget? spr_race, spr_attackType;
    public Label? lb_sex, lb_ground, lb_race, lb_attackType;

    public void Show(FriendDB row)
    {
        var gd = GX.gd;
        gd.SetUISex(trf_sex, row.use_sex);
        gd.SetUIGroundType(trf_ground, row.ground_type);
        UiKit.SetSprite(spr_race, gd.GetConvertNameDB_sprite_name(row.use_race));
        UiKit.SetSprite(spr_attackType, gd.GetConvertNameDB_sprite_name(row.attack_type));
        UIText.Set(lb_sex, gd.GetConvertNameDB_name(row.use_sex));
        UIText.Set(lb_ground, gd.GetConvertNameDB_name(row.ground_type));
        UIText.Set(lb_race, gd.GetConvertNameDB_name(row.use_race));
        UIText.Set(lb_attackType, gd.GetConvertNameDB_name(row.attack_type));
    }
}
