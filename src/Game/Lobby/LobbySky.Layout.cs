using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Visuals;

namespace Game.Lobby;

/// <summary>
/// The lobby's day and night skies, held by the world map's camera like a sky at the end of the
/// world: two days (a high sun; a lower one under warm wisps) and two nights (a full moon; a crescent),
/// each night over a dark starry sky with a veil of night over the whole map. A
/// <see cref="TimeBackground"/> shows one of them as the lobby starts and gives the lobby its tune;
/// the sun or moon of the one shown rises with its opening clip and then breathes in its loop
/// (<see cref="BackgroundPlay"/>). Drawn among the world map's sprites: over the high sky, under the
/// far mountains and the clouds, the veil over everything.
/// </summary>
public static class LobbySky
{
    public const string NightBgmPath = "Sounds/lobby_night_bgm";

    /// <summary>How far ahead of the camera the sky and its sun or moon stand, in world units.</summary>
    public const float SkyDepth = 900f, BodyDepth = 880f, VeilDepth = 2f;

    /// <summary>The sky's size at <see cref="SkyDepth"/>: past the screen's edges in the widest view.</summary>
    public static readonly Vector2 SkySize = new(2700f, 1200f);

    /// <summary>
    /// Drawing orders: the sky over the high sky's bands (-50) and under the far mountains' haze (-40);
    /// its sun or moon over that haze, in the clear strip between the top bar and the peaks, and under
    /// the clouds (5); the veil over everything.
    /// </summary>
    public const int SkyOrder = -46, BodyOrder = -39, VeilOrder = 7;

    /// <summary>The opening's length: the sun or moon rises while the camera comes down, and is up before the horizon is.</summary>
    public const float RiseSeconds = 2.5f, RisenAt = 1.8f;

    public const string SunRig = "sky_sun", MoonRig = "sky_moon";

    /// <summary>
    /// The four skies under the camera, all hidden until the time background shows one; the first
    /// two are days. <paramref name="main"/> plays the tune.
    /// </summary>
    public static TimeBackground Build(Transform camera, IBgmOwner main)
    {
        var world = camera.SceneObject.World;
        var node = new SceneObject(world, "timeBackground", camera);
        node.SetActive(false);
        var time = node.AddComponent<TimeBackground>();
        var day = Assets.Load<AudioClip>(MainScene.BgmClipPath);
        (time.main, time.snd_day, time.snd_single) = (main, day, day);
        time.snd_night = Assets.Load<AudioClip>(NightBgmPath);

        var day0 = Sky(node.Transform, "day_0", null);
        Body(day0, SunRig, Sun(), new Vector2(196f, 230f));
        var day1 = Sky(node.Transform, "day_1", "world_sky_wisps");
        Body(day1, SunRig, Sun(), new Vector2(271f, 230f));
        var night0 = Sky(node.Transform, "night_0", "world_sky_night_0");
        Body(night0, MoonRig, Moon("world_moon"), new Vector2(196f, 230f));
        Veil(night0);
        var night1 = Sky(node.Transform, "night_1", "world_sky_night_1");
        Body(night1, MoonRig, Moon("world_moon_crescent"), new Vector2(271f, 230f));
        Veil(night1);
        time.bgList = [day0, day1, night0, night1];
        node.SetActive(true);
        return time;
    }

    // One sky, hidden: its picture, when it has one, over the whole view.
    private static SceneObject Sky(Transform parent, string name, string? picture)
    {
        var sky = new SceneObject(parent.SceneObject.World, name, parent);
        sky.SetActive(false);
        if (picture is not null)
        {
            var card = Standing(sky.Transform, "sky", new Vector3(0f, -SkySize.Y / 2f, SkyDepth), SkyOrder);
            (card.Size, card.Texture, card.Sprite) = (SkySize, BackgroundManager.Atlas, picture);
        }

        return sky;
    }

