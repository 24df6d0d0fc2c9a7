using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Game.Account;
using Game.Battle.Flow;

namespace Game.Battle.Attacks;

/// <summary>
/// A self-running burst of explosions: every 0.3 s for <see cref="time"/> seconds it sets off a random
/// handful of its child groups, then goes back to its pool. It deals no damage.
/// </summary>
public class BombPack : Component
{
    /// <summary>Seconds between two bursts.</summary>
    public const float BurstRate = 0.3f;

    /// <summary>Seconds until the pack returns to its pool.</summary>
    public float time = 5f;

    public AudioClip? snd_bomb;

    /// <summary>The pack's direct children, each one explosion group.</summary>
    public List<SceneObject> effList = new();

    private PersistData pd => GX.pd;

    protected override void Awake()
    {
        effList = new List<SceneObject>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var group = Transform.GetChild(i).SceneObject;
            for (int k = 0; k < group.Transform.ChildCount; k++)
            {
                var part = group.Transform.GetChild(k).SceneObject;
                if (part.GetComponent<SpriteAnimator>() is { } anim)
                {
                    anim.Completed -= AnimationCompleted;
                    anim.Completed += AnimationCompleted;
                    part.SetActive(false);
                }
            }

            effList.Add(group);
        }
    }

    protected override void Start()
    {
        PlayRandEffect();
        InvokeRepeating(nameof(PlayRandEffect), BurstRate, BurstRate);
        Invoke(nameof(CoFinish), time);
    }

    /// <summary>One burst: the sound, then between 1 and one less than the group count of random groups (the same one may come twice).</summary>
    public void PlayRandEffect()
    {
        pd.PlaySound(snd_bomb);
        if (effList.Count == 0)
        {
            return; // a pack without groups has nothing to set off
        }

        var random = BattleRandom.Current;
        int n = random.Range(1, effList.Count);
        for (int i = 0; i < n; i++)
        {
            PlayEffect(effList[random.Range(0, effList.Count)]);
        }
    }

    /// <summary>Sets off one group: its own animator when it has no parts, else each part's.</summary>
    public void PlayEffect(SceneObject? eff)
    {
        if (eff is null || !eff.IsAlive)
        {
            return;
        }

        var t = eff.Transform;
        if (t.ChildCount == 0)
        {
            Play(eff);
            return;
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Play(t.GetChild(i).SceneObject);
        }
    }

    private static void Play(SceneObject obj)
    {
        if (obj.GetComponent<SpriteAnimator>() is { } anim)
        {
            obj.SetActive(true);
            anim.PlayFromStart();
        }
    }

    /// <summary>A part's explosion ended: back to its first frame, hidden.</summary>
    public void AnimationCompleted(SpriteAnimator anm, SpriteClip clip)
    {
        anm.StopAndReset();
        anm.SceneObject.SetActive(false);
    }

    /// <summary>The pack's time is up: back to the pool of plain objects.</summary>
    public void CoFinish() => ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.GAMEOBJECT, SceneObject);
}
