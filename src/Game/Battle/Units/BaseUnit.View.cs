using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Battle.Units;

// How a unit shows itself: its animation (sprite or skeleton), clips by name, bars and the hit flash.
public partial class BaseUnit
{
    /// <summary>Finds the unit's animation, wires its events and names its clips.</summary>
    public virtual void InitAnimator()
    {
        // The body is shown; an effect child kept hidden until it plays (speed-up, level-up) is not it.
        animator = SceneObject.GetComponentInChildren<SpriteAnimator>(includeInactive: false);
        if (animator is not null)
        {
            var obj = animator.SceneObject;
            if (obj.GetComponent<CustomColor>() is { } custom)
            {
                if (custom.GetMaterial() is { } material)
                {
                    cachedMats.Add(material);
                }

                originColor = custom.add;
            }
            else if (obj.GetComponent<SpriteRenderer2D>() is { } sprite)
            {
                // The unit tints its own copy, never the material its template shares.
                sprite.Material = sprite.Material?.Clone() ?? new Material(Name + " flash");
                cachedMats.Add(sprite.Material);
            }

            animator.FrameEvent += AnimationEventTriggered;
            animator.Completed += AnimationCompleted;
            base_clip_name_attack = clip_name_attack = prefab_shot_clipname.ToString();
            clip_name_move = "move";
            clip_name_idle = "idle";
            clip_name_fall = "fall";
            InitAniWrapMode();
            cPartsUnit = GetComponent<PartsUnit>();
            cPartsUnit?.AttachParts(animator);
            if (Transform.Find("Sub") is { ChildCount: > 0 } sub)
            {
                sub_animator = sub.GetChild(0).SceneObject.GetComponentInChildren<SpriteAnimator>(includeInactive: true);
                if (sub_animator?.SceneObject.GetComponent<CustomColor>()?.GetMaterial() is { } subMaterial)
                {
                    cachedMats.Add(subMaterial);
                }
            }
        }
        else
        {
            bone_animation = SceneObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
            if (bone_animation is not null)
            {
                bone_animation.UserEvent += BoneAnimationEventTrigger;
                SetBoneClipNames(bone_animation.HasAnimation(prefab_shot_clipname.ToString()) ? prefab_shot_clipname.ToString() : "attack_a");
                TintOwnRig(bone_animation);
            }
        }

        if (tr_bone_vehicles.Length > 0 && Bone_vehicles[0] is { } vehicle)
        {
            vehicle.UserEvent += BoneAnimationEventTrigger;
            SetBoneClipNames("attack_a");
        }
    }

    protected void SetBoneClipNames(string attack)
    {
        base_clip_name_attack = clip_name_attack = attack;
        clip_name_move = "move_a";
        clip_name_idle = "idle_a";
        clip_name_fall = "fall_a";
    }

    // A skeleton unit flashes through its own copies of the rig's materials, swapped in for the shared ones.
    private void TintOwnRig(SkeletonAnimation rig)
    {
        if (rig.Data is not { } data)
        {
            return;
        }

        foreach (var shared in data.Materials)
        {
            var own = shared.Clone();
            rig.SwapMaterial(shared, own);
            cachedMats.Add(own);
        }
    }

    /// <summary>Attack and fall clips play once, idle and move loop.</summary>
    public void InitAniWrapMode()
    {
        if (animator is null)
        {
            return;
        }

        SetWrap(clip_name_attack, WrapMode.Once);
        SetWrap(clip_name_fall, WrapMode.Once);
        SetWrap(clip_name_idle, WrapMode.Loop);
        SetWrap(clip_name_move, WrapMode.Loop);
    }

    private void SetWrap(string clip, WrapMode mode)
    {
        if (animator?.GetClipByName(clip) is { } found)
        {
            found.WrapMode = mode;
        }
    }

    /// <summary>Plays a clip the unit has; a clip it lacks is ignored.</summary>
    public virtual void AniPlay(string clipName)
    {
        if (animator is not null)
        {
            animator.Play(clipName);
            cPartsUnit?.PlayPartsAni(clipName);
            if (sub_animator?.GetClipByName(clipName) is not null)
            {
                sub_animator.Play(clipName);
            }
        }
        else if (bone_animation is not null && bone_animation.HasAnimation(clipName))
        {
            // The stand and walk clips loop; the others play once.
            bone_animation.Play(clipName, loop: clipName == clip_name_idle || clipName == clip_name_move);
        }
    }

    public virtual bool IsAniPlaying(string clipName)
    {
        if (animator is not null)
        {
            return animator.IsPlaying(clipName);
        }

        return bone_animation is not null && bone_animation.IsPlaying(clipName);
    }

    public virtual void AniStop()
    {
        if (animator is not null)
        {
            animator.Stop();
            cPartsUnit?.StopPartsAni();
        }
        else
        {
            bone_animation?.Stop();
        }

        sub_animator?.StopAndReset();
    }

    public void AnimationEventTriggered(SpriteAnimator anm, SpriteClip clip, int frame) => AnimationTrigger(clip.Name);

    public void BoneAnimationEventTrigger(SkeletonAnimation skeleton, SkeletonEvent e) => AnimationTrigger(e.AnimationName);

    /// <summary>The sprite clip-end callback; nothing for an ordinary unit.</summary>
    public virtual void AnimationCompleted(SpriteAnimator anm, SpriteClip clip)
    {
    }

    /// <summary>The node of the skeleton, else of the sprite animator.</summary>
    public Transform? GetAnimation() => bone_animation?.Transform ?? animator?.Transform;

