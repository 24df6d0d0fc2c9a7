namespace Game.Platform;

/// <summary>The desktop's sign-in dialog over the game: the service's name and the account, "Continue" and "Cancel".</summary>
public interface ISignInDialog
{
    /// <summary>Shows the dialog; the answer comes once, true for "Continue".</summary>
    void Ask(string service, string account, Action<bool> answer);
}
