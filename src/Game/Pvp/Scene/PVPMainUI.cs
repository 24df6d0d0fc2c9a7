using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.Pvp.Loadout;
using Game.Pvp.Screens;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// The PVP scene between fights: the top bar, the player card, the season's time, and the season,
/// ranking, mission, battle and close buttons. It decides what the battle button opens, and each time
/// it comes back it shows the first pending stand-by popup: a tier reward, a series summary, the
/// season reward.
/// </summary>
public sealed partial class PVPMainUI : PvpSceneChild
{
    public PVPMainUI_Top? cMainUI_top;
    public PVPMainUI_PlayerInfo? cMainUI_PlayerInfo;
    public PVPMainUI_Notice? cMainUI_Notice;
    public Label? lb_seasonRemainName;
    public Label? lb_seasonRemain_time;
    public Label? lb_btnName_seasonReward;
    public Label? lb_btnName_ranking;
    public Label? lb_btnName_mission;
    public Label? lb_btnName_battle;
    public Widget? widget_fade;

    // The season label's last value, so an unchanged frame writes nothing.
    private long _shownSeasonRemain = long.MinValue;

    public override void InitLink()
    {
        SceneObject.SetActive(true);
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Top", out cMainUI_top);
        gd.Set_Link(t, "FadeWidget/PlayerPvpInfo", out cMainUI_PlayerInfo);
        gd.Set_Link(t, "FadeWidget/Season/lb_seasonRemain_name", out lb_seasonRemainName);
        gd.Set_Link(t, "FadeWidget/Season/lb_seasonRemain_time", out lb_seasonRemain_time);
        gd.Set_Link(t, "FadeWidget/Season/BtnSeasonInfo/lb_name", out lb_btnName_seasonReward);
        gd.Set_Link(t, "FadeWidget/Bottom/BtnRanking/lb_name", out lb_btnName_ranking);
        gd.Set_Link(t, "FadeWidget/Bottom/BtnMission/lb_name", out lb_btnName_mission);
        gd.Set_Link(t, "FadeWidget/Bottom/BtnBattle/lb_name", out lb_btnName_battle);
        gd.Set_Link(t, "FadeWidget", out widget_fade);
        gd.Set_Link(t, "FadeWidget/Notice", out cMainUI_Notice);
        cMainUI_top?.Init(cUIManager);
        cMainUI_PlayerInfo?.Init(cUIManager);
        cMainUI_Notice?.Init(cUIManager);
        foreach (var kind in LoadoutKinds)
        {
            (cUIManager?.GetPopupBase(kind) as IPvpLoadoutScreen)?.SetActionOpenCloseUI(OpenLoadoutUI, CloseLoadoutUI);
        }

        // The equipment screen moves the preview hero into its own view, so only the widgets fade.
        (cUIManager?.GetPopupBase(E_PVP_POP.EQUIP) as IPvpLoadoutScreen)?.SetActionOpenCloseUI(WidgetFadeOut, WidgetFadeIn);
    }

    /// <summary>The loadout screens that hide this screen while they are open.</summary>
    public static readonly IReadOnlyList<E_PVP_POP> LoadoutKinds = [E_PVP_POP.FRIEND, E_PVP_POP.SKILL];

    /// <summary>A loadout screen's opening: this screen's widgets fade out and the hero preview hides.</summary>
    public void OpenLoadoutUI()
    {
        WidgetFadeOut();
        GetMainHeroPos()?.SceneObject.SetActive(false);
    }

    public void CloseLoadoutUI()
    {
        WidgetFadeIn();
        GetMainHeroPos()?.SceneObject.SetActive(true);
    }

    /// <summary>Back after a fight or a series: ready again, redrawn, then the stand-by check.</summary>
    public void OpenUI()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
            if (cUIManager?.PVPGM is { } gm)
            {
                gm.e_pvp_type_battle = PVPGameManager.E_Pvp_Battle_Type.READY;
            }

