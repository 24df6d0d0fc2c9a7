using Engine.Diagnostics;
using Engine.Scene;

namespace Game.Lobby;

/// <summary>
/// The advertised package offer. Its pages sell through the shop's purchase confirmation, which the
/// game does not have yet, so it shows nothing: opening sets the lobby's start counter back to 0,
/// says once in the log that the offer stays closed, and lets the lobby's queue go on at once.
/// </summary>
public sealed class PopAdPackage : Component
{
    public const string MissingLogKey = "lobby.popAdPackage";

    public void OpenUI(Action? action_after_close)
    {
        SceneObject.World.Settings?.SetInt(MainScene.AdPackageCountKey, 0);
        Log.Once(LogLevel.Info, MissingLogKey, "The package offer stays closed: the game has no purchase confirmation for its pages yet.");
        action_after_close?.Invoke();
    }
}
