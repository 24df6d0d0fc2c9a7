using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Cameras;

/// <summary>
/// A view of the scene on a scene object: what it clears to, which layers it shows, its drawing order
/// among cameras and the size of the window it draws into (set by the host).
/// </summary>
public abstract class Camera : Component
{
    private Vector2 _screenSize = new(1280, 720);

    public Color ClearColor { get; set; } = Color.Black;

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float Depth { get; set; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set => _screenSize = new Vector2(Math.Max(1f, value.X), Math.Max(1f, value.Y));
    }

    public Vector2 ScreenCenter => _screenSize * 0.5f;
}
