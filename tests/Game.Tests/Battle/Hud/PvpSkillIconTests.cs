/*
 * Builds a small row of skill icons by hand, without a battle, and checks how the icon manager
 * fills and updates it. SetHeroUnit picks the skills out of the stored grid and decides which
 * icons are visible, and UpdateHeroSkillIcon then turns the hero's cool-down arrays into label,
 * grey tint and fill. The icon objects must exist under their expected names before the manager is
 * initialised.
 */
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;

namespace Game.Tests.Battle.Hud;

/// <summary>The PVP fighter's skill icons: found by name, filled from the stored party's grid, the vehicle's never shown.</summary>
public sealed class PvpSkillIconTests : IDisposable
{
    private readonly UIBed _ui = new(sampleTables: true);

    public void Dispose() => _ui.Dispose();

    private HeroSkillIconManager Icons()
    {
        var row = new SceneObject("skills", _ui.Root.Transform);
        row.AddComponent<Grid>();
        for (int i = 0; i < HeroSkillUIManager.ButtonCount; i++)
        {
            // The names of the icon and its two children are the link to the code under test,
            // which finds its parts by them.
            var icon = new SceneObject("Skill_" + i, row.Transform);
            new SceneObject("spr_icon", icon.Transform).AddComponent<SpriteWidget>().Type = Engine.Rendering.SpriteDrawMode.Filled;
            new SceneObject("lb_cooldown", icon.Transform).AddComponent<Label>();
            icon.AddComponent<HeroSkillIcon>();
        }

        var manager = row.AddComponent<HeroSkillIconManager>();
        // Init comes after the loop, because the manager can only find icons that are already
        // there.
        manager.Init();
        return manager;
    }

    [Fact]
    public void The_icons_take_the_stored_grids_row_of_the_fighters_class_and_show_cool_downs_icon_4_always_hidden()
    {
        var icons = Icons();
        var skills = _ui.World.gd.dicHeroSkillDB.Values.Take(4).ToArray();
        var grid = new string[3, 6];
        for (int r = 0; r < 3; r++)
        {
            for (int c = 0; c < 6; c++)
            {
                // The table's own mark for no skill goes into the whole grid first, so only the
                // three cells set below hold a skill.
                grid[r, c] = GameData.TableNone;
            }
        }

        (grid[1, 1], grid[1, 2], grid[1, 5]) = (skills[0].skill_id, skills[1].skill_id, skills[2].skill_id);
        var hero = new SceneObject("pvp hero").AddComponent<HeroUnit>();
        // Pair type 2 reads row 1 of the grid, so the rows count from 0 and the types from 1.
        // Columns 1 and 2 feed icons 0 and 1, while the skill in column 5 stays unseen because
        // icon 4 is kept hidden.
        var info = new OtherStatInfo(null, pvp: true) { pairType = 2 };
        info.equipped_skill = grid;
        icons.SetHeroUnit(hero, info);

        Assert.Equal([true, true, false, false, false], icons.array_skill.Select(i => i!.SceneObject.ActiveSelf));
        Assert.Equal(skills[0].icon_id, icons.array_skill[0]!.spr_skill!.SpriteName);

        (hero.skill_cool_time[0], hero.elapsed_skill_cool_time[0]) = (10f, 2.5f);
        (hero.skill_cool_time[1], hero.elapsed_skill_cool_time[1]) = (10f, 10f);
        icons.UpdateHeroSkillIcon();
        // With 2.5 of 10 seconds elapsed the fill is 0.25, and the 7.5 left are cut down to 7, not
        // rounded up. The second skill has all 10 elapsed, so it is full, not grey and has no
        // label.
        Assert.Equal(("7", true, 0.25f), (icons.array_skill[0]!.lb_cooldown!.Text, icons.array_skill[0]!.spr_skill!.Grey, icons.array_skill[0]!.spr_skill!.FillAmount));
        Assert.Equal((false, false, 1f), (icons.array_skill[1]!.lb_cooldown!.SceneObject.ActiveSelf, icons.array_skill[1]!.spr_skill!.Grey, icons.array_skill[1]!.spr_skill!.FillAmount));
    }
}
