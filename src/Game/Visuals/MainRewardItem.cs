using System.Numerics;
using Engine.Randomness;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Visuals;

/// <summary>One goods icon of a fly-in: it scatters round its start, waits a moment, flies to its counter and goes back to the pool.</summary>
public sealed class MainRewardItem : Component
{
    public const float ScatterRadius = 60f, ScatterSeconds = 0.25f, MaxWait = 0.2f, FlySeconds = 0.5f;

    public SpriteWidget? spr_icon;

    /// <summary>Where the icon was sent last, for whoever watches the flight.</summary>
    public Vector3 target;

    /// <summary>Sets the icon and flies it from <paramref name="from"/> to <paramref name="to"/> (world points) under <paramref name="layer"/>.</summary>
    public void Show(string icon, Vector3 from, Vector3 to, Transform? layer)
    {
        if (layer is not null)
        {
            Transform.SetParent(layer, worldPositionStays: false);
        }

        UiKit.SetSprite(spr_icon, icon);
        target = to;
        SceneObject.SetActive(true);
        Transform.Position = from;
        var random = GameContext.Current.Get<FlightRandom>().random;
        float angle = random.Range(0f, MathF.PI * 2f);
        float reach = random.Range(0f, ScatterRadius) * (Transform.Parent?.LossyScale.X ?? 1f);
        var scatter = from + new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
        var seq = Tweening.Sequence(Transform);
        seq.Append(Transform.MoveTo(scatter, ScatterSeconds));
        seq.AppendInterval(random.Range(0f, MaxWait));
        seq.Append(Transform.MoveTo(to, FlySeconds).SetEase(Ease.InQuad));
        seq.AppendCallback(() =>
        {
            SceneObject.SetActive(false);
            ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.REWARDITEM, SceneObject);
        });
    }

    private sealed class FlightRandom
    {
        public readonly SeededRandom random = new(17);
    }
}
