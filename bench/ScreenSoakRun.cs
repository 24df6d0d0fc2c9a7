using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using Game;
using Game.Lobby;
using Game.UI;
using LocalPeer;
using TestKit;

namespace Bench;

/// <summary>
/// The window's memory over many screen opens, run by hand under a display: dotnet run -c Release
/// --project bench -- screen-soak [ROUNDS]. Opens the game's window with a guest signed in on an
/// in-process peer, then opens and closes eleven of the lobby's screens ROUNDS times (default 20),
/// one row a round: the resident set, the managed heap, the renderer's atlas pages, cached glyphs
/// and pictures loaded from files.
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
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        using var peer = InProcessPeer.Open();
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Title = "screen-soak",
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            Audio = false,
            FixedStep = Engine.Hosting.HeadlessHost.DefaultFrameSeconds,
        });
        var world = host.World;
        InProcessLobby.Reach(world, host.Show, peer, limit => IdleCpuRun.Until(host, limit.Until), "screen-soak-guest");
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        host.Run(seconds: 2);
        Console.WriteLine("round  RSS MiB  heap MiB  pages  glyphs  files  sheets");
        Row(host, 0);
        for (int round = 1; round <= rounds; round++)
        {
            foreach (var state in s_screens)
            {
                var popup = lobby.pop!.PopupOf(state) ?? throw new InvalidOperationException($"the lobby has no screen {state}");
                lobby.OpenPopup(state);
                IdleCpuRun.Until(host, () => popup.SceneObject.ActiveInHierarchy && !PopAnimCtrl.isAnimLock && !GX.gd.IsConnecting());
                host.Run(seconds: 0.3);
                PopStack.Close();
                IdleCpuRun.Until(host, () => !popup.SceneObject.ActiveInHierarchy && !PopAnimCtrl.isAnimLock);
            }

            Row(host, round);
        }

        return 0;
    }

    private static void Row(DesktopHost host, int round)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{round,5}  {process.WorkingSet64 / 1048576.0,7:F1}  {GC.GetTotalMemory(false) / 1048576.0,8:F1}  {host.Renderer.AtlasPages,5}  {host.Renderer.CachedGlyphs,6}  {host.Renderer.Pictures.Files,5}  {host.Renderer.Pictures.OwnSheets,6}"));
    }
}
