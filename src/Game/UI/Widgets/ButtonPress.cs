using Engine.Scene;

namespace Game.UI.Widgets;

/// <summary>Reports a button being held: the callback hears true on the press and false on the release.</summary>
public sealed class ButtonPress : Component
{
    public Action<bool>? action_press;

    public void SetAction_Press(Action<bool>? action) => action_press = action;

    /// <summary>The toolkit's press message.</summary>
    public void OnPress(bool press) => action_press?.Invoke(press);
}
