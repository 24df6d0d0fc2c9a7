using Engine.Hosting;
using Game.Net.Records;

namespace Game.Account;

// The PVP season and the two sides of a fight, the damage-label option kept on the device, the
// boss count and the identity and goods-name tests the lobby and item cells ask.
public sealed partial class PersistData
{
    public const string DamageLabelSettingKey = "damageLabelOption";
    public const int BossKilledInfo = 3;

    public T_WEB_PVP_RANKING_LIST? pvpRankingInfo { get; set; }
    public OtherUserInfo? pvp_playerInfo { get; set; }
    public OtherUserInfo? pvp_opponentInfo { get; set; }

    /// <summary>The records of the current PVP series; emptied when the PVP scene starts, a series starts or the scene is left.</summary>
    public Game.Pvp.PvpContinueBattleInfo pvpContinueBattleInfo { get; } = new();

    public E_DamageLabelOption DamagelabelOption { get; private set; }

    /// <summary>Takes the PVP data reply: its goods delta, the season's end and flags, and the player's own ranking row.</summary>
    public void SetPvpGetPvpData(T_WEB_PVP_GET_PVP_DATA? data)
    {
        if (data is null)
        {
            return;
        }

        ApplyPvpGoodsData(data.goods_data);
        pvp_season_end_time = data.season_end_timestamp;
        pvp_season_reward_flag = data.season_reward_flag;
        pvp_tier_reward_flag = data.tier_reward_flag;
        pvpRankingInfo = data.tbl_pvp_ranking_list is { Length: > 0 } list ? list[0] : null;
    }

    // The goods delta goes through the account's one goods step, which lives with the reply setters.
    partial void ApplyPvpGoodsData(T_WEB_GOODS_DATA? goods_data);

    public void SetPlayerInfo(T_WEB_OTHER_USER_TOTAL_INFO? RDATA) => pvp_playerInfo = PvpSide(RDATA);

    public void SetOpponentInfo(T_WEB_OTHER_USER_TOTAL_INFO? RDATA) => pvp_opponentInfo = PvpSide(RDATA);

    private static OtherUserInfo? PvpSide(T_WEB_OTHER_USER_TOTAL_INFO? RDATA) => RDATA is null ? null : new OtherUserInfo(RDATA, isTypePvp: true);

    public void AddGamePlayInfo_bossKilledCount() => gamePlayInfo[BossKilledInfo]++;

    /// <summary>Loads the stored option; a value out of range is read as the last option, a negative one as the first.</summary>
    public E_DamageLabelOption GetDamageLabelOption()
    {
        int stored = World.CurrentOrNull?.Settings?.GetInt(DamageLabelSettingKey, 0) ?? 0;
        DamagelabelOption = (E_DamageLabelOption)Math.Clamp(stored, 0, (int)E_DamageLabelOption.LEN - 1);
        return DamagelabelOption;
    }

    public void SetDamageLabelOption(E_DamageLabelOption option)
    {
        DamagelabelOption = option;
        if (World.CurrentOrNull?.Settings is { } settings)
        {
            settings.SetInt(DamageLabelSettingKey, (int)option);
            settings.Save();
        }
    }

    public bool IsNoHeroName() => string.IsNullOrEmpty(heroName);

    /// <summary>No kingdom chosen yet; a hero still named with the server's placeholder "~" counts as none too.</summary>
    public bool IsNoNation() => string.IsNullOrEmpty(herokingdom) || heroName?.Contains('~', StringComparison.Ordinal) == true;

    public bool IsGoodUserItem(string? value) => value?.StartsWith("user_item", StringComparison.Ordinal) == true;

    public bool IsGoodCollection(string? value) => value?.EndsWith("_collection", StringComparison.Ordinal) == true;
}
