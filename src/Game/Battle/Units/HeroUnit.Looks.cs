using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Battle.Units.Equip;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Battle.Units;

// What the hero takes from what the account wears: the part materials and their textures, the
// costume effects on its bones, the weapon's clips and cool-downs, the shield and the dash shot.
// Costumes win over equipment for every look. The forms without arguments read the account; the
// others take rows and ids, for a hero dressed from a stored party.
public partial class HeroUnit
{
    public const string MaterialFolder = "Prefabs/Unit/Hero/MatOrg/";

    /// <summary>The dash shot of shoes without one of their own.</summary>
    public const string BaseDashShot = "Prefabs/Equip/Shoes/S_BASE/S_BASE";

    public const string ShoesFolder = "Prefabs/Equip/Shoes/";
    public const string ShieldFolder = "Prefabs/Equip/Shield/";

    /// <summary>The shield a hero without a weapon, or with a shield weapon and no sub item, carries.</summary>
    public const string BaseShield = ShieldFolder + "WS_BASE/WS_BASE";

    public const string EyeTexture = "Textures/Equip/Eye/eye";
    public const string EmptyEyeTexture = "Textures/Equip/Eye/eye_empty";

    /// <summary>The names of the twelve part materials, in the order of the hero's material fields.</summary>
    public static IReadOnlyList<string> MaterialNames { get; } =
        ["weapon", "sub", "helm", "armor", "hero_body", "wing", "muffler", "guard", "eye", "head_tail", "back_deco", "head_longhair"];

    // The costume effect hung on each bone, replaced when the slot is dressed again.
    private SceneObject? bone_eff_weapon;
    private SceneObject? bone_eff_helm;
    private SceneObject? bone_eff_armor;
    private SceneObject? bone_eff_backdeco;

    private static string Tex(string folder, string? id) => GameData.EquipTextureFolder + folder + "/" + id;

    private static bool IsNone(string? s) => GameData.IsStringNullOrEmptyOrTableNone(s);

    /// <summary>
    /// Gives this hero its own instances of the twelve part materials, drawn in place of the shared
    /// ones on its rigs; a missing one stays none. Two heroes in one scene so keep their own outfits.
    /// </summary>
    public void LoadBoneMaterial()
    {
        var own = new Material?[MaterialNames.Count];
        for (int i = 0; i < own.Length; i++)
        {
            if (Assets.Load<Material>(MaterialFolder + MaterialNames[i]) is not { } shared)
            {
                continue;
            }

            own[i] = shared.Clone();
            foreach (var rig in LookRigs())
            {
                rig?.SwapMaterial(shared, own[i]!);
            }
        }

        mat_weapon = own[0];
        mat_sub = own[1];
        mat_helm = own[2];
        mat_armor = own[3];
        mat_body = own[4];
        mat_wing = own[5];
        mat_muffler = own[6];
        mat_shield = own[7];
        mat_eye = own[8];
        mat_headTail = own[9];
        mat_backDeco = own[10];
        mat_longHair = own[11];
    }

    // The rigs that draw the hero's parts: its own skeleton on foot, the vehicle's rigs when riding.
    private IEnumerable<SkeletonAnimation?> LookRigs()
    {
        yield return bone_animation;
        if (tr_bone_vehicles.Length > 0)
        {
            foreach (var rig in Bone_vehicles)
            {
                yield return rig;
            }
        }
    }

    /// <summary>Every look and trait of what the account wears.</summary>
    public void LoadEquip()
    {
        curAttackIdx = 0;
        LoadPrefabWeaponAndSetWeaponType();
        SetWeaponMainTexture();
        LoadPrefabShieldAndSetShield();
        SetSubMainTexture();
        SetHelmMainTexture();
        SetArmorMainTexture();
        SetWingMainTexture();
        LoadPrefabDashShotAndSetDash();
        SetResistKnocked();
        selectClassType = GX.pd.selectClassType;
    }

    private static EquipData? Equipped(E_EquipType slot) => GX.pd.GetEquippedEquip_current_type_page((int)slot, false);

    private AvatarDB? Costume(E_EquipType slot) => GetAvatarDBDependingOnAvatarShapeId(GX.pd.GetEquippedAvatar_current_type_page((int)slot, false)?.AvatarId);

