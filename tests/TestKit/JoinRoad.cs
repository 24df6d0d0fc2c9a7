using Game.Lobby.Stages;
using Game;
using Game.Lobby;

namespace TestKit;

/// <summary>
/// The lobby's way into a field zone as a player takes it: the bottom bar's adventure button opens
/// the adventure popup on its zone view, a row of the zone list picks the zone (else the shown one
/// stays), and Join sends the enter request.
/// </summary>
public static class JoinRoad
{
    /// <summary>Presses the way to Join; <paramref name="run"/> runs frames until its condition holds, false after its frames.</summary>
    public static ViewZone Enter(MainScene lobby, Func<(Func<bool> Until, int Steps), bool> run, string? zoneId = null)
    {
        lobby.UIBtn_Interface!.OnClickAdventure();
        var pop = (PopAdventure)lobby.pop!.cPopAdventure!;
        if (!run((() => pop.Zone is { SceneObject.ActiveInHierarchy: true } && !GX.gd.IsConnecting(), 600)))
        {
            throw new InvalidOperationException("the adventure popup did not open on its zone view");
        }

        var zone = pop.Zone!;
        if (zoneId is not null)
        {
            int row = zone.listZoneDB.FindIndex(z => z.zone_id == zoneId);
            zone.OnClickSlot(zone.listZoneDB[row], row);
        }

        zone.OnClickJoin();
        return zone;
    }
}
