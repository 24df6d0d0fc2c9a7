using System.Numerics;
using Engine.Scene;

namespace Engine.Physics2D;

/// <summary>
/// A 2D shape on a scene object, found by casts and overlap tests while the component is live. Its
/// world shape follows the transform's world position and scale (the offset scales and mirrors with
/// it); rotation is not applied: shapes stay axis-aligned.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _isTrigger;

    internal CollisionWorld? Registry;
    internal int Index = -1;
    internal long SyncedVersion = -1;
    internal float MinX;
    internal float MinY;
    internal float MaxX;
    internal float MaxY;
    internal int CellX0 = -1;
    internal int CellY0;
    internal int CellX1;
    internal int CellY1;
    internal Vector2 Center;
    internal float WorldRadius; // circles only
    internal bool IsCircle;

    /// <summary>Centre of the shape relative to the object's position, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger is found by casts only while the world's QueriesHitTriggers is on.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The shape's world box as it is now.</summary>
    public Bounds2D Bounds
    {
        get
        {
            Refresh();
            return new Bounds2D(new Vector2(MinX, MinY), new Vector2(MaxX, MaxY));
        }
    }

    private protected void ShapeChanged() => Registry?.ShapeChanged(this);

    protected internal override void OnEnable() => CollisionWorld.Of(SceneObject.World).Add(this);

    protected internal override void OnDisable() => Registry?.Remove(this);

    // Casts skip a collider from the moment it is destroyed, not only from the end of the frame.
    private protected override void DestroyRequested() => Registry?.Remove(this);

    protected internal override void OnCloned(Component template)
    {
        Registry = null;
        Index = -1;
        SyncedVersion = -1;
        CellX0 = -1;
    }

    /// <summary>Reads the world position and scale and recomputes the world shape.</summary>
    internal void Refresh()
    {
        var t = Transform;
        var position = t.Position;
        var scale = t.LossyScale;
        Center = new Vector2(position.X + (_offset.X * scale.X), position.Y + (_offset.Y * scale.Y));
        RefreshShape(new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    /// <summary>Sets the world box (and any shape data) around <see cref="Center"/> at this absolute scale.</summary>
    private protected abstract void RefreshShape(Vector2 scale);

    internal abstract bool OverlapsPoint(Vector2 point);

    internal abstract bool OverlapsCircle(Vector2 center, float radius);

    internal abstract bool OverlapsBox(Vector2 min, Vector2 max);
}
