using System.Numerics;
using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// The widget layer's camera: the interface is laid out on a virtual screen (1280 x 720, origin top
/// left, y down) scaled to fit the window whole and centred in it.
/// </summary>
public sealed class UiCamera : Camera
{
    private Vector2 _virtualSize = new(1280, 720);

    public Vector2 VirtualSize
    {
        get => _virtualSize;
        set => _virtualSize = new Vector2(Math.Max(1f, value.X), Math.Max(1f, value.Y));
    }

    /// <summary>Window pixels per interface unit.</summary>
    public float Scale => Math.Min(ScreenSize.X / _virtualSize.X, ScreenSize.Y / _virtualSize.Y);

    /// <summary>Where the virtual screen's top-left corner lies in the window.</summary>
    public Vector2 Offset => (ScreenSize - (_virtualSize * Scale)) * 0.5f;

    public Vector2 UiToScreen(Vector2 ui) => Offset + (ui * Scale);

    public Vector2 ScreenToUi(Vector2 screen) => (screen - Offset) / Scale;

    public Rect UiToScreen(Rect ui)
    {
        var corner = UiToScreen(new Vector2(ui.X, ui.Y));
        return new Rect(corner.X, corner.Y, ui.Width * Scale, ui.Height * Scale);
    }
}
