using Engine.Cameras;
using Engine.Input;
using Engine.Physics3D;
using Engine.Scene;
using Game.Visuals;

namespace Game.Tools;

/// <summary>
/// The developer's marker on the lobby's world map (<c>--dev-map-marker</c>): a click slides the
/// ground so the clicked point comes under the camera, a right click or Space drops a marker on it.
/// It lives beside the scenes and takes up the lobby's world map whenever one is shown.
/// </summary>
public sealed partial class MapMarker : Component
{
    /// <summary>Seconds the ground slides for.</summary>
    public const float MoveSeconds = 1f;

    public SceneObject? markerPrefab;
    public Transform? markerParent;
    public PerspectiveCamera? cam;
    public BackgroundManager? bgMgr;

    protected override void Update()
    {
        if (bgMgr is not { IsAlive: true })
        {
            Bind(SceneObject.World.Scenes.FindObjectOfType<BackgroundManager>());
        }

        var input = InputState.Of(SceneObject.World);
        if (input.PointerPressed)
        {
            Move();
        }

        if (input.GetKeyDown(Key.Space) || input.SecondaryPressed)
        {
            MakeMarker(markerPrefab);
        }
    }

    /// <summary>Takes up a world map: its camera, its ground for the markers.</summary>
    public void Bind(BackgroundManager? bg)
    {
        bgMgr = bg;
        cam = bg?.camBg;
        markerParent = bg?.trBackGround;
    }

    /// <summary>Slides the ground so the point under the pointer comes to the middle, over <see cref="MoveSeconds"/>.</summary>
    public void Move()
    {
        if (Hit() is { } hit && bgMgr is { } bg)
        {
            bg.MoveGround(-hit.Point.X, -hit.Point.Z, null, MoveSeconds);
        }
    }

    /// <summary>A copy of <paramref name="template"/> on the point under the pointer, under the ground so it slides with it.</summary>
    public SceneObject? MakeMarker(SceneObject? template)
    {
        if (template is null || Hit() is not { } hit)
        {
            return null;
        }

        var marker = SceneObject.Instantiate(template, markerParent);
        marker.SetActive(true);
        marker.Transform.Position = hit.Point;
        return marker;
    }

    private RaycastHit? Hit()
    {
        if (cam is not { IsAlive: true } camera)
        {
            return null;
        }

        var (origin, direction) = camera.ScreenPointToRay(InputState.Of(SceneObject.World).PointerPosition);
        return Physics.Raycast(SceneObject.World, origin, direction, out var hit) ? hit : null;
    }
}
