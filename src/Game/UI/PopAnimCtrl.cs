using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Startup;

namespace Game.UI;

/// <summary>
/// A popup's open and close animation, and the one animation lock of the interface. Each direction
/// is one timeline of tweens, so the lock is held exactly as long as the steps last.
/// </summary>
public sealed class PopAnimCtrl : Component
{
    /// <summary>Set while a popup animates; the input gate holds while it is set. A flag, not a counter: the last writer wins.</summary>
    public static bool isAnimLock
    {
        get => GameContext.Current.isAnimLock;
        set => GameContext.Current.isAnimLock = value;
    }

    public Action? callBackOpeningDone;
    public PopTweenType tweenType = PopTweenType.ScaleTV;
    public PopTweenOnCompleteType tweenSecondType = PopTweenOnCompleteType.ShakePosition;

    /// <summary>Ease of the eased steps; null keeps the tween's default.</summary>
    public Ease? easeType;
    public bool started;
    public Vector3 goalVector = Vector3.One;
    public Vector3 secondGoalVector = Vector3.Zero;
    public bool autoSetStartVector = true;
    public Vector3 startVector = Vector3.Zero;
    public float duration = 0.15f;
    public SceneObject? afterEffectObject;
    public Panel? mPanel;

    private const float FarAway = 2500f;

    public void Open()
    {
        if (!started)
        {
            Set();
        }

        AfterObject(false);
        SetStartTransform();
        if (tweenType == PopTweenType.AlphaFading && mPanel is not null)
        {
            mPanel.Alpha = 0;
        }

        SceneObject.SetActive(true);
        isAnimLock = true;
        var seq = Tweening.Sequence(Transform);
        AppendFirstStep(seq, goalVector, 1f, heightFirst: false);
        ChainSecondStep(seq);
        seq.AppendCallback(OpenLastChain);
    }

    /// <summary>
    /// Plays the closing and hides the popup at its end. The popup's own stack entry is removed at
    /// once; a close of a popup below the top leaves the popups above it alone.
    /// </summary>
    public void Close()
    {
        if (!started)
        {
            Set();
        }

        isAnimLock = true;
        AfterObject(false);
        var own = GetComponent<PopStackBase>();
        if (own is null || !PopStack.Remove(own))
        {
            PopStack.Pop();
        }

        var seq = Tweening.Sequence(Transform);
        AppendFirstStep(seq, startVector, 0f, heightFirst: true);
        seq.AppendCallback(OnCompleteClose);
    }

    /// <summary>Computes the start pose and the goals, once for the life of the popup.</summary>
    public void Set()
    {
        started = true;
        if (tweenType == PopTweenType.AlphaFading)
        {
            mPanel = GetComponent<Panel>();
        }

        if (!autoSetStartVector)
        {
            return;
        }

        var current = Transform.LocalPosition;
        switch (tweenType)
        {
            case PopTweenType.ScaleTV:
                startVector = new Vector3(goalVector.X * 0.1f, goalVector.Y * 0.05f, goalVector.Z);
                break;
            case PopTweenType.ScaleCenter:
                startVector = new Vector3(0, 0, goalVector.Z);
                break;
            case PopTweenType.MoveToDown:
                startVector = new Vector3(current.X, FarAway, current.Z);
                goalVector = current + goalVector;
                break;
            case PopTweenType.AlphaFading:
                if (mPanel is not null)
                {
                    mPanel.Alpha = 0;
                }

                break;
            case PopTweenType.MoveToRight:
                startVector = new Vector3(-FarAway, current.Y, current.Z);
                goalVector = current + goalVector;
                break;
            default:
                startVector = goalVector;
                break;
        }

        if (tweenSecondType == PopTweenOnCompleteType.PunchScale)
        {
            secondGoalVector = new Vector3(0.1f);
        }
        else if (tweenSecondType == PopTweenOnCompleteType.MoveMoreUp)
        {
            secondGoalVector = current + secondGoalVector;
        }
    }

    public void AfterObject(bool value) => afterEffectObject?.SetActive(value);

    public void SetStartTransform()
    {
        switch (tweenType)
        {
            case PopTweenType.ScaleTV:
            case PopTweenType.ScaleCenter:
                Transform.LocalScale = startVector;
                break;
            case PopTweenType.MoveToDown:
            case PopTweenType.MoveToRight:
                Transform.LocalPosition = startVector;
                break;
        }
    }

    /// <summary>The first step of opening towards the goals, or its reverse towards the start pose (height before width).</summary>
    private void AppendFirstStep(Sequence seq, Vector3 to, float alpha, bool heightFirst)
    {
        switch (tweenType)
        {
            case PopTweenType.ScaleTV:
                var width = Eased(Transform.ScaleXTo(to.X, duration));
                var height = Eased(Transform.ScaleYTo(to.Y, duration));
                seq.Append(heightFirst ? height : width);
                seq.Append(heightFirst ? width : height);
                break;
            case PopTweenType.ScaleCenter:
                seq.Append(Eased(Transform.ScaleXTo(to.X, duration)));
                seq.Join(Eased(Transform.ScaleYTo(to.Y, duration)));
                break;
            case PopTweenType.MoveToDown:
                seq.Append(Eased(Transform.LocalMoveYTo(to.Y, duration)));
                break;
            case PopTweenType.AlphaFading:
                if (mPanel is not null)
                {
                    var panel = mPanel;
                    seq.Append(Tweening.To(() => panel.Alpha, a => panel.Alpha = a, alpha, duration, panel).SetEase(Ease.Linear));
                }

                break;
            case PopTweenType.MoveToRight:
                seq.Append(Eased(Transform.LocalMoveXTo(to.X, duration)));
                break;
        }
    }

    private void ChainSecondStep(Sequence seq)
    {
        switch (tweenSecondType)
        {
            case PopTweenOnCompleteType.ShakePosition:
                seq.Append(Transform.ShakePosition(duration, strength: 10f, vibrato: 10, randomness: 90f, snapping: false, fadeOut: true));
                break;
            case PopTweenOnCompleteType.MoveMoreUp:
                seq.Append(Eased(Transform.LocalMoveYTo(secondGoalVector.Y, duration)));
                break;
            case PopTweenOnCompleteType.PunchScale:
                seq.Append(Transform.PunchScale(secondGoalVector, duration, vibrato: 10, elasticity: 1f));
                break;
        }
    }

    private void OpenLastChain()
    {
        isAnimLock = false;
        AfterObject(true);
        callBackOpeningDone?.Invoke();
    }

    private void OnCompleteClose()
    {
        SceneObject.SetActive(false);
        isAnimLock = false;
        if (PopStack.IsEmpty())
        {
            GX.gd.ShowPopUnLock();
        }
    }

    private T Eased<T>(T tween) where T : Tween => easeType is { } ease ? tween.SetEase(ease) : tween;
}
