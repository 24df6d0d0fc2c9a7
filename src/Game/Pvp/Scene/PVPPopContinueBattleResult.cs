/*
 * Shows the totals of a finished series and gives access to its per-fight list. InitLink binds the
 * labels and initialises the nested list. OpenUI shows the popup only if the series data says
 * there is a result, then fills in captions and values. The numbers are read from GX.pd at each
 * refresh and not kept here, so the shared series data has to be up to date before opening.
 */
using System.Globalization;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// The summary of a series of more than one fight: fights, wins, losses and the score from before
/// the first fight to now; its detail button opens the per-fight list over it.
/// </summary>
public sealed partial class PVPPopContinueBattleResult : PVPPopupBase, IPvpOpenable
{
    public Panel? panel_this;
    public Label? lb_title;
    public Label? lb_battleCount;
    public Label? lb_winCount;
    public Label? lb_loseCount;
    public Label? lb_changeScore;
    /// <summary>
    /// The lb_language_ labels hold captions written by RefreshUI_Language; the labels above hold
    /// figures written by RefreshUI_Value.
    /// </summary>
    public Label? lb_language_battleCount;
    public Label? lb_language_win;
    public Label? lb_language_lose;
    public Label? lb_language_changeScore;
    public Label? lb_language_detailInfo;
    public Label? lb_language_ok;
    /// <summary>
    /// The nested list, built under SubPop by Build and opened only through OpenDetailBattleInfo.
    /// </summary>
    public PVPPopBattleDetailInfo? cPopBattleDetailInfo;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        panel_this = GetComponent<Panel>();
        gd.Set_Link(t, "Title/lb_title", out lb_title);
        gd.Set_Link(t, "Info/BattleCount/lb_value", out lb_battleCount);
        gd.Set_Link(t, "Info/Win/lb_value", out lb_winCount);
        gd.Set_Link(t, "Info/Lose/lb_value", out lb_loseCount);
        gd.Set_Link(t, "Info/ChangeScore/lb_value", out lb_changeScore);
        gd.Set_Link(t, "Info/BattleCount/lb_name", out lb_language_battleCount);
        gd.Set_Link(t, "Info/Win/lb_name", out lb_language_win);
        gd.Set_Link(t, "Info/Lose/lb_name", out lb_language_lose);
        gd.Set_Link(t, "Info/ChangeScore/lb_name", out lb_language_changeScore);
        gd.Set_Link(t, "Button/BtnDetailInfo/lb_name", out lb_language_detailInfo);
        gd.Set_Link(t, "Button/BtnOk/lb_name", out lb_language_ok);
        gd.Set_Link(t, "SubPop/PVPPopBattleDetailInfo", out cPopBattleDetailInfo);
        gd.Set_OnClickEvent(this, "Button/BtnDetailInfo", nameof(OpenDetailBattleInfo));
        gd.Set_OnClickEvent(this, "Button/BtnOk", nameof(OnClick_Close));
        // The nested popup gets the same manager as this one, and does so here because
        // OpenDetailBattleInfo only opens it.
        cPopBattleDetailInfo?.Init(cUIManager);
        SceneObject.SetActive(false);
    }

    public void OpenUI()
    {
        // Without a result to show, the call returns before Open, so the popup stays hidden and no
        // fade starts.
        if (!GX.pd.pvpContinueBattleInfo.IsOpenResultInfo())
        {
            return;
        }

        Open(null);
        FadeIn(panel_this);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        // Captions and values are written separately, so the figures can be refreshed without
        // looking the captions up again.
        RefreshUI_Language();
        RefreshUI_Value();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_title, "TXT_CONTINUE_BATTLE_RESULT");
        UIText.SetKey(lb_language_battleCount, "TXT_CONTINUE_BATTLE_COUNT");
        UIText.SetKey(lb_language_win, "TXT_WIN");
        UIText.SetKey(lb_language_lose, "TXT_LOSE");
        UIText.SetKey(lb_language_changeScore, "TXT_CHANGE_SCORE");
        UIText.SetKey(lb_language_detailInfo, "TXT_DETAIL_INFO");
        UIText.SetKey(lb_language_ok, "TXT_OK");
    }

    public void RefreshUI_Value()
    {
        var pd = GX.pd;
        var series = pd.pvpContinueBattleInfo;
        UIText.Set(lb_battleCount, series.GetContinueBattle_TotalCount().ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_winCount, series.GetContinueBattle_WinCount().ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_loseCount, series.GetContinueBattle_LoseCount().ToString(CultureInfo.InvariantCulture));
        // The start score is also the fallback for the current one: without ranking info, a start
        // of 1,200 is compared with 1,200, so the line shows no change.
        int start = series.GetStartScore();
        UIText.Set(lb_changeScore, GameData.GetChangeScore(start, pd.pvpRankingInfo?.pvp_score ?? start));
    }

    public void OpenDetailBattleInfo()
    {
        // The list does not open while a connection is in progress; closing the summary has no
        // such check.
        if (!GX.gd.IsConnecting())
        {
            cPopBattleDetailInfo?.OpenUI();
        }
    }

    /// <summary>
    /// The base close is handed to the fade as its follow-up and is not called directly.
    /// </summary>
    public override void OnClick_Close() => FadeOut(panel_this, base.OnClick_Close);
}