    /// <summary>The costume row a costume shows: the shape it was changed to, else its own.</summary>
    public AvatarDB? GetAvatarDBDependingOnAvatarShapeId(string? avatar_id)
    {
        if (avatar_id is null)
        {
            return null;
        }

        return GX.gd.GetAvatarDB(GX.pd.GetAvatarShapeId(avatar_id) ?? avatar_id);
    }

    /// <summary>The weapon's traits and clips from the account.</summary>
    public void LoadPrefabWeaponAndSetWeaponType()
    {
        string? id = Equipped(E_EquipType.WEAPON)?.EquipId;
        LoadPrefabWeaponAndSetWeaponType(id, true, true);
        var pd = GX.pd;
        SetClipNameFromPrefabWeapon(id, pd.GetCurrentMoveClip(), pd.GetCurrentIdleClip());
    }

    /// <summary>
    /// Shield carrying, the HUD's back-step limit and the dash cool-down of a weapon (tuning rows 210
    /// to 212 by pair type), then the account's dash cool-down reduction. No weapon counts as a shield
    /// weapon with two back steps.
    /// </summary>
    public void LoadPrefabWeaponAndSetWeaponType(string? weapon_equip_id, bool bBackstepExist, bool bWith_array_stat_option)
    {
        var gd = GX.gd;
        if (!string.IsNullOrEmpty(weapon_equip_id))
        {
            if (gd.GetEquipDB(weapon_equip_id) is { } row)
            {
                isEquipedShield = row.pair_type == 1;
                if (bBackstepExist && gm?.um is { } hud)
                {
                    hud.backstepMaxCount = GX.pd.selectClassType is 2 or 3 ? 1 : 2;
                }

                if (row.pair_type is >= 1 and <= 3)
                {
                    dashCoolTime = gd.GetGlobalFloat(209 + row.pair_type, dashCoolTime);
                }
            }
        }
        else
        {
            if (bBackstepExist)
            {
                if (gm?.um is { } hud)
                {
                    hud.backstepMaxCount = 2;
                }

                isEquipedShield = true;
            }

            dashCoolTime = gd.GetGlobalFloat(210, dashCoolTime);
        }

        if (bWith_array_stat_option)
        {
            dashCoolTime *= 1f - (gd.GetStatOptionValue(E_StatOption.DASH_COOLTIME_BASE_POINT) / 100f);
        }
    }

    /// <summary>The weapon's walk, idle, guard, fall and back-step clips; a custom walk or idle wins unless it is "~".</summary>
    public void SetClipNameFromPrefabWeapon(string? weapon_id, string? customClipMove, string? customClipIdle)
    {
        if (GX.gd.GetEquipDB(weapon_id) is not { } row)
        {
            return;
        }

        clip_name_move = IsNone(customClipMove) ? row.clip_name_move : customClipMove!;
        clip_name_idle = IsNone(customClipIdle) ? row.clip_name_idle : customClipIdle!;
        clip_name_guard = row.clip_name_guard;
        clip_name_fall = row.clip_name_fall;
        clip_name_back = row.clip_name_back;
    }

    public void SetWeaponMainTexture() =>
        SetWeaponMainTexture(Costume(E_EquipType.WEAPON), GX.gd.GetEquipDB(Equipped(E_EquipType.WEAPON)?.EquipId));

    /// <summary>The weapon look: a costume's, else the item's (whose idle clip it takes), else the base.</summary>
    public void SetWeaponMainTexture(AvatarDB? avatarDB, EquipDB? equipDB)
    {
        Texture? texture;
        if (avatarDB is not null)
        {
            texture = LoadTexture(Tex("Weapon", avatarDB.res_id));
            AttachCostumeEffect(E_EquipType.WEAPON, avatarDB.effect_id);
        }
        else if (equipDB is not null)
        {
            texture = LoadTexture(Tex("Weapon", equipDB.res_id));
            clip_name_idle = equipDB.clip_name_idle;
            AttachCostumeEffect(E_EquipType.WEAPON, equipDB.effect_id);
        }
        else
        {
            texture = GX.gd.GetBaseEquipTexture(E_SM_TextureType.WEAPON);
        }

        SetTextureIfAny(mat_weapon, texture);
    }

