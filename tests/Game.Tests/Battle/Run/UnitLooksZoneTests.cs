using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Rendering;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Tests.Battle.Run;

/// <summary>
/// The first zone on the local peer, drawn through the battle's own camera: the starting companions
/// wear the looks of their rows, the boss stands larger than its wave, and every shown bar sits over
/// its unit's head without lying on another bar, even where two units stand on one spot.
/// </summary>
public sealed class UnitLooksZoneTests : IDisposable
{
    private readonly ZoneHarness _run = new();

    public void Dispose() => _run.Dispose();

    private OrthographicCamera Camera => _run.Gm!.cBattleMgrCamera!.SceneObject.GetComponent<OrthographicCamera>()!;

    // What one unit's figure draws through the camera.
    private List<DrawCommand> Figure(BaseUnit unit) => Figure(unit, Camera);

    private static List<DrawCommand> Figure(BaseUnit unit, OrthographicCamera camera)
    {
        var recorder = new RecordingRenderer();
        unit.bone_animation!.Draw(recorder, camera);
        return recorder.OfKind(DrawKind.Sprite).ToList();
    }

    private Rect Bounds(BaseUnit unit) => Bounds(unit, Camera);

    /// <summary>The figure's body on the screen through the camera: its shadow left out, and a weapon, which may swing over the bar.</summary>
    internal static Rect Bounds(BaseUnit unit, OrthographicCamera camera)
    {
        var parts = Figure(unit, camera).Where(c => c.Sprite!.Value.Sprite is { } name && name != "puppet_shadow" && !name.StartsWith("puppet_weapon_", StringComparison.Ordinal)).Select(c => c.Rect).ToList();
        float left = parts.Min(r => r.X), top = parts.Min(r => r.Y);
        return new Rect(left, top, parts.Max(r => r.Right) - left, parts.Max(r => r.Bottom) - top);
    }

    private Rect Bar(Engine.Scene.SceneObject bar)
    {
        var recorder = new RecordingRenderer();
        bar.Transform.Find("spr_bg")!.SceneObject.GetComponent<SpriteRenderer2D>()!.Draw(recorder, Camera);
        return recorder.OfKind(DrawKind.Sprite).Single().Rect;
    }

