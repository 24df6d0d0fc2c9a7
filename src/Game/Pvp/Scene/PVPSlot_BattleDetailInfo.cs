/*
 * Shows one fight in a reusable list row and fetches the opponent's profile on a tap. The list
 * calls UpdateData, which passes the row and its index to action_onUpdate; SetData then stores a
 * fight and RefreshUI draws it, in that order. A tap goes through OnClick_OpenUserInfo to the
 * server, and the reply reaches action_openUserInfo by way of CallbackAccountOtherUserInfo. Both
 * actions have to be set by the owner, or the row stays silent.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Pvp.Scene;

/// <summary>
/// One fight of a series in the detail list: the outcome, the opponent's tier, portrait, names and
/// score, and the player's own score change. A tap asks the server for the opponent's profile and
/// hands it to the list.
/// </summary>
public sealed partial class PVPSlot_BattleDetailInfo : UIReuseScrollViewCell
{
    public SceneObject? obj_win;
    public SceneObject? obj_lose;
    public SpriteWidget? spr_tierIcon;
    public Label? lb_tierName;
    public SpriteWidget? spr_portrait;
    /// <summary>
    /// The frame around the portrait, not part of the built layout: CreatePortraitEdge returns it,
    /// and it is handed back on the next refresh.
    /// </summary>
    public SceneObject? obj_edge;
    public Grid? grid_name;
    public Label? lb_heroName;
    public Label? lb_guildName;
    public Label? lb_score;
    public Label? lb_playerChangeScore;
    public Label? lb_language_win;
    public Label? lb_language_lose;
    public AudioClip? snd_openInfo;
    public PvpBattleResultInfo? cPvpBattleResultInfo;
    public PvpTierDB? cPvpTierDB;
    public Action<PVPSlot_BattleDetailInfo, int>? action_onUpdate;
    public Action<OtherUserInfo>? action_openUserInfo;

    public void SetAction_OnUpdate(Action<PVPSlot_BattleDetailInfo, int>? action) => action_onUpdate = action;

    public void SetAction_OpenUserInfo(Action<OtherUserInfo>? action) => action_openUserInfo = action;

    /// <summary>
    /// The row does not look up its own data; the action gets the index and is left to supply the
    /// fight.
    /// </summary>
    public override void UpdateData(IReuseCellData CellData) => action_onUpdate?.Invoke(this, CellData.Index);

    /// <summary>
    /// Only stores the fight and works out the opponent's tier from rank and score; nothing changes
    /// on screen until RefreshUI. Without an opponent the tier is null.
    /// </summary>
    public void SetData(PvpBattleResultInfo? result_info)
    {
        cPvpBattleResultInfo = result_info;
        var opponent = result_info?.pvpRankingInfo;
        cPvpTierDB = opponent is null ? null : GX.gd.GetPvpTierDB(opponent.pvp_ranking, opponent.pvp_score);
    }

    public void RefreshUI()
    {
        if (cPvpBattleResultInfo is not { } fight)
        {
            return;
        }

        var gd = GX.gd;
        // Both markers are set every time, because a reused row may still show the outcome of
        // another fight.
        obj_win?.SetActive(fight.winFlag);
        obj_lose?.SetActive(!fight.winFlag);
        UIText.SetKey(fight.winFlag ? lb_language_win : lb_language_lose, fight.winFlag ? "TXT_WIN" : "TXT_LOSE");
        UiKit.SetSprite(spr_tierIcon, cPvpTierDB?.icon_id);
        UIText.Set(lb_tierName, cPvpTierDB is { } tier ? UIText.Get(tier.tier_name) : string.Empty);

        var opponent = fight.pvpRankingInfo;
        gd.SetUIPortrait_AtlasAndSpriteName(spr_portrait, opponent?.user_portrait);
        obj_edge = gd.CreatePortraitEdge(opponent?.portrait_edge, spr_portrait?.Transform, System.Numerics.Vector3.One, obj_edge);
        UIText.Set(lb_heroName, opponent?.hero_name ?? string.Empty);
        bool guild = !string.IsNullOrEmpty(opponent?.guild_name);
        // The guild label is switched on or off before the grid is repositioned, so the names are
        // laid out for the current opponent.
        lb_guildName?.SceneObject.SetActive(guild);
        if (guild)
        {
            UIText.Set(lb_guildName, opponent!.guild_name!);
        }

        grid_name?.Reposition();
        // A fight without opponent data shows a score of 0 and an empty name.
        UIText.Set(lb_score, (opponent?.pvp_score ?? 0).ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_playerChangeScore, GameData.GetChangeScore(fight.beforeScore, fight.afterScore));
    }

    /// <summary>
    /// Does nothing for a row without a fight or while another request is running.
    /// </summary>
    public void OnClick_OpenUserInfo()
    {
        if (cPvpBattleResultInfo is not { } fight || GX.gd.IsConnecting())
        {
            return;
        }

        GX.pd.PlaySound(snd_openInfo);
        // Assigned, not added: the shared receiver holds one handler, so the reply goes to the row
        // tapped last.
        BHRecvManager.Instance.callback_account_other_user_info = CallbackAccountOtherUserInfo;
        ZIRizoVozoror.Instance.BHAccountOtherUserInfo(fight.pvpRankingInfo?.user_index ?? 0, string.Empty);
    }

    /// <summary>
    /// The profile is made from the reply alone, not from the row's current fight, so a row reused
    /// while waiting still hands over the player asked for.
    /// </summary>
    public void CallbackAccountOtherUserInfo(T_WEB_ACCOUNT_OTHER_USER_INFO RDATA)
    {
        if (action_openUserInfo is not null)
        {
            action_openUserInfo(new OtherUserInfo(RDATA, isTypePvp: true));
        }
    }
}
