using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow;

namespace Game.Battle.View.CutIns;

/// <summary>
/// A cut-in drawn in the battle world: its background sprite keeps the camera's x every frame, so it
/// stays on screen while the camera scrolls.
/// </summary>
public abstract class WorldCutIn : Component
{
    public GameManager? gm;
    public Transform? t_cam;

    /// <summary>The background sprite that follows the camera.</summary>
    protected abstract SpriteRenderer2D? Background { get; }

    /// <summary>The sprite is placed on the camera once when the cut-in is made.</summary>
    protected virtual bool PlaceOnCamera => true;

    protected override void Awake()
    {
        gm ??= SceneObject.Find(nameof(GameManager))?.GetComponent<GameManager>();
        t_cam = gm?.GetGameCamera()?.Transform;
        if (PlaceOnCamera && t_cam is not null && Background is { } bg)
        {
            bg.Transform.Position = t_cam.Position;
        }
    }

    protected override void LateUpdate() => FollowCamera();

    protected void FollowCamera()
    {
        if (t_cam is null)
        {
            return;
        }

        Follow(Background?.Transform);
    }

    protected void Follow(Transform? t)
    {
        if (t is not null && t_cam is not null)
        {
            var p = t.Position;
            t.Position = new Vector3(t_cam.Position.X, p.Y, p.Z);
        }
    }

    protected static void SetZ(SpriteRenderer2D sprite, float z)
    {
        var p = sprite.Transform.Position;
        sprite.Transform.Position = new Vector3(p.X, p.Y, z);
    }

    public void Hide() => SceneObject.SetActive(false);
}
