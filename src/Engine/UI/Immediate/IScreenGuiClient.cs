namespace Engine.UI.Immediate;

/// <summary>A component that draws buttons and labels on a <see cref="ScreenGui"/> each frame.</summary>
public interface IScreenGuiClient
{
    /// <summary>Called once to take the frame's clicks and once to draw; the same calls in the same order both times.</summary>
    void OnGui(ScreenGui gui);
}
