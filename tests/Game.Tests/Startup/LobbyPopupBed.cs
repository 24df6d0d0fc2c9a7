using Engine.Audio;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>
/// The lobby's popup registry with the account and option screens as the program builds them, on
/// the screen bed: the recording lobby has a music source, a ticker and a refresh that counts.
/// Addresses and sign-ins are recorded.
/// </summary>
public sealed class LobbyPopupBed : IDisposable
{
    public LobbyPopupBed()
    {
        Lobby.music = Lobby.SceneObject.AddComponent<AudioSource>();
        Lobby.music.Clip = LobbyMusic;
        Pop = PopupManager.BuildFor(Lobby);
        PlatformServices.Urls = Urls;
        PlatformServices.SignIn = SignIn;
        Bed.Step();
    }

    public ScreenBed Screen { get; } = new();

    public UIBed Bed => Screen.Bed;

    public RecordingLobby Lobby => Screen.Lobby;

    public PopupManager Pop { get; }

    public PopOption Options => (PopOption)Pop.cPopOption!;

    public AudioClip LobbyMusic { get; } = new("lobby", 30f);

    public RecordingUrlOpener Urls { get; } = new();

    public DesktopSignInService SignIn { get; } = new() { LocalId = "bed", Mode = SignInMode.Succeed };

    public Engine.Settings.KeyValueStore Settings => Bed.Host.World.Settings!;

    /// <summary>The ticker's text now.</summary>
    public string Ticker => Screen.Ticker;

    public T Page<T>()
        where T : Engine.Scene.Component => Options.tr_Page!.SceneObject.GetComponentsInChildren<T>(includeInactive: true)[0];

    /// <summary>Opens the options popup through the registry and lets its opening finish.</summary>
    public PopOption OpenOptions()
    {
        Pop.Open(E_PopupState.POP_OPTION);
        Bed.Run(1.0);
        return Options;
    }

    public void Dispose() => Screen.Dispose();
}
