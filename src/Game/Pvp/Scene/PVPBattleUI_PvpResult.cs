/*
 * Runs the end of a fight as a chain of timed steps. OpenUI sets the banner; SetPvpReusltData then
 * stores the new ranking, records the fight and starts two strands side by side: the panel's fade,
 * which ends in the lights and the tier change, and the score sequence, which ends in CountEnded.
 * From there the next fight starts, or a tap ends the series through
 * CheckContinueBattleOrEndBattle. Scores and tiers before and after are derived from the saved old
 * ranking and the current one in GX.pd, so the old one has to be saved before it is replaced.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data;
using Game.Net.Records;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// The end of a PVP fight: the win or lose look fades in, the fight joins the series record, the
/// score change slides in and counts, the tier change shows, the goods won are listed, then the next
/// fight of the series starts by itself, or the last result stays until the player taps it and the
/// series ends.
/// </summary>
public sealed partial class PVPBattleUI_PvpResult : PvpSceneChild
{
    /// <summary>
    /// In the score sequence the change starts to slide after 2 s, the count starts at 2.2 s and
    /// ends at 2.7 s, by which time the 0.7 s fade is normally long over.
    /// </summary>
    public const float FadeSeconds = 0.7f, AddScoreX = 99f, SlideDelay = 2f, SlideSeconds = 0.2f, CountSeconds = 0.5f;
    /// <summary>
    /// The sign is part of the format, so the number must be passed without one: a fall from 1200
    /// to 1185 gives "[FF4242FF]-15".
    /// </summary>
    public const string LossFormat = "[FF4242FF]-{0}", GainFormat = "[3AFF5CFF]+{0}", TapKey = "TXT_PVP_TAP_TO_CONTINUE";

    public Panel? panel_body;
    public SceneObject? obj_win;
    public SceneObject? obj_lose;
    public ParticleEmitter? particle_win;
    public ParticleEmitter? particle_lose;
    public Label? lb_score;
    public Label? lb_add_score;
    public Transform? trf_reward;
    public Transform? trf_tier_icon;
    public SceneObject? obj_before_tier;
    public ParticleEmitter? particle_before_tier;
    public SceneObject? obj_after_tier;
    public ParticleEmitter? particle_after_tier;
    /// <summary>
    /// The ranking from before the reply, from which BeforeScore and BeforeTierId are worked out;
    /// null counts as score 0 and no tier.
    /// </summary>
    public T_WEB_PVP_RANKING_LIST? pvpRankingInfo_beforeBattle;
    public Label? lb_tap;

    /// <summary>The last result of a series has counted its score and waits for the player's tap.</summary>
    public bool isWaitTap;

    public override void InitLink() => SceneObject.SetActive(false);

    /// <summary>
    /// A result already on show is left alone. The panel itself stays inactive here;
    /// SetResultPanelAlpha activates it when the fade starts.
    /// </summary>
    public void OpenUI(E_PVPResultStatus mE_PVPResultStatus)
    {
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        ResetData();
        obj_win?.SetActive(mE_PVPResultStatus == E_PVPResultStatus.E_WIN);
        obj_lose?.SetActive(mE_PVPResultStatus == E_PVPResultStatus.E_LOSE);
    }

    public void ResetData()
    {
        isWaitTap = false;
        lb_tap?.SceneObject.SetActive(false);
        obj_win?.SetActive(false);
        obj_lose?.SetActive(false);
        particle_win?.SceneObject.SetActive(false);
        particle_lose?.SceneObject.SetActive(false);
    }

    public void SetPvpReusltData(T_WEB_PVP_FINISH_PVP RDATA)
    {
        var pd = GX.pd;
        var gd = GX.gd;
        // Must come before the reply's row is stored, or before and after would be the same and no
        // change would show.
        pvpRankingInfo_beforeBattle = pd.pvpRankingInfo;
        // A reply without the player's row keeps the record from before the fight.
        if (RDATA.tbl_pvp_ranking_list is { Length: > 0 } rows)
        {
            pd.pvpRankingInfo = rows[0];
        }

        var after = pd.pvpRankingInfo;
        SetResultPanelAlpha(false, FadeSeconds);
        // The outcome is read back from the win banner, so OpenUI has to run before this method;
        // without an active win banner the fight is recorded as lost.
        pd.pvpContinueBattleInfo.AddBattleResult(new PvpBattleResultInfo(pd.pvp_opponentInfo?.pvpRankingInfo, obj_win is { ActiveSelf: true }, BeforeScore, AfterScore));

        // Both icons are looked up now, while the old and new ids are known, so that PanelAlphaEnd
        // can use them after the fade.
        if (trf_tier_icon is not null)
        {
            obj_before_tier = gd.GetPvpTierIcon(trf_tier_icon, BeforeTierId);
            particle_before_tier = GameData.GetPvpTierIconParticle(obj_before_tier);
            obj_after_tier = gd.GetPvpTierIcon(trf_tier_icon, AfterTierId);
            particle_after_tier = GameData.GetPvpTierIconParticle(obj_after_tier);
        }

        RefreshUI_Score();
        RefreshUI_BeforeTier();

        if (trf_reward is null)
        {
            return;
        }

        // Hides the cells of the previous result first; otherwise a shorter list of goods would
        // leave old ones standing.
        foreach (var child in trf_reward.Children)
        {
            child.SceneObject.SetActive(false);
        }

        if (RDATA.goods_data?.client_goods_data?.add_goods is not { } goods)
        {
            return;
        }

        // Stops at the shorter of the two lists: with six cells, eight goods show as the first
        // six.
        for (int i = 0; i < goods.Length && i < trf_reward.ChildCount; i++)
        {
            trf_reward.GetChild(i).SceneObject.GetComponent<PVPSlot_Reward>()?.SetData(pd.GetGoodsType(goods[i]), pd.GetGoodsValue(goods[i]));
        }

        trf_reward.SceneObject.GetComponent<Grid>()?.Reposition();
        if (RDATA.tier_reward_flag == 1 && after is not null && gd.GetPvpTierDB(after.pvp_ranking, after.pvp_score) is { } tier)
        {
            pd.pvpContinueBattleInfo.AddTierRewardId(tier.tier_id);
        }
    }

    private int BeforeScore => pvpRankingInfo_beforeBattle?.pvp_score ?? 0;

    /// <summary>
    /// Without a current ranking the old score stands in, which makes the change 0.
    /// </summary>
    private int AfterScore => GX.pd.pvpRankingInfo?.pvp_score ?? BeforeScore;

    private int BeforeTierId => pvpRankingInfo_beforeBattle is { } r ? GX.gd.GetPvpTierDBId(r.pvp_ranking, r.pvp_score) : GameData.NoPvpTier;

    private int AfterTierId => GX.pd.pvpRankingInfo is { } r ? GX.gd.GetPvpTierDBId(r.pvp_ranking, r.pvp_score) : GameData.NoPvpTier;

    public void SetResultPanelAlpha(bool isHide, float time)
    {
        if (time <= 0f)
        {
            SetAlpha(isHide ? 0f : 1f);
            if (!isHide)
            {
                cUIManager?.PVPGM?.SetTimeScale(1f);
            }

            return;
        }

        // The starting alpha is set before the object is activated, so the panel does not flash at
        // full strength for a frame ahead of the fade.
        SetAlpha(isHide ? 1f : 0f);
        SceneObject.SetActive(true);
        StartRoutine(CorPanelAlpha(isHide, time));
    }

    private void SetAlpha(float alpha)
    {
        if (panel_body is not null)
        {
            panel_body.Alpha = Math.Clamp(alpha, 0f, 1f);
        }
    }

    /// <summary>The fade runs in real time, whatever the fight's speed.</summary>
    public IEnumerator CorPanelAlpha(bool isHide, float time)
    {
        float total = time;
        float left = time;
        while (true)
        {
            yield return null;
            float dt = SceneObject.World.Clock.UnscaledDeltaTime;
            left -= dt;
            // Leaves before the last step, whose share would overshoot; the exact end value is set
            // after the loop.
            if (left <= 0f)
            {
                break;
            }

            if (panel_body is not null)
            {
                // Moves by the frame's share of the whole: with 0.7 s in total, a frame of 0.035 s
                // adds 0.05.
                SetAlpha(panel_body.Alpha + (isHide ? -dt : dt) / total);
            }
        }

        SetAlpha(isHide ? 0f : 1f);
        if (isHide)
        {
            // After fading out, the bars are made visible again for later use, though CloseUI then
            // hides the whole screen around them.
            cUIManager?.cBattleUI?.SetHide(false);
            CloseUI();
        }
        else
        {
            PanelAlphaEnd();
        }
    }

    public void PanelAlphaEnd()
    {
        PlayLight(particle_win);
        PlayLight(particle_lose);
        int before = BeforeTierId, after = AfterTierId;
        // The tier is unchanged, so the icon already shown just gets its light.
        if (before == after)
        {
            PlayLight(particle_before_tier);
            return;
        }

        var gd = GX.gd;
        if (gd.GetPvpTierDB(before) is not { } oldTier || gd.GetPvpTierDB(after) is not { } newTier)
        {
            return;
        }

        // Tiers of different grades have separate icon objects, so the old one must go or both
        // would be seen at once. Within a grade the same object is kept and RefreshUI_AfterTier
        // updates it.
        if (oldTier.tier_grade != newTier.tier_grade)
        {
            obj_before_tier?.SetActive(false);
        }

        RefreshUI_AfterTier();
        // Lower ids are the higher tiers: only a step up lights the new icon.
        if (after < before)
        {
            PlayLight(particle_after_tier);
        }
    }

    private static void PlayLight(ParticleEmitter? light)
    {
        if (light is null)
        {
            return;
        }

        // The light was built inactive, so it has to be activated before it can play.
        light.SceneObject.SetActive(true);
        light.Play();
    }

    public void RefreshUI_Score()
    {
        // Copied into locals because the callback below runs seconds later and must count between
        // the values of this fight.
        int before = BeforeScore, after = AfterScore;
        UIText.Set(lb_score, before.ToString(CultureInfo.InvariantCulture));
        if (lb_add_score is { } add)
        {
            add.SceneObject.SetActive(true);
            // The last slide left the label at X 0, so it is put back to its starting place for
            // each result.
            add.Transform.LocalPosition = add.Transform.LocalPosition with { X = AddScoreX };
            add.Text = after == before ? string.Empty
                : string.Format(CultureInfo.InvariantCulture, after < before ? LossFormat : GainFormat, Math.Abs(after - before));
        }

        // Waits, slides the change onto the score, then hides it and counts. An unchanged score
        // takes the same way, because CountEnded is reached from here alone and the flow would
        // stop without it.
        var seq = Tweening.Sequence(this).AppendInterval(SlideDelay);
        if (lb_add_score is { } label)
        {
            seq.Append(Tweening.To(() => label.Transform.LocalPosition, p => label.Transform.LocalPosition = p, label.Transform.LocalPosition with { X = 0f }, SlideSeconds, this));
        }

        seq.AppendCallback(() =>
        {
            lb_add_score?.SceneObject.SetActive(false);
            // The tween runs on floats, so values are rounded to whole points; "n0" adds group
            // separators, as in "1,215".
            Tweening.Float(before, after, CountSeconds, v => UIText.Set(lb_score, ((int)MathF.Round(v)).ToString("n0", CultureInfo.InvariantCulture)), this)
                .OnComplete(CountEnded);
        });
    }

    public void RefreshUI_BeforeTier()
    {
        // A negative id means there is no tier to draw, and the icons are left as they are.
        if (trf_tier_icon is not null && BeforeTierId >= 0)
        {
            GX.gd.SetPvpTierIcon(trf_tier_icon, BeforeTierId);
        }
    }

    public void RefreshUI_AfterTier()
    {
        if (trf_tier_icon is null || AfterTierId < 0)
        {
            return;
        }

        GX.gd.SetPvpTierIcon(trf_tier_icon, AfterTierId);
    }

    /// <summary>
    /// True while the player wants the series and fights remain: 3 of 10 goes on, 10 of 10 does
    /// not, nor does 3 of 10 after giving up, which clears the setting.
    /// </summary>
    private static bool IsSeriesGoingOn => GX.gd.pvp_isUse_continueBattle && GX.gd.pvp_current_battleCount != GX.gd.pvp_maxTarget_battleCount;

    // A series goes on by itself; the result that ends it (a single fight's too) stays until tapped,
    // so the player has read the outcome before the lobby comes back.
    private void CountEnded()
    {
        if (IsSeriesGoingOn)
        {
            CheckContinueBattleOrEndBattle();
            return;
        }

        // Opens the way for OnClick_Continue; taps during the fade and the count are ignored until
        // this is set.
        isWaitTap = true;
        UIText.SetKey(lb_tap, TapKey);
        lb_tap?.SceneObject.SetActive(true);
    }

    /// <summary>A tap anywhere on the panel: ends the series once the result waits for it.</summary>
    public void OnClick_Continue()
    {
        if (!isWaitTap)
        {
            return;
        }

        // Cleared before going on, so a second tap can't end the fight twice.
        isWaitTap = false;
        lb_tap?.SceneObject.SetActive(false);
        CheckContinueBattleOrEndBattle();
    }

    /// <summary>
    /// Reads the series state afresh instead of relying on what CountEnded saw. Both ways hide this
    /// panel last, after the manager has been told what comes next.
    /// </summary>
    public void CheckContinueBattleOrEndBattle()
    {
        if (IsSeriesGoingOn)
        {
            // The finished fight's time, bars and companions go with it; the next intro readies them anew.
            cUIManager?.cBattleUI?.SetHide(true);
            cUIManager?.StartContinueBattle();
            SceneObject.SetActive(false);
            return;
        }

        ResetParticle();
        cUIManager?.PVPGM?.EndBattle();
        cUIManager?.ChangeBgm_Lobby();
        SceneObject.SetActive(false);
    }

    public void ResetParticle()
    {
        particle_win?.SceneObject.SetActive(false);
        particle_lose?.SceneObject.SetActive(false);
        particle_before_tier?.SceneObject.SetActive(false);
        particle_after_tier?.SceneObject.SetActive(false);
        // The tier lights belong to this result's tiers and are looked up again for the next one,
        // so the references are dropped; the banner lights are built once and kept.
        particle_before_tier = null;
        particle_after_tier = null;
    }

    public void CloseUI()
    {
        SceneObject.SetActive(false);
        // The parent is the fight's screen, under which Build placed this panel, so closing takes
        // the whole screen away.
        Transform.Parent?.SceneObject.SetActive(false);
    }
}
