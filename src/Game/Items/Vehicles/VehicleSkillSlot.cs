using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items.Vehicles;

/// <summary>A skill's icon, name and description; each part may be absent.</summary>
public sealed partial class VehicleSkillSlot : Component
{
    public SpriteWidget? spr_icon;
    public Label? txt_name, txt_desc;

    /// <summary>Shows the skill; with none every part is emptied.</summary>
    public void SetData(SkillEffectDB? seDB)
    {
        if (seDB is null)
        {
            UiKit.SetSprite(spr_icon, null);
            UiKit.SetActive(spr_icon, false);
            UIText.Set(txt_name, string.Empty);
            UIText.Set(txt_desc, string.Empty);
            return;
        }

        UiKit.SetActive(spr_icon, true);
        UiKit.SetSprite(spr_icon, seDB.icon_id);
        UIText.SetKey(txt_name, seDB.skilleffect_name);
        UIText.Set(txt_desc, GX.gd.GetDesc_skill_effect_db(seDB, -1f, false));
    }
}
