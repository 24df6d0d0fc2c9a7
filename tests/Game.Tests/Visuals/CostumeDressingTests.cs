/*
 * Covers how worn items turn into looks: UI_SetCostume reads the equipment and costumes in
 * PersistData, puts textures and shaders on shared layer materials, and passes effects and idle
 * clips to its HeroPlay puppet. The fixture adds its own avatar rows and textures named by their
 * path, so a test can dress a slot with Wear or WearCostume, call ResetCostume and compare the
 * path that Tex reads from a layer. Other tests cover facing, scaling, sort order, tint and
 * previews. A second class builds a VehiclePlay by hand and checks its clips, its riders and its
 * arrival.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Visuals;
using TestKit;

namespace Game.Tests.Visuals;

/// <summary>The costume dresser on a headless scene: its hero puppet, its vehicle puppet and the ten shared materials, on the sample tables.</summary>
public sealed class CostumeDressingTests : IDisposable
{
    private const string Equip = GameData.EquipTextureFolder;
    private readonly ScreenBed _bed;
    private readonly UI_SetCostume _dresser;

    public CostumeDressingTests()
    {
        _bed = new ScreenBed(AddRows, RegisterTextures);
        // The unit templates are registered only when the front rig is missing, so a world that
        // already has them is not given a second set.
        if (!ResourceStore.Of(_bed.World.World).Exists(VehicleUnit.FrontRig))
        {
            UnitTemplates.Register(_bed.World.World);
        }

        var scene = new SceneObject(_bed.World.World, "scene", _bed.Root.Transform);
        _dresser = scene.AddComponent<UI_SetCostume>();
        // The dresser and the puppet must use the same materials: the dresser writes textures to
        // the shared set, and the rig built on the next line draws with that set. With separate
        // sets the puppet would never show a change.
        _dresser.UseSharedMaterials();
        _dresser.cHeroPlay = HeroPlay.Build(scene.Transform, "cHeroPlay", CostumeLayers.Shared(_bed.World.World));
        // Male is the default here; tests that depend on the sex overwrite it before dressing.
        pd.heroSex = "m";
    }

    public void Dispose() => _bed.Dispose();

    private PersistData pd => _bed.pd;

    private HeroPlay Hero => _dresser.cHeroPlay!;

    private static void AddRows(GameData gd)
    {
        // Works on a copied dictionary, so the test rows do not enter the table object that was
        // there before.
        gd.dicAvatarDB = new OrderedDictionary<string, AvatarDB>(gd.dicAvatarDB);
        // Fills a row with the none mark "~" in its optional columns and then lets the callback
        // set the few that a case needs. A test row therefore brings no extra layer or effect that
        // is not named below.
        AvatarDB Row(string id, E_EquipType type, string res, Action<AvatarDB>? more = null)
        {
            var row = new AvatarDB
            {
                avatar_id = id, res_id = res, item_type = (int)type, pair_type = 5, idle_clip_name = "idle_01", effect_id = "~", muffler_id = "~", hair_id = "~",
                headtail_id = "~", body_id = "~", wing_id = "~", backdeco_id = "~",
            };
            more?.Invoke(row);
            return row;
        }
        // The rows differ by one feature each: a sub with and without a muffler, a sub whose
        // texture "sub_gone" is not registered, a helm with tail, hair and effect, and a wing
        // whose two shader numbers differ.
        foreach (var row in new[]
        {
            Row("AV_T_SUB", E_EquipType.SUB, "sub_t"),
            Row("AV_T_SUB_MUF", E_EquipType.SUB, "sub_t", r => { r.muffler_id = "muf_t"; }),
            Row("AV_T_SUB_GONE", E_EquipType.SUB, "sub_gone", r => { r.muffler_id = "muf_t"; }),
            Row("AV_T_HELM", E_EquipType.HELM, "helm_t", r => { r.headtail_id = "ht_t"; r.hair_id = "hair_t"; r.effect_id = "fx_t"; }),
            Row("AV_T_WING", E_EquipType.WING, "~", r => { r.wing_id = "wing_t"; r.wing_shader = 1; r.backdeco_id = "bd_t"; r.backdeco_shader = 0; }),
        })
        {
            gd.dicAvatarDB[row.avatar_id] = row;
        }
    }

    /// <summary>
    /// Registers the base textures of both sexes and those of the test rows. "Sub/sub_gone" is left
    /// out on purpose of the case that needs a missing texture. Each texture carries its path as
    /// its name, which is what Tex returns.
    /// </summary>
    private static void RegisterTextures(TestWorld world)
    {
        var store = ResourceStore.Of(world.World);
        var paths = GameData.BaseEquipTexturePaths.Concat(GameData.SexBaseTexturePaths).Concat(new[]
        {
            "Sub/sub_t", "Muffler/muf_t", "Helm/helm_t", "HeadTail/ht_t", "LongHair/hair_t", "Wing/wing_t", "BackDeco/bd_t",
        }.Select(p => Equip + p));
        foreach (var path in paths)
        {
            store.Register(path, new Texture(path, 8, 8));
        }

        // A helm effect with one part of each kind that is sorted: a sprite with an offset of 2
        // and a particle emitter under a root that passes on the plain order.
        store.RegisterTemplate("Prefabs/EquipEffect/Helm/fx_t", root =>
        {
            var glow = new SceneObject(root.World, "glow", root.Transform).AddComponent<SpriteRenderer2D>();
            glow.SceneObject.AddComponent<FlexibleSpriteOrder>().addOrder = 2;
            new SceneObject(root.World, "sparks", root.Transform).AddComponent<ParticleEmitter>();
            root.AddComponent<FlexibleParticleOrder>();
        });
    }

    /// <summary>
    /// Null means either no material for the layer or a material without a texture; the armour
    /// costume case expects the second.
    /// </summary>
    private string? Tex(E_SM_TextureType layer) => _dresser.Material(layer)?.Texture;

    private static string Path(string folder, string id) => Equip + folder + "/" + id;

    /// <summary>
    /// Puts equipment into the pvp set or into the page selected at the time of the call. The id
    /// must be in the equipment table, since the pair type is taken from its row.
    /// </summary>
    private void Wear(E_EquipType slot, string id, bool pvp = false)
    {
        var row = _bed.gd.GetEquipDB(id)!;
        var item = new EquipData { EquipId = id, Type = slot, PairType = row.pair_type };
        if (pvp)
        {
            pd.equipped_pvp_equip[(int)slot] = item;
        }
        else
        {
            pd.equipped_slot_equip[pd.current_ui_slot_page_equip, (int)slot] = item;
        }
    }

    /// <summary>
    /// The costume counterpart of Wear, with the same choice between pvp and the current page. It
    /// does not look the id up, so a wrong id shows only when the dresser reads it.
    /// </summary>
    private void WearCostume(E_EquipType slot, string id, bool pvp = false)
    {
        var avatar = new AvatarData { AvatarId = id, Type = slot };
        if (pvp)
        {
            pd.equipped_pvp_avatar[(int)slot] = avatar;
        }
        else
        {
            pd.equipped_slot_avatar[pd.current_ui_slot_page_equip, (int)slot] = avatar;
        }
    }

    /// <summary>
    /// Equipment brings its own texture only for the weapon; helm, armour and shield equipment show
    /// base textures. For those that depend on sex, "f" picks the female one and "m", "~" and null
    /// the male one. A costume without hair or tail gets the empty texture. AV_T_SUB_GONE has a
    /// valid muffler, but as its sub texture is missing, both layers fall back to the base.
    /// </summary>
    [Theory]
    // slot, worn (E: equipment, A: avatar, none), sex, layer looked at, texture it shows
    [InlineData(E_EquipType.WEAPON, "E:EQ_sword_04", "m", E_SM_TextureType.WEAPON, "Weapon/tex_sword_04")]
    [InlineData(E_EquipType.WEAPON, "A:AV_003", "m", E_SM_TextureType.WEAPON, "Weapon/tex_av_003")]
    [InlineData(E_EquipType.WEAPON, null, "m", E_SM_TextureType.WEAPON, "Weapon/W_BASE")]
    [InlineData(E_EquipType.HELM, "E:EQ_helm_04", "m", E_SM_TextureType.HELM, "Helm/H_BASE_G_M")]
    [InlineData(E_EquipType.HELM, "E:EQ_helm_04", "f", E_SM_TextureType.HELM, "Helm/H_BASE_G_F")]
    [InlineData(E_EquipType.HELM, null, "~", E_SM_TextureType.HELM, "Helm/H_BASE_G_M")]
    [InlineData(E_EquipType.HELM, null, null, E_SM_TextureType.HELM, "Helm/H_BASE_G_M")]
    [InlineData(E_EquipType.HELM, "A:AV_002", "f", E_SM_TextureType.HELM, "Helm/tex_av_002")]
    [InlineData(E_EquipType.HELM, "A:AV_002", "f", E_SM_TextureType.LONGHAIR, "LongHair/LONGHAIR_EMPTY")]
    [InlineData(E_EquipType.HELM, "A:AV_T_HELM", "m", E_SM_TextureType.HEADTAIL, "HeadTail/ht_t")]
    [InlineData(E_EquipType.HELM, "A:AV_T_HELM", "m", E_SM_TextureType.LONGHAIR, "LongHair/hair_t")]
    [InlineData(E_EquipType.HELM, null, "f", E_SM_TextureType.HEADTAIL, "HeadTail/HT_EMPTY")]
    [InlineData(E_EquipType.ARMOR, "E:EQ_armor_05", "f", E_SM_TextureType.ARMOR, "Armor/A_BASE_G_F")]
    [InlineData(E_EquipType.ARMOR, "E:EQ_armor_05", "f", E_SM_TextureType.BODY, "Body/B_BASE_G_F")]
    [InlineData(E_EquipType.ARMOR, "A:AV_001", "m", E_SM_TextureType.ARMOR, "Armor/tex_av_001")]
    [InlineData(E_EquipType.ARMOR, "A:AV_001", "m", E_SM_TextureType.BODY, null)]
    [InlineData(E_EquipType.SUB, "E:EQ_shield_02", "m", E_SM_TextureType.SUB, "Sub/WS_BASE")]
    [InlineData(E_EquipType.SUB, "A:AV_T_SUB", "m", E_SM_TextureType.SUB, "Sub/sub_t")]
    [InlineData(E_EquipType.SUB, "A:AV_T_SUB", "m", E_SM_TextureType.MUFFLER, "Muffler/MUFFL_BASE")]
    [InlineData(E_EquipType.SUB, "A:AV_T_SUB_MUF", "m", E_SM_TextureType.MUFFLER, "Muffler/muf_t")]
    [InlineData(E_EquipType.SUB, "A:AV_T_SUB_GONE", "m", E_SM_TextureType.SUB, "Sub/WS_BASE")]
    [InlineData(E_EquipType.SUB, "A:AV_T_SUB_GONE", "m", E_SM_TextureType.MUFFLER, "Muffler/MUFFL_BASE")]
    [InlineData(E_EquipType.WING, "A:AV_T_WING", "m", E_SM_TextureType.WING, "Wing/wing_t")]
    [InlineData(E_EquipType.WING, "A:AV_T_WING", "m", E_SM_TextureType.BACKDECO, "BackDeco/bd_t")]
    [InlineData(E_EquipType.WING, null, "m", E_SM_TextureType.WING, "Wing/WING_BASE")]
    [InlineData(E_EquipType.WING, null, "m", E_SM_TextureType.BACKDECO, "BackDeco/BD_EMPTY")]
    public void The_page_dresses_each_layer_by_its_slot(E_EquipType slot, string? worn, string? sex, E_SM_TextureType layer, string? texture)
    {
        pd.heroSex = sex;
        if (worn is not null)
        {
            // The first letter gives the source and the id starts after the colon: "A:AV_003"
            // becomes 'A' and "AV_003".
            string id = worn[2..];
            if (worn[0] == 'E')
            {
                Wear(slot, id);
            }
            else
            {
                WearCostume(slot, id);
            }
        }

        _dresser.ResetCostume(false);
        Assert.Equal(texture is null ? null : Equip + texture, Tex(layer));
    }

    /// <summary>
    /// Both slots hold equipment, but only the weapon's effect reaches the puppet. The clip is
    /// checked twice, as the name the puppet remembers and as the clip its rig is playing.
    /// </summary>
    [Fact]
    public void The_weapon_follows_its_equipment_with_its_effect_and_idle_clip_and_armour_equipment_wears_no_effect()
    {
        Wear(E_EquipType.WEAPON, "EQ_sword_04");
        Wear(E_EquipType.ARMOR, "EQ_armor_05");
        _dresser.ResetCostume(false);
        Assert.Equal(("fx_grade_04", "idle_sword"), (Hero.bone_eff_weapon?.Name, Hero.clipName));
        Assert.Equal("idle_sword", Hero.bone_animation!.Current?.Name);
        Assert.Null(Hero.bone_eff_armor);
    }

    /// <summary>
    /// The row gives the wing the number 1 and the back decoration 0, so one number used for both
    /// layers would fail here. 1 leads to the unlit tint and 0 to the additive shader.
    /// </summary>
    [Fact]
    public void The_wing_and_the_back_decoration_take_the_shaders_their_own_numbers_pick()
    {
        WearCostume(E_EquipType.WING, "AV_T_WING");
        _dresser.ResetCostume(false);
        Assert.Equal((ConstShader.Ins.unlitTint, ConstShader.Ins.additiveVertex_addColor), (_dresser.mat_wing!.Shader, _dresser.mat_backDeco!.Shader));
    }

    /// <summary>
    /// The page wears a staff while pvp wears a bow, so reading one set for everything would be
    /// noticed. Weapon, armour and idle clip come from pvp, but the base sub still goes by the
    /// staff on the current page.
    /// </summary>
    [Fact]
    public void The_pvp_page_dresses_its_own_items_while_the_base_sub_follows_the_current_pages_weapon()
    {
        Wear(E_EquipType.WEAPON, "EQ_staff_01");
        Wear(E_EquipType.WEAPON, "EQ_bow_02", pvp: true);
        WearCostume(E_EquipType.ARMOR, "AV_005", pvp: true);
        _dresser.ResetCostume(true);
        Assert.Equal(Path("Weapon", "tex_bow_02"), Tex(E_SM_TextureType.WEAPON));
        Assert.Equal(Path("Armor", "tex_av_005"), Tex(E_SM_TextureType.ARMOR));
        Assert.Equal(Path("Sub", "WS_2_3"), Tex(E_SM_TextureType.SUB));
        Assert.Equal("idle_bow", Hero.clipName);
    }

    /// <summary>
    /// Reading the clip name also writes: a stored clip that does not suit the weapon avatar is
    /// replaced by the none mark in the saved data, and the avatar's "idle_01" is returned. A
    /// suitable clip, "idle_warrior_01", is kept and played.
    /// </summary>
    [Fact]
    public void A_stored_idle_clip_not_valid_for_the_weapon_avatar_is_cleared_and_the_avatars_own_idle_plays()
    {
        WearCostume(E_EquipType.WEAPON, "AV_003");
        pd.SetIdleCustomClip("idle_ranger_01");
        Assert.Equal("idle_01", _dresser.GetCurrldleClipName());
        Assert.Equal(GameData.TableNone, pd.GetCurrentIdleClip());
        pd.SetIdleCustomClip("idle_warrior_01");
        _dresser.PlayIdle();
        Assert.Equal(("idle_warrior_01", "idle_warrior_01"), (_dresser.currIdleClipName, Hero.bone_animation!.Current?.Name));
    }

    [Fact]
    public void A_move_faces_left_and_the_zone_view_turns_back_right_before_it_shrinks_unless_told_to_keep_facing()
    {
        var t = Hero.Transform;
        _dresser.PlayMove(-1);
        Assert.Equal(new Vector3(-1, 1, 1), t.LocalScale);
        // The last argument decides about facing: with false the mirrored X stays negative, and 1
        // shrinks to 0.6 as -1 goes to -0.6. The run of 0.6 s outlasts the 0.5 s tween.
        _dresser.DOScale(0.6f, 0.5f, false);
        _bed.Run(0.6);
        Assert.Equal(-0.6f, t.LocalScale.X, 3);
        _dresser.PlayMove(-1);
        // The zone view flips X to positive at the call itself, before any frame runs, and then
        // tweens to 0.6 on all axes.
        _dresser.SetHeroViewZone(0.5f);
        Assert.True(t.LocalScale.X > 0);
        _bed.Run(0.6);
        Assert.Equal(new Vector3(0.6f, 0.6f, 0.6f), t.LocalScale);
    }

    /// <summary>
    /// An equipped vehicle would normally receive these calls, but the fixture sets no vehicle
    /// puppet. Both the tween and the mirrored move must then reach the hero and not be lost or
    /// fail on null.
    /// </summary>
    [Fact]
    public void With_a_vehicle_equipped_and_no_vehicle_puppet_the_scale_and_the_moves_reach_the_hero()
    {
        pd.vehicleInvenData["VH_001"] = new VehicleData { vehicle_id = "VH_001" };
        pd.VehicleEquipSlot = "VH_001";
        _dresser.SetHeroViewZone(0.2f);
        _bed.Run(0.3);
        Assert.Equal(0.6f, Hero.Transform.LocalScale.Y, 3);
        _dresser.PlayMove(-1);
        Assert.True(Hero.Transform.LocalScale.X < 0);
    }

    /// <summary>
    /// With the puppet's order at 5, the glow lands on 5 + 2 = 7 and so stays above the rig, while
    /// the sparks and the rig itself take 5.
    /// </summary>
    [Fact]
    public void A_helm_effect_resorts_its_sprites_with_their_offsets_and_its_particles_with_the_puppets_order()
    {
        WearCostume(E_EquipType.HELM, "AV_T_HELM");
        _dresser.ResetCostume(false);
        var fx = Hero.bone_eff_helm!;
        Hero.SetSortOrder(5);
        Assert.Equal(7, fx.Transform.Find("glow")!.SceneObject.GetComponent<SpriteRenderer2D>()!.SortingOrder);
        Assert.Equal(5, fx.Transform.Find("sparks")!.SceneObject.GetComponent<ParticleEmitter>()!.SortingOrder);
        Assert.Equal(5, Hero.bone_animation!.SortingOrder);
    }

    /// <summary>
    /// An empty id and the none mark mean the same: remove the effect of this slot. The other slot
    /// is compared by reference, so taking it off and attaching it anew would fail too.
    /// </summary>
    [Theory]
    [InlineData(E_EquipType.WEAPON, "")]
    [InlineData(E_EquipType.HELM, "~")]
    public void An_empty_or_none_effect_only_takes_the_slots_effect_off_and_leaves_the_others(E_EquipType slot, string id)
    {
        Hero.AttachCostumeEffect(E_EquipType.WEAPON, "fx_grade_05");
        Hero.AttachCostumeEffect(E_EquipType.HELM, "fx_t");
        var other = slot == E_EquipType.WEAPON ? Hero.bone_eff_helm : Hero.bone_eff_weapon;
        Hero.AttachCostumeEffect(slot, id);
        Assert.Null(slot == E_EquipType.WEAPON ? Hero.bone_eff_weapon : Hero.bone_eff_helm);
        Assert.Same(other, slot == E_EquipType.WEAPON ? Hero.bone_eff_helm : Hero.bone_eff_weapon);
    }

    /// <summary>
    /// A preview changes what the rig plays and leaves clipName at the sword's idle, so the real
    /// clip can be restored later. An unknown id is ignored and leaves the remembered name as it
    /// was.
    /// </summary>
    [Fact]
    public void A_preview_plays_the_avatars_idle_on_the_hero_without_keeping_it()
    {
        Hero.Play("EQ_sword_01");
        Hero.PlayAvatar("AV_003", isPreview: true);
        Assert.Equal(("idle_01", "idle_sword"), (Hero.bone_animation!.Current?.Name, Hero.clipName));
        Hero.Play("NO_SUCH_ID");
        Assert.Equal("idle_sword", Hero.clipName);
    }

    /// <summary>
    /// The outfit asks for rows the sample tables lack, so each layer falls back to its base
    /// texture; the helm still follows the female sex.
    /// </summary>
    [Fact]
    public void The_neutral_outfit_without_its_rows_shows_the_base_looks()
    {
        pd.heroSex = "f";
        _dresser.SetCostume_fake();
        Assert.Equal(Path("Weapon", "W_BASE"), Tex(E_SM_TextureType.WEAPON));
        Assert.Equal(Path("Helm", "H_BASE_G_F"), Tex(E_SM_TextureType.HELM));
        Assert.Equal(Path("Wing", "WING_BASE"), Tex(E_SM_TextureType.WING));
    }

    /// <summary>
    /// The fade starts from the zero alpha set just before it. After 0.5 s the armour must be
    /// partly visible, and after 1.1 s in all the helm must be at exactly 1. The wing material
    /// never receives a multiply colour, so a tint or fade leaves it alone.
    /// </summary>
    [Fact]
    public void The_tint_and_the_fade_reach_nine_materials_and_leave_the_wing()
    {
        _dresser.SetHeroTintColor(Color.White with { A = 0f });
        _dresser.SetHeroFadeIn();
        _bed.Run(0.5);
        float half = _dresser.mat_armor!.GetColor(ConstShader.Ins.MultiColor).A;
        Assert.InRange(half, 0.3f, 0.95f);
        _bed.Run(0.6);
        Assert.Equal(1f, _dresser.mat_helm!.GetColor(ConstShader.Ins.MultiColor).A);
        Assert.False(_dresser.mat_wing!.HasProperty(MaterialPropertyBlock.MultiColorProperty));
    }

    /// <summary>
    /// The second puppet is never dressed itself, yet drawing it gives the new armour, because both
    /// rigs hold the same material objects. A copy made per rig would break this.
    /// </summary>
    [Fact]
    public void The_rigs_draw_with_the_shared_materials_so_one_change_shows_on_every_rig()
    {
        var other = HeroPlay.Build(_dresser.Transform, "second", CostumeLayers.Shared(_bed.World.World));
        WearCostume(E_EquipType.ARMOR, "AV_001");
        _dresser.ResetCostume(false);
        var recorder = new RecordingRenderer();
        var camera = new SceneObject(_bed.World.World, "cam").AddComponent<Engine.Cameras.OrthographicCamera>();
        other.bone_animation!.Draw(recorder, camera);
        Assert.Contains(recorder.OfKind(Engine.Rendering.DrawKind.Sprite), c => c.Sprite!.Value.Texture == Path("Armor", "tex_av_001"));
    }
}

/// <summary>The vehicle puppet on a headless scene: its rider rigs, clips and coming in.</summary>
public sealed class VehiclePuppetTests : IDisposable
{
    private readonly ScreenBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Assembles the vehicle on an inactive object, so that its parts and bones are in place when
    /// switching it on starts VehiclePlay. Two hero bones give it places for two riders. The wheels
    /// know "idle" and "move", the flag only "wave", which lets a test see what happens when a clip
    /// is missing.
    /// </summary>
    private (VehiclePlay Vehicle, SpriteAnimator WithMove, SpriteAnimator WithoutMove) Build()
    {
        if (!ResourceStore.Of(_bed.World.World).Exists(VehicleUnit.FrontRig))
        {
            UnitTemplates.Register(_bed.World.World);
        }

        var obj = new SceneObject(_bed.World.World, "cVehiclePlay", _bed.Root.Transform);
        obj.SetActive(false);
        SpriteAnimator Part(string name, params string[] clips)
        {
            var part = new SceneObject(_bed.World.World, name, obj.Transform);
            part.AddComponent<SpriteRenderer2D>();
            var animator = part.AddComponent<SpriteAnimator>();
            // With automatic play off, a running clip was started by the vehicle.
            animator.PlayAutomatically = false;
            foreach (var clip in clips)
            {
                animator.Clips.Add(new SpriteClip(clip, [name], 8f, WrapMode.Loop));
            }

            return animator;
        }

        var wheels = Part("wheels", "idle", "move");
        var flag = Part("flag", "wave");
        var vehicle = obj.AddComponent<VehiclePlay>();
        vehicle.animator_parts = [wheels, flag];
        vehicle.tr_bone_heros = [new SceneObject(_bed.World.World, "bone_front", obj.Transform).Transform, new SceneObject(_bed.World.World, "bone_back", obj.Transform).Transform];
        obj.SetActive(true);
        return (vehicle, wheels, flag);
    }

    /// <summary>
    /// The wheels switch to "move" while the flag, which lacks it, keeps to its own "wave" and does
    /// not stop. After 2.1 s the vehicle has reached ArrivePosition exactly, and the wheels are
    /// back on "idle".
    /// </summary>
    [Fact]
    public void A_part_lacking_the_move_clip_plays_its_default_while_the_vehicle_comes_in_and_all_stand_idle_at_its_place()
    {
        var (vehicle, wheels, flag) = Build();
        vehicle.MoveVehicle();
        Assert.Equal(("move", "wave"), (wheels.CurrentClip?.Name, flag.CurrentClip?.Name));
        _bed.Run(2.1);
        Assert.Equal(VehiclePlay.ArrivePosition, vehicle.Transform.LocalPosition);
        Assert.Equal("idle", wheels.CurrentClip?.Name);
    }

    /// <summary>
    /// Unlike the hero puppet, the vehicle does not show the avatar's own idle in a preview: both
    /// riders keep the bow's "idle_bow" that Play remembered. The weapon effect hangs under the
    /// weapon bone of heroBone, so it moves with that rig's hand position and not with the
    /// vehicle's root.
    /// </summary>
    [Fact]
    public void Two_riders_are_made_on_the_interface_layer_and_a_preview_only_replays_the_remembered_clips()
    {
        var (vehicle, _, _) = Build();
        Assert.Equal(2, vehicle.Riders.Count());
        Assert.All(vehicle.Riders, r => Assert.Equal(Layers.NameToLayer(VehiclePlay.UiLayer), r.SceneObject.Layer));
        vehicle.Play("EQ_bow_01");
        vehicle.PlayAvatar("AV_003", isPreview: true);
        Assert.Equal("idle_bow", vehicle.bone_clipName);
        Assert.All(vehicle.Riders, r => Assert.Equal("idle_bow", r.Current?.Name));
        vehicle.AttachCostumeEffect(E_EquipType.WEAPON, "fx_grade_04");
        Assert.Same(vehicle.heroBone!.t_bone_weapon, vehicle.bone_eff_weapon!.Transform.Parent);
    }
}
