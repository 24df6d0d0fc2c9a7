/*
 * Hands out scene objects by kind, reusing a parked copy when there is one and otherwise copying a
 * template where the kind allows it. InitData has to run first: it builds one ObjectPoolClass per
 * kind and fills the template cache that lookups by name depend on. A pop asks the kind's pool
 * through IsHavePool, then falls through to CreatePool or CreateObjectPool. A push parks the
 * object under its template, found by reference, by name or through its ObjectPoolBase part.
 * ResetPool and GameResetPool drop parked copies but keep the cached templates.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;

namespace Game;

/// <summary>
/// Idle copies of short-lived scene objects by kind and template, so a battle takes a copy before it
/// copies a template again; also the cache of templates by name and the damage-label creation counts.
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    public enum E_ObjectPool
    {
        BASE,
        UNITCAMP,
        MONCAMP,
        CACHDATA,
        GAMEOBJECT,
        IMAGELABEL,
        GOLDGOBLIN,
        REWARDITEM,
        ENUMMAX,
    }

    /// <summary>
    /// Compared with the copies made so far, before the count goes up: counts 0 to 20 pass, so a
    /// label template yields 21 copies between resets.
    /// </summary>
    public const int MAX_LABEL_CREATE_LIMIT = 20;

    /// <summary>Where the damage-label templates live.</summary>
    public const string LabelFolder = "Prefabs/Effect/Label";

    private static readonly string[] s_cacheFolders = ["Prefabs/HitBuf", "Prefabs/Etc", "Prefabs/Drop"];
    private static readonly string[] s_labelTypes = ["LabelHit", "LabelHited", "LabelCritical", "LabelHeal", "LabelMiss", "LabelGold", "LabelOracle", "LabelBlock"];

    public readonly Dictionary<E_ObjectPool, ObjectPoolClass> dic_objectPool = new();
    /// <summary>
    /// Keyed by template name, which copies also carry, so a returned object leads back to its
    /// template.
    /// </summary>
    public readonly Dictionary<string, SceneObject> dic_cachBase = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> dic_labelLimit = new(StringComparer.Ordinal);

    protected override void InitData()
    {
        dic_objectPool.Clear();
        for (var kind = E_ObjectPool.BASE; kind < E_ObjectPool.ENUMMAX; kind++)
        {
            var node = new SceneObject(SceneObject.World, kind.ToString(), Transform);
            node.Transform.LocalPosition = Vector3.Zero;
            node.Transform.LocalScale = Vector3.One;
            // The kind's node is inactive, so copies parked below it stay out of the running
            // scene.
            node.SetActive(false);
            dic_objectPool[kind] = new ObjectPoolClass(node.Transform);
        }

        dic_cachBase.Clear();
        dic_labelLimit.Clear();
        var assets = ResourceStore.Of(SceneObject.World);
        foreach (var folder in s_cacheFolders)
        {
            CacheFolder(assets, folder, countLabels: false);
        }

        CacheFolder(assets, LabelFolder, countLabels: true);
        CacheFolder(assets, "Prefabs/Effect/Reward", countLabels: false);
        if (assets.Exists("Prefabs/Effect/BombPack") && assets.Load<object>("Prefabs/Effect/BombPack") is SceneObject bomb)
        {
            dic_cachBase.TryAdd(bomb.Name, bomb);
        }

        Transform.Position = new Vector3(0, 999, 0);
    }

    private void CacheFolder(ResourceStore assets, string folder, bool countLabels)
    {
        foreach (var template in assets.LoadAll<SceneObject>(folder))
        {
            // The first template of a name wins, so folder order matters. A label whose name an
            // earlier folder already cached gets no count, and CreatePool then refuses it as an
            // IMAGELABEL.
            if (dic_cachBase.TryAdd(template.Name, template) && countLabels)
            {
                dic_labelLimit[template.Name] = 0;
            }
        }
    }

    /// <summary>
    /// Without an idle copy only GAMEOBJECT gets a new one; for other kinds null tells the caller
    /// to make the object itself. Even then IsHavePool has made the template's holder, which a
    /// later push needs.
    /// </summary>
    public SceneObject? PopObjectPool(E_ObjectPool e_type, SceneObject? obj_origin)
    {
        if (obj_origin is null || PoolOf(e_type) is not { } pool)
        {
            return null;
        }

        return pool.IsHavePool(obj_origin) ? pool.PopPool(obj_origin) : CreateObjectPool(e_type, obj_origin);
    }

    /// <summary>
    /// Idle copies are tried before CreatePool, so reusing a label does not use up its creation
    /// count.
    /// </summary>
    public SceneObject? PopObjectPool(E_ObjectPool e_type, string name)
    {
        if (PoolOf(e_type) is not { } pool)
        {
            return null;
        }

        if (dic_cachBase.TryGetValue(name, out var cached) && pool.IsHavePool(cached))
        {
            return pool.PopPool(cached);
        }

        return CreatePool(e_type, name);
    }

    /// <summary>
    /// With no template given the object is left untouched, neither parked nor destroyed. A kind
    /// without a pool destroys it.
    /// </summary>
    public void PushObjectPool(E_ObjectPool e_type, SceneObject? obj_origin, SceneObject? obj)
    {
        if (obj is null || obj_origin is null)
        {
            return;
        }

        if (dic_objectPool.TryGetValue(e_type, out var pool))
        {
            pool.PushPool(obj_origin, obj);
        }
        else
        {
            SceneObject.Destroy(obj);
        }
    }

    /// <summary>Returns an object by its name; one that is neither cached nor carries a pooled part is destroyed.</summary>
    public void PushObjectPool(E_ObjectPool e_type, SceneObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        // The part returns the object with its own kind and template, so e_type is not used on
        // this path. A part that is not in use does nothing.
        if (dic_objectPool.ContainsKey(e_type) && !dic_cachBase.ContainsKey(obj.Name) && obj.GetComponent<ObjectPoolBase>() is { } pooled)
        {
            pooled.PushObjectPool();
            return;
        }

        PushByName(e_type, obj);
    }

    public void PushObjectPool(SceneObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (obj.GetComponent<ObjectPoolBase>() is { } pooled)
        {
            pooled.PushObjectPool();
        }
        else
        {
            SceneObject.Destroy(obj);
        }
    }

    /// <summary>
    /// Pools an object under its cached template, else destroys it. A pooled part without a template
    /// returns here, so an object whose name is not cached is destroyed rather than left in the scene.
    /// </summary>
    internal void PushByName(E_ObjectPool e_type, SceneObject obj)
    {
        if (dic_objectPool.TryGetValue(e_type, out var pool) && dic_cachBase.TryGetValue(obj.Name, out var cached))
        {
            pool.PushPool(cached, obj);
            return;
        }

        SceneObject.Destroy(obj);
    }

    /// <summary>
    /// Label counts restart together with the pools: the idle labels are gone, so new ones must be
    /// allowed again. The key check keeps labels without a template out of the counts.
    /// </summary>
    public void ResetPool()
    {
        foreach (var pool in dic_objectPool.Values)
        {
            pool.ResetPool();
        }

        foreach (var label in s_labelTypes)
        {
            if (dic_labelLimit.ContainsKey(label))
            {
                dic_labelLimit[label] = 0;
            }
        }
    }

    /// <summary>
    /// Empties three kinds only. Image labels keep their idle copies, and so their creation counts
    /// stay too.
    /// </summary>
    public void GameResetPool()
    {
        foreach (var (kind, pool) in dic_objectPool)
        {
            if (kind is E_ObjectPool.BASE or E_ObjectPool.MONCAMP or E_ObjectPool.GAMEOBJECT)
            {
                pool.ResetPool();
            }
        }
    }

    public void ResetMenu_ObectPool() => ResetPool();

    /// <summary>
    /// Makes a new copy by name without looking for an idle one. Kinds not listed here give null.
    /// </summary>
    public SceneObject? CreatePool(E_ObjectPool e_type, string cach_name)
    {
        switch (e_type)
        {
            case E_ObjectPool.CACHDATA:
            case E_ObjectPool.REWARDITEM:
                return dic_cachBase.TryGetValue(cach_name, out var cached) ? CopyNamed(cached, cach_name) : null;
            case E_ObjectPool.IMAGELABEL:
                if (!dic_cachBase.TryGetValue(cach_name, out var label) || !dic_labelLimit.TryGetValue(cach_name, out int made) || made > MAX_LABEL_CREATE_LIMIT)
                {
                    return null;
                }

                dic_labelLimit[cach_name] = made + 1;
                return CopyNamed(label, cach_name);
            case E_ObjectPool.GOLDGOBLIN:
                var assets = ResourceStore.Of(SceneObject.World);
                // The name serves as both folder and file: "Goblin" gives
                // "Prefabs/Unit/Npc/Goblin/Goblin".
                string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}/{1}", "Prefabs/Unit/Npc", cach_name);
                if (!assets.Exists(path) || assets.LoadTemplate(path) is not { } goblin)
                {
                    return null;
                }

                // Goblin templates are loaded on demand, not in InitData. Caching one here lets
                // later pops and PushByName find it by name.
                dic_cachBase.TryAdd(cach_name, goblin);
                return CopyNamed(goblin, cach_name);
            default:
                return null;
        }
    }

    public SceneObject? CreateObjectPool(E_ObjectPool e_type, SceneObject obj_orign) =>
        e_type == E_ObjectPool.GAMEOBJECT ? CopyNamed(obj_orign, obj_orign.Name) : null;

    private static SceneObject CopyNamed(SceneObject template, string name)
    {
        var copy = SceneObject.Instantiate(template);
        // PushByName looks the template up by this name; a copy named otherwise would be destroyed
        // on return instead of pooled.
        copy.Name = name;
        return copy;
    }

    /// <summary>
    /// An unknown kind, ENUMMAX included, is logged and gives null, which both pops pass on to
    /// their caller.
    /// </summary>
    private ObjectPoolClass? PoolOf(E_ObjectPool e_type)
    {
        if (dic_objectPool.TryGetValue(e_type, out var pool))
        {
            return pool;
        }

        Log.Error("ObjectPool type Err : " + e_type);
        return null;
    }
}
