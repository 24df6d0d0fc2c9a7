using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The desktop stand-in for the platform sign-ins: a stable local id per kind (the same for every
/// run on this machine's settings), given as <see cref="Mode"/> says: by default after our sign-in
/// dialog's "Continue". From the sign-in's start to its answer the service covers the game, as a
/// social service's own screen would. Answers arrive on the next frame.
/// </summary>
public sealed class DesktopSignInService : ISignInService
{
    private readonly HashSet<E_SignInKind> _signedIn = new();
    private readonly Dictionary<E_SignInKind, IReadOnlyList<string>> _granted = new();
    private Action<bool>? _gameShown;

    /// <summary>The part of the ids that is this installation's; the guest id's prefix by default.</summary>
    public string LocalId { get; set; } = "desktop";

    public SignInMode Mode { get; set; } = SignInMode.Ask;

    /// <summary>The dialog of the ask mode; without one, an asked sign-in fails.</summary>
    public ISignInDialog? Dialog { get; set; }

    /// <summary>The reason given with a failure.</summary>
    public string FailReason { get; set; } = "sign-in refused";

    public List<string> Calls { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool IsSignedIn(E_SignInKind kind) => _signedIn.Contains(kind);

    public string UserId(E_SignInKind kind) => IsSignedIn(kind) ? IdOf(kind) : string.Empty;

    public string IdOf(E_SignInKind kind) => kind.ToString().ToLowerInvariant() + "-" + LocalId;

    public IReadOnlyList<string> GrantedPermissions(E_SignInKind kind) => _granted.TryGetValue(kind, out var granted) ? granted : [];

    public void Init(Action initialized, Action<bool> gameShown)
    {
        ArgumentNullException.ThrowIfNull(initialized);
        Calls.Add("init");
        _gameShown = gameShown;
        Later(() =>
        {
            IsInitialized = true;
            initialized();
        });
    }

    public void ActivateApp() => Calls.Add("activate");

    public void SignIn(E_SignInKind kind, Action<bool, string> done) => SignIn(kind, [], done);

    public void SignIn(E_SignInKind kind, IReadOnlyList<string> readPermissions, Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Calls.Add("sign-in " + kind);
        var mode = Mode;
        if (mode == SignInMode.Silent)
        {
            return;
        }

        _gameShown?.Invoke(false);
        void Answer(bool ok, string reason) => Later(() =>
        {
            if (ok)
            {
                _signedIn.Add(kind);
                _granted[kind] = readPermissions.ToArray();
            }

            _gameShown?.Invoke(true);
            done(ok, reason);
        });

        switch (mode)
        {
            case SignInMode.Succeed: Answer(true, string.Empty); break;
            case SignInMode.Cancel: Answer(false, string.Empty); break;
            case SignInMode.Fail: Answer(false, FailReason); break;
            default:
                if (Dialog is not { } dialog)
                {
                    Answer(false, "no sign-in dialog");
                    break;
                }

                dialog.Ask(ServiceName(kind), IdOf(kind), ok => Answer(ok, string.Empty));
                break;
        }
    }

    public void SignOut(E_SignInKind kind)
    {
        Calls.Add("sign-out " + kind);
        _signedIn.Remove(kind);
        _granted.Remove(kind);
    }

    /// <summary>
    /// Answers the business-id lookup of the signed-in social user with one business id of this
    /// installation; any other path, or nobody signed in, with an error and no data.
    /// </summary>
    public void Graph(string path, Action<SocialGraphResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Calls.Add("graph " + path);
        string user = UserId(E_SignInKind.FACEBOOK);
        Later(() =>
        {
            if (user.Length > 0 && path == "/" + user + "/ids_for_business")
            {
                var app = new JsonObject { ["category"] = "Games", ["link"] = "https://social.example/game", ["name"] = "Oathbright", ["id"] = "app-" + LocalId };
                var answer = new JsonObject { ["data"] = new JsonArray(new JsonObject { ["id"] = "business-" + LocalId, ["app"] = app }), ["paging"] = new JsonObject() };
                done(new SocialGraphResult(null, answer.ToJsonString(), new HashSet<string> { "data", "paging" }));
            }
            else
            {
                const string error = "An active access token must be used to query information about the current user.";
                var answer = new JsonObject { ["error"] = new JsonObject { ["message"] = error } };
                done(new SocialGraphResult(error, answer.ToJsonString(), new HashSet<string> { "error" }));
            }
        });
    }

    /// <summary>The name the dialog gives a sign-in kind.</summary>
    public static string ServiceName(E_SignInKind kind) => kind switch
    {
        E_SignInKind.FACEBOOK => "Facebook",
        E_SignInKind.GOOGLE => "Google Play Games",
        E_SignInKind.GAMECENTER => "Game Center",
        _ => kind.ToString(),
    };

    private static void Later(Action action) => World.Current.MainThread.Post(action);
}
