using Engine.Animation;
using Engine.Resources;
using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>
/// The hero riding a vehicle: everything of the hero, but drawn as the vehicle's sprite animation with
/// the hero sitting on it as two skeleton rigs, a front one and a back one, built at first use under the
/// vehicle's two anchors. Clips the hero plays go to both rigs; the vehicle plays the clip's family (the
/// name before its first "_").
/// </summary>
public class VehicleUnit : HeroUnit
{
    public const string RigFolder = "Prefabs/Unit/Vehicle/VehicleBoneHero/";
    public const string FrontRig = RigFolder + "bone_unit";
    public const string BackRig = RigFolder + "bone_unit_back";

    /// <summary>How long a vehicle's dash lasts, whatever its clips.</summary>
    public const float DashTime = 0.2f;

    public const string ShotPointName = "pos_shot";
    public const string PartsName = "Parts";

    /// <summary>The vehicle's own animation does not follow attack clips.</summary>
    public bool ignore_attack_clip;

    protected override E_HeroType DefaultHeroType => E_HeroType.VEHICLE;

    /// <summary>The shot point comes first, so the normal attack the skills load already carries the vehicle's offset.</summary>
    protected override void BeforeLoadEquip() => SetVehicleShotPos();

    protected override void AfterLoadEquip() => AniPlay(clip_name_move);

    /// <summary>The two rigs, built on first read under the anchors; the hero's effect bones become the front rig's.</summary>
    public override SkeletonAnimation?[] Bone_vehicles
    {
        get
        {
            if (c_bone_vehicles is not null)
            {
                return c_bone_vehicles;
            }

            c_bone_vehicles = new SkeletonAnimation?[tr_bone_vehicles.Length];
            if (tr_bone_vehicles.Length > 0)
            {
                c_bone_vehicles[0] = BuildRig(FrontRig, tr_bone_vehicles[0]);
                if (tr_bone_vehicles.Length > 1)
                {
                    c_bone_vehicles[1] = BuildRig(BackRig, tr_bone_vehicles[1]);
                }

                if (c_bone_vehicles[0]?.SceneObject.GetComponent<VehicleHeroBone>() is { } bones)
                {
                    t_bone_weapon = bones.t_bone_weapon;
                    t_bone_helm = bones.t_bone_helm;
                    t_bone_armor = bones.t_bone_armor;
                }
            }

            return c_bone_vehicles;
        }
    }

    private static SkeletonAnimation? BuildRig(string path, Transform? anchor)
    {
        if (anchor is null || Assets.Instantiate(path, anchor) is not { } rig)
        {
            return null;
        }

        rig.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        rig.Transform.LocalScale = System.Numerics.Vector3.One;
        var skeleton = rig.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (skeleton is not null)
        {
            skeleton.SortingOrder = 0;
        }

        return skeleton;
    }

    /// <summary>Whether the clip is an attack the vehicle's own animation ignores.</summary>
    public bool IsIgnoreClip(string? clipName) => ignore_attack_clip && clipName is not null && clipName.StartsWith("attack", StringComparison.Ordinal);

    /// <summary>The offset of the child "pos_shot"; zero without one.</summary>
    public void SetVehicleShotPos()
    {
        if (Transform.Find(ShotPointName) is { } point)
        {
            pos_shot_vehicle = new System.Numerics.Vector2(point.LocalPosition.X, point.LocalPosition.Y);
        }
    }

    /// <summary>The rigs play every clip they have; the vehicle its family, unless it dashes or ignores the clip.</summary>
    public override void AniPlay(string clipName)
    {
        foreach (var rig in Bone_vehicles)
        {
            if (rig is not null && rig.HasAnimation(clipName))
            {
                rig.Play(clipName, loop: clipName == clip_name_idle || clipName == clip_name_move);
            }
        }

        if (animator is null || isDash || string.IsNullOrEmpty(clipName) || IsIgnoreClip(clipName))
        {
            return;
        }

        AniPlayVehicle(clipName);
    }

    /// <summary>The clip family: the part of the name before its first "_".</summary>
    public static string ClipFamily(string clipName)
    {
        int cut = clipName.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? clipName : clipName[..cut];
    }

    /// <summary>The vehicle's own animation plays the clip's family, whatever the dash and the attack setting.</summary>
    public void AniPlayVehicle(string clipName)
    {
        if (animator is null || string.IsNullOrEmpty(clipName))
        {
            return;
        }

        string family = ClipFamily(clipName);
        if (animator.GetClipByName(family) is not null)
        {
            animator.Play(family);
        }

        if (sub_animator?.GetClipByName(family) is not null)
        {
            sub_animator.Play(family);
        }

        foreach (var part in PartAnimators())
        {
            if (part.GetClipByName(family) is not null)
            {
                part.Play(family);
            }
        }
    }

    public bool IsAniPlayingVehicle(string clipName)
    {
        if (animator is null || string.IsNullOrEmpty(clipName))
        {
            return false;
        }

        string family = ClipFamily(clipName);
        return animator.GetClipByName(family) is not null && animator.IsPlaying(family);
    }

    /// <summary>Whether the front rig plays the clip.</summary>
    public override bool IsAniPlaying(string clipName) => Bone_vehicles is [{ } front, ..] && front.IsPlaying(clipName);

    public override void AniStop()
    {
        animator?.Stop();
        foreach (var part in PartAnimators())
        {
            part.Stop();
        }

        foreach (var rig in Bone_vehicles)
        {
            rig?.Stop();
        }
    }

    /// <summary>The sprite animators of the vehicle's body parts under "Parts".</summary>
    protected override IReadOnlyList<SpriteAnimator> PartAnimators() =>
        Transform.Find(PartsName)?.SceneObject.GetComponentsInChildren<SpriteAnimator>(includeInactive: true) ?? (IReadOnlyList<SpriteAnimator>)[];

    /// <summary>The rigs walk unless they attack; the vehicle keeps its walking family.</summary>
    public override void Update_MoveAnimation()
    {
        if (Bone_vehicles is [{ } front, ..] && !front.IsPlaying(clip_name_attack) && !front.IsPlaying(clip_name_move))
        {
            AniPlay(clip_name_move);
        }

        if (!IsAniPlayingVehicle(clip_name_move))
        {
            AniPlayVehicle(clip_name_move);
        }
    }

    /// <summary>A vehicle moves every walking frame, without waiting for the walk clip.</summary>
    public override void Update_MovePosition() => Move(statData.MoveSpeed);

    /// <summary>A guarding rider walks with the shield clip while the vehicle stands.</summary>
    public override bool Update_Guard()
    {
        clip_move = clip_name_shield;
        AniPlayVehicle(clip_name_idle);
        return true;
    }

    /// <summary>The vehicle's dash: the dash shot with the current attack clip, the "rush" family, over after 0.2 s.</summary>
    public override bool Dash()
    {
        if (IsNotAbleToAct(false) || isAir)
        {
            return false;
        }

        isDash = true;
        AttackPlayStyle(Attacks.E_AttackStyle.ATTACK_DASH);
        AniPlayVehicle("rush");
        Invoke(nameof(CoDashComplete_Vehicle), DashTime);
        return true;
    }

    public void CoDashComplete_Vehicle() => isDash = false;
}
