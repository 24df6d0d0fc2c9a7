/*
 * Fills one skill line from a skill id and colours it by whether the companion's level reaches the
 * unlock level. The caller decides through a flag whether the grey state applies.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Companions;

/// <summary>One skill line of the companion detail popup: icon, name and description, grey while the companion is below the skill's level.</summary>
public sealed partial class FriendSkillSlot : Component
{
    public static readonly Color Locked = new(0.5f, 0.5f, 0.5f), NameGreen = Color.FromBytes(114, 255, 79);

    public SpriteWidget? spr_icon;
    public Label? lb_name, lb_desc;
    public SkillEffectDB? seDB;

    public void SetData(string skillId, int unlockLevel, int unitLevel, bool bApplySkillIconLock)
    {
        var gd = GX.gd;
        seDB = gd.GetSkillEffectDB(skillId);
        // An unknown id blanks the line and returns before tinting, so the earlier colours stay.
        if (seDB is null)
        {
            UiKit.SetSprite(spr_icon, string.Empty);
            UIText.Set(lb_name, string.Empty);
            UIText.Set(lb_desc, string.Empty);
            return;
        }

        UiKit.SetSprite(spr_icon, seDB.icon_id);
        UIText.SetKey(lb_name, seDB.skilleffect_name);
        UIText.Set(lb_desc, gd.GetDesc_skill_effect_db(seDB, -1, false));
        // With unlock level 10 and the flag set, level 9 is grey and level 10 is not; with the
        // flag off no level greys the line.
        bool locked = unitLevel < unlockLevel && bApplySkillIconLock;
        Tint(spr_icon, locked ? Locked : Color.White);
        Tint(lb_desc, locked ? Locked : Color.White);
        // An unlocked name is green, unlike the white icon and description.
        Tint(lb_name, locked ? Locked : NameGreen);
    }

    private static void Tint(Widget? widget, Color color)
    {
        if (widget is not null)
        {
            widget.Color = color;
        }
    }
}
