using System.Security.Cryptography;
using System.Text;

namespace Game.Net;

public sealed partial class ZIRizoVozoror
{
    public const string CLIENT_LOG_PATH = "BHApi/InsertClientLog";

    // Distinct messages a process sends at most; a fault that varies its text cannot flood the server.
    private const int MaxDistinctLogs = 1000;

    private readonly HashSet<string> _sentLogs = new(StringComparer.Ordinal);

    /// <summary>
    /// Sends one diagnostic line to the game server, silently. Nothing leaves before the server's
    /// address is known; secrets are redacted, the message is cut to length, and each distinct
    /// message of a category leaves once per process.
    /// </summary>
    public void BHApiInsertClientLog(string strMessage, string strCategory)
    {
        string? server = GX.pd.SERVER_URL;
        if (string.IsNullOrEmpty(server))
        {
            return;
        }

        string message = ClientLogRedactor.Redact(strMessage ?? string.Empty, KnownSecrets());
        if (_sentLogs.Count >= MaxDistinctLogs || !_sentLogs.Add(strCategory + "\n" + message))
        {
            return;
        }

        var command = new BHSendCommand { IsClientLog = true };
        command.SetUrl(server + CLIENT_LOG_PATH);
        command.AddField("error_version", NetServices.ClientVersion());
        command.AddField("error_key", LogKey());
        command.AddField("error_message", message);
        command.AddField("error_category", strCategory);
        SetWebEvent(command, false);
    }

    private bool IsClientLog(BHSendCommand command)
    {
        if (command.IsClientLog)
        {
            return true;
        }

        string? server = GX.pd.SERVER_URL;
        return !string.IsNullOrEmpty(server) && command.GetUrl() == server + CLIENT_LOG_PATH;
    }

    private static IEnumerable<string?> KnownSecrets()
    {
        var account = GX.pd;
        yield return account.strRefreshSession;
        yield return account.strOldSessionID;
        yield return NetServices.DeviceUniqueIdentifier();
    }

    /// <summary>The hero name once there is one; before that a one-way digest of the device id, which stays on the device.</summary>
    internal static string LogKey()
    {
        string? hero = GX.pd.heroName;
        if (!string.IsNullOrEmpty(hero))
        {
            return hero;
        }

        string device = NetServices.DeviceUniqueIdentifier();
        if (string.IsNullOrEmpty(device))
        {
            return BHDEFINE.TABLE_STRING_NONE;
        }

        return "device-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(device)))[..16];
    }
}
