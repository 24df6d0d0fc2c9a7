using System.Collections.Frozen;
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Game.Data.Tables;

namespace Game.Visuals;

// The lobby's world map, drawn by our own code: a sea, and per area the land around its zone spots
// (shallows, beach, grass), the roads between the spots in table order, a marker on every spot with
// the spot's own icon, trees and rocks scattered off the roads, and a horizon of far mountains; the
// clouds of the normal view and the high sky of the fall. Nothing in it moves by itself, so a lobby
// left alone draws the same picture every frame.
public sealed partial class BackgroundManager
{
    /// <summary>How far the background camera looks down, in degrees.</summary>
    public const float CameraPitch = 12f;

    /// <summary>The atlas the world's pictures are asked under (any atlas finds a built sprite by name).</summary>
    public const string Atlas = "World";

    /// <summary>The marker's post picture; the spot's icon stands on its shield.</summary>
    public const string MarkerSprite = "world_marker";

    /// <summary>The side of the ground's slab, in world units: wider than every area's land.</summary>
    public const float GroundExtent = 2000f;

    /// <summary>Half the width of a road, in world units.</summary>
    public const float RoadHalfWidth = 0.42f;

    // Drawing orders: the horizon first, the sea over its foot, then the ground's layers bottom up;
    // things that stand sort far to near at order 0, the clouds over them.
    private const int TopSkyOrder = -50, HorizonOrder = -40, SeaOrder = -30, GlintOrder = -29, ShallowOrder = -28, BeachOrder = -27, LandOrder = -26,
        PatchOrder = -25, RoadEdgeOrder = -24, RoadOrder = -23, PlateOrder = -22, PlateTopOrder = -21, StandOrder = 0, CloudOrder = 5, TopCloudOrder = 6;

    private static readonly AreaLook[] s_areas =
    [
        new(new(0.55f, 0.78f, 0.95f), new(0.2f, 0.5f, 0.8f), new(1f, 1f, 1f, 0.95f), new(0.95f, 0.97f, 1f),
            new(0.42f, 0.7f, 0.34f), new(0.36f, 0.62f, 0.28f), new(0.93f, 0.86f, 0.62f), new(0.45f, 0.72f, 0.86f, 0.85f),
            new(0.86f, 0.74f, 0.5f), new(0.6f, 0.47f, 0.3f), "world_horizon_0",
            ["world_tree", "world_tree", "world_tree_autumn", "world_pine", "world_pine", "world_bush", "world_bush", "world_rock", "world_hill"], new(-20f, 0f)),
        new(new(0.4f, 0.34f, 0.56f), new(0.26f, 0.22f, 0.46f), new(0.88f, 0.82f, 0.98f, 0.95f), new(0.82f, 0.77f, 0.94f),
            new(0.5f, 0.44f, 0.5f), new(0.43f, 0.37f, 0.45f), new(0.74f, 0.66f, 0.6f), new(0.42f, 0.38f, 0.66f, 0.85f),
            new(0.7f, 0.6f, 0.52f), new(0.42f, 0.33f, 0.3f), "world_horizon_1",
            ["world_pine_dusk", "world_pine_dusk", "world_rock_dusk", "world_rock_dusk", "world_crystal", "world_crystal", "world_hill_dusk"], new(30f, 0f)),
    ];

