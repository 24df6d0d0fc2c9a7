namespace Engine.UI;

/// <summary>
/// A component that may take the back key. The root offers the key to the live takers from the
/// topmost (the one drawn last) down, until one takes it.
/// </summary>
public interface IBackKeyHandler
{
    /// <returns>True when the key was taken; false lets the next taker below have it.</returns>
    bool OnBackKey();
}
