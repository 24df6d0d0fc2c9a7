/*
 * Drives the fight's screen from the intro to the result. InitLink links the child parts and hides
 * the screen; ReadyBattle then fills both sides from the shared player data, and StartCountDown
 * leads through CoCountDown to CallbackCountDownEnd, which starts the fight. While it runs, the
 * time, health and companion methods only display what they are given. OpenPvpResult then sets the
 * outcome, and SetPvpResultData passes on the server's reply after a delay, so the two must come
 * in that order. The speed and series choices live in GX.gd, not here, and therefore outlast a
 * single fight.
 */
using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Engine.Scheduling;
using Engine.UI;
using Game.Battle.View;
using Game.Data;
using Game.Net.Records;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// The PVP fight's screen: the time left, both heroes' bars with name, score and tier, a row of
/// companion slots a side, both skill rows, and the speed, give-up and series buttons. It starts the
/// fight a frame after the intro's cue, pauses it under the give-up dialog and hands the finish reply
/// to the result panel after a short wait.
/// </summary>
public sealed partial class PVPBattleUI : PvpSceneChild, IPVPBattleUI
{
    public const string TimeFormat = "{0:00.00}", HpFormat = "{0} / {1}", CountFormat = "{0} / {1}";
    /// <summary>
    /// Seconds between the finish reply's arrival here and the moment the result panel starts to
    /// fade in.
    /// </summary>
    public const float ResultDelay = 0.6f;

    public Label? lb_time;
    public Label? lb_player_hp;
    public SpriteWidget? spr_player_hp_fg;
    public SpriteWidget? spr_player_tier_icon;
    public Label? lb_player_name;
    public Label? lb_player_score;
    public Label? lb_opponent_hp;
    public SpriteWidget? spr_opponent_hp_fg;
    public SpriteWidget? spr_opponent_tier_icon;
    public Label? lb_opponent_name;
    public Label? lb_opponent_score;
    public Transform? trf_player_friends;
    public Transform? trf_opponent_friends;
    public ParticleEmitter? particle_count_fight;
    public PVPBattleUI_PvpResult? cPVPResult;
    public PVPBattleUI_GiveUp? cPVPGiveUp;
    public SceneObject? obj_btn_gameSpeed;
    public SceneObject? obj_btn_gameSpeed_on;
    public SceneObject? obj_btn_exit;
    public SceneObject? obj_btn_continueBattle;
    public SceneObject? obj_btn_continueBattleOn;
    public Label? lb_btn_continueBattleCount;
    public Label? lb_language_continueBattle;
    public Label? lb_language_continueBattleOn;
    public HeroSkillIconManager? cPlayer_skillIconManager;
    public HeroSkillIconManager? cOpponent_SkillIconManager;
    public AudioClip? snd_count_fight;

    /// <summary>The score before the running fight, for the record and the trace.</summary>
    public int beforeScore;

    /// <summary>The outcome of the fight that just ended; none while one runs.</summary>
    public E_PVPResultStatus? lastResult;