    // Width and height of each standing picture, in world units.
    private static readonly FrozenDictionary<string, Vector2> s_standSizes = new Dictionary<string, Vector2>(StringComparer.Ordinal)
    {
        ["world_tree"] = new(1.4f, 1.75f),
        ["world_tree_autumn"] = new(1.4f, 1.75f),
        ["world_pine"] = new(0.9f, 1.8f),
        ["world_pine_dusk"] = new(0.9f, 1.8f),
        ["world_bush"] = new(1.1f, 0.62f),
        ["world_rock"] = new(0.9f, 0.68f),
        ["world_rock_dusk"] = new(1f, 0.75f),
        ["world_crystal"] = new(0.7f, 1.05f),
        ["world_hill"] = new(4f, 1.6f),
        ["world_hill_dusk"] = new(4f, 1.6f),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The high sky's bands: how many, how tall each, the lowest one's foot and their distance ahead, in world units.</summary>
    public const int TopSkyBands = 16;

    public const float TopSkyBandHeight = 150f, TopSkyBandsBottom = -900f, TopSkyDistance = 1200f;

    private const int TopSkyMidClouds = 20;

    /// <summary>The world map, hidden until the lobby starts it: its own object beside the interface.</summary>
    public static BackgroundManager Build(World world)
    {
        var root = new SceneObject(world, "BackgroundManager");
        root.SetActive(false);
        var bg = root.AddComponent<BackgroundManager>();

        var camObj = new SceneObject(world, "camBg", root.Transform);
        var cam = camObj.AddComponent<PerspectiveCamera>();
        cam.FieldOfView = bg.fCamMainFieldOfView;
        cam.FarClip = 2000f;
        camObj.Transform.LocalPosition = new Vector3(0f, bg.defaultHorHeight, CameraZ);
        camObj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);
        bg.camBg = cam;

        // The sea stays under the camera; the ground slides over it.
        var sea = Flat(root.Transform, "sea", new Vector3(0f, -0.05f, 0f), new Vector2(400f, 400f), s_areas[0].Sea, SeaOrder);
        bg.spr_seas = [sea];

        var ground = new SceneObject(world, "trBackGround", root.Transform).Transform;
        bg.trBackGround = ground;

        // The land as a thin slab the developer's map marker points at; it slides with the ground.
        var land = ground.SceneObject.AddComponent<Engine.Physics3D.BoxCollider>();
        (land.Center, land.Size) = (new Vector3(0f, -0.05f, 0f), new Vector3(GroundExtent, 0.1f, GroundExtent));
        Glints(ground);
        for (int i = 0; i < 2; i++)
        {
            bg.backGroundSettings[i] = Area(root.Transform, ground, i);
        }

        // The clouds of the normal view: far, low over the horizon, where the sky shows above the land.
        var moving = new SceneObject(world, "obj_movingCloud", root.Transform);
        bg.obj_movingCloud = moving;
        bg.spr_movingClouds =
        [
            Cloud(moving.Transform, "cloud_0", new Vector3(-30f, 2.4f, 70f), 22f, s_areas[0].Cloud, "world_cloud"),
            Cloud(moving.Transform, "cloud_1", new Vector3(6f, 3.6f, 95f), 30f, s_areas[0].Cloud, "world_cloud_wide"),
            Cloud(moving.Transform, "cloud_2", new Vector3(30f, 1.6f, 60f), 18f, s_areas[0].Cloud, "world_cloud"),
            Cloud(moving.Transform, "cloud_3", new Vector3(-62f, 4.2f, 110f), 30f, s_areas[0].Cloud, "world_cloud_wide"),
            Cloud(moving.Transform, "cloud_4", new Vector3(70f, 5f, 120f), 32f, s_areas[0].Cloud, "world_cloud"),
        ];
        var top = new SceneObject(world, "obj_topSky", root.Transform);
        bg.obj_topSky = top;
        var clouds = new List<WorldSprite>();
        // Banks the camera passes on its way down, each a little ahead of it and below its height.
        for (int i = 0; i < 12; i++)
        {
            float h = 20f + (i * i * 5.5f);
            clouds.Add(Cloud(top.Transform, "topCloud_" + i, new Vector3(((i % 3) - 1) * 6f, h - 6f, 14f + ((i % 4) * 4f)), 16f, s_areas[0].TopCloud, i % 2 == 0 ? "world_cloud" : "world_cloud_wide", TopCloudOrder));
        }

        // More banks off to the sides all the way down, so the view holds clouds at every height of the fall.
        for (int i = 0; i < TopSkyMidClouds; i++)
        {
            float h = 12f + (i * 42f);
            var at = new Vector3(((i % 5) - 2) * 11f, h - 5f, 40f + ((i % 3) * 22f));
            clouds.Add(Cloud(top.Transform, "midCloud_" + i, at, 20f, s_areas[0].TopCloud, i % 2 == 0 ? "world_cloud_wide" : "world_cloud", TopCloudOrder));
        }

        bg.spr_topSkyCloud = clouds.ToArray();

        // The high sky behind the clouds: bands from a hazy light low down to a deep tone high up, far
        // beyond everything, so no height of the fall looks into one flat colour.
        bg.spr_topSkyBands = [.. Enumerable.Range(0, TopSkyBands).Select(i => Standing(top.Transform, "skyBand_" + i,
            new Vector3(0f, TopSkyBandsBottom + ((i + 0.5f) * TopSkyBandHeight), TopSkyDistance), new Vector2(TopSkyDistance * 6f, TopSkyBandHeight + 2f),
            Color.White, TopSkyOrder, "white"))];
        bg.spr_topSkyHorizon = Standing(top.Transform, "horizon", new Vector3(0f, -6f, 185f), new Vector2(560f, 80f), Color.White, HorizonOrder, s_areas[0].Horizon);
        bg.TintTopSky(s_areas[0].Solid);
        bg.objGuildMemberAircraftManager = Game.Guild.GuildMemberAircraftManager.Build(root.Transform, Atlas);
        return bg;
    }

