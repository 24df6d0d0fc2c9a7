using Engine.Scene;

namespace Game;

/// <summary>The part every pooled object carries: which kind and template it returns to, and whether it is in use.</summary>
public abstract class ObjectPoolBase : Component
{
    public ObjectPool.E_ObjectPool e_type;
    public bool isShowing;
    public SceneObject? obj_origin;
    public bool isInit;

    public void Init(ObjectPool.E_ObjectPool type, SceneObject? obj_origin)
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        this.obj_origin = obj_origin;
        e_type = type;
        InitData();
    }

    protected abstract void InitData();

    public void Showing() => isShowing = true;

    /// <summary>Returns the object to its pool; only an object in use returns, so a second call does nothing.</summary>
    public void PushObjectPool()
    {
        if (!isShowing)
        {
            return;
        }

        isShowing = false;
        var pool = ObjectPool.Instance;
        if (SceneObject.Exists(obj_origin))
        {
            pool.PushObjectPool(e_type, obj_origin, SceneObject);
        }
        else
        {
            pool.PushByName(e_type, SceneObject);
        }
    }
}
