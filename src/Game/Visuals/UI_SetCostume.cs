using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;

namespace Game.Visuals;

/// <summary>
/// The one hero model of a scene's screens: dresses the hero puppet and the vehicle puppet through the
/// ten shared costume materials (so one change shows on every rig at once) from the account's page,
/// a previewed avatar, the neutral outfit or another player's items; attaches the costume effects,
/// chooses the idle and move clips and tweens the model's tint, fade and scale.
/// </summary>
public sealed partial class UI_SetCostume : CostumeDresser
{
    public const float FadeSeconds = 1f;
    public const float ZoneScale = 0.6f;

    public HeroPlay? cHeroPlay;
    public VehiclePlay? cVehiclePlay;

    public Material? mat_helm, mat_sub, mat_weapon, mat_armor, mat_body, mat_wing, mat_muffler, mat_backDeco, mat_headTail, mat_longHair;

    /// <summary>The neutral outfit: weapon, sub, helm and armour equipment.</summary>
    public readonly string[] fakeEquipID = ["W_A_D", "WS_A_D", "H_A_D", "A_A_D"];

    public Tween? tweener;

    public string? currMoveClipName;
    public string? currIdleClipName;

    private CostumeLayers? _layers;

    private PersistData pd => GX.pd;

    private GameData gd => GX.gd;

    /// <summary>The layers over this dresser's ten materials.</summary>
    public override CostumeLayers Layers => _layers ??= new CostumeLayers(Material);

    /// <summary>Takes the world's ten shared materials.</summary>
    public void UseSharedMaterials()
    {
        var m = CostumeLayers.Shared(SceneObject.World);
        (mat_weapon, mat_sub, mat_helm, mat_armor, mat_body) = (m[0], m[1], m[2], m[3], m[4]);
        (mat_wing, mat_muffler, mat_backDeco, mat_headTail, mat_longHair) = (m[5], m[6], m[7], m[8], m[9]);
    }

    public Material? Material(E_SM_TextureType layer) => layer switch
    {
        E_SM_TextureType.WEAPON => mat_weapon,
        E_SM_TextureType.SUB => mat_sub,
        E_SM_TextureType.HELM => mat_helm,
        E_SM_TextureType.ARMOR => mat_armor,
        E_SM_TextureType.BODY => mat_body,
        E_SM_TextureType.WING => mat_wing,
        E_SM_TextureType.MUFFLER => mat_muffler,
        E_SM_TextureType.BACKDECO => mat_backDeco,
        E_SM_TextureType.HEADTAIL => mat_headTail,
        _ => mat_longHair,
    };

    /// <summary>Calls go to the vehicle puppet too while a vehicle is equipped and the scene has one.</summary>
    public bool Mirrored => cVehiclePlay is not null && pd.IsEquipedVehicle();

    // The nine materials the tint and fade reach: all but the wing.
    private IEnumerable<Material> Tinted() =>
        new[] { mat_helm, mat_sub, mat_weapon, mat_armor, mat_body, mat_muffler, mat_backDeco, mat_headTail, mat_longHair }.OfType<Material>();

    protected override void AttachEffect(E_EquipType type, string? effectID)
    {
        cHeroPlay?.AttachCostumeEffect(type, effectID);
        if (Mirrored)
        {
            cVehiclePlay!.AttachCostumeEffect(type, effectID);
        }
    }

    private void RemoveEffect(E_EquipType type)
    {
        cHeroPlay?.RemoveCostumeEffect(type);
        if (Mirrored)
        {
            cVehiclePlay!.RemoveCostumeEffect(type);
        }
    }

    /// <summary>The base look of a sex on every layer and no effect: the ground another player's items are laid on.</summary>
    public void SetMainTexture_base_all(string? kingdomIndex, string? strSex)
    {
        SetBaseLayers(strSex);
        foreach (var slot in EffectSlots)
        {
            cHeroPlay?.RemoveCostumeEffect(slot);
        }

        if (Mirrored)
        {
            foreach (var slot in EffectSlots)
            {
                cVehiclePlay!.RemoveCostumeEffect(slot);
            }

            cVehiclePlay!.Play(GameData.BaseWeaponId);
        }

        cHeroPlay?.Play(GameData.BaseWeaponId);
    }

    /// <summary>
    /// The dresser of a scene on <paramref name="host"/>, on the world's shared layer materials, its
    /// hero puppet the one playing <paramref name="rig"/> (on the rig's own object).
    /// </summary>
    public static UI_SetCostume BuildFor(SceneObject host, Engine.Animation.SkeletonAnimation? rig)
    {
        var dresser = host.AddComponent<UI_SetCostume>();
        dresser.UseSharedMaterials();
        if (rig is not null)
        {
            var hero = rig.SceneObject.AddComponent<HeroPlay>();
            hero.bone_animation = rig;
            rig.PlayAutomatically = false;
            dresser.cHeroPlay = hero;
        }

        return dresser;
    }

    public static string? GetHeroSex(string? sex) => CostumeLayers.GetHeroSex(sex);

    /// <summary>0 for "~", else the kingdom's interface index.</summary>
    public int GetKingdomIndex(string? kingdom_key) => kingdom_key == GameData.TableNone ? 0 : gd.dicConvertNameDB.TryGetValue(kingdom_key ?? string.Empty, out var row) ? row.ui_index : 0;
}
