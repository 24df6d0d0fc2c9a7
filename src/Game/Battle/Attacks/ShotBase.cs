using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>
/// The shot component of an attack template: how the attack looks and is timed (motion, muzzle and
/// impact effects, background dim, tint, close-up, pauses), its run-time links, its hit-option records
/// and the victim's side of a hit. The kinds derive from it and fly the shot; each victim they reach
/// goes through <c>ShotBase.Hits.cs</c>, whose damage arithmetic is <c>ShotBase.Damage.cs</c>.
/// Firing lives on the unit (<c>BaseUnit.Firing.cs</c>).
/// </summary>
public abstract partial class ShotBase : Component
{
    public E_ShotType shotType;

    /// <summary>Optional offset node: the shot leaves from the attacker's position plus this node's, x mirrored by the facing.</summary>
    public Transform? posShot;

    /// <summary>The muzzle effect sits at a vehicle hero's vehicle muzzle.</summary>
    public bool isVehicleShot;

    public SceneObject? prefab_motionEffect;
    public AudioClip? snd_motion;
    public bool fixToCam;
    public bool isFixedMotionEffect;
    public float motionEff_destroyTime = 1f;
    public float motionEff_delayTime;
    public bool motionEff_groundPosOnVehicle;

    public SceneObject? prefab_shotEffect;
    public bool isFixedShotEff;
    public bool isShotEffectRotate;
    public bool isShotEffectRandomY;
    public Vector2 randomY;
    public bool isShotEffectScale;
    public bool isShotRegularScale;
    public Vector2 minShotScale;
    public Vector2 maxShotScale;
    public float shotEff_destroyTime = 1f;
    public float shotEff_delayTime;
    public bool shotEff_groundPosOnVhicle;

    public SceneObject? prefab_hitEffect;
    public bool isHitEffectRotate;
    public bool isHitEffectScale;
    public bool isHitRegularScale;
    public Vector2 minHitScale;
    public Vector2 maxHitScale;
    public AudioClip? snd_hit;
    public float hitEff_destroyTime = 1f;

    public E_HitType hitType;

    /// <summary>Width of the impact area; an attack step adds its extra range.</summary>
    public float hitRange = 0.5f;

    public float hitDelay;

    /// <summary>Percent of the damage the others of a splash impact take.</summary>
    public int splashRate = 50;

    public bool isHitStuckInUnit;

    public bool isRandomTarget;

    /// <summary>How often one firing repeats the shot; also the divisor of every per-hit chance and heal.</summary>
    public int shotCount = 1;

    public float shotCountDelay = 0.2f;

    public E_HitPosition hitEffectTargetPoint;
    public float randX;
    public float randY;

    public SceneObject? prefab_body;

    /// <summary>Degrees per frame the shot spins in flight; 0 is none.</summary>
    public float bodyRotateSpeed;

    public bool isBodyRotate;
    public bool isBodyScale;
    public bool isBodyRegularScale;
    public Vector2 minBodyScale;
    public Vector2 maxBodyScale;

    public float shotSpeed = 2.5f;

    /// <summary>Reach: a shot without a target flies this far ahead; an attack step writes its own range here.</summary>
    public float shotRange = 0.5f;

    public E_BGEffectType bgEffectType;
    public Color bgColor = new(0f, 0f, 0f, 1f);
    public float bgFadeStartTime = 0.2f;
    public float bgWaitTime = 1f;
    public float bgFadeEndTime = 1f;

    /// <summary>The victim flashes in <see cref="damageColor"/> when hit (heroes and companions do not).</summary>
    public bool isDamageColor;

    public Color damageColor = new(0.5f, 0.5f, 0.5f, 0f);

    public E_HeroSkillColorType skillColorType;
    public Color skillColor = new(0.5f, 0.5f, 0.5f, 0f);
    public float skillColorTime;

    public bool isCamFocus;
    public float zoomValue = 2f;
    public float zoomDuration = 0.5f;
    public float waitTime = 1f;

    public bool isPauseUnit;
    public float pauseUnitDuration = 1f;

    /// <summary>The shot pauses its hero owner for <see cref="pauseHeroDuration"/> at the attack's event.</summary>
    public bool isPauseHero;

    public float pauseHeroDuration = 1f;

    /// <summary>The style the attacker fired with; the damage hit reads it.</summary>
    public E_AttackStyle attackStyle { get; set; } = E_AttackStyle.ATTACK_NORMAL;

