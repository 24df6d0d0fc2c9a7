/*
 * Fetches and shows the player at one rank. SetData stores the rank, and ResetData asks the server
 * for whoever holds it. The reply either hides the page or stores the player in cUserInfo and
 * redraws from it. A tap uses the same stored record, so it does nothing until a player has
 * arrived.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>A rank page of the notice board: the season's player at a rank, fetched at each opening of the main screen; a tap opens their profile.</summary>
public sealed partial class PVPSlotNotice_Rank : PvpSceneChild
{
    public AudioClip? snd_click;
    public Label? lb_titleName, lb_userName, lb_tierName, lb_userScore, lb_userWinCount;
    public Transform? trf_userTitle, trf_heroPos;
    public SpriteWidget? spr_tierIcon;
    public OtherUserInfo? cUserInfo;
    /// <summary>
    /// Rank to ask for, counted from 1; at 0 or below ResetData sends nothing.
    /// </summary>
    public int target_rank;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Info/lb_name", out lb_titleName);
        gd.Set_Link(t, "Name/lb_name", out lb_userName);
        gd.Set_Link(t, "Tier/lb_tierName", out lb_tierName);
        gd.Set_Link(t, "Score/lb_score", out lb_userScore);
        gd.Set_Link(t, "Win/lb_win", out lb_userWinCount);
        trf_userTitle = t.Find("Title");
        trf_heroPos = t.Find("pos_hero");
        gd.Set_Link(t, "Tier/spr_tierIcon", out spr_tierIcon);
        gd.Set_OnClickEvent(this, "BtnOpenUserInfo", nameof(OnClick_OpenUserInfo));
    }

    public void SetData(int rank)
    {
        // An earlier reply without a player may have hidden the page, so new data shows it again.
        SceneObject.SetActive(true);
        target_rank = rank;
    }

    public void ResetData()
    {
        if (target_rank <= 0)
        {
            return;
        }

        // The handler is in place before the request is sent.
        BHRecvManager.Instance.callback_pvp_other_user_info = CallbackPvpOtherUserInfo;
        ZIRizoVozoror.Instance.BHPvpPvpOtherUserInfo(target_rank);
    }

    public void CallbackPvpOtherUserInfo(T_WEB_PVP_OTHER_USER_INFO reply)
    {
        // The reply can come after the page has been destroyed, when its widgets must no longer be
        // touched.
        if (!IsAlive)
        {
            return;
        }

        // A player without a ranking row has nothing this page shows: hidden, as without a player.
        if (reply.other_user_info is not { tbl_pvp_ranking_list.Length: > 0 } info)
        {
            // Clearing the record also keeps a tap from opening the previous player's profile.
            cUserInfo = null;
            SceneObject.SetActive(false);
            return;
        }

        // Undoes the hiding left by an earlier empty reply.
        SceneObject.SetActive(true);
        cUserInfo = new OtherUserInfo(info, true);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (cUserInfo?.pvpRankingInfo is not { } row)
        {
            return;
        }

        var gd = GX.gd;
        UIText.Set(lb_titleName, GameData.FormatText(UIText.Get("#convert_name_182"), row.pvp_ranking));
        gd.RefreshUI_UserTitle(trf_userTitle, row.user_title);
        UIText.Set(lb_userName, row.hero_name ?? string.Empty);
        // The tier follows from place and score together; if none matches, icon and tier name are
        // left unchanged.
        if (gd.GetPvpTierDB(row.pvp_ranking, row.pvp_score) is { } tier)
        {
            UiKit.SetSprite(spr_tierIcon, tier.icon_id);
            UIText.SetKey(lb_tierName, tier.tier_name);
        }

        UIText.Set(lb_userScore, row.pvp_score.ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_userWinCount, row.win_count.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick_OpenUserInfo()
    {
        // The click sound comes after this check, so an ignored tap is silent.
        if (cUserInfo?.pvpRankingInfo is not { } row || GX.gd.IsConnecting())
        {
            return;
        }

        if (snd_click is not null)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_click, GX.pd.sfxVolume);
        }

        // Only the user's index is passed on, not the record held here.
        cUIManager?.OpenOtherUserInfo(row.user_index);
    }
}
