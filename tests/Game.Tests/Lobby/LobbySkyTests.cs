using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Game.Lobby;
using Game.Visuals;

namespace Game.Tests.Lobby;

/// <summary>
/// The real lobby's sky after a real sign-in: one of its day and night skies shown as it starts, the
/// tune that goes with it on the lobby's music, and the sun or moon rising before it breathes in its
/// loop, all seen through the world map's camera on the stepped clock.
/// </summary>
public sealed class LobbySkyTests
{
    // The game's own clips are there to be heard, as in the program.
    private static LobbyRig Lobby(int seed) => new(before: r =>
    {
        Engine.Resources.ResourceStore.Of(r.Run.World.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        r.Run.World.Context.battleRandom.cosmetic.Reseed(seed);
    });

    private static List<SpriteDraw> Drawn(LobbyRig rig)
    {
        var cam = rig.Main.backgroundMgr!.camBg!;
        cam.ScreenSize = new Vector2(1280, 720);
        var rec = new RecordingRenderer();
        rec.BeginFrame(1280, 720, cam.ClearColor);
        WorldSpriteList.Of(rig.Run.World.World).Draw(rec, cam);
        rec.EndFrame();
        return rec.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value)
            .Where(s => s.Destination.X < 1280 && s.Destination.Right > 0 && s.Destination.Y < 720 && s.Destination.Bottom > 0).ToList();
    }

    private static readonly string[] s_bodies = ["world_sun", "world_moon", "world_moon_crescent"];

    [Fact]
    public void The_lobby_arrives_under_one_sky_of_day_or_night_with_its_own_tune_and_both_come_up()
    {
        var seen = new HashSet<bool>();
        for (int seed = 0; seed < 6; seed++)
        {
            using var rig = Lobby(seed);
            rig.Run.Step();
            var sky = rig.Run.World.World.Scenes.FindObjectOfType<TimeBackground>(includeInactive: true);
            Assert.NotNull(sky);
            int shown = Array.FindIndex(sky!.bgList, b => b!.ActiveSelf);
            Assert.Single(sky.bgList, b => b!.ActiveSelf);
            bool night = shown >= 2;
            seen.Add(night);

            // The arrival: at every moment of the camera's fall a night's sky fills the whole view, no sheet's edge in sight.
            for (double t = 0; t < BackgroundManager.FallSeconds; t += 0.25)
            {
                var card = Drawn(rig).Where(d => d.Sprite!.StartsWith("world_sky_night_", StringComparison.Ordinal)).ToList();
                Assert.Equal(night ? 1 : 0, card.Count);
                if (night)
                {
                    var r = card[0].Destination;
                    Assert.True(r.X <= 0 && r.Y <= 0 && r.Right >= 1280 && r.Bottom >= 720, $"at {t:0.00} s the night sky covers only {r}");
                }

                rig.Run.Host.RunFor(0.25, 1f / 60f);
            }

            rig.Settle();

            var names = Drawn(rig).Select(d => d.Sprite).ToHashSet();
            Assert.Contains(night ? (shown == 2 ? "world_moon" : "world_moon_crescent") : "world_sun", names);
            Assert.Equal(night, names.Contains("world_night_veil"));
            Assert.Equal(night, names.Contains("world_sky_night_" + (shown - 2)));
            Assert.Single(s_bodies, names.Contains);

            var music = rig.Main.audioSource!;
            Assert.Equal(night ? "lobby_night_bgm" : "lobby_bgm", music.Clip?.Name);
            Assert.True(music.IsPlaying);
        }

        Assert.Equal(2, seen.Count); // some starts come at night, others by day
    }

    [Fact]
    public void The_sun_or_moon_rises_in_its_opening_and_then_loops_in_place()
    {
        using var rig = Lobby(1);
        rig.Run.Step();
        var body = rig.Run.World.World.Scenes.FindObjectsOfType<BackgroundPlay>().Single();
        var bone = body.bone_animation!;
        Assert.Equal(BackgroundPlay.StartClip, bone.Current?.Name);
        float Top() => Drawn(rig).First(d => s_bodies.Contains(d.Sprite)).Destination.Y;
        float low = Top();

        rig.Run.Host.RunFor(LobbySky.RiseSeconds - 0.1, 1f / 60f);
        Assert.Equal(BackgroundPlay.StartClip, bone.Current?.Name);
        float risen = Top();
        Assert.True(risen < low - 20f, $"the body stood at {low} and is at {risen}");

        rig.Run.Host.RunFor(0.2, 1f / 60f);
        Assert.Equal(BackgroundPlay.LoopClip, bone.Current?.Name);
        Assert.True(bone.Current!.Loop);
        rig.Run.Host.RunFor(10, 1f / 20f);
        Assert.Equal(BackgroundPlay.LoopClip, bone.Current?.Name);
        Assert.InRange(Top(), risen - 10f, risen + 10f); // it breathes where it rose to
    }
}
