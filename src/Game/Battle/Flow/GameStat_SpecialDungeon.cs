namespace Game.Battle.Flow;

/// <summary>
/// A ranking dungeon: a dungeon with its own commands; entered free when the account holds the goods of
/// the free entry, and not entered at all once the season is over (the player goes to the lobby).
/// </summary>
public sealed class GameStat_SpecialDungeon : GameStat_Dungeon
{
    /// <summary>The tuning row of the goods that make an entry free.</summary>
    public const int FreeEntryGoodsRow = 218;

    public GameStat_SpecialDungeon(GameManager gm)
        : base(gm)
    {
    }

    public override void EnterZone()
    {
        var pd = GX.pd;
        if (pd.GetRankingDungeonSeasonRemainTime() < 1)
        {
            gm.GoMain();
            return;
        }

        int isFree = pd.GetOwnMoney(GX.gd.GetGlobalDB(FreeEntryGoodsRow)) > 0 ? 1 : 0;
        Recv.callback_zone_enter_ranking_dungeon = r => OnEnterReply(new EnterReply(r.tbl_user_zone_list, r.goods_data, r.guild_buff_list));
        Send.BHZoneEnterRankingDungeon(CurrentZone, isFree);
    }

    protected override void SendClearRequest(string zone_id, int nClear, int nClearWaveCount, Action<ClearReply> onReply)
    {
        Recv.callback_zone_clear_ranking_dungeon = r => onReply(new ClearReply(r.tbl_user_zone_list, r.goods_data, r.tbl_server_event_add_goods_list));
        Send.BHZoneClearRankingDungeon(zone_id, nClear, nClearWaveCount);
    }

    protected override void SaveZoneInPlay(string zone_id) => GX.gd.SetSavePlayingZone_SpecialDungeon(zone_id);
}
