using Engine.Hosting;
using Engine.Scene;

namespace Game.app;

/// <summary>
/// A manager component that exists once: found in the loaded scenes or created on first use. Only an
/// instance created here is named after the class and kept across scene loads; one found in a scene
/// lives and dies with that scene.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;

    protected bool isInit;

    public static T Instance
    {
        get
        {
            if (Exists(_instance))
            {
                return _instance!;
            }

            var world = World.Current;
            var found = world.Scenes.FindObjectOfType<T>();
            if (found is not null)
            {
                _instance = found;
                return found;
            }

            var obj = new SceneObject(world, typeof(T).Name);
            _instance = obj.AddComponent<T>();
            SceneObject.DontDestroyOnLoad(obj);
            return _instance;
        }
    }

    public void Init()
    {
        if (isInit)
        {
            Engine.Diagnostics.Log.Debug(typeof(T).Name + " is alreay initialized");
            return;
        }

        isInit = true;
        InitData();
        Engine.Diagnostics.Log.Debug(Name + " Init");
    }

    protected abstract void InitData();
}
