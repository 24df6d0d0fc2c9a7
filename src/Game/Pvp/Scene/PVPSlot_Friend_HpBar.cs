/*
 * Shows one companion's state as a picture, a grade and an overlay that grows as health falls.
 * SetData comes first: it stores the unit, clears the death state and swaps the filled slot for
 * the empty one. SetHpBar and SetFriendDie then drive the same overlay through SetFill. Death is a
 * separate flag, so SetHpBar at zero health covers the picture without marking the unit dead.
 */
using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>One companion of a PVP side: its picture and grade, an overlay over the lost share of health, and the death mark.</summary>
public sealed class PVPSlot_Friend_HpBar : Component
{
    public SceneObject? obj_info;
    public SpriteWidget? spr_icon;
    public SpriteWidget? spr_grade;
    public SpriteWidget? spr_health;
    public SceneObject? obj_die;
    public SceneObject? obj_empty;
    public FriendUnit? cFriendUnit;
    public bool is_have_unit;
    public bool is_dead;

    public void SetData(FriendUnit? unit)
    {
        cFriendUnit = unit;
        is_have_unit = unit is not null;
        is_dead = false;
        obj_info?.SetActive(is_have_unit);
        obj_empty?.SetActive(!is_have_unit);
        if (unit is null)
        {
            return;
        }

        obj_die?.SetActive(false);
        SetFill(0f);
        var gd = GX.gd;
        if (gd.GetUnitFriendDB(unit.unitId) is { } db)
        {
            UiKit.SetSprite(spr_icon, db.unit_id);
            Game.Data.GameData.SetUIIconGrade(spr_grade, db.unit_grade, db.unique_flag);
        }
    }

    public void SetHpBar(long health_point, long max_health_point)
    {
        float ratio = (float)health_point / max_health_point;
        // 0/0 gives NaN, which Math.Clamp would let through, so it counts as no health. 30 of 120
        // gives 0.25, a fill of 0.75.
        if (float.IsNaN(ratio) || ratio < 0f)
        {
            ratio = 0f;
        }

        SetFill(1f - ratio);
    }

    public void SetFriendDie()
    {
        is_dead = true;
        SetFill(1f);
        obj_die?.SetActive(true);
    }

    public bool IsSettingFriend() => is_have_unit;

    public bool IsDeadFriendUnit() => is_have_unit && is_dead;

    private void SetFill(float fill)
    {
        if (spr_health is not null)
        {
            spr_health.FillAmount = Math.Clamp(fill, 0f, 1f);
        }
    }
}
