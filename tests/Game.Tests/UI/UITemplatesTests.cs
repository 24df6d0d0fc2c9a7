using System.Reflection;
using Engine.Resources;
using Engine.Scene;
using Game.UI;

namespace Game.Tests.UI;

public sealed class UITemplatesTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    private static IEnumerable<(MethodInfo Method, string Path)> MarkedBuilders() =>
        typeof(UITemplates).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Select(m => (Method: m, Mark: m.GetCustomAttribute<UITemplateAttribute>()))
            .Where(m => m.Mark is not null)
            .Select(m => (m.Method, m.Mark!.Path));

    [Fact]
    public void Every_marked_builder_is_registered_under_its_path_and_builds_a_template()
    {
        var marked = MarkedBuilders().ToList();
        Assert.Equal(27, marked.Count); // the shared popups, the ticker, the banner, the overlay, the tooltip, the item slot and its list cell, the tutorial overlay, the intro film, the zone list row, the two portrait edges, the guild list row, the title badge, the five monthly products' and the three beginner gifts' pictures
        UITemplates.Register(_ui.Host.World);
        var store = ResourceStore.Of(_ui.Host.World);
        foreach (var (method, path) in marked)
        {
            Assert.True(method.IsStatic, method.DeclaringType!.Name + "." + method.Name);
            Assert.StartsWith("Prefabs/UI/", path, StringComparison.Ordinal); // the shared ones in Common/, the tutorial overlay in Tutorial/, the intro film in Intro/, the edges in Line/, the offers' pictures in Shop/
            Assert.True(store.Exists(path), path);
            var copy = store.Instantiate(path, _ui.Root.Transform);
            Assert.NotNull(copy);
            Assert.NotEmpty(copy!.GetComponents<Component>());
        }

        Assert.Equal(marked.Select(m => m.Path).Order(StringComparer.Ordinal), UITemplates.Builders.Select(b => b.Path));
    }

    [Fact]
    public void A_second_builder_at_a_taken_path_is_refused_naming_both()
    {
        var error = Assert.Throws<InvalidOperationException>(() => UITemplates.Find([typeof(FirstOwner), typeof(SecondOwner)]));
        Assert.Equal("Two templates are built at 'Prefabs/UI/Common/Twice': FirstOwner.Build and SecondOwner.Build.", error.Message);
        Assert.Single(UITemplates.Find([typeof(FirstOwner)]));
    }

    private static class FirstOwner
    {
        [UITemplate(UITemplates.Folder + "Twice")]
        private static void Build(SceneObject top) => top.Name = "first";
    }

    private static class SecondOwner
    {
        [UITemplate(UITemplates.Folder + "Twice")]
        private static void Build(SceneObject top) => top.Name = "second";
    }
}
