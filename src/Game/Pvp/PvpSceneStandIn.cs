using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Pvp;

/// <summary>
/// What "PVPScene" shows until the PVP screens exist: its title, "Fight", which fights the next
/// stored opponent at once, and the way back to the lobby through the loading scene; during a fight a
/// plain HUD with the time left and both heroes' health, then the outcome and the new score. It is
/// the fight's screen as the fight manager and the units see it; Escape during a fight gives up.
/// </summary>
public sealed partial class PvpSceneStandIn : Component, IPVPUIManager, IPVPBattleUI
{
    public const string TopName = "PVPUI";
    public const string FightKey = "TXT_PVP_FIGHT";
    public const string ScoreKey = "TXT_PVP_SCORE";

    public SpriteWidget? spr_bg;
    public Label? lb_title;
    public Label? lb_btn_fight;
    public Label? lb_btn_lobby;
    public SceneObject? obj_hud;
    public Label? lb_time;
    public SpriteWidget? spr_player_hp;
    public Label? lb_player_hp;
    public SpriteWidget? spr_opponent_hp;
    public Label? lb_opponent_hp;
    public Label? lb_outcome;
    public Label? lb_score;
    public LineMsg? cLineMsg;
    public PopReboot? cPopReboot;

    /// <summary>The fight manager, once it has bound its screen.</summary>
    public PVPGameManager? gm;

    /// <summary>True once the way back was taken; a second press does nothing.</summary>
    public bool isLeaving;

    /// <summary>The score before the running fight, for the result line.</summary>
    public int beforeScore;

    /// <summary>The outcome of the fight that just ended; none while one runs.</summary>
    public E_PVPResultStatus? lastResult;

    /// <summary>The texts are set and the buttons answer.</summary>
    public bool IsStarted { get; private set; }

    ILineMsg? IPVPUIManager.cLineMsg => cLineMsg;

    IPVPBattleUI? IPVPUIManager.cBattleUI => this;

    public void Init(PVPGameManager manager) => gm = manager;

    protected override void Start()
    {
        UIText.SetKey(lb_title, "TXT_PVP_TITLE");
        UIText.SetKey(lb_btn_fight, FightKey);
        UIText.SetKey(lb_btn_lobby, "#convert_name_226");
        IsStarted = true;
    }

    /// <summary>Fights the next opponent: from the main view, or straight after a result.</summary>
    public void OnClickFight()
    {
        if (gm is null || isLeaving || GX.gd.IsConnecting())
        {
            return;
        }

        if (gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.RESULT)
        {
            gm.EndBattle();
        }

        if (gm.e_pvp_type_battle != PVPGameManager.E_Pvp_Battle_Type.READY)
        {
            return;
        }

        GX.gd.pvp_maxTarget_battleCount = 1;
        GX.gd.pvp_current_battleCount = 0;
        GX.pd.pvpContinueBattleInfo.ResetInfo();
        SetButtons(false);
        gm.SendStartBattle();
    }

    /// <summary>Back to the lobby through the loading scene.</summary>
    public void OnClickLobby()
    {
        if (isLeaving || gm?.e_pvp_type_battle is PVPGameManager.E_Pvp_Battle_Type.ANIMATION or PVPGameManager.E_Pvp_Battle_Type.BATTLE)
        {
            return;
        }

        isLeaving = true;
        GX.pd.pvpContinueBattleInfo.ResetInfo();
        Engine.Timing.Time.TimeScale = 1f;
        Loading.jumpSceneName = GameScenes.Main;
        SceneObject.World.Scenes.LoadScene(Loading.LoadingSceneName);
    }

    /// <summary>The main view's back key: the way back to the lobby.</summary>
    public void UpdateUIManager()
    {
        if (SceneObject.World.FindService<Engine.Input.InputState>() is { BackPressed: true })
        {
            OnClickLobby();
        }
    }

    /// <summary>Giving up during the fight: a loss.</summary>
    public void OnClick_Exit_GiveUp()
    {
        GX.gd.pvp_isUse_continueBattle = false;
        gm?.PVPOver(E_PVPResultStatus.E_LOSE);
    }

    public void StartRefused() => SetButtons(true);

    /// <summary>No versus intro or countdown yet: the field is set up and the fight starts at once.</summary>
    public void LoadingBattleUI()
    {
        lastResult = null;
        beforeScore = GX.pd.pvp_playerInfo?.RDATA?.tbl_pvp_ranking_list is { Length: > 0 } mine ? mine[0].pvp_score : GX.pd.pvpRankingInfo?.pvp_score ?? 0;
        spr_bg?.SceneObject.SetActive(false);
        lb_title?.SceneObject.SetActive(false);
        obj_hud?.SetActive(true);
        lb_outcome?.SceneObject.SetActive(false);
        lb_score?.SceneObject.SetActive(false);
        gm?.BattleSetting();
        gm?.StartPVP();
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

        SetButtons(true);
    }

    /// <summary>Back to the main view: the field empties.</summary>
    public void EndBattle()
    {
        gm?.ResetBattle();
        obj_hud?.SetActive(false);
        spr_bg?.SceneObject.SetActive(true);
        lb_title?.SceneObject.SetActive(true);
        SetButtons(true);
    }

    private void SetButtons(bool shown)
    {
        lb_btn_fight?.Transform.Parent?.SceneObject.SetActive(shown);
        lb_btn_lobby?.Transform.Parent?.SceneObject.SetActive(shown);
    }
}
