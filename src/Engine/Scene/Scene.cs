/*
 * Holds one scene's ordered root list and keeps each root's back reference in step with it;
 * SceneManager adds and removes roots here, while deeper objects are reached through their root's
 * transform.
 */
namespace Engine.Scene;

/// <summary>A loaded scene: a name and its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public ListView<SceneObject> Roots => new(_roots);

    public bool IsLoaded { get; internal set; } = true;

    internal void AddRoot(SceneObject obj)
    {
        obj.RootScene = this;
        _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        // Cleared only while it still names this scene, so a root that has since joined another
        // keeps that link.
        if (obj.RootScene == this)
        {
            obj.RootScene = null;
        }
    }

    internal int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    public override string ToString() => Name;
}
