using System.Numerics;
using Engine.Animation;
using Engine.Randomness;
using Engine.Scene;
using Engine.Timing;

namespace Game.Battle.Flow.Drops;

/// <summary>A soul flying from a dying monster of the abyss to the wave gauge along a bent path, bursting when it arrives.</summary>
public sealed class DropSoul : ObjectPoolBase
{
    public float curveRandomFactor = 1f;

    /// <summary>Scene units per second.</summary>
    public float speed = 5f;

    public SceneObject? obj_body;
    public SpriteAnimator? anim_eff;
    public Vector3 startPoint;
    public Vector3 curvePoint;
    public Vector3 endPoint;
    public float currTime;
    public float dist;
    public bool isPlaying;

    private SeededRandom Random => GX.gd.GetGameManagerComponent() is GameManager gm ? gm.dropRandom : BattleRandom.Current;

    protected override void InitData()
    {
    }

    /// <summary>Starts the flight to <paramref name="targetPos"/>; a larger soul is drawn larger.</summary>
    public void DrainSoulEffect(int size, Vector3 targetPos)
    {
        Init(ObjectPool.E_ObjectPool.CACHDATA, null);
        Showing();
        float scale = size <= 2 ? 1f : size <= 5 ? 1.5f : 2f;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        endPoint = targetPos;
        currTime = 0f;
        startPoint = Transform.Position;
        float c = curveRandomFactor;
        var random = Random;
        curvePoint = startPoint + new Vector3(random.Range(-c, c), random.Range(0f, c), 0f);
        dist = Vector2.Distance(Flat(startPoint), Flat(curvePoint)) + Vector2.Distance(Flat(curvePoint), Flat(endPoint));
        isPlaying = true;
        obj_body?.SetActive(true);
        if (anim_eff is not null)
        {
            anim_eff.Completed -= OnBurstCompleted;
            anim_eff.Stop();
            anim_eff.SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!isPlaying)
        {
            return;
        }

        currTime += Time.DeltaTime;

        // A path of no length is flown at once, so no 0/0 leaves the soul stuck (at time scale 0 too).
        float t = dist <= 0f || speed <= 0f ? 1f : Math.Min(1f, currTime / (dist / speed));
        float u = 1f - t;
        Transform.Position = (u * u * startPoint) + (2f * u * t * curvePoint) + (t * t * endPoint);
        if (t >= 1f)
        {
            CompleteDrain();
        }
    }

    public void CompleteDrain()
    {
        isPlaying = false;
        if (anim_eff is null)
        {
            PushObjectPool();
            return;
        }

        obj_body?.SetActive(false);
        anim_eff.SceneObject.SetActive(true);
        anim_eff.Completed += OnBurstCompleted;
        anim_eff.PlayFromStart();
    }

    private void OnBurstCompleted(SpriteAnimator animator, SpriteClip clip)
    {
        animator.Completed -= OnBurstCompleted;
        PushObjectPool();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