    /// <summary>The shield of the sub slot, or the base shield for a shield-carrying hero without one.</summary>
    public void LoadPrefabShieldAndSetShield()
    {
        LoadPrefabShieldAndSetShield(Equipped(E_EquipType.SUB)?.EquipId);
        SetShieldAndShieldMainTexture(prefab_shield);
    }

    public void LoadPrefabShieldAndSetShield(string? sub_equip_id)
    {
        if (!string.IsNullOrEmpty(sub_equip_id))
        {
            string path = ShieldFolder + sub_equip_id + "/" + sub_equip_id;
            prefab_shield = Assets.Exists(path) ? Assets.Load<SceneObject>(path) : null;
            if (GX.gd.GetEquipDB(sub_equip_id) is { } row)
            {
                isEquipedShield = row.pair_type == 1 || prefab_shield is not null;
            }
        }
        else
        {
            prefab_shield = isEquipedShield ? Assets.Load<SceneObject>(BaseShield) : null;
        }
    }

    /// <summary>The shield's guard and attack clips, speeds, block sound and look.</summary>
    public void SetShieldAndShieldMainTexture(SceneObject? prefab_shield)
    {
        if (prefab_shield?.GetComponent<EquipShield>() is not { } shield)
        {
            return;
        }

        clip_name_shield = shield.clip_name_shield.ToString();
        clip_name_shield_attack = shield.clip_name_attack.ToString();
        shield_moveSpeed = shield.moveSpeed;
        shield_pushMoveSpeed = shield.pushMoveSpeed;
        snd_block = shield.snd_block;
        SetTextureIfAny(mat_shield, LoadTexture(GameData.EquipTextureFolder + "Shield/" + shield.res_texture_name));
    }

    public void SetSubMainTexture()
    {
        var sub = Equipped(E_EquipType.SUB);
        SetSubMainTexture(Costume(E_EquipType.SUB), sub is not null, GX.gd.GetEquipDB(Equipped(E_EquipType.WEAPON)?.EquipId));
    }

    /// <summary>The sub and muffler looks: a costume's, else the basic sub look of the weapon.</summary>
    public void SetSubMainTexture(AvatarDB? avatarDB, bool bEquippedSub, EquipDB? weaponEquipDB)
    {
        var gd = GX.gd;
        Texture? sub, muffler;
        if (avatarDB is not null)
        {
            sub = LoadTexture(Tex("Sub", avatarDB.res_id));
            muffler = IsNone(avatarDB.muffler_id) ? gd.GetBaseEquipTexture(E_SM_TextureType.MUFFLER) : LoadTexture(Tex("Muffler", avatarDB.muffler_id));
        }
        else
        {
            sub = GetSubBasicTexture(bEquippedSub, weaponEquipDB);
            muffler = gd.GetBaseEquipTexture(E_SM_TextureType.MUFFLER);
        }

        SetTextureIfAny(mat_sub, sub);
        SetTextureIfAny(mat_muffler, muffler);
    }

    /// <summary>With a sub item the basic sub look of the weapon, else the base sub look.</summary>
    public Texture? GetSubBasicTexture(bool bEquippedSub, EquipDB? weaponEquipDB) =>
        bEquippedSub ? GX.gd.GetBasicSubTex(null, weaponEquipDB) : GX.gd.GetBaseEquipTexture(E_SM_TextureType.SUB);

    public void SetHelmMainTexture() => SetHelmMainTexture(Costume(E_EquipType.HELM), GX.pd.heroSex);

