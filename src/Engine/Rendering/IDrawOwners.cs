namespace Engine.Rendering;

/// <summary>
/// A renderer that keeps who issued its draws: told the owner (a widget) before the draws it makes,
/// and null once draws of no owner follow. Lets a frame's record say which widget drew what.
/// </summary>
public interface IDrawOwners
{
    void Owner(object? owner);
}
