using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Game.Startup;

/// <summary>
/// The build's settings: keys, passwords and addresses that the program reads at start-up from
/// "settings.json" beside it (the development defaults are src/Game/settings.json, copied into every
/// output folder). The file is one JSON object; nested objects are sections, addressed with dots
/// ("tables.password"); values are text, numbers or true/false and are all read as text.
/// Values may be secrets: nothing here logs them or puts them into a message.
/// </summary>
public sealed class ClientSettings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, string> _values;

    private ClientSettings(string source, Dictionary<string, string> values)
    {
        Source = source;
        _values = values;
    }

    /// <summary>Where the settings came from, for messages.</summary>
    public string Source { get; }

    /// <summary>A settings file larger than this is refused unread.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The settings file beside the program.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    public static ClientSettings LoadDefault() => Load(DefaultPath);

    public static ClientSettings Load(string path)
    {
        // Only a regular file of a settings file's size: a pipe or device there would stall the start.
        if (!Engine.Resources.RegularFile.TryReadAll(path, MaxFileBytes, out var bytes, out string why))
        {
            throw new SettingsException($"The settings file {path} cannot be read: {why}");
        }

        return Parse(System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), path);
    }

    public static ClientSettings Parse(string json, string source)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new SettingsException($"{source}: the settings file must hold one JSON object.");
            }

            Flatten(document.RootElement, string.Empty, values, source);
        }
        catch (JsonException ex)
        {
            // The parser's message quotes no values, only positions.
            throw new SettingsException($"{source}: not valid JSON ({ex.Message})", ex);
        }

        return new ClientSettings(source, values);
    }

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => _values.TryGetValue(key, out value);

    public string GetString(string key)
    {
        return TryGetString(key, out string? value)
            ? value
            : throw new SettingsException($"{Source}: the setting \"{key}\" is missing.");
    }

    /// <summary>A setting written as hexadecimal digits, two a byte.</summary>
    public byte[] GetHexBytes(string key)
    {
        try
        {
            return Convert.FromHexString(GetString(key));
        }
        catch (FormatException)
        {
            throw new SettingsException($"{Source}: the setting \"{key}\" must be hexadecimal digits, two a byte.");
        }
    }

    private static void Flatten(JsonElement obj, string prefix, Dictionary<string, string> values, string source)
    {
        foreach (var member in obj.EnumerateObject())
        {
            string key = prefix + member.Name;
            switch (member.Value.ValueKind)
            {
                case JsonValueKind.Object:
                    Flatten(member.Value, key + ".", values, source);
                    break;
                case JsonValueKind.String:
                    values[key] = member.Value.GetString()!;
                    break;
                case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                    values[key] = member.Value.GetRawText();
                    break;
                default:
                    throw new SettingsException($"{source}: the setting \"{key}\" must be text, a number, true or false, or a section.");
            }
        }
    }
}
