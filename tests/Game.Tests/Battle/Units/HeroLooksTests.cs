/*
 * Dresses heroes from account records and checks the resulting textures, materials, clips, shield,
 * dash time and effects. Most tests first write equipment or costumes into the account with Wear
 * and WearCostume, then build a hero with Knight or Vehicle, since dressing reads the account as
 * it stands at that moment. Later account changes show only after one of the hero's Set methods is
 * called again. The last tests skip the hero and ask the game data directly for base and sub-item
 * textures. Rig, account and game data are made anew for each test and released in Dispose.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Tests.Battle.Units;

/// <summary>The hero dressed from the account on the sample tables: traits, shield, looks, clips and the riding hero.</summary>
public sealed class HeroLooksTests : IDisposable
{
    private readonly PartyRig _rig = new(sampleTables: true);

    /// <summary>
    /// The stat options are emptied so that an option found later is one the test itself set; a
    /// leftover dash reduction would change the expected cool-downs.
    /// </summary>
    public HeroLooksTests()
    {
        _rig.gd.curScene = E_SceneType.GAME_PLAY;
        _rig.gd.dicStatOption.Clear();
    }

    public void Dispose() => _rig.Dispose();

    private PersistData pd => _rig.World.pd;

    /// <summary>
    /// Writes to the equipment page currently selected, the one dressing reads. The id must exist
    /// in the sample tables, because the pair type is copied from its row and a missing row throws
    /// here.
    /// </summary>
    private void Wear(E_EquipType slot, string equipId)
    {
        var row = _rig.gd.GetEquipDB(equipId)!;
        pd.equipped_slot_equip[pd.current_ui_slot_page_equip, (int)slot] = new EquipData { EquipId = equipId, Type = slot, PairType = row.pair_type };
    }

    /// <summary>
    /// A null id still stores a record, one that names no costume; the helm test uses this to take
    /// a costume off.
    /// </summary>
    private void WearCostume(E_EquipType slot, string avatarId) =>
        pd.equipped_slot_avatar[pd.current_ui_slot_page_equip, (int)slot] = new AvatarData { AvatarId = avatarId, Type = slot };

    /// <summary>
    /// The manager has to be assigned before the step, because the hero's first frame writes to it,
    /// for example the back-step count on its HUD. After the step the hero is fully dressed.
    /// </summary>
    private HeroUnit Knight()
    {
        var hero = Assets.Instantiate(PartyTemplates.KnightPath)!.GetComponent<HeroUnit>()!;
        hero.gm = _rig.Gm;
        _rig.Step();
        return hero;
    }

    /// <summary>
    /// Unlike Knight this runs no frame, so a test that needs running animations must step the rig
    /// itself.
    /// </summary>
    private VehicleUnit Vehicle(string resId = "model_vh_001")
    {
        var vehicle = Assets.Instantiate(HeroLookTemplates.VehiclePath(resId))!.GetComponent<VehicleUnit>()!;
        vehicle.gm = _rig.Gm;
        return vehicle;
    }

    [Fact]
    public void Without_a_weapon_the_hero_carries_the_base_shield_with_two_back_steps_and_the_first_dash_row()
    {
        // Class 2 is chosen on purpose: with a sword it gets one back step, so the 2 expected
        // below comes from having no weapon, not from the class.
        pd.selectClassType = 2;
        var hero = Knight();

        Assert.True(hero.isEquipedShield);
        Assert.Equal("WS_BASE", hero.prefab_shield?.Name);
        Assert.Equal(2, _rig.Gm.hud!.backstepMaxCount);
        Assert.Equal(3f, hero.dashCoolTime); // row 210
        Assert.Equal(("guard_a", "attack_b"), (hero.clip_name_shield, hero.clip_name_shield_attack));
        Assert.Equal("Textures/Equip/Shield/guard_blue", hero.mat_shield?.Texture);
    }

    /// <summary>
    /// Shows which input drives which result: the class alone changes the back steps (2 gives 1, 1
    /// gives 2), while the weapon alone changes shield and dash time. For the sword, row 210 gives
    /// 3 s and 3 / 1.5 = 2 s.
    /// </summary>
    [Theory]
    [InlineData("EQ_sword_01", 2, 1, true, 2f)] // row 210, then divided by 1.5 for a melee weapon
    [InlineData("EQ_sword_01", 1, 2, true, 2f)]
    [InlineData("EQ_bow_01", 2, 1, false, 4f)] // row 211
    [InlineData("EQ_staff_01", 1, 2, false, 5f)] // row 212
    public void A_weapon_sets_shield_carrying_back_steps_by_class_and_the_dash_row_of_its_pair(string weapon, int classType, int backSteps, bool shield, float dash)
    {
        pd.selectClassType = classType;
        Wear(E_EquipType.WEAPON, weapon);
        var hero = Knight();

        Assert.Equal(shield, hero.isEquipedShield);
        Assert.Equal(backSteps, _rig.Gm.hud!.backstepMaxCount);
        Assert.Equal(dash, hero.dashCoolTime, 4);
        Assert.Equal(shield ? "WS_BASE" : null, hero.prefab_shield?.Name);
        var row = _rig.gd.GetEquipDB(weapon)!;
        Assert.Equal((row.clip_name_move, row.clip_name_idle, row.clip_name_guard, row.clip_name_fall, row.clip_name_back),
            (hero.clip_name_move, hero.clip_name_idle, hero.clip_name_guard, hero.clip_name_fall, hero.clip_name_back));
        Assert.Equal("Textures/Equip/Weapon/" + row.res_id, hero.mat_weapon?.Texture);
    }

    [Fact]
    public void The_dash_reduction_option_takes_its_percent_off_the_cool_down()
    {
        // The option is a percentage: the staff's 5 s less 20 % is 4 s. It must be set before
        // Knight, which computes the time while dressing.
        _rig.gd.dicStatOption[(int)E_StatOption.DASH_COOLTIME_BASE_POINT] = 20f;
        Wear(E_EquipType.WEAPON, "EQ_staff_01");
        var hero = Knight();

        Assert.Equal(4f, hero.dashCoolTime, 4);
    }

    [Fact]
    public void A_sub_item_with_a_shield_template_makes_a_bow_hero_carry_it_with_its_look()
    {
        // A bow alone carries no shield, as the weapon cases above show, so the shield found here
        // must come from the sub item.
        Wear(E_EquipType.WEAPON, "EQ_bow_01");
        Wear(E_EquipType.SUB, "EQ_shield_03");
        // Knock resistance is read from the stat options in the same dressing, so this too has to
        // be in place before the hero is built.
        _rig.gd.dicStatOption[(int)E_StatOption.KNOCK_IMMUNE] = 1f;
        var hero = Knight();

        Assert.True(hero.isEquipedShield);
        Assert.Equal("EQ_shield_03", hero.prefab_shield?.Name);
        Assert.Equal("Textures/Equip/Shield/guard_green", hero.mat_shield?.Texture);
        Assert.True(hero.resistKnocked);
    }

    [Fact]
    public void A_helm_costume_with_a_dying_eye_shows_the_eye_and_taking_it_off_the_empty_eye()
    {
        WearCostume(E_EquipType.HELM, "AV_002");
        var hero = Knight();
        Assert.Equal("Textures/Equip/Helm/tex_av_002", hero.mat_helm?.Texture);
        Assert.Equal(HeroUnit.EyeTexture, hero.mat_eye?.Texture);

        // The account change alone does nothing to a hero already dressed; the call after it reads
        // the record again.
        WearCostume(E_EquipType.HELM, null!);
        hero.SetHelmMainTexture();
        Assert.Equal(HeroUnit.EmptyEyeTexture, hero.mat_eye?.Texture);
        Assert.Equal("Textures/Equip/Helm/tex_av_002", hero.mat_helm?.Texture); // no base helm texture: the look stays
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_wing_costume_sets_wing_and_back_decoration_even_without_a_texture_and_picks_their_shaders(int wingShader, int backShader)
    {
        var hero = Knight();
        // An old texture is put there first, so the null below proves that a decoration without a
        // texture clears the slot instead of leaving the previous picture.
        hero.mat_backDeco!.Texture = "Textures/Equip/BackDeco/old";
        var row = new AvatarDB { wing_id = "wing_ash", backdeco_id = "bd_missing", wing_shader = wingShader, backdeco_shader = backShader, effect_id = "~" };

        hero.SetWingMainTexture(row);

        var shaders = ConstShader.Ins;
        Assert.Equal("Textures/Equip/Wing/wing_ash", hero.mat_wing?.Texture);
        Assert.Null(hero.mat_backDeco.Texture);
        // Shader value 1 picks the plain tint and 0 the additive one, separately for wing and
        // decoration. The two cases use opposite values, so mixing up the two columns would fail.
        Assert.Equal(wingShader == 1 ? shaders.unlitTint : shaders.additiveVertex_addColor, hero.mat_wing!.Shader);
        Assert.Equal(backShader == 1 ? shaders.unlitTint : shaders.additiveVertex_addColor, hero.mat_backDeco.Shader);
    }

    [Theory]
    [InlineData("AV_003", "EQ_sword_01", "attack_01", "idle_01", "Textures/Equip/Weapon/tex_av_003")] // a costume wins over the weapon
    [InlineData(null, "EQ_bow_01", "attack_bow", "idle_bow", "Textures/Equip/Weapon/tex_bow_01")] // else the weapon's custom attack clip
    public void A_custom_attack_clip_goes_to_the_first_combo_step_only_with_its_idle_clip(string? costume, string weapon, string first, string idle, string texture)
    {
        if (costume is not null)
        {
            WearCostume(E_EquipType.WEAPON, costume);
        }

        Wear(E_EquipType.WEAPON, weapon);
        var hero = Knight();
        // The combo must be loaded before SetClipName, which rewrites the clip name of an existing
        // step. Step one changes from attack_a to the custom clip, and step two keeps attack_b.
        hero.LoadSkill_NormalAttack(_rig.Pack("combo", CShotFireType.SEQ_AUTO, (ClipAttackType.attack_a, 0f), (ClipAttackType.attack_b, 0f)));

        hero.SetClipName();

        Assert.Equal([first, "attack_b"], hero.shot_normalAttackList.Select(r => r.clip_name));
        Assert.Equal(idle, hero.clip_name_idle);
        Assert.Equal(texture, hero.mat_weapon?.Texture);
    }

    [Fact]
    public void A_costume_shows_through_its_shape_when_the_account_changed_it()
    {
        // The owned record points from AV_001 to another shape, so the lookup returns AV_005's
        // row. AV_002 has no such change here and returns its own row, and a null id returns null.
        pd.avatarItemOwnDic["AV_001"] = new AvatarData { AvatarId = "AV_001", S_AvatarId = "AV_005" };
        var hero = Knight();

        Assert.Equal("AV_005", hero.GetAvatarDBDependingOnAvatarShapeId("AV_001")?.avatar_id);
        Assert.Equal("AV_002", hero.GetAvatarDBDependingOnAvatarShapeId("AV_002")?.avatar_id);
        Assert.Null(hero.GetAvatarDBDependingOnAvatarShapeId(null));
    }

    [Fact]
    public void A_weapon_effect_hangs_on_the_weapon_bone_and_a_second_dressing_replaces_it()
    {
        Wear(E_EquipType.WEAPON, "EQ_sword_04");
        var hero = Knight();
        var effect = hero.GetCostumeEffect(E_EquipType.WEAPON);
        Assert.Equal("fx_grade_04", effect?.Name);
        Assert.Same(hero.t_bone_weapon, effect!.Transform.Parent);

        hero.SetWeaponMainTexture();
        // The old effect is checked after a frame, so the test does not demand that it is gone
        // within the call itself. Counting by name then catches both a leftover and a missing
        // replacement.
        _rig.Step();
        Assert.False(SceneObject.Exists(effect));
        Assert.Equal(1, Enumerable.Range(0, hero.t_bone_weapon!.ChildCount).Count(i => hero.t_bone_weapon.GetChild(i).SceneObject.Name == "fx_grade_04"));
    }

    [Fact]
    public void A_riding_heros_costume_effects_hang_on_the_front_rigs_bones()
    {
        // Both templates must be registered before the calls that ask for them. The wing's effect
        // is looked up in the BackDeco folder, matching the bone it hangs on.
        ResourceStore.Of(_rig.World.World).RegisterTemplate("Prefabs/EquipEffect/Helm/fx_helm", root => root.AddComponent<SpriteRenderer2D>());
        ResourceStore.Of(_rig.World.World).RegisterTemplate("Prefabs/EquipEffect/BackDeco/fx_wing", root => root.AddComponent<SpriteRenderer2D>());
        var vehicle = Vehicle();

        vehicle.SetHelmMainTexture(new AvatarDB { res_id = "tex_av_002", headtail_id = "~", hair_id = "~", effect_id = "fx_helm" }, "m");
        vehicle.SetWingMainTexture(new AvatarDB { wing_id = "wing_ash", backdeco_id = "~", effect_id = "fx_wing" });

        // Index 0 is the front rig; the vehicle's own weapon bone is taken from it as well.
        var bones = vehicle.Bone_vehicles[0]!.SceneObject.GetComponent<VehicleHeroBone>()!;
        Assert.Same(bones.t_bone_helm, vehicle.GetCostumeEffect(E_EquipType.HELM)?.Transform.Parent);
        Assert.Same(bones.t_bone_backdeco, vehicle.GetCostumeEffect(E_EquipType.WING)?.Transform.Parent);
        Assert.Same(bones.t_bone_weapon, vehicle.t_bone_weapon);
    }

    [Fact]
    public void The_vehicle_builds_its_two_rigs_under_its_anchors_and_walks_on_both()
    {
        var vehicle = Vehicle();
        _rig.Step();

        // Rig and anchor arrays run in parallel: rig 0 belongs under anchor 0 and rig 1 under
        // anchor 1.
        var rigs = vehicle.Bone_vehicles;
        Assert.Equal(2, rigs.Length);
        Assert.Same(vehicle.tr_bone_vehicles[0], rigs[0]!.Transform.Parent);
        Assert.Same(vehicle.tr_bone_vehicles[1], rigs[1]!.Transform.Parent);
        Assert.Equal(E_HeroType.VEHICLE, vehicle.heroType);
        Assert.All(rigs, r => Assert.True(r!.IsPlaying("move_a")));
        Assert.True(vehicle.IsAniPlayingVehicle("move_a"));
    }

    /// <summary>
    /// The vehicle plays the part of the clip name before the underscore, so attack_b becomes
    /// attack and idle_a becomes idle. Model 002 skips attacks and stays on move, yet its riders
    /// still play the attack.
    /// </summary>
    [Theory]
    [InlineData("model_vh_002", "attack_b", "move")] // the vehicle ignores attack clips
    [InlineData("model_vh_001", "attack_b", "attack")]
    [InlineData("model_vh_002", "idle_a", "idle")]
    public void Clips_go_to_both_rigs_and_their_family_to_the_vehicle_unless_it_ignores_attacks(string resId, string clip, string vehicleClip)
    {
        var vehicle = Vehicle(resId);
        _rig.Step();
        // Starts from a known clip, so that the ignored attack can be seen as the vehicle still
        // playing move.
        vehicle.AniPlay("move_a");

        vehicle.AniPlay(clip);

        Assert.All(vehicle.Bone_vehicles, r => Assert.True(r!.IsPlaying(clip)));
        Assert.True(vehicle.animator!.IsPlaying(vehicleClip));
    }

    [Fact]
    public void A_vehicle_dash_ends_after_a_fifth_of_a_second_and_meanwhile_the_vehicle_keeps_its_rush()
    {
        var vehicle = Vehicle();
        _rig.Step();

        Assert.True(vehicle.Dash());
        Assert.True(vehicle.isDash);
        Assert.True(vehicle.animator!.IsPlaying("rush"));
        // A new clip during the dash reaches the riders at once but must not replace the vehicle's
        // rush.
        vehicle.AniPlay("idle_a");
        Assert.True(vehicle.Bone_vehicles[0]!.IsPlaying("idle_a"));
        Assert.True(vehicle.animator.IsPlaying("rush"));

        // A frame is 0.0625 s, so three frames stay below the 0.2 s limit and the fourth, at 0.25
        // s, passes it.
        _rig.Step(3); // 0.1875 s
        Assert.True(vehicle.isDash);
        _rig.Step();
        Assert.False(vehicle.isDash);
    }

    [Fact]
    public void The_riding_heros_shot_point_is_the_packs_offset_plus_the_vehicles()
    {
        var vehicle = Vehicle();
        var pack = _rig.Pack("combo", CShotFireType.SEQ_AUTO, (ClipAttackType.attack_a, 0f));
        pack.pos_shot = new Vector2(0.3f, 0.2f);

        vehicle.LoadSkill_NormalAttack(pack);

        // The pack's offset and the vehicle's are simply added. AdjustVehicleShotPos adds the
        // vehicle's part to any given point, and for a hero on foot it returns the point
        // unchanged.
        var expected = HeroLookTemplates.VehicleShotPoint;
        Assert.Equal(new Vector2(expected.X, expected.Y), vehicle.pos_shot_vehicle);
        Assert.Equal(new Vector3(0.3f + expected.X, 0.2f + expected.Y, 0), vehicle.pos_shot!.LocalPosition);
        Assert.Equal(new Vector3(1 + expected.X, expected.Y, 0), vehicle.AdjustVehicleShotPos(new Vector3(1, 0, 0)));
        Assert.Equal(new Vector3(1, 0, 0), Knight().AdjustVehicleShotPos(new Vector3(1, 0, 0)));
    }

    [Fact]
    public void Two_heroes_in_one_scene_keep_their_own_outfits_on_their_rigs()
    {
        // Order matters: the first hero is built before the armour costume and staff are written,
        // so it must keep the sword and have no armour texture although the account has since
        // changed.
        Wear(E_EquipType.WEAPON, "EQ_sword_01");
        var plain = Knight();
        WearCostume(E_EquipType.ARMOR, "AV_001");
        Wear(E_EquipType.WEAPON, "EQ_staff_01");
        var dressed = Knight();

        Assert.NotSame(plain.mat_armor, dressed.mat_armor);
        Assert.Equal(("Textures/Equip/Weapon/tex_sword_01", null), (plain.mat_weapon?.Texture, plain.mat_armor?.Texture));
        Assert.Equal(("Textures/Equip/Weapon/tex_staff_01", "Textures/Equip/Armor/tex_av_001"), (dressed.mat_weapon?.Texture, dressed.mat_armor?.Texture));
        Assert.Null(Assets.Load<Material>(HeroUnit.MaterialFolder + "armor")!.Texture); // the shared one is untouched

        var camera = new SceneObject(_rig.World.World, "cam").AddComponent<OrthographicCamera>();
        // Draws the hero into a recorder and returns the texture of the sprite at a slot's
        // position. This relies on one sprite being recorded per slot, in slot order; a hidden
        // slot before it would shift the result.
        string? Drawn(HeroUnit hero, int slot)
        {
            var recorder = new RecordingRenderer();
            hero.bone_animation!.Draw(recorder, camera);
            return recorder.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value.Texture).ElementAt(slot);
        }

        // Slot positions are read from the first hero and used for both, as the two share one
        // template. A missing slot would give -1 and make ElementAt throw.
        int torso = plain.bone_animation!.Data!.Slots.Select(s => s.Name).ToList().IndexOf("torso");
        int weapon = plain.bone_animation.Data.Slots.Select(s => s.Name).ToList().IndexOf("weapon");
        // With no texture on the armour material, the torso is drawn from the rig's own picture.
        Assert.Equal("hero_sword", Drawn(plain, torso));
        Assert.Equal("Textures/Equip/Armor/tex_av_001", Drawn(dressed, torso));
        Assert.Equal("Textures/Equip/Weapon/tex_sword_01", Drawn(plain, weapon));
        Assert.Equal("Textures/Equip/Weapon/tex_staff_01", Drawn(dressed, weapon));
    }

    [Theory]
    [InlineData(E_SM_TextureType.HELM, "m", "Textures/Equip/Helm/H_BASE_G_M")]
    [InlineData(E_SM_TextureType.HELM, "~", "Textures/Equip/Helm/H_BASE_G_M")]
    [InlineData(E_SM_TextureType.HELM, null, "Textures/Equip/Helm/H_BASE_G_M")]
    [InlineData(E_SM_TextureType.ARMOR, "f", "Textures/Equip/Armor/A_BASE_G_F")]
    [InlineData(E_SM_TextureType.BODY, "f", "Textures/Equip/Body/B_BASE_G_F")]
    [InlineData(E_SM_TextureType.WEAPON, "f", null)]
    public void The_costume_base_is_the_female_one_only_for_f(E_SM_TextureType type, string? sex, string? expected)
    {
        var store = ResourceStore.Of(_rig.World.World);
        // The textures must be registered before LoadHeroBaseTexture collects them. Their size
        // plays no part, since only the path is compared.
        foreach (var path in GameData.SexBaseTexturePaths)
        {
            store.Register(path, new Texture(path, 8, 8));
        }

        _rig.gd.LoadHeroBaseTexture();
        Assert.Equal(expected, _rig.gd.GetCostumeBase(type, sex)?.Path);
    }

    [Theory]
    [InlineData(null, "Textures/Equip/Sub/WS_BASE")]
    [InlineData("EQ_sword_01", "Textures/Equip/Sub/WS_BASE")]
    [InlineData("EQ_staff_01", "Textures/Equip/Sub/WS_2_3")]
    public void The_basic_sub_look_follows_the_weapons_pair_and_type(string? weapon, string expected)
    {
        // With no equip record passed, the row alone decides; a missing weapon falls back to the
        // base look.
        Assert.Equal(expected, _rig.gd.GetBasicSubTexPath(null, _rig.gd.GetEquipDB(weapon)));
    }

    [Fact]
    public void A_record_wins_over_the_row_for_the_basic_sub_look_and_a_long_weapon_of_type_3_or_4_has_its_own()
    {
        var gd = _rig.gd;
        // The staff's row alone would give WS_2_3, so getting the base look shows that the bow's
        // record was used instead.
        Assert.Equal("Textures/Equip/Sub/WS_BASE", gd.GetBasicSubTexPath(new EquipData { EquipId = "EQ_bow_01" }, gd.GetEquipDB("EQ_staff_01")));
        // Weapon types 3 and 4 with pair type 2 share WS_2_1, while type 5 falls back to the base
        // look. The texture lookup must agree with the path lookup.
        Assert.Equal("Textures/Equip/Sub/WS_2_1", gd.GetBasicSubTexPath(null, new EquipDB { pair_type = 2, weapon_type = 4 }));
        Assert.Equal("Textures/Equip/Sub/WS_BASE", gd.GetBasicSubTexPath(null, new EquipDB { pair_type = 2, weapon_type = 5 }));
        Assert.Equal("Textures/Equip/Sub/WS_2_1", gd.GetBasicSubTex(null, new EquipDB { pair_type = 2, weapon_type = 3 })?.Path);
    }
}
