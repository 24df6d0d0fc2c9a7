using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Net.Records;
using Game.UI;

namespace Game.Pvp;

/// <summary>
/// The fight's plain screen until the PVP battle screen exists: the time left and both heroes'
/// health, then the outcome, the new score and the way back to the main screen. The fight starts as
/// soon as the field is set up: there is no versus intro or countdown yet.
/// </summary>
public sealed partial class PvpBattleHud : Component, IPVPBattleUI
{
    public const string ScoreKey = "TXT_PVP_SCORE";

    public PVPUIManager? cUIManager;
    public Label? lb_time;
    public SpriteWidget? spr_player_hp;
    public Label? lb_player_hp;
    public SpriteWidget? spr_opponent_hp;
    public Label? lb_opponent_hp;
    public Label? lb_outcome;
    public Label? lb_score;
    public Label? lb_btn_continue;

    /// <summary>The score before the running fight, for the result line.</summary>
    public int beforeScore;

    /// <summary>The outcome of the fight that just ended; none while one runs.</summary>
    public E_PVPResultStatus? lastResult;

    public void Init(PVPUIManager manager)
    {
        cUIManager = manager;
        UIText.SetKey(lb_btn_continue, "#convert_name_227");
        SceneObject.SetActive(false);
    }

    /// <summary>The field is set: the bars show and the score is kept for the result.</summary>
    public void ReadyBattle()
    {
        lastResult = null;
        beforeScore = GX.pd.pvp_playerInfo?.RDATA?.tbl_pvp_ranking_list is { Length: > 0 } mine ? mine[0].pvp_score : GX.pd.pvpRankingInfo?.pvp_score ?? 0;
        SceneObject.SetActive(true);
        lb_outcome?.SceneObject.SetActive(false);
        lb_score?.SceneObject.SetActive(false);
        SetContinue(false);
    }

    /// <summary>No countdown yet: the fight runs at once, to the battle music.</summary>
    public void StartCountDown()
    {
        cUIManager?.ChangeBgn_Battle();
        cUIManager?.PVPGM?.StartPVP();
    }

    public void RefreshUI_PVP_Limit_Time(float limit_time)
    {
        if (lb_time is not null)
        {
            lb_time.Text = limit_time > 0f ? ((int)MathF.Ceiling(limit_time)).ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    public void SetHeroHpBar(long health, long max_health, int dir)
    {
        bool player = dir == IPVPGameManager.PlayerDirection;
        var fill = player ? spr_player_hp : spr_opponent_hp;
        var text = player ? lb_player_hp : lb_opponent_hp;
        long shown = Math.Max(health, 0);
        if (fill is not null)
        {
            fill.FillAmount = max_health > 0 ? Math.Clamp(shown / (float)max_health, 0f, 1f) : 0f;
        }

        if (text is not null)
        {
            var info = player ? GX.pd.pvp_playerInfo : GX.pd.pvp_opponentInfo;
            text.Text = string.Create(CultureInfo.InvariantCulture, $"{info?.baseInfo?.hero_name ?? string.Empty}  {shown}/{max_health}");
        }
    }

    /// <summary>Giving up during the fight: a loss, and the series ends.</summary>
    public void OnClick_Exit_GiveUp()
    {
        GX.gd.pvp_isUse_continueBattle = false;
        cUIManager?.PVPGM?.PVPOver(E_PVPResultStatus.E_LOSE);
    }

    public void OpenPvpResult(E_PVPResultStatus status)
    {
        lastResult = status;
        if (lb_outcome is not null)
        {
            UIText.SetKey(lb_outcome, status == E_PVPResultStatus.E_WIN ? "TXT_WIN" : "TXT_LOSE");
            lb_outcome.SceneObject.SetActive(true);
        }
    }

    /// <summary>The finish reply: the fight joins the series record, a reached tier waits, the new score shows.</summary>
    public void SetPvpResultData(T_WEB_PVP_FINISH_PVP RDATA)
    {
        var pd = GX.pd;
        int after = RDATA.tbl_pvp_ranking_list is { Length: > 0 } list ? list[0].pvp_score : beforeScore;
        var opponent = pd.pvp_opponentInfo?.RDATA?.tbl_pvp_ranking_list is { Length: > 0 } rows ? rows[0] : null;
        pd.pvpContinueBattleInfo.AddBattleResult(new PvpBattleResultInfo(opponent, lastResult == E_PVPResultStatus.E_WIN, beforeScore, after));
        if (RDATA.tbl_pvp_ranking_list is { Length: > 0 } mine)
        {
            pd.pvpRankingInfo = mine[0];
            if (RDATA.tier_reward_flag == 1)
            {
                pd.pvpContinueBattleInfo.AddTierRewardId(mine[0].pvp_tier_id);
            }
        }

        if (lb_score is not null)
        {
            lb_score.Text = string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetLanguage(ScoreKey), beforeScore, after);
            lb_score.SceneObject.SetActive(true);
        }

        SetContinue(true);
    }

    /// <summary>After the result: the next fight of a running series, else back to the main screen and its music.</summary>
    public void OnClickContinue()
    {
        var ui = cUIManager;
        var gm = ui?.PVPGM;
        if (ui is null || gm is null || gm.e_pvp_type_battle != PVPGameManager.E_Pvp_Battle_Type.RESULT || GX.gd.IsConnecting())
        {
            return;
        }

        SetContinue(false);
        var gd = GX.gd;
        if (gd.pvp_isUse_continueBattle && gd.pvp_current_battleCount < gd.pvp_maxTarget_battleCount)
        {
            ui.StartContinueBattle();
            return;
        }

        gm.EndBattle();
        ui.ChangeBgm_Lobby();
    }

    public void ResetBattle()
    {
        SceneObject.SetActive(false);
        SetContinue(false);
    }

    private void SetContinue(bool shown) => lb_btn_continue?.Transform.Parent?.SceneObject.SetActive(shown);
}
