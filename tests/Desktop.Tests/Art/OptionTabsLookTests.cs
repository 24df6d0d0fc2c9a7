using Engine.Rendering;
using Engine.UI;
using Desktop.Tests.Window;
using Game.Startup;

namespace Desktop.Tests.Art;

/// <summary>The options' tabs as drawn with the built art: the active one stands out, and every caption reads on its tab.</summary>
public sealed class OptionTabsLookTests
{
    [Fact]
    public void The_active_tab_stands_out_from_the_others_and_each_caption_reads_on_its_tab()
    {
        using var host = Opened(1, out var pop);
        var drawn = new List<Color>();
        for (int i = 0; i < pop.tr_btn!.ChildCount; i++)
        {
            var tab = pop.tr_btn.GetChild(i);
            var bg = tab.Find("spr_bg")!.SceneObject.GetComponent<SpriteWidget>()!;
            Assert.True(ArtSample.Index.TryGet(bg.SpriteName!, out var art));
            var colour = art.Mean * bg.Color * Mix(bg.GradientTop, bg.GradientBottom);
            drawn.Add(colour);
            var caption = tab.Find("lb_caption")!.SceneObject.GetComponent<Label>()!;
            Assert.True(Wcag.Contrast(caption.Color, colour) >= 4.5, $"tab {i}: {Wcag.Contrast(caption.Color, colour):0.0} : 1");
        }

        foreach (int other in new[] { 0, 2 })
        {
            var (a, b) = (drawn[1], drawn[other]);
            float distance = MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));
            Assert.True(distance >= 0.25f, $"the active tab #{a.ToHex()} is hardly told from tab {other} #{b.ToHex()}");
        }
    }

    // The tabs stand apart down the side, so each is round at its foot as at its head, not cut flat as a tab over a page's edge.
    [Fact]
    public void Each_tab_is_round_at_all_four_corners()
    {
        using var host = Opened(0, out var pop);
        host.World.Scenes.FindObjectOfType<UIRoot>()!.LayoutNow();
        for (int i = 0; i < pop.tr_btn!.ChildCount; i++)
        {
            var bg = pop.tr_btn.GetChild(i).Find("spr_bg")!.SceneObject.GetComponent<SpriteWidget>()!;
            var r = bg.ScreenRect;
            Assert.True(ArtSample.At(bg, r.Center) is not null, $"tab {i}: no art in its middle");
            foreach (var corner in new System.Numerics.Vector2[] { new(r.X + 3f, r.Y + 5f), new(r.Right - 3f, r.Y + 5f), new(r.X + 3f, r.Bottom - 5f), new(r.Right - 3f, r.Bottom - 5f) })
            {
                Assert.True(ArtSample.At(bg, corner) is null, $"tab {i} ({bg.SpriteName}): a square corner at {corner}");
            }
        }
    }

    // The title's options popup with the built art, on one page.
    private static Engine.Hosting.HeadlessHost Opened(int page, out PopOption pop)
    {
        var host = ArtCensus.Built(GameScenes.Main);
        pop = host.World.Scenes.FindObjectOfType<PopOption>(includeInactive: true)!;
        pop.PageAllOff();
        pop.PageOn(page);
        return host;
    }

    private static Color Mix(Color a, Color b) => new((a.R + b.R) / 2f, (a.G + b.G) / 2f, (a.B + b.B) / 2f, (a.A + b.A) / 2f);
}
