using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Resources;

namespace Engine.Settings;

/// <summary>
/// The device's key-value settings: ints, floats and strings under string keys, kept in one JSON
/// file. Writes go to a temporary file, flushed to the disk, that then replaces the old one, so a
/// crash never leaves a half-written store, and the file it replaces is kept as a backup. A file
/// that does not read, for whatever reason, is set aside with one warning and the store starts from
/// the backup when that reads, else empty; the program starts either way. The file is readable by
/// its owner only. A file that cannot be written (a read-only folder, a full disk) is warned about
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
        // Only named here: the folder is made where the store is first written, so a program that
        // stops on its command line leaves nothing behind and a home it cannot write stops nothing early.
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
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

    /// <summary>Where the last good file is kept while a newer one replaces it.</summary>
    public static string BackupPath(string filePath) => filePath + ".bak";

    /// <summary>Where a file that does not read is set aside.</summary>
    public static string DamagedPath(string filePath) => filePath + ".damaged";

    /// <summary>A settings file larger than this is not read: the store never holds anything near it.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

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

            // A temporary file left by a crash is made anew, so it takes the owner-only mode below.
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }

            using (var file = new FileStream(temp, WriteOptions()))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
                file.Flush(flushToDisk: true); // on the disk before it replaces the old file
            }

            // The file being replaced read well (or was written here), so it becomes the backup a
            // damaged file falls back to.
            if (File.Exists(FilePath))
            {
                File.Replace(temp, FilePath, BackupPath(FilePath), ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, FilePath, overwrite: true);
            }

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

    // The settings hold the guest login: readable by their owner only.
    private static FileStreamOptions WriteOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return options;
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

    // A file that does not read, whatever the reason, is set aside with one warning and the program
    // goes on: from the backup of the last good file when that reads, else empty.
    private void Load(string path)
    {
        // A folder, a pipe or a device at the path is no settings file: it is set aside like a
        // damaged one, and the backup read in its place.
        if (!RegularFile.AnythingAt(path))
        {
            return;
        }

        if (TryRead(path, out var values, out string why))
        {
            Take(values);
            return;
        }

        string aside = DamagedPath(path);
        string setAside;
        try
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: true);
            }

            setAside = $"it was moved to '{aside}'";
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            setAside = $"it could not be set aside ({moveError.Message})";
        }

        string backup = BackupPath(path);
        if (RegularFile.AnythingAt(backup) && TryRead(backup, out var saved, out _))
        {
            Take(saved);
            _dirty = true; // the next save puts a good file back in place
            Log.Warning($"Settings file '{path}' could not be read ({why}); {setAside} and the settings were taken from the backup '{backup}'.");
        }
        else
        {
            Log.Warning($"Settings file '{path}' could not be read ({why}); {setAside} and the settings start empty.");
        }
    }

    private void Take(Dictionary<string, object> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    /// <summary>The typed values of a settings file; false, with the reason, for anything that is not exactly such a file.</summary>
    private static bool TryRead(string path, out Dictionary<string, object> values, out string why)
    {
        values = new Dictionary<string, object>(StringComparer.Ordinal);
        why = string.Empty;
        try
        {
            if (!RegularFile.TryReadAll(path, MaxFileBytes, out var bytes, out why))
            {
                return false;
            }

            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("The settings file is not a JSON object.");
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!values.TryAdd(member.Name, ReadValue(member)))
                {
                    throw new JsonException($"Setting '{member.Name}' appears twice.");
                }
            }

            return true;
        }
#pragma warning disable CA1031 // Whatever a damaged file throws, the program must start.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            values.Clear();
            why = ex.Message;
            return false;
        }
    }

    private static object ReadValue(JsonProperty member)
    {
        var entry = member.Value;
        if (entry.ValueKind != JsonValueKind.Object || entry.GetPropertyCount() != 1)
        {
            throw new JsonException($"Setting '{member.Name}' is not a typed value.");
        }

        var typed = entry.EnumerateObject().First();
        var value = typed.Value;
        return typed.Name switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) => i,
            "float" when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
            "string" when value.ValueKind == JsonValueKind.String => value.GetString()!,
            "int" or "float" or "string" => throw new JsonException($"Setting '{member.Name}' does not hold a {typed.Name}."),
            _ => throw new JsonException($"Setting '{member.Name}' has unknown type '{typed.Name}'."),
        };
    }
}
