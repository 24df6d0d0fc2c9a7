/*
 * Starts a local game server and a headless world, points the client at that server and runs the
 * title scene against it. The constructor does the work in order: server replies, world, settings,
 * static services, scene registration, then the scene load and one step, so Title is ready when it
 * returns. Tests then click on Title and wait with PumpUntil or Frames, reading the results from
 * the recorders. Dispose ends the world, the server and the settings folder.
 */
using System.Text.Json.Nodes;
using Engine.Hosting;
using Game.Startup;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.UI;
using LocalServer.Hosting;

namespace Game.Tests.Startup;

/// <summary>"MainScene" against a local peer in a headless world, with a fresh settings file and the URL and quit services recorded.</summary>
public sealed class TitleRig : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The hooks run at different times: seed as soon as the settings exist, before any scene is
    /// registered, and setUp after registration, just before the load. Setting peerAccounts keeps
    /// the server's own account list instead of the recorded reply.
    /// </summary>
    public TitleRig(Action<KeyValueStoreSeed>? seed = null, JsonArray? servers = null, int state = 0, JsonObject? notice = null, bool peerAccounts = false, bool intro = false, Action<TitleRig>? setUp = null)
    {
        Peer = LocalGameServer.Start();
        // Either argument alone replaces the reply. A state without servers therefore gives an
        // empty server list.
        if (servers is not null || state != 0)
        {
            ReplaceInformation(servers, state);
        }

        if (!peerAccounts)
        {
            Peer.Commands.Set(new ServerCommand("BHAccount/GetAccountList", ZIRizoVozoror.AccountGetAccountList.Pid, RequiresSession: false, request =>
            {
                // A request without login_id is recorded as an empty string, so the count of
                // entries still equals the count of requests.
                AccountListLoginIds.Add(request.GetOptionalString("login_id") ?? string.Empty);
                return new ServerReply(new JsonObject { ["account_otp"] = "otp-1", ["server_tick"] = 1_700_000_000L, ["tbl_global_user_account_info_list"] = new JsonArray() });
            }));
        }

        World = new TestWorld(settingsPath: Path.Combine(_folder.Path, "settings.json"));
        ProtocolSettings.Current = ProtocolSettings.Current.WithServer(Peer.BaseAddress, Peer.ProbeUrl);
        seed?.Invoke(new KeyValueStoreSeed(Host.World.Settings!));

        // The intro film plays on a first start; a title test watches it only when it asks to.
        if (!intro && !Host.World.Settings!.HasKey(GameData.IntroCheckKey))
        {
            // Written only when the seed left the key out, so a seeded value wins.
            Host.World.Settings.SetInt(GameData.IntroCheckKey, 1);
        }
        PlatformServices.Urls = Urls;
        PlatformServices.SignIn = SignIn;
        PopReboot.Quit = () => Quits++;
        GX.gd.strClientVersion = "1.0.0";
        BHRecvManager.Instance.bnextScene = false;
        GameScenes.Register(Host.World);
        setUp?.Invoke(this);
        // The handler in place after setUp is kept and called after counting, so the count does
        // not change what the title does.
        var open = TitleScene.OpenCharacterChoice;
        TitleScene.OpenCharacterChoice = title =>
        {
            CharacterChoices++;
            open?.Invoke(title);
        };
        Host.World.Scenes.LoadScene(GameScenes.Main);
        Host.Step();
    }

    public LocalGameServer Peer { get; }

    public TestWorld World { get; }

    public HeadlessHost Host => World.Host;

    public RecordingUrlOpener Urls { get; } = new();

    public DesktopSignInService SignIn { get; } = new() { LocalId = "test", Mode = SignInMode.Succeed };

    public List<string> AccountListLoginIds { get; } = new();

    public int Quits { get; private set; }

    public int CharacterChoices { get; private set; }

    /// <summary>
    /// Looked up again on each access, so after a scene reload it gives the new title. It needs a
    /// title scene to be loaded.
    /// </summary>
    public TitleScene Title => Host.World.Scenes.Find(nameof(TitleScene))!.GetComponent<TitleScene>()!;

    /// <summary>
    /// The failure text is built even when the wait succeeds, so Title must resolve at the moment
    /// the wait ends.
    /// </summary>
    public void PumpUntil(Func<bool> done) =>
        Assert.True(
            Host.PumpUntil(done, HostPumping.Idle, 60),
            "timed out at step " + Title.eStep + "; the peer received " + string.Join(", ", Peer.Received().Select(r => r.Path))
            + "; error popup: " + (Title.popReboot?.SceneObject.ActiveSelf == true ? Title.popReboot.o_labelContent?.Text : "none"));

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Host.Step();
        }
    }

    public void Dispose()
    {
        // The world goes first, while the server and the folder of its settings file still exist.
        World.Dispose();
        Peer.Dispose();
        _folder.Dispose();
    }

    private void ReplaceInformation(JsonArray? servers, int state)
    {
        string baseAddress = Peer.BaseAddress;
        // The reply repeats the client's own version and gives this server's address.
        Peer.Commands.Set(new ServerCommand("BHServer/GetServerInformation", 2301, RequiresSession: false, request => new ServerReply(new JsonObject
        {
            ["tbl_server_information"] = new JsonObject
            {
                ["version"] = request.GetString("version"),
                ["state"] = state,
                ["server_url"] = baseAddress,
                ["community_url"] = baseAddress + "community",
                ["notice_key"] = "TXT_SERVER_CHECK",
                ["patch_url"] = baseAddress,
                ["patch_version"] = 0,
            },
            ["tbl_server_list"] = servers?.DeepClone() ?? new JsonArray(),
        })));
    }

    /// <summary>
    /// Indexes start at 1: Servers(34) gives "S1" to "S34", each with a user count equal to its
    /// index.
    /// </summary>
    public static JsonArray Servers(int count, string? url = null) => new(Enumerable.Range(1, count).Select(i => (JsonNode)new JsonObject
    {
        ["server_index"] = i,
        ["server_name"] = "S" + i,
        ["server_url"] = url ?? "http://127.0.0.1:9/",
        ["server_stats"] = "open",
        ["user_count"] = i,
        ["server_new_flag"] = 0,
        ["ui_icon"] = "~",
    }).ToArray());
}
