using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Tools.Audits;

/// <summary>What the zone audits read of the templates: wave entries with their spawn points, and monster templates.</summary>
public static class ZoneEntries
{
    /// <summary>The wave entry's template, or null when none is registered (no warning logged).</summary>
    public static SceneObject? Load(World world, string entry)
    {
        var store = ResourceStore.Of(world);
        string path = ZoneEntryTemplates.EntryPath(entry);
        return entry.Length > 0 && store.Exists(path) ? store.LoadTemplate(path) : null;
    }

    /// <summary>Every wave entry template in load order (path order).</summary>
    public static IEnumerable<SceneObject> All(World world) => Templates(world, ZoneEntryTemplates.Folder);

    /// <summary>Every template under a folder (any depth), in path order.</summary>
    public static IEnumerable<SceneObject> Templates(World world, string folder)
    {
        var store = ResourceStore.Of(world);
        foreach (string path in store.PathsUnder(folder))
        {
            if (store.Load<object>(path) is SceneObject template)
            {
                yield return template;
            }
        }
    }

    /// <summary>The spawn point of each child of the entry; null for a child without one.</summary>
    public static IEnumerable<MonsterSpawnPoint?> Points(SceneObject entry)
    {
        foreach (var child in entry.Transform.Children)
        {
            yield return child.SceneObject.GetComponent<MonsterSpawnPoint>();
        }
    }

    public static int TrueBosses(SceneObject entry) => Points(entry).Count(static p => p is { isTrueBoss: true });

    /// <summary>How many of the entry's places hold this monster (0 for no entry or an empty id).</summary>
    public static int GetWaveMonsterCount(SceneObject? entry, string? unit_id) =>
        entry is null || string.IsNullOrEmpty(unit_id) ? 0 : Points(entry).Count(p => p is not null && p.spawnUid == unit_id);

    /// <summary>The monster's template, or null when none is registered.</summary>
    public static SceneObject? Monster(World world, string unit_id)
    {
        var store = ResourceStore.Of(world);
        string path = UnitTemplates.MonsterPath(unit_id);
        return unit_id.Length > 0 && store.Exists(path) ? store.LoadTemplate(path) : null;
    }

    /// <summary>Every template under a folder whose root carries a component of the kind, in path order.</summary>
    public static IEnumerable<(SceneObject Template, T Component)> Under<T>(World world, string folder) where T : class
    {
        foreach (var template in Templates(world, folder))
        {
            if (template.GetComponent<T>() is { } component)
            {
                yield return (template, component);
            }
        }
    }
}
