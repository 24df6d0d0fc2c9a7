using System.Collections.Immutable;
using System.Reflection;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;

namespace Game.UI;

/// <summary>
/// The templates of the shared popups, the ticker, the banner, the overlay and the tooltip: each
/// screen's layout marks its builder with <see cref="UITemplateAttribute"/>, and <see cref="Register"/>
/// gives them all to a world's resource store.
/// </summary>
public static class UITemplates
{
    public const string Folder = "Prefabs/UI/Common/";

    /// <summary>Panel depths: popups over the screens, the banner and ticker over popups, the overlay over all.</summary>
    public const int PopupDepth = 100;

    /// <summary>The server-error popup: over every popup and the tutorial's overlay, under the ticker.</summary>
    public const int RebootDepth = TickerDepth - 10;
    public const int TickerDepth = 300;
    public const int OverlayDepth = 400;

    // Found once; the game's types never change while it runs.
    private static readonly Lazy<ImmutableArray<(string Path, Action<SceneObject> Build, string Owner)>> s_builders = new(() => Find(typeof(UITemplates).Assembly.GetTypes()));

    /// <summary>The marked builders of the game, in path order, each with the method it came from.</summary>
    internal static ImmutableArray<(string Path, Action<SceneObject> Build, string Owner)> Builders => s_builders.Value;

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        foreach (var builder in Builders)
        {
            store.RegisterTemplate(builder.Path, builder.Build);
        }
    }

    /// <summary>The builders marked in these types; two builders of one path are refused.</summary>
    internal static ImmutableArray<(string Path, Action<SceneObject> Build, string Owner)> Find(IEnumerable<Type> types)
    {
        var found = new SortedDictionary<string, (string Path, Action<SceneObject> Build, string Owner)>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                var mark = method.GetCustomAttribute<UITemplateAttribute>();
                if (mark is null)
                {
                    continue;
                }

                var builder = (Path: mark.Path, Build: method.CreateDelegate<Action<SceneObject>>(), Owner: type.Name + "." + method.Name);
                if (!found.TryAdd(mark.Path, builder))
                {
                    throw new InvalidOperationException($"Two templates are built at '{mark.Path}': {found[mark.Path].Owner} and {builder.Owner}.");
                }
            }
        }

        return [.. found.Values];
    }
}
