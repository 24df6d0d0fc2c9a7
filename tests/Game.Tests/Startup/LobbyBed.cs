using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>
/// A lobby in the UI bed with the sample tables: a music source, a ticker and a lobby refresh that
/// counts, and the lobby's popup registry with the account and option screens as the program builds
/// them. Addresses and sign-ins are recorded.
/// </summary>
public sealed class LobbyBed : IDisposable
{
    public LobbyBed()
    {
        UITemplates.Register(Bed.Host.World);
        ResourceStore.Of(Bed.Host.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources")); // the game's own clips
        GX.gd.curScene = E_SceneType.MAIN;
        var obj = new SceneObject("MainScene", Bed.Root.Transform);
        Lobby = obj.AddComponent<TestLobby>();
        Lobby.music = obj.AddComponent<AudioSource>();
        Lobby.music.Clip = LobbyMusic;
        Lobby.ticker = ResourceStore.Of(Bed.Host.World).Instantiate(LineMsg.TemplatePath, obj.Transform)!.GetComponent<LineMsg>();
        Pop = LobbyPopups.Build(Lobby);
        PlatformServices.Urls = Urls;
        PlatformServices.SignIn = SignIn;
        Bed.Step();
    }

    public UIBed Bed { get; } = new(sampleTables: true);

    public TestLobby Lobby { get; }

    public PopupManager Pop { get; }

    public PopOption Options => (PopOption)Pop.cPopOption!;

    public AudioClip LobbyMusic { get; } = new("lobby", 30f);

    public RecordingUrlOpener Urls { get; } = new();

    public DesktopSignInService SignIn { get; } = new() { LocalId = "bed" };

    public Engine.Settings.KeyValueStore Settings => Bed.Host.World.Settings!;

    /// <summary>The ticker's text now.</summary>
    public string Ticker => Lobby.ticker!.txt_msg!.Text;

    public T Page<T>()
        where T : Component => Options.tr_Page!.SceneObject.GetComponentsInChildren<T>(includeInactive: true)[0];

    /// <summary>Opens the options popup through the registry and lets its opening finish.</summary>
    public PopOption OpenOptions()
    {
        Pop.Open(E_PopupState.POP_OPTION);
        Bed.Run(1.0);
        return Options;
    }

    public void Dispose() => Bed.Dispose();

    public sealed class TestLobby : Component, IMainScene, ISceneUI, IPopLobby
    {
        public AudioSource? music;
        public LineMsg? ticker;

        public int Refreshes { get; private set; }

        public AudioSource? audioSource => music;

        public SceneUIKind SceneKind => SceneUIKind.Lobby;

        public LineMsg? cLineMsg => ticker;

        public PushMsg? cPushMsg => null;

        public void RefreshLobby() => Refreshes++;
    }
}
