using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Attacks;
using Game.Battle.View;

namespace Game.Visuals;

/// <summary>
/// The battle's full-screen dim, tint and flash: one overlay sprite over the map and behind the
/// fighters whose alpha is tweened up, held and tweened back to 0. A shot's dim also fades the map's
/// front sprites out until the overlay's end. Busy from a start until its fade-out ends; a colour
/// dim asked for while busy is dropped, a shot's dim never is.
/// </summary>
public class BackgroundEffectMgr : Component
{
    /// <summary>Above the map's ground, below the fighters' shadows.</summary>
    public const int OverlayOrder = -100;

    public const float FlashInTime = 0.2f;
    public const float FlashOutTime = 0.3f;

    /// <summary>The overlay; inactive when no effect runs. Made on the manager's object when the scene gives none.</summary>
    public SpriteRenderer2D? spr_dim;

    /// <summary>Whose front layer is hidden during a shot's dim; the battle's map manager when none is set.</summary>
    public BattleMgrMap? mgrMap;

    public bool isAnim;

    /// <summary>The pending delayed fade-out, replaced by the next one.</summary>
    public Tween? tweenEndEffect;

    /// <summary>The calls received, in order.</summary>
    public CallRecord record { get; private set; } = new();

    protected override void Awake()
    {
        if (spr_dim is null)
        {
            var obj = new SceneObject(SceneObject.World, "spr_dim", Transform);
            spr_dim = obj.AddComponent<SpriteRenderer2D>();
            spr_dim.Texture = "Battle";
            spr_dim.Sprite = "white";
            spr_dim.Size = new Vector2(200f, 100f);
            spr_dim.SortingOrder = OverlayOrder;
            obj.SetActive(false);
        }
    }

    // The overlay stays over the view wherever the camera has gone.
    protected override void LateUpdate()
    {
        if (spr_dim is { } dim && dim.SceneObject.ActiveSelf && GX.gd.GetGameManagerComponent()?.GetGameCamera() is { } camera)
        {
            var p = camera.Transform.Position;
            dim.Transform.Position = new Vector3(p.X, p.Y, dim.Transform.Position.Z);
        }
    }

    /// <summary>Fades in to the colour and stays until ended; refused while busy.</summary>
    public bool StartEffect(Color color, float fadeTime)
    {
        if (isAnim || spr_dim is not { } dim)
        {
            return false;
        }

        isAnim = true;
        Show(dim, color with { A = 0f });
        dim.FadeTo(color.A, fadeTime);
        return true;
    }

    /// <summary>Fades out, then the end step.</summary>
    public void EndEffect(float fadeTime) => spr_dim?.FadeTo(0f, fadeTime).OnComplete(OnCompleteEndEffect);

    /// <summary>After the wait, fades out, then the end step; replaces the pending fade-out.</summary>
    public void EndEffect(float fadeTime, float waitTime)
    {
        tweenEndEffect?.Kill();
        tweenEndEffect = spr_dim?.FadeTo(0f, fadeTime).SetDelay(waitTime).OnComplete(OnCompleteEndEffect);
    }

    /// <summary>A dim of the colour and times, from clear; dropped while busy.</summary>
    public virtual void OneShotEffect(Color color, float fadeStartTime, float waitTime, float fadeEndTime)
    {
        record.Add(nameof(OneShotEffect), color.R, color.G, color.B, color.A, fadeStartTime, waitTime, fadeEndTime);
        if (isAnim || spr_dim is not { } dim)
        {
            return;
        }

        isAnim = true;
        Show(dim, color with { A = 0f });
        dim.FadeTo(color.A, fadeStartTime).OnComplete(() => EndEffect(fadeEndTime, waitTime));
    }

    /// <summary>
    /// An attack's dim by its shot's colour and times. Never refused: it grows from the overlay's
    /// current alpha, so a dim over a dim does not blink clear, and the front sprites fade out.
    /// </summary>
    public virtual void OneShotEffect(ShotBase shotBase)
    {
        record.Add(nameof(OneShotEffect), shotBase.bgColor.R, shotBase.bgColor.G, shotBase.bgColor.B, shotBase.bgColor.A, shotBase.bgFadeStartTime, shotBase.bgWaitTime, shotBase.bgFadeEndTime);
        if (spr_dim is not { } dim)
        {
            return;
        }

        tweenEndEffect?.Kill();
        tweenEndEffect = null;
        isAnim = true;
        float alpha = dim.SceneObject.ActiveSelf ? dim.Color.A : 0f;
        Show(dim, shotBase.bgColor with { A = alpha });
        float fadeEnd = shotBase.bgFadeEndTime, wait = shotBase.bgWaitTime;
        dim.FadeTo(shotBase.bgColor.A, shotBase.bgFadeStartTime).OnComplete(() => EndEffect(fadeEnd, wait));
        Map?.ActiveFront(false);
    }

    /// <summary>A white flash from clear, whatever runs; its end hides the overlay.</summary>
    public virtual void FlashEffect()
    {
        record.Add(nameof(FlashEffect));
        if (spr_dim is not { } dim)
        {
            return;
        }

        Show(dim, Color.White with { A = 0f });
        dim.FadeTo(1f, FlashInTime).OnComplete(() => EndEffect(FlashOutTime));
    }

    /// <summary>The end step: the front layer back, the overlay hidden, not busy.</summary>
    public void OnCompleteEndEffect()
    {
        Map?.ActiveFront(true);
        spr_dim?.SceneObject.SetActive(false);
        isAnim = false;
    }

    private BattleMgrMap? Map => mgrMap ??= GX.gd.GetGameManagerComponent()?.cBattleMgrMap;

    private static void Show(SpriteRenderer2D dim, Color color)
    {
        dim.Color = color;
        dim.SceneObject.SetActive(true);
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
        tweenEndEffect = null;
    }
}
