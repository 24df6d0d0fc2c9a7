/*
 * Static shorthand that forwards each call to the current world's resource store and keeps no
 * state itself.
 */
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>Resources by path in the running world (see <see cref="ResourceStore"/>).</summary>
public static class Assets
{
    /// <summary>
    /// Looked up on every use, because a stored copy would go on serving the old world after
    /// World.Current changes.
    /// </summary>
    private static ResourceStore Store => ResourceStore.Of(World.Current);

    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);

    public static List<T> LoadAll<T>(string folder) where T : class => Store.LoadAll<T>(folder);

    public static SceneObject? Instantiate(string path, Transform? parent = null) => Store.Instantiate(path, parent);

    public static bool Exists(string path) => Store.Exists(path);

    public static int UnloadUnusedAssets() => Store.UnloadUnusedAssets();
}
