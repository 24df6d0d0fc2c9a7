using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Visuals;

/// <summary>
/// The interface sparkles: a fixed set of ready-made particle effects, six one-shot kinds and one
/// kind that runs round a path, handed out on request. One-shots come back by themselves after
/// <see cref="time_particle"/> seconds of scaled time; when every effect of a kind is in use a
/// further request shows nothing. Nothing is made or destroyed after start-up. The effects live
/// under the manager's own overlay root, drawn over the scenes' roots at the same fit.
/// </summary>
public sealed class ButtonEffectManager : Singleton<ButtonEffectManager>
{
    public const string path = "Prefabs/Effect/ButtonEffectManager";

    /// <summary>The overlay's panel depth, above every popup.</summary>
    public const int OverlayDepth = 1000;

    public float time_particle = 0.5f;

    public Stack<ParticleOneShotData>[] stackStandBy_OneShot = NewStacks<ParticleOneShotData>((int)EffectType.LEN);

    public List<ParticleOneShotData> listUsing_OneShot = new();

    public Stack<ParticleMovableData>[] stackStandBy_Movable = NewStacks<ParticleMovableData>((int)EffectMoverType.LEN);

    public List<ParticleMovableData> listUsing_Movable = new();

    public enum EffectType
    {
        Rect = 0,
        Circle = 1,
        SharpRect = 2,
        RectBling_Fast = 3,
        Bling = 4,
        RectBling_Slow = 5,
        LEN = 6,
    }

    public enum EffectMoverType
    {
        Bling = 0,
        LEN = 1,
    }

    /// <summary>The overlay root the effects are drawn by; made at set-up.</summary>
    public UIRoot? Overlay { get; private set; }

    /// <summary>Puts the overlay on screen (the window's show step); none headless.</summary>
    public static Action<UIRoot>? ShowOverlay
    {
        get => GameContext.Current.Get<OverlayShow>().show;
        set => GameContext.Current.Get<OverlayShow>().show = value;
    }

    protected override void InitData()
    {
        Overlay = SceneObject.GetComponent<UIRoot>() ?? SceneObject.AddComponent<UIRoot>();
        SceneObject.GetComponent<Panel>()!.Depth = OverlayDepth;
        ShowOverlay?.Invoke(Overlay);
        var store = ResourceStore.Of(SceneObject.World);
        if (!store.Exists(path))
        {
            store.RegisterTemplate(path, ButtonEffectSet.Build);
        }

        var set = store.Instantiate(path, Transform);
        if (set is null)
        {
            return;
        }

        if (set.Transform.Find("OneShot") is { } oneShot)
        {
            for (int k = 0; k < (int)EffectType.LEN && k < oneShot.ChildCount; k++)
            {
                foreach (var child in oneShot.GetChild(k).Children.ToArray())
                {
                    var data = new ParticleOneShotData { tr = child, ps = Systems(child), effectType = k };
                    data.Disable();
                    stackStandBy_OneShot[k].Push(data);
                }
            }
        }

        if (set.Transform.Find("Movable") is { ChildCount: > 0 } movable)
        {
            foreach (var child in movable.GetChild(0).Children.ToArray())
            {
                var data = new ParticleMovableData { tr = child, ps = Systems(child), effectType = 0 };
                data.Disable();
                child.SceneObject.SetActive(false);
                stackStandBy_Movable[0].Push(data);
            }
        }
    }

    /// <summary>A one-shot at a world position with a scale (x, 1, y) and a start colour.</summary>
    public void ShowEffect(Vector3 position, Vector2 scale, Color color, EffectType type)
    {
        if (Pop(type) is not { } data)
        {
            return;
        }

        data.tr.Position = position;
        data.tr.LocalScale = new Vector3(scale.X, 1f, scale.Y);
        foreach (var system in data.ps)
        {
            system.StartColor = color;
            system.EmitBox = BoxOf(system) * scale;
        }

        Show(data);
    }

    public void ShowEffect(Vector3 position, Vector2 scale, EffectType type) => ShowEffect(position, scale, Color.White, type);

    /// <summary>A one-shot at a world position with the scale and colours its last use left.</summary>
    public void ShowEffect(Vector3 position, EffectType type)
    {
        if (Pop(type) is not { } data)
        {
            return;
        }

        data.tr.Position = position;
        Show(data);
    }

    /// <summary>A path effect looping round the points, one lap in <paramref name="seconds"/>; none when every one is in use or there are no points.</summary>
    public ParticleMovableData? ShowMovableEffect(Vector3[]? points, float seconds, EffectMoverType type)
    {
        int k = (int)type;
        if (k < 0 || k >= stackStandBy_Movable.Length || stackStandBy_Movable[k].Count == 0 || points is null || points.Length == 0)
        {
            return null;
        }

        var data = stackStandBy_Movable[k].Pop();
        data.tweener?.Kill();
        data.tr.Position = points[0];
        data.tweener = data.tr.PathTo(points, seconds).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Restart);
        data.Play();
        listUsing_Movable.Add(data);
        OverlayToFront();
        return data;
    }

    /// <summary>Stops a path effect and puts it back; none does nothing.</summary>
    public void DisableMovableEffect(ParticleMovableData? data)
    {
        if (data is null)
        {
            return;
        }

        data.tweener?.Kill();
        data.tweener = null;
        data.Disable();
        if (listUsing_Movable.Remove(data))
        {
            stackStandBy_Movable[data.effectType].Push(data);
        }
    }

    protected override void Update()
    {
        if (listUsing_OneShot.Count == 0)
        {
            return;
        }

        float dt = SceneObject.World.Clock.DeltaTime;
        for (int i = 0; i < listUsing_OneShot.Count;)
        {
            var data = listUsing_OneShot[i];
            data.usingTime += dt;
            if (data.usingTime > time_particle)
            {
                data.Disable();
                stackStandBy_OneShot[data.effectType].Push(data);
                listUsing_OneShot.RemoveAt(i);
                continue;
            }

            i++;
        }
    }

    // Every form checks the kind, so a kind past the table shows nothing rather than throwing.
    private ParticleOneShotData? Pop(EffectType type)
    {
        int k = (int)type;
        return k >= 0 && k < stackStandBy_OneShot.Length && stackStandBy_OneShot[k].Count > 0 ? stackStandBy_OneShot[k].Pop() : null;
    }

    private void Show(ParticleOneShotData data)
    {
        data.usingTime = 0f;
        data.Play();
        listUsing_OneShot.Add(data);
        OverlayToFront();
    }

    // Roots of scenes loaded later register their drawing after the overlay's.
    private void OverlayToFront() => Overlay?.BringToFront();

    private static ParticleEmitter[] Systems(Transform effect) =>
        effect.SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).ToArray();

    // The box an effect set gave a system at scale one, kept on its object's emitter settings.
    private static Vector2 BoxOf(ParticleEmitter system) =>
        system.SceneObject.GetComponent<EffectShape>() is { } shape ? shape.Box : Vector2.Zero;

    private static Stack<T>[] NewStacks<T>(int count)
    {
        var stacks = new Stack<T>[count];
        for (int i = 0; i < count; i++)
        {
            stacks[i] = new Stack<T>();
        }

        return stacks;
    }

    private sealed class OverlayShow
    {
        public Action<UIRoot>? show;
    }
}
