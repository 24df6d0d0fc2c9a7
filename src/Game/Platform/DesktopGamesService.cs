using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The desktop's games service: signs in a local player one frame later once activated (refused
/// before), and shows the achievement and leaderboard screens as our own message dialog.
/// </summary>
public sealed class DesktopGamesService : IGamesService
{
    public const string AchievementsTitle = "Achievements";
    public const string LeaderboardTitle = "Leaderboard";
    public const string ScreenText = "The desktop keeps no achievements or leaderboards.";

    /// <summary>The service the developer scenes use.</summary>
    public static IGamesService Current
    {
        get => GameContext.Current.Get<Slot>().service;
        set => GameContext.Current.Get<Slot>().service = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The local player's id.</summary>
    public string PlayerId { get; set; } = "desktop-player";

    public bool Activated { get; private set; }

    /// <summary>Shows a screen: its title and text, one button that closes it; the store's dialog unless set.</summary>
    public Action<string, string>? ShowScreen { get; set; }

    /// <summary>The screens shown, by title.</summary>
    public List<string> Screens { get; } = new();

    public void Activate() => Activated = true;

    public void Authenticate(Action<bool, string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        bool ok = Activated;
        string id = PlayerId;
        World.Current.MainThread.Post(() => done(ok, ok ? id : null));
    }

    public void ShowAchievementsUI() => Show(AchievementsTitle);

    public void ShowLeaderboardUI() => Show(LeaderboardTitle);

    private void Show(string title)
    {
        Screens.Add(title);
        if (ShowScreen is { } show)
        {
            show(title, ScreenText);
        }
        else
        {
            PlatformServices.DesktopStore.Dialog?.Tell(title, ScreenText);
        }
    }

    private sealed class Slot
    {
        public IGamesService service = new DesktopGamesService();
    }
}
