/*
 * Checks the colour arithmetic of a ColorShift, how one is read from a material's float
 * properties, and that it reaches the renderer with a draw. Expected colours are compared channel
 * by channel within three decimals, because the result comes out of float arithmetic. The drawing
 * case builds its objects while the host field is alive and draws them directly into a recorder,
 * without stepping a frame.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public sealed class ColorShiftTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Alpha is compared as well, which is how the theory below notices a shift that touches
    /// transparency.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Theory]
    // hue, saturation, value, colour in, colour out
    [InlineData(0f, 1f, 1f, 0.8f, 0.2f, 0.1f, 0.8f, 0.2f, 0.1f)]
    [InlineData(1f, 1f, 1f, 0.8f, 0.2f, 0.1f, 0.8f, 0.2f, 0.1f)]
    [InlineData(1f / 3f, 1f, 1f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 1f, 1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0.5f, 1f, 1f, 1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(1.5f, 1f, 1f, 1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 0.8f, 0.2f, 0.1f, 0.8f, 0.8f, 0.8f)]
    [InlineData(1f, 1f, 0.5f, 0.8f, 0.2f, 0.1f, 0.4f, 0.1f, 0.05f)]
    [InlineData(1f, 2f, 1f, 0.8f, 0.4f, 0.4f, 0.8f, 0f, 0f)]
    [InlineData(1f, 1f, 2f, 0.8f, 0.4f, 0.4f, 1f, 0.5f, 0.5f)]
    public void A_shift_turns_the_hue_in_turns_and_multiplies_saturation_and_value(float hue, float sat, float val, float r, float g, float b, float er, float eg, float eb)
    {
        // With saturation 2, (0.8, 0.4, 0.4) goes from half to full saturation and gives (0.8, 0,
        // 0). With value 2 its brightest channel would reach 1.6 but stops at 1, and the others
        // keep their ratio: (1, 0.5, 0.5). Hue counts in whole turns, so 1.5 gives the same as
        // 0.5.
        var shifted = new ColorShift(hue, sat, val).Apply(new Color(r, g, b, 0.7f));
        Near(new Color(er, eg, eb, 0.7f), shifted);
    }

    [Fact]
    public void A_material_without_the_three_properties_or_with_neutral_ones_carries_no_shift_and_an_unset_one_counts_as_one()
    {
        var material = new Material("m");
        Assert.Null(ColorShift.Of(material));
        material.SetFloat(ColorShift.HueProperty, 1f);
        material.SetFloat(ColorShift.SaturationProperty, 1f);
        // Two properties are set by now, but both are 1, so there is still nothing to shift.
        Assert.Null(ColorShift.Of(material));
        material.SetFloat(ColorShift.ValueProperty, 0.5f);
        Assert.Equal(new ColorShift(1f, 1f, 0.5f), ColorShift.Of(material));
        var onlySat = new Material("s");
        onlySat.SetFloat(ColorShift.SaturationProperty, 0f);
        Assert.Equal(new ColorShift(1f, 0f, 1f), ColorShift.Of(onlySat));
    }

    [Fact]
    public void Sprites_and_rig_slots_hand_their_materials_shift_to_the_renderer_with_each_draw()
    {
        var camera = new SceneObject("cam").AddComponent<Engine.Cameras.OrthographicCamera>();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer2D>();
        sprite.Material = new Material("tinted");
        sprite.Material.SetFloat(ColorShift.HueProperty, 0.5f);
        var armor = new Material("armor");
        armor.SetFloat(ColorShift.SaturationProperty, 0.25f);
        var rig = new SceneObject("rig").AddComponent<SkeletonAnimation>();
        // The slot carries the armor material itself; the same instance also stands in the rig's
        // material list.
        rig.Data = new SkeletonData("hero", [new SkeletonClip("idle", 1f)], [new SlotData("torso", "puppet_torso", ["puppet_torso"], Vector2.Zero, Vector2.One, Material: armor)], [armor]);
        var recorder = new RecordingRenderer();
        sprite.Draw(recorder, camera);
        rig.Draw(recorder, camera);
        // The commands come in the order of the two Draw calls, and each property left unset
        // arrives as 1.
        Assert.Equal([new ColorShift(0.5f, 1f, 1f), new ColorShift(1f, 0.25f, 1f)], recorder.OfKind(DrawKind.Sprite).Select(c => c.Shift!.Value));
    }
}
