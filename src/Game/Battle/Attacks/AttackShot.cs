using System.Numerics;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Battle.Attacks;

/// <summary>
/// The general attack: one component that flies every attack kind by its <see cref="ShotBase.shotType"/>
/// (instant, curve, line, pass, fall, beat and pad, and the two summons of AttackShot.Summon.cs), calls its
/// victims' <c>Hited</c>, pulls enemies together when it is a black hole, and ends by handing its body
/// and effects back to their pools and destroying itself. The flights are in <c>AttackShot.Flight.cs</c>,
/// the impacts, hit segments and pulls in <c>AttackShot.Impact.cs</c>.
/// </summary>
public partial class AttackShot : ShotBase
{
    /// <summary>The shot pulls enemies together.</summary>
    public bool isBlackHole;

    /// <summary>Pull speed: a pulled unit moves its distance in distance / this seconds.</summary>
    public float holePower = 2f;

    /// <summary>Reach of the pull.</summary>
    public float holeDistance = 1.5f;

    /// <summary>How many hits one pass shot may make.</summary>
    public int maxHitCount = 6;

    /// <summary>The pass shot flies back to its owner.</summary>
    public bool isBoomerang;

    /// <summary>The units a pass shot has hit on its current leg, by the unit itself (units of one name are told apart).</summary>
    public List<BaseUnit> hitUnitList = new();

    /// <summary>Hits a pass shot has left.</summary>
    public int pass_hitCount;

    public bool autoAngle;

    /// <summary>The fall's angle, from the owner's facing.</summary>
    public float angle = 135f;

    /// <summary>The fall's start distance from its aim point.</summary>
    public float radius = 6f;

    public bool isRandomAngle;

    /// <summary>The fall lands on the ground line instead of the target's height.</summary>
    public bool isGroundHit;

    /// <summary>Line, pass and beat shots fly level at the shot's own height.</summary>
    public bool isHorizontal;

    public float curveHeight = 0.5f;
    public int jumpCount = 1;
    public bool isBezierCurve;
    public bool isSmoothBezierCurve;
    public bool isHomingBezierCurve;

    /// <summary>The Bezier control point's offset from the start, x along the facing.</summary>
    public Vector2 curvePoint;

    public bool isRandomBezierCurve;
    public Vector2 randomCurveX;
    public Vector2 randomCurveY;

    /// <summary>Seconds between two beats.</summary>
    public float beatSpeed = 0.05f;

    public int maxUnitNum = 10;
    public SceneObject?[] prefab_summonList = [];
    public float summonRange;
    public bool dontUseOption;
    public bool duplicateEgo;
    public SceneObject? prefab_summon;
    public float disappearTime = 10f;
    public bool destroyOnNextStage;
    public int attackRate = 50;
    public int defenseRate = 50;
    public int healthRate = 50;
    public float moveSpeed = 1f;
    public float attackDelay = 1f;
    public bool isResistDebuf;
    public int summonCount = 1;

    /// <summary>A curve shot's target this near or nearer is reached in a straight line.</summary>
    public float minDist = 0.6f;

    /// <summary>The effect shown when a pad is laid.</summary>
    public SceneObject? prefab_spawnEffect;

    /// <summary>Seconds until a pad starts to fade; it ticks on through the fade and ends a second later.</summary>
    public float padTime = 5f;

    /// <summary>Seconds between two pad ticks.</summary>
    public float damageDelayTime = 0.5f;

    public float nextDamageTime;

    /// <summary>The sprites under the pad's body.</summary>
    public SpriteRenderer2D[]? pads;

    /// <summary>The particle systems under the pad's body.</summary>
    public ParticleEmitter[]? padsParticle;

    /// <summary>Accumulated spin of the body.</summary>
    public float bodyAngle;

    /// <summary>The visible body travelling with the shot.</summary>
    public SceneObject? body;

    /// <summary>(the owner's facing, 0).</summary>
    public Vector2 collDir;

    /// <summary>Time in the running phase (beat, pad, Bezier).</summary>
    public float currTime;

