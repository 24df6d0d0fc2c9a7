using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Art;
using Desktop.Tests.Window;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Startup;

namespace Desktop.Tests.Art;

/// <summary>
/// The fight's result screens and the PVP view with the built art, recorded: their great panels are
/// framed plates of the skin drawn in their own colours, the PVP wires are chains, and no picture
/// they draw is a flat block of one colour standing in for art.
/// </summary>
public sealed class ResultArtTests
{
    private static ArtIndex Index => ArtSample.Index;

    // Every picture a screen's shown tree draws, recorded through its root with the built art.
    private static List<DrawCommand> Drawn(Engine.Hosting.HeadlessHost host, Component screen)
    {
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        var recorder = new RecordingRenderer();
        root.Sprites = new ArtIndexSprites(Index);
        root.Renderer = recorder;
        host.Step();
        var names = screen.SceneObject.GetComponentsInChildren<SpriteWidget>().Where(w => w.SceneObject.ActiveInHierarchy).Select(w => w.SpriteName).ToHashSet();
        Assert.DoesNotContain(recorder.StandIns, names.Contains);
        return recorder.OfKind(DrawKind.Sprite).Where(c => names.Contains(c.Sprite!.Value.Sprite)).ToList();
    }

    // An opaque picture of one colour; a see-through dimmer or haze over the scene is meant to be even.
    private static void AssertNoFlatBlock(IEnumerable<DrawCommand> drawn)
    {
        var flat = drawn.Where(c => c.Color.A >= 0.9f).Select(c => c.Sprite!.Value.Sprite!).Distinct()
            .Where(n => Index.TryGet(n, out var art) && art.Mean.A >= 0.6f && ArtSample.Spread(n) < 12).ToList();
        Assert.True(flat.Count == 0, "flat blocks: " + string.Join(", ", flat));
    }

    [Theory]
    [InlineData(true, "result_bg_clear")]
    [InlineData(false, "result_bg_defeat")]
    public void The_zone_results_panel_is_a_framed_plate_of_the_skin_in_its_own_colours(bool clear, string panel)
    {
        using var host = ArtCensus.Built(GameScenes.Game);
        var result = host.World.Scenes.FindObjectOfType<PopZoneResult>(includeInactive: true)!;
        result.SceneObject.SetActive(true);
        var background = (clear ? result.widget_bg_clear : result.widget_bg_defeat)!;
        background.SceneObject.SetActive(true);
        (clear ? result.obj_reward_claer : result.obj_reward_defeat)!.SetActive(true);

        var drawn = Drawn(host, result);
        var plate = Assert.Single(drawn, c => c.Sprite!.Value.Sprite == panel);
        Assert.True(Index.TryGet(panel, out var art) && art.Border.X > 0 && art.Border.Y > 0, $"{panel} is nine-sliced");
        Assert.Equal(SpriteDrawMode.Sliced, plate.Sprite!.Value.Mode);
        Assert.Equal(Color.White, plate.Color with { A = 1f });
        AssertNoFlatBlock(drawn);
    }

    [Fact]
    public void The_result_card_draws_no_flat_block()
    {
        using var host = ArtCensus.Built(GameScenes.Game);
        var card = host.World.Scenes.FindObjectOfType<PopResult>(includeInactive: true)!;
        card.SceneObject.SetActive(true);
        card.Btn_Complete!.SetActive(true);
        card.friendicon!.SceneObject.SetActive(true);
        var drawn = Drawn(host, card);
        Assert.Contains(drawn, c => c.Sprite!.Value.Sprite == "pop_frame");
        AssertNoFlatBlock(drawn);
    }

    [Fact]
    public void The_pvp_views_wires_are_chains_of_the_skin_repeated_down_their_length()
    {
        using var host = ArtCensus.Built(GameScenes.Main);
        var view = host.World.Scenes.FindObjectOfType<ViewPVP>(includeInactive: true)!;
        for (var t = view.Transform; t is not null; t = t.Parent)
        {
            t.SceneObject.SetActive(true);
        }

        view.tr_leftWire!.SceneObject.SetActive(true);
        view.tr_rightWire!.SceneObject.SetActive(true);
        var drawn = Drawn(host, view);
        var wires = drawn.Where(c => c.Sprite!.Value.Sprite == ViewPVP.WireSprite).ToList();
        Assert.Equal(2, wires.Count);
        Assert.All(wires, w => Assert.Equal(SpriteDrawMode.Tiled, w.Sprite!.Value.Mode));
        AssertNoFlatBlock(drawn);
    }
}
