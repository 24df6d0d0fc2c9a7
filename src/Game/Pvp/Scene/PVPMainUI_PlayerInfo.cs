/*
 * Fills the player card from the player's own ranking record in GX.pd. InitLink finds the widgets
 * first; RefreshUI then looks up the current and next tier, keeps them in two fields, and writes
 * the texts, icons and progress bar from them. A missing record or tier is a normal state here:
 * numbers fall back to 0 and the tier parts are hidden. The loadout buttons all go through one
 * click handler to the popup manager.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// The main screen's player card: title, name, tier, rank, score, wins, the progress to the next tier
/// and the three loadout buttons. A rank and score that no tier row holds show the name, rank, score
/// and wins without a tier or a next tier.
/// </summary>
public sealed partial class PVPMainUI_PlayerInfo : PvpSceneChild
{
    public Transform? trf_title;
    public Label? lb_heroName;
    public SpriteWidget? spr_tierIcon;
    public Label? lb_tierName;
    public Label? lb_rank;
    public Label? lb_score;
    public Label? lb_winCount;
    public SceneObject? obj_relativeRank;
    public SpriteWidget? spr_relativeRank_fg;
    public Label? lb_relativeRank_name;
    public Label? lb_relativeRank_remainCount;
    public SpriteWidget? spr_relativeRank_tierIcon;
    public Label? lb_relativeRank_tierName;
    public Transform? trf_heroPos;
    public Label? lb_language_popEquip;
    public Label? lb_language_popFriend;
    public Label? lb_language_popSkill;
    /// <summary>
    /// Both tiers are a cache written only by Refresh_Data; the player and next-tier refreshes read
    /// them and don't look them up again.
    /// </summary>
    public PvpTierDB? cPvpTierDB_current;
    public PvpTierDB? cPvpTierDB_next;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        // Linked as a scene object and then reduced to its transform; a missing object leaves the
        // field null.
        gd.Set_Link(t, "Hero/Title", out SceneObject? title);
        trf_title = title?.Transform;
        gd.Set_Link(t, "Hero/Name/lb_heroName", out lb_heroName);
        gd.Set_Link(t, "Tier/spr_tier_icon", out spr_tierIcon);
        gd.Set_Link(t, "Tier/lb_tier_name", out lb_tierName);
        gd.Set_Link(t, "Info/Rank/lb_rank", out lb_rank);
        gd.Set_Link(t, "Info/Score/lb_score", out lb_score);
        gd.Set_Link(t, "Info/Win/lb_win", out lb_winCount);
        gd.Set_Link(t, "RelativeInfo", out obj_relativeRank);
        gd.Set_Link(t, "RelativeInfo/Slider/spr_fg", out spr_relativeRank_fg);
        gd.Set_Link(t, "RelativeInfo/lb_relativeName", out lb_relativeRank_name);
        gd.Set_Link(t, "RelativeInfo/lb_count", out lb_relativeRank_remainCount);
        gd.Set_Link(t, "RelativeInfo/Icon/spr_tierIcon", out spr_relativeRank_tierIcon);
        gd.Set_Link(t, "RelativeInfo/Icon/lb_tierName", out lb_relativeRank_tierName);
        gd.Set_Link(t, "Hero/pos_hero", out SceneObject? heroPos);
        trf_heroPos = heroPos?.Transform;
        gd.Set_Link(t, "PvpSetting/BtnEquip/lb_name", out lb_language_popEquip);
        gd.Set_Link(t, "PvpSetting/BtnFriend/lb_name", out lb_language_popFriend);
        gd.Set_Link(t, "PvpSetting/BtnSkill/lb_name", out lb_language_popSkill);
        // The kind passed here comes back as OnClick_Pop's argument, which is how one handler
        // tells the three buttons apart.
        gd.Set_OnClickEvent(this, "PvpSetting/BtnEquip", nameof(OnClick_Pop), E_PVP_POP.EQUIP, typeof(E_PVP_POP));
        gd.Set_OnClickEvent(this, "PvpSetting/BtnFriend", nameof(OnClick_Pop), E_PVP_POP.FRIEND, typeof(E_PVP_POP));
        gd.Set_OnClickEvent(this, "PvpSetting/BtnSkill", nameof(OnClick_Pop), E_PVP_POP.SKILL, typeof(E_PVP_POP));
    }

    public void RefreshUI()
    {
        // Has to come first: the later steps draw from the cached tiers and would otherwise show
        // those of the previous refresh.
        Refresh_Data();
        RefreshUI_Language();
        RefreshUI_Player();
        RefreshUI_RelativeRank();
    }

    public void Refresh_Data()
    {
        var own = GX.pd.pvpRankingInfo;
        cPvpTierDB_current = own is null ? null : GX.gd.GetPvpTierDB(own.pvp_ranking, own.pvp_score);
        // The next tier is found from the current one's id, so without a current tier there is no
        // next one either, and the progress block hides.
        cPvpTierDB_next = cPvpTierDB_current is { } current ? GX.gd.GetNextPvpTierDB(current.tier_id) : null;
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_language_popEquip, "#ui_common_008");
        UIText.SetKey(lb_language_popFriend, "#open_contents_name_004");
        UIText.SetKey(lb_language_popSkill, "#ui_skill_001");
    }

    public void RefreshUI_Player()
    {
        var pd = GX.pd;
        var gd = GX.gd;
        RefreshUI_PlayerTitle();
        var own = pd.pvpRankingInfo;
        // The ranking record's name wins, then the player's own name. Only null falls through; an
        // empty name in the record is shown as it is.
        UIText.Set(lb_heroName, own?.hero_name ?? pd.heroName ?? string.Empty);
        var tier = cPvpTierDB_current;
        // Icon and name are switched on again as well as off, so a card refreshed without a tier
        // recovers once one is found.
        spr_tierIcon?.SceneObject.SetActive(tier is not null);
        lb_tierName?.SceneObject.SetActive(tier is not null);
        if (tier is not null)
        {
            UiKit.SetSprite(spr_tierIcon, tier.icon_id);
            UIText.SetKey(lb_tierName, tier.tier_name);
        }

        // Runs without a tier too: the rank text then gets a null tier, and with no record both
        // rankings are 0.
        UIText.Set(lb_rank, gd.GetPvpRankText(tier, own?.pvp_ranking ?? 0, own?.other_tier_base_ranking ?? 0));
        UIText.Set(lb_score, (own?.pvp_score ?? 0).ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_winCount, (own?.win_count ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void RefreshUI_PlayerTitle() => GX.gd.RefreshUI_UserTitle(trf_title, GX.pd.user_title);

    public void RefreshUI_RelativeRank()
    {
        var own = GX.pd.pvpRankingInfo;
        var current = cPvpTierDB_current;
        var next = cPvpTierDB_next;
        // Four cases hide the whole block: no record, no current tier, no next tier, or rank 1,
        // which hides it even when a next tier was found. Past this check all three values are
        // non-null.
        if (own is null || current is null || next is null || own.pvp_ranking == 1)
        {
            obj_relativeRank?.SetActive(false);
            return;
        }

        obj_relativeRank?.SetActive(true);
        UIText.SetKey(lb_relativeRank_name, GameData.NextTierCaption);
        UiKit.SetSprite(spr_relativeRank_tierIcon, next.icon_id);
        UIText.SetKey(lb_relativeRank_tierName, next.tier_name);
        UIText.Set(lb_relativeRank_remainCount, GX.gd.GetPvpNextTierCount(own.pvp_ranking, own.pvp_score, current, next));
        // The bar uses the same four inputs as the remaining count above, so text and fill
        // describe the same step between tiers.
        if (spr_relativeRank_fg is not null)
        {
            spr_relativeRank_fg.FillAmount = GX.gd.GetPvpNextTierProgress(own.pvp_ranking, own.pvp_score, current, next).Fill;
        }
    }

    public void OnClick_Pop(E_PVP_POP kind) => cUIManager?.OpenPop(kind);

    /// <summary>
    /// PVPMainUI switches this object off while the friend or skill screen is open and on again
    /// afterwards.
    /// </summary>
    public Transform? GetHeroPos() => trf_heroPos;
}
