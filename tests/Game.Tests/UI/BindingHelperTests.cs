/*
 * Checks the helpers on GX.gd that bind button clicks to methods by name and look up objects by
 * path. Build makes a small tree, Screen/Att with a button and a plain object below it, inside a
 * headless host. xunit creates a new instance of the class for each test, so every test gets its
 * own host, which Dispose shuts down afterwards.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Game.Tests.UI;

public sealed class BindingHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Screen : Component
    {
        public List<string> Calls { get; } = new();

        public void OnFirst() => Calls.Add("first");

        public void OnSecond() => Calls.Add("second");

        public void OnSlot(int slot) => Calls.Add("slot " + slot);
    }

    private static (Screen Screen, Button Button) Build()
    {
        var screen = new SceneObject("Screen").AddComponent<Screen>();
        var att = new SceneObject("Att", screen.Transform);
        var button = new SceneObject("btn", att.Transform).AddComponent<Button>();
        // No component is added to this object, so a link to the object itself succeeds while a
        // link to a Label on it gives null.
        _ = new SceneObject("txt_num", att.Transform);
        return (screen, button);
    }

    [Fact]
    public void Binding_twice_leaves_only_the_second_handler_and_the_typed_form_passes_its_argument()
    {
        var (screen, button) = Build();
        // The first binding finds the button by path and the second is given the button directly.
        // Both must replace the same handler, so one click logs only second.
        GX.gd.Set_OnClickEvent(screen, "Att/btn", nameof(Screen.OnFirst));
        GX.gd.Set_OnClickEvent(screen, button, nameof(Screen.OnSecond));
        button.Clicked.Invoke();
        Assert.Equal(["second"], screen.Calls);

        GX.gd.Set_OnClickEvent(screen, "Att/btn", nameof(Screen.OnSlot), 3, typeof(int));
        button.Clicked.Invoke();
        Assert.Equal(["second", "slot 3"], screen.Calls);
        // After three bindings a single handler is left, so binding again when a screen reopens
        // does not make a click act twice.
        Assert.Single(button.Clicked);
    }

    [Fact]
    public void Links_to_missing_paths_or_components_are_none_and_never_throw()
    {
        var (screen, _) = Build();
        GX.gd.Set_Link(screen.Transform, "Att/txt_num", out SceneObject? found);
        Assert.Equal("txt_num", found!.Name);

        GX.gd.Set_Link(screen.Transform, "Att/txt_num", out Label? label);
        Assert.Null(label);
        GX.gd.Set_Link(screen.Transform, "Nowhere", out Button? missing);
        Assert.Null(missing);
        Assert.Null(GX.gd.GetUI_Transform(null, "Att"));
        Assert.Null(GX.gd.GetUI_Transform(screen.Transform, ""));
        Assert.Null(GX.gd.GetUIReboot());
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(0.4f, 0.4f)]
    public void Jump_tween_durations_of_zero_or_less_become_one(float duration, float expected) =>
        Assert.Equal(expected, GX.gd.GetDurationJumpTween(duration));
}
