using System.Numerics;
using Engine.Scene;
using Game.Battle.View;
using Game.Data;

namespace Game.Battle.Units;

/// <summary>
/// Stages a unit's entrance from its template: the appearance starts when the unit starts
/// (<see cref="playOnStart"/>), when an enemy comes within <see cref="actionDistance"/> in front of it,
/// or at the latest <see cref="maxApearTime"/> seconds after creation; each kind plays its own motion
/// between a start and an end effect and then tells the unit (<see cref="BaseUnit.ApearComplete"/>).
/// </summary>
public abstract class BaseApear : Component
{
    public bool playOnStart;

    /// <summary>Trigger range toward the enemy.</summary>
    public float actionDistance = 2f;

    /// <summary>The clip the unit plays when a drop or jump starts.</summary>
    public string clip_name = "idle";

    public SceneObject? prefab_startEffect;
    public SceneObject? prefab_endEffect;

    /// <summary>The battle manager of the scene, when it has one.</summary>
    public IGameManager? gm;

    /// <summary>The unit on the same object.</summary>
    public BaseUnit? owner;

    public bool bStarted;
    public bool bStoped;

    /// <summary>The enemy the trigger probe found.</summary>
    public SceneObject? stopTarget;

    /// <summary>Seconds after creation at which the appearance starts anyway.</summary>
    public float maxApearTime = 5f;

    /// <summary>Starts the appearance; nothing once started.</summary>
    public abstract void Play();

    /// <summary>Ends the appearance.</summary>
    public abstract void Stop();

    protected override void Awake()
    {
        gm = GX.gd.GetGameManagerComponent();
        owner = GetComponent<BaseUnit>();
        Invoke(nameof(CoFinish), maxApearTime);
    }

    /// <summary>When the unit starts: the kind's preparation, then the appearance with <see cref="playOnStart"/>.</summary>
    protected override void Start()
    {
        Prepare();
        if (playOnStart)
        {
            Play();
        }
    }

    /// <summary>The kind's preparation when the unit starts (drop and jump hide the unit).</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>The trigger probe, each frame.</summary>
    protected override void Update() => UpdateTrigger();

    /// <summary>Marks the appearance started; false when it already was or there is no unit.</summary>
    protected bool Begin()
    {
        if (bStarted || owner is null)
        {
            return false;
        }

        bStarted = true;
        return true;
    }

    /// <summary>The safety timer: the appearance starts now if nothing started it.</summary>
    public void CoFinish()
    {
        Play();
        bStarted = true;
    }

    /// <summary>Each frame before the start: an enemy within reach in front of the unit starts it.</summary>
    protected void UpdateTrigger()
    {
        if (playOnStart || bStarted || owner is null)
        {
            return;
        }

        stopTarget = owner.StopCollision(owner.Transform.Position, actionDistance, owner.targetLayer);
        if (stopTarget is not null)
        {
            Play();
        }
    }

    /// <summary>Hides or shows the unit's body, its shadow and its gauges (drop and jump kinds wait unseen).</summary>
    protected void ShowUnit(bool show)
    {
        if (owner is null)
        {
            return;
        }

        owner.GetAnimation()?.SceneObject.SetActive(show);
        owner.shadow?.SetActive(show);
        owner.ShowGage(show);
    }

    /// <summary>A one-shot effect on the unit; nothing without a template or owner, or in the idle overlay.</summary>
    public void PlayEffect(SceneObject? template)
    {
        if (template is null || GX.pd.IsSleepMode() || owner is null)
        {
            return;
        }

        // The pool of plain objects always gives a copy; one made new gets its effect part here.
        var kind = ObjectPool.E_ObjectPool.GAMEOBJECT;
        if (ObjectPool.Instance.PopObjectPool(kind, template) is not { } obj)
        {
            return;
        }

        var effect = obj.GetComponent<ObjectEffectBase>() ?? obj.AddComponent<ObjectEffectBase>();
        effect.Init(kind, template);
        effect.SetParent(Transform);
        effect.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        effect.PlayChildren(ObjectEffectBase.SortReset.Keep, 0f);
    }
}