            RefreshUI();
        }

        cMainUI_Notice?.ResetPvpNotice_Rank();
        ShowStandByPopup();
    }

    public void ResetGame()
    {
        SceneObject.SetActive(true);
        RefreshUI();
        cMainUI_Notice?.ResetPvpNotice_Rank();
    }

    public void RefreshUI()
    {
        RefreshUI_Language();
        cMainUI_top?.RefreshUI();
        cMainUI_PlayerInfo?.RefreshUI();
        cMainUI_Notice?.RefreshUI();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_btnName_seasonReward, "#convert_name_175");
        UIText.SetKey(lb_seasonRemainName, "#convert_name_181");
        UIText.SetKey(lb_btnName_ranking, "#ui_dungeon_005");
        UIText.SetKey(lb_btnName_mission, "#convert_name_180");
        UIText.SetKey(lb_btnName_battle, "#convert_name_170");
    }

    protected override void Update()
    {
        if (isInit)
        {
            RefreshUI_SeasonRemain();
        }
    }

    public void RefreshUI_SeasonRemain()
    {
        long r = GX.pd.GetPvpSeasonRemainTime();
        if (r == _shownSeasonRemain || lb_seasonRemain_time is null)
        {
            return;
        }

        _shownSeasonRemain = r;
        UIText.Set(lb_seasonRemain_time, SeasonRemainText(r));
    }

    /// <summary>"{0}d {1}h {2}m", each part truncated toward zero.</summary>
    public static string SeasonRemainText(long r) =>
        string.Format(CultureInfo.InvariantCulture, "{0}d {1}h {2}m", r / 86400, r % 86400 / 3600, r % 3600 / 60);

    public void OnClick_SeasonInfo() => cUIManager?.OpenPop(E_PVP_POP.SEASONINFO);

    public void OnClick_Ranking() => cUIManager?.OpenPop(E_PVP_POP.RANKING);

    public void OnClick_Mission() => cUIManager?.OpenPop(E_PVP_POP.MISSION);

    public void OnClick_Exit() => cUIManager?.OpenPop(E_PVP_POP.EXIT);

    /// <summary>During the season: the ticket purchase without tickets, else the series; after its end the PVP data first.</summary>
    public void OnClick_Battle()
    {
        if (GX.pd.GetPvpSeasonRemainTime() > 0)
        {
            OpenBattleRoad();
            return;
        }

        RequestPvpData(CallbackPvpGetPvpData_Battle);
    }

    public void CallbackPvpGetPvpData_Battle(T_WEB_PVP_GET_PVP_DATA reply)
    {
        GX.pd.SetPvpGetPvpData(reply);
        if (GX.pd.pvp_season_reward_flag == 1)
        {
            cUIManager?.OpenPop(E_PVP_POP.SEASONREWARD);
            return;
        }

        OpenBattleRoad();
    }

    public void CallbackPvpGetPvpData(T_WEB_PVP_GET_PVP_DATA reply)
    {
        GX.pd.SetPvpGetPvpData(reply);
        if (GX.pd.pvp_season_reward_flag == 1)
        {
            cUIManager?.OpenPop(E_PVP_POP.SEASONREWARD);
        }
    }

    /// <summary>The first pending popup: the tier reward, the series summary, or (flagged or past the season's end) the season reward after fresh data.</summary>
    public void ShowStandByPopup()
    {
        switch (StandByStep())
        {
            case PvpStandByStep.TierReward:
                cUIManager?.OpenPop(E_PVP_POP.TIERREWARD);
                break;
            case PvpStandByStep.SeriesSummary:
                cUIManager?.OpenPop(E_PVP_POP.CONTINUEBATTLERESULT);
                break;
            case PvpStandByStep.SeasonData:
                RequestPvpData(CallbackPvpGetPvpData);
                break;
        }
    }

    /// <summary>The stand-by check's choice.</summary>
    public PvpStandByStep StandByStep()
    {
        var pd = GX.pd;
        var series = pd.pvpContinueBattleInfo;
        return series.pvp_tierRewarId >= 1 ? PvpStandByStep.TierReward
            : series.IsOpenResultInfo() ? PvpStandByStep.SeriesSummary
            : pd.pvp_season_reward_flag == 1 || pd.GetPvpSeasonRemainTime() <= 0 ? PvpStandByStep.SeasonData
            : PvpStandByStep.None;
    }

    public Transform? GetMainHeroPos() => cMainUI_PlayerInfo?.GetHeroPos();

    public void WidgetFadeOut() => cUIManager?.anim?.WidgetAlphaFading(widget_fade, 1f, 0f, null, PVPAnimController.FadeSeconds);

    public void WidgetFadeIn() => cUIManager?.anim?.WidgetAlphaFading(widget_fade, 0f, 1f, null, PVPAnimController.FadeSeconds);

    // Without tickets the purchase; with them the series, which is one fight until its popup is in the
    // scene. A reply's handler runs with its request still out, so from there the fight waits for the
    // gate to open, as it would behind the series popup.
    private void OpenBattleRoad()
    {
        if (GX.pd.GetPvpTicket() < 1)
        {
            cUIManager?.OpenPop(E_PVP_POP.BUYTICKET);
        }
        else if (cUIManager?.GetPopupBase(E_PVP_POP.CONTINUEBATTLE) is not null)
        {
            cUIManager.OpenPop(E_PVP_POP.CONTINUEBATTLE);
        }
        else if (GX.gd.IsConnecting())
        {
            Invoke(nameof(StartSeriesOfOne), 0f);
        }
        else
        {
            StartSeriesOfOne();
        }
    }

    public void StartSeriesOfOne() => cUIManager?.StartBattle(1);

    private static void RequestPvpData(Action<T_WEB_PVP_GET_PVP_DATA> callback)
    {
        BHRecvManager.Instance.callback_pvp_get_pvp_data = callback;
        ZIRizoVozoror.Instance.BHPvpGetPvpData();
    }
}

/// <summary>What the stand-by check opens, in its order.</summary>
public enum PvpStandByStep
{
    None = 0,
    TierReward = 1,
    SeriesSummary = 2,
    SeasonData = 3,
}
