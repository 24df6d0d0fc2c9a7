/*
 * Checks the mapping between world, screen and UI coordinates for the orthographic, UI and
 * perspective cameras. Each test places a camera, projects points whose pixel positions can be
 * worked out by hand, and often maps them back to see that both directions agree. The expected
 * numbers rest on a 1280 by 720 screen with y growing downwards and, for the orthographic camera,
 * 100 pixels per unit at zoom 1.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Cameras;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares to three decimals, since projecting and unprojecting leaves small float errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Theory]
    [InlineData(1f, 12.8f, 7.2f)]
    [InlineData(2f, 6.4f, 3.6f)]
    [InlineData(0.5f, 25.6f, 14.4f)]
    public void Zoom_narrows_the_visible_rectangle_around_the_camera(float zoom, float width, float height)
    {
        var cam = new SceneObject("tkCamera").AddComponent<OrthographicCamera>();
        cam.Transform.Position = new Vector3(10, 1, -10);
        cam.Zoom = zoom;

        // VisibleRect is relative to the camera, so it centres on zero although the camera stands
        // at x = 10; WorldVisibleRect adds the position. At zoom 2 the width is 12.8 / 2 = 6.4 and
        // the world right edge 13.2.
        Assert.Equal(new Rect(-width / 2, -height / 2, width, height), cam.VisibleRect);
        Assert.Equal(10 + (width / 2), cam.WorldVisibleRect.Right, 3);
        Assert.Equal(new Vector2(640, 360), cam.WorldToScreen(new Vector3(10, 1, 0)));
    }

    [Fact]
    public void A_zoom_that_spans_a_block_shows_exactly_the_block()
    {
        var cam = new SceneObject("tkCamera").AddComponent<OrthographicCamera>();
        float max = 9f, min = -3f;

        // Width times zoom is constant, so this works from whatever zoom is set. Here 12.8 * 1 /
        // 12 gives about 1.067, and 12.8 / 1.067 is the block's 12.
        cam.Zoom = Math.Abs(cam.VisibleRect.Width) * cam.Zoom / Math.Abs(max - min);

        Assert.Equal(max - min, cam.VisibleRect.Width, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    public void Screen_and_world_points_round_trip_and_tilt_shortens_heights(float tilt)
    {
        var cam = new SceneObject("tkCamera").AddComponent<OrthographicCamera>();
        cam.Transform.Position = new Vector3(3, 0, -10);
        cam.Transform.LocalEulerAngles = new Vector3(tilt, 0, 0);
        cam.Zoom = 1.5f;

        var point = new Vector3(5, 2, 0.5f);
        var screen = cam.WorldToScreen(point);
        // A screen point fixes only a line in the world, so the caller supplies the z plane, here
        // the z of the original point.
        Near(point, cam.ScreenToWorld(screen, 0.5f));

        // Foot minus head, because screen y grows downwards. Zoom 1.5 makes one unit 150 pixels,
        // and a tilt of 12 degrees shortens that to about 146.7.
        float heightPixels = cam.WorldToScreen(new Vector3(3, 0, 0)).Y - cam.WorldToScreen(new Vector3(3, 1, 0)).Y;
        Assert.Equal(150f * MathF.Cos(tilt * MathF.PI / 180f), heightPixels, 2);
        Assert.Equal(tilt, cam.TiltDegrees, 3);
    }

    /// <summary>
    /// The smaller of the two window ratios wins and the rest is split evenly. For 1000 by 1000 the
    /// scale is 1000 / 1280 = 0.78125, the height used is 562.5, and (1000 - 562.5) / 2 = 218.75
    /// remains above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0, 0)]
    [InlineData(1920, 1080, 1.5f, 0, 0)]
    [InlineData(1000, 1000, 0.78125f, 0, 218.75f)]
    public void The_ui_camera_fits_the_virtual_screen_into_the_window(float w, float h, float scale, float offsetX, float offsetY)
    {
        var ui = new SceneObject("UICamera").AddComponent<UiCamera>();
        ui.ScreenSize = new Vector2(w, h);

        Assert.Equal(scale, ui.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), ui.Offset);
        var corner = ui.UiToScreen(new Vector2(1280, 720));
        Assert.Equal(new Vector2(1280, 720), ui.ScreenToUi(corner));
    }

    [Fact]
    public void The_perspective_camera_projects_through_its_field_of_view_and_rays_come_back()
    {
        var cam = new SceneObject("BgCamera").AddComponent<PerspectiveCamera>();
        cam.Transform.Position = new Vector3(0, 5, -10);
        cam.FieldOfView = 90f;

        Assert.True(cam.WorldToScreen(new Vector3(0, 5, 0), out var center, out float depth));
        Assert.Equal((new Vector2(640, 360), 10f), (center, depth));
        Assert.True(cam.WorldToScreen(new Vector3(0, 15, 0), out var top, out _)); // 45 degrees up: the top edge
        Assert.Equal(0f, top.Y, 3);
        // This point lies behind the camera, which is reported as false.
        Assert.False(cam.WorldToScreen(new Vector3(0, 5, -20), out _, out _));
        Assert.Equal(5f, cam.Height);

        cam.Transform.LocalEulerAngles = new Vector3(20, 30, 0);
        var target = new Vector3(4, 2, 12);
        Assert.True(cam.WorldToScreen(target, out var screen, out float distance));
        var (origin, direction) = cam.ScreenPointToRay(screen);
        // The dot product is the distance along the ray only while direction has length 1;
        // otherwise the point rebuilt below would miss the target.
        float along = Vector3.Dot(target - origin, direction);
        Near(target, origin + (direction * along));
        Assert.True(distance > 0);
    }
}
