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
/// A zone fought without a window, for replays and balance checks: a guest signs in against a fresh
/// local server, the lobby's "Battle" enters the zone, the world steps in frames of 1/60 s (waiting
/// for real time only while a request is out) until the result screen opens, and one last line tells
/// the outcome.
/// </summary>
internal static class HeadlessBattle
{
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
        using var host = new HeadlessHost();
        using var peer = Program.PointAtServer(null)!;
        var world = host.World;
        Engine.Resources.ResourceStore.Of(world).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        var tracer = Program.StartGame(world, null, static () => { }, options.BattleSeed);
        traceFile?.Follow(tracer.Trace);

        string? Fail(string what)
        {
            Console.Error.WriteLine($"zone {options.Zone} seed {options.BattleSeed}: {what}");
            return null;
        }

        bool Pump(Func<bool> condition, double seconds) => host.PumpUntil(condition, static () => Thread.Sleep(1), seconds);

        if (LobbyRoad.Reach(world, peer, Pump, out var lobby) is { } failed)
        {
            Fail(failed);
            return Program.RuntimeError;
        }

        if (GX.gd.GetZoneDB(options.Zone)?.zone_type != 1)
        {
            Fail("not a field zone of the tables");
            return Program.RuntimeError;
        }

        var pd = GX.pd;
        (long gold, long exp) = (pd.gold, pd.heroData.Exp);
        string? refused = null;
        ZIRizoVozoror.Instance.RequestFailed += f => refused ??= $"{f.Kind} {f.Error?.error_index}";
        if (LobbyRoad.Join(lobby, Pump, options.Zone) is { } closed)
        {
            Fail(closed);
            return Program.RuntimeError;
        }

        PopZoneResult? result = null;
        if (!Pump(() => refused is not null || (result = BattleTrace.Gm?.um?.cPopZoneResult) is { IsOpen: true }, RunLimitSeconds) || refused is not null)
        {
            Fail(refused is null ? "the run did not end" : "a request was refused: " + refused);
            return Program.RuntimeError;
        }

        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"zone {options.Zone} seed {options.BattleSeed}: {(result!.isZoneClear ? "clear" : "defeat")}, waves {tracer.Trace.Waves}, kills {tracer.Trace.Kills}, gold {pd.gold - gold}, exp {pd.heroData.Exp - exp}, time {tracer.BattleFrames * (double)HeadlessHost.DefaultFrameSeconds:0.00} s"));
        return 0;
    }
}
