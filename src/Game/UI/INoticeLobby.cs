using Engine.Scene;

namespace Game.UI;

/// <summary>What the red dots need of the lobby: its dot objects and the checks of the lobby, its popups and the account behind them.</summary>
public interface INoticeLobby
{
    /// <summary>The dot object, or null when the lobby has none.</summary>
    SceneObject? GetNoti(NoticeDot dot);

    /// <summary>
    /// Whether something waits behind a dot; for <see cref="NoticeDot.Guild"/>, a guild attendance
    /// is due or the guild has join requests. Not asked for the title and hero-info dots, nor for a
    /// locked dot.
    /// </summary>
    bool IsNotiOn(NoticeDot dot);

    /// <summary>The account belongs to a guild.</summary>
    bool HasGuild { get; }
}
