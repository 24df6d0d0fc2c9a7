using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Game.Account;
using Game.Battle.Attacks;
using Game.Battle.Skills;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// The player's hero in a battle. Instead of the monsters' timed attack it plays a normal-attack
/// combo from a skill pack and fires five skill slots; it guards, dashes and steps back on the
/// player's buttons, gains levels during the run and, when it falls, slows the fight into a defeat
/// or a dungeon continue. This file holds the data model, creation, start, the frame step and its
/// gate; <c>.Actions.cs</c> the combo, guard, dash and back step; <c>.Skills.cs</c> the skill slots;
/// <c>.Life.cs</c> hits, health, levels, the fall and the colours; <c>.Looks.cs</c> the equipment looks.
/// </summary>
public partial class HeroUnit : BaseUnit
{
    /// <summary>The five skill slots, in this index order everywhere (HUD buttons, unique skills, PVP).</summary>
    public const int SlotActive = 0;
    public const int SlotActive2 = 1;
    public const int SlotSpecial = 2;
    public const int SlotBuff = 3;
    public const int SlotVehicle = 4;
    public const int SkillSlotCount = 5;

    public const string ChildGuard = "Guard";
    public const string ChildSpeedUp = "SpeedUp";
    public const string ChildLevelUp = "LevelUp";
    public const string ChildCounter = "Counter";

    /// <summary>Whether the hero rides a vehicle.</summary>
    public E_HeroType heroType { get; set; } = E_HeroType.HERO;

    // The shared materials of the skeleton's parts, loaded once (the looks set their textures).
    public Material? mat_weapon;
    public Material? mat_sub;
    public Material? mat_helm;
    public Material? mat_armor;
    public Material? mat_body;
    public Material? mat_wing;
    public Material? mat_muffler;
    public Material? mat_shield;
    public Material? mat_eye;
    public Material? mat_headTail;
    public Material? mat_backDeco;
    public Material? mat_longHair;

    /// <summary>Bones the costume effects attach to.</summary>
    public Transform? t_bone_weapon;
    public Transform? t_bone_helm;
    public Transform? t_bone_armor;
    public Transform? t_bone_backdeco;

    /// <summary>The equipped shield.</summary>
    public SceneObject? prefab_shield;

    /// <summary>A counter attack template; kept with the template, not played.</summary>
    public SceneObject? prefab_counter;

    /// <summary>Index of the next normal-attack step.</summary>
    public int curAttackIdx;

    /// <summary>Played while guarding with a shield.</summary>
    public string clip_name_shield = "guard_a";

    public string clip_name_shield_attack = "attack_b";

    /// <summary>Played while guarding without a shield.</summary>
    public string clip_name_guard { get; set; } = string.Empty;

    /// <summary>A counter clip; kept, not played.</summary>
    public string? clip_name_counter { get; set; }

    public string clip_name_back { get; set; } = string.Empty;

    /// <summary>The dash attack, from the equipped shoes.</summary>
    public SceneObject? prefab_dash_shot;

    public string clip_name_dash = "rush_a";

    /// <summary>Whether a dash stops at the first enemy or keeps sliding.</summary>
    public E_CollisionType dashCollsionType = E_CollisionType.STOP;

    // One record per step of the normal attack and of each skill slot.
    public List<CShotData> shot_normalAttackList = new();
    public List<CShotData> shot_activeList = new();
    public List<CShotData> shot_active2List = new();
    public List<CShotData> shot_specialList = new();
    public List<CShotData> shot_buffList = new();
    public List<CShotData> shot_vehicleList = new();

    // The loaded packs: shared resources of their templates.
    public SkillPack? cSkillPack_normalAttack;
    public SkillPack? cSkillPack_active;
    public SkillPack? cSkillPack_active2;
    public SkillPack? cSkillPack_special;
    public SkillPack? cSkillPack_buff;
    public SkillPack? cSkillPack_vehicle;

    /// <summary>Base cool-down of each slot.</summary>
    public float[] array_orgSkillCooldown = new float[SkillSlotCount];

    /// <summary>Effective cool-down of each slot.</summary>
    public float[] skill_cool_time = new float[SkillSlotCount];

