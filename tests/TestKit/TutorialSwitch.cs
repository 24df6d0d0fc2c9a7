using Game.Data;
using Game.Lobby.Tutorial;

namespace TestKit;

/// <summary>
/// The tuning row that switches the tutorials, set on the world's own copy of the rows: the sample's
/// rows are shared between worlds, so no other test sees the change.
/// </summary>
public static class TutorialSwitch
{
    /// <summary>Sets the row to <paramref name="value"/>; null leaves it out.</summary>
    public static void Set(GameData gd, string? value) => TutorialManager.SetSwitch(gd, value);

    /// <summary>For a test about something else: no tutorial starts over its screens.</summary>
    public static void Off(GameData gd) => Set(gd, "0");
}
