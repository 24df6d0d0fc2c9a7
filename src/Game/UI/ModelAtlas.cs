using Engine.Hosting;
using Engine.Resources;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;

namespace Game.UI;

/// <summary>
/// The icon atlases by key, loaded once with the tables and kept with the game data. An atlas that
/// does not load, or is no atlas, is kept as missing. Atlases come through <see cref="Loader"/>,
/// given a resource path: by default the <see cref="SpriteAtlas"/> at that path among the running
/// world's resources.
/// </summary>
public sealed class ModelAtlas
{
    public const string AtlasFolder = "Textures/UIAtlas/";

    /// <summary>The atlases the tables' icons use, in load order.</summary>
    public static IReadOnlyList<string> IconAtlasKeys { get; } = ["ui_icon", "ui_icon_friend", "ui_icon_money", "ui_game", "ui_icon_all", "ui_icon_relic"];

    /// <summary>Atlases by key; null for one that did not load.</summary>
    public readonly OrderedDictionary<string, object?> dicAtlases = new();

    /// <summary>Loads the atlas at a resource path, or answers null when there is none.</summary>
    public Func<string, object?>? Loader { get; set; } = LoadFromResources;

    /// <summary>
    /// Registers the icon atlases under their paths. They hold no frames of their own: their sprites
    /// are the drawn art, which the renderers find by sprite name whatever atlas a widget names.
    /// </summary>
    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        foreach (string key in IconAtlasKeys)
        {
            if (!store.Exists(AtlasFolder + key))
            {
                store.Register(AtlasFolder + key, new SpriteAtlas(key, key, []));
            }
        }
    }

    // Quiet when there is no world or nothing at the path: a missing atlas is an answer, not a fault.
    private static object? LoadFromResources(string path) =>
        World.CurrentOrNull is { } world && ResourceStore.Of(world) is var store && store.Exists(path) ? store.Load<object>(path) as SpriteAtlas : null;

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

    public object? GetAtlas(string? key) => key is not null && dicAtlases.TryGetValue(key, out var atlas) ? atlas : null;

    /// <summary>A relic's atlas and its icon at a level, when the relic's atlas is cached (a missing one changes nothing).</summary>
    public void SetUIAtlasAndSpriteName(SpriteWidget? sprite, RelicDB? relic, int level)
    {
        if (sprite is not null && relic is not null && GetAtlas(relic.atlas_id) is not null)
        {
            sprite.Atlas = relic.atlas_id;
            sprite.SpriteName = GameData.GetInstance().GetRelicIconID(relic.relic_id, level);
        }
    }

    /// <summary>A portrait's atlas and icon, when its atlas is cached (a missing one changes nothing).</summary>
    public void SetUIAtlasAndSpriteName(SpriteWidget? sprite, PortraitDB? portrait)
    {
        if (sprite is not null && portrait is not null && GetAtlas(portrait.atlas_id) is not null)
        {
            sprite.Atlas = portrait.atlas_id;
            sprite.SpriteName = portrait.icon_id;
        }
    }
}