    /// <summary>
    /// The roads of the map: each pair of spots that follow each other in the table with the same
    /// icon (the stages, the abyss floors, the dungeons each make one chain), as the ground's local
    /// points of their two ends.
    /// </summary>
    public static IReadOnlyList<(ZoneWorldMapDB From, ZoneWorldMapDB To)> Roads(IReadOnlyList<ZoneWorldMapDB> spots)
    {
        var roads = new List<(ZoneWorldMapDB, ZoneWorldMapDB)>();
        for (int i = 1; i < spots.Count; i++)
        {
            if (string.Equals(spots[i - 1].icon_id, spots[i].icon_id, StringComparison.Ordinal))
            {
                roads.Add((spots[i - 1], spots[i]));
            }
        }

        return roads;
    }

    /// <summary>Where a spot lies on the ground node: the negated table point, which the slide brings under the camera.</summary>
    public static Vector2 SpotPoint(ZoneWorldMapDB spot) => new(-spot.posX, -spot.posZ);

    // An area's colours, its sky, and the object its land is laid under when the table is there.
    private static BackgroundSetting Area(Transform root, Transform ground, int index)
    {
        var look = s_areas[index];
        var world = ground.SceneObject.World;
        var objects = new SceneObject(world, "area_" + index, ground);

        // The horizon stands still under the camera, like the sky it belongs to.
        var sky = new SceneObject(world, "sky_" + index, root);
        Standing(sky.Transform, "horizon", new Vector3(0f, -6f, 185f), new Vector2(560f, 80f), Color.White, HorizonOrder, look.Horizon);

        return new BackgroundSetting
        {
            solidColor = look.Solid,
            seaColor = look.Sea,
            movingCloudColor = look.Cloud,
            topSkyCloudColor = look.TopCloud,
            obj_object = objects,
            obj_sky = sky,
        };
    }

    /// <summary>
    /// Lays each area's land, roads, markers and scenery from the world-map table, once for each
    /// table: the lobby is built beside the title before the tables load, so the map is laid when it
    /// is first shown.
    /// </summary>
    public void EnsureLand()
    {
        var table = GX.gd.dicZoneWorldMapDB;
        if (ReferenceEquals(_landTable, table) && _landSpots == table.Count)
        {
            return;
        }

        (_landTable, _landSpots) = (table, table.Count);
        var spots = table.Values.ToList();
        for (int i = 0; i < backGroundSettings.Length && i < s_areas.Length; i++)
        {
            if (backGroundSettings[i].obj_object is not { } objects)
            {
                continue;
            }

            foreach (var old in objects.Transform.Children.ToList())
            {
                SceneObject.Destroy(old.SceneObject);
            }

            LayLand(objects.Transform, i, spots);
        }
    }