    [Fact]
    public void Each_starting_companion_wears_the_outfit_head_and_weapon_of_its_row_and_none_is_the_hero_again()
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Gm?.unitCamp?.friendUnitList.Count == 2, 10));
        var side = _run.Gm!.unitCamp!;
        string Part(BaseUnit unit, string slot) => unit.bone_animation!.FindSlot(slot)!.Attachment!;
        var looks = side.friendUnitList.Append<BaseUnit>(side.cHero!).Select(u => (Part(u, "torso"), Part(u, "head"), Part(u, "weapon"))).ToList();

        var first = side.friendUnitList.Single(f => f.statData.UnitId == "FR_001");
        var second = side.friendUnitList.Single(f => f.statData.UnitId == "FR_002");
        Assert.Equal(("puppet_torso_fighter", "puppet_head_human_male", "puppet_weapon_sword"), (Part(first, "torso"), Part(first, "head"), Part(first, "weapon")));
        Assert.Equal(("puppet_torso_ranger", "puppet_head_human_female", "puppet_weapon_bow"), (Part(second, "torso"), Part(second, "head"), Part(second, "weapon")));
        Assert.Equal(3, looks.Select(l => (l.Item1, l.Item2)).Distinct().Count());

        // What they draw is what they wear: the two companions' pictures differ, and neither's are the hero's.
        var drawn = side.friendUnitList.Append<BaseUnit>(side.cHero!).Select(u => Figure(u).Select(c => c.Sprite!.Value.Sprite).ToHashSet()).ToList();
        Assert.False(drawn[0].SetEquals(drawn[1]));
        Assert.DoesNotContain("puppet_torso", drawn[0]);
        Assert.DoesNotContain("puppet_torso", drawn[1]);
        Assert.Contains("puppet_torso", drawn[2]);
    }

    [Fact]
    public void The_boss_stands_larger_than_every_monster_of_the_waves_before_it()
    {
        _run.Enter("ZN_001");
        float tallest = 0f;
        Assert.True(_run.RunUntil(
            () =>
            {
                if (_run.Monsters().Any(m => m is BossUnit { isDead: false }))
                {
                    return true;
                }

                foreach (var monster in _run.Monsters().Where(m => m is not BossUnit && !m.isDead))
                {
                    tallest = Math.Max(tallest, Bounds(monster).Height / Camera.Scale); // the camera zooms as the fight starts
                }

                _run.KillWave();
                return false;
            },
            120));
        _run.RunFor(3); // past its entrance
        var boss = _run.Monsters().OfType<BossUnit>().First(b => !b.isDead);

        Assert.True(tallest > 0f, "a wave before the boss");
        float height = Bounds(boss).Height / Camera.Scale;
        Assert.True(height > tallest * 1.25f, $"the boss {height} against its wave's {tallest} units");
        // Its reach, body and bar grow with it.
        Assert.True(boss.pos_hp!.LocalPosition.Y > PuppetFigure.TopOf(boss.bone_animation!.Data!) * UnitPuppet.BossSize);
    }

    /// <summary>
    /// The fight keeps its positions (the companions stop at the hero's contact point), yet at every
    /// frame of the first zone's waves each of the player's units is drawn on a spot of its own: no two
    /// bodies' middles nearer than a third of a body's width.
    /// </summary>
    [Fact]
    public void At_every_frame_of_the_waves_the_players_units_are_drawn_apart()
    {
        _run.Enter("ZN_001");
        var side = () => _run.Gm!.unitCamp!;
        Assert.True(_run.RunUntil(() => _run.Gm?.unitCamp is { friendUnitList.Count: 2 } s && s.friendUnitList.All(f => !f.unable) && s.cHero is { unable: false }, 30));
        int frames = 0;
        Assert.True(_run.RunUntil(
            () =>
            {
                var units = side().friendUnitList.Where(f => !f.isDead).Append<BaseUnit>(side().cHero!).ToList();
                AssertApart(units.Select(u => (u.SceneObject.Name, Bounds(u))).ToList(), $"frame {frames}");
                frames++;
                return _run.Monsters().Any(m => m is BossUnit);
            },
            120));
        Assert.True(frames > 300, $"{frames} frames");
    }

    /// <summary>
    /// Monsters walk until they meet the player's side and all stop at its front, and the party stops
    /// at the hero's contact point, yet at every frame of the first zone's waves no two living units of
    /// one side are drawn more than a quarter of the narrower body over one another.
    /// </summary>
    [Fact]
    public void At_every_frame_of_the_waves_the_units_of_each_side_stand_on_spots_of_their_own()
    {
        _run.Enter("ZN_001");
        var side = () => _run.Gm!.unitCamp!;
        Assert.True(_run.RunUntil(() => _run.Gm?.unitCamp is { friendUnitList.Count: 2 } s && s.friendUnitList.All(f => !f.unable) && s.cHero is { unable: false }, 30));
        int frames = 0, crowded = 0;
        Assert.True(_run.RunUntil(
            () =>
            {
                var party = side().friendUnitList.Where(f => !f.isDead).Append<BaseUnit>(side().cHero!).ToList();
                var monsters = _run.Monsters().Where(m => !m.isDead && !m.isDieKnockdown && m.bone_animation is not null).ToList();
                AssertOwnSpots(party.Select(u => (u.SceneObject.Name, Bounds(u))).ToList(), $"frame {frames}, the party");
                AssertOwnSpots(monsters.Select(u => (u.SceneObject.Name, Bounds(u))).ToList(), $"frame {frames}, the monsters");
                crowded += monsters.Count > 1 ? 1 : 0;
                frames++;
                return _run.Monsters().Any(m => m is BossUnit);
            },
            120));
        Assert.True(crowded > 100, $"{crowded} frames with two monsters or more");
    }

    /// <summary>
    /// Through the battle's camera, at every frame of the first zone's waves, each floating number
    /// still showing is drawn after every part of every unit (bodies, weapons, bars), so none lies under a body.
    /// </summary>
    [Fact]
    public void At_every_frame_of_the_waves_the_floating_numbers_are_drawn_over_every_unit()
    {
        _run.Enter("ZN_001");
        int numbers = 0;
        Assert.True(_run.RunUntil(
            () =>
            {
                if (_run.Gm?.cBattleMgrCamera is null)
                {
                    return false;
                }

                var sorted = RenderList.Of(_run.World.World).Sorted(Camera);
                int lastUnitPart = -1, firstNumber = int.MaxValue;
                for (int i = 0; i < sorted.Count; i++)
                {
                    if (sorted[i].SceneObject.GetComponent<HitedLabel3>() is { isShowing: true })
                    {
                        firstNumber = Math.Min(firstNumber, i);
                        numbers++;
                    }
                    else if (sorted[i].SceneObject.GetComponentInParent<BaseUnit>() is not null)
                    {
                        lastUnitPart = i;
                    }
                }

                Assert.True(firstNumber > lastUnitPart, $"frame {_run.FrameCount}: a number drawn at {firstNumber} under a unit's part at {lastUnitPart}");
                return _run.Monsters().Any(m => m is BossUnit);
            },
            120));
        Assert.True(numbers > 100, $"{numbers} numbers seen");
    }

    /// <summary>No two of the drawn bodies lie over one another by more than a quarter of the narrower one's width.</summary>
    internal static void AssertOwnSpots(List<(string Who, Rect Body)> bodies, string when)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            for (int j = i + 1; j < bodies.Count; j++)
            {
                var (a, b) = (bodies[i].Body, bodies[j].Body);
                float over = Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X), allowed = Math.Min(a.Width, b.Width) / 4f;
                Assert.True(over <= allowed, $"{when}: {bodies[i].Who} {a} and {bodies[j].Who} {b} drawn {over:0.0} px over one another, over {allowed:0.0}");
            }
        }
    }

    /// <summary>No two of the drawn bodies stand with their middles nearer than a third of the narrower one's width.</summary>
    internal static void AssertApart(List<(string Who, Rect Body)> bodies, string when)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            for (int j = i + 1; j < bodies.Count; j++)
            {
                var (a, b) = (bodies[i].Body, bodies[j].Body);
                float apart = Vector2.Distance(a.Center, b.Center), needed = Math.Min(a.Width, b.Width) / 3f;
                Assert.True(apart >= needed, $"{when}: {bodies[i].Who} {a} and {bodies[j].Who} {b} drawn {apart:0.0} px apart, under {needed:0.0}");
            }
        }
    }

    [Fact]
    public void Shown_bars_sit_over_their_units_heads_and_never_on_one_another_even_where_two_units_share_a_spot()
    {
        _run.Enter("ZN_001");
        var side = () => _run.Gm!.unitCamp!;
        Assert.True(_run.RunUntil(() => _run.Gm?.unitCamp is { friendUnitList.Count: 2 } s && s.friendUnitList.All(f => f.hpspBar is { ActiveSelf: true }) && _run.Monsters().Any(m => m.hpBar is { ActiveSelf: true }), 30));

        void AssertLaidOut(string when)
        {
            var bars = new List<(string Who, Rect Bar)>();
            foreach (var unit in side().friendUnitList.Append<BaseUnit>(side().cHero!).Concat(_run.Monsters().Where(m => !m.isDead)))
            {
                foreach (var bar in new[] { unit.hpBar, unit.hpspBar })
                {
                    if (bar is { ActiveInHierarchy: true })
                    {
                        var rect = Bar(bar);
                        var figure = Bounds(unit);
                        // The bar stands over the head's rest height; a swing may lift the head a pixel or two into it.
                        Assert.True(rect.Bottom <= figure.Y + (rect.Height / 4f), $"{when}: {unit.SceneObject.Name}'s bar {rect} over its head at {figure.Y}");
                        bars.Add((unit.SceneObject.Name, rect));
                    }
                }
            }

            Assert.True(bars.Count >= 3, when);
            for (int i = 0; i < bars.Count; i++)
            {
                for (int j = i + 1; j < bars.Count; j++)
                {
                    var (a, b) = (bars[i].Bar, bars[j].Bar);
                    bool overlap = a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
                    Assert.False(overlap, $"{when}: the bars of {bars[i].Who} {a} and {bars[j].Who} {b}");
                }
            }
        }

        AssertLaidOut("in formation");

        // The second companion walks onto the first one's spot.
        var (first, second) = (side().friendUnitList[0], side().friendUnitList[1]);
        second.Transform.Position = first.Transform.Position;
        _run.Step();
        AssertLaidOut("on one spot");
    }
}
