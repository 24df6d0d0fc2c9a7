using Game.Account;
using Game.Startup;
using Game.Net.Records;

namespace Game.Net;

// Enter and clear replies of the zone commands: they start or close the account's zone run and
// its play state before the screen's callback sees them, so a reply nobody waits for still counts.
public sealed partial class BHRecvManager
{
    [ReplyHandler(3602)]
    public void BHZoneEnterZone(string strJson) =>
        Handle(ZIRizoVozoror.ZoneEnterZone, strJson, r => EnterRun(r.tbl_user_zone_list));

    [ReplyHandler(3604)]
    public void BHZoneEnterAbyss(string strJson) =>
        Handle(ZIRizoVozoror.ZoneEnterAbyss, strJson, r =>
        {
            EnterRun(r.tbl_user_zone_list);
            GX.gd.zoneContinueEnteringCount_Abyss--;
        });

    [ReplyHandler(3606)]
    public void BHZoneEnterDungeon(string strJson) =>
        Handle(ZIRizoVozoror.ZoneEnterDungeon, strJson, r =>
        {
            EnterRun(r.tbl_user_zone_list);
            GX.gd.zoneContinueEnteringCount_Dungeon--;
        });

    [ReplyHandler(3612)]
    public void BHZoneEnterRankingDungeon(string strJson) =>
        Handle(ZIRizoVozoror.ZoneEnterRankingDungeon, strJson, r =>
        {
            EnterRun(r.tbl_user_zone_list);
            GX.gd.zoneContinueEnteringCount_Dungeon--;
        });

    /// <summary>A revived dungeon run goes on in the same play state.</summary>
    [ReplyHandler(3608)]
    public void BHZoneDungeonRevive(string strJson) =>
        Handle(ZIRizoVozoror.ZoneDungeonRevive, strJson, r =>
        {
            GX.gd.zoneContinueEnteringCount_Dungeon = 0;
            ZIRizoVozoror.ZoneRun.InitEnterZone(r.tbl_user_zone_list);
        });

    [ReplyHandler(3603)]
    public void BHZoneClearZone(string strJson) => Handle(ZIRizoVozoror.ZoneClearZone, strJson, _ => ClearRun());

    [ReplyHandler(3605)]
    public void BHZoneClearAbyss(string strJson) => Handle(ZIRizoVozoror.ZoneClearAbyss, strJson, _ => ClearRun());

    [ReplyHandler(3607)]
    public void BHZoneClearDungeon(string strJson) => Handle(ZIRizoVozoror.ZoneClearDungeon, strJson, _ => ClearRun());

    [ReplyHandler(3613)]
    public void BHZoneClearRankingDungeon(string strJson) => Handle(ZIRizoVozoror.ZoneClearRankingDungeon, strJson, _ => ClearRun());

    private static void EnterRun(T_WEB_USER_ZONE[]? rows)
    {
        GX.pd.e_ZonePlay = E_ZonePlay.PLAY_ZONE;
        ZIRizoVozoror.ZoneRun.InitEnterZone(rows);
    }

    private static void ClearRun()
    {
        GX.pd.e_ZonePlay = E_ZonePlay.RECV_CLEAR;
        ZIRizoVozoror.ZoneRun.ClearZone();
    }
}
