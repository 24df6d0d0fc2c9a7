using Game.Lobby;

namespace Game.Battle.Flow;

/// <summary>A dungeon: one boss wave under the limit timer; its clear enters again while re-entries are left and payable.</summary>
public class GameStat_Dungeon : GameStat
{
    public GameStat_Dungeon(GameManager gm)
        : base(gm)
    {
    }

    protected override void SendEnter(string zone_id, Action<EnterReply> onReply)
    {
        Recv.callback_zone_enter_dungeon = r => onReply(new EnterReply(r.tbl_user_zone_list, r.goods_data, r.guild_buff_list));
        Send.BHZoneEnterDungeon(zone_id);
    }

    protected override void SendClearRequest(string zone_id, int nClear, int nClearWaveCount, Action<ClearReply> onReply)
    {
        Recv.callback_zone_clear_dungeon = r => onReply(new ClearReply(r.tbl_user_zone_list, r.goods_data, r.tbl_server_event_add_goods_list));
        Send.BHZoneClearDungeon(zone_id, nClear, nClearWaveCount);
    }

    /// <summary>Zone rows, goods, guild buffs and emptied pools, the stage-start zoom armed, then the run.</summary>
    protected override void OnEnterReply(EnterReply reply)
    {
        TakeEnterWithGoods(reply);
        gm.cBattleMgrCamera?.SetFirstScene();
        gm.ResetGame();
    }

    protected override void SaveZoneInPlay(string zone_id) => GX.gd.SetSavePlayingZone_NomalDungeon(zone_id);

    protected override E_ZoneResultButtonType ClearDefault() =>
        CanEnterAgain(GX.gd.zoneContinueEnteringCount_Dungeon) ? E_ZoneResultButtonType.CURRENT : E_ZoneResultButtonType.EXIT;

    protected override E_ZoneResultButtonType DefeatDefault() => E_ZoneResultButtonType.EXIT;
}
