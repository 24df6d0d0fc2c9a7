/*
 * Each button passes one request straight to the current desktop games service, looked up anew on
 * every OnGui call, and the panel keeps no state of its own.
 */
using Engine.Diagnostics;
using Engine.UI.Immediate;
using Game.Platform;

namespace Game.Tools.Plugins;

/// <summary>The games service: activate the client, sign the local player in, open its achievement and leaderboard screens.</summary>
public sealed class BHTestGamesLogin : BHTestPanel
{
    public override void OnGui(ScreenGui gui)
    {
        var games = DesktopGamesService.Current;
        if (gui.Button(Slot(0), "games activate"))
        {
            Log.Info("PlayGamesPlatform Activate");
            games.Activate();
        }

        if (gui.Button(Slot(1), "games login"))
        {
            // The result arrives in the callback, which logs the id only on success.
            games.Authenticate(static (ok, id) => Log.Info(ok ? "Authenticate success : " + id : "Authenticate failed"));
        }

        if (gui.Button(Slot(2), "achievements"))
        {
            games.ShowAchievementsUI();
        }

        if (gui.Button(Slot(3), "leaderboard"))
        {
            games.ShowLeaderboardUI();
        }
    }
}
