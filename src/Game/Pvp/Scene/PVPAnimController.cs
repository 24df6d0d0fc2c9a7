using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// The PVP scene's appearance animations: popups fading or sliding in and out, the main screen's
/// fade, the loading screen's plates. Each is one tween on the engine's scaled time with its default
/// ease; the popup ones hold the shared popup lock from their start to their end, and whichever ends
/// first clears it. A missing target does nothing at all: no tween, no lock, no completion.
/// </summary>
public sealed class PVPAnimController : Component
{
    public const float FadeSeconds = 0.2f, SlideSeconds = 0.25f, ScaleSeconds = 0.2f;

    /// <summary>How far past its rest a sliding-in panel goes before it settles.</summary>
    public const float Overshoot = -50f;

    /// <summary>How far past its goal the loading slide's first stage carries its target.</summary>
    public const float LoadingOvershoot = 15f;

    /// <summary>Played when a popup's slide ends.</summary>
    public AudioClip? snd_anim;

    public void PopAlphaFading(Panel? panel, float startAlpha, float endAlpha, Action? onComplete)
    {
        if (panel is null)
        {
            return;
        }

        panel.Alpha = startAlpha;
        PopAnimCtrl.isAnimLock = true;
        Tweening.To(() => panel.Alpha, a => panel.Alpha = a, endAlpha, FadeSeconds, panel).OnComplete(() =>
        {
            PopAnimCtrl.isAnimLock = false;
            onComplete?.Invoke();
        });
    }

    public void PopMoveY(Transform? trf, float startY, float endY, Action? onComplete)
    {
        if (trf is null)
        {
            return;
        }

        SetY(trf, startY);
        PopAnimCtrl.isAnimLock = true;
        trf.LocalMoveYTo(endY, SlideSeconds).OnComplete(() => SlideEnded(onComplete));
    }

    public void PopupOpen(Transform? trf, float startY, float endY, Action? onComplete)
    {
        if (trf is null)
        {
            return;
        }

        SetY(trf, startY);
        PopAnimCtrl.isAnimLock = true;
        trf.LocalMoveYTo(Overshoot, SlideSeconds).OnComplete(() => PopupOpenUp(trf, endY, onComplete));
    }

    public void PopupOpenUp(Transform trf, float endY, Action? onComplete) =>
        trf.LocalMoveYTo(endY, SlideSeconds).OnComplete(() => SlideEnded(onComplete));

    public void WidgetAlphaFading(Widget? widget, float startAlpha, float endAlpha, Action? onComplete, float duration)
    {
        if (widget is null)
        {
            return;
        }

        widget.Alpha = startAlpha;
        Tweening.To(() => widget.Alpha, a => widget.Alpha = a, endAlpha, duration, widget).OnComplete(onComplete);
    }

    public void LocalMoveX(Transform? trf, float startX, float endX, Action? onComplete, float duration)
    {
        if (trf is null)
        {
            return;
        }

        trf.LocalPosition = trf.LocalPosition with { X = startX };
        trf.LocalMoveXTo(endX, duration).OnComplete(onComplete);
    }

    public void OpenPopScaling(Transform tr, Action? onCompleteOpen)
    {
        ArgumentNullException.ThrowIfNull(tr);
        tr.LocalScale = Vector3.Zero;
        PopAnimCtrl.isAnimLock = true;
        tr.ScaleTo(Vector3.One, ScaleSeconds).OnComplete(() => Unlocked(onCompleteOpen));
    }

    public void ClosePopScaling(Transform tr, Action? onCompleteClose)
    {
        ArgumentNullException.ThrowIfNull(tr);
        PopAnimCtrl.isAnimLock = true;
        tr.ScaleTo(Vector3.Zero, ScaleSeconds).OnComplete(() => Unlocked(onCompleteClose));
    }

    /// <summary>The first stage carries the target 15 units past the middle, against its start's side; no screen goes further yet.</summary>
    public void StartBattleLoading(Transform? trf, float startX, float endX, Action? onComplete, float duration)
    {
        if (trf is null)
        {
            return;
        }

        trf.LocalPosition = trf.LocalPosition with { X = startX };
        trf.LocalMoveXTo(startX > 0f ? -LoadingOvershoot : LoadingOvershoot, duration).OnComplete(() => CallbackStartBattleLoading(trf, endX, onComplete));
    }

    public void CallbackStartBattleLoading(Transform trf, float endX, Action? onComplete)
    {
    }

    /// <summary>The slide sound, at the effects volume, when there is one.</summary>
    public void PlaySlideSound()
    {
        float volume = GX.pd.sfxVolume;
        if (snd_anim is not null && volume > 0f)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_anim, volume);
        }
    }

    private void SlideEnded(Action? onComplete)
    {
        Unlocked(onComplete);
        PlaySlideSound();
    }

    private static void Unlocked(Action? onComplete)
    {
        PopAnimCtrl.isAnimLock = false;
        onComplete?.Invoke();
    }

    private static void SetY(Transform trf, float y) => trf.LocalPosition = trf.LocalPosition with { Y = y };
}
