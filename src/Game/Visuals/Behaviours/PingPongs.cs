using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>The triangle wave of the ping-pong components: 0 to 1 and back with period 2.</summary>
public static class PingPong
{
    public static float Of(float x) => 1f - MathF.Abs((x % 2f) - 1f);

    /// <summary>The wave at the scaled game time since start times <paramref name="speed"/>.</summary>
    public static float Now(float speed) => Of(MathF.Max(0f, Time.Seconds * speed));

    public static Color Blend(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}

/// <summary>Blends a sprite's colour back and forth between two colours.</summary>
public sealed class PingPongWidgetColor : Component
{
    public SpriteWidget? spr;
    public Color fromColor = Color.White;
    public Color toColor = Color.White;
    public float speed = 0.2f;

    protected override void Update()
    {
        if (spr is not null)
        {
            spr.Color = PingPong.Blend(fromColor, toColor, PingPong.Now(speed));
        }
    }
}

/// <summary>Blends a label's colour back and forth between two colours.</summary>
public sealed class PingPongWidgetTextColor : Component
{
    public Label? lbl;
    public Color fromColor = Color.White;
    public Color toColor = Color.White;
    public float speed = 0.2f;

    protected override void Update()
    {
        if (lbl is not null)
        {
            lbl.Color = PingPong.Blend(fromColor, toColor, PingPong.Now(speed));
        }
    }
}

/// <summary>Moves a transform back and forth between where it was made and <see cref="toVector"/>.</summary>
public sealed class PingPongObj : Component
{
    public Transform? target;
    public Vector3 toVector;
    public Vector3 fromVector;
    public float speed = 1f;

    protected override void Awake()
    {
        fromVector = Transform.LocalPosition;
        target ??= Transform;
    }

    protected override void Update()
    {
        if (target is not null)
        {
            target.LocalPosition = Vector3.Lerp(fromVector, toVector, PingPong.Now(speed));
        }
    }
}

/// <summary>Pulses the alpha of white sprites between a minimum and a maximum.</summary>
public sealed class SpritePingPongAlpha : Component
{
    public SpriteRenderer2D[] sprites = [];
    public float speed = 1f;
    public float maxValue = 1f;
    public float minValue;

    protected override void Update()
    {
        float a = minValue + ((maxValue - minValue) * PingPong.Now(speed));
        foreach (var s in sprites)
        {
            if (s is not null)
            {
                s.Color = new Color(1f, 1f, 1f, a);
            }
        }
    }
}

/// <summary>Plays its widget tweens on enable and rewinds them on disable; a tween's finish can hide the object.</summary>
public sealed class WidgetTweenRewind : Component
{
    public bool isResetZeroPos;
    public bool isResetOneScale;
    public UITweener[] tweenList = [];

    protected override void OnEnable()
    {
        foreach (var tw in tweenList)
        {
            if (tw is { SceneObject.ActiveInHierarchy: true })
            {
                tw.PlayForward();
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var tw in tweenList)
        {
            if (tw is null)
            {
                continue;
            }

            tw.ResetToBeginning();
            if (isResetZeroPos)
            {
                tw.Transform.LocalPosition = Vector3.Zero;
            }

            if (isResetOneScale)
            {
                tw.Transform.LocalScale = Vector3.One;
            }
        }
    }

    public void OnFinish() => SceneObject.SetActive(false);
}

/// <summary>Restarts its widget tweens whenever it is enabled.</summary>
public sealed class TC_Rewind : Component
{
    public UITweener[] tw_list = [];

    protected override void OnEnable()
    {
        foreach (var tw in tw_list)
        {
            if (tw is not null)
            {
                tw.ResetToBeginning();
                tw.PlayForward();
            }
        }
    }
}

/// <summary>Restarts its sprite animations from their first frame whenever it is enabled.</summary>
public sealed class SpriteAnimRewind : Component
{
    public Engine.Animation.SpriteAnimator[] spriteAnimatorList = [];

    protected override void OnEnable()
    {
        foreach (var a in spriteAnimatorList)
        {
            if (a is not null)
            {
                a.StopAndReset();
                a.PlayFromStart();
            }
        }
    }
}
