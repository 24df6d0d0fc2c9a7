using Engine.Hosting;
using Game.Battle.Flow;
using Game.Lobby;
using Game;

namespace Desktop;

/// <summary>The account's current zone entered by the player's road: its fight, the speed offer in it and the result after a clear.</summary>
internal sealed class FightScreens : IScreenRoad
{
    /// <summary>The result screen after a clear of the account's current zone.</summary>
    public const string ZoneResult = "ZONE_RESULT";

    /// <summary>The battle's speed offer, opened from the speed button in the first zone.</summary>
    public const string SpeedOffer = "SPEED_OFFER";

    /// <summary>The first zone's fight under way with its HUD, three seconds after it started.</summary>
    public const string ZoneFight = "ZONE_FIGHT";

    public IReadOnlyList<(string Name, string What)> Screens { get; } =
    [
        (SpeedOffer, "the battle's speed offer from the speed button in the first zone"),
        (ZoneFight, "the first zone's fight with its HUD, three seconds in"),
        (ZoneResult, "the result screen after a clear of the first zone"),
    ];

    public string? Open(ScreenVisit visit, string name)
    {
        if (Fight(visit.World, visit.Lobby, visit.Pump, out var gm) is { } failed)
        {
            return failed;
        }

        var pump = visit.Pump;
        switch (name)
        {
            case ZoneFight:
                pump(static () => false, 3); // the hero walks in and meets the first monsters
                return null;
            case SpeedOffer:
                // With neither a pass nor ad seconds, the speed button opens the offer.
                gm.um?.cPartialUIAdsGamespeed?.OnClick_ads_gamespeed();
                return pump(() => gm.um?.cPopAdsGamespeed is { SceneObject.ActiveSelf: true }, 5) ? null : "the speed offer did not open";
            default:
                // The local server is a fresh one in memory: the clear's reply brings the rewards, the banner, then the result screen.
                pump(static () => false, 1.5); // the hero walks in and the first monsters appear behind the screen
                gm.SendClear(null);
                return pump(() => gm.um?.cPopZoneResult is { IsOpen: true }, 30) ? null : "the result screen did not open";
        }
    }

    // Joins the account's current zone and waits for the fight to run; null once it does, else what failed.
    private static string? Fight(World world, MainScene lobby, Func<Func<bool>, double, bool> pump, out GameManager gm)
    {
        gm = null!;
        if (LobbyRoad.Join(lobby, pump) is { } closed)
        {
            return closed;
        }

        GameManager? running = null;
        if (!pump(() => world.Scenes.ActiveScene.Name == Game.Startup.GameScenes.Game && (running = BattleTrace.Gm) is { cHero: not null } && !GX.gd.IsConnecting(), 60))
        {
            return "the battle did not start";
        }

        gm = running!;
        return null;
    }
}
