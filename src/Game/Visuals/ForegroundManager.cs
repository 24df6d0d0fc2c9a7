using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Cameras;
using Engine.Randomness;
using Engine.Scene;
using Engine.Scheduling;
using Game.Startup;
using Game.UI;

namespace Game.Visuals;

/// <summary>
/// The lobby's foreground: the full-screen fade (an animated rig with an opening, an in-and-out and a
/// closing clip), the goods icons that fly to the top bar's counters, and the camera shake of the
/// event game's attacks.
/// </summary>
public sealed class ForegroundManager : Component
{
    public const string OpenClip = "stagestart", InOutClip = "stagestart2", CloseClip = "stagestart3";
    public const float OpenHold = 1.5f, InOutHold = 1.4f, CloseHold = 1f;
    public const float MinShakeStep = 0.03f, ShakeRadius = 0.1f;

    /// <summary>How long before the leaving shutters meet the loading screen comes up over them.</summary>
    public const float LoadingLead = 0.05f;
    public const string RewardTemplate = "REWARD_MAIN";

    public SceneObject? obj_fade;
    public SkeletonAnimation? Fade_Animation;
    public AudioClip? snd_effect;

    /// <summary>The lobby, found on the first fly-in.</summary>
    public IForegroundLobby? main;

    public bool isShake;

    /// <summary>The shake's angles; seeded so a shake is the same on every run.</summary>
    public SeededRandom shakeRandom = new(1);

    /// <summary>The camera the shake moves; the scene's first camera when unset.</summary>
    public Camera? shakeCamera;

    /// <summary>Icons of fly-ins the pool could not supply, skipped.</summary>
    public int skippedIcons;

    public void OpenFade() => StartRoutine(FadeRoutine(OpenClip, OpenHold, null, lockInput: false));

    public void PlayFadeAnim() => StartRoutine(FadeRoutine(InOutClip, InOutHold, null, lockInput: true));

    /// <summary>Depth the shutters take while they close the lobby for another scene, over any popup still open; 0 keeps their own.</summary>
    public int leavingDepth;

    public void CloseFadeScene(string sceneName)
    {
        // Leaving, the shutters close over everything: the popup that sent the player on (the
        // adventure popup's Join) stays open under them.
        if (leavingDepth != 0 && obj_fade?.GetComponent<Engine.UI.Panel>() is { } panel)
        {
            panel.Depth = leavingDepth;
        }

        StartRoutine(FadeRoutine(CloseClip, CloseHold, sceneName, lockInput: false));
    }

    /// <summary>The fade overlay is up: the lobby's back key waits.</summary>
    public bool IsFadeShown => obj_fade?.ActiveSelf == true;

    private IEnumerator FadeRoutine(string clip, float hold, string? sceneName, bool lockInput)
    {
        if (lockInput)
        {
            PopAnimCtrl.isAnimLock = true;
        }

        obj_fade?.SetActive(true);
        if (Fade_Animation is { } anim)
        {
            anim.PlayAutomatically = false;
            anim.Play(clip);
        }

        if (sceneName is not null)
        {
            // Once the shutters have met, the rest of the hold would be one flat dark sheet: the
            // lobby's loading screen stands over them as they meet, with its picture and hint (a few
            // frames early, so no frame between shows them shut and bare).
            float shut = Math.Clamp(FadeRig.ShutSeconds - LoadingLead, 0f, hold);
            yield return new WaitForSeconds(shut);
            var loader = (GX.gd.GetMainSceneComponent() as IForegroundLobby)?.cLoading;
            loader?.SceneObject.SetActive(true);
            yield return new WaitForSeconds(hold - shut);
            if (loader is not null)
            {
                loader.LoadLevelWithEmptyScene(sceneName, -1);
            }
            else
            {
                Loading.jumpSceneName = sceneName;
                SceneObject.World.Scenes.LoadScene(Loading.LoadingSceneName);
            }

            yield break;
        }

        yield return new WaitForSeconds(hold);
        if (lockInput)
        {
            PopAnimCtrl.isAnimLock = false;
        }

        obj_fade?.SetActive(false);
        if (lockInput)
        {
            GX.gd.ShowPopUnLock();
        }
    }

    /// <summary>Flies <paramref name="count"/> icons of a goods type from a world point to its top-bar counter, with the sparkle and the sound.</summary>
    public void ShowRewardEffect(string moneyType, Vector3 effectPos, int count, bool blingEff, bool playSound)
    {
        main ??= GX.gd.GetMainSceneComponent() as IForegroundLobby;
        string icon = GX.gd.GetConvertNameDB_sprite_name(moneyType);
        if (string.IsNullOrEmpty(icon))
        {
            return;
        }

        var target = GetMoneyPosition(moneyType);
        for (int i = 0; i < count; i++)
        {
            var item = ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.REWARDITEM, RewardTemplate)?.GetComponent<MainRewardItem>();
            if (item is null)
            {
                // The pool may run dry or hold no template: that icon is left out.
                skippedIcons++;
                continue;
            }

            item.Show(icon, effectPos, target, main?.tr_rewardLayer);
        }

        if (blingEff)
        {
            ButtonEffectManager.Instance.ShowEffect(effectPos, ButtonEffectManager.EffectType.Bling);
        }

        if (playSound && snd_effect is not null)
        {
            GX.pd.PlaySound(snd_effect);
        }
    }

    /// <summary>The oracle counter for "oracle", the gold counter for every other type.</summary>
    public Vector3 GetMoneyPosition(string? type)
    {
        main ??= GX.gd.GetMainSceneComponent() as IForegroundLobby;
        var label = type == "oracle" ? main?.txt_oracle : main?.txt_gold;
        return label?.Transform.Position ?? Vector3.Zero;
    }

    /// <summary>Shakes the camera <paramref name="count"/> times, each step held at least 0.03 s; a call during a shake is dropped.</summary>
    public void ShakeCamera(int count, float delay)
    {
        if (isShake)
        {
            return;
        }

        isShake = true;
        StartRoutine(ShakeRoutine(count, Math.Max(delay, MinShakeStep)));
    }

    private IEnumerator ShakeRoutine(int count, float step)
    {
        var cam = shakeCamera ??= SceneObject.World.Scenes.FindObjectOfType<Camera>();
        if (cam is null)
        {
            yield return null;
            cam = shakeCamera ??= SceneObject.World.Scenes.FindObjectOfType<Camera>();
        }

        var t = cam?.Transform;
        var p = t?.Position ?? Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            int a = shakeRandom.Range(0, 360);
            float rad = a * MathF.PI / 180f;
            if (t is not null)
            {
                t.Position = p + new Vector3(ShakeRadius * MathF.Cos(rad), ShakeRadius * MathF.Sin(rad), 0f);
            }

            yield return new WaitForSeconds(step);
            if (t is not null)
            {
                t.Position = p;
            }
        }

        if (t is not null)
        {
            t.Position = p;
        }

        isShake = false;
        yield return null;
    }
}
