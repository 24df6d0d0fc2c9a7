/*
 * Drives the sandbox's equipment effect page headless: the constructor opens page 7, and the tests
 * work on the scene's effectChecker. Some page through the list the checker built from the sample
 * tables; others replace listEquipAvatarDB and index with chosen rows, then read back the name
 * label, the hero materials and the effect objects. xUnit builds a new instance, and so a new rig,
 * for each test case, so a replaced list does not reach the next test.
 */
using Engine.Rendering;
using Game.Account;
using Game.Data.Tables;
using Game.Tools.Sandbox;
using Game.Visuals;

namespace Game.Tests.Tools.Sandbox;

public sealed class EffectCheckerTests : IDisposable
{
    private readonly SandboxRig _rig = new();

    public EffectCheckerTests()
    {
        _rig.ShowPage(7);
    }

    public void Dispose() => _rig.Dispose();

    private EquipEffectChecker Checker => _rig.Scene.effectChecker!;

    [Fact]
    public void The_list_holds_the_items_with_effects_equipment_first()
    {
        var gd = _rig.World.gd;
        // An effect_id of "~" means no effect, so such rows are left out. The equipment must fill
        // the front of the list in table order; for the avatars after it just the count is
        // compared.
        var equips = gd.dicEquipDB.Values.Where(e => e.effect_id != "~").ToList<object>();
        Assert.NotEmpty(equips);
        Assert.Equal(equips, Checker.listEquipAvatarDB.Take(equips.Count));
        Assert.Equal(gd.dicAvatarDB.Values.Count(a => a.effect_id != "~"), Checker.listEquipAvatarDB.Count - equips.Count);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -1)]
    public void The_first_previous_shows_position_zero_and_the_first_next_the_last(bool previous, int expected)
    {
        if (previous)
        {
            Checker.OnClickPrevEffect();
        }
        else
        {
            Checker.OnClickNextEffect();
        }

        // An expected -1 stands for the last position, whose number depends on the tables.
        int at = expected < 0 ? Checker.listEquipAvatarDB.Count - 1 : expected;
        Assert.Equal(at, Checker.index);
        string id = Checker.listEquipAvatarDB[at] is EquipDB e ? e.equip_id : ((AvatarDB)Checker.listEquipAvatarDB[at]).avatar_id;
        Assert.Equal(id, Checker.lb_equipName!.Text);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_back_decoration_avatar_of_shader_two_is_additive_and_an_equipment_wing_always_tinted(int shader, bool additive)
    {
        // ChangeEffect is observed through this material, so one is supplied when the hero has
        // none yet.
        var mat = Checker.mat_hero_backdeco ??= new Material("backdeco", ConstShader.Ins.unlitTint);
        Checker.listEquipAvatarDB = [new AvatarDB { avatar_id = "AV_wing", item_type = (int)E_EquipType.WING, res_id = "x", headtail_id = "~", body_id = "~", effect_id = "~", backdeco_id = "none", backdeco_shader = shader },
            new EquipDB { equip_id = "EQ_wing", item_type = (int)E_EquipType.WING, res_id = "x", headtail_id = "~", body_id = "~", effect_id = "~" }];
        Checker.index = 0;
        Checker.ChangeEffect();
        Assert.Equal(additive ? ConstShader.Ins.additiveVertex_addColor : ConstShader.Ins.unlitTint, mat.Shader);
        Assert.Null(mat.Texture); // no such back decoration: no texture
        // The equipment row follows the avatar on the same material, so in the shader 2 case this
        // also shows that the additive shader is put back to the tinted one.
        Checker.index = 1;
        Checker.ChangeEffect();
        Assert.Equal(ConstShader.Ins.unlitTint, mat.Shader);
    }

    [Fact]
    public void Paging_from_a_helm_to_a_weapon_removes_the_helm_effect_and_keeps_the_helm_textures()
    {
        var gd = _rig.World.gd;
        var helm = gd.dicEquipDB.Values.First(e => e.item_type == (int)E_EquipType.HELM && e.effect_id != "~");
        var weapon = gd.dicEquipDB.Values.First(e => e.item_type == (int)E_EquipType.WEAPON && e.effect_id != "~");
        Checker.listEquipAvatarDB = [helm, weapon];
        // OnClickPrevEffect moves up the list: from -1 the first call shows the helm at 0, and the
        // second the weapon at 1.
        Checker.index = -1;
        Checker.OnClickPrevEffect();
        var helmEffect = Checker.bone_eff_helm;
        var (helmTexture, tailTexture) = (Checker.mat_hero_helm?.Texture, Checker.mat_hero_headtail?.Texture);
        Checker.OnClickPrevEffect();
        // The frame lets the removal of the helm effect take hold before IsAlive is read.
        _rig.Step();
        Assert.Equal(weapon.equip_id, Checker.lb_equipName!.Text);
        Assert.True(helmEffect is null || !helmEffect.IsAlive);
        Assert.Equal((helmTexture, tailTexture), (Checker.mat_hero_helm?.Texture, Checker.mat_hero_headtail?.Texture));
        if (Checker.bone_eff_weapon is { } effect)
        {
            Assert.Same(_rig.Scene.cHero!.t_bone_weapon, effect.Transform.Parent);
        }
    }
}
