/*
 * Shows the outcome of an enhance request or a level transfer in two small popups that share one
 * way of opening and closing. OpenUI activates the object, stores and draws the figures, then has
 * GrowthTweens.Open raise the body's height from 0 to 1. Callback_Close, registered by OpenUI as
 * closeCallBack, has GrowthTweens.Close shrink it and take the popup off PopStack. Both directions
 * hold PopAnimCtrl.isAnimLock while they run, and a call that finds it taken returns without
 * touching anything.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.UI;
using Game.UI.Items;

namespace Game.Equipment;

/// <summary>
/// The summary that ends every enhance request: tries, successes and the goods spent. It grows
/// open and shrinks shut on its body's height under the popups' shared animation lock.
/// </summary>
public sealed partial class PopEnhanceSkipResult : PopSubBase
{
    /// <summary>Set on the instance shown when no try succeeded.</summary>
    public bool failedMode;
    public int idx_enhance_count, idx_success_count;
    public IReadOnlyDictionary<string, long>? dic_total_minus_goods;
    public Action? action_close;
    public float time_animation = 0.5f;
    public Label? lb_try_count, lb_success_count, lb_cost_text, lb_btn_ok;
    public Transform? trf_cost, trf_body;
    public ParticleEmitter? particle;
    public SceneObject? obj_btn_ok;
    public AudioClip? clip_open, clip_ok;

    private static PersistData pd => GX.pd;

    public void SetAction_Close(Action? action) => action_close = action;

    public void OpenUI(int enhance_count, int success_count, IReadOnlyDictionary<string, long> dic_total_cost)
    {
        UIText.SetKey(lb_cost_text, "TXT_ENHENCE_CONSUMED");
        UIText.SetKey(lb_btn_ok, "TXT_OK");
        SceneObject.SetActive(true);
        closeCallBack = Callback_Close;
        idx_enhance_count = enhance_count;
        idx_success_count = success_count;
        dic_total_minus_goods = dic_total_cost;
        RefreshUI();
        OpenAnimation();
    }

    public void OnClick_Close()
    {
        // A tap during a request is dropped, so the summary stays up until the connection is idle.
        if (!GX.gd.IsConnecting())
        {
            Close();
        }
    }

    public void Callback_Close()
    {
        if (pd.sfxVolume > 0f)
        {
            pd.PlaySound(clip_ok);
        }

        CloseAnimation();
        // Does not wait for the shrink to end: for the enhance summaries, the popup behind gets
        // its button back while the body is still closing.
        action_close?.Invoke();
    }

    public void RefreshUI()
    {
        UIText.Set(lb_try_count, Format(UIText.Get("TXT_ENHANCE_SKIP_TRY_COUNT"), idx_enhance_count));
        UIText.Set(lb_success_count, Format(UIText.Get(failedMode ? "TXT_ENHANCE_SKIP_SUCCESS_COUNT_ZERO" : "TXT_ENHANCE_SKIP_SUCCESS_COUNT"), idx_success_count));
        RefreshUI_Cost();
    }

    private void RefreshUI_Cost()
    {
        if (trf_cost is null)
        {
            return;
        }

        // A previous summary may have filled more cells than this one needs, so they are all
        // hidden before the used ones are shown again.
        for (int i = 0; i < trf_cost.ChildCount; i++)
        {
            trf_cost.GetChild(i).SceneObject.SetActive(false);
        }

        int cell = 0;
        // Cells fill without gaps in the dictionary's own order, which for PopEnhance's ordered
        // totals is the order in which the goods were first named. A null dictionary shows no
        // cells, and with 3 cells a fourth type is left out.
        foreach (var (type, total) in dic_total_minus_goods ?? new Dictionary<string, long>())
        {
            if (cell >= trf_cost.ChildCount)
            {
                break;
            }

            var t = trf_cost.GetChild(cell++);
            GX.gd.SetUISpriteName(t.Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>(), type);
            UIText.Set(t.Find("lb_value")?.SceneObject.GetComponent<Label>(), total.ToString("n0", CultureInfo.InvariantCulture));
            t.SceneObject.SetActive(true);
        }

        trf_cost.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>
    /// The callback runs once the body has its full height, so the button cannot be pressed on a
    /// half-open popup. The particle effect plays only if at least one try succeeded; the sound
    /// does not depend on that.
    /// </summary>
    private void OpenAnimation() => GrowthTweens.Open(trf_body, time_animation, particle, obj_btn_ok, () =>
    {
        if (idx_success_count > 0)
        {
            particle?.SceneObject.SetActive(true);
            particle?.Play();
        }

        obj_btn_ok?.SetActive(true);
        if (pd.sfxVolume > 0f)
        {
            pd.PlaySound(clip_open);
        }
    });

    private void CloseAnimation() => GrowthTweens.Close(this, trf_body, time_animation, particle, obj_btn_ok, () => particle?.SceneObject.SetActive(false));

    private static string Format(string text, int n)
    {
        // The pattern comes from the text table, so it may not fit the argument. "{1}" has no
        // match for the single number and throws, and the raw text is then shown instead of the
        // exception ending the refresh.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, n);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}

/// <summary>The piece that took an enhance-level transfer, shown when the transfer's reply is in.</summary>
public sealed partial class PopEnhanceMoveResult : PopSubBase
{
    public EquipData? cEquipData;
    public Action? action_close;
    public Transform? trf_body;
    public Label? lb_desc, lb_btn_ok;
    public EquipIcon equipIcon = new();
    public ParticleEmitter? particle;
    public SceneObject? obj_btn_ok;
    public AudioClip? snd_open;

    public void SetAction_Close(Action? action) => action_close = action;

    public void OpenUI(EquipData eData, string previous_equip_id, int previous_equip_level)
    {
        SceneObject.SetActive(true);
        closeCallBack = Callback_Close;
        cEquipData = eData;
        RefreshUI();
        // Unlike the enhance summary, the effect here plays without a condition, since this popup
        // has no failed outcome to show.
        GrowthTweens.Open(trf_body, 0.25f, particle, obj_btn_ok, () =>
        {
            particle?.SceneObject.SetActive(true);
            particle?.Play();
            obj_btn_ok?.SetActive(true);
            if (GX.pd.sfxVolume > 0f)
            {
                GX.pd.PlaySound(snd_open);
            }
        });
    }

    public void OnClick_Close()
    {
        if (!GX.gd.IsConnecting())
        {
            Close();
        }
    }

    public void Callback_Close()
    {
        // With no button passed in, the OK button keeps its state during the shrink, and
        // completion only frees the lock and removes the popup.
        GrowthTweens.Close(this, trf_body, 0.25f, particle, null, null);
        action_close?.Invoke();
    }

    public void RefreshUI()
    {
        UIText.SetKey(lb_btn_ok, "TXT_OK");
        UIText.SetKey(lb_desc, "#ui_equip_047");
        equipIcon.SetData(cEquipData);
    }
}

/// <summary>The small result popups' opening and closing: the body's height grows from 0 and shrinks back under the shared lock.</summary>
internal static class GrowthTweens
{
    public static void Open(Transform? body, float seconds, ParticleEmitter? particle, SceneObject? ok, Action done)
    {
        if (PopAnimCtrl.isAnimLock)
        {
            return;
        }

        // Taken before anything moves, so no second popup can start its animation meanwhile.
        // Complete is what frees it, which is why every path below has to reach Complete.
        PopAnimCtrl.isAnimLock = true;
        void Complete()
        {
            // Freed before done runs, so the callback itself may start another popup animation.
            PopAnimCtrl.isAnimLock = false;
            done();
        }

        // Without a body there is no tween to report its end, so completion runs at once and the
        // lock is not left held.
        if (body is null)
        {
            Complete();
            return;
        }

        // Only the height is flattened; X and Z keep the scale they were laid out with.
        body.LocalScale = new Vector3(body.LocalScale.X, 0f, body.LocalScale.Z);
        particle?.SceneObject.SetActive(false);
        ok?.SetActive(false);
        Tweening.Kill(body);
        body.ScaleYTo(1f, seconds).OnComplete(Complete);
    }

    public static void Close(PopSubBase popup, Transform? body, float seconds, ParticleEmitter? particle, SceneObject? ok, Action? done)
    {
        if (PopAnimCtrl.isAnimLock)
        {
            return;
        }

        PopAnimCtrl.isAnimLock = true;
        ok?.SetActive(false);
        if (particle is { IsPlaying: true })
        {
            particle.Stop();
        }

        particle?.SceneObject.SetActive(false);
        void Complete()
        {
            PopAnimCtrl.isAnimLock = false;
            done?.Invoke();
            // Its own entry: a popup opened over it while it shrank stays open.
            PopStack.CloseAt(popup);
        }

        if (body is null)
        {
            Complete();
            return;
        }

        body.LocalScale = new Vector3(body.LocalScale.X, 1f, body.LocalScale.Z);
        // Ends a tween still running on this body, which would otherwise change the same height as
        // the new one.
        Tweening.Kill(body);
        body.ScaleYTo(0f, seconds).OnComplete(Complete);
    }
}