    /// <summary>Seconds since each slot last fired, without an upper bound; ready when not below its cool-down.</summary>
    public float[] elapsed_skill_cool_time = new float[SkillSlotCount];

    /// <summary>Each slot holds a loaded skill.</summary>
    public bool[] bOpened_skill = new bool[SkillSlotCount];

    /// <summary>Index of the next step of the running skill.</summary>
    public int curActiveIdx;

    /// <summary>The guard effect, child "Guard".</summary>
    public BoneGuard? cGuard { get; set; }

    /// <summary>The speed-up effect, child "SpeedUp".</summary>
    public SpeedUpEffect? cSpeedUp { get; set; }

    /// <summary>The level-up effect, child "LevelUp".</summary>
    public LevelUpEffect? cLevelUp { get; set; }

    /// <summary>The broken guard's dust and shield, child "Counter".</summary>
    public CounterEffect? cCounter { get; set; }

    /// <summary>Cool-down of the dash and back-step buttons, which the HUD runs.</summary>
    public float dashCoolTime = 1f;

    /// <summary>Duration of the current colour effect.</summary>
    public float unitColorTime;

    /// <summary>Seconds since the colour effect began.</summary>
    public float currUnitColorTime;

    public bool isGuard { get; set; }

    /// <summary>A dash or back step is in progress.</summary>
    public bool isDash { get; set; }

    /// <summary>Play time of the attack clip now in use; the attack button refills over it.</summary>
    public float curAttackClipTime { get; set; }

    /// <summary>The automatic attack waits for the attack delay to pass.</summary>
    public bool bAttackDelaying;

    /// <summary>A skill sequence is running.</summary>
    public bool isSkillActive { get; set; }

    /// <summary>Hits are ignored.</summary>
    public bool isInvincible { get; set; }

    public bool isEquipedShield { get; set; }

    /// <summary>Move speed while guarding with the shield.</summary>
    public float shield_moveSpeed;

    /// <summary>Taken from the shield; not read.</summary>
    public float shield_pushMoveSpeed;

    /// <summary>Played when the shield blocks.</summary>
    public AudioClip? snd_block { get; set; }

    /// <summary>The normal attack's contact-probe length, restored after guarding.</summary>
    public float orgStopRange;

    /// <summary>Least time between two normal attacks; 0 or less is no limit.</summary>
    public float fAttackCoolTime;

    /// <summary>Seconds since the last normal attack the limit let through.</summary>
    public float currAttackCoolTime;

    /// <summary>Seconds since the last automatic skill attempt.</summary>
    public float currAutoSkillCoolTime;

    /// <summary>Interval of the automatic skill attempts.</summary>
    public float autoSkillCoolTime = 0.5121f;

    /// <summary>Offset of a vehicle's shot point.</summary>
    public Vector2 pos_shot_vehicle;

    /// <summary>The account's hero class when the equipment was loaded (1 warrior, 2 ranger, 3 magician).</summary>
    public int selectClassType;

    /// <summary>The clip the hero walks with this frame.</summary>
    public string? clip_move;

    /// <summary>This frame's stop result.</summary>
    public bool bStop;

    /// <summary>Called after every skill that fires.</summary>
    public Action? callbackActiveSkill;

    /// <summary>Heard when an attack that cannot be guarded breaks the hero's guard.</summary>
    public Action? callbackGuardBroken;

    /// <summary>
    /// The creation set-up: the stat block's owner and a skill bus of its own, the three effect
    /// children, the unit core, the hero side, the default colour, then (outside the intro and the
    /// test scene) the equipment and the skills of the account.
    /// </summary>
    protected override void Awake()
    {
        statData.SetOwner(this);
        cSkillMgr = new UnitSkillManager(this);
        cGuard = Transform.Find(ChildGuard)?.SceneObject.GetComponent<BoneGuard>();
        cSpeedUp = Transform.Find(ChildSpeedUp)?.SceneObject.GetComponent<SpeedUpEffect>();
        cLevelUp = Transform.Find(ChildLevelUp)?.SceneObject.GetComponent<LevelUpEffect>();
        cCounter = Transform.Find(ChildCounter)?.SceneObject.GetComponent<CounterEffect>();
        Init();
        InitAnimator();
        direction = 1;
        heroType = DefaultHeroType;
        unitType = E_UnitType.HERO;
        targetLayer = LayerMask.GetMask(UnitTemplates.MonsterLayer);
        SetDefaultColor();
        BeforeLoadEquip();
        if (!IsIntroOrTest(GX.gd.curScene))
        {
            LoadEquip();
            LoadSkill();
        }

        AfterLoadEquip();
    }