    // The sun or moon of a sky at a point of the view, its rig played by the sky's own opening and loop.
    private static void Body(SceneObject sky, string name, SkeletonData data, Vector2 at)
    {
        var sprite = Standing(sky.Transform, name, new Vector3(at.X, at.Y, BodyDepth), BodyOrder);
        var rig = sprite.SceneObject.AddComponent<SkeletonAnimation>();
        rig.Data = data;
        rig.PlayAutomatically = false;
        sprite.Rig = rig;
        var play = sprite.SceneObject.AddComponent<BackgroundPlay>();
        (play.bone_animation, play.idle_time) = (rig, RiseSeconds);
    }

    // The night over the whole map, just ahead of the camera.
    private static void Veil(SceneObject sky)
    {
        var veil = Standing(sky.Transform, "veil", new Vector3(0f, -1.6f, VeilDepth), VeilOrder);
        (veil.Size, veil.Texture, veil.Sprite) = (new Vector2(7.4f, 3.2f), BackgroundManager.Atlas, "world_night_veil");
    }

    private static WorldSprite Standing(Transform parent, string name, Vector3 at, int order)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = at;
        var sprite = obj.AddComponent<WorldSprite>();
        sprite.Order = order;
        return sprite;
    }

    /// <summary>The sun: it rises, then its glow breathes.</summary>
    public static SkeletonData Sun()
    {
        var slots = new[] { new SlotData("sun", "world_sun", ["world_sun"], Vector2.Zero, BodySize) };
        var start = new SkeletonClip(BackgroundPlay.StartClip, RiseSeconds, null, [Keys("sun", (0f, Pose(-70f, 0f, 0.9f)), (RisenAt, SlotPose.Rest))]);
        var loop = new SkeletonClip(BackgroundPlay.LoopClip, 6f, null, [Keys("sun", (0f, SlotPose.Rest), (3f, Pose(0f, 0f, 1.06f)), (6f, SlotPose.Rest))]);
        return new SkeletonData(SunRig, [start, loop], slots);
    }

    /// <summary>A sun's or moon's size, in world units at <see cref="BodyDepth"/>: small enough to stay between the top bar and the peaks.</summary>
    public static readonly Vector2 BodySize = new(30f, 30f);

    // Where the moon's stars stand about it, and their size.
    private static readonly (Vector2 At, float Size)[] s_stars =
    [
        (new(-110f, 4f), 9f), (new(-62f, -6f), 7f), (new(58f, 6f), 8f), (new(140f, -2f), 6f), (new(-190f, 2f), 7f),
    ];

    /// <summary>The moon: it rises, its stars light one after another, then they twinkle in turn.</summary>
    public static SkeletonData Moon(string picture)
    {
        var slots = new List<SlotData> { new("moon", picture, [picture], Vector2.Zero, new Vector2(56f, 56f)) };
        var start = new List<SlotMotion> { Keys("moon", (0f, Pose(-70f, 0f, 0.9f)), (RisenAt, SlotPose.Rest)) };
        var loop = new List<SlotMotion>();
        for (int i = 0; i < s_stars.Length; i++)
        {
            string name = "star_" + i;
            var (at, size) = s_stars[i];
            slots.Add(new SlotData(name, "world_star", ["world_star"], at, new Vector2(size, size)));
            float lit = 0.8f + (i * 0.3f);
            start.Add(Keys(name, (0f, Pose(0f, 0f, 0f)), (lit, Pose(0f, 0f, 0f)), (lit + 0.4f, SlotPose.Rest)));
            float dim = 0.6f + (i * 0.65f);
            loop.Add(Keys(name, (0f, SlotPose.Rest), (dim, SlotPose.Rest), (dim + 0.5f, Pose(0f, 0f, 0.5f)), (dim + 1f, SlotPose.Rest), (4f, SlotPose.Rest)));
        }

        return new SkeletonData(MoonRig, [new SkeletonClip(BackgroundPlay.StartClip, RiseSeconds, null, start), new SkeletonClip(BackgroundPlay.LoopClip, 4f, null, loop)], slots);
    }

    private static SlotPose Pose(float dy, float turn, float scale) => new(new Vector2(0f, dy), turn, new Vector2(scale, scale));

    private static SlotMotion Keys(string slot, params (float Time, SlotPose Pose)[] keys) =>
        new(slot, keys.Select(k => new SlotKey(k.Time, k.Pose)));
}
