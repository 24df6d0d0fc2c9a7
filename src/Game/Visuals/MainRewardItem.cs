using System.Numerics;
using Engine.Randomness;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Visuals;

/// <summary>
/// One pooled goods icon of a fly-in: it bursts out of its start by a random offset, waits a random
/// moment, flies to its goal in 0.3 s and returns itself to the pool.
/// </summary>
public sealed partial class MainRewardItem : ObjectPoolBase
{
    public const float FlySeconds = 0.3f;

    public SpriteWidget? spr_reward;

    /// <summary>Half-width of the burst offset on each axis, in local units.</summary>
    public float fStartSpread = 100f;

    public Vector2 rndSpreadTime = new(0.1f, 0.4f);
    public Vector2 rndWaitTime = new(0.3f, 0.5f);

    /// <summary>The source of the burst and the waits; the world's own seeded one unless a caller sets another.</summary>
    public SeededRandom? random;

    /// <summary>Where the icon was sent last, for whoever watches the flight.</summary>
    public Vector3 target;

    private Action? _arrived;

    protected override void InitData()
    {
    }

    /// <summary>Flies the icon <paramref name="sprName"/> from the world point <paramref name="start"/> to <paramref name="goal"/> under <paramref name="parent"/>.</summary>
    public void Show(string sprName, Vector3 start, Vector3 goal, Transform? parent)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }

        Transform.LocalScale = Vector3.One;
        Init(ObjectPool.E_ObjectPool.REWARDITEM, null);
        UiKit.SetSprite(spr_reward, sprName);
        Showing();
        SceneObject.SetActive(true);
        target = goal;
        Transform.KillTweens();
        Transform.Position = start;

        var rnd = random ??= GameContext.Current.Get<FlightRandom>().random;
        var burst = Transform.LocalPosition + new Vector3(rnd.Range(-fStartSpread, fStartSpread), rnd.Range(-fStartSpread, fStartSpread), 0f);
        Transform.LocalMoveTo(burst, rnd.Range(rndSpreadTime.X, rndSpreadTime.Y)).SetEase(Ease.OutQuart);
        Transform.MoveTo(goal, FlySeconds).SetDelay(rnd.Range(rndWaitTime.X, rndWaitTime.Y)).OnComplete(_arrived ??= Arrive);
    }

    private void Arrive()
    {
        if (isShowing)
        {
            SceneObject.SetActive(false);
            PushObjectPool();
        }
    }

    private sealed class FlightRandom
    {
        public readonly SeededRandom random = new(17);
    }
}
