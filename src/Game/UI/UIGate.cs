using Engine.UI;
using Game.Startup;

namespace Game.UI;

/// <summary>The one input gate of buttons and the back key, put on every UI root of the game.</summary>
public static class UIGate
{
    /// <summary>The game's input gate (<see cref="Game.Data.GameData.IsConnecting"/>): the network wait, a request with the connecting overlay, a popup animation, the lobby camera.</summary>
    public static bool IsBlocked() => GX.gd.IsConnecting();

    public static void Attach(UIRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.InputBlocked = IsBlocked;
    }
}
