/*
 * Plays the opening and closing of a cinema panel as tween sequences and tracks how far the panel
 * has got. OpenTween and CloseTween each set the running state, kill the earlier sequence of their
 * own direction and pass their setting to PlayTween. PlayTween builds one sequence from the parts
 * the setting switches on, and its completion callback moves the state on to OPENED or CLOSED.
 * Callers follow progress through the state queries.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>One direction of a cinema panel's tween: which properties move, from where, how long.</summary>
public sealed class CineTweenSetting
{
    public bool isAlpha;
    public Ease alphaEase = Ease.Linear;
    /// <summary>
    /// The from values are written only in a normal run; a fast run starts from whatever the panel
    /// shows.
    /// </summary>
    public float fromAlpha;
    public float toAlpha = 1f;
    public float alphaDuration = 1f;
    public bool isLocalPosition;
    public Ease posEase = Ease.Linear;
    public Vector3 fromVector;
    public Vector3 toVector;
    public float posDuration = 1f;
    public bool isScale;
    public Ease scaleEase = Ease.Linear;
    public Vector3 fromScale;
    public Vector3 toScale;
    public float scaleDuration = 1f;
    public bool isColor;
    public Color fromColor = Color.Clear;
    public Color toColor = Color.Clear;
    public float colorDuration = 1f;
    public bool isShake;
    public float shakeStrength;
    public float shakeDuration = 1f;

    /// <summary>Keep the object active after closing.</summary>
    public bool activeObject;

    public float delayTime;

    /// <summary>
    /// Delay and activeObject do not count, so a setting with only a delay is empty and finishes at
    /// once, without waiting.
    /// </summary>
    public bool IsEmpty => !(isAlpha || isLocalPosition || isShake || isColor || isScale);
}

/// <summary>
/// Opens and closes one panel of the intro cinema, normally or fast (from the current values at a
/// third of the times). A completion sets its state whatever the state is then.
/// </summary>
public sealed class CineTween : Component
{
    public enum CineTweenState
    {
        READY = 0,
        OPENING = 1,
        OPENINGFAST = 2,
        OPENED = 3,
        CLOSING = 4,
        CLOSINGFAST = 5,
        CLOSED = 6,
    }

    public CineTweenSetting? openTweenSetting = new();
    public CineTweenSetting? closeTweenSetting = new();
    public Widget? uiWidget;
    public Sequence? seq_open;
    public Sequence? seq_close;
    /// <summary>
    /// Divisor for the times of a fast run; it must not be zero.
    /// </summary>
    public float speedValue = 3f;
    public CineTweenState state = CineTweenState.READY;

    protected override void Awake() => Init();

    /// <summary>
    /// Keeps a widget that is already assigned and looks one up only when the field is null, so
    /// repeated calls are harmless.
    /// </summary>
    public void Init() => uiWidget ??= GetComponent<Widget>();

    /// <summary>
    /// False during a fast opening, which has its own state; IsClosing treats a fast closing the
    /// same way.
    /// </summary>
    public bool IsOpening() => state == CineTweenState.OPENING;

    public bool IsClosing() => state == CineTweenState.CLOSING;

    public bool IsReadyToClose() => state == CineTweenState.OPENED;

    public bool IsReadyToSkip() => state == CineTweenState.CLOSED;

    public void OpenTween(bool bFast)
    {
        if (!IsAlive)
        {
            return;
        }

        Init();
        // Set before PlayTween, because an empty setting runs the callback inside that call; set
        // afterwards, this would overwrite OPENED and the panel would stay in OPENING.
        state = bFast ? CineTweenState.OPENINGFAST : CineTweenState.OPENING;
        SceneObject.SetActive(true);
        seq_open?.Kill();
        seq_open = PlayTween(openTweenSetting, bFast, () => state = CineTweenState.OPENED);
    }

    public void CloseTween(bool bFast)
    {
        if (!IsAlive)
        {
            return;
        }

        state = bFast ? CineTweenState.CLOSINGFAST : CineTweenState.CLOSING;
        seq_close?.Kill();
        seq_close = PlayTween(closeTweenSetting, bFast, () =>
        {
            state = CineTweenState.CLOSED;
            // A null setting matches too, so the object is deactivated unless a setting explicitly
            // keeps it active.
            if (closeTweenSetting is not { activeObject: true })
            {
                SceneObject.SetActive(false);
            }
        });
    }

    public Sequence? PlayTween(CineTweenSetting? setting, bool bFast, Action? onComplete)
    {
        // Nothing to animate still counts as completion, so the caller's state advances before
        // this returns, and the null clears its sequence field.
        if (setting is null || setting.IsEmpty)
        {
            onComplete?.Invoke();
            return null;
        }

        // With speedValue 3, a duration of 1.5 seconds becomes 0.5 in a fast run.
        float Time(float d) => bFast ? d / speedValue : d;
        var seq = Tweening.Sequence(this);
        var t = Transform;
        // Without a widget the alpha and colour parts are skipped, while the transform parts still
        // play.
        if (setting.isAlpha && uiWidget is { } aw)
        {
            if (!bFast)
            {
                aw.Alpha = setting.fromAlpha;
            }

            seq.Join(Tweening.To(() => aw.Alpha, v => aw.Alpha = v, setting.toAlpha, Time(setting.alphaDuration), aw).SetEase(setting.alphaEase));
        }

        if (setting.isLocalPosition)
        {
            if (!bFast)
            {
                t.LocalPosition = setting.fromVector;
            }

            seq.Join(t.LocalMoveTo(setting.toVector, Time(setting.posDuration)).SetEase(setting.posEase));
        }

        if (setting.isScale)
        {
            if (!bFast)
            {
                t.LocalScale = setting.fromScale;
            }

            seq.Join(t.ScaleTo(setting.toScale, Time(setting.scaleDuration)).SetEase(setting.scaleEase));
        }

        if (setting.isColor && uiWidget is { } cw)
        {
            if (!bFast)
            {
                cw.Color = setting.fromColor;
            }

            seq.Join(cw.ColorTo(setting.toColor, Time(setting.colorDuration)));
        }

        // Appended rather than joined, so the shake starts after the parts above have ended
        // instead of competing with the position tween.
        if (setting.isShake)
        {
            // The shake keeps its own length in fast mode too.
            seq.Append(t.ShakePosition(setting.shakeDuration, setting.shakeStrength, 10, 90f, false, true));
        }

        if (setting.delayTime != 0f)
        {
            seq.SetDelay(Time(setting.delayTime));
        }

        seq.OnComplete(onComplete);
        return seq;
    }
}
