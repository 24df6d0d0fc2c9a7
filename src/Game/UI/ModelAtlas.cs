namespace Game.UI;

/// <summary>
/// The icon atlases by key, loaded once with the tables and kept with the game data. An atlas that
/// does not load is kept as missing. Atlases come through <see cref="Loader"/>, given a resource
/// path; until a loader is set every atlas is missing.
/// </summary>
public sealed class ModelAtlas
{
    public const string AtlasFolder = "Textures/UIAtlas/";

    /// <summary>The atlases the tables' icons use, in load order.</summary>
    public static IReadOnlyList<string> IconAtlasKeys { get; } = ["ui_icon", "ui_icon_friend", "ui_icon_money", "ui_game", "ui_icon_all", "ui_icon_relic"];

    /// <summary>Atlases by key; null for one that did not load.</summary>
    public readonly OrderedDictionary<string, object?> dicAtlases = new();

    /// <summary>Loads the atlas at a resource path, or answers null when there is none.</summary>
    public Func<string, object?>? Loader { get; set; }

    public void LoadAtlases()
    {
        foreach (string key in IconAtlasKeys)
        {
            LoadAtlas(key);
        }
    }

    /// <summary>Loads an atlas unless its key is already known.</summary>
    public void LoadAtlas(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!dicAtlases.ContainsKey(key))
        {
            dicAtlases.Add(key, Loader?.Invoke(AtlasFolder + key));
        }
    }

    public object? GetAtlas(string key) => key is not null && dicAtlases.TryGetValue(key, out var atlas) ? atlas : null;
}
