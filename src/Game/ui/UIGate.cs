using Engine.UI;
using Game.app;

namespace Game.ui;

/// <summary>The one input gate of buttons and the back key, put on every UI root of the game.</summary>
public static class UIGate
{
    /// <summary>True while the network wait is shown or a popup animates.</summary>
    public static bool IsBlocked() => GX.gd.isPreLoader || PopAnimCtrl.isAnimLock;

    public static void Attach(UIRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.InputBlocked = IsBlocked;
    }
}