    /// <summary>Helm, head tail, long hair and eye: a costume's, else the bases for the sex.</summary>
    public void SetHelmMainTexture(AvatarDB? avatarDB, string? hero_sex)
    {
        var gd = GX.gd;
        Texture? helm, headTail, longHair;
        bool dyingEye = false;
        if (avatarDB is not null)
        {
            helm = LoadTexture(Tex("Helm", avatarDB.res_id));
            headTail = LoadTexture(Tex("HeadTail", avatarDB.headtail_id));
            longHair = LoadTexture(Tex("LongHair", avatarDB.hair_id));
            dyingEye = avatarDB.dying_eye == 1;
            AttachCostumeEffect(E_EquipType.HELM, avatarDB.effect_id);
        }
        else
        {
            helm = gd.GetCostumeBase(E_SM_TextureType.HELM, hero_sex);
            headTail = gd.GetBaseEquipTexture(E_SM_TextureType.HEADTAIL);
            longHair = gd.GetBaseEquipTexture(E_SM_TextureType.LONGHAIR);
        }

        SetTextureIfAny(mat_helm, helm);
        SetTextureIfAny(mat_headTail, headTail);
        SetTextureIfAny(mat_longHair, longHair);
        SetMaterialEye(dyingEye);
    }

    /// <summary>The eye look, set whether or not the texture loads.</summary>
    public void SetMaterialEye(bool isDyingEye)
    {
        if (mat_eye is not null)
        {
            mat_eye.Texture = LoadTexture(isDyingEye ? EyeTexture : EmptyEyeTexture)?.Path;
        }
    }

    public void SetArmorMainTexture() => SetArmorMainTexture(Costume(E_EquipType.ARMOR), GX.pd.heroSex);

    /// <summary>Armour and body: a costume's, else the bases for the sex.</summary>
    public void SetArmorMainTexture(AvatarDB? avatarDB, string? hero_sex)
    {
        var gd = GX.gd;
        Texture? armor, body;
        if (avatarDB is not null)
        {
            armor = LoadTexture(Tex("Armor", avatarDB.res_id));
            body = LoadTexture(Tex("Body", avatarDB.body_id));
            AttachCostumeEffect(E_EquipType.ARMOR, avatarDB.effect_id);
        }
        else
        {
            armor = gd.GetCostumeBase(E_SM_TextureType.ARMOR, hero_sex);
            body = gd.GetCostumeBase(E_SM_TextureType.BODY, hero_sex);
        }

        SetTextureIfAny(mat_armor, armor);
        SetTextureIfAny(mat_body, body);
    }

    public void SetWingMainTexture() => SetWingMainTexture(Costume(E_EquipType.WING));

    /// <summary>
    /// Wing and back decoration: the bases without a costume; a costume's textures (set even when
    /// one does not load) with the shader its row names, and its effect on the back-decoration bone.
    /// </summary>
    public void SetWingMainTexture(AvatarDB? avatarDB)
    {
        var gd = GX.gd;
        if (avatarDB is null)
        {
            SetTexture(mat_wing, gd.GetBaseEquipTexture(E_SM_TextureType.WING));
            SetTexture(mat_backDeco, gd.GetBaseEquipTexture(E_SM_TextureType.BACKDECO));
            return;
        }

        SetTexture(mat_wing, LoadTexture(Tex("Wing", avatarDB.wing_id)));
        SetTexture(mat_backDeco, LoadTexture(Tex("BackDeco", avatarDB.backdeco_id)));
        var shaders = ConstShader.Ins;
        if (mat_wing is not null)
        {
            mat_wing.Shader = avatarDB.wing_shader == 1 ? shaders.unlitTint : shaders.additiveVertex_addColor;
        }

        if (mat_backDeco is not null)
        {
            mat_backDeco.Shader = avatarDB.backdeco_shader == 1 ? shaders.unlitTint : shaders.additiveVertex_addColor;
        }

        AttachCostumeEffect(E_EquipType.WING, avatarDB.effect_id);
    }

    /// <summary>The dash shot of the shoes, or the base one.</summary>
    public void LoadPrefabDashShotAndSetDash() => LoadPrefabDashShotAndSetDash(GX.gd.GetEquipDB(Equipped(E_EquipType.SHOES)?.EquipId));

    public void LoadPrefabDashShotAndSetDash(EquipDB? equipDB)
    {
        string? path = equipDB is null ? null : ShoesFolder + equipDB.prefab_id + "/" + equipDB.prefab_id;
        prefab_dash_shot = path is not null && Assets.Exists(path) ? Assets.Load<SceneObject>(path) : Assets.Load<SceneObject>(BaseDashShot);
        if (prefab_dash_shot?.GetComponent<EquipDash>() is { } dash)
        {
            clip_name_dash = dash.clip_name.ToString();
            dashCollsionType = dash.collisionType;
        }
    }

