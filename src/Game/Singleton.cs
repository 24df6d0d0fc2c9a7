using Game.Startup;
using Engine.Scene;

namespace Game;

/// <summary>
/// A manager component that exists once: found in the loaded scenes or created on first use. Only an
/// instance created here is named after the class and kept across scene loads; one found in a scene
/// lives and dies with that scene.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    protected bool isInit;

    public static T Instance => SceneSingleton.FindOrCreate<T>(typeof(T).Name);

    public virtual void Init()
    {
        if (isInit)
        {
            Engine.Diagnostics.Log.Debug(typeof(T).Name + " is alreay initialized");
            return;
        }

        isInit = true;
        InitData();
        PLogger.Log(Name + " Init");
    }

    protected abstract void InitData();
}
