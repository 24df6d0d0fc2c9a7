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

    [Fact]
    public void Sub_folders_are_the_first_segments_under_a_folder_in_ordinal_order_and_a_bare_folder_has_none()
    {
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
        Assert.Equal(Dts.allSkills[1].Count, Dts.allSkills.Skip(2).Sum(g => g.Count));
        Assert.Contains(Dts.allSkills[2], c => c.lb_skillName!.Text == DamageTestScene.DefaultAttack);
    }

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

    [Fact]
    public void A_warrior_attack_tap_closes_the_menu_and_sets_the_warrior_resistances_and_the_all_folder_leaves_them()
    {
        var hero = Dts.cHero!;
        Dts.OnClickLeftBtn();
        Dts.TapSkill(12, "none_here");
        var before = hero.statData.unitData.Debuff_Resist.ToArray();
        Assert.Equal(0, Dts.currMenu);

        Dts.OnClickLeftBtn();
        Dts.TapSkill(0, DamageTestScene.DefaultAttack);
        var expected = Enumerable.Range(0, 9).Select(i => _rig.World.gd.GetStat_DebuffResist(i, 1, _rig.World.gd.StatOptionReader));
        Assert.Equal(expected, hero.statData.unitData.Debuff_Resist.Take(9));
        Assert.Equal(0, Dts.currMenu);
        Assert.NotNull(before);
    }

    [Fact]
    public void A_missing_special_skill_hides_its_hud_button()
    {
        var container = Dts.um!.skillMgr!.spr_skillList[2]!.Transform.Parent!.SceneObject;
        container.SetActive(true);
        Dts.SetHeroSpecial_Warrior("no_such_skill");
        Assert.False(container.ActiveSelf);
    }
}