    /// <summary>The aim point the kind works out when it plays.</summary>
    public Vector3 targetUnitPos;

    /// <summary>The template's camera-quake option, if it has one.</summary>
    public ShotOptionQuake? quake;

    public IGameManager? gm { get; set; }

    public IPVPGameManager? pvpgm { get; set; }

    /// <summary>Parent of the battle's shots and effects.</summary>
    public Transform? shotLayer { get; set; }

    public BaseUnit? owner { get; set; }

    /// <summary>The target picked at firing; may stay none.</summary>
    public SceneObject? targetUnit { get; set; }

    public LayerMask targetLayer { get; set; }

    /// <summary>Percent added to every damage hit's percentage; an attack step adds its extra attack rate.</summary>
    public float addAttackRate;

    /// <summary>Percent added to the critical chance of the next damage hit only.</summary>
    public int addCriticalRate;

    /// <summary>Percent added to the percentage of the next damage hit only.</summary>
    public int addHitAttackRate;

    /// <summary>Damage blocked within the damage hit under way.</summary>
    public long blocked_damage;

    /// <summary>The shot's hit-option records: the attacker's timed options and the attack step's, in firing order.</summary>
    public List<HitOptionData> list_hitOptionDatas = new();

    /// <summary>The victim of the resolution under way.</summary>
    public BaseUnit? shotDefender;

    /// <summary>The attacker of the resolution under way (always the owner).</summary>
    public BaseUnit? shotAttacker;

    /// <summary>The kind the firing routine sees.</summary>
    public abstract E_ShotType GetShotType();

    /// <summary>How many times one firing repeats this shot.</summary>
    public virtual int ShotCount() => 1;

    /// <summary>Seconds between the repeats.</summary>
    public virtual float ShotDelay() => 0f;

    /// <summary>Whether the firing routine picks a random enemy in reach.</summary>
    public virtual bool IsRandomTarget() => false;

    /// <summary>Takes the shot into use for the attacker and a target (or none) and starts it.</summary>
    public abstract void Fire(BaseUnit unit, SceneObject? target);

    /// <summary>Works out the aim point and starts the movement.</summary>
    public abstract void PlayShot();

    /// <summary>The impact, or one tick of a lasting shot.</summary>
    public abstract void OnComplete();

    /// <summary>Takes the fight's manager and shot layer from the attacker: the PVP fight's in PVP, else the battle's.</summary>
    public void SetGameManager(BaseUnit unit)
    {
        if (unit.pvpType == E_PVPType.PVP)
        {
            pvpgm = unit.pvpgm;
            shotLayer = unit.pvpgm?.trf_shot_layer;
        }
        else
        {
            gm = unit.gm;
            shotLayer = unit.gm?.shotLayer;
        }
    }

    /// <summary>
    /// An attack step's add-ons, once per spawned shot: its extra attack rate and hit range, its reach,
    /// its hit type unless none, its records (shared, in order), then what only a flying attack takes.
    /// </summary>
    public void ApplyStepAddOns(CShotData cShot)
    {
        addAttackRate += cShot.attack_rate;
        hitRange += cShot.hit_range;
        shotRange = cShot.shot_range;
        if (cShot.hit_type != E_ChangeHitType.NONE)
        {
            hitType = (E_HitType)cShot.hit_type;
        }

        list_hitOptionDatas.AddRange(cShot.list_hitOptions);
        ApplyAttackAddOns(cShot);
    }

    /// <summary>The step's hit and unit counts, summons, times and advanced option; only the flying attack takes them.</summary>
    protected virtual void ApplyAttackAddOns(CShotData cShot)
    {
    }

    // The shot's game context, found once: a hit makes a dozen chance tests and label checks, and the
    // current world's context is a look-up each time.
    private GameContext? _context;

    /// <summary>The game data of the shot's world.</summary>
    protected GameData gd => (_context ??= GameContext.Of(SceneObject.World)).gd;

    /// <summary>The account of the shot's world.</summary>
    protected Account.PersistData pd => (_context ??= GameContext.Of(SceneObject.World)).pd;

    protected override void Awake() => quake = GetComponent<ShotOptionQuake>();

    /// <summary>A copy of a template keeps its own record list (the template's records shared, as records always are).</summary>
    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        list_hitOptionDatas = new List<HitOptionData>(list_hitOptionDatas);
        _context = null;
        _components = null;
        _damage = null;
    }
}
