using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>
/// The find-or-create rule of the managers that exist once per world: the context's live component,
/// else one found in the loaded scenes (which lives and dies with its scene), else a new object named
/// after the class and kept across scene loads.
/// </summary>
public static class SceneSingleton
{
    public static T FindOrCreate<T>(string name) where T : Component, new()
    {
        var context = GameContext.Current;
        if (context.FindSingleton<T>() is { } live)
        {
            return live;
        }

        var world = World.Current;
        var found = world.Scenes.FindObjectOfType<T>();
        if (found is not null)
        {
            context.SetSingleton(found);
            return found;
        }

        var obj = new SceneObject(world, name);
        var created = obj.AddComponent<T>();
        context.SetSingleton(created);
        SceneObject.DontDestroyOnLoad(obj);
        return created;
    }

    /// <summary>Whether this component is the one its world's context holds.</summary>
    public static bool IsInstance<T>(T component) where T : Component =>
        GameContext.Of(component.SceneObject.World).HoldsSingleton(component);
}
