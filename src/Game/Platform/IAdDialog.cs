namespace Game.Platform;

/// <summary>The desktop's ad dialog over the game: a countdown and "Skip".</summary>
public interface IAdDialog
{
    /// <summary>Shows the dialog for <paramref name="seconds"/> of real time; the answer comes once, true when it ran to the end.</summary>
    void Show(float seconds, Action<bool> finished);
}
