namespace Game.Platform;

/// <summary>
/// The desktop has no run-time permissions: by default every permission is granted. In ask mode
/// nothing is granted and each request waits for <see cref="Answer"/>, as a player would answer.
/// </summary>
public sealed class DesktopPermissionService : IPermissionService
{
    private readonly HashSet<string> _granted = new(StringComparer.Ordinal);
    private (string Permission, Action Allow, Action Deny, Action NeverAsk)? _pending;

    public DesktopPermissionService(bool ask = false) => Ask = ask;

    /// <summary>The service the start-up gate uses; the program may replace it.</summary>
    public static IPermissionService Current
    {
        get => GameContext.Current.Get<Slot>().service;
        set => GameContext.Current.Get<Slot>().service = value;
    }

    private sealed class Slot
    {
        public IPermissionService service = new DesktopPermissionService();
    }

    public bool Ask { get; }

    public int Requests { get; private set; }

    public int SettingsOpened { get; private set; }

    public bool HasPendingRequest => _pending is not null;

    public bool IsGranted(string permission) => !Ask || _granted.Contains(permission);

    public void Request(string permission, Action onAllow, Action onDeny, Action onDenyAndNeverAskAgain)
    {
        Requests++;
        if (!Ask)
        {
            onAllow();
            return;
        }

        _pending = (permission, onAllow, onDeny, onDenyAndNeverAskAgain);
    }

    /// <summary>Answers the pending prompt.</summary>
    /// <exception cref="InvalidOperationException">No prompt is pending.</exception>
    public void Answer(PermissionAnswer answer)
    {
        var pending = _pending ?? throw new InvalidOperationException("No permission prompt is pending.");
        _pending = null;
        switch (answer)
        {
            case PermissionAnswer.Allow:
                _granted.Add(pending.Permission);
                pending.Allow();
                break;
            case PermissionAnswer.Deny:
                pending.Deny();
                break;
            default:
                pending.NeverAsk();
                break;
        }
    }

    public void ClearAnswers()
    {
    }

    public void OpenAppSettings() => SettingsOpened++;
}
