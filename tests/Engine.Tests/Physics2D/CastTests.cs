/*
 * Checks ray, line and overlap queries of the 2D physics against colliders placed by hand or at
 * random. Box and Circle build scene objects in the world of the headless host, and the static
 * Physics calls query that same world, mostly without stepping a frame in between. The hand-placed
 * scenes fix exact distances, ordering, layers and the effect of changes. The last test compares
 * the grid with ReferenceDistance, a direct calculation per collider, and moves colliders between
 * rounds so that stale grid cells would show.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Randomness;
using Engine.Scene;

namespace Engine.Tests.Physics2D;

public sealed class CastTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists before any collider
    /// is made.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public CastTests()
    {
        // The tests look layers up by these names, except the grid comparison, which checks for
        // the number 9 directly.
        Layers.Define(8, "UnitLayer");
        Layers.Define(9, "MonsterLayer");
    }

    public void Dispose() => _host.Dispose();

    private static BoxCollider2D Box(string name, string layer, float x, float y = 0, float width = 1, float height = 1)
    {
        var obj = new SceneObject(name) { Layer = Layers.NameToLayer(layer) };
        obj.Transform.Position = new Vector3(x, y, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        // Width and height are full extents around the centre: a box at x = 5 with width 2 has its
        // near face at 4. The size is set after the component is added, so queries must honour the
        // later value.
        box.Size = new Vector2(width, height);
        return box;
    }

    private static CircleCollider2D Circle(string name, string layer, float x, float y, float radius)
    {
        var obj = new SceneObject(name) { Layer = Layers.NameToLayer(layer) };
        obj.Transform.Position = new Vector3(x, y, 0);
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    [Theory]
    [InlineData(new[] { "MonsterLayer" }, new[] { "m1", "m2", "m3" })]
    [InlineData(new[] { "UnitLayer" }, new[] { "hero" })]
    [InlineData(new[] { "UnitLayer", "MonsterLayer" }, new[] { "hero", "m1", "m2", "m3" })]
    [InlineData(new string[0], new string[0])]
    public void Ray_casts_against_a_mask_return_every_hit_nearest_first(string[] layers, string[] expected)
    {
        // Created out of order so that sorting has work to do. Along the ray the entries are hero
        // at 1.5, m1 at about 3.54, m2 at 5 and m3 at 8.5. The last three boxes must stay out: one
        // lies behind the start, one starts at y = 4.5 and one begins at 29.5, past the length of
        // 20.
        Box("m3", "MonsterLayer", 9);
        Circle("m1", "MonsterLayer", 4, 0.2f, 0.5f);
        Box("m2", "MonsterLayer", 6, 0, 2, 2);
        Box("hero", "UnitLayer", 2);
        Box("behind", "MonsterLayer", -3);
        Box("above", "MonsterLayer", 6, 5);
        Box("far", "MonsterLayer", 30);

        var hits = Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.GetMask(layers));
        Assert.Equal(expected, hits.Select(h => h.SceneObject.Name));
        // Pairs each hit with its successor, so it also holds for no hits or a single one.
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.Distance <= p.Second.Distance));

        // The single cast must agree with the full list, both on whether anything is hit and on
        // which collider comes first.
        bool any = Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.GetMask(layers), out var first);
        Assert.Equal(expected.Length > 0, any);
        if (any)
        {
            Assert.Equal(expected[0], first.SceneObject.Name);
        }
    }

    [Fact]
    public void Hits_report_point_normal_distance_and_fraction_and_a_start_inside_meets_at_zero()
    {
        var box = Box("wall", "MonsterLayer", 5, 0, 2, 2);
        var circle = Circle("ball", "MonsterLayer", 0, 5, 1);
        var mask = LayerMask.GetMask("MonsterLayer");

        // The direction has length 3 on purpose: distance is measured in world units, not in
        // multiples of the direction. The near face is at 4, and 4 of 8 gives the fraction 0.5.
        Assert.True(Physics.Raycast(Vector2.Zero, new Vector2(3, 0), 8f, mask, out var hit));
        Assert.Equal((box, new Vector2(4, 0), new Vector2(-1, 0), 4f, 0.5f), (hit.Collider, hit.Point, hit.Normal, hit.Distance, hit.Fraction));

        Assert.True(Physics.Raycast(Vector2.Zero, Vector2.UnitY, 10f, mask, out hit));
        Assert.Equal((circle, 4f), (hit.Collider, hit.Distance));
        // The normal comes out of a calculation on the circle, so it is compared to five decimals.
        Assert.Equal(-1f, hit.Normal.Y, 5);

        // The wall covers x from 4 to 6 and y from -1 to 1, so this ray starts inside it.
        Assert.True(Physics.Raycast(new Vector2(5, 0.5f), Vector2.UnitX, 1f, mask, out hit));
        Assert.Equal(0f, hit.Distance);
        // Stops 0.1 short of the face at 4. The next cast has no direction, which counts as a miss
        // and not as an error.
        Assert.False(Physics.Raycast(Vector2.Zero, Vector2.UnitX, 3.9f, mask, out _));
        Assert.False(Physics.Raycast(Vector2.Zero, Vector2.Zero, 10f, mask, out _));
    }

    [Fact]
    public void Line_casts_cover_the_segment_only_in_either_direction()
    {
        Box("a", "MonsterLayer", 2);
        Box("b", "MonsterLayer", 5);
        Box("c", "MonsterLayer", 8);
        var mask = LayerMask.GetMask("MonsterLayer");

        // The segment ends at 4.5, exactly on the near face of b, so touching counts as a hit.
        Assert.Equal(new[] { "a", "b" }, Physics.LinecastAll(new Vector2(0, 0), new Vector2(4.5f, 0), mask).Select(h => h.SceneObject.Name));
        // Order follows the direction of travel, so the same row comes back reversed.
        Assert.Equal(new[] { "c", "b", "a" }, Physics.LinecastAll(new Vector2(10, 0), new Vector2(1, 0), mask).Select(h => h.SceneObject.Name));
        Assert.True(Physics.Linecast(new Vector2(10, 0), new Vector2(-10, 0), mask, out var hit));
        Assert.Equal("c", hit.SceneObject.Name);
    }

    [Fact]
    public void Casts_see_moves_made_this_frame_and_skip_destroyed_disabled_and_inactive_colliders()
    {
        var mask = LayerMask.GetMask("MonsterLayer");
        var mover = Box("mover", "MonsterLayer", 3);
        var doomed = Box("doomed", "MonsterLayer", 5);
        var parent = new SceneObject("group");
        var child = Box("child", "MonsterLayer", 0, 10);
        child.Transform.SetParent(parent.Transform);
        // Builds the grid before the changes below; the child is at y = 10 and off the ray.
        Assert.Equal(2, Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f, mask).Length);

        mover.Transform.Position = new Vector3(40, 0, 0); // far outside the grid built so far
        // No frame runs before the next cast, so a destroyed object must drop out of queries at
        // once.
        SceneObject.Destroy(doomed.SceneObject);
        parent.Transform.Position = new Vector3(7, -10, 0); // moves the child onto the ray
        Assert.Equal(new[] { "child", "mover" }, Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, mask).Select(h => h.SceneObject.Name));

        // Two ways of switching off: the collider component itself, and the object that carries
        // it.
        mover.Enabled = false;
        child.SceneObject.SetActive(false);
        Assert.Empty(Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, mask));

        _host.Step();
        mover.Enabled = true;
        Assert.Equal("mover", Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, mask).Single().SceneObject.Name);
        // Only mover is left: doomed is destroyed and the child's object is inactive, so neither
        // is counted.
        Assert.Equal(1, CollisionWorld.Of(_host.World).ColliderCount);

        mover.SceneObject.Layer = Layers.NameToLayer("UnitLayer"); // a unit changing sides
        Assert.Empty(Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, mask));
    }

    [Fact]
    public void A_mirrored_unit_mirrors_its_collider_offset_and_size_follows_scale()
    {
        var box = Box("unit", "UnitLayer", 0);
        box.Offset = new Vector2(1, 0);
        box.Transform.LocalScale = new Vector3(-2, 1, 1);

        // A scale of -2 turns the offset 1 into -2 and the width 1 into 2, giving x from -3 to -1.
        // The minimum must stay below the maximum although the scale is negative.
        var bounds = box.Bounds;
        Assert.Equal(new Bounds2D(new Vector2(-3, -0.5f), new Vector2(-1, 0.5f)), bounds);
        Assert.NotNull(Physics.OverlapPoint(new Vector2(-2, 0), LayerMask.GetMask("UnitLayer")));
        Assert.Null(Physics.OverlapPoint(new Vector2(2, 0), LayerMask.GetMask("UnitLayer")));
    }

    [Fact]
    public void Overlap_tests_and_triggers()
    {
        Box("box", "MonsterLayer", 0, 0, 2, 2);
        var trigger = Circle("zone", "MonsterLayer", 3, 0, 1);
        trigger.IsTrigger = true;
        var mask = LayerMask.GetMask("MonsterLayer");
        var found = new List<Collider2D>();

        // The box ends at x = 1 and the zone begins at 2; a circle from 0.9 to 2.1 reaches 0.1
        // into both.
        Assert.Equal(2, Physics.OverlapCircleAll(new Vector2(1.5f, 0), 0.6f, mask, found));
        Assert.Equal(1, Physics.OverlapBoxAll(new Vector2(3, 1.5f), new Vector2(1, 1.2f), mask, found));
        // The list held two hits from the call before. Finding the zone in first place shows that
        // a query refills the list and does not append.
        Assert.Equal("zone", found[0].SceneObject.Name);
        Assert.Null(Physics.OverlapCircle(new Vector2(1.5f, 3), 0.5f, mask));

        // The switch belongs to the collision world and covers overlaps and rays alike, so the
        // zone vanishes from both queries below.
        CollisionWorld.Of(_host.World).QueriesHitTriggers = false;
        Assert.Equal(1, Physics.OverlapCircleAll(new Vector2(1.5f, 0), 0.6f, mask, found));
        Assert.Single(Physics.RaycastAll(new Vector2(-5, 0), Vector2.UnitX, 20f, mask));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.8f, 0.6f)]
    public void Hits_at_equal_distances_come_in_registration_order_and_a_collider_over_many_cells_once(float dx, float dy)
    {
        // Small boxes make small cells, so the wide ones span many.
        for (int i = 0; i < 40; i++)
        {
            // The pebbles are on a layer the casts leave out; they shape the grid and can never be
            // hits.
            Box($"pebble{i}", "UnitLayer", (i * 0.5f) - 10f, 8f, 0.2f, 0.2f);
        }

        var direction = new Vector2(dx, dy);
        // The directions have unit length, so the common centre of the four boxes lies 14 units
        // along the ray.
        var start = -10f * direction;
        Box("c", "MonsterLayer", 4 * dx, 4 * dy, 1, 1);
        Box("a", "MonsterLayer", 4 * dx, 4 * dy, 1, 1);
        // Registered third but entered first because of its width: for the direction (1, 0) at
        // distance 8, against 13.5 for the other three.
        Box("long", "MonsterLayer", 4 * dx, 4 * dy, 12, 1.5f);
        Box("b", "MonsterLayer", 4 * dx, 4 * dy, 1, 1);

        var hits = Physics.RaycastAll(start, direction, 30f, LayerMask.GetMask("MonsterLayer"));
        Assert.Equal(new[] { "long", "c", "a", "b" }, hits.Select(h => h.SceneObject.Name));
        // Exact equality matters here: a rounding difference would let distance decide the order
        // instead of registration.
        Assert.Equal(hits[1].Distance, hits[3].Distance);

        // Starting inside all of them: every one at distance 0, still in registration order.
        hits = Physics.RaycastAll(new Vector2(4 * dx, 4 * dy), direction, 30f, LayerMask.GetMask("MonsterLayer"));
        Assert.Equal(new[] { "c", "a", "long", "b" }, hits.Select(h => h.SceneObject.Name));
        Assert.All(hits, h => Assert.Equal(0f, h.Distance));
    }

    /// <summary>Where the ray enters the collider, by plain geometry; infinity when it misses.</summary>
    private static float ReferenceDistance(Collider2D c, Vector2 o, Vector2 d)
    {
        var b = c.Bounds;
        if (c is CircleCollider2D)
        {
            float r = b.Extents.X;
            var m = o - b.Center;
            // Squared distance from the centre less the squared radius; zero or less means the ray
            // starts on or in the circle.
            float cc = Vector2.Dot(m, m) - (r * r);
            if (cc <= 0)
            {
                return 0;
            }

            // With a unit direction, the entry is the smaller root of t * t + 2 * bb * t + cc = 0.
            // A positive bb means the ray leads away from the centre, and a negative disc that it
            // passes by. From the origin straight up at a circle at (0, 5) with radius 1: cc = 24,
            // bb = -5, disc = 1, distance 5 - 1 = 4.
            float bb = Vector2.Dot(m, d);
            float disc = (bb * bb) - cc;
            return bb > 0 || disc < 0 ? float.PositiveInfinity : -bb - MathF.Sqrt(disc);
        }

        // Starting at 0 makes a start inside the box give 0, and makes a box behind the start fail
        // the final test, because its tMax is negative.
        float tMin = 0, tMax = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y;
            float min = axis == 0 ? b.Min.X : b.Min.Y, max = axis == 0 ? b.Max.X : b.Max.Y;
            // A ray parallel to this axis's faces never crosses them, and dividing would give
            // infinities or NaN. It either runs between them and leaves the range as it is, or
            // misses.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < min || oa > max)
                {
                    return float.PositiveInfinity;
                }

                continue;
            }

            float t1 = (min - oa) / da, t2 = (max - oa) / da;
            // The ray is inside the box only while it is between the faces on both axes, so the
            // range shrinks to the overlap. Min and Max sort the two crossings for rays running in
            // the negative direction.
            tMin = Math.Max(tMin, Math.Min(t1, t2));
            tMax = Math.Min(tMax, Math.Max(t1, t2));
        }

        return tMin <= tMax ? tMin : float.PositiveInfinity;
    }

    [Fact]
    public void Grid_answers_the_same_as_testing_every_collider()
    {
        // A fixed seed gives the same scene and rays on every run, so a failure can be repeated.
        var random = new SeededRandom(42);
        var colliders = new List<Collider2D>();
        for (int i = 0; i < 300; i++)
        {
            // Layer goes by thirds and shape by halves, so both shapes occur on both layers.
            string layer = i % 3 == 0 ? "UnitLayer" : "MonsterLayer";
            colliders.Add(i % 2 == 0
                ? Box($"b{i}", layer, random.Range(-50f, 50f), random.Range(-5f, 5f), random.Range(0.2f, 3f), random.Range(0.2f, 3f))
                : Circle($"c{i}", layer, random.Range(-50f, 50f), random.Range(-5f, 5f), random.Range(0.1f, 1.5f)));
        }

        var mask = LayerMask.GetMask("MonsterLayer");
        var results = new List<RaycastHit2D>();
        for (int round = 0; round < 3; round++)
        {
            for (int ray = 0; ray < 200; ray++)
            {
                var origin = new Vector2(random.Range(-70f, 70f), random.Range(-10f, 10f));
                float angle = random.Range(0f, MathF.Tau);
                var direction = (ray % 3) switch
                {
                    0 => new Vector2(MathF.Cos(angle), MathF.Sin(angle)),
                    1 => new Vector2(MathF.Sign(MathF.Cos(angle)), 0), // level rays take their own walk
                    _ => new Vector2(0, MathF.Sign(MathF.Sin(angle))),
                };
                // Every tenth ray is endless, so the walk through the grid must also stop without
                // a length to limit it.
                float length = ray % 10 == 0 ? float.PositiveInfinity : random.Range(0f, 60f);

                Physics.RaycastAll(origin, direction, length, mask, results);
                // The finite check is needed for the endless rays: a miss is infinity, which would
                // pass the comparison with an infinite length. Both sides are sorted by name
                // because this compares which colliders are hit, not their order.
                var expected = colliders
                    .Where(c => c.SceneObject.Layer == 9 && ReferenceDistance(c, origin, direction) is var d && float.IsFinite(d) && d <= length)
                    .Select(c => c.SceneObject.Name)
                    .OrderBy(n => n)
                    .ToList();
                Assert.True(expected.SequenceEqual(results.Select(h => h.SceneObject.Name).OrderBy(n => n)), $"round {round} ray {ray} o={origin} d={direction} len={length}: {string.Join(",", expected)} vs {string.Join(",", results.Select(h => h.SceneObject.Name))}");

                bool hit = Physics.Raycast(origin, direction, length, mask, out var first);
                Assert.Equal(results.Count > 0, hit);
                if (hit)
                {
                    // Compares distances and not names.
                    Assert.Equal(results[0].Distance, first.Distance);
                }
            }

            // Move a third of them: some a little (within their cells), some far away (the grid re-bins and rebuilds).
            for (int i = round; i < colliders.Count; i += 3)
            {
                // Even entries are the boxes and shift by at most 0.05; odd ones are the circles
                // and move up to 30 sideways and 3 up or down. The loop starts at the round
                // number, so each round moves a different third.
                float reach = i % 2 == 0 ? 0.05f : 30f;
                colliders[i].Transform.Position += new Vector3(random.Range(-reach, reach), random.Range(-reach, reach) / 10f, 0);
            }
        }
    }
}
