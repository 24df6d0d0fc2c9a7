/*
 * Claims a season's reward and shows the result, driven by two server round trips. OpenUI sends
 * the claim and opens the popup; CallbackPvpSeasonReward stores the reply in user_rankingInfo and
 * add_goods, from which RefreshUI draws. OnClick_Close sends the second request, and
 * CallbackPvpGetPvpData does the actual closing. InitLink has to run before any of this, as it
 * binds the widgets and hides the popup.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;

namespace Game.Pvp.Scene;

/// <summary>
/// The reward of a finished season: opening claims it at once (the account's flag cleared as it is
/// sent) and shows the popup empty until the claim's reply gives the final rank, tier, score and the
/// goods received. OK asks for the new season's PVP data and closes once it is in.
/// </summary>
public sealed partial class PVPPopSeasonReward : PVPPopupBase, IPvpOpenable
{
    public Label? lb_title_name;
    public Label? lb_endTier_title;
    public Label? lb_ranking;
    public Label? lb_tier_name_and_score;
    public Label? lb_subTitle;
    public Label? lb_Btn_Ok;
    public Transform? trf_tier_icon;
    public SceneObject? obj_main_scene_user_tier;
    public Transform? trf_reward;
    public ParticleEmitter? particle_reward;
    /// <summary>
    /// The first ranking row of the claim's reply. Null means there is no result to draw, which
    /// RefreshUI takes as the cue for its one repeat claim.
    /// </summary>
    public T_WEB_PVP_RANKING_LIST? user_rankingInfo;
    /// <summary>
    /// The goods received, one entry per cell by index; null until a reply brings some.
    /// </summary>
    public string[]? add_goods;

    // A claim reply without a ranking row is asked for once more; a second such reply leaves the popup empty.
    private bool _claimedAgain;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        if (GetComponent<PopAnimCtrl>() is { } lobbyAnimation)
        {
            SceneObject.Destroy(lobbyAnimation);
        }

        gd.Set_Link(t, "spr_title/Label", out lb_title_name);
        gd.Set_Link(t, "left/spr_title/Label", out lb_endTier_title);
        gd.Set_Link(t, "left/rank/rank", out lb_ranking);
        gd.Set_Link(t, "left/rank/rank (1)", out lb_tier_name_and_score);
        gd.Set_Link(t, "left/spr_icon", out obj_main_scene_user_tier);
        gd.Set_Link(t, "left/PvpTierIcon", out SceneObject? tiers);
        trf_tier_icon = tiers?.Transform;
        gd.Set_Link(t, "right/tr_reward", out SceneObject? reward);
        trf_reward = reward?.Transform;
        gd.Set_Link(t, "right/light_box", out particle_reward);
        gd.Set_Link(t, "right/spr_title/Label", out lb_subTitle);
        gd.Set_Link(t, "Btn_OK/lb_name (1)", out lb_Btn_Ok);
        if (t.Find("Btn_OK")?.SceneObject.GetComponent<Engine.UI.Button>() is { } ok)
        {
            // Build already passes OnClick_Close for this button, so its handlers are cleared
            // first to keep one tap from running the method twice.
            ok.Clicked.Clear();
            gd.Set_OnClickEvent(this, ok, nameof(OnClick_Close));
        }

        UIText.SetKey(lb_title_name, "#convert_name_192");
        UIText.SetKey(lb_endTier_title, "#convert_name_193");
        UIText.SetKey(lb_subTitle, "#convert_name_205");
        UIText.SetKey(lb_Btn_Ok, "TXT_OK");
        particle_reward?.SceneObject.SetActive(false);
        obj_main_scene_user_tier?.SetActive(false);
        if (trf_tier_icon is not null)
        {
            // The container stays active and only its icons are hidden; otherwise a grade icon
            // switched on later would still be invisible.
            trf_tier_icon.SceneObject.SetActive(true);
            HideChildren(trf_tier_icon);
        }

        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Opens only when the flag is exactly 1; otherwise nothing is sent and nothing goes on the
    /// popup stack.
    /// </summary>
    public void OpenUI()
    {
        var pd = GX.pd;
        if (pd.pvp_season_reward_flag != 1)
        {
            return;
        }

        // Results of an earlier opening are dropped before the claim goes out, and each opening
        // gets its own single repeat.
        user_rankingInfo = null;
        add_goods = null;
        _claimedAgain = false;
        ResetData();
        // Cleared before the reply arrives, so another OpenUI call in the meantime returns at the
        // check above instead of claiming twice.
        pd.pvp_season_reward_flag = 0;
        SendClaim();
        Open(null);
    }

    /// <summary>
    /// Clears only what is on screen; the stored row and goods are reset by OpenUI.
    /// </summary>
    public void ResetData()
    {
        if (trf_tier_icon is not null)
        {
            HideChildren(trf_tier_icon);
        }

        UIText.Set(lb_tier_name_and_score, string.Empty);
        UIText.Set(lb_ranking, string.Empty);
        if (trf_reward is not null)
        {
            HideChildren(trf_reward);
        }
    }

    /// <summary>
    /// Handles the reply to the first claim and to the repeat alike, since SendClaim registers it
    /// for both.
    /// </summary>
    public void CallbackPvpSeasonReward(T_WEB_PVP_SEASON_REWARD RDATA)
    {
        // A null list and an empty one both give a null row.
        user_rankingInfo = RDATA.tbl_pvp_ranking_list is { Length: > 0 } rows ? rows[0] : null;
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        // Overwritten only when the reply carries goods, so those of a first reply without a
        // ranking row survive a repeat that brings none.
        if (RDATA.goods_data?.client_goods_data?.add_goods is { } goods)
        {
            add_goods = goods;
        }

        RefreshUI();
        if (particle_reward is { } light)
        {
            light.SceneObject.SetActive(true);
            light.Play();
        }
    }

    /// <summary>
    /// Draws nothing until a ranking row is there. With one, the tier is looked up from rank and
    /// score together, and without a matching tier the texts stay as ResetData left them.
    /// </summary>
    public override void RefreshUI()
    {
        if (user_rankingInfo is not { } row)
        {
            if (!_claimedAgain)
            {
                _claimedAgain = true;
                SendClaim();
            }

            return;
        }

        var gd = GX.gd;
        if (gd.GetPvpTierDB(row.pvp_ranking, row.pvp_score) is not { } tier)
        {
            return;
        }

        if (trf_tier_icon is not null)
        {
            GameData.SetUI_PvpTierGradeIcon(trf_tier_icon, tier.tier_grade);
        }

        UIText.Set(lb_ranking, string.Format(CultureInfo.InvariantCulture, UIText.Get("#convert_name_191"), row.pvp_ranking));
        // The score's placeholder is appended to the translated tier name before formatting: a
        // name reading "Gold" with score 1200 gives "Gold  1200".
        UIText.Set(lb_tier_name_and_score, string.Format(CultureInfo.InvariantCulture, UIText.Get(tier.tier_name) + "  {0}", row.pvp_score));
        if (trf_reward is null)
        {
            return;
        }

        for (int i = 0; i < trf_reward.ChildCount; i++)
        {
            var child = trf_reward.GetChild(i).SceneObject;
            // A cell shows only if it has an entry, carries a GenericItemSlot and the slot accepts
            // the entry. With two goods and six cells, cells 0 and 1 are filled and 2 to 5 are
            // hidden.
            child.SetActive(add_goods is not null && i < add_goods.Length && child.GetComponent<GenericItemSlot>() is { } slot && slot.SetSlotByAddGoods(add_goods[i]));
        }

        trf_reward.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>
    /// Leaves the popup open: closing waits for CallbackPvpGetPvpData. Taps during a running
    /// request are ignored, so the request is not sent twice.
    /// </summary>
    public override void OnClick_Close()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_pvp_get_pvp_data = CallbackPvpGetPvpData;
        ZIRizoVozoror.Instance.BHPvpGetPvpData();
    }

    /// <summary>
    /// The order matters: the new data is stored first, so that the main screen's refresh after
    /// closing reads it.
    /// </summary>
    public void CallbackPvpGetPvpData(T_WEB_PVP_GET_PVP_DATA RDATA)
    {
        GX.pd.SetPvpGetPvpData(RDATA);
        // Closing hides only the popup's own object, so the light is switched off here; left on,
        // it would be active again at the next opening, before any reply.
        particle_reward?.SceneObject.SetActive(false);
        Close();
        // The main screen behind shows the new season's standing.
        cUIManager?.RefreshUI();
    }

    /// <summary>
    /// The callback is set before the request is sent, so a reply has its handler waiting.
    /// </summary>
    private void SendClaim()
    {
        BHRecvManager.Instance.callback_pvp_season_reward = CallbackPvpSeasonReward;
        ZIRizoVozoror.Instance.BHPvpSeasonReward();
    }

    private static void HideChildren(Transform trf)
    {
        for (int i = 0; i < trf.ChildCount; i++)
        {
            trf.GetChild(i).SceneObject.SetActive(false);
        }
    }
}
