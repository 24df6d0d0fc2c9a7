/*
 * Checks what sprites, skeletons and text in the world hand to the renderer: the fill fraction,
 * the additive tint and the placing of text. Each case sets up objects in the host's world and
 * calls the Draw helper, which runs the whole RenderList through an orthographic camera and
 * returns the recorded commands. Changing an object and drawing again shows whether the change is
 * picked up.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public sealed class WorldTextAndFillTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each call uses a new recorder, so the result holds one frame only. The camera object it
    /// makes stays in the world afterwards.
    /// </summary>
    private static List<DrawCommand> Draw(World world)
    {
        var camera = new SceneObject("cam").AddComponent<OrthographicCamera>();
        var recorder = new RecordingRenderer();
        recorder.BeginFrame(1280, 720, Color.Black);
        RenderList.Of(world).Draw(recorder, camera);
        recorder.EndFrame();
        return recorder.Commands;
    }

    [Theory]
    // fill set, fill kept, drawn as
    [InlineData(1f, 1f, SpriteDrawMode.Simple)]
    [InlineData(0.25f, 0.25f, SpriteDrawMode.Filled)]
    [InlineData(-1f, 0f, SpriteDrawMode.Filled)]
    [InlineData(float.NaN, 0f, SpriteDrawMode.Filled)]
    [InlineData(3f, 1f, SpriteDrawMode.Simple)]
    public void A_sprites_fill_fraction_is_clamped_and_draws_a_horizontal_fill(float set, float kept, SpriteDrawMode mode)
    {
        var sprite = new SceneObject("bar").AddComponent<SpriteRenderer2D>();
        sprite.Sprite = "bar_fill";
        sprite.FillAmount = set;
        // The setter clamps: -1 and NaN are kept as 0, and 3 as 1.
        Assert.Equal(kept, sprite.FillAmount);
        var draw = Assert.Single(Draw(_host.World), c => c.Kind == DrawKind.Sprite).Sprite!.Value;
        // Only a fill of exactly 1 draws as Simple; the fill method is reported as Horizontal in
        // both modes.
        Assert.Equal((mode, FillMethod.Horizontal, kept), (draw.Mode, draw.Fill, draw.FillAmount));
    }

    [Fact]
    public void A_materials_add_colour_is_drawn_as_an_additive_tint_by_sprites_and_skeletons()
    {
        var sprite = new SceneObject("body").AddComponent<SpriteRenderer2D>();
        sprite.Material = new Material("m");
        var rigMaterial = new Material("rig");
        var rig = new SceneObject("rig").AddComponent<SkeletonAnimation>();
        // The slot names no material of its own, so it draws with the rig's single listed
        // material.
        rig.Data = new SkeletonData("rig", [], [new SlotData("s", "s", ["s"], Vector2.Zero, Vector2.One)], [rigMaterial]);
        Assert.All(Draw(_host.World).Where(c => c.Kind == DrawKind.Sprite), c => Assert.False(c.Sprite!.Value.HasAddColor));

        // Alpha is 0 here, and the colour must still count as an add colour.
        var flash = new Color(1f, 1f, 1f, 0f);
        sprite.Material.SetColor(Material.AddColorProperty, flash);
        var own = rigMaterial.Clone();
        // The swap affects this rig only. The colour is set on the clone after the swap, so the
        // rig has to draw with that very instance, and the shared rigMaterial must stay without
        // the property.
        rig.SwapMaterial(rigMaterial, own);
        own.SetColor(Material.AddColorProperty, flash);
        var sprites = Draw(_host.World).Where(c => c.Kind == DrawKind.Sprite).ToList();
        Assert.Equal(2, sprites.Count);
        Assert.All(sprites, c => Assert.Equal(flash, c.AddColor));
        Assert.False(rigMaterial.HasProperty(Material.AddColorProperty));
    }

    [Fact]
    public void World_text_is_centred_on_its_position_sized_in_world_units_and_outlined()
    {
        var obj = new SceneObject("label");
        obj.Transform.Position = new Vector3(1, 1, 0);
        var text = obj.AddComponent<TextRenderer2D>();
        text.Text = "1,234";
        text.Size = 0.4f;
        text.Color = Color.Yellow;
        text.Outline = Color.Black;
        var draw = Assert.Single(Draw(_host.World), c => c.Kind == DrawKind.Text).Text!.Value;
        Assert.Equal(40f, draw.Size); // 0.4 units at 100 pixels a unit
        // The expected width takes each of the five characters as half the text size: 5 * 20 = 100
        // pixels.
        float width = 5 * 40f * 0.5f;
        // World (1, 1) is pixel (740, 260); half the width and half the height back from there
        // gives the top left corner (690, 240).
        Assert.Equal(new Vector2(640 + 100 - (width / 2), 360 - 100 - 20), draw.Position);
        Assert.Equal((Color.Yellow, (Color?)Color.Black), (draw.Color, draw.Outline));

        // Empty text leaves no text command at all, not one with an empty string.
        text.Text = string.Empty;
        Assert.DoesNotContain(Draw(_host.World), c => c.Kind == DrawKind.Text);
    }
}
