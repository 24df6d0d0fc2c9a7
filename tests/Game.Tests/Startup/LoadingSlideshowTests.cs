using Engine.Rendering;
using Engine.UI;
using Game.Startup;
using TestKit;

namespace Game.Tests.Startup;

/// <summary>The loading scene's last background is a slideshow: each picture rises as the next fades in over it, and the list wraps round.</summary>
public sealed class LoadingSlideshowTests
{
    [Fact]
    public void The_slideshow_background_shows_its_pictures_in_turn_each_incoming_one_drawn_over_the_front()
    {
        using var bed = new UIBed();
        var scene = LoadingScene.Build(bed.Host.World, bed.Root);
        scene.loading = null; // the picture alone, without the move it covers
        foreach (var bg in scene.obj_Rnd)
        {
            bg.SetActive(false);
        }

        scene.obj_Rnd[^1].SetActive(true);
        var layers = scene.obj_Rnd[^1].GetComponentsInChildren<TextureWidget>();
        var drawn = new RecordingRenderer();
        bed.Root.Renderer = drawn;
        var shown = new List<string>();
        bed.Step();
        float startTop = layers[0].ScreenRect.Y, risenTop = startTop;
        for (int cycle = 0; cycle < 4; cycle++)
        {
            // Three quarters into each cycle: the incoming picture has begun to show over the front.
            bed.Run(LoadingScene.SlideSeconds * (cycle == 0 ? 0.75 : 1.0));
            drawn.StandIns.Clear();
            bed.Step(); // drawn as stand-ins: no art headless
            var slides = drawn.StandIns.Where(n => n.StartsWith("Textures/Loading/", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, slides.Count);
            var (front, incoming) = (layers.Single(l => l.TexturePath == slides[0]), layers.Single(l => l.TexturePath == slides[1]));
            Assert.True(front.Alpha > 0.9f && incoming.Alpha is > 0f and < 0.5f, $"cycle {cycle}: under {slides[0]} at {front.Alpha}, over it {slides[1]} at {incoming.Alpha}");
            shown.Add(slides[0]);
            if (cycle == 0)
            {
                risenTop = front.ScreenRect.Y;
            }
        }

        Assert.Equal([.. LoadingScene.SlideTextures, LoadingScene.SlideTextures[0]], shown);
        Assert.True(MathF.Abs(risenTop - startTop) > LoadingScene.SlideRise / 2f, $"the front picture stayed at {startTop}"); // it rises as the next comes in
    }
}
