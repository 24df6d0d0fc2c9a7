/*
 * Applies zone replies to shared account state: each handler gives Handle its command, the reply
 * text and a step to run on the read record. Enter steps go through EnterRun and clear steps
 * through ClearRun, which set GX.pd.e_ZonePlay and update ZoneRun together. Revive bypasses both
 * and only reloads the run. Abyss and dungeon entries also adjust the continue counters in GX.gd.
 */
using Game.Account;
using Game.Startup;
using Game.Net.Records;

namespace Game.Net;

// Enter and clear replies of the zone commands: they start or close the account's zone run and
// its play state before the screen's callback sees them, so a reply nobody waits for still counts.
public sealed partial class BHRecvManager
{
    [ReplyHandler(nameof(ZIRizoVozoror.ZoneEnterZone))]
    public void BHZoneEnterZone(string strJson) =>
        Handle(ZIRizoVozoror.ZoneEnterZone, strJson, r => EnterRun(r.tbl_user_zone_list));

    [ReplyHandler(nameof(ZIRizoVozoror.ZoneEnterAbyss))]
    public void BHZoneEnterAbyss(string strJson) =>
        Handle(ZIRizoVozoror.ZoneEnterAbyss, strJson, r =>
        {
            EnterRun(r.tbl_user_zone_list);
            // Lowered once per enter reply, after the run is set up: 3 becomes 2.
            GX.gd.zoneContinueEnteringCount_Abyss--;
        });

    [ReplyHandler(nameof(ZIRizoVozoror.ZoneEnterDungeon))]
    public void BHZoneEnterDungeon(string strJson) =>
        Handle(ZIRizoVozoror.ZoneEnterDungeon, strJson, r =>
        {
            EnterRun(r.tbl_user_zone_list);
            GX.gd.zoneContinueEnteringCount_Dungeon--;
        });

    [ReplyHandler(nameof(ZIRizoVozoror.ZoneEnterRankingDungeon))]
    public void BHZoneEnterRankingDungeon(string strJson) =>
        Handle(ZIRizoVozoror.ZoneEnterRankingDungeon, strJson, r =>
        {
            EnterRun(r.tbl_user_zone_list);
            // Shares the counter of ordinary dungeons, so entries of either kind use up the same
            // count.
            GX.gd.zoneContinueEnteringCount_Dungeon--;
        });

    /// <summary>A revived dungeon run goes on in the same play state.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.ZoneDungeonRevive))]
    public void BHZoneDungeonRevive(string strJson) =>
        Handle(ZIRizoVozoror.ZoneDungeonRevive, strJson, r =>
        {
            // Set to 0 rather than lowered by one: a count of 3 ends at 0 after a revive.
            GX.gd.zoneContinueEnteringCount_Dungeon = 0;
            ZIRizoVozoror.ZoneRun.InitEnterZone(r.tbl_user_zone_list);
        });

    /// <summary>
    /// The record is ignored here; rewards and other contents are left to the callback.
    /// </summary>
    [ReplyHandler(nameof(ZIRizoVozoror.ZoneClearZone))]
    public void BHZoneClearZone(string strJson) => Handle(ZIRizoVozoror.ZoneClearZone, strJson, _ => ClearRun());

    [ReplyHandler(nameof(ZIRizoVozoror.ZoneClearAbyss))]
    public void BHZoneClearAbyss(string strJson) => Handle(ZIRizoVozoror.ZoneClearAbyss, strJson, _ => ClearRun());

    [ReplyHandler(nameof(ZIRizoVozoror.ZoneClearDungeon))]
    public void BHZoneClearDungeon(string strJson) => Handle(ZIRizoVozoror.ZoneClearDungeon, strJson, _ => ClearRun());

    [ReplyHandler(nameof(ZIRizoVozoror.ZoneClearRankingDungeon))]
    public void BHZoneClearRankingDungeon(string strJson) => Handle(ZIRizoVozoror.ZoneClearRankingDungeon, strJson, _ => ClearRun());

    /// <summary>
    /// With null or unmatched rows the play state still becomes PLAY_ZONE, while the run record
    /// keeps its previous zone.
    /// </summary>
    private static void EnterRun(T_WEB_USER_ZONE[]? rows)
    {
        GX.pd.e_ZonePlay = E_ZonePlay.PLAY_ZONE;
        ZIRizoVozoror.ZoneRun.InitEnterZone(rows);
    }

    private static void ClearRun()
    {
        GX.pd.e_ZonePlay = E_ZonePlay.RECV_CLEAR;
        // Resets the run's counters, so code needing play_time or kill_count must read them before
        // this; the screen's callback comes too late.
        ZIRizoVozoror.ZoneRun.ClearZone();
    }
}