    /// <summary>Knock-backs and knock-downs do not move a hero whose account resists them.</summary>
    public void SetResistKnocked() => resistKnocked = GX.gd.GetStatOptionValue(E_StatOption.KNOCK_IMMUNE) > 0;

    /// <summary>
    /// The first combo step's clip and the idle clip of a weapon costume, else the custom attack clip
    /// of the weapon item; the other steps keep their packs' clips.
    /// </summary>
    public void SetClipName()
    {
        var pd = GX.pd;
        if (pd.GetEquippedAvatar_current_type_page((int)E_EquipType.WEAPON, false) is { } costume)
        {
            if (GetAvatarDBDependingOnAvatarShapeId(costume.AvatarId) is { } row && shot_normalAttackList.Count > 0)
            {
                if (!IsNone(row.clip_name))
                {
                    shot_normalAttackList[0].clip_name = row.clip_name;
                }

                if (!IsNone(row.idle_clip_name))
                {
                    clip_name_idle = row.idle_clip_name;
                }
            }

            return;
        }

        if (GX.gd.GetEquipDB(Equipped(E_EquipType.WEAPON)?.EquipId) is { } weapon && !IsNone(weapon.clip_name_attack_custom) && shot_normalAttackList.Count > 0)
        {
            shot_normalAttackList[0].clip_name = weapon.clip_name_attack_custom;
            clip_name_idle = weapon.clip_name_idle;
        }
    }

    /// <summary>The position moved by the vehicle's shot offset when riding.</summary>
    public Vector3 AdjustVehicleShotPos(Vector3 position) =>
        heroType == E_HeroType.VEHICLE ? position + new Vector3(pos_shot_vehicle.X, pos_shot_vehicle.Y, 0) : position;

    // The bones the costume effects hang on: the hero's own, or those of the front rig when riding.
    private Transform? EffectBone(E_EquipType type)
    {
        if (heroType == E_HeroType.VEHICLE)
        {
            var bones = Bone_vehicles is [{ } front, ..] ? front.SceneObject.GetComponent<VehicleHeroBone>() : null;
            return type switch
            {
                E_EquipType.WEAPON => bones?.t_bone_weapon,
                E_EquipType.HELM => bones?.t_bone_helm,
                E_EquipType.ARMOR => bones?.t_bone_armor,
                _ => bones?.t_bone_backdeco,
            };
        }

        return type switch
        {
            E_EquipType.WEAPON => t_bone_weapon,
            E_EquipType.HELM => t_bone_helm,
            E_EquipType.ARMOR => t_bone_armor,
            _ => t_bone_backdeco,
        };
    }

    /// <summary>Hangs the slot's costume effect ("~" is none), replacing the one it had.</summary>
    private void AttachCostumeEffect(E_EquipType type, string? effectId)
    {
        ref var slot = ref EffectSlot(type);
        if (slot is not null && SceneObject.Exists(slot))
        {
            SceneObject.Destroy(slot);
        }

        slot = IsNone(effectId) ? null : GX.gd.AttachCostumeEffect(EffectBone(type), type, effectId, 0);
    }

    private ref SceneObject? EffectSlot(E_EquipType type)
    {
        switch (type)
        {
            case E_EquipType.WEAPON:
                return ref bone_eff_weapon;
            case E_EquipType.HELM:
                return ref bone_eff_helm;
            case E_EquipType.ARMOR:
                return ref bone_eff_armor;
            default:
                return ref bone_eff_backdeco;
        }
    }

    /// <summary>The costume effect the hero wears on a slot, or none.</summary>
    public SceneObject? GetCostumeEffect(E_EquipType type) => EffectSlot(type);

    private static Texture? LoadTexture(string path) => Assets.Exists(path) ? Assets.Load<Texture>(path) : null;

    // A texture that did not load leaves the look as it was.
    private static void SetTextureIfAny(Material? material, Texture? texture)
    {
        if (material is not null && texture is not null)
        {
            material.Texture = texture.Path;
        }
    }

    private static void SetTexture(Material? material, Texture? texture)
    {
        if (material is not null)
        {
            material.Texture = texture?.Path;
        }
    }
}
