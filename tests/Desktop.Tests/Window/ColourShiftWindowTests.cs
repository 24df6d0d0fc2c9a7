using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scene;
using Game.Visuals;

namespace Desktop.Tests.Window;

/// <summary>
/// The window's colour shader on the hero's rig: four heroes, one plain and one each with its
/// material's hue turned half round, its saturation at 0 and its value halved; at sampled points of
/// each part the shifted hero's pixel is the plain hero's pixel through the shift's formula.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ColourShiftWindowTests
{
    private readonly DisplayFixture _display;

    public ColourShiftWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Hue_saturation_and_value_on_a_rigs_material_draw_as_the_formula_computes()
    {
        using var window = SteppedWindow.Open(_display, "colour-shift");
        var camera = Camera(window, new Color(0.1f, 0.1f, 0.12f));
        var shifts = new ColorShift?[] { null, new(0.5f, 1f, 1f), new(1f, 0f, 1f), new(1f, 1f, 0.5f) };
        var rigs = shifts.Select((shift, i) => Rig(window.World, -4.5f + (3f * i), shift)).ToArray();
        var frame1 = Drawn(window);

        int sampled = 0;
        foreach (var slot in new[] { "torso", "head", "leg_front", "arm_front" })
        {
            var plain = Middle(rigs[0], camera, slot);
            for (int i = 1; i < rigs.Length; i++)
            {
                var at = Middle(rigs[i], camera, slot);
                var (r, g, b) = frame1.At(plain.X, plain.Y);
                var expected = shifts[i]!.Value.Apply(new Color(r / 255f, g / 255f, b / 255f));
                var want = ((byte)MathF.Round(expected.R * 255), (byte)MathF.Round(expected.G * 255), (byte)MathF.Round(expected.B * 255));
                var seen = frame1.At(at.X, at.Y);
                Assert.True(Capture.Near(seen, want, 8), $"{slot} of hero {i} at {at}: {seen}, the formula gives {want} from {(r, g, b)}");
                sampled++;
            }
        }

        Assert.Equal(12, sampled);
    }

    /// <summary>
    /// Two heroes over the same backdrop, one drawn with the unlit tint shader and one with the
    /// additive shader that wings of light use: the additive one's pixels are the plain one's plus
    /// the backdrop behind.
    /// </summary>
    [WindowFact]
    public void The_additive_shader_adds_the_picture_to_what_lies_behind_and_the_tint_shader_covers_it()
    {
        using var window = SteppedWindow.Open(_display, "additive-shader");
        var camera = Camera(window, new Color(0.25f, 0.2f, 0.3f));
        var plain = Rig(window.World, -2f, new Material("plain", ConstShader.Ins.unlitTint));
        var additive = Rig(window.World, 2f, new Material("light", ConstShader.Ins.additiveVertex_addColor));
        var frame1 = Drawn(window);
        var back = frame1.At(4, 4);
        foreach (var slot in new[] { "torso", "head", "leg_front" })
        {
            var at = Middle(plain, camera, slot);
            var (r, g, b) = frame1.At(at.X, at.Y);
            var want = (Add(r, back.R), Add(g, back.G), Add(b, back.B));
            var lit = Middle(additive, camera, slot);
            var seen = frame1.At(lit.X, lit.Y);
            Assert.True(Capture.Near(seen, want, 8), $"{slot} drawn additively at {lit}: {seen}, the plain {(r, g, b)} over the backdrop {back} gives {want}");
        }

        static byte Add(byte a, byte b) => (byte)Math.Min(255, a + b);
    }

    // The game camera over a plain backdrop, the heroes at its middle.
    private static OrthographicCamera Camera(SteppedWindow window, Color backdrop)
    {
        var camera = new SceneObject(window.World, "GameCamera").AddComponent<OrthographicCamera>();
        camera.Transform.Position = new Vector3(0, 1f, 0);
        camera.ClearColor = backdrop;
        return camera;
    }

    // A frame once the scene has settled, as the window shows it.
    private static Capture Drawn(SteppedWindow window)
    {
        for (int frame = 0; frame < 3; frame++)
        {
            window.Host.RunFrame();
        }

        window.Host.CaptureNextFrame(window.Shot);
        window.Host.RunFrame();
        Assert.Equal(string.Empty, window.Host.LastCaptureError);
        return Capture.Read(window.Shot);
    }

    // A standing hero whose parts draw with one material carrying the shift.
    private static SkeletonAnimation Rig(Engine.Hosting.World world, float x, ColorShift? shift)
    {
        var material = new Material("shifted", ConstShader.Ins.hsv);
        if (shift is { } s)
        {
            CustomHSVBoneColor.SetShift(material, s.Hue, s.Saturation, s.Value);
        }

        return Rig(world, x, material);
    }

    // A standing hero whose parts all draw with the material.
    private static SkeletonAnimation Rig(Engine.Hosting.World world, float x, Material material)
    {
        var puppet = PuppetFigure.Hero();
        var rig = new SceneObject(world, "hero", null).AddComponent<SkeletonAnimation>();
        rig.Data = new SkeletonData(puppet.Name, [], puppet.Slots.Select(p => p with { Material = material }), [material]);
        rig.Transform.Position = new Vector3(x, 0, 0);
        rig.PlayAutomatically = false;
        return rig;
    }

    // The middle of a slot's picture on screen, as the rig draws it.
    private static Vector2 Middle(SkeletonAnimation rig, OrthographicCamera camera, string slot)
    {
        var recorder = new RecordingRenderer();
        rig.Draw(recorder, camera);
        int index = rig.Data!.Slots.Where(s => s.DefaultAttachment is not null && s.Size != Vector2.Zero).Select(s => s.Name).ToList().IndexOf(slot);
        var d = recorder.OfKind(DrawKind.Sprite).ElementAt(index).Sprite!.Value.Destination;
        return new Vector2(d.X + (d.Width / 2f), d.Y + (d.Height * 0.45f));
    }
}