    /// <summary>Whether the hero walks or rides; a vehicle unit rides.</summary>
    protected virtual E_HeroType DefaultHeroType => E_HeroType.HERO;

    /// <summary>Creation steps of a kind of hero between its colour and its equipment.</summary>
    protected virtual void BeforeLoadEquip()
    {
    }

    /// <summary>Creation steps of a kind of hero after its equipment and skills.</summary>
    protected virtual void AfterLoadEquip()
    {
    }

    /// <summary>The hero reads only the push-back row; its attack-delay clamps keep their start values.</summary>
    public override void InitData()
    {
        var gd = GX.gd;
        if (!gd.isLoaded)
        {
            return;
        }

        damageStep = gd.GetGlobalFloat(16, damageStep);
        isInvincible = false;
    }

    /// <summary>The hero draws with the shared part materials, which its colours tint; it has no hit flash of its own.</summary>
    public override void InitAnimator()
    {
        base.InitAnimator();
        bone_animation?.ClearMaterialSwaps();
        cachedMats.Clear();
    }

    protected override void Start()
    {
        if (gm?.sceneType is E_SceneType.TEST or E_SceneType.INTRO || !GX.gd.isLoaded)
        {
            dashCoolTime = 1f;
            if (gm?.unitCamp is { } heroCamp)
            {
                heroCamp.cHero = this;
            }
        }

        groundPosY = Transform.Position.Y;
        OnRushIfYouUseMeleeWeapon();
        AttachRush();
        if (!IsIntroOrTest(GX.gd.curScene))
        {
            SetClipName();
        }
    }

    /// <summary>A melee weapon (pair type 1) blocks, rushes and shortens the dash cool-down.</summary>
    public virtual void OnRushIfYouUseMeleeWeapon()
    {
        if (GX.pd.GetEquippedEquip_current_type_page((int)E_EquipType.WEAPON, false)?.PairType != 1)
        {
            return;
        }

        isBlock = true;
        hasRush = true;
        dashCoolTime /= 1.5f;
    }

    protected override void Update()
    {
        Update_ElapseTime();
        if (Update_CheckFirstState())
        {
            return;
        }

        bStop = IsStop();
        if (forceStop)
        {
            Update_IdleAnimation();
            return;
        }

        clip_move = clip_name_move;
        if (isGuard && Update_Guard())
        {
            return; // a guarding hero neither walks nor attacks
        }

        if (bStop)
        {
            if (tweenSlide is { IsActive: true } slide && isDash && dashCollsionType == E_CollisionType.STOP)
            {
                slide.Kill();
                tweenSlide = null;
            }

            if (isDash || Update_HeroSkillAuto())
            {
                return;
            }

            Update_HeroAttackAuto();
        }
        else if (!isDash)
        {
            Update_CheckRush(true);
            Update_MoveAnimation();
            Update_MovePosition();
        }
    }

    /// <summary>Every timer of the hero, and every slot's elapsed time; the attack timer of the base is not the hero's.</summary>
    public override void Update_ElapseTime()
    {
        float dt = Engine.Timing.Time.DeltaTime;
        currRushTime += dt;
        currAttackCoolTime += dt;
        currAutoSkillCoolTime += dt;
        elapseTime += dt;
        for (int i = 0; i < elapsed_skill_cool_time.Length; i++)
        {
            elapsed_skill_cool_time[i] += dt;
        }

        if (unitColorTime > 0)
        {
            currUnitColorTime += dt;
        }
    }

