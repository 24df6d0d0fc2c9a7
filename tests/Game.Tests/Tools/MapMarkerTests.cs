/*
 * Drives MapMarker with scripted pointer and key input over a lobby test bed and compares the
 * scene with positions worked out by plain geometry. The constructor swaps in the scripted input,
 * shows the background, installs the tool and steps the world once. Each test then queues input,
 * steps the world so that it is handled, and reads the markers and the ground's position.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics3D;
using Engine.Rendering;
using Game.Tests.Lobby;
using Game.Tools;
using Game.Visuals;

namespace Game.Tests.Tools;

/// <summary>The developer's map marker over the lobby's world map: the ray through the pointer, the ground's slide and the markers.</summary>
public sealed class MapMarkerTests : IDisposable
{
    private readonly LobbyBed _bed = new();
    private readonly ScriptedInputSource _input = new();
    private readonly MapMarker _tool;

    public MapMarkerTests()
    {
        InputState.Of(_bed.Bed.Host.World).Source = _input;
        Bg.SceneObject.SetActive(true);
        _tool = MapMarker.Install(_bed.Bed.Host.World);
        _bed.Bed.Step();
    }

    public void Dispose() => _bed.Dispose();

    private BackgroundManager Bg => _bed.Lobby.backgroundMgr!;

    private Engine.Scene.Transform Ground => Bg.trBackGround!;

    /// <summary>
    /// Markers are recognised by the start of their object name, so renaming what the tool spawns
    /// breaks these tests.
    /// </summary>
    private List<WorldSprite> Markers => [.. Ground.SceneObject.GetComponentsInChildren<WorldSprite>().Where(s => s.SceneObject.Name.StartsWith("marker", StringComparison.Ordinal))];

    // Where the ray from the world map's camera through a screen point meets the ground's top (y 0), worked out apart from the ray cast.
    private Vector3 GroundUnder(Vector2 screen)
    {
        var (origin, direction) = Bg.camBg!.ScreenPointToRay(screen);
        // Solves origin.Y + t * direction.Y = 0 for t. From height 10 with direction.Y at -0.5, t
        // is 20. The ray must not be level, or this divides by zero.
        return origin + (direction * (-origin.Y / direction.Y));
    }

    [Fact]
    public void A_right_click_on_the_ground_drops_a_marker_on_the_point_and_a_click_slides_that_point_to_the_middle_in_a_second()
    {
        var at = new Vector2(900f, 560f);
        var point = GroundUnder(at);

        _input.SecondaryClick(at);
        _bed.Bed.Step();

        var marker = Assert.Single(Markers);
        Assert.True(Vector3.Distance(point, marker.Transform.Position) < 1e-3f, $"{marker.Transform.Position} against {point}");
        Assert.Same(Ground, marker.Transform.Parent);

        _input.Click(at);
        _bed.Bed.Step(2);
        // Sixty steps of a sixtieth make up the one second of the slide.
        _bed.Bed.Step(60, 1f / 60f);

        // The map moves under a fixed camera, so the ground ends at the negated point: a click on
        // (3, 0, 5) leaves it at (-3, 0, -5). The marker is the ground's child and so arrives at x
        // = z = 0.
        Assert.True(Vector3.Distance(new Vector3(-point.X, 0f, -point.Z), Ground.LocalPosition) < 1e-3f, $"the ground at {Ground.LocalPosition}");
        Assert.True(MathF.Abs(marker.Transform.Position.X) < 1e-3f && MathF.Abs(marker.Transform.Position.Z) < 1e-3f, "the marked point under the camera");
    }

    [Fact]
    public void A_click_or_a_right_click_on_the_sky_hits_nothing()
    {
        var sky = new Vector2(640f, 4f);
        // Proves first that this pixel's ray misses, so the empty result below comes from a miss.
        Assert.False(Physics.Raycast(_bed.Bed.Host.World, Bg.camBg!.ScreenPointToRay(sky).Origin, Bg.camBg.ScreenPointToRay(sky).Direction, out _));

        _input.SecondaryClick(sky).Click(sky);
        _bed.Bed.Step(3);
        _input.KeyDown(Key.Space).KeyUp(Key.Space);
        _bed.Bed.Step(2);
        _bed.Bed.Step(60, 1f / 60f);

        Assert.Empty(Markers);
        Assert.Equal(Vector3.Zero, Ground.LocalPosition);
    }
}
