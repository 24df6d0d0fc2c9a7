/*
 * Fills one reusable row of a ranking list. The scroll view calls UpdateData with a cell index,
 * and the row only passes itself and that index to action_on_update, so it keeps its old content
 * until SetData is called with a record. SetData stores the record, resolves its tier, and then
 * either hides the row or draws it through RefreshUI. A tap runs OnClick_UserInfo, which requests
 * the player's profile and hands the result to action_open_userInfo.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Pvp.Screens;

/// <summary>One player of a ranking page: tier, place, portrait in its frame, name, guild and score; a tap fetches the profile.</summary>
public sealed partial class PVPSlot_Ranking_User : UIReuseScrollViewCell
{
    public SpriteWidget? spr_tierIcon;
    public Label? lb_tierName, lb_ranking;
    public SpriteWidget? spr_icon;
    public Grid? grid_name;
    public Label? lb_userName, lb_guildName, lb_score;
    public T_WEB_PVP_RANKING_LIST? cRankingData;
    public PvpTierDB? cPvpTierDB;
    /// <summary>
    /// Taken off the overall rank to give the place shown: with a base of 100, a player ranked 103
    /// shows 3.
    /// </summary>
    public int idx_other_tier_base_ranking;
    public SceneObject? obj_edge;
    public Action<PVPSlot_Ranking_User, int>? action_on_update;
    public Action<OtherUserInfo>? action_open_userInfo;

    public void SetAction_OnUpdate(Action<PVPSlot_Ranking_User, int>? action) => action_on_update = action;

    public void SetAction_Open_UserInfo(Action<OtherUserInfo>? action) => action_open_userInfo = action;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(T_WEB_PVP_RANKING_LIST? row, int base_tier_ranking)
    {
        cRankingData = row;
        idx_other_tier_base_ranking = base_tier_ranking;
        // The tier depends on both rank and score; when none is found the row is hidden, as it is
        // for a null record.
        cPvpTierDB = row is null ? null : GX.gd.GetPvpTierDB(row.pvp_ranking, row.pvp_score);
        if (row is null || cPvpTierDB is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (cRankingData is not { } row || cPvpTierDB is not { } tier)
        {
            return;
        }

        var gd = GX.gd;
        UiKit.SetSprite(spr_tierIcon, tier.icon_id);
        UIText.SetKey(lb_tierName, tier.tier_name);
        UIText.Set(lb_ranking, GameData.FormatText(UIText.Get("#convert_name_191"), row.pvp_ranking - idx_other_tier_base_ranking));
        gd.SetUIPortrait_AtlasAndSpriteName(spr_icon, row.user_portrait);
        // The held edge goes in and the returned one replaces it, so obj_edge has to survive from
        // one refresh to the next while the cell is reused for other players.
        obj_edge = gd.CreatePortraitEdge(row.portrait_edge, spr_icon?.Transform, Vector3.One, obj_edge);
        UIText.Set(lb_userName, row.hero_name ?? string.Empty);
        bool guild = !string.IsNullOrEmpty(row.guild_name);
        // Switched before grid_name is repositioned, so the layout runs with the guild label's
        // final visibility.
        lb_guildName?.SceneObject.SetActive(guild);
        UIText.Set(lb_guildName, guild ? row.guild_name! : string.Empty);
        grid_name?.Reposition();
        UIText.Set(lb_score, row.pvp_score.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick_UserInfo()
    {
        if (cRankingData is not { } row || GX.gd.IsConnecting())
        {
            return;
        }

        // The user index is read at the tap, but action_open_userInfo only when the answer
        // arrives, so a handler set in between is the one called.
        PVPPopOtherUserInfo.Request(row.user_index, info => action_open_userInfo?.Invoke(info));
    }
}
