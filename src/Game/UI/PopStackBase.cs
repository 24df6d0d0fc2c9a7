using Engine.Scene;

namespace Game.UI;

/// <summary>Anything that can stand on the popup stack.</summary>
public class PopStackBase : Component
{
    /// <summary>The popup's own close routine; when set, the stack calls it instead of closing the popup itself.</summary>
    public Action? closeCallBack;
}