    /// <summary>A pad or a Bezier flight is running.</summary>
    public bool isShotOn;

    public float firstDistance;
    public Vector3 startPoint;
    public Vector3 dirCurvePoint;
    public Vector3 endPoint;

    /// <summary>The pads' colours when laid.</summary>
    public Color[]? padsOriginColor;

    // Reused by every cast of the shot, so casting allocates nothing after the first.
    private List<RaycastHit2D> _hits = new();
    private List<RaycastHit2D> _pulled = new();

    public override E_ShotType GetShotType() => shotType;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    public override bool IsRandomTarget() => isRandomTarget;

    /// <summary>The owner's facing.</summary>
    private int Facing => owner?.direction ?? 1;

    /// <summary>The target while it exists; a destroyed target counts as none.</summary>
    private SceneObject? Target => SceneObject.Exists(targetUnit) ? targetUnit : null;

    public override void Fire(BaseUnit unit, SceneObject? target)
    {
        SetGameManager(unit);
        owner = unit;
        targetUnit = target;
        targetLayer = unit.targetLayer;
        collDir = new Vector2(unit.direction, 0);
        switch (shotType)
        {
            case E_ShotType.ATTACK_INSTANT:
            case E_ShotType.ATTACK_SUMMON:
            case E_ShotType.ATTACK_SUMMON_FRIEND:
                PlayShot();
                return;
            case E_ShotType.ATTACK_PAD:
                currTime = 0f;
                nextDamageTime = damageDelayTime;
                ShowSpawnEffect();
                PlayShot_PadShot();
                return;
            case < E_ShotType.ATTACK_INSTANT or > E_ShotType.ATTACK_PAD:
                // A kind this class does not fly would start nothing and stay in the scene: it ends at once.
                Free();
                return;
        }

        MakeBody();
        if (isHorizontal && body is not null && shotType is E_ShotType.ATTACK_LINE or E_ShotType.ATTACK_PASS or E_ShotType.ATTACK_BEAT)
        {
            var p = body.Transform.LocalPosition;
            body.Transform.LocalPosition = p with { Y = p.Y + Random(-randY, randY) };
        }

        if (shotType == E_ShotType.ATTACK_PASS)
        {
            pass_hitCount = maxHitCount;
            hitUnitList.Clear();
        }

        PlayShot();
    }

    // The travelling body from the pool, under the shot, scaled and turned as the template asks.
    private void MakeBody()
    {
        if (prefab_body is null || GX.pd.IsSleepMode() || GetBodyPrefab() is not { } made || made.GetComponent<ObjectEffectBase>() is not { } effect)
        {
            return;
        }

        body = made;
        effect.SetParent(Transform);
        var t = made.Transform;
        if (shotEff_groundPosOnVhicle && owner is { } unit && unit.Bone_vehicles.Length > 0)
        {
            var p = t.LocalPosition;
            t.LocalPosition = p with { Y = p.Y - (unit.pos_shot?.LocalPosition.Y ?? 0f) };
        }

        if (isBodyScale)
        {
            SetRandomScale(t, minBodyScale, maxBodyScale, Facing, isBodyRegularScale);
        }
        else
        {
            var s = t.LocalScale;
            t.LocalScale = s with { X = s.X * Facing };
        }

        if (isBodyRotate)
        {
            SetRandomRotate(t);
        }
    }

    public override void PlayShot()
    {
        switch (shotType)
        {
            case E_ShotType.ATTACK_INSTANT: PlayShot_InstantShot(); break;
            case E_ShotType.ATTACK_CURVE: PlayShot_CurveShot(); break;
            case E_ShotType.ATTACK_LINE: PlayShot_LineShot(); break;
            case E_ShotType.ATTACK_PASS: PlayShot_PassShot(); break;
            case E_ShotType.ATTACK_FALL: PlayShot_FallShot(); break;
            case E_ShotType.ATTACK_BEAT: PlayShot_BeatShot(); break;
            case E_ShotType.ATTACK_SUMMON: PlayShot_Summon(); break;
            case E_ShotType.ATTACK_SUMMON_FRIEND: PlayShot_SummonFriend(); break;
        }
    }

