namespace Engine.Hosting;

/// <summary>
/// A world service that can say whether it has something in motion after the frame just run, so a
/// host may stop drawing every frame while nothing moves (<see cref="World.IsAtRest"/>).
/// </summary>
public interface IMoving
{
    /// <summary>Something that goes somewhere moves; loops without end alone do not count.</summary>
    bool IsMoving { get; }

    /// <summary>Loops without end play: the host draws them at its ambient rate while the world rests.</summary>
    bool IsAmbient => false;

    /// <summary>
    /// Where on screen the loops drew in the last frame drawn (the renderer's coordinates), so a host
    /// may redraw only there; false when some of them cannot tell.
    /// </summary>
    bool TryGetAmbientArea(out Rendering.Rect area)
    {
        area = default;
        return false;
    }
}
