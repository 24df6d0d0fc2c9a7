using Engine.Animation;
using Engine.Audio;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tweens;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.View;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// Every fighter of a battle, and the class of ordinary monsters. Each unit runs its own frame step:
/// whether it may act, whether an enemy is in front of it, then either the timing of its next attack or
/// a walk towards the enemy side. The step lives in <c>BaseUnit.Step.cs</c>, damage and death in
/// <c>.Damage.cs</c> and <c>.Death.cs</c>, clips, bars and the hit flash in <c>.View.cs</c>.
/// </summary>
public partial class BaseUnit : Component
{
    public const string DefaultSuicideShot = "Prefabs/S3/SuicideShot/suicide_normal";

    public BaseUnit()
    {
        cSkillMgr = new UnitSkillManager(this);
    }

    /// <summary>Roots of the vehicle rigs (vehicle units).</summary>
    public Transform?[] tr_bone_vehicles = [];

    protected SkeletonAnimation?[]? c_bone_vehicles;

    /// <summary>The battle manager of normal play the unit belongs to; none in PVP or outside a fight.</summary>
    public IGameManager? gm { get; set; }

    /// <summary>The PVP battle manager the unit belongs to; none outside a PVP fight.</summary>
    public IPVPGameManager? pvpgm { get; set; }

    /// <summary>A hit on this unit is passed on to the units under its "Group" child.</summary>
    public bool isGroup;

    /// <summary>Not pushed by knock effects; in the back-step collision the hero gives way instead.</summary>
    public bool resistKnocked;

    public bool ignoreHitAni;

    public bool ignoreDamageStep;

    /// <summary>The unit's skill trigger bus, made at creation (each copy of a template gets its own).</summary>
    public UnitSkillManager cSkillMgr;

    /// <summary>The unit's stats, health and buffs; a template keeps its base record.</summary>
    public StatManager statData = new();

    /// <summary>The timed extra hit options its attacks carry.</summary>
    public BuffHitOptionManager buffHitOption = new();

    public E_MonType monType;

    public E_UnitType2 unitType2;

    /// <summary>A true boss of a boss stage, whose death clears the stage.</summary>
    public bool bTrueBoss;

    /// <summary>Facing: +1 right, -1 left; also the sign of the local scale x. In PVP 1 is the player's side.</summary>
    public int direction { get; set; }

    /// <summary>The unit also looks behind itself when probing for enemies.</summary>
    public bool useBackwardAttack;

    public Transform? pos_center;
    public Transform? pos_air;

    /// <summary>The unit's normal attack; its shot gives the reach.</summary>
    public SceneObject? prefab_shot;

    public ClipAttackType prefab_shot_clipname = ClipAttackType.attack;

    /// <summary>The clip of a companion's skill attack.</summary>
    public ClipAttackType prefab_shot2_clipname = ClipAttackType.attack;

    public Transform? pos_shot;
    public Transform? pos_shot_skill;

    public AudioClip? snd_die_knockdown;

    public SceneObject? prefab_dieEff;

    /// <summary>The attack the next attack clip event starts.</summary>
    public SceneObject? prefab_curShot;

    /// <summary>The attack step the next attack clip event starts (heroes, companions).</summary>
    public CShotData? curCshot;

    public E_UnitType unitType { get; set; }

    public E_PVPType pvpType { get; set; }

    /// <summary>The unit is dead; only a reset or a revive clears it.</summary>
    public bool isDead;

    /// <summary>The physics layers of the unit's enemies.</summary>
    public LayerMask targetLayer;

    public Transform? pos_hp;

    public SceneObject? hpBar;

    /// <summary>The health bar is showing after a hit.</summary>
    public bool isShownHpBar;

    /// <summary>The buff icon strip of the unit's bar; none until a bar is attached.</summary>
    public BuffIconManager? buffMgr;

    public SceneObject? shadow;

    public SkeletonAnimation? bone_animation;

    public SpriteAnimator? animator;

    public SpriteAnimator? sub_animator;

    /// <summary>The side the unit belongs to; none for summoned units.</summary>
    public BaseCamp? camp;

    /// <summary>Length of the contact probe.</summary>
    public float stopRange = 0.1f;

    /// <summary>Reach of the unit's attack, from its shot.</summary>
    public float shotRange;

    /// <summary>True while probing for contact; false in contact, probing the attack's reach.</summary>
    public bool bStopRangeCheck = true;

    public float attackDelayTime;
    public float attackElapsedTime;

    /// <summary>Switched off by its camp: the step does nothing.</summary>
    public bool unable;

    public string base_clip_name_attack = string.Empty;
    public string clip_name_attack = string.Empty;
    public string clip_name_move = string.Empty;
    public string clip_name_idle = string.Empty;
    public string clip_name_fall = string.Empty;
    public string clip_name_hited = "hit";

    public E_AttackStyle attackStyle = E_AttackStyle.ATTACK_NORMAL;

    public E_AttackType attackType = E_AttackType.NORMAL;

