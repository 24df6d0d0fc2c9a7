/*
 * Shows a PVP fighter's skills and their cool-downs, without taking input. HeroSkillIconManager
 * finds the icons by child name in Init, gives each its skill in SetHeroUnit, and passes on the
 * fighter's times in UpdateHeroSkillIcon. Init has to come first: until then the icon slots are
 * null and the later calls skip them.
 */
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Battle.View;

/// <summary>One skill icon of a PVP fighter, display only: its face and cool-down.</summary>
public sealed class HeroSkillIcon : Component
{
    public SpriteWidget? spr_skill;
    public Label? lb_cooldown;
    public HeroSkillDB? cHeroSkillDB;
    public bool isOpenSKill;
    public bool isInit;

    /// <summary>
    /// Passed by ref to ShowCooldown, so each icon keeps its own value between calls.
    /// </summary>
    private int _shownSeconds = -1;

    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        InitLink();
    }

    public void InitLink()
    {
        var gd = GameData.GetInstance();
        gd.Set_Link(Transform, "spr_icon", out spr_skill);
        gd.Set_Link(Transform, "lb_cooldown", out lb_cooldown);
    }

    public void SetIcon(HeroSkillDB? heroSkillDB)
    {
        cHeroSkillDB = heroSkillDB;
        // An icon without a skill is hidden, and SetCooldown then ignores it.
        isOpenSKill = heroSkillDB is not null;
        SceneObject.SetActive(isOpenSKill);
        if (heroSkillDB is not null)
        {
            UiKit.SetSprite(spr_skill, heroSkillDB.icon_id);
        }
    }

    public void SetCooldown(float elapsed_time, float cooldown)
    {
        if (!isOpenSKill)
        {
            return;
        }

        // Share of the cool-down already passed: 3 s of 12 gives 0.25 with 9 s left, and from 1 on
        // the skill no longer counts as cooling.
        float ratio = elapsed_time / cooldown;
        HeroSkillUIManager.ShowCooldown(spr_skill, lb_cooldown, ratio < 1f, ratio, cooldown - elapsed_time, ref _shownSeconds);
    }
}

/// <summary>The five skill icons of a PVP fighter; the vehicle's (icon 4) is never shown there.</summary>
public sealed class HeroSkillIconManager : Component
{
    public const string IconNameFormat = "Skill_{0}";

    public HeroSkillIcon?[] array_skill = new HeroSkillIcon?[HeroSkillUIManager.ButtonCount];
    public Grid? grid_skill;
    public HeroUnit? cHero;
    public OtherStatInfo? pvpStatInfo;
    public bool isInit;

    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        InitLink();
    }

    public void InitLink()
    {
        for (int i = 0; i < array_skill.Length; i++)
        {
            string name = string.Format(System.Globalization.CultureInfo.InvariantCulture, IconNameFormat, i);
            // A missing child leaves a null slot, which the loops below pass over.
            array_skill[i] = Transform.Find(name)?.SceneObject.GetComponent<HeroSkillIcon>();
            array_skill[i]?.Init();
        }

        grid_skill = GetComponent<Grid>();
    }

    /// <summary>The fighter and its stored party's skill grid (row = its weapon class - 1).</summary>
    public void SetHeroUnit(HeroUnit? unit, OtherStatInfo? info)
    {
        // No unit means no change: the former fighter and its icons stay.
        if (unit is null)
        {
            return;
        }

        cHero = unit;
        pvpStatInfo = info;
        for (int i = 0; i < array_skill.Length; i++)
        {
            if (array_skill[i] is not { } icon)
            {
                continue;
            }

            // Icons from the vehicle's index on get null, which hides them.
            icon.SetIcon(i < HeroSkillUIManager.VehicleButton ? GameData.GetInstance().GetHeroSkillDB(SkillId(info, i)) : null);
        }

        // Done last, once it is settled which icons are visible.
        grid_skill?.Reposition();
    }

    public void UpdateHeroSkillIcon()
    {
        // Returns for a dead fighter as well as for none, so the icons stay at their last reading
        // after death.
        if (cHero is not { isDead: false } hero)
        {
            return;
        }

        for (int i = 0; i < array_skill.Length; i++)
        {
            // Both time arrays are indexed by icon, so they need an entry for every slot that
            // holds one.
            array_skill[i]?.SetCooldown(hero.elapsed_skill_cool_time[i], hero.skill_cool_time[i]);
        }
    }

    private static string? SkillId(OtherStatInfo? info, int i)
    {
        if (info?.equipped_skill is not { } grid)
        {
            return null;
        }

        // Icon i reads column i + 1, so column 0 is never used: pairType 2 and icon 0 give grid[1,
        // 1]. A row or column outside the grid gives null instead of throwing.
        int row = info.pairType - 1;
        return row >= 0 && row < grid.GetLength(0) && i + 1 < grid.GetLength(1) ? grid[row, i + 1] : null;
    }
}