    protected override void Update()
    {
        if (bodyRotateSpeed != 0f && body is not null)
        {
            bodyAngle += bodyRotateSpeed;
            var e = body.Transform.LocalEulerAngles;
            body.Transform.LocalEulerAngles = new Vector3(e.X, 0f, bodyAngle);
        }

        switch (shotType)
        {
            case E_ShotType.ATTACK_PASS:
                OnComplete_PassShot();
                break;
            case E_ShotType.ATTACK_PAD:
                Update_PadShot();
                break;
            case E_ShotType.ATTACK_BEAT:
                Update_BeatShot();
                break;
            case E_ShotType.ATTACK_CURVE when isBezierCurve:
                Update_BezierCurveShot();
                break;
        }
    }

    public override void OnComplete()
    {
        switch (shotType)
        {
            case E_ShotType.ATTACK_INSTANT: OnComplete_InstantShot(); break;
            case E_ShotType.ATTACK_CURVE: OnComplete_CurveShot(); break;
            case E_ShotType.ATTACK_LINE: OnComplete_LineShot(); break;
            case E_ShotType.ATTACK_FALL: OnComplete_FallShot(); break;
        }
    }

    /// <summary>The children back to their pools, then a body stuck in a victim too.</summary>
    public override void RemoveShotBody()
    {
        base.RemoveShotBody();
        if (isHitStuckInUnit && body is not null)
        {
            ObjectPool.Instance.PushObjectPool(body);
        }
    }

    /// <summary>Makes the shot a black hole with this pull.</summary>
    public void SetBlackHoleShot(float holePower, float holeDist)
    {
        isBlackHole = true;
        this.holePower = holePower;
        holeDistance = holeDist;
    }

    /// <summary>Aims at the target: its position, or its body centre for <see cref="E_HitPosition.MIDDLE"/>.</summary>
    public void SetBasicTargetPos()
    {
        if (Target is not { } target)
        {
            return;
        }

        targetUnitPos = target.Transform.Position;
        if (hitEffectTargetPoint == E_HitPosition.MIDDLE && target.GetComponent<BaseUnit>()?.pos_center is { } centre)
        {
            targetUnitPos.Y = centre.Position.Y;
        }
    }

    // The reach: the owner's shot point, moved to the shot's x plus the reach along the facing.
    private void SetReachTargetPos()
    {
        var from = owner?.pos_shot?.Position ?? owner?.Transform.Position ?? Transform.Position;
        targetUnitPos = new Vector3(Transform.Position.X + (Facing * shotRange), from.Y, from.Z - 0.01f);
    }

    public static Vector3 CalcQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return (u * u * p0) + (2f * u * t * p1) + (t * t * p2);
    }

    /// <summary>The end of a movement: the impact, after the impact delay when there is one (a body may stay stuck in the target meanwhile).</summary>
    public void OnCompleteTween()
    {
        if (hitDelay > 0f)
        {
            if (isHitStuckInUnit && body is not null && Target is { } target)
            {
                body.Transform.SetParent(target.Transform, worldPositionStays: true);
            }

            StartRoutine(OnCompleteDelay());
        }
        else
        {
            OnComplete();
        }
    }

    /// <summary>The delayed hit effect of a pass shot; it runs on the owner, so it outlives the shot.</summary>
    public System.Collections.IEnumerator OnComplete_PassShotDelayedHit(Vector3 targetUnitPos)
    {
        yield return new Engine.Scheduling.WaitForSeconds(hitDelay);
        PlayHitEffect(targetUnitPos, 1f);
    }

    public void FreeShot() => Free();

    private static float Random(float min, float max) => BattleRandom.Current.Range(min, max);

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    private static float FrameTime => Time.DeltaTime;

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        hitUnitList = new List<BaseUnit>();
        _hits = new List<RaycastHit2D>();
        _pulled = new List<RaycastHit2D>();
        body = null;
        pads = null;
        padsParticle = null;
        padsOriginColor = null;
    }
}
