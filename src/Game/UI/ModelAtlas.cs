using Engine.UI;
using Game.Data;
using Game.Data.Tables;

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

    /// <summary>A relic's atlas and its icon at a level, when the relic's atlas key is cached.</summary>
    public void SetUIAtlasAndSpriteName(SpriteWidget? sprite, RelicDB? relic, int level)
    {
        if (sprite is not null && relic is not null && dicAtlases.ContainsKey(relic.atlas_id ?? string.Empty))
        {
            sprite.Atlas = relic.atlas_id;
            sprite.SpriteName = GameData.GetInstance().GetRelicIconID(relic.relic_id, level);
        }
    }

    /// <summary>A portrait's atlas and icon, when its atlas key is cached.</summary>
    public void SetUIAtlasAndSpriteName(SpriteWidget? sprite, PortraitDB? portrait)
    {
        if (sprite is not null && portrait is not null && dicAtlases.ContainsKey(portrait.atlas_id ?? string.Empty))
        {
            sprite.Atlas = portrait.atlas_id;
            sprite.SpriteName = portrait.icon_id;
        }
    }
}
