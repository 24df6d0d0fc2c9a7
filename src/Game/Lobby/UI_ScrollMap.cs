/*
 * Moves and scales a map by touch while holding its local position inside limits that depend on
 * the scale. A press records a world point, each one-finger drag shifts the map by the distance
 * from that point, and the per-frame update turns two fingers into a scale change. SetClamps
 * derives the limits from currScale and Clamp applies them, so after a scale change they run in
 * that order.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Game.Lobby;

/// <summary>A map dragged by one finger and pinched by two, kept within ranges that narrow as it zooms out.</summary>
public sealed class UI_ScrollMap : Component
{
    public Transform? mapTr;

    /// <summary>The root that converts pointer positions to world points.</summary>
    public UIRoot? cam;

    public float camZoomSpeed = 0.05f;
    public Vector2 scaleRange = new(0.6f, 1f);
    /// <summary>
    /// X is the limit at the smallest scale, Y the one at the largest; the other three ranges read
    /// the same way.
    /// </summary>
    public Vector2 maxClampXRange = new(32f, 448f);
    public Vector2 minClampXRange = new(-32f, -448f);
    public Vector2 maxClampYRange = new(128f, 352f);
    public Vector2 minClampYRange = new(-16f, -240f);
    public float currScale = 1f;
    public float maxClampX = 448f;
    public float minClampX = -448f;
    public float maxClampY = 352f;
    public float minClampY = -240f;
    public Vector3 prevPos;
    public bool pressed;

    /// <summary>The touches this frame, position and delta in screen pixels; the pointer of the input service unless set.</summary>
    public Func<IReadOnlyList<(Vector2 Position, Vector2 Delta)>>? touches;

    private IReadOnlyList<(Vector2 Position, Vector2 Delta)> Touches()
    {
        if (touches is not null)
        {
            return touches();
        }

        var input = InputState.Of(SceneObject.World);
        // Yields one touch at most, so a pinch needs the touches delegate to supply two.
        return input.TouchCount == 0 ? [] : [(input.PointerPosition, input.PointerDelta)];
    }

    private Vector3 ToWorld(Vector2 screen)
    {
        if (cam is null)
        {
            return new Vector3(screen, 0f);
        }

        var local = cam.ScreenToRoot(screen);
        return cam.Transform.TransformPoint(new Vector3(local, 0f));
    }

    public void OnPress(bool isPressed)
    {
        pressed = isPressed;
        if (isPressed && Touches() is { Count: > 0 } t)
        {
            // Without this start point the first drag would jump by the distance from the previous
            // gesture.
            prevPos = ToWorld(t[0].Position);
        }
    }

    public void OnDrag(Vector2 delta)
    {
        _ = delta;
        var t = Touches();
        if (!pressed || t.Count > 1 || t.Count == 0 || mapTr is null)
        {
            return;
        }

        var point = ToWorld(t[0].Position);
        mapTr.Position += point - prevPos;
        Clamp();
        // Stored even when Clamp held the map back, so reversing the finger at an edge moves the
        // map at once.
        prevPos = point;
    }

    protected override void Update()
    {
        var t = Touches();
        if (!pressed || t.Count != 2 || mapTr is null)
        {
            return;
        }

        // Position minus delta gives last frame's finger gap. Spreading from 100 to 104 pixels
        // adds 4 * 0.05 = 0.2 to the scale.
        float d0 = Vector2.Distance(t[0].Position - t[0].Delta, t[1].Position - t[1].Delta);
        float d1 = Vector2.Distance(t[0].Position, t[1].Position);
        currScale = Math.Clamp(currScale - ((d0 - d1) * camZoomSpeed), scaleRange.X, scaleRange.Y);
        mapTr.LocalScale = new Vector3(currScale, currScale, 1f);
        SetClamps();
        Clamp();
    }

    /// <summary>The ranges blended by where the scale stands within its range.</summary>
    public void SetClamps()
    {
        float span = scaleRange.Y - scaleRange.X;
        // An empty scale range would divide by zero, so it counts as fully zoomed in. Scale 0.8 in
        // 0.6 to 1 gives t = 0.5 and X limits of -240 and 240.
        float t = span > 0f ? Math.Clamp((currScale - scaleRange.X) / span, 0f, 1f) : 1f;
        maxClampX = float.Lerp(maxClampXRange.X, maxClampXRange.Y, t);
        minClampX = float.Lerp(minClampXRange.X, minClampXRange.Y, t);
        maxClampY = float.Lerp(maxClampYRange.X, maxClampYRange.Y, t);
        minClampY = float.Lerp(minClampYRange.X, minClampYRange.Y, t);
    }

    public void Clamp()
    {
        if (mapTr is null)
        {
            return;
        }

        var p = mapTr.LocalPosition;
        // Math.Clamp throws when a minimum exceeds its maximum, so the ranges must stay ordered.
        mapTr.LocalPosition = new Vector3(Math.Clamp(p.X, minClampX, maxClampX), Math.Clamp(p.Y, minClampY, maxClampY), p.Z);
    }

    public void SetPos(Transform target)
    {
        if (mapTr is null)
        {
            return;
        }

        var t = target.LocalPosition;
        // The negated offset brings the target towards the parent's origin: a target at (100, -50)
        // puts the map at (-100, 50), before clamping.
        mapTr.LocalPosition = new Vector3(-t.X, -t.Y, mapTr.LocalPosition.Z);
        Clamp();
    }

    public void SetScale(float scale)
    {
        // Taken as given, without scaleRange; the limits keep their old values until SetClamps
        // runs.
        currScale = scale;
        if (mapTr is not null)
        {
            mapTr.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
