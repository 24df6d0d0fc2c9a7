using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Cameras;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Data;

namespace Game.Battle.Units;

/// <summary>
/// The gold goblin: a bonus runner crossing the battle screen right to left on real time. Each tap
/// costs it a hit point and drops a reward; it leaves off the left edge or when its taps are spent,
/// and the run's record keeps how often it was tapped.
/// </summary>
public class NpcUnit : Component
{
    public const string ClipMove = "move";
    public const string ClipFall = "fall";

    /// <summary>Seconds between two taps of the goblin hunter.</summary>
    public const float AutoClickRepeat = 0.2f;

    public SceneObject? prefab_hitEff;

    public AudioClip? snd_hited;

    public IGameManager? gm { get; set; }

    /// <summary>Walking sign along the goblin's own x axis (turned to face the screen's left).</summary>
    public float direction = -1f;

    /// <summary>Units per real second.</summary>
    public float moveSpeed = 0.5f;

    /// <summary>Taps left.</summary>
    public int healthPoint = 5;

    public bool isDead;

    public SpriteAnimator? animator;

    public Camera? tkCamera;

    public GoldGoblinData? cGoblinData;

    public bool isInit;

    /// <summary>Taps itself once it reaches the camera (the goblin hunter).</summary>
    public bool isAutoClick;

    public void Init(GoldGoblinData data)
    {
        cGoblinData = data;
        isDead = false;
        isAutoClick = false;
        var row = data.cGoblinDB;
        moveSpeed = row is null ? moveSpeed : BattleRandom.Current.Range(row.move_speed_min, row.move_speed_max);
        healthPoint = data.max_touch;
        direction = 1;
        if (!isInit)
        {
            isInit = true;
            InitData();
            InitAnimator();
            // Walking along its own +x now runs toward the screen's left.
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }

        animator?.Play(ClipMove);
        Transform.LocalScale = Vector3.One;
    }

    public void SetAutoClick() => isAutoClick = true;

    private void InitData()
    {
        gm = GX.gd.GetGameManagerComponent();
        tkCamera = gm?.GetGameCamera();
    }

    private void InitAnimator()
    {
        animator = SceneObject.GetComponentInChildren<SpriteAnimator>(includeInactive: true);
        if (animator is null)
        {
            return;
        }

        animator.Completed += AnimationCompleted;
        if (animator.GetClipByName(ClipFall) is { } fall)
        {
            fall.WrapMode = WrapMode.Once;
        }

        if (animator.GetClipByName(ClipMove) is { } move)
        {
            move.WrapMode = WrapMode.Loop;
        }
    }

    protected override void Start() => animator?.Play(ClipMove);

    protected override void Update()
    {
        if (!isInit || (gm?.IsPause() ?? false))
        {
            return;
        }

        CheckAutoClick();
        if (animator?.IsPlaying(ClipMove) ?? false)
        {
            Move();
        }
    }

    private void CheckAutoClick()
    {
        if (!isAutoClick || isDead || tkCamera is null)
        {
            return;
        }

        if (Transform.Position.X <= tkCamera.Transform.Position.X)
        {
            InvokeRepeating(nameof(OnClick), 0f, AutoClickRepeat);
            isAutoClick = false;
        }
    }

    private void Move()
    {
        if (IsOverCamera())
        {
            if (!isDead)
            {
                isDead = true;
                Die();
            }

            return;
        }

        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        Transform.Position += right * (moveSpeed * direction * Time.UnscaledDeltaTime);
    }

    /// <summary>The goblin's screen x is left of the screen (by more than a pixel); never without a camera.</summary>
    public bool IsOverCamera() => tkCamera is OrthographicCamera cam && cam.WorldToScreen(Transform.Position).X < -1f;

    /// <summary>One tap: bound to the touch area, and repeated by the goblin hunter.</summary>
    public void OnClick()
    {
        if ((gm?.IsPause() ?? false) || (gm?.IsClear() ?? false) || isDead)
        {
            return;
        }

        GX.pd.PlaySound(snd_hited);
        PlayHitEffect(prefab_hitEff);
        Hited();
    }

    /// <summary>Ends the goblin at once unless it is already gone.</summary>
    public void Clear()
    {
        if (!isDead)
        {
            isDead = true;
            Die();
        }
    }

    private void PlayHitEffect(SceneObject? template)
    {
        if (template is null || ObjectEffectBase.Take(ObjectPool.E_ObjectPool.UNITCAMP, template) is not { } effect)
        {
            return;
        }

        effect.Transform.SetParent(Transform, worldPositionStays: false);
        effect.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        effect.Transform.LocalScale = Vector3.One;
        float deg = BattleRandom.Current.Range(0f, 360f);
        effect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, deg * (MathF.PI / 180f));
        effect.PlayChildren(ObjectEffectBase.SortReset.Keep, 0f);
    }

    private void Hited()
    {
        healthPoint -= 1;
        if (healthPoint < 1)
        {
            healthPoint = 0;
            isDead = true;
        }

        GX.pd.enterZoneData.SetGoblinTouchCount(cGoblinData, healthPoint);
        DropReward();
        animator?.Play(ClipFall);
        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        Transform.Position += right * (-0.2f * direction);
    }

    private void DropReward()
    {
        if (cGoblinData is { } data)
        {
            gm?.CreateItem(Transform.Position, data.touch_per_reward_value, data.touch_per_reward_type ?? "gold", false, false);
        }
    }

    public void AnimationCompleted(SpriteAnimator anm, SpriteClip clip)
    {
        if (clip.Name != ClipFall)
        {
            return;
        }

        if (isDead)
        {
            Die();
        }
        else
        {
            animator?.Play(ClipMove);
        }
    }

    private void Die()
    {
        // The tap effects hang under the goblin; the first child carrying one is its own and stays.
        bool first = true;
        var effects = new List<ObjectEffectBase>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<ObjectEffectBase>() is { } effect)
            {
                if (first)
                {
                    first = false;
                    continue;
                }

                effects.Add(effect);
            }
        }

        foreach (var effect in effects)
        {
            effect.PopObject();
        }

        GX.pd.enterZoneData.SetGoblinTouchCount(cGoblinData, healthPoint);
        CancelInvoke(nameof(OnClick));
        ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.GOLDGOBLIN, SceneObject);
    }
}