    /// <summary>The hero's gate: the colour restore, the pause, the debuff and bus ticks, the hero pause, then being unable to act.</summary>
    public override bool Update_CheckFirstState()
    {
        if (currUnitColorTime > unitColorTime)
        {
            SetDefaultColor();
        }

        if (CheckPause())
        {
            return true;
        }

        UpdateDebuff();
        cSkillMgr.UpdateCooldown();
        return CheckHeroPause() || CheckUnabled();
    }

    /// <summary>While the manager pauses the hero its animations stand still; they resume after.</summary>
    public bool CheckHeroPause()
    {
        if (gm is null)
        {
            return false;
        }

        var parts = PartAnimators();
        if (!gm.IsHeroPause())
        {
            animator?.Resume();
            sub_animator?.Resume();
            for (int i = 0; i < parts.Count; i++)
            {
                parts[i].Resume();
            }

            return false;
        }

        bone_animation?.Stop();
        animator?.Pause();
        sub_animator?.Pause();
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].Pause();
        }

        return true;
    }

    /// <summary>The sprite animators of the body parts under "Parts", when the hero has any.</summary>
    protected virtual IReadOnlyList<SpriteAnimator> PartAnimators() => [];

    /// <summary>The walking clip while guarding; true ends the frame.</summary>
    public virtual bool Update_Guard()
    {
        clip_move = clip_name_shield;
        return true;
    }

    /// <summary>Plays the walk unless the attack, the back step or the walk already plays.</summary>
    public override void Update_MoveAnimation()
    {
        string move = clip_move ?? clip_name_move;
        if (!IsAniPlaying(clip_name_attack) && !IsAniPlaying(clip_name_back) && !IsAniPlaying(move))
        {
            AniPlay(move);
        }
    }

    /// <summary>Moves only while the walk plays.</summary>
    public override void Update_MovePosition()
    {
        if (IsAniPlaying(clip_move ?? clip_name_move))
        {
            Move(statData.MoveSpeed);
        }
    }

    /// <summary>
    /// Whether a button or skill may not act now: a pause, death, being switched off or a disabling
    /// debuff always refuse; otherwise a forced act goes, and an ordinary one waits for the guard,
    /// the dash and a running skill.
    /// </summary>
    public virtual bool IsNotAbleToAct(bool isForce)
    {
        if ((gm?.IsPause() ?? false) || (gm?.IsHeroPause() ?? false) || isDead || unable
            || IsHaveDebuff(Flow.E_Debuff.STUN) || IsHaveDebuff(Flow.E_Debuff.FREEZING) || IsHaveDebuff(Flow.E_Debuff.KNOCK_DOWN))
        {
            return true;
        }

        if (isForce)
        {
            return false;
        }

        return isGuard || isDash || isSkillActive;
    }

    /// <summary>A debuff mark keeps its own size on the hero.</summary>
    public override void SetDebuffScale(Flow.Status.Debuff debuff)
    {
    }

    /// <summary>Shows the speed-up effect.</summary>
    public void SpeedUp() => cSpeedUp?.SceneObject.SetActive(true);

    public List<CShotData> GetAttackList() => shot_normalAttackList;

    private static bool IsIntroOrTest(E_SceneType scene) => scene is E_SceneType.INTRO or E_SceneType.TEST;

    /// <summary>A copy of a template gets its own step lists, slot arrays and subscribers.</summary>
    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        shot_normalAttackList = new List<CShotData>(shot_normalAttackList);
        shot_activeList = new List<CShotData>(shot_activeList);
        shot_active2List = new List<CShotData>(shot_active2List);
        shot_specialList = new List<CShotData>(shot_specialList);
        shot_buffList = new List<CShotData>(shot_buffList);
        shot_vehicleList = new List<CShotData>(shot_vehicleList);
        array_orgSkillCooldown = (float[])array_orgSkillCooldown.Clone();
        skill_cool_time = (float[])skill_cool_time.Clone();
        elapsed_skill_cool_time = (float[])elapsed_skill_cool_time.Clone();
        bOpened_skill = (bool[])bOpened_skill.Clone();
        callbackActiveSkill = null;
        callbackGuardBroken = null;
    }
}
