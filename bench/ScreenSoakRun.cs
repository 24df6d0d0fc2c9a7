using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.UI;
using LocalServer.Hosting;
using TestKit;

namespace Bench;

/// <summary>
/// The window's memory over many screen opens and fights, run by hand under a display: dotnet run -c
/// Release --project bench -- screen-soak [ROUNDS] [FIGHTS] (defaults 19 and 50: 209 screen opens and
/// 50 fights). Opens the game's window with a guest signed in on an in-process peer; fights the first
/// zone once (fast-forwarded) and comes back to the lobby, then opens and closes eleven of the lobby's
/// screens ROUNDS times, then fights FIGHTS - 1 more times in a row (each result entering the zone again)
/// and comes back to the lobby. The first fight and the first round load what the later ones reuse,
/// so the row after them ("began") is where the soak begins; the last row ("ended") is the lobby again.
/// One row each: the resident set, the managed heap, the C heap's live blocks (glibc's count), the
/// renderer's atlas pages, its cached glyphs and their pixel sizes, pictures loaded from files and
/// pictures on sheets of their own.
/// </summary>
public static class ScreenSoakRun
{
    // Screens that ask for nothing first (the message box is a question, the adventure a road of its own).
    private static readonly E_PopupState[] s_screens =
    [
        E_PopupState.POP_EQUIP, E_PopupState.POP_FRIEND, E_PopupState.POP_SKILL, E_PopupState.POP_COLLECTION,
        E_PopupState.POP_SHOP, E_PopupState.POP_RELIC, E_PopupState.POP_OPTION, E_PopupState.POP_POST,
        E_PopupState.POP_MONTH, E_PopupState.POP_VIP, E_PopupState.POP_RANKING,
    ];

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 19;
        int fights = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 50;
        using var peer = InProcessServer.Open();
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Title = "screen-soak",
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            Audio = false,
            FixedStep = Engine.Hosting.HeadlessHost.DefaultFrameSeconds,
        });
        var world = host.World;
        InProcessLobby.Reach(world, host.Show, peer, limit => IdleCpuRun.Until(host, limit.Until), "screen-soak-guest");
        host.Run(seconds: 2);
        Console.WriteLine("row        RSS MiB  heap MiB  C live MiB  pages  glyphs  sizes  files  sheets");
        Row(host, "lobby");

        // The first fight and the first round load what later ones reuse; the row after them is where the soak begins.
        if (fights > 0)
        {
            Fights(host, 1, 1);
        }

        if (rounds > 0)
        {
            Round(host, 1);
        }

        double began = Row(host, "began");
        for (int round = 2; round <= rounds; round++)
        {
            Round(host, round);
        }

        if (fights > 1)
        {
            Fights(host, 2, fights);
        }

        double ended = Row(host, "ended");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, rounds - 1) * s_screens.Length} screen opens and {Math.Max(0, fights - 1)} fights after the first: RSS {ended - began:+0.0;-0.0} MiB"));
        return 0;
    }

    // Opens and closes each screen once, in the lobby.
    private static void Round(DesktopHost host, int round)
    {
        var lobby = Lobby(host);
        foreach (var state in s_screens)
        {
            var popup = lobby.pop!.PopupOf(state) ?? throw new InvalidOperationException($"the lobby has no screen {state}");
            lobby.OpenPopup(state);
            IdleCpuRun.Reached(IdleCpuRun.Until(host, () => popup.SceneObject.ActiveInHierarchy && !PopAnimCtrl.isAnimLock && !GX.gd.IsConnecting()), $"{state} open");
            host.Run(seconds: 0.3);
            PopStack.Close();
            IdleCpuRun.Reached(IdleCpuRun.Until(host, () => !popup.SceneObject.ActiveInHierarchy && !PopAnimCtrl.isAnimLock), $"{state} closed");
        }

        Row(host, $"round {round}");
    }

    // From the lobby into the first zone, fought to its result and entered again, fast-forwarded;
    // a row at each result, then back to the lobby.
    private static void Fights(DesktopHost host, int first, int last)
    {
        JoinRoad.Enter(Lobby(host), limit => IdleCpuRun.Until(host, limit.Until));
        host.StepRate = FightSpeed;
        for (int fight = first; fight <= last; fight++)
        {
            IdleCpuRun.Reached(IdleCpuRun.Until(host, () => BattleTrace.Gm?.um?.cPopZoneResult is { IsOpen: true }), $"fight {fight}'s result");
            Row(host, $"fight {fight}");
            var result = BattleTrace.Gm!.um!.cPopZoneResult!;
            if (fight < last)
            {
                result.OnClick_EnterZone();
                IdleCpuRun.Reached(IdleCpuRun.Until(host, () => BattleTrace.Gm?.um?.cPopZoneResult is not { IsOpen: true } && !GX.gd.IsConnecting()), $"fight {fight + 1}");
            }
            else
            {
                result.OnClick_Exit();
            }
        }

        IdleCpuRun.Reached(IdleCpuRun.Until(host, () => host.World.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true } && !GX.gd.IsConnecting() && host.World.IsAtRest), "the lobby after the fights");
        host.StepRate = 1f;
        host.Run(seconds: 2);
    }

    private const float FightSpeed = 8f;

    private static MainScene Lobby(DesktopHost host) => host.World.Scenes.FindObjectOfType<MainScene>() ?? throw new InvalidOperationException("not in the lobby");

    // Glibc's count of the C heap, in bytes: blocks in use in its arenas (InUse) and blocks mapped alone (MappedBytes).
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private readonly struct MallInfo2
    {
        public readonly nuint Arena, FreeChunks, FastChunks, Mapped, MappedBytes, MaxTotal, FastBytes, InUse, Free, Releasable;
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = false)]
    private static extern MallInfo2 mallinfo2();

    private static double Row(DesktopHost host, string row)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = mallinfo2();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        double rss = process.WorkingSet64 / 1048576.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{row,-9}  {rss,7:F1}  {GC.GetTotalMemory(false) / 1048576.0,8:F1}  {(heap.InUse + heap.MappedBytes) / 1048576.0,10:F1}  {host.Renderer.AtlasPages,5}  {host.Renderer.CachedGlyphs,6}  {host.Renderer.CachedGlyphSizes,5}  {host.Renderer.Pictures.Files,5}  {host.Renderer.Pictures.OwnSheets,6}"));
        return rss;
    }
}
