/*
 * Checks the lists of skills and avatars in the damage test scene: how cells are sorted into
 * groups, which cells a tab shows, and what a pick does to the hero. Each test has its own
 * SandboxRig, whose world holds the resource store, the tables and a scene already set up. For
 * skills, group 0 is empty, group 1 holds every cell and the groups from 2 on divide the same
 * cells by folder. Avatars have no such group for all; their pair type decides the group.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Data.Tables;
using Game.Tools.Sandbox;

namespace Game.Tests.Tools.Sandbox;

public sealed class CatalogueTests : IDisposable
{
    private readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private DamageTestScene Dts => _rig.Scene;

    private ResourceStore Store => ResourceStore.Of(_rig.World.World);

    [Fact]
    public void Sub_folders_are_the_first_segments_under_a_folder_in_ordinal_order_and_a_bare_folder_has_none()
    {
        // "B" has two templates below it but is given once, and it precedes "a" because ordinal
        // order puts capitals first. "Flat" is itself a template with nothing below it, so it is
        // no sub-folder.
        var store = ResourceStore.Of(_rig.World.World);
        foreach (var path in new[] { "T/Skills/B/b/b", "T/Skills/a/a", "T/Skills/B/other", "T/Skills/Flat" })
        {
            store.RegisterTemplate(path, _ => { });
        }

        Assert.Equal(["B", "a"], DamageTestScene.SubFolders(store, "T/Skills"));
        Assert.Empty(DamageTestScene.SubFolders(store, "T/Skills/Flat"));
    }

    [Fact]
    public void Every_skill_cell_is_in_group_one_and_its_folder_group_and_group_zero_stays_empty()
    {
        Assert.Equal(DamageTestScene.SkillGroups, Dts.allSkills.Length);
        Assert.Empty(Dts.allSkills[0]);
        Assert.NotEmpty(Dts.allSkills[1]);
        // A cell is counted once in group 1 and once in a folder group, so the counts from group 2
        // on add up to that of group 1.
        Assert.Equal(Dts.allSkills[1].Count, Dts.allSkills.Skip(2).Sum(g => g.Count));
        Assert.Contains(Dts.allSkills[2], c => c.lb_skillName!.Text == DamageTestScene.DefaultAttack);
    }

    /// <summary>
    /// Pair types 2, 3 and 5 lead to groups 1, 2 and 3. The other values tried, the negative one
    /// included, fall to group 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void Avatars_go_to_their_group_by_pair_type(int pairType, int group) => Assert.Equal(group, DamageTestScene.AvatarGroup(pairType));

    [Fact]
    public void Only_used_weapon_avatars_are_listed_and_hidden()
    {
        var listed = Dts.allAvatars.SelectMany(g => g).Select(c => c.avatarDB!).ToList();
        var expected = _rig.World.gd.dicAvatarDB.Values.Where(r => r.item_type == 0 && r.used_flag == 1).ToList();
        // The listed avatars come group by group, so they are put back into table order first. An
        // avatar that should not be listed has index -1, sorts to the front and breaks the
        // equality.
        Assert.Equal(expected, listed.OrderBy(r => expected.IndexOf(r)));
        Assert.All(Dts.allAvatars.SelectMany(g => g), c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.All(Dts.allEquips, g => Assert.Null(g));
    }

    [Fact]
    public void A_missing_icon_shows_the_fallback()
    {
        var cell = SceneObject.Instantiate(Dts.itemPrefab!, Dts.viewContents_avatar!).GetComponent<DTEquipItem>()!;
        cell.SetAvatar(new AvatarDB { avatar_id = "x", icon_id = "" });
        Assert.Equal(DTEquipItem.FallbackIcon, cell.spr_icon!.SpriteName);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 3)]
    [InlineData(12, 0)]
    [InlineData(1, 0)]
    public void A_tap_closes_the_menu_and_only_the_class_attacks_set_their_class_resistances(int folder, int resistClass)
    {
        var resist = Dts.cHero!.statData.unitData.Debuff_Resist;
        // A marker value in every entry shows which resistances a tap wrote and which it left
        // alone.
        Array.Fill(resist, 12_345);
        // A folder without skills still gets a tap, with a name that no skill has, so the test
        // does not depend on each folder being filled.
        string name = DamageTestScene.SubFolders(Store, DamageTestScene.SkillFolders[folder].Prefix).FirstOrDefault() ?? "none_here";
        // Opens the menu first; otherwise the closing asserted at the end would prove nothing.
        Dts.OnClickLeftBtn();
        Dts.TapSkill(folder, name);

        var gd = _rig.World.gd;
        // Class 0 stands for no change, so the marker must survive in all nine entries. Otherwise
        // each entry must equal the stat worked out for its index and that class.
        var expected = resistClass == 0 ? Enumerable.Repeat(12_345, 9) : Enumerable.Range(0, 9).Select(i => gd.GetStat_DebuffResist(i, resistClass, gd.StatOptionReader));
        Assert.Equal(expected, resist.Take(9));
        Assert.Equal(0, Dts.currMenu);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(11)]
    public void A_special_or_buff_pick_loads_the_active_slot_and_leaves_the_special_and_buff_slots(int folder)
    {
        var hero = Dts.cHero!;
        string name = DamageTestScene.SubFolders(Store, DamageTestScene.SkillFolders[folder].Prefix)[0];
        // Holds the loaded packs themselves, so that even reloading the same skill into either
        // slot would be noticed.
        var (special, buff) = (hero.cSkillPack_special, hero.cSkillPack_buff);
        Dts.Pick(folder, name);
        Assert.Equal(name, hero.cSkillPack_active!.Name);
        Assert.Same(special, hero.cSkillPack_special);
        Assert.Same(buff, hero.cSkillPack_buff);
    }

    [Fact]
    public void One_name_in_two_folders_gives_two_cells_each_in_its_own_group()
    {
        Store.RegisterTemplate("Prefabs/S3/Skill/Warrior/Active/twin_skill/twin_skill", _ => { });
        Store.RegisterTemplate("Prefabs/S3/Skill/Ranger/Buff/twin_skill/twin_skill", _ => { });
        // Clearing the flag lets InitAllSkill build the lists again, this time with the two
        // templates registered above.
        Dts.loadedSkill = false;
        Dts.InitAllSkill();

        var twins = Dts.allSkills[1].Where(c => c.lb_skillName!.Text == "twin_skill").ToList();
        Assert.Equal(2, twins.Count);
        // The warrior's cell comes first in group 1, as its folder group 3 precedes the ranger's
        // group 5.
        Assert.Contains(twins[0], Dts.allSkills[3]);
        Assert.Contains(twins[1], Dts.allSkills[5]);
    }

    [Fact]
    public void A_class_tab_shows_its_group_only_and_tab_one_shows_every_cell_whatever_the_others_say()
    {
        var tabs = Dts.skill_toggleGroups;
        Dts.left_toggleGroups[1]!.Value = true; // the skills page shown: its tabs are one group
        // Turning tab 2 on turns tab 1 off, since both belong to one toggle group. A cell is then
        // visible exactly when group 2 holds it.
        tabs[2]!.Value = true;
        Assert.False(tabs[1]!.Value);
        Assert.All(Dts.allSkills[1], c => Assert.Equal(Dts.allSkills[2].Contains(c), c.SceneObject.ActiveSelf));

        tabs[4]!.Group = 0; // left on beside tab 1
        // Outside the toggle group this tab stays on when tab 1 is chosen, and without
        // notification its own handler does not run. Tab 1 must show all cells in spite of it.
        tabs[4]!.Set(true, notify: false);
        tabs[1]!.Value = true;
        Assert.True(tabs[4]!.Value);
        Assert.All(Dts.allSkills[1], c => Assert.True(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_avatar_tab_shows_the_avatars_of_its_pair_group()
    {
        Dts.avatar_toggleGroups[1]!.Value = true;
        for (int g = 0; g < DamageTestScene.AvatarGroups; g++)
        {
            Assert.All(Dts.allAvatars[g], c => Assert.Equal(g == 1, c.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void A_missing_special_skill_hides_its_hud_button()
    {
        var container = Dts.um!.skillMgr!.spr_skillList[2]!.Transform.Parent!.SceneObject;
        // Shown beforehand, so that the inactive state below can only come from the missing skill.
        container.SetActive(true);
        Dts.SetHeroSpecial_Warrior("no_such_skill");
        Assert.False(container.ActiveSelf);
    }
}
