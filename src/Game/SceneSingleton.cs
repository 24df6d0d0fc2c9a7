using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>
/// The find-or-create rule of the process-long managers: the slot's live component, else one found
/// in the loaded scenes (which lives and dies with its scene), else a new object named after the
/// class and kept across scene loads.
/// </summary>
public static class SceneSingleton
{
    public static T FindOrCreate<T>(ref T? slot, string name) where T : Component, new()
    {
        if (Component.Exists(slot))
        {
            return slot!;
        }

        var world = World.Current;
        var found = world.Scenes.FindObjectOfType<T>();
        if (found is not null)
        {
            slot = found;
            return found;
        }

        var obj = new SceneObject(world, name);
        slot = obj.AddComponent<T>();
        SceneObject.DontDestroyOnLoad(obj);
        return slot;
    }
}
