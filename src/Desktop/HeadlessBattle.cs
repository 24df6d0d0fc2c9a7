using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Net;
using Game.Startup;

namespace Desktop;

/// <summary>
/// A zone fought without a window, for replays and balance checks: a guest signs in against the local
/// server, answering in the process (a fresh one in memory, or the account of the data folder's
/// device on the database of --db), an open field zone is entered through the lobby's adventure
/// popup and any other zone, a dungeon, ranking dungeon or abyss floor, by its own enter request,
/// the world steps in frames of 1/60 s (each reply arrives by the next frame) until the result
/// screen opens, and one last line tells the outcome. A zone the server refuses ends with the
/// server's own message.
/// </summary>
internal static class HeadlessBattle
{
    /// <summary>The kind of tutorial the battle itself starts.</summary>
    public const string BattleTutorialType = "GAME";

    /// <summary>The most game time a run may take, end to end.</summary>
    public const double RunLimitSeconds = 3600;

    public static int Run(ProgramOptions options, TextWriter output)
    {
        Log.MinimumLevel = options.LogLevel;
        Log.SetSink((level, message) => (level >= LogLevel.Warning ? Console.Error : output).WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}"));
        if (!BattleTraceFile.TryOpen(options.TracePath, Console.Error, out var opened))
        {
            return Program.RuntimeError;
        }

        using var traceFile = opened;
        // With a database the account is the one the window plays there: the device id of the data folder's settings.
        using var host = new HeadlessHost(options.Database is null ? null : Path.Combine(options.DataFolder, "settings.json"));
        var world = host.World;
        string? made = options.Database is { } database ? Program.NewSaveLine(database) : null;
        using var peer = HeadlessPeer.Open(world, options.Database ?? LocalServer.Store.ServerStore.InMemory);
        if (options.Database is not null)
        {
            // A save the server refuses stops the run before the title writes the data folder's settings.
            _ = peer.State;
        }

        Engine.Resources.ResourceStore.Of(world).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        var tracer = Program.StartGame(world, null, static () => { }, options.BattleSeed);
        traceFile?.Follow(tracer.Trace);

        string? Fail(string what)
        {
            Console.Error.WriteLine($"zone {options.Zone} seed {options.BattleSeed}: {what}");
            return null;
        }

        // Replies come by the next frame: a frame with nothing to do waits for nothing.
        bool Pump(Func<bool> condition, double seconds) => host.PumpUntil(condition, static () => { }, seconds);

        if (LobbyRoad.Reach(world, peer.Address, () => peer.State, Pump, out var lobby, _ => Program.Welcome(peer.State)) is { } failed)
        {
            Fail(failed);
            return Program.RuntimeError;
        }

        if (made is not null)
        {
            output.WriteLine(made);
        }

        int? zoneType = GX.gd.GetZoneDB(options.Zone)?.zone_type;
        if (zoneType is not (1 or 4 or 5 or 6))
        {
            Fail("not a field zone, dungeon, ranking dungeon or abyss floor of the tables");
            return Program.RuntimeError;
        }

        var pd = GX.pd;
        (long gold, long exp) = (pd.gold, pd.heroData.Exp);
        string? refused = null;
        ZIRizoVozoror.Instance.RequestFailed += f => refused ??= f.Error is { } e ? ServerMessage(e) : f.Kind.ToString();
        if (zoneType != 1 || !pd.dicHeroZones.ContainsKey(options.Zone))
        {
            EnterDirectly(world, options.Zone, zoneType.Value);
        }
        else if (LobbyRoad.Join(lobby, Pump, options.Zone) is { } closed)
        {
            Fail(closed);
            return Program.RuntimeError;
        }

        PopZoneResult? result = null;
        bool Ended()
        {
            TapOnTutorial(output);
            return refused is not null || (result = BattleTrace.Gm?.um?.cPopZoneResult) is { IsOpen: true };
        }

        if (!Pump(Ended, RunLimitSeconds) || refused is not null)
        {
            Fail(refused is null ? "the run did not end" : "refused: " + refused);
            return Program.RuntimeError;
        }

        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"zone {options.Zone} seed {options.BattleSeed}: {(result!.isZoneClear ? "clear" : "defeat")}, waves {tracer.Trace.Waves}, kills {tracer.Trace.Kills}, gold {pd.gold - gold}, exp {pd.heroData.Exp - exp}, time {tracer.BattleFrames * (double)HeadlessHost.DefaultFrameSeconds:0.00} s"));
        return 0;
    }

    /// <summary>
    /// No one is there to tap a tutorial's step on: once a step that waits for a tap is ready for
    /// it, the tap it asks for is given (anywhere, or on its spotlight's button), and the output says so.
    /// </summary>
    private static void TapOnTutorial(TextWriter output)
    {
        if (!GX.gd.isTutor)
        {
            return;
        }

        var tutorial = Game.Lobby.Tutorial.TutorialManager.Instance;
        // Only the fight's own tutorials: a lobby's, left running under the fight, waits for its lobby.
        if (tutorial.currSequence is not { } sequence || !GX.gd.dicTutorialDB.TryGetValue(sequence.id, out var row) || row.type != BattleTutorialType
            || tutorial.CurrentStep is not { } step || !tutorial.IsReadyToNext())
        {
            return;
        }

        int index = tutorial.indexSequence;
        if (step.isSkipTouchAnyWhere)
        {
            tutorial.OnClickAnyWhereMoveNext();
        }
        else
        {
            tutorial.OnClickButtonMoveNext();
        }

        if (!ReferenceEquals(tutorial.currSequence, sequence) || tutorial.indexSequence != index)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tutorial {sequence.id} step {index + 1} of {sequence.data.Length}: tapped on (a fight without a window has no one to tap)"));
        }
    }

    /// <summary>The enter request of the zone's kind, as the adventure, dungeon and abyss views send it; its reply loads the battle.</summary>
    private static void EnterDirectly(Engine.Hosting.World world, string zoneId, int zoneType)
    {
        var pd = GX.pd;
        var recv = BHRecvManager.Instance;
        var send = ZIRizoVozoror.Instance;
        pd.current_zone_id = zoneId;
        void Load(Game.Net.Records.T_WEB_USER_ZONE[]? zones, Game.Net.Records.T_WEB_GOODS_DATA? goods)
        {
            pd.SetHeroZone(zones);
            pd.SetUserGoodsData(goods);
            world.Scenes.LoadScene(GameScenes.Game);
        }

        switch (zoneType)
        {
            case 4:
                GX.gd.zoneContinueEnteringCount_Abyss = 0;
                recv.callback_zone_enter_abyss = r => Load(r.tbl_user_zone_list, r.goods_data);
                send.BHZoneEnterAbyss(zoneId);
                break;
            case 5:
                GX.gd.zoneContinueEnteringCount_Dungeon = 0;
                recv.callback_zone_enter_dungeon = r => Load(r.tbl_user_zone_list, r.goods_data);
                send.BHZoneEnterDungeon(zoneId);
                break;
            case 6:
                GX.gd.zoneContinueEnteringCount_Dungeon = 0;
                recv.callback_zone_enter_ranking_dungeon = r => Load(r.tbl_user_zone_list, r.goods_data);
                send.BHZoneEnterRankingDungeon(zoneId, 0);
                break;
            default:
                recv.callback_zone_enter_zone = r => Load(r.tbl_user_zone_list, null);
                send.BHZoneEnterZone(zoneId);
                break;
        }
    }

    /// <summary>The server's own text for a refusal: its English message, else the error table's, else its number.</summary>
    private static string ServerMessage(BHProtocolError error) =>
        !string.IsNullOrWhiteSpace(error.error_message_en) ? error.error_message_en!
        : string.Create(CultureInfo.InvariantCulture, $"error {error.error_index}");
}