    /// <summary>In the air (knock-down flight, jump appearance).</summary>
    public bool isAir;

    /// <summary>The unit has started dying.</summary>
    public bool isDieKnockdown;

    /// <summary>The fill of the health bar.</summary>
    public SpriteRenderer2D? spr_hp_fg;

    public int nDamageColorFrameCount;
    public bool bDamageColored;

    /// <summary>The add colour the unit's materials return to after a flash.</summary>
    public Color originColor = Color.Clear;

    /// <summary>The materials the hit flash tints (the unit's own copies).</summary>
    public List<Material> cachedMats = new();

    public float minAttackDelay = 0.3f;
    public float maxAttackDelay = 20f;

    /// <summary>An appear effect is playing.</summary>
    public bool isApear;

    /// <summary>The skill-point fill of a companion's bar.</summary>
    public SpriteRenderer2D? spr_sp_fg;

    public SceneObject? hpspBar;

    /// <summary>The running slide of an attack.</summary>
    public Tween? tweenSlide;

    /// <summary>Push-back of one hit.</summary>
    public float damageStep = 0.1f;

    /// <summary>The ground height the unit returns to.</summary>
    public float groundPosY;

    /// <summary>The hit clip is playing.</summary>
    public bool bHitedAni;

    public Collider2D? coll2d;

    /// <summary>The death has been handled once.</summary>
    public bool isDeadNoti;

    private bool _isIgnore;

    /// <summary>Hits on the unit are ignored and targeting skips it.</summary>
    public bool isIgnore
    {
        get => _isIgnore;
        set => _isIgnore = value;
    }

    public bool isSummonUnit;

    public bool isResistDebuf;

    public bool hasRush;
    public float rushRange = 3.5f;
    public SceneObject? cRushEffect;
    public float rushSpeed = 1f;
    public float rushCoolTime = 15f;
    public bool rushOn;
    public float currRushTime = 999f;

    public bool hasSuicide;

    /// <summary>The suicide attack; a template keeps one with the defaults.</summary>
    public SuicideAttackData? suicideData = new(null);

    public SceneObject? suicideBar;
    public SpriteRenderer2D? suicideBar_spr;

    /// <summary>Enemies prefer this unit as a target.</summary>
    public bool aggressiveToMe;

    public BoneGuard? cDivineGuard;

    public bool isBlock;

    /// <summary>Stacking height of the unit's damage labels; labels raise it.</summary>
    public float labelPos;

    /// <summary>Seconds the unit has run its step.</summary>
    public float elapseTime;

    public float lastLabelTime;

    /// <summary>Once-only actions taken ("Die", "SuicideAttack", skill codes); a name blocks its action.</summary>
    public List<string> list_action_check = new();

    public bool bWaitingState;
    public float fWaitingRange = 10f;

    /// <summary>The active debuff of each kind, indexed by <see cref="E_Debuff"/>.</summary>
    public Debuff?[] array_debuff = new Debuff?[(int)E_Debuff.ENUMMAX];

    public Action<BaseUnit?>? ActionPVEAttackSetSkill;
    public Action<BaseUnit?, int>? ActionPVPAttackSetSkill;

    /// <summary>Percent of damage the divine guard takes away.</summary>
    public int divineGuardAttackerPer;

    /// <summary>The unit is held still.</summary>
    public bool forceStop;

    public int idx_checkWaiting;
    public int idx_checkRush;

    /// <summary>The running suicide countdown.</summary>
    public Routine? suicideCor;

    /// <summary>The unit's table id (a companion's unit id): the id of its stat record, which the camps set.</summary>
    public string? unitId
    {
        get => statData.UnitId;
        set => statData.UnitId = value;
    }

    /// <summary>The effective maximum health (base plus buffs); setting it writes the base.</summary>
    public long MaxHealthPoint
    {
        get => statData.MaxHealthPoint;
        set => statData.MaxHealthPoint = value;
    }

    /// <summary>The current health, held by the stat block.</summary>
    public long HealthPoint
    {
        get => statData.HealthPoint;
        set => statData.HealthPoint = value;
    }

    /// <summary>The skeletons of the vehicle rigs, made on first use as long as the rig list.</summary>
    public virtual SkeletonAnimation?[] Bone_vehicles => c_bone_vehicles ??= new SkeletonAnimation?[tr_bone_vehicles.Length];

    /// <summary>The creation set-up: the stat block knows its owner, then <see cref="Init"/> and the animation.</summary>
    protected override void Awake()
    {
        statData.SetOwner(this);
        Init();
        InitAnimator();
    }