    /// <summary>Borrows the health bar, above the unit, and draws it once.</summary>
    public void AttachHpBar(string resName, bool bShow)
    {
        if (Transform.Find(resName) is not null)
        {
            return;
        }

        if (ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, resName) is not { } bar)
        {
            return;
        }

        bar.Transform.SetParent(Transform, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(0, GetHpLocalPosY() + HpBarLift, 0);
        bar.Transform.LocalScale = UnmirroredScale();
        hpBar = bar;
        spr_hp_fg = bar.Transform.Find("spr_fg")?.SceneObject.GetComponent<SpriteRenderer2D>();
        buffMgr = bar.GetComponentInChildren<BuffIconManager>(includeInactive: true);
        buffMgr?.ResetAllSlot();
        CalcHpGage(true);
        bar.SetActive(bShow);
    }

    /// <summary>How far above "pos_hp" a health bar sits (a companion's bar sits at it).</summary>
    public const float HpBarLift = 0.1f;

    /// <summary>Borrows a companion's health and skill-point bar and shows it.</summary>
    public void AttachHpSpBar(string resName)
    {
        if (Transform.Find(resName) is null && ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, resName) is { } bar)
        {
            bar.Transform.SetParent(Transform, worldPositionStays: false);
            bar.Transform.LocalPosition = new Vector3(GetHpLocalPosX(), GetHpLocalPosY(), 0);
            bar.Transform.LocalScale = UnmirroredScale();
            hpspBar = bar;
            spr_hp_fg = bar.Transform.Find("spr_hp_fg")?.SceneObject.GetComponent<SpriteRenderer2D>();
            spr_sp_fg = bar.Transform.Find("spr_sp_fg")?.SceneObject.GetComponent<SpriteRenderer2D>();
            buffMgr = bar.GetComponentInChildren<BuffIconManager>(includeInactive: true);
            buffMgr?.ResetAllSlot();
            CalcHpGage(false);
        }

        hpspBar?.SetActive(true);
    }

    // A bar under a unit facing left is turned back, so its fill still runs from the left.
    internal Vector3 UnmirroredScale() => new(Transform.LocalScale.X < 0 ? -1 : 1, 1, 1);

    /// <summary>The local height of "pos_hp", else the height of the animator's current sprite.</summary>
    public float GetHpLocalPosY()
    {
        if (pos_hp is not null)
        {
            return pos_hp.LocalPosition.Y;
        }

        if (animator?.Target is { } sprite)
        {
            return sprite.Size.Y * sprite.Transform.LocalScale.Y;
        }

        return 0f;
    }

    public float GetHpLocalPosX() => pos_hp?.LocalPosition.X ?? 0f;

    /// <summary>Shows or hides whichever bars exist.</summary>
    public void ShowGage(bool b)
    {
        hpBar?.SetActive(b);
        hpspBar?.SetActive(b);
    }

    /// <summary>Draws the health fraction; after a hit the bar shows for 3 s from the first hit of a series.</summary>
    public virtual void CalcHpGage(bool isInit)
    {
        if (hpBar is null)
        {
            return;
        }

        float fraction = MaxHealthPoint != 0 ? (float)HealthPoint / MaxHealthPoint : 0f;
        SetFill(spr_hp_fg, fraction);
        if (isShownHpBar || isInit)
        {
            return;
        }

        hpBar.SetActive(true);
        isShownHpBar = true;
        Invoke(nameof(CoHideHpBar), 3f);
    }

    public void CoHideHpBar()
    {
        if (!IsAlive)
        {
            return;
        }

        hpBar?.SetActive(false);
        isShownHpBar = false;
    }

    /// <summary>A bar's fill showing the fraction (negative or undefined shows empty).</summary>
    public static void SetFill(SpriteRenderer2D? fill, float fraction)
    {
        if (fill is not null)
        {
            fill.FillAmount = fraction is > 0 ? Math.Min(fraction, 1f) : 0f;
        }
    }

    /// <summary>The hit flash: five of the unit's frames in the colour's add tint. Never the hero, a dead unit, or over a flash.</summary>
    public void SetDamageColor(Color color)
    {
        if (unitType == E_UnitType.HERO || isDead || bDamageColored)
        {
            return;
        }

        bDamageColored = true;
        nDamageColorFrameCount = 5;
        var add = color with { A = 0 };
        foreach (var material in cachedMats)
        {
            material.SetColor(ConstShader.Ins.AddColor, add);
        }

        cPartsUnit?.SetColor(color.R, color.G, color.B, 0);
    }

    /// <summary>Counts the flash down; at 0 the materials get their own add colour back.</summary>
    public void Update_SetOriginColor()
    {
        nDamageColorFrameCount--;
        if (nDamageColorFrameCount <= 0)
        {
            nDamageColorFrameCount = 0;
            SetOriginColor();
        }
    }

    public void SetOriginColor()
    {
        bDamageColored = false;
        foreach (var material in cachedMats)
        {
            material.SetColor(ConstShader.Ins.AddColor, originColor);
        }

        cPartsUnit?.SetOriginColor();
    }

    /// <summary>Tints the unit for a while; the hero does.</summary>
    public virtual void SetUnitColor(Color effectColor, float time)
    {
    }

    /// <summary>Sizes a debuff mark to the unit's current sprite.</summary>
    public virtual void SetDebuffScale(Debuff debuff)
    {
        if (animator?.Target is not { } body || debuff.animator?.Target is not { } mark || mark.Size.Y == 0)
        {
            return;
        }

        float s = body.Size.Y * body.Transform.LocalScale.Y / mark.Size.Y;
        var scale = debuff.Transform.LocalScale;
        debuff.Transform.LocalScale = new Vector3(s, s, scale.Z);
    }
}
