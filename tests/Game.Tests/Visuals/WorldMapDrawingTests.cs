/*
 * Draws the lobby's world map into a recording renderer and asserts on the recorded commands and
 * on the scene tree behind them. Tests work on the background manager of a LobbyBed, which xUnit
 * creates anew for each test and Dispose takes down. The usual path is to save a zone, activate
 * the scene object, call InitializedViewMain, run the headless host until the fall is over, then
 * Draw and filter the recording by kind and place. Screen positions are judged in a 1280 by 720
 * frame, so the camera's ScreenSize has to be set before anything is projected. The saved zone and
 * the spot table live in the static GX.gd, so what a test writes there outlasts its own bed's
 * fields.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Game.Data.Tables;
using Game.Lobby;
using Game.Tests.Lobby;
using Game.Visuals;

namespace Game.Tests.Visuals;

/// <summary>What the lobby's world map draws through its own camera, recorded headless as the window would draw it.</summary>
public sealed class WorldMapDrawingTests : IDisposable
{
    private readonly LobbyBed _bed = new();

    private BackgroundManager Bg => _bed.Lobby.backgroundMgr!;

    public void Dispose() => _bed.Dispose();

    private void Run(double seconds) => _bed.Bed.Host.RunFor(seconds, 0.02f);

    // The lobby's opening onto the saved zone's spot, and the sky's fade in after it.
    private void FallOnto(string zone)
    {
        // The zone is saved before the opening because the opening takes its spot, and with it the
        // area, from this id.
        GX.gd.save_zone_id_zone = zone;
        Bg.SceneObject.SetActive(true);
        Bg.InitializedViewMain();
        // Waits out the fall and the fade one after the other, with 0.2 s to spare, so that
        // callers see a settled map.
        Run(BackgroundManager.FallSeconds + BackgroundSetting.SkyFadeSeconds + 0.2);
    }

    private RecordingRenderer Draw()
    {
        var cam = Bg.camBg!;
        // The size has to match BeginFrame and Screen, or OnScreen would compare positions from
        // two different frames.
        cam.ScreenSize = new Vector2(1280, 720);
        var rec = new RecordingRenderer();
        rec.BeginFrame(1280, 720, cam.ClearColor);
        WorldSpriteList.Of(_bed.Bed.Host.World).Draw(rec, cam);
        rec.EndFrame();
        return rec;
    }

    private static readonly Rect Screen = new(0, 0, 1280, 720);

    /// <summary>
    /// The comparisons are strict, so a picture that only touches an edge is off screen: X = 1280
    /// fails 1280 &lt; 1280. Comparing with 0 works because Screen starts at the origin.
    /// </summary>
    private static bool OnScreen(Rect r) => r.X < Screen.Width && r.X + r.Width > 0 && r.Y < Screen.Height && r.Y + r.Height > 0;

    private static IEnumerable<SpriteDraw> Pictures(RecordingRenderer rec) =>
        rec.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value).Where(s => OnScreen(s.Destination));

    // Whether a screen point lies inside a convex fan (either winding).
    private static bool Inside(Vector2[] fan, Vector2 p)
    {
        // Holds the side of the first edge whose line does not pass through the point; a later
        // edge with the opposite side puts the point outside.
        int sign = 0;
        for (int i = 0; i < fan.Length; i++)
        {
            var a = fan[i];
            var b = fan[(i + 1) % fan.Length];
            // The sign tells the side of edge a-b that p is on. For a = (0,0), b = (10,0), p =
            // (5,3) it is 10 * 3 - 0 * 5 = 30, and for p = (5,-3) it is -30.
            float cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            int s = Math.Sign(cross);
            if (s != 0 && sign != 0 && s != sign)
            {
                return false;
            }

            // Zero means p is on the edge's line; the known side is kept, so a point on the border
            // counts as inside.
            sign = s == 0 ? sign : s;
        }

        return true;
    }

    private static IEnumerable<WorldSprite> Sprites(Transform t) =>
        t.SceneObject.GetComponentsInChildren<WorldSprite>(includeInactive: true);

    /// <summary>
    /// The two zones open in different areas, 1 and 0, so the art and tints of both are checked.
    /// </summary>
    [Theory]
    [InlineData("ZN_001", 1)]
    [InlineData("ZN_007", 0)]
    public void From_a_zones_spot_the_map_draws_sky_clouds_water_land_the_road_on_and_the_markers_own_art_and_no_plain_shapes(string zone, int area)
    {
        FallOnto(zone);
        var cam = Bg.camBg!;
        Assert.Equal(area, Bg.currGroundIndex);
        // The camera the lobby's view gives: at the resting height, 3.8 behind the spot, a 40 degree view.
        Assert.Equal(new Vector3(0f, Bg.defaultHorHeight, BackgroundManager.CameraZ), cam.Transform.LocalPosition, new Vector3Comparer(1e-3f));
        Assert.Equal(Bg.fCamMainFieldOfView, cam.FieldOfView, 3);

        var rec = Draw();
        var pictures = Pictures(rec).ToList();
        var names = pictures.Select(p => p.Sprite).ToHashSet();

        // Nothing is a plain stand-in shape: whatever stands is a picture of the art, with a name.
        Assert.Empty(rec.OfKind(DrawKind.FillRect));
        Assert.All(rec.OfKind(DrawKind.Sprite), c => Assert.False(string.IsNullOrEmpty(c.Sprite!.Value.Sprite)));

        Assert.Contains("world_horizon_" + area, names); // the sky's far mountains
        // Only a cloud whose top edge is in the upper 200 of the 720 pixels counts, so it has to
        // be in the sky part of the picture.
        Assert.Contains(pictures, p => p.Sprite!.StartsWith("world_cloud", StringComparison.Ordinal) && p.Destination.Y < 200f);
        // The spot is found in two steps: the zone's row gives worldmap_pos_id, which is the key
        // of the spot table.
        var spot = GX.gd.dicZoneWorldMapDB[GX.gd.GetZoneDB(zone)!.worldmap_pos_id!];
        Assert.Contains(BackgroundManager.MarkerSprite, names);
        Assert.Contains(spot.icon_id, names);
        // One of these names is enough, since the scenery differs between the areas.
        Assert.Contains(pictures, p => p.Sprite is "world_tree" or "world_pine" or "world_pine_dusk" or "world_crystal" or "world_rock_dusk");

        var fans = rec.OfKind(DrawKind.TriangleFan).ToList();
        var setting = Bg.backGroundSettings[area];
        Assert.Contains(fans, f => f.Color == setting.seaColor); // the water, in the area's tint

        // The hero's feet (the spot under the camera) stand on the land, on the marker's plate.
        cam.WorldToScreen(Vector3.Zero, out var feet, out _);
        var areaNode = setting.obj_object!.Transform;
        // Fans are matched to the land by colour, taken from the first sprite under the area whose
        // name starts with "land_".
        var land = Sprites(areaNode).First(s => s.SceneObject.Name.StartsWith("land_", StringComparison.Ordinal)).Color;
        var landFans = fans.Where(f => f.Color == land).ToList();
        Assert.NotEmpty(landFans);
        // A point 330 pixels right of the feet and 40 below them shows that the land reaches well
        // past the spot itself.
        var side = new Vector2(feet.X + 330f, feet.Y + 40f);
        Assert.Contains(landFans, f => Inside(f.Points!, side));

        // The road to the next spot of the chain leaves from the spot and is drawn.
        var road = BackgroundManager.Roads(GX.gd.dicZoneWorldMapDB.Values.ToList()).First(r => r.From.id == spot.id);
        // The node's name joins the two spot ids in travel order, and piece_0 is the end at the
        // From spot, so the probe 10 pixels above the feet should hit it.
        var piece = areaNode.Find("road_" + road.From.id + "_" + road.To.id)!.Find("piece_0")!.SceneObject.GetComponent<WorldSprite>()!;
        Assert.Contains(fans, f => f.Color == piece.Color && Inside(f.Points!, feet + new Vector2(0f, -10f)));
    }

    [Fact]
    public void Each_pair_of_spots_that_follow_each_other_in_the_table_with_one_icon_is_joined_by_a_road_from_end_to_end()
    {
        Bg.SceneObject.SetActive(true);
        // Lays the land and roads at once, so this test needs neither the opening nor a frame.
        Bg.EnsureLand();
        var spots = GX.gd.dicZoneWorldMapDB.Values.ToList();
        var roads = BackgroundManager.Roads(spots);
        // The sample table: ten stages, five abyss floors and two dungeons, each a chain of its own.
        Assert.Equal(9 + 4 + 1, roads.Count);
        // A road leaves each spot but the last of its chain, which is why ten stages give nine
        // roads and this spot starts none.
        Assert.DoesNotContain(roads, r => r.From.id == "POS_ZN_010");
        Assert.All(roads, r => Assert.Equal(r.From.icon_id, r.To.icon_id));

        foreach (var (from, to) in roads)
        {
            // A road between two areas must exist under both area nodes; Distinct keeps a road
            // within one area from being checked twice.
            foreach (int area in new[] { Bg.AreaOf(from.posX), Bg.AreaOf(to.posX) }.Distinct())
            {
                var node = Bg.backGroundSettings[area].obj_object!.Transform.Find("road_" + from.id + "_" + to.id);
                Assert.True(node is not null, $"no road from {from.id} to {to.id} in area {area}");
                // Outline points are offsets from their piece, so the piece's local X and Z are
                // added to bring them to the ground plane that SpotPoint uses.
                var pieces = node!.Children.Where(c => c.SceneObject.Name.StartsWith("piece_", StringComparison.Ordinal))
                    .Select(c => c.SceneObject.GetComponent<WorldSprite>()!)
                    .Select(s => s.Outline!.Select(o => new Vector2(s.Transform.LocalPosition.X, s.Transform.LocalPosition.Z) + o).ToArray())
                    .ToList();
                // With two pieces or more, the loop below has at least one joint to compare.
                Assert.True(pieces.Count >= 2);
                // The probe is 0.2 units from the spot towards the other end: for a road from
                // (0,0) to (4,0) it is (0.2,0). The first piece must therefore begin at the spot,
                // and the next line asks the same of the last piece at the far end.
                Assert.True(Inside(pieces[0], BackgroundManager.SpotPoint(from) + (Vector2.Normalize(BackgroundManager.SpotPoint(to) - BackgroundManager.SpotPoint(from)) * 0.2f)));
                Assert.True(Inside(pieces[^1], BackgroundManager.SpotPoint(to) + (Vector2.Normalize(BackgroundManager.SpotPoint(from) - BackgroundManager.SpotPoint(to)) * 0.2f)));
                // Corners 1 and 2 are a piece's far end, corners 0 and 3 its near end, so 1 has to
                // meet the next piece's 0, and 2 its 3, within 0.001 units.
                for (int i = 1; i < pieces.Count; i++)
                {
                    // Each piece starts where the one before it ends: no gap along the road.
                    Assert.True(Vector2.Distance(pieces[i - 1][1], pieces[i][0]) < 1e-3f && Vector2.Distance(pieces[i - 1][2], pieces[i][3]) < 1e-3f, $"a gap in the road from {from.id} to {to.id}");
                }
            }
        }
    }

    [Fact]
    public void At_every_spot_nothing_stands_between_the_camera_and_the_hero()
    {
        Bg.SceneObject.SetActive(true);
        var cam = Bg.camBg!;
        cam.ScreenSize = new Vector2(1280, 720);
        foreach (var spot in GX.gd.dicZoneWorldMapDB.Values)
        {
            // The ground moves and the hero stays at the world origin, so the short run afterwards
            // must bring the move to its end before positions are read.
            Bg.MoveGround(spot.posX, spot.posZ, null, 0.01f);
            Run(0.05);
            cam.WorldToScreen(Vector3.Zero, out var feet, out _);
            // The hero's box is 140 by 260 pixels with its bottom centre at the feet: feet at
            // (640,500) give 570 to 710 across and 240 to 500 down.
            var hero = new Rect(feet.X - 70f, feet.Y - 260f, 140f, 260f);
            var node = Bg.backGroundSettings[Bg.currGroundIndex].obj_object!.Transform;
            // Flat sprites lie on the ground and cannot hide the hero, and those at Z 0.5 or more
            // stand behind the origin as seen from the camera.
            foreach (var s in Sprites(node).Where(s => !s.Flat && s.Transform.Position.Z < 0.5f))
            {
                // Without a projected foot there is no depth to scale by, so the sprite is passed
                // over.
                if (!cam.WorldToScreen(s.Transform.Position, out var foot, out float depth))
                {
                    continue;
                }

                // World size becomes pixels at the foot's depth, and the box stands upright,
                // centred on the foot: a size of 2 by 3 at 100 pixels per unit gives 200 by 300.
                float px = cam.PixelsPerUnitAt(depth);
                var r = new Rect(foot.X - (s.Size.X * px / 2f), foot.Y - (s.Size.Y * px), s.Size.X * px, s.Size.Y * px);
                bool overlaps = r.X < hero.X + hero.Width && r.X + r.Width > hero.X && r.Y < hero.Y + hero.Height && r.Y + r.Height > hero.Y;
                Assert.False(overlaps, $"{s.SceneObject.Name} ({s.Sprite}) stands in front of the hero at {spot.id}");
            }
        }
    }

    /// <summary>
    /// Every quarter second of the opening fall, from its first frame, the camera looks into a sky:
    /// the high sky's bands fill the frame above the sea in more than one tone, and clouds pass,
    /// never one flat colour (what the lobby's curtain opens on).
    /// </summary>
    [Theory]
    [InlineData("ZN_001")]
    [InlineData("ZN_007")]
    public void Every_moment_of_the_fall_shows_a_sky_of_bands_and_clouds_not_a_flat_colour(string zone)
    {
        GX.gd.save_zone_id_zone = zone;
        Bg.SceneObject.SetActive(true);
        // The opening is started here and not through FallOnto, which would run past the moments
        // to be sampled.
        Bg.InitializedViewMain();
        int withClouds = 0, samples = 0;
        // The first sample is drawn before any time has run, and sampling stops 0.1 s before the
        // fall ends.
        for (double t = 0; t < BackgroundManager.FallSeconds - 0.1; t += 0.25, samples++)
        {
            var pictures = Pictures(Draw()).ToList();
            // The bands are one plain white picture, told apart by tint, so distinct tints count
            // the tones.
            var bands = pictures.Where(p => p.Sprite == "white").ToList();
            Assert.True(bands.Select(b => b.Tint).Distinct().Count() >= 2, $"at {t:0.00} s the sky shows {bands.Count} bands in one tone");
            // The bands' rectangles are joined into one, which has to hold the top third of the
            // screen, 1280 by 240.
            var covered = bands.Aggregate(default(Rect), (r, b) => r.Union(b.Destination));
            Assert.True(covered.Holds(new Rect(0, 0, Screen.Width, Screen.Height / 3f)), $"at {t:0.00} s the sky's bands cover only {covered}");
            withClouds += pictures.Any(p => p.Sprite!.StartsWith("world_cloud", StringComparison.Ordinal)) ? 1 : 0;
            Run(0.25);
        }

        // Up to two sampled moments may pass without a cloud on screen.
        Assert.True(withClouds >= samples - 2, $"clouds in {withClouds} of {samples} moments of the fall");
    }

    [Fact]
    public void A_map_built_before_the_tables_load_is_laid_from_the_table_when_the_lobby_opens()
    {
        // The lobby is built beside the title, before the title's step loads the tables.
        var loaded = GX.gd.dicZoneWorldMapDB;
        // The empty table is in place only while Build runs; the loaded one has to be back before
        // the opening, which lays the map from it.
        GX.gd.dicZoneWorldMapDB = new();
        var bg = BackgroundManager.Build(_bed.Bed.Host.World);
        GX.gd.dicZoneWorldMapDB = loaded;
        // The area nodes are kept from before the opening, so the markers looked up later must
        // have been added to these same nodes and not to replacements.
        var areas = bg.backGroundSettings.Select(s => s.obj_object!.Transform).ToList();
        Assert.All(areas, a => Assert.Empty(a.Children));

        GX.gd.save_zone_id_zone = "ZN_001";
        bg.SceneObject.SetActive(true);
        bg.InitializedViewMain();
        Run(BackgroundManager.FallSeconds + 0.2);
        foreach (var spot in loaded.Values)
        {
            var area = areas[bg.AreaOf(spot.posX)];
            var marker = area.Find(spot.id);
            Assert.True(marker is not null, $"no marker on {spot.id}");
            Assert.Contains(Sprites(marker!), s => s.Sprite == spot.icon_id);
        }
    }

    [Fact]
    public void Once_the_opening_and_the_skys_fade_are_over_the_map_asks_for_no_more_frames()
    {
        FallOnto("ZN_001");
        var before = Draw().Commands.Count;
        Run(5);
        Assert.Equal(before, Draw().Commands.Count);
        // Equal command counts would not reveal a picture that still moves or fades, so tweens are
        // looked for on each sprite and on its transform.
        Assert.DoesNotContain(Sprites(Bg.Transform), s => Engine.Tweens.Tweening.IsTweening(s) || Engine.Tweens.Tweening.IsTweening(s.Transform));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors equal within the tolerance could hash differently, so one shared hash keeps
        /// GetHashCode consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
