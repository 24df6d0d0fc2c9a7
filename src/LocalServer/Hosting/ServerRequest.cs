using System.Text.Json;

namespace LocalServer.Hosting;

/// <summary>A deciphered request: its path, its JSON object and, for commands with a session, the login it belongs to.</summary>
public sealed class ServerRequest
{
    public ServerRequest(string path, string json, JsonElement root, string? loginId)
    {
        Path = path;
        Json = json;
        Root = root;
        LoginId = loginId;
    }

    public string Path { get; }

    public string Json { get; }

    public JsonElement Root { get; }

    /// <summary>The session's login id; null for commands without a session.</summary>
    public string? LoginId { get; }

    public bool Has(string key) => Root.TryGetProperty(key, out _);

    /// <summary>A text key; a missing or non-text key refuses the request.</summary>
    public string GetString(string key)
    {
        return Root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{Path}: the key \"{key}\" is missing or not text.");
    }

    /// <summary>A text key that may be missing or null.</summary>
    public string? GetOptionalString(string key)
    {
        return Root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
    }

    /// <summary>A 32-bit key sent as a number or as decimal text.</summary>
    public int GetInt(string key)
    {
        long value = GetLong(key);
        return value is >= int.MinValue and <= int.MaxValue
            ? (int)value
            : throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{Path}: the key \"{key}\" is out of range.");
    }

    /// <summary>A 64-bit key sent as a number or as decimal text.</summary>
    public long GetLong(string key)
    {
        if (Root.TryGetProperty(key, out var value))
        {
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number))
            {
                return number;
            }

            if (value.ValueKind == JsonValueKind.String && long.TryParse(value.GetString(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out number))
            {
                return number;
            }
        }

        throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{Path}: the key \"{key}\" is missing or not a whole number.");
    }
}