    private object? _landTable;
    private int _landSpots = -1;

    private void LayLand(Transform land, int index, List<ZoneWorldMapDB> spots)
    {
        var look = s_areas[index];
        var random = new SeededRandom(7919 + index);
        var bg = this;
        var own = spots.Where(s => bg.AreaOf(s.posX) == index).ToList();
        var roads = Roads(spots).Where(r => bg.AreaOf(r.From.posX) == index || bg.AreaOf(r.To.posX) == index).ToList();

        // The land: a round of ground around every spot and along every road, so each stands on land.
        var blobs = new List<(Vector2 At, Vector2 Radius)>();
        foreach (var s in own)
        {
            blobs.Add((SpotPoint(s), new Vector2(random.Range(6.5f, 8f), random.Range(6.5f, 8f))));
        }

        foreach (var (from, to) in roads)
        {
            var a = SpotPoint(from);
            var b = SpotPoint(to);
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 5f));
            for (int k = 1; k < steps; k++)
            {
                blobs.Add((RoadPoint(a, b, k / (float)steps, from.id), new Vector2(random.Range(4.5f, 6.5f), random.Range(4.5f, 6.5f))));
            }
        }

        if (blobs.Count == 0)
        {
            blobs.Add((look.Centre, new Vector2(14f, 12f)));
        }

        for (int i = 0; i < blobs.Count; i++)
        {
            var (at, r) = blobs[i];
            Blob(land, "shallows_" + i, at, r + new Vector2(2.4f), look.Shallows, ShallowOrder);
            Blob(land, "beach_" + i, at, r + new Vector2(0.7f), look.Beach, BeachOrder);
            Blob(land, "land_" + i, at, r, look.Ground, LandOrder);
        }

        // Darker meadows here and there on the land.
        for (int i = 0; i < blobs.Count; i++)
        {
            var (at, r) = blobs[i];
            var offset = new Vector2(random.Range(-0.5f, 0.5f) * r.X, random.Range(-0.5f, 0.5f) * r.Y);
            Blob(land, "patch_" + i, at + offset, r * random.Range(0.25f, 0.45f), look.Patch, PatchOrder);
        }

        foreach (var (from, to) in roads)
        {
            Road(land, from, to, look);
        }

        foreach (var s in own)
        {
            Marker(land, s);
        }

        Scatter(land, look, random, blobs, roads, spots);
    }

    // A point of the road from a to b at t (0..1): the straight line bowed a little to one side, the
    // same side for the same road on every build.
    private static Vector2 RoadPoint(Vector2 a, Vector2 b, float t, string id)
    {
        var along = b - a;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        float bow = (StableHash(id) & 1) == 0 ? 1.6f : -1.6f;
        return a + (along * t) + (side * (MathF.Sin(MathF.PI * t) * bow));
    }

    private static int StableHash(string s)
    {
        int h = 17;
        foreach (char c in s)
        {
            h = (h * 31) + c;
        }

        return h & int.MaxValue;
    }

    // A road as quads along its bowed line over a wider, darker edge, each quad lying from one cut to the next.
    private static void Road(Transform parent, ZoneWorldMapDB from, ZoneWorldMapDB to, AreaLook look)
    {
        var node = new SceneObject(parent.SceneObject.World, "road_" + from.id + "_" + to.id, parent).Transform;
        var a = SpotPoint(from);
        var b = SpotPoint(to);
        int pieces = Math.Max(2, (int)MathF.Ceiling(Vector2.Distance(a, b) / 2f));
        for (int k = 0; k < pieces; k++)
        {
            float t0 = k / (float)pieces, t1 = (k + 1) / (float)pieces;
            RoadPiece(node, "edge_" + k, a, b, t0, t1, from.id, RoadHalfWidth + 0.12f, look.RoadEdge, RoadEdgeOrder);
            RoadPiece(node, "piece_" + k, a, b, t0, t1, from.id, RoadHalfWidth, look.Road, RoadOrder);
        }
    }

    private static void RoadPiece(Transform parent, string name, Vector2 a, Vector2 b, float t0, float t1, string id, float half, Color color, int order)
    {
        var p0 = RoadPoint(a, b, t0, id);
        var p1 = RoadPoint(a, b, t1, id);
        var n0 = Normal(a, b, t0, id) * half;
        var n1 = Normal(a, b, t1, id) * half;
        var centre = (p0 + p1) / 2f;
        var sprite = Flat(parent, name, new Vector3(centre.X, 0f, centre.Y), Vector2.One, color, order);
        sprite.Outline = [p0 - n0 - centre, p1 - n1 - centre, p1 + n1 - centre, p0 + n0 - centre];
    }

    private static Vector2 Normal(Vector2 a, Vector2 b, float t, string id)
    {
        var d = RoadPoint(a, b, Math.Min(t + 0.01f, 1f), id) - RoadPoint(a, b, Math.Max(t - 0.01f, 0f), id);
        return Vector2.Normalize(new Vector2(-d.Y, d.X));
    }

    // A zone's spot: a stone plate on the ground, and beside it a post whose shield shows the spot's icon.
    private static void Marker(Transform parent, ZoneWorldMapDB spot)
    {
        var at = SpotPoint(spot);
        var node = new SceneObject(parent.SceneObject.World, spot.id, parent).Transform;
        node.LocalPosition = new Vector3(at.X, 0f, at.Y);
        Blob(node, "plate", Vector2.Zero, new Vector2(0.85f, 0.75f), new Color(0.55f, 0.52f, 0.5f), PlateOrder);
        Blob(node, "plate_top", Vector2.Zero, new Vector2(0.7f, 0.6f), new Color(0.84f, 0.8f, 0.7f), PlateTopOrder);
        // Behind and to the right of the plate, so the hero standing on it leaves the post in view.
        var post = new Vector3(1.25f, 0f, 0.9f);
        Standing(node, "post", post, new Vector2(0.5f, 0.75f), Color.White, StandOrder, MarkerSprite);
        // A little nearer the camera than the post, which always looks along +z, so it sorts over it.
        Standing(node, "icon", post + new Vector3(0f, 0.37f, -0.05f), new Vector2(0.3f, 0.3f), Color.White, StandOrder, spot.icon_id);
    }

    // Trees, rocks and hills on the land: off the roads, clear of the markers and of the view from
    // the camera onto each spot.
    private static void Scatter(Transform parent, AreaLook look, SeededRandom random, List<(Vector2 At, Vector2 Radius)> blobs, List<(ZoneWorldMapDB From, ZoneWorldMapDB To)> roads, List<ZoneWorldMapDB> spots)
    {
        var node = new SceneObject(parent.SceneObject.World, "scenery", parent).Transform;
        var lines = roads.Select(r => (A: SpotPoint(r.From), B: SpotPoint(r.To), r.From.id)).ToList();
        var points = spots.Select(SpotPoint).ToList();
        int placed = 0;
        for (int attempt = 0; attempt < 900 && placed < (18 * blobs.Count / 3) + 8; attempt++)
        {
            var (at, r) = blobs[random.Range(0, blobs.Count)];
            var p = at + new Vector2(random.Range(-1f, 1f) * r.X, random.Range(-1f, 1f) * r.Y);
            if (!OnLand(p, blobs, 0.8f) || points.Any(s => InView(p - s)) || lines.Any(l => NearRoad(p, l.A, l.B, l.id)))
            {
                continue;
            }

            string kind = look.Scenery[random.Range(0, look.Scenery.Length)];
            if (kind.StartsWith("world_hill", StringComparison.Ordinal) && points.Any(s => Vector2.DistanceSquared(p, s) < 144f || InView((p - s) * 0.5f)))
            {
                continue; // a hill near a spot would hide the land behind it
            }

            float scale = random.Range(0.8f, 1.25f);
            Standing(node, "thing_" + placed, new Vector3(p.X, 0f, p.Y), s_standSizes[kind] * scale, Color.White, StandOrder, kind);
            placed++;
        }
    }

    // Around a spot (d from it): its plate and post, and the strip between it and the camera that looks at it.
    private static bool InView(Vector2 d) => (MathF.Abs(d.X) < 3.2f + (MathF.Max(d.Y, 0f) * 0.35f) && d.Y > CameraZ - 1.5f && d.Y < 7f) || d.LengthSquared() < 9f;

    private static bool OnLand(Vector2 p, List<(Vector2 At, Vector2 Radius)> blobs, float margin) =>
        blobs.Any(b => Vector2.Dot((p - b.At) / (b.Radius - new Vector2(margin)), (p - b.At) / (b.Radius - new Vector2(margin))) <= 1f);

    private static bool NearRoad(Vector2 p, Vector2 a, Vector2 b, string id)
    {
        for (int k = 0; k <= 24; k++)
        {
            if (Vector2.DistanceSquared(p, RoadPoint(a, b, k / 24f, id)) < 1.9f * 1.9f)
            {
                return true;
            }
        }

        return false;
    }

    // Small light strokes on the sea, sliding with the ground.
    private static void Glints(Transform ground)
    {
        var node = new SceneObject(ground.SceneObject.World, "waves", ground).Transform;
        var random = new SeededRandom(4243);
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector2(random.Range(-90f, 90f), random.Range(-60f, 80f));
            Blob(node, "wave_" + i, at, new Vector2(random.Range(0.6f, 1.4f), 0.08f), new Color(1f, 1f, 1f, 0.35f), GlintOrder);
        }
    }

    // A lying ellipse of radii r about a point of the parent.
    private static WorldSprite Blob(Transform parent, string name, Vector2 at, Vector2 r, Color color, int order)
    {
        const int corners = 18;
        var outline = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = i * MathF.Tau / corners;
            outline[i] = new Vector2(MathF.Cos(a) * r.X, MathF.Sin(a) * r.Y);
        }

        var sprite = Flat(parent, name, new Vector3(at.X, 0f, at.Y), Vector2.One, color, order);
        sprite.Outline = outline;
        return sprite;
    }

    private static WorldSprite Cloud(Transform parent, string name, Vector3 at, float width, Color color, string sprite, int order = CloudOrder) =>
        Standing(parent, name, at, new Vector2(width, width * 0.375f), color, order, sprite);

    private static WorldSprite Flat(Transform parent, string name, Vector3 at, Vector2 size, Color color, int order)
    {
        var sprite = Standing(parent, name, at, size, color, order, null);
        sprite.Flat = true;
        return sprite;
    }

    private static WorldSprite Standing(Transform parent, string name, Vector3 at, Vector2 size, Color color, int order, string? picture)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = at;
        var sprite = obj.AddComponent<WorldSprite>();
        (sprite.Size, sprite.Color, sprite.Order) = (size, color, order);
        if (picture is not null)
        {
            (sprite.Texture, sprite.Sprite) = (Atlas, picture);
        }

        return sprite;
    }

    private sealed record AreaLook(
        Color Solid, Color Sea, Color Cloud, Color TopCloud, Color Ground, Color Patch, Color Beach, Color Shallows,
        Color Road, Color RoadEdge, string Horizon, string[] Scenery, Vector2 Centre);
}
