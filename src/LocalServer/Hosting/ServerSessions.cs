using System.Security.Cryptography;

namespace LocalServer.Hosting;

/// <summary>Sessions of the peer: one live session per login id, unguessable ids.</summary>
public sealed class ServerSessions
{
    private readonly Dictionary<string, string> _loginBySession = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _sessionByLogin = new(StringComparer.Ordinal);

    public int Count => _loginBySession.Count;

    /// <summary>Starts a session for the login, ending the one it had.</summary>
    public string Open(string loginId)
    {
        if (_sessionByLogin.Remove(loginId, out string? previous))
        {
            _loginBySession.Remove(previous);
        }

        string session = RandomNumberGenerator.GetHexString(32, lowercase: true);
        _loginBySession[session] = loginId;
        _sessionByLogin[loginId] = session;
        return session;
    }

    public bool TryGetLogin(string? session, out string loginId)
    {
        loginId = string.Empty;
        if (string.IsNullOrEmpty(session) || !_loginBySession.TryGetValue(session, out string? found))
        {
            return false;
        }

        loginId = found;
        return true;
    }

    /// <summary>The live session of one login goes on as the session of another (ending the other's own), as its characters moved there.</summary>
    public void Move(string fromLogin, string toLogin)
    {
        if (fromLogin == toLogin || !_sessionByLogin.Remove(fromLogin, out string? session))
        {
            return;
        }

        if (_sessionByLogin.Remove(toLogin, out string? ended))
        {
            _loginBySession.Remove(ended);
        }

        _loginBySession[session] = toLogin;
        _sessionByLogin[toLogin] = session;
    }

    public void Close(string session)
    {
        if (_loginBySession.Remove(session, out string? login))
        {
            _sessionByLogin.Remove(login);
        }
    }
}
