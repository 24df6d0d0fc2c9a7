using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.View;

/// <summary>
/// Keeps the units' bars from lying on one another: after the units and the camera have moved (at the
/// frame's layout, before it is drawn), each
/// shown bar starts at its own place over its unit's head, and a bar that would cover one lower on
/// the screen is lifted just clear of it; each side is drawn apart before (<see cref="PartySpread"/>).
/// Only where the units and bars are drawn changes; the fight never reads it.
/// </summary>
public sealed class UnitBarLayout : Component
{
    /// <summary>Screen pixels kept between two bars.</summary>
    public const float Gap = 4f;

    private readonly List<BaseUnit> _units = new();
    private readonly List<BaseUnit> _side = new();
    private readonly List<Placed> _bars = new();
    private readonly List<Rect> _taken = new();

    public GameManager? gm;

    public OrthographicCamera? camera;

    private Action? _layoutHook;

    // After the frame's tweens and clips (a dash, a knock-back), just before the frame is drawn.
    protected override void OnEnable()
    {
        _layoutHook ??= Place;
        SceneObject.World.AddStageHook(Engine.Hosting.FrameStage.Layout, _layoutHook);
    }

    protected override void OnDisable()
    {
        if (_layoutHook is not null)
        {
            SceneObject.World.RemoveStageHook(Engine.Hosting.FrameStage.Layout, _layoutHook);
        }
    }

    private void Place()
    {
        if (gm is null || camera is null)
        {
            return;
        }

        _units.Clear();
        if (gm.unitCamp is { } side)
        {
            if (side.cHero is { } hero)
            {
                _units.Add(hero);
            }

            // By index: AddRange of a list of another element type enumerates it through a boxed enumerator.
            var friends = side.friendUnitList;
            for (int i = 0; i < friends.Count; i++)
            {
                _units.Add(friends[i]);
            }

            // The party drawn apart first, so its bars are placed where its units are drawn.
            _side.Clear();
            _side.AddRange(_units);
            PartySpread.Spread(_side, IPVPGameManager.PlayerDirection);
        }

        if (gm.monsterLayer is { } layer)
        {
            // The monsters stop where they meet the party's front, each on the same spot: drawn apart too.
            _side.Clear();
            for (int i = 0; i < layer.ChildCount; i++)
            {
                if (layer.GetChild(i).SceneObject.GetComponent<BaseUnit>() is { } monster)
                {
                    _units.Add(monster);
                    _side.Add(monster);
                }
            }

            PartySpread.Spread(_side, -IPVPGameManager.PlayerDirection);
        }

        Arrange(_units, camera);
    }

    /// <summary>Puts the shown bars of the units at their places, each lifted clear of those below it on the screen.</summary>
    public void Arrange(IReadOnlyList<BaseUnit> units, OrthographicCamera cam)
    {
        _bars.Clear();
        for (int i = 0; i < units.Count; i++) // by index: every frame, and the list's enumerator would be boxed
        {
            var unit = units[i];
            if (!SceneObject.Exists(unit.SceneObject))
            {
                continue;
            }

            Home(unit, unit.hpBar, unit.GetHpLocalPosY() + BaseUnit.HpBarLift, cam);
            Home(unit, unit.hpspBar, unit.GetHpLocalPosY(), cam);
        }

        // Lowest on the screen first, then from the left, so the result does not hang on the units' order.
        _bars.Sort(static (a, b) => a.Rect.Bottom != b.Rect.Bottom ? b.Rect.Bottom.CompareTo(a.Rect.Bottom) : a.Rect.X.CompareTo(b.Rect.X));
        _taken.Clear();
        foreach (var bar in _bars)
        {
            var rect = bar.Rect;
            float lift = 0f;
            for (int pass = 0; pass <= _taken.Count; pass++)
            {
                bool moved = false;
                foreach (var other in _taken)
                {
                    var at = rect with { Y = rect.Y - lift };
                    if (at.X < other.Right && other.X < at.Right && at.Y < other.Bottom && other.Y < at.Bottom)
                    {
                        lift = rect.Bottom - other.Y + Gap;
                        moved = true;
                    }
                }

                if (!moved)
                {
                    break;
                }
            }

            _taken.Add(rect with { Y = rect.Y - lift });
            if (lift > 0f && bar.PixelsPerUnit > 0f)
            {
                var t = bar.Bar.Transform;
                var local = t.LocalPosition;
                t.LocalPosition = local with { Y = local.Y + (lift / bar.PixelsPerUnit) };
            }
        }
    }

    // A shown bar back at its own place, with where it lies on the screen.
    private void Home(BaseUnit unit, SceneObject? bar, float y, OrthographicCamera cam)
    {
        if (bar is null || !bar.ActiveInHierarchy || bar.Transform.Parent != unit.Transform)
        {
            return;
        }

        var t = bar.Transform;
        t.LocalPosition = t.LocalPosition with { Y = y };
        var back = t.Find("spr_bg")?.SceneObject.GetComponent<SpriteRenderer2D>();
        var size = back is null ? new Vector2(1f, 0.16f) : back.Size;
        var scale = t.LossyScale;
        var centre = cam.WorldToScreen(t.DrawPosition); // where it is drawn, its unit's party shift included
        // Pixels per unit of the unit's own height there: the camera's tilt shortens it.
        float perUnit = Math.Abs(cam.WorldToScreen(t.DrawPosition + Vector3.UnitY).Y - centre.Y);
        float w = Math.Abs(size.X * scale.X) * cam.Scale, h = Math.Abs(size.Y * scale.Y) * perUnit;
        float unitScale = Math.Abs(unit.Transform.LossyScale.Y);
        _bars.Add(new Placed(bar, new Rect(centre.X - (w / 2f), centre.Y - (h / 2f), w, h), perUnit * (unitScale > 0f ? unitScale : 1f)));
    }

    private readonly record struct Placed(SceneObject Bar, Rect Rect, float PixelsPerUnit);
}
