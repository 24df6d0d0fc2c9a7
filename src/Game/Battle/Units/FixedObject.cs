using Engine.Animation;
using Engine.Physics2D;
using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>A destructible object (a barricade): every hit takes one point whatever the attack; it never attacks or moves.</summary>
public class FixedObject : BaseUnit
{
    /// <summary>The hits it withstands.</summary>
    public int obj_hp;

    public override void InitData()
    {
    }

    protected override void Start()
    {
        MaxHealthPoint = obj_hp;
        HealthPoint = obj_hp;
        targetLayer = LayerMask.GetMask(UnitTemplates.UnitLayer);
        SetDirection(-1);
        unitType = E_UnitType.MONSTER;
        unitType2 = E_UnitType2.FIXED_OBJECT;
        AttachHpBar("HpBar", false);
    }

    protected override void Update() => BackStepCollsion();

    /// <summary>The base's events and clip ends with the object's clip names; no wrap modes, tints or "Sub".</summary>
    public override void InitAnimator()
    {
        animator = SceneObject.GetComponentInChildren<SpriteAnimator>(includeInactive: false);
        if (animator is not null)
        {
            animator.FrameEvent += AnimationEventTriggered;
            animator.Completed += AnimationCompleted;
            base_clip_name_attack = clip_name_attack = prefab_shot_clipname.ToString();
            clip_name_move = "move";
            clip_name_idle = "idle";
            clip_name_fall = "fall";
            cPartsUnit = GetComponent<PartsUnit>();
            cPartsUnit?.AttachParts(animator);
        }

        bone_animation = SceneObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (bone_animation is not null)
        {
            bone_animation.UserEvent += BoneAnimationEventTrigger;
            SetBoneClipNames(bone_animation.HasAnimation(prefab_shot_clipname.ToString()) ? prefab_shot_clipname.ToString() : "attack_a");
        }
    }

    /// <summary>One point per hit: no avoid test, no damage, no label, no flash, no hit options.</summary>
    public override void Hited(SceneObject? shot) => SetHealthPoint(-1);

    public override void SetHealthPoint(long point)
    {
        if (isDead)
        {
            return;
        }

        if (ApplyHealthChange(point))
        {
            isDead = true;
            HealthPoint = 0;
            CheckTrueBoss(false);
            DieObject();
        }

        CalcHpGage(false);
    }

    /// <summary>The camp hears of it and the object goes, without the "Die" marker or a PVP notice.</summary>
    public void DieObject()
    {
        camp?.UnitDead(SceneObject);
        DieEffect(1f);
        DieBomb();
    }
}
