namespace Game.Platform;

/// <summary>The platform's run-time permissions, as the start-up gate needs them.</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Shows the system prompt; exactly one of the answers is called later, on the main thread.</summary>
    void Request(string permission, Action onAllow, Action onDeny, Action onDenyAndNeverAskAgain);

    /// <summary>Forgets the stored answer callbacks of the last request.</summary>
    void ClearAnswers();

    void OpenAppSettings();
}
