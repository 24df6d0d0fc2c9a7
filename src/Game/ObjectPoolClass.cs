/*
 * Parks idle copies as children of a holder per template, so a holder's child count is its number
 * of idle copies. IsHavePool comes first: it makes a missing holder, without which PopPool throws
 * and PushPool destroys the object.
 */
using System.Numerics;
using Engine.Scene;

namespace Game;

/// <summary>The idle copies of one pool kind: one holder per template under the kind's node.</summary>
public sealed class ObjectPoolClass
{
    public const int MAX_OBJECTPOOL_OBJECT_COUNT = 50;

    public readonly Transform trf_type;
    /// <summary>
    /// Compared by reference, so two templates with the same name keep separate holders.
    /// </summary>
    public readonly Dictionary<SceneObject, Transform> dic_objPool = new(ReferenceEqualityComparer.Instance);

    public ObjectPoolClass(Transform trf) => trf_type = trf;

    public bool IsHavePool(SceneObject? obj_origin)
    {
        if (obj_origin is null)
        {
            return false;
        }

        if (dic_objPool.TryGetValue(obj_origin, out var holder))
        {
            return holder.ChildCount > 0;
        }

        CreateTransform(obj_origin);
        return false;
    }

    /// <summary>
    /// Call only after IsHavePool returned true. The object moves from the holder to the kind's
    /// node, so it cannot be popped twice; left there, it is destroyed by ResetPool.
    /// </summary>
    public SceneObject PopPool(SceneObject obj_origin)
    {
        var obj = dic_objPool[obj_origin].GetChild(0);
        obj.SetParent(trf_type, worldPositionStays: false);
        return obj.SceneObject;
    }

    public void PushPool(SceneObject? obj_origin, SceneObject? obj_pool)
    {
        if (obj_origin is null || obj_pool is null)
        {
            return;
        }

        // A holder with 50 children still takes one more; at 51 the object is destroyed.
        if (!dic_objPool.TryGetValue(obj_origin, out var holder) || holder.ChildCount > MAX_OBJECTPOOL_OBJECT_COUNT)
        {
            SceneObject.Destroy(obj_pool);
            return;
        }

        obj_pool.Transform.SetParent(holder, worldPositionStays: false);
    }

    public void CreateTransform(SceneObject obj_origin)
    {
        if (dic_objPool.ContainsKey(obj_origin))
        {
            return;
        }

        var holder = new SceneObject(trf_type.SceneObject.World, obj_origin.Name, trf_type).Transform;
        holder.LocalPosition = Vector3.Zero;
        holder.LocalScale = Vector3.One;
        dic_objPool[obj_origin] = holder;
    }

    public void ResetPool()
    {
        foreach (var holder in dic_objPool.Values)
        {
            DestroyChildren(holder);
        }

        // This also destroys the holders, so the dictionary must be cleared for IsHavePool to
        // build new ones.
        DestroyChildren(trf_type);
        dic_objPool.Clear();
    }

    private static void DestroyChildren(Transform parent)
    {
        // Iterates over a snapshot, since destroying a child may change the list.
        foreach (var child in parent.Children.ToArray())
        {
            SceneObject.Destroy(child.SceneObject);
        }
    }
}