    /// <summary>
    /// The panels receive the UI manager here, and they reach the fight through it; without it
    /// their calls to pause, resume or end the fight would be skipped silently by the null checks.
    /// </summary>
    public override void InitLink()
    {
        cPlayer_skillIconManager?.Init();
        cOpponent_SkillIconManager?.Init();
        cPVPResult?.Init(cUIManager);
        cPVPGiveUp?.Init(cUIManager);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Prepares the screen for a fight, the first or a later one of a series. Buttons stay hidden
    /// until CallbackCountDownEnd.
    /// </summary>
    public void ReadyBattle()
    {
        ResetObject();
        lastResult = null;
        var pd = GX.pd;
        // Takes the player's own ranking row first, then the one inside the player's info, and 0
        // when neither is there.
        beforeScore = pd.pvpRankingInfo?.pvp_score ?? pd.pvp_playerInfo?.pvpRankingInfo?.pvp_score ?? 0;
        FillSide(pd.pvp_playerInfo, spr_player_tier_icon, lb_player_name, lb_player_score);
        FillSide(pd.pvp_opponentInfo, spr_opponent_tier_icon, lb_opponent_name, lb_opponent_score);
        // Undoes the SetHide(true) with which the result panel clears the field before the next
        // fight of a series.
        SetHide(false);
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Missing data gives an empty name and a score of 0; the tier icon is then left untouched.
    /// </summary>
    private static void FillSide(Account.OtherUserInfo? info, SpriteWidget? tier, Label? name, Label? score)
    {
        SetUI_UserTierIcon(tier, info?.pvpRankingInfo);
        UIText.Set(name, info?.baseInfo?.hero_name ?? string.Empty);
        UIText.Set(score, (info?.pvpRankingInfo?.pvp_score ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void ResetObject()
    {
        obj_btn_continueBattle?.SetActive(false);
        obj_btn_gameSpeed?.SetActive(false);
        obj_btn_exit?.SetActive(false);
        particle_count_fight?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The tier is looked up from both rank and score. Without a sprite, a ranking row or a
    /// matching tier, the picture stays as it was.
    /// </summary>
    public static void SetUI_UserTierIcon(SpriteWidget? sprite, T_WEB_PVP_RANKING_LIST? pvpInfo)
    {
        if (sprite is null || pvpInfo is null || GX.gd.GetPvpTierDB(pvpInfo.pvp_ranking, pvpInfo.pvp_score) is not { } tier)
        {
            return;
        }

        UiKit.SetSprite(sprite, tier.icon_id);
    }

    public void StartCountDown()
    {
        // Hidden directly instead of through CloseUI, which would also lift the pause and
        // recompute the time scale before the fight has begun.
        cPVPGiveUp?.SceneObject.SetActive(false);
        StartRoutine(CoCountDown());
    }

    private IEnumerator CoCountDown()
    {
        // The cue follows on the next frame, once the intro's last step has drawn.
        yield return null;
        if (particle_count_fight is not null)
        {
            particle_count_fight.SceneObject.SetActive(true);
            particle_count_fight.Play();
        }

        // The volume is read when the cue plays, so a change in the settings counts at once; at 0
        // the clip is not started.
        float volume = GX.pd.sfxVolume;
        if (snd_count_fight is not null && volume > 0f)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_count_fight, volume);
        }

        // Stands outside both checks above, so a missing effect or sound does not keep the fight
        // from starting.
        CallbackCountDownEnd();
    }

    /// <summary>
    /// The fight is started before the exit and speed buttons appear, so they can't be pressed
    /// ahead of it. RefreshUI_Button also brings back the series button that ResetObject hid.
    /// </summary>
    public void CallbackCountDownEnd()
    {
        cUIManager?.ChangeBgn_Battle();
        cUIManager?.PVPGM?.StartPVP();
        obj_btn_exit?.SetActive(true);
        obj_btn_gameSpeed?.SetActive(true);
        RefreshUI_Button();
    }

    public void ResetBattle()
    {
        if (cPVPGiveUp is { } giveUp && giveUp.SceneObject.ActiveSelf)
        {
            // Closing through CloseUI lifts the pause as well; merely hiding the dialog would
            // leave the fight paused at time scale 0.
            giveUp.CloseUI();
        }

        ClearFriendHpBar(true);
        ClearFriendHpBar(false);
        SceneObject.SetActive(false);
    }

    public void RefreshUI_PVP_Limit_Time(float limit_time) =>
        UIText.Set(lb_time, FormatTime(limit_time));

    /// <summary>
    /// Shows at least two digits before the point and two after: 9.5 gives "09.50". A time below
    /// zero, as the last frame can produce, is raised to "00.00".
    /// </summary>
    public static string FormatTime(float limit_time) =>
        string.Format(CultureInfo.InvariantCulture, TimeFormat, Math.Max(limit_time, 0f));

    /// <summary>
    /// The text and the fill come from the same value, cut off at 0 from below: 450 of 1000 shows
    /// "450 / 1000" and fills 0.45, while -20 shows "0 / 1000". A direction other than
    /// PlayerDirection counts as the opponent's.
    /// </summary>
    public void SetHeroHpBar(long health, long max_health, int dir)
    {
        bool player = dir == IPVPGameManager.PlayerDirection;
        long shown = Math.Max(health, 0);
        UIText.Set(player ? lb_player_hp : lb_opponent_hp, string.Format(CultureInfo.InvariantCulture, HpFormat, shown, max_health));
        if ((player ? spr_player_hp_fg : spr_opponent_hp_fg) is { } fill)
        {
            // A hero without maximum health shows an empty bar rather than an undefined fill.
            float ratio = (float)shown / max_health;
            // 0 / 0 gives NaN, which Math.Clamp passes through, and 50 / 0 gives infinity, which
            // it would turn into a full bar; both are caught before the clamp. Health above the
            // maximum fills the bar to 1 but keeps its true number in the text.
            fill.FillAmount = float.IsNaN(ratio) || float.IsInfinity(ratio) ? 0f : Math.Clamp(ratio, 0f, 1f);
        }
    }

    /// <summary>
    /// The screen y (pixels, downwards) where the top band of the fight's screen ends: the foot of the
    /// lowest of the hero bars and companion rows now drawn; 0 when none is drawn.
    /// </summary>
    public float TopBandBottom()
    {
        // y grows downwards, so the lowest edge is the largest Bottom: rows ending at 96 and 150
        // give 150.
        float bottom = 0f;
        // The hero groups are reached through the parent of their health labels, as in SetHide.
        foreach (var row in new[] { trf_player_friends, trf_opponent_friends, lb_player_hp?.Transform.Parent, lb_opponent_hp?.Transform.Parent })
        {
            if (row is null || !row.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var widget in row.SceneObject.GetComponentsInChildren<Widget>())
            {
                // Hidden parts, such as the death mark of a living companion, and widgets with an
                // empty rectangle must not push the band down.
                if (widget.SceneObject.ActiveInHierarchy && widget.ScreenRect is { IsEmpty: false } r)
                {
                    bottom = Math.Max(bottom, r.Bottom);
                }
            }
        }

        return bottom;
    }

    /// <summary>
    /// Valid indexes run from 0 to the child count less one, so 0 to 5 with six slots; others give
    /// null instead of throwing.
    /// </summary>
    public PVPSlot_Friend_HpBar? GetFriendHpBar(bool isUser, int friend_index)
    {
        var row = isUser ? trf_player_friends : trf_opponent_friends;
        if (row is null || friend_index < 0 || friend_index >= row.ChildCount)
        {
            return null;
        }

        return row.GetChild(friend_index).SceneObject.GetComponent<PVPSlot_Friend_HpBar>();
    }

    public void ClearFriendHpBar(bool isUser) => EachSlot(isUser, clearAll: true);

    public void RefreshFriendHpBar(bool isUser) => EachSlot(isUser, clearAll: false);

    /// <summary>
    /// Empties slots by passing them null data. With clearAll off, slots whose IsSettingFriend is
    /// true are kept, so a refresh tidies the unused ones without wiping companions in the fight.
    /// </summary>
    private void EachSlot(bool isUser, bool clearAll)
    {
        var row = isUser ? trf_player_friends : trf_opponent_friends;
        if (row is null)
        {
            return;
        }

        foreach (var child in row.Children)
        {
            if (child.SceneObject.GetComponent<PVPSlot_Friend_HpBar>() is { } slot && (clearAll || !slot.IsSettingFriend()))
            {
                slot.SetData(null);
            }
        }
    }

    public HeroSkillIconManager? GetHeroSKillIconManager(bool isPlayer) => isPlayer ? cPlayer_skillIconManager : cOpponent_SkillIconManager;

    /// <summary>
    /// Picks the banner but does not show the panel: that waits for SetPvpResultData. An open
    /// give-up dialog is closed first, which also lifts its pause.
    /// </summary>
    public void OpenPvpResult(E_PVPResultStatus mE_PVPResultStatus)
    {
        lastResult = mE_PVPResultStatus;
        if (cPVPGiveUp is { } giveUp && giveUp.SceneObject.ActiveSelf)
        {
            giveUp.CloseUI();
        }

        cPVPResult?.OpenUI(mE_PVPResultStatus);
    }

    public void SetPvpResultData(T_WEB_PVP_FINISH_PVP RDATA)
    {
        // The buttons go at once, before the delay, so that the player can't give up or change
        // speed in a fight that is already decided.
        obj_btn_gameSpeed?.SetActive(false);
        obj_btn_exit?.SetActive(false);
        StartRoutine(CoResult(RDATA));
    }

    private IEnumerator CoResult(T_WEB_PVP_FINISH_PVP RDATA)
    {
        yield return new WaitForSeconds(ResultDelay);
        cPVPResult?.SetPvpReusltData(RDATA);
    }

    public void OnClick_Exit_GiveUp()
    {
        if (cPVPGiveUp is not { } giveUp)
        {
            return;
        }

        if (giveUp.SceneObject.ActiveSelf)
        {
            giveUp.CloseUI();
        }
        else
        {
            giveUp.OpenUI();
        }
    }

    public void OnClick_GameSpeed()
    {
        // The open dialog holds the time scale at 0, and the speed switch would recompute it;
        // under the result panel the fight is over. In both cases the press is ignored.
        if (cPVPGiveUp is { SceneObject.ActiveSelf: true } || cPVPResult is { SceneObject.ActiveSelf: true })
        {
            return;
        }

        GX.gd.pvp_isUse_gameSpeed = !GX.gd.pvp_isUse_gameSpeed;
        RefreshUI_Button();
        cUIManager?.PVPGM?.CalcTimeScale();
    }

    /// <summary>
    /// Changes just the setting and its button; the result panel reads the setting when it decides
    /// between the next fight and the lobby.
    /// </summary>
    public void OnClick_ContinueBattle()
    {
        GX.gd.pvp_isUse_continueBattle = !GX.gd.pvp_isUse_continueBattle;
        RefreshUI_ContinueBattle();
    }

    public void RefreshUI_Button()
    {
        obj_btn_gameSpeed_on?.SetActive(GX.gd.pvp_isUse_gameSpeed);
        RefreshUI_ContinueBattle();
    }

    public void RefreshUI_ContinueBattle()
    {
        var gd = GX.gd;
        // The button is shown while fights of the series remain: at 3 of 10 it is there with "3 /
        // 10", at 10 of 10 it disappears.
        obj_btn_continueBattle?.SetActive(gd.pvp_maxTarget_battleCount != gd.pvp_current_battleCount);
        obj_btn_continueBattleOn?.SetActive(gd.pvp_isUse_continueBattle);
        UIText.Set(lb_btn_continueBattleCount, string.Format(CultureInfo.InvariantCulture, CountFormat, gd.pvp_current_battleCount, gd.pvp_maxTarget_battleCount));
        UIText.SetKey(lb_language_continueBattle, "#convert_name_171");
        // The same text as the plain face, because the On face covers that label and needs its own
        // copy.
        UIText.SetKey(lb_language_continueBattleOn, "#convert_name_171");
    }

    /// <summary>Hides or shows the time, both health groups and both companion rows.</summary>
    public void SetHide(bool isHide)
    {
        // Switches the Time object, so that the counter's background goes along with the label.
        lb_time?.Transform.Parent?.SceneObject.SetActive(!isHide);
        lb_player_hp?.Transform.Parent?.SceneObject.SetActive(!isHide);
        lb_opponent_hp?.Transform.Parent?.SceneObject.SetActive(!isHide);
        trf_player_friends?.SceneObject.SetActive(!isHide);
        trf_opponent_friends?.SceneObject.SetActive(!isHide);
    }
}
