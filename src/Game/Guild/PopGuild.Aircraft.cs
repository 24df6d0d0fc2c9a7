/*
 * Opens and closes the aircraft view with two routines of two 0.5 s steps each: the outgoing panel
 * fades in the first step and the incoming one in the second, while the controller's move is given
 * 2 * 0.5 = 1 s and spans both.
 */
using System.Collections;
using Engine.Scheduling;
using Game.UI;

namespace Game.Guild;

// The switch between the guild panel and the aircraft view: each way fades one out, moves the
// aircraft and fades the other in, holding the popup lock (and so the input gate) throughout.
public sealed partial class PopGuild
{
    public const float AircraftSwitchSeconds = 0.5f;

    public void OnClickAircraft()
    {
        // A null closeCallBack blocks only the opening; closing checks the connection gate alone.
        if (closeCallBack is null || GX.gd.IsConnecting())
        {
            return;
        }

        // The management group stands outside the lobby panel, so hiding that panel would leave it
        // open.
        if (obj_guild_foldBtns is { ActiveSelf: true })
        {
            Fold();
        }

        StartRoutine(OpenAircraftView());
    }

    public void OnClickGuildAircraftClose()
    {
        if (!GX.gd.IsConnecting())
        {
            StartRoutine(CloseAircraftView());
        }
    }

    private IEnumerator OpenAircraftView()
    {
        const float d = AircraftSwitchSeconds;
        PopAnimCtrl.isAnimLock = true;
        objGuildLobby?.HideAnimation(d);
        objGuildAircraftController?.MoveAircraftPosition(2 * d);
        objGuildAircraft?.InitAircraft();
        yield return new WaitForSeconds(d);
        // Switched off only after the wait, so the fade has its full time. The aircraft button is
        // a sibling of the lobby panel, not its child, and needs its own switch.
        objGuildLobby?.SceneObject.SetActive(false);
        obj_btnAircraft?.SetActive(false);
        objGuildAircraft?.DisplayAnimation(d);
        yield return new WaitForSeconds(d);
        PopAnimCtrl.isAnimLock = false;
    }

    private IEnumerator CloseAircraftView()
    {
        const float d = AircraftSwitchSeconds;
        PopAnimCtrl.isAnimLock = true;
        objGuildAircraft?.HideAnimation(d);
        objGuildAircraftController?.MoveLobbyPosition(2 * d);
        yield return new WaitForSeconds(d);
        objGuildAircraft?.SceneObject.SetActive(false);
        obj_btnAircraft?.SetActive(true);
        objGuildLobby?.DisplayAnimation(d);
        yield return new WaitForSeconds(d);
        PopAnimCtrl.isAnimLock = false;
    }
}
