using System.Reflection;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Desktop.Tests.Art;

/// <summary>
/// Every sprite and texture name the game uses: the screens' (the scenes and the shared templates
/// built headless, every widget walked, shown or not) and the sheets' icon columns.
/// </summary>
public static class ArtCensus
{
    public static string MapPath => Metadata("ArtMap");

    public static string Sheets => Path.GetDirectoryName(MapPath)! + "/../data";

    /// <summary>The screens' names with where each was first seen ("MainScene: UI Root/Title/...").</summary>
    public static Dictionary<string, string> ScreenNames()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string scene in new[] { GameScenes.Logo, GameScenes.Main, GameScenes.Loading, GameScenes.Game })
        {
            using var host = Built(scene);
            foreach (var (name, where) in Names(host))
            {
                names.TryAdd(name, scene + ": " + where);
            }
        }

        return names;
    }

    /// <summary>A scene built headless, with one copy of every shared template under its root.</summary>
    /// <param name="before">Runs on the world before the scene is loaded (the tables loaded, say).</param>
    public static HeadlessHost Built(string scene, int width = 1280, int height = 720, Action<HeadlessHost>? before = null)
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.World);
        before?.Invoke(host);
        host.World.Scenes.LoadScene(scene);
        host.Step();
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        var store = ResourceStore.Of(host.World);
        foreach (var field in typeof(UITemplates).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.Name.EndsWith("Path", StringComparison.Ordinal)))
        {
            store.Instantiate((string)field.GetRawConstantValue()!, root.Transform);
        }

        root.SetScreenSize(width, height);
        host.Step();
        return host;
    }

    /// <summary>Makes each popup the lobby makes only on first use, so what it carries is looked at too.</summary>
    public static void BuildLazyPopups(HeadlessHost host)
    {
        if (host.World.Scenes.FindObjectsOfType<Game.Lobby.MainScene>(includeInactive: true).FirstOrDefault() is not { } lobby)
        {
            return;
        }

        foreach (var made in typeof(Game.Lobby.MainScene).GetProperties(BindingFlags.Public | BindingFlags.Instance)
                     .Where(static p => p.Name.EndsWith("Popup", StringComparison.Ordinal) && typeof(Component).IsAssignableFrom(p.PropertyType) && p.SetMethod is null))
        {
            made.GetValue(lobby);
        }
    }

    public static IEnumerable<(string Name, string Where)> Names(HeadlessHost host)
    {
        var scenes = host.World.Scenes;
        foreach (var s in scenes.FindObjectsOfType<SpriteWidget>(includeInactive: true))
        {
            if (s.SpriteName is { Length: > 0 } n)
            {
                yield return (n, PathOf(s.Transform));
            }
        }

        foreach (var t in scenes.FindObjectsOfType<TextureWidget>(includeInactive: true))
        {
            if (t.TexturePath is { Length: > 0 } n)
            {
                yield return (n, PathOf(t.Transform));
            }
        }

        foreach (var r in scenes.FindObjectsOfType<SpriteRenderer2D>(includeInactive: true))
        {
            if (r.Sprite is { Length: > 0 } n)
            {
                yield return (n, PathOf(r.Transform));
            }
        }

        // The lobby's world map: pictures standing in the 3D world.
        foreach (var w in scenes.FindObjectsOfType<WorldSprite>(includeInactive: true))
        {
            if (w.Sprite is { Length: > 0 } n)
            {
                yield return (n, PathOf(w.Transform));
            }
        }
    }

    public static string PathOf(Transform t) => t.Parent is null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    public static IEnumerable<(string Name, string Where)> SheetNames() => ArtBuilder.Program.SheetSprites(Sheets);

    private static string Metadata(string key) =>
        typeof(ArtCensus).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == key).Value!;
}
