using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Settings;

/// <summary>
/// The device's key-value settings: ints, floats and strings under string keys, kept in one JSON
/// file. Writes go to a temporary file, flushed to the disk, that then replaces the old one, so a
/// crash never leaves a half-written store; a file that does not read is set aside and the store
/// starts empty. A file that cannot be written (a read-only folder, a full disk) is warned about
/// once and the settings live on in memory.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _warnedUnwritable;

    public KeyValueStore(string? filePath)
    {
        FilePath = filePath;
        if (filePath is not null)
        {
            Load(filePath);
        }
    }

    /// <summary>Where the store lives; null keeps it in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>The store in the user's data folder under the application's name.</summary>
    public static string DefaultPath(string applicationName)
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Path.GetTempPath(), "settings");
        }

        return Path.Combine(root, applicationName, "settings.json");
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>Writes the store if it changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty || FilePath is null)
        {
            return;
        }

        var root = new JsonObject();
        foreach (var (key, value) in _values)
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f.ToString("R", CultureInfo.InvariantCulture) },
                _ => new JsonObject { ["string"] = (string)value },
            };
        }

        string temp = FilePath + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
                file.Flush(flushToDisk: true); // on the disk before it replaces the old file
            }

            File.Move(temp, FilePath, overwrite: true);
            _dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (!_warnedUnwritable)
            {
                _warnedUnwritable = true;
                Log.Warning($"Settings file '{FilePath}' cannot be written ({ex.Message}); the settings are kept in memory while the program runs.");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // What could not be written cannot be cleaned up either; the next save replaces it.
        }
    }

    private void Load(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("The settings file is not a JSON object.");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject entry || entry.Count != 1)
                {
                    throw new JsonException($"Setting '{key}' is not a typed value.");
                }

                var (kind, value) = entry.First();
                _values[key] = kind switch
                {
                    "int" => value!.GetValue<int>(),
                    "float" => float.Parse(value!.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture),
                    "string" => value!.GetValue<string>(),
                    _ => throw new JsonException($"Setting '{key}' has unknown type '{kind}'."),
                };
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            string aside = path + ".damaged";
            try
            {
                File.Move(path, aside, overwrite: true);
                Log.Warning($"Settings file '{path}' could not be read ({ex.Message}); it was moved to '{aside}' and the settings start empty.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Settings file '{path}' could not be read ({ex.Message}) nor set aside ({moveError.Message}); the settings start empty.");
            }
        }
    }
}