    /// <summary>The creation-time set-up of a unit (the hero and companions call it from their own creation).</summary>
    public void Init()
    {
        unable = false;
        InitData();
        gm ??= GX.gd.GetGameManagerComponent();
        if (Transform.Find("HpBar") is { } bar)
        {
            hpBar = bar.SceneObject;
            spr_hp_fg = bar.Find("spr_fg")?.SceneObject.GetComponent<SpriteRenderer2D>();
            hpBar.SetActive(false);
        }

        shadow = Transform.Find("spr_shadow")?.SceneObject;
        if (prefab_shot?.GetComponent<ShotBase>() is { } shot)
        {
            shotRange = shot.shotRange;
        }

        bStopRangeCheck = true;
        pos_shot = Transform.Find("pos_shot");
        pos_shot_skill = Transform.Find("pos_shot_skill");
        pos_center = Transform.Find("pos_center");
        pos_hp = Transform.Find("pos_hp");
        pos_air = Transform.Find("pos_air");
        coll2d = GetComponent<Collider2D>();
        isShownHpBar = false;
    }

    /// <summary>The push-back and attack-delay clamps from the tuning rows, once the tables are loaded.</summary>
    public virtual void InitData()
    {
        var gd = GX.gd;
        if (!gd.isLoaded)
        {
            return;
        }

        damageStep = gd.GetGlobalFloat(16, damageStep);
        minAttackDelay = gd.GetGlobalFloat(56, minAttackDelay);
        maxAttackDelay = gd.GetGlobalFloat(57, maxAttackDelay);
    }

    /// <summary>Called when an appear effect ends.</summary>
    public virtual void ApearComplete()
    {
    }

    /// <summary>Faces the unit: +1 right, -1 left.</summary>
    public void SetDirection(int dir)
    {
        direction = dir;
        Transform.LocalScale = new System.Numerics.Vector3(dir, 1, 1);
    }

    /// <summary>Holds the unit still; with a release time it lets go by itself ("ReleaseStop").</summary>
    public void ForceStop(bool value, float releaseTime = 0f)
    {
        forceStop = value;
        if (releaseTime > 0)
        {
            Invoke(nameof(ReleaseStop), releaseTime);
        }
    }

    /// <summary>Lets a held unit go, unless it waits for an enemy.</summary>
    public void ReleaseStop()
    {
        if (!bWaitingState)
        {
            forceStop = false;
        }
    }

    /// <summary>The unit waits until an enemy comes within <paramref name="range"/>.</summary>
    public void SetWaiting(float range)
    {
        bWaitingState = true;
        forceStop = true;
        fWaitingRange = range;
    }

    public void SetDebuff(E_Debuff kind, Debuff? debuff)
    {
        if (kind is >= 0 and < E_Debuff.ENUMMAX)
        {
            array_debuff[(int)kind] = debuff;
        }
    }

    public Debuff? GetDebuff(E_Debuff kind) => kind is >= 0 and < E_Debuff.ENUMMAX ? array_debuff[(int)kind] : null;

    public bool IsHaveDebuff(E_Debuff kind) => GetDebuff(kind) is not null;

    /// <summary>Ends the slot's debuff through its own completion, which empties the slot.</summary>
    public void RemoveDebuff(E_Debuff kind) => GetDebuff(kind)?.OnCompleteDebuff();

    /// <summary>Ticks each filled slot in kind order.</summary>
    public void UpdateDebuff()
    {
        for (int i = 0; i < array_debuff.Length; i++)
        {
            array_debuff[i]?.UpdateDebuff();
        }
    }

    /// <summary>Clears a unit its camp keeps for the next run: debuffs, icons, skills, buffs and borrowed pooled children.</summary>
    public void ResetUnitData()
    {
        for (var kind = E_Debuff.KNOCK_DOWN; kind < E_Debuff.ENUMMAX; kind++)
        {
            RemoveDebuff(kind);
        }

        buffMgr?.ResetAllSlot();
        cSkillMgr.ResetSkill();
        statData.ClearStat();
        var pool = ObjectPool.Instance;
        int i = 0;
        while (i < Transform.ChildCount)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.GetComponent<ObjectPoolBase>() is null)
            {
                i++;
                continue;
            }

            pool.PushObjectPool(child.SceneObject);
            if (i < Transform.ChildCount && Transform.GetChild(i) == child)
            {
                i++; // it stayed under the unit: look at the next one
            }
        }
    }

    /// <summary>A copy of a template gets its own stat block (the template's base record copied), hit options, skill bus and per-unit lists.</summary>
    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        statData = statData.CopyForTemplate();
        buffHitOption = buffHitOption.CopyForTemplate();
        cSkillMgr = new UnitSkillManager(this);
        suicideData = suicideData?.Copy();
        c_bone_vehicles = null;
        cachedMats = new List<Material>();
        list_action_check = new List<string>();
        array_debuff = new Debuff?[(int)E_Debuff.ENUMMAX];
        ActionPVEAttackSetSkill = null;
        ActionPVPAttackSetSkill = null;
        suicideCor = null;
        tweenSlide = null;
        _castHits = null;
        _context = null;
    }

    // The unit's game context, found once: hits read the account's label settings several times each.
    private GameContext? _context;

    private GameContext Context => _context ??= GameContext.Of(SceneObject.World);
}
