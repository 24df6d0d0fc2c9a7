/*
 * Builds the world that the audit tests run in: monster and preset rows go straight into the game
 * data tables, and monster and wave entry templates are registered in the world's store as build
 * actions. A test fills it through Monster, Entry and Preset, then attaches the audit with Tool or
 * Counting and calls it. Shot and Part are static because they are used inside a template's build
 * action, where the parent object is at hand. The bed owns its TestWorld and disposes it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Tools.Audits;

namespace Game.Tests.Tools.Audits;

/// <summary>A headless world of small hand-made tables and templates for the audits: nothing of the sample data.</summary>
internal sealed class AuditBed : IDisposable
{
    private readonly TestWorld _world = new();

    public World World => _world.World;

    public Game.Data.GameData gd => _world.gd;

    public ResourceStore Store => ResourceStore.Of(World);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Without a build action only the table row is made, which gives a test a monster that is
    /// known by id but has no template.
    /// </summary>
    public void Monster(string id, E_MonType type, Action<SceneObject>? build = null)
    {
        gd.unitMonDBList[id] = new MonDB { unit_id = id, mon_type = (int)type };
        if (build is not null)
        {
            Store.RegisterTemplate(UnitTemplates.MonsterPath(id), build);
        }
    }

    /// <summary>A wave entry of places, each a monster id (null: a child without a spawn point) and whether it is a true boss.</summary>
    public void Entry(string name, params (string? Uid, bool TrueBoss)[] places) =>
        Store.RegisterTemplate(ZoneEntryTemplates.EntryPath(name), root =>
        {
            for (int i = 0; i < places.Length; i++)
            {
                var child = new SceneObject(root.World, "p" + i, root.Transform);
                if (places[i].Uid is { } uid)
                {
                    var point = child.AddComponent<MonsterSpawnPoint>();
                    point.spawnUid = uid;
                    point.isTrueBoss = places[i].TrueBoss;
                }
            }
        });

    public static (string?, bool)[] Many(string uid, int count) => Enumerable.Repeat<(string?, bool)>((uid, false), count).ToArray();

    /// <summary>
    /// The entry names are not checked against registered templates, so a test can name a missing
    /// entry. Omitted elite and boss waves become empty lists, not null.
    /// </summary>
    public void Preset(string id, string name, string[] normal, string[]? elite = null, string[]? boss = null) =>
        gd.dicWavePresetDB[id] = new WavePresetDB { wave_preset_id = id, wave_name = name, normal_wave = [.. normal], elite_wave = [.. elite ?? []], boss_wave = [.. boss ?? []] };

    /// <summary>An attack template with the given components on its root.</summary>
    public static SceneObject Shot(SceneObject parent, string name, params Type[] components)
    {
        var shot = new SceneObject(parent.World, name, parent.Transform);
        foreach (var type in components)
        {
            shot.AddComponent(type);
        }

        return shot;
    }

    /// <summary>
    /// The depth is local to the parent: a part at -0.25 under a part at 0.1 keeps a local z of
    /// -0.25.
    /// </summary>
    public static SceneObject Part(SceneObject parent, string name, float z)
    {
        var part = new SceneObject(parent.World, name, parent.Transform);
        part.Transform.LocalPosition = new Vector3(0f, 0f, z);
        return part;
    }

    public T Tool<T>() where T : Component, new() => new SceneObject(World, "tool").AddComponent<T>();

    public MonsterCounting Counting() => Tool<MonsterCounting>();
}
