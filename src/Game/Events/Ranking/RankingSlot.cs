using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events.Ranking;

/// <summary>One row of a total ranking: rank and its frame, portrait, flag, name, guild, and the clear or the PVP score with its tier.</summary>
public sealed partial class RankingSlot : UIReuseScrollViewCell
{
    public Label? txt_hero_name, txt_clear_score, txt_ranknumber, lb_guild_name, lb_PvpTier;
    public SpriteWidget? spr_icon, spr_nation, spr_PvpTier;
    public SceneObject? obj_pvpTier;

    /// <summary>Its children are the rank frames, one shown by name.</summary>
    public Transform? trf_edge;

    public PopBase? cPopParent;
    public T_WEB_DUNGEON_RANKING? m_tDungeonRankingData;
    public T_WEB_ABYSS_TOWER_RANKING? m_tAbyssRankingData;
    public T_WEB_PVP_RANKING_LIST? m_tPvPRankingData;

    /// <summary>Which of the three records the row shows, by <see cref="PopRanking.TapType"/>; exactly one is set.</summary>
    public readonly bool[] TapType = new bool[3];

    public Action<RankingSlot, int>? action_on_update;

    public void SetActionOnUpdate(Action<RankingSlot, int>? callback) => action_on_update = callback;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(PopRanking parent, T_WEB_DUNGEON_RANKING row)
    {
        Keep(parent, PopRanking.TapType.Tap_Dungeon);
        m_tDungeonRankingData = row;
        Draw(row.dungeon_ranking, GetClearLevelAndTime(row.dungeon_clear_time, row.dungeon_level), -1, row.hero_name, row.user_portrait, row.country, row.guild_name);
    }

    public void SetData(PopRanking parent, T_WEB_ABYSS_TOWER_RANKING row)
    {
        Keep(parent, PopRanking.TapType.Tap_Abyss);
        m_tAbyssRankingData = row;
        Draw(row.abyss_ranking, GetClearLevelAndTime(row.abyss_clear_time, row.abyss_floor), -1, row.hero_name, row.user_portrait, row.country, row.guild_name);
    }

    public void SetData(PopRanking parent, T_WEB_PVP_RANKING_LIST row)
    {
        Keep(parent, PopRanking.TapType.Tap_PVP);
        m_tPvPRankingData = row;
        Draw(row.pvp_ranking, row.pvp_score.ToString(CultureInfo.InvariantCulture), row.pvp_tier_id, row.hero_name, row.user_portrait, row.country, row.guild_name);
    }

    /// <summary>The level as the rest of the game writes it ("Lv.3") and, under it, the clear time as minutes and seconds; "-" for a time that is not a number.</summary>
    public static string GetClearLevelAndTime(string? clear_time, int clear_level)
    {
        if (!double.TryParse(clear_time, NumberStyles.Float, CultureInfo.InvariantCulture, out double t) || !double.IsFinite(t))
        {
            return "-";
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}\n{1:00}:{2:00}", UIText.Level(clear_level), Math.Truncate(t / 60), Math.Truncate(t % 60));
    }

    /// <summary>The frame of a rank, from the dungeon reward rows 1 to 4 (an open-ended row frames nothing); null for none.</summary>
    public static string? GetEdgeName(int rank)
    {
        for (int id = 1; id <= 4; id++)
        {
            if (GX.gd.GetRankingRewardDB(id) is { } row && row.rank_min <= rank && rank <= row.rank_max)
            {
                return row.edge_name;
            }
        }

        return null;
    }

    public void RefreshUI_Edge(string? edge_name) => ShowEdge(trf_edge, edge_name);

    /// <summary>Shows exactly the frames named so; none without a name.</summary>
    internal static void ShowEdge(Transform? edges, string? edge_name)
    {
        for (int i = 0; edges is not null && i < edges.ChildCount; i++)
        {
            var child = edges.GetChild(i).SceneObject;
            child.SetActive(edge_name is not null && child.Name == edge_name);
        }
    }

    public void RefreshUI_Ranking(int rank) =>
        UIText.Set(txt_ranknumber, rank < 1 ? "-" : rank.ToString(CultureInfo.InvariantCulture));

    public void RefreshUI_PvpTier(int tier_id)
    {
        obj_pvpTier?.SetActive(false);
        if (tier_id >= 0 && GX.gd.GetPvpTierDB(tier_id) is { } tier)
        {
            obj_pvpTier?.SetActive(true);
            UiKit.SetSprite(spr_PvpTier, tier.icon_id);
            UIText.SetKey(lb_PvpTier, tier.tier_name);
        }
    }

    /// <summary>The row's player, fetched and shown in the ranked hero popup; the PVP tab's rows show the PVP set.</summary>
    public void OnClickInfo()
    {
        long index = TapType[(int)PopRanking.TapType.Tap_PVP] ? m_tPvPRankingData?.user_index ?? 0
            : TapType[(int)PopRanking.TapType.Tap_Abyss] ? m_tAbyssRankingData?.user_index ?? 0
            : m_tDungeonRankingData?.user_index ?? 0;
        BHRecvManager.Instance.callback_account_other_user_info = CallbackOtherInfo;
        ZIRizoVozoror.Instance.BHAccountOtherUserInfo(index, string.Empty);
    }

    public void CallbackOtherInfo(T_WEB_ACCOUNT_OTHER_USER_INFO reply) =>
        (GX.gd.GetMainSceneComponent() as Game.Lobby.MainScene)?.pop?.cPopRankHeroInfo?.Show(reply, TapType[(int)PopRanking.TapType.Tap_PVP]);

    private void Keep(PopRanking parent, PopRanking.TapType tab)
    {
        cPopParent = parent;
        Array.Clear(TapType);
        TapType[(int)tab] = true;
    }

    private void Draw(int rank, string score, int tier, string? name, string? portrait, string? country, string? guild)
    {
        var gd = GX.gd;
        RefreshUI_Edge(GetEdgeName(rank));
        UIText.Set(txt_clear_score, score);
        UIText.Set(txt_hero_name, name ?? string.Empty);
        RefreshUI_PvpTier(tier);
        RefreshUI_Ranking(rank);
        string nation = country ?? string.Empty;
        UiKit.SetSprite(spr_nation, nation.ToLowerInvariant());
        UiKit.SetActive(spr_nation, gd.dicNationDB.ContainsKey(nation));
        gd.SetUIPortrait_AtlasAndSpriteName(spr_icon, portrait);
        UIText.Set(lb_guild_name, guild ?? string.Empty);
    }
}
