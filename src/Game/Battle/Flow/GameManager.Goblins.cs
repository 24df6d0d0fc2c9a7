using System.Numerics;
using Engine.Cameras;
using Engine.Input;
using Engine.Physics2D;
using Game.Battle.Units;

namespace Game.Battle.Flow;

// The scene's gold goblin maker, and the tap on a goblin through the battlefield's pick.
public sealed partial class GameManager
{
    /// <summary>The gold goblin maker of the scene; may be absent.</summary>
    public GoldGoblinMgr? cGoldGoblinMgr { get; set; }

    /// <summary>A tap on the battlefield over a goblin's touch area taps the goblin.</summary>
    private void PickGoblin()
    {
        var input = InputState.Of(SceneObject.World);
        if (!input.PointerPressed || GetGameCamera() is not OrthographicCamera camera || cGoldGoblinMgr is not { } mgr)
        {
            return;
        }

        var point = camera.ScreenToWorld(input.PointerPosition);
        var at = new Vector2(point.X, point.Y);
        foreach (var goblin in mgr.SceneObject.GetComponentsInChildren<NpcUnit>(includeInactive: false))
        {
            if (goblin.GetComponent<Collider2D>() is { } touch && touch.Bounds.Contains(at))
            {
                goblin.OnClick();
                return;
            }
        }
    }
}
