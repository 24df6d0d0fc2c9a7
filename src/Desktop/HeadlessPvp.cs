using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Pvp.Scene;
using Game;
using Game.Battle.Flow;
using Game.Net;
using Game.Net.Records;
using Game.Pvp;
using Game.Startup;

namespace Desktop;

/// <summary>
/// A PVP fight without a window: a guest signs in against a fresh local server answering inside the
/// process (as the headless zone fight's does), the lobby loads the
/// PVP scene, "Fight" and the count popup's "Fight" start a series of one, the world steps in frames of 1/60 s until the finish reply,
/// and one line tells the outcome. The trace file also keeps the fight's start reply, so
/// <c>--replay</c> refights that very reply, without a server, from any seed.
/// </summary>
internal static class HeadlessPvp
{
    /// <summary>The trace file's line that holds a fight's start reply.</summary>
    public const string ReplyLine = "pvp reply ";

    public const double FightLimitSeconds = 1200;
    public const double ResultLimitSeconds = 10;

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    public static int Run(ProgramOptions options, TextWriter output)
    {
        Log.MinimumLevel = options.LogLevel;
        Log.SetSink((level, message) => (level >= LogLevel.Warning ? Console.Error : output).WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}"));
        T_WEB_PVP_START_PVP? recorded = null;
        if (options.ReplayPath is { } replay && (recorded = ReadReply(replay, Console.Error)) is null)
        {
            return Program.RuntimeError;
        }

        if (!BattleTraceFile.TryOpen(options.TracePath, Console.Error, out var opened))
        {
            return Program.RuntimeError;
        }

        using var traceFile = opened;
        using var host = new HeadlessHost();
        var world = host.World;
        using var peer = recorded is null ? HeadlessPeer.Open(world, LocalServer.Store.ServerStore.InMemory) : null;
        Engine.Resources.ResourceStore.Of(world).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        var tracer = Program.StartGame(world, null, static () => { }, options.BattleSeed);
        traceFile?.Follow(tracer.Trace);

        int Fail(string what)
        {
            Console.Error.WriteLine($"pvp seed {options.BattleSeed}: {what}");
            return Program.RuntimeError;
        }

        // Replies come by the next frame: a frame with nothing to do waits for nothing.
        bool Pump(Func<bool> condition, double seconds) => host.PumpUntil(condition, static () => { }, seconds);

        if (recorded is null)
        {
            if (LobbyRoad.Reach(world, peer!.Address, () => peer.State, Pump, out var lobby, _ => Program.Welcome(peer.State)) is { } failed)
            {
                return Fail(failed);
            }

            lobby.LoadPvpScene();
        }
        else
        {
            if (!Pump(() => world.Scenes.FindObjectOfType<TitleScene>() is not null, 120))
            {
                return Fail("the title did not come up");
            }

            // No server answers offline: the season is taken as running, so the main screen asks nothing.
            GX.pd.pvp_season_end_time = long.MaxValue / 4;
            GX.gd.InitVipRank_inven();
            if (!GX.gd.LoadDB())
            {
                return Fail("the tables did not load: " + GX.gd.LoadError);
            }

            world.Scenes.LoadScene(GameScenes.PVP);
        }

        PVPGameManager? gm = null;
        if (!Pump(() => (gm = BattleTrace.PvpGm) is { cUIManager.IsStarted: true } && !GX.gd.IsConnecting(), 60))
        {
            return Fail("the PVP scene did not open");
        }

        if (recorded is not null)
        {
            gm!.SendStart = () => gm.CallbackPvpStartPvp(recorded);
            gm.SendFinish = _ => gm.CallbackPvpFinishPvp(new T_WEB_PVP_FINISH_PVP());
        }
        else
        {
            gm!.StartReplied += reply => traceFile?.WriteRaw(ReplyLine + JsonSerializer.Serialize(reply, s_json));
        }

        string? refused = null;
        ZIRizoVozoror.Instance.RequestFailed += f => refused ??= $"{f.Kind} {f.Error?.error_index}";
        if (recorded is null)
        {
            if (PvpRoad.StartSeries(gm.cUIManager!, 1, Pump) is { } failed)
            {
                return Fail(failed);
            }
        }
        else
        {
            // Offline there are no tickets to spend: the recorded fight starts as a series of one.
            (GX.gd.pvp_maxTarget_battleCount, GX.gd.pvp_current_battleCount) = (1, 0);
            gm.SendStartBattle();
        }
        if (!Pump(() => refused is not null || gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.RESULT, FightLimitSeconds) || refused is not null)
        {
            return Fail(refused is null ? "the fight did not end" : "a request was refused: " + refused);
        }

        string units = string.Create(CultureInfo.InvariantCulture, $"{gm.cPlayerCamp?.idx_total_unit_count}:{gm.cOpponentCamp?.idx_total_unit_count}");
        // The new score is taken once the result has shown it, been tapped, and the main screen is back.
        var result = gm.cUIManager?.cBattleUI?.cPVPResult;
        bool Ended() => gm.e_pvp_type_battle != PVPGameManager.E_Pvp_Battle_Type.RESULT;
        if (recorded is null && !(Pump(() => Ended() || result?.isWaitTap == true, ResultLimitSeconds) && Tapped(result) && Pump(Ended, ResultLimitSeconds)))
        {
            return Fail("the result did not end");
        }

        int before = gm.cUIManager!.beforeScore;
        int after = GX.pd.pvpRankingInfo?.pvp_score ?? before;
        string outcome = gm.cUIManager.lastResult == E_PVPResultStatus.E_WIN ? "win" : "lose";
        float fought = gm.PVP_LIMIT_PLAY_TIME > 0f ? gm.PVP_LIMIT_PLAY_TIME - gm.limit_time_pvp : tracer.BattleFrames * (float)HeadlessHost.DefaultFrameSeconds;
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"pvp seed {options.BattleSeed}: {outcome}, time {fought:0.00} s, units {units}, score {before}->{(recorded is null ? after.ToString(CultureInfo.InvariantCulture) : "-")}"));
        return 0;
    }

    /// <summary>The start reply kept in a trace file (its reply line), or a file that holds the reply alone; null, after saying why, when there is none.</summary>
    internal static T_WEB_PVP_START_PVP? ReadReply(string path, TextWriter errors)
    {
        if (PipeCheck.IsPipe(path))
        {
            errors.WriteLine($"{ProgramInfo.Name}: '{path}' is not a replay: it is a pipe, not a file.");
            return null;
        }

        try
        {
            if (ReadBounded(path, MaxReplayBytes) is not { } text)
            {
                errors.WriteLine($"{ProgramInfo.Name}: '{path}' is not a replay: it holds more than {MaxReplayBytes} bytes.");
                return null;
            }

            string? line = text.Split('\n').Select(l => l.TrimEnd('\r')).FirstOrDefault(l => l.StartsWith(ReplyLine, StringComparison.Ordinal));
            var reply = BHRecvManager.DeserializeObject<T_WEB_PVP_START_PVP>(line is null ? text : line[ReplyLine.Length..]);
            if (reply?.my_pvp_total_data is null && reply?.match_user_data is null)
            {
                errors.WriteLine($"{ProgramInfo.Name}: '{path}' holds no PVP start reply.");
                return null;
            }

            return reply;
        }
        catch (ReplyReadException)
        {
            errors.WriteLine($"{ProgramInfo.Name}: '{path}' is not a replay: it holds no PVP start reply.");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"{ProgramInfo.Name} cannot read the PVP start reply from '{path}': {ex.Message}");
            return null;
        }
    }

    /// <summary>The most a replay file may hold: a trace of one fight with its start reply is far less; what the protocol would not receive is not a reply.</summary>
    public const int MaxReplayBytes = ZIRizoVozoror.MaxReplyChars;

    /// <summary>The file's text, or null when it holds more than <paramref name="limit"/> bytes; reads no further than that, so an endless file ends the read too.</summary>
    private static string? ReadBounded(string path, int limit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        var buffer = new byte[64 * 1024];
        using var kept = new MemoryStream();
        int read;
        while ((read = file.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (kept.Length + read > limit)
            {
                return null;
            }

            kept.Write(buffer, 0, read);
        }

        return System.Text.Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }

    private static bool Tapped(PVPBattleUI_PvpResult? result)
    {
        result?.OnClick_Continue();
        return true;
    }
}
