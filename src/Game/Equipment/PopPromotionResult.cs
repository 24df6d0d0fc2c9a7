/*
 * Plays the animation that follows a promotion. SetData resets what an earlier run left behind,
 * splits the gained experience into one step per rarity and adds each step to a single sequence. A
 * step that ends with a full gauge shoots in a star, the last step reveals the before and after
 * figures, and a piece that ran into its top rarity gets a notice when the sequence completes.
 * beforeData keeps the old rarity for the figures, while eData is read as the updated piece. Close
 * stops the sequence and hands control back through the promotion's AfterResult.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;
using Game.UI.Items;
using Game.Visuals;

namespace Game.Equipment;

/// <summary>
/// The promotion's result: the gauge runs through every rarity the experience reached, a star
/// shoots in at each full gauge, and the main stat and highest enhance level show before and after.
/// </summary>
public sealed partial class PopPromotionResult : PopSubBase
{
    public static readonly Color FlashColor = new(0.25f, 0.8f, 1f, 0.7f);

    public EquipIcon Result_slot = new();
    public Label? lb_Title, lb_OK, lb_Promotion_count, lb_able_evolution;
    public ParticleEmitter? Effect;
    public SpriteWidget? Result_slider;
    public SceneObject? obj_able_evolution, widget_result;
    public Panel? widget_result_panel;
    public Transform? tr_icon;
    public Label? lb_stat_title_before, lb_stat_before, lb_max_enhance_before, lb_stat_title_after, lb_stat_after, lb_max_enhance_after;
    public readonly List<SpriteWidget> tex_rarity = new();
    public readonly List<string> customRarityStars = new();
    public AudioClip? snd_gage, snd_promote;
    public float animDuration = 1f;
    /// <summary>
    /// Holds just the fields SetData copies for the stat and enhance lookups, with the old rarity
    /// in place of the new one.
    /// </summary>
    public EquipData beforeData = new();
    public EquipData? eData;
    public PopPromotion? promotion;
    public Sequence? seq;
    public Tween? tweener_alpha, tweener_icon;

    /// <summary>The gauge steps of the last opening: start, gain, span, whether last, rarity.</summary>
    public readonly List<(long S, long G, long D, bool Last, int Rarity)> steps = new();

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    public void SetData(PopPromotion owner, EquipData item, int beforeRarity, long beforeItemExp)
    {
        promotion = owner;
        eData = item;
        SceneObject.SetActive(true);
        closeCallBack = Close;
        (beforeData.Grade, beforeData.EquipId, beforeData.PairType, beforeData.InitValue, beforeData.item_rarity) =
            (item.Grade, item.EquipId, item.PairType, item.InitValue, beforeRarity);
        UIText.SetKey(lb_Title, "TXT_PROMOTION_RESULT");
        UIText.SetKey(lb_OK, "#ui_guild_026");
        // Tweens of an earlier opening must stop before the icon and panel are put back, or they
        // would go on moving them.
        tweener_icon?.Kill();
        tweener_alpha?.Kill();
        if (tr_icon is not null)
        {
            tr_icon.LocalPosition = new Vector3(0f, tr_icon.LocalPosition.Y, tr_icon.LocalPosition.Z);
        }

        if (widget_result_panel is not null)
        {
            widget_result_panel.Alpha = 0f;
        }

        Effect?.Stop(clear: true);
        Effect?.Play();
        pd.PlaySound(snd_gage);
        Result_slot.SetData(item);
        for (int i = 0; i < tex_rarity.Count; i++)
        {
            var star = tex_rarity[i];
            // Grade counts from 1 and the sprite list from 0. A grade outside the list leaves the
            // star's sprite as it was.
            if (item.Grade - 1 < customRarityStars.Count && item.Grade >= 1)
            {
                star.SpriteName = customRarityStars[item.Grade - 1];
            }

            star.SceneObject.SetActive(false);
            float side = item.Grade == 6 ? 45f : 20f;
            star.SetDimensions(side, side);
            // Lights the stars already earned: a beforeRarity of 2 lights indexes 0 and 1, and
            // index 2 is the next to shoot in.
            star.SceneObject.SetActive(i < beforeRarity);
            star.Depth = 62 + i;
        }

        lb_Promotion_count?.SceneObject.SetActive(true);
        Result_slider?.SceneObject.SetActive(true);
        obj_able_evolution?.SetActive(false);
        steps.Clear();
        // Without a row for the old rarity there is no threshold to measure from, so the gauge and
        // its label are hidden and no steps are made.
        if (gd.GetEquipGradeInfoDB(item.Grade, beforeRarity) is not { } startRow)
        {
            lb_Promotion_count?.SceneObject.SetActive(false);
            Result_slider?.SceneObject.SetActive(false);
            return;
        }

        long s = beforeItemExp - startRow.need_exp;
        seq?.Kill();
        seq = Tweening.Sequence(this);
        if (beforeRarity > 5)
        {
            return;
        }

        long gain = item.item_rarity_exp - beforeItemExp;
        bool showNotice = false;
        // One pass per rarity. With thresholds 1,000, 3,000 and 6,000 for rarities 1 to 3, a piece
        // going from 2,500 to 4,500 at rarity 1 starts with s 1,500 and gain 2,000. The first step
        // adds 500 to fill the span of 2,000; the second adds the other 1,500 to an empty gauge of
        // 3,000 and is the last.
        for (int r = beforeRarity; ; r++)
        {
            var cur = gd.GetEquipGradeInfoDB(item.Grade, r);
            var next = gd.GetEquipGradeInfoDB(item.Grade, r + 1);
            bool last = false;
            // At the top rarity there is no further span, so the one that led up to it is used for
            // the gauge. This is also what brings up the closing notice.
            if (next is null)
            {
                next = cur;
                cur = gd.GetEquipGradeInfoDB(item.Grade, r - 1);
                last = true;
                showNotice = true;
            }

            long d = (next?.need_exp ?? 0) - (cur?.need_exp ?? 0);
            // A piece may start beyond its span. The surplus moves into gain for the later steps
            // and this one starts full: s 1,200 in a span of 1,000 becomes s 1,000 and 200 more
            // gain.
            if (s > d)
            {
                gain += s - d;
                s = d;
            }

            long g = Math.Min(gain, d - s);
            if (r == beforeRarity)
            {
                UIText.Set(lb_Promotion_count, Counts(s, d));
                if (Result_slider is not null)
                {
                    Result_slider.FillAmount = d <= 0 ? 1f : Math.Min((float)s / d, 1f);
                }
            }

            gain -= g;
            // A gain that fills the gauge exactly ends here, so no empty step follows for the next
            // rarity.
            last |= gain < 1;
            steps.Add((s, g, d, last, r));
            ShowSliderAnimation(s, g, d, last, r);
            if (last)
            {
                break;
            }

            s = 0;
            // Bounds the loop: no step is made beyond rarity 5, even with experience left over.
            if (r >= 5)
            {
                break;
            }
        }

        if (showNotice)
        {
            seq.OnComplete(ShowClosingNotice);
        }
    }

    private static string Counts(long a, long b) => string.Format(CultureInfo.InvariantCulture, "{0:n0}/{1:n0}", a, b);

    private void ShowSliderAnimation(long s, long g, long d, bool last, int rarity)
    {
        if (seq is null)
        {
            return;
        }

        float to = d <= 0 ? 1f : Math.Min((float)(s + g) / d, 1f);
        var gauge = Tweening.To(() => Result_slider?.FillAmount ?? 0f, v =>
        {
            if (Result_slider is not null)
            {
                Result_slider.FillAmount = v;
            }
        }, to, animDuration, this).SetEase(last ? Ease.OutCubic : Ease.Linear);
        // The full gauge is emptied here so that the next rarity's fill starts from zero. On the
        // last step the figures follow after the star has been launched.
        gauge.OnComplete(() =>
        {
            if (Result_slider is { } bar && bar.FillAmount >= 1f)
            {
                bar.FillAmount = 0f;
                PlayGaugeFlash();
                ShootStar(rarity);
            }

            if (last)
            {
                ShowStatPanel();
            }
        });
        var count = Tweening.Float(s, s + g, animDuration, v => UIText.Set(lb_Promotion_count, Counts((long)v, d)), this);
        // Appending puts the steps one after another, while joining lets the number count up
        // alongside its own gauge.
        seq.Append(gauge).Join(count);
    }

    private void PlayGaugeFlash()
    {
        // The tween may finish after the popup has been hidden, in which case no flash is wanted.
        if (SceneObject.ActiveInHierarchy && Result_slider is { } bar && ButtonEffectManager.Instance is { } fx)
        {
            fx.ShowEffect(bar.Transform.Position, new Vector2(210f, 15f), FlashColor, ButtonEffectManager.EffectType.SharpRect);
        }
    }

    private void ShootStar(int r)
    {
        // Index r is the star that completes rarity r + 1, so 4 is the highest index used, and a
        // shorter star list is tolerated.
        if (r > 4 || r >= tex_rarity.Count)
        {
            return;
        }

        var star = tex_rarity[r];
        // Lifted above the resting stars, which sit at 62 and up, for the flight; the completion
        // handler puts it back.
        star.Depth = 72 + r;
        star.SceneObject.SetActive(true);
        // The star's normal scale is read before it is enlarged, because the tween has to end on
        // it.
        var own = star.Transform.LocalScale;
        star.Transform.LocalScale = own * 50f;
        star.Transform.ScaleTo(own, 0.3f).OnComplete(() =>
        {
            star.Depth = 62 + r;
            if (SceneObject.ActiveInHierarchy)
            {
                if (ButtonEffectManager.Instance is { } fx && Result_slot.spr_icon is { } icon)
                {
                    fx.ShowEffect(icon.Transform.Position, new Vector2(100f, 100f), Color.White, ButtonEffectManager.EffectType.RectBling_Slow);
                }

                pd.PlaySound(snd_promote);
            }
        });
    }

    private void ShowClosingNotice()
    {
        lb_Promotion_count?.SceneObject.SetActive(false);
        Result_slider?.SceneObject.SetActive(false);
        obj_able_evolution?.SetActive(true);
        // A null eData makes the comparison false and so gives the maximum-grade text.
        UIText.SetKey(lb_able_evolution, eData?.Grade < 6 ? "TXT_PROMOTE_ABLE_EVOULTION" : "TXT_MAX_GRADE");
    }

    private void ShowStatPanel()
    {
        // Without a rise in rarity before and after would be equal, so the icon stays centred and
        // the panel transparent.
        if (eData is not { } item || item.item_rarity == beforeData.item_rarity)
        {
            return;
        }

        string name = GameData.GetUIStatTypeName_short(item);
        UIText.Set(lb_stat_title_before, name);
        UIText.Set(lb_stat_title_after, name);
        UIText.Set(lb_stat_before, gd.GetExpansionValue(beforeData.EquipId, beforeData.InitValue, beforeData.Grade, beforeData.item_rarity).ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_stat_after, gd.GetExpansionValue(item.EquipId, item.InitValue, item.Grade, item.item_rarity).ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_max_enhance_before, gd.GetEquipEnhanceMaxLevel(beforeData.Grade, beforeData.item_rarity).ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_max_enhance_after, gd.GetEquipEnhanceMaxLevel(item.Grade, item.item_rarity).ToString(CultureInfo.InvariantCulture));
        if (tr_icon is not null)
        {
            // This tween and the fade below are kept in fields so that the next SetData can kill
            // them.
            tweener_icon = tr_icon.LocalMoveXTo(-166f, 0.25f);
        }

        if (widget_result_panel is { } panel)
        {
            tweener_alpha = Tweening.To(() => panel.Alpha, v => panel.Alpha = v, 1f, 0.5f, this);
        }
    }

    /// <summary>The OK button: the promotion prepares the piece again, or closes when it is at the top.</summary>
    public override void Close()
    {
        // The sequence is stopped first so that its steps do not run on behind a closed popup.
        // closeCallBack points at this method and is cleared before the popup leaves the stack.
        // AfterResult comes last, as it may redraw or close the promotion screen.
        seq?.Kill();
        closeCallBack = null;
        PopStack.CloseAt(this);
        promotion?.AfterResult();
    }
}
