/*
 * Checks the 2D world pass: the order in which sprites are drawn, the place and look of one sprite
 * on screen, and the count of enabled cameras. The constructor defines the sorting layers for the
 * host's world before any sprite names one. Sprites are then drawn either through the world's
 * RenderList, which sorts and culls, or by a direct Draw call, and the recorded commands are
 * compared.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public sealed class WorldDrawingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public WorldDrawingTests()
    {
        // Layers are listed from back to front: Map is drawn under Unit, and Unit under Effect.
        SortingLayers.Of(_host.World).Define("Default", "Map", "Unit", "Effect");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The sorting layer decides the drawing order, while objectLayer is the number the camera's
    /// culling mask tests; the two are independent.
    /// </summary>
    private static SpriteRenderer2D Sprite(string name, string layer, int order, float z = 0, int objectLayer = 0)
    {
        var obj = new SceneObject(name) { Layer = objectLayer };
        obj.Transform.Position = new Vector3(0, 0, z);
        var sprite = obj.AddComponent<SpriteRenderer2D>();
        sprite.Texture = "Atlas";
        sprite.Sprite = name;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return sprite;
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_depth_then_age_and_the_camera_culls_layers()
    {
        Sprite("hit", "Effect", 0);
        Sprite("hero", "Unit", 5);
        // The larger z is drawn first. The twin ties with monster_near on layer, order and depth,
        // so the one made earlier goes first.
        Sprite("monster_far", "Unit", 0, z: 2);
        Sprite("monster_near", "Unit", 0, z: 1);
        Sprite("monster_twin", "Unit", 0, z: 1);
        Sprite("sky", "Map", 100);
        Sprite("ui_only", "Effect", 9, objectLayer: 5);
        var camera = new SceneObject("cam").AddComponent<OrthographicCamera>();
        // Only bit 5 is cleared, which removes ui_only; it would otherwise be drawn last, over
        // "hit".
        camera.CullingMask = new LayerMask(~(1 << 5));
        var recorder = new RecordingRenderer();

        recorder.BeginFrame(1280, 720, Color.Black);
        RenderList.Of(_host.World).Draw(recorder, camera);
        recorder.EndFrame();

        Assert.Equal(
            new[] { "sky", "monster_far", "monster_near", "monster_twin", "hero", "hit" },
            recorder.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value.Sprite));
    }

    [Fact]
    public void A_sprite_draws_at_its_camera_place_with_its_size_tint_flip_and_turn()
    {
        var sprite = Sprite("unit", "Unit", 0);
        sprite.Size = new Vector2(1, 2);
        sprite.Color = new Color(1, 0.5f, 0.5f, 1);
        sprite.Transform.Position = new Vector3(2, 1, 0);
        // The negative scale has to come out as a flip, with the width still positive.
        sprite.Transform.LocalScale = new Vector3(-1, 1, 1); // facing left
        sprite.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var camera = new SceneObject("cam").AddComponent<OrthographicCamera>();
        var recorder = new RecordingRenderer();

        sprite.Draw(recorder, camera);

        var draw = recorder.Commands.Single().Sprite!.Value;
        // At 100 pixels a unit the centre (2, 1) is pixel (840, 260), and a size of 100 by 200
        // puts the top left corner at (790, 160). The rectangle is the one before turning.
        Assert.Equal(new Rect(790, 160, 100, 200), draw.Destination);
        Assert.True(draw.FlipX);
        // World angles turn counter-clockwise with y up, screen angles clockwise with y down,
        // hence the changed sign.
        Assert.Equal(-30f, draw.Rotation, 3);
        Assert.Equal(sprite.Color, draw.Tint);
    }

    [Fact]
    public void The_list_counts_the_enabled_cameras_through_disabling_deactivating_and_destroying()
    {
        var list = RenderList.Of(_host.World);
        var first = new SceneObject("cam").AddComponent<OrthographicCamera>();
        var second = new SceneObject("cam2").AddComponent<OrthographicCamera>();
        Assert.Equal(2, list.EnabledCameras);

        first.Enabled = false;
        second.SceneObject.SetActive(false);
        Assert.Equal(0, list.EnabledCameras);

        first.Enabled = true;
        second.SceneObject.SetActive(true);
        Assert.Equal(2, list.EnabledCameras);

        // One camera is destroyed while enabled and the other after it was disabled, so the second
        // must not be taken off the count twice. The step lets the destruction take effect before
        // the count is read.
        SceneObject.Destroy(first.SceneObject);
        second.Enabled = false;
        SceneObject.Destroy(second.SceneObject);
        _host.Step();
        Assert.Equal(0, list.EnabledCameras);
    }
}
