using System.Numerics;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Flow;

/// <summary>
/// The wave entries of the sample wave presets, built in code: each preset names its entries by the
/// id of their monster, so the entry "Prefabs/ZoneEntry/&lt;id&gt;" is a few places of that monster
/// for a normal or elite wave and one true-boss place for a boss wave. One normal entry keeps its
/// farthest monster waiting for the hero.
/// </summary>
public static class ZoneEntryTemplates
{
    public const string Folder = "Prefabs/ZoneEntry";

    public static readonly IReadOnlyList<string> NormalEntries = ["mon_001", "mon_002", "mon_003", "mon_004", "mon_005", "mon_006", "mon_007", "mon_008"];

    public static readonly IReadOnlyList<string> EliteEntries = ["mon_101", "mon_102"];

    public static readonly IReadOnlyList<string> BossEntries = ["mon_201", "mon_202"];

    /// <summary>The normal entry whose farthest monster waits for the hero.</summary>
    public const string WaitingEntry = "mon_005";

    // Offsets from the entry's origin (x) and depths (z) of the places.
    private static readonly Vector3[] NormalPlaces = [new(0f, 0f, 0.15f), new(1.2f, 0f, -0.15f), new(2.4f, 0f, 0f)];
    private static readonly Vector3[] ElitePlaces = [new(0f, 0f, 0.1f), new(1.6f, 0f, -0.1f)];
    private static readonly Vector3[] BossPlaces = [new(1f, 0f, 0f)];

    public static string EntryPath(string id) => $"{Folder}/{id}";

    /// <summary>Whether a wave naming <paramref name="id"/> puts a monster on the field: the entry is built and so is its monster.</summary>
    public static bool Spawns(string id) =>
        (NormalEntries.Contains(id) || EliteEntries.Contains(id) || BossEntries.Contains(id)) && UnitTemplates.SampleMonsterIds.Contains(id);

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        foreach (var id in NormalEntries)
        {
            store.RegisterTemplate(EntryPath(id), root => BuildEntry(root, id, E_MonType.NORMAL, NormalPlaces, trueBoss: false, waitingLast: id == WaitingEntry));
        }

        foreach (var id in EliteEntries)
        {
            store.RegisterTemplate(EntryPath(id), root => BuildEntry(root, id, E_MonType.ELITE, ElitePlaces, trueBoss: false, waitingLast: false));
        }

        foreach (var id in BossEntries)
        {
            store.RegisterTemplate(EntryPath(id), root => BuildEntry(root, id, E_MonType.BOSS, BossPlaces, trueBoss: true, waitingLast: false));
        }
    }

    private static void BuildEntry(SceneObject root, string monsterId, E_MonType rank, Vector3[] places, bool trueBoss, bool waitingLast)
    {
        root.AddComponent<WaveMonType>().monType = rank;
        for (int i = 0; i < places.Length; i++)
        {
            var obj = new SceneObject(root.World, "point" + (i + 1), root.Transform);
            obj.Transform.LocalPosition = places[i];
            var point = obj.AddComponent<MonsterSpawnPoint>();
            point.spawnUid = monsterId;
            point.isTrueBoss = trueBoss;
            point.isWaiting = waitingLast && i == places.Length - 1;
        }
    }
}
