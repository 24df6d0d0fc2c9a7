namespace Engine.Hosting;

/// <summary>
/// A world service that can say whether it has something in motion after the frame just run, so a
/// host may stop drawing every frame while nothing moves (<see cref="World.IsAtRest"/>).
/// </summary>
public interface IMoving
{
    bool IsMoving { get; }
}
