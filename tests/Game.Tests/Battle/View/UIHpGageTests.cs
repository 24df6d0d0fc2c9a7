/*
 * Feeds health changes to the multi-bar gauge and checks its front fill, trailing fill, label and
 * colours, at once and after its tweens have run. The constructor builds a gauge from bare widgets
 * with seven distinct colours and resets it, so each case starts with full fills. CalcGage takes
 * the health after the change, the maximum and the signed change; the fill before the hit is
 * worked out from these and then slides to the new one as Run steps the clock.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using TestKit;

namespace Game.Tests.Battle.View;

/// <summary>The multi-bar gauge on a stepped clock: fills, trailing bar, label and colour pairs.</summary>
public sealed class UIHpGageTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly UIHpGage _gauge;

    public UIHpGageTests()
    {
        var obj = new SceneObject(_world.World, "gauge");
        _gauge = obj.AddComponent<UIHpGage>();
        _gauge.spr_fg = Bar(obj, "fg");
        _gauge.spr_mg = Bar(obj, "mg");
        _gauge.spr_bg = Bar(obj, "bg");
        _gauge.txt_num = new SceneObject(_world.World, "num", obj.Transform).AddComponent<Label>();
        (_gauge.fg1_color, _gauge.fg2_color, _gauge.fg3_color, _gauge.fg4_color, _gauge.fg5_color) = (C(1), C(2), C(3), C(4), C(5));
        _gauge.mg_color = C(6);
        _gauge.bg_color = C(7);
        _gauge.ResetData();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Only the red part differs, which is enough to tell which colour slot a widget took.
    /// </summary>
    private static Color C(int i) => new(i / 10f, 0f, 0f);

    private SpriteWidget Bar(SceneObject parent, string name) => new SceneObject(_world.World, name, parent.Transform).AddComponent<SpriteWidget>();

    private void Run(float seconds)
    {
        // The small margin stops the summed float steps from adding a frame: 0.15 s gives three
        // steps even if the sum falls just short of 0.15.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f)
        {
            _world.Host.Step(0.05f);
        }
    }

    private (float Fg, float Mg) Fills => (_gauge.spr_fg!.FillAmount, _gauge.spr_mg!.FillAmount);

    [Fact]
    public void A_hit_of_1500_on_50000_in_five_bars_drops_the_front_bar_then_the_trail()
    {
        // Five bars of 10,000 each. Health was 50,000, a full fifth bar; 48,500 leaves 8,500 in
        // it, a fill of 0.85.
        _gauge.CalcGage(48_500, 50_000, -1_500);
        Assert.Equal((1f, 1f), Fills);
        Assert.Equal("x5", _gauge.txt_num!.Text);
        Assert.Equal((C(1), C(2), C(6)), (_gauge.spr_fg!.Color, _gauge.spr_bg!.Color, _gauge.spr_mg!.Color));

        Run(0.15f);
        // The front bar has arrived after 0.15 s while the trail has not moved yet; by 0.55 s both
        // agree.
        Assert.Equal(0.85f, Fills.Fg, 3);
        Assert.Equal(1f, Fills.Mg, 3);
        Run(0.4f);
        Assert.Equal((0.85f, 0.85f), (MathF.Round(Fills.Fg, 3), MathF.Round(Fills.Mg, 3)));
    }

    [Theory]
    // cur, max, point, shown fill at once, fill after, label
    [InlineData(39_000, 50_000, -10_000, 1f, 0.9f, "x4")]
    [InlineData(30_000, 50_000, -1_000, 0.1f, 0f, "x4")]
    [InlineData(5_000, 9_999, -1_000, 0.6f, 0.5f, "x1")]
    [InlineData(9_999, 9_999, 0, 0f, 0f, "x2")]
    public void The_bar_index_and_fills_come_from_the_remainder_within_a_bar(long cur, long max, long point, float now, float after, string label)
    {
        // In the first row 39,000 is three bars and 9,000, so x4 and 0.9; adding back the 10,000
        // gives 1.9, shown as a full bar. In the second, 30,000 leaves no remainder, so the bar
        // drops from 0.1 to empty and still reads x4.
        _gauge.CalcGage(cur, max, point);
        Assert.Equal(Math.Clamp(now, 0f, 1f), Fills.Fg, 3);
        Assert.Equal(label, _gauge.txt_num!.Text);
        Run(0.6f);
        Assert.Equal(after, Fills.Fg, 2);
        Assert.Equal(after, Fills.Mg, 2);
    }

    [Fact]
    public void A_hit_onto_an_exact_boundary_leaves_the_front_bar_empty_over_the_next_colour()
    {
        _gauge.CalcGage(30_000, 50_000, -1_000);
        Assert.Equal(3, _gauge.curIdx);
        Assert.Equal((C(1), C(2)), (_gauge.spr_fg!.Color, _gauge.spr_bg!.Color)); // the first change takes the first pair
        // The bar index falls from 3 to 1, yet the colours move on by one pair: they follow the
        // number of bar changes, not the bars skipped.
        _gauge.CalcGage(19_000, 50_000, -11_000);
        Assert.Equal((C(2), C(3), "x2"), (_gauge.spr_fg.Color, _gauge.spr_bg.Color, _gauge.txt_num!.Text));
        _gauge.CalcGage(5_000, 50_000, -14_000);
        Assert.Equal((C(3), C(7), "x1"), (_gauge.spr_fg.Color, _gauge.spr_bg.Color, _gauge.txt_num.Text)); // nothing lies under the last bar
    }

    [Fact]
    public void Health_reaching_zero_resets_the_gauge_and_the_running_tweens_empty_it()
    {
        _gauge.CalcGage(0, 50_000, -5_000);
        // At once the gauge shows its reset state with full fills; the tweens then carry both to
        // zero.
        Assert.Equal((1f, 1f), Fills);
        Assert.Equal((0, 0, "x1"), (_gauge.curIdx, _gauge.colorIdx, _gauge.txt_num!.Text));
        Assert.Equal(C(7), _gauge.spr_bg!.Color);
        Run(0.6f);
        Assert.Equal((0f, 0f), Fills);
    }

    [Fact]
    public void A_split_of_zero_draws_one_bar_and_shows_the_health_number()
    {
        _gauge.splitHp100k = 0;
        // As one bar of 50,000 the hit starts from 30,000, a fill of 0.6, and the label gives the
        // health left instead of a bar count.
        _gauge.CalcGage(25_000, 50_000, -5_000);
        Assert.Equal("25000", _gauge.txt_num!.Text);
        Assert.Equal(50_000, _gauge.max_hp_num);
        Assert.Equal(0.6f, Fills.Fg, 3);
    }

    /// <summary>
    /// The rows stand on both sides of two steps, at 10,000 and at 1,000,000.
    /// </summary>
    [Theory]
    [InlineData(9_999, 1)]
    [InlineData(10_000, 5)]
    [InlineData(999_999, 10)]
    [InlineData(1_000_000, 50)]
    public void Split_counts_follow_the_maximum(long max, int split) => Assert.Equal(split, _gauge.GetSplitCount(max));

    [Fact]
    public void A_zero_maximum_changes_nothing()
    {
        // Fills and label stay as the constructor's reset left them.
        _gauge.CalcGage(10, 0, -5);
        Assert.Equal((1f, 1f, ""), (Fills.Fg, Fills.Mg, _gauge.txt_num!.Text));
    }
}
