using System.Numerics;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>
/// Keeps a sparkle running round a closed path about its element while the element stands still;
/// while it moves (a scrolling list) no sparkle runs, and one frame after it stops the path starts
/// again at its first corner.
/// </summary>
public sealed class MovableEffect : Component
{
    public Vector3[]? pos;

    public float time = 1f;

    public ButtonEffectManager.EffectMoverType type;

    public ParticleMovableData? movableData;

    public Vector3[]? toPos;

    public Vector3 beforePos;

    public bool isTransformMoving;

    protected override void OnEnable()
    {
        if (pos is null || pos.Length == 0)
        {
            return;
        }

        beforePos = Transform.Position;
        isTransformMoving = false;
        if (toPos is null || toPos.Length != pos.Length + 1)
        {
            toPos = new Vector3[pos.Length + 1];
        }

        StartPath();
    }

    protected override void Update()
    {
        if (pos is null || pos.Length == 0 || toPos is null)
        {
            return;
        }

        var now = Transform.Position;
        if (Vector3.DistanceSquared(now, beforePos) >= 1e-10f)
        {
            beforePos = now;
            isTransformMoving = true;
            ButtonEffectManager.Instance.DisableMovableEffect(movableData);
            movableData = null;
            return;
        }

        isTransformMoving = false;
        if (movableData is null)
        {
            StartPath();
        }
    }

    protected override void OnDisable()
    {
        ButtonEffectManager.Instance.DisableMovableEffect(movableData);
        movableData = null;
    }

    private void StartPath()
    {
        var at = Transform.Position;
        float pixel = InterfaceUnits.PixelAt(Transform);
        for (int i = 0; i < pos!.Length; i++)
        {
            toPos![i] = at + (pos[i] * pixel);
        }

        toPos![pos.Length] = toPos[0];
        movableData = ButtonEffectManager.Instance.ShowMovableEffect(toPos, time, type);
    }
}
