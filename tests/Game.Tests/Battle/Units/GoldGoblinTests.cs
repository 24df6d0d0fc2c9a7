/*
 * Checks the gold goblin from tap to reward: its walk, its knock-back, the automatic hunter, and
 * the manager that makes one for a wave. xUnit builds a fresh instance per test, so each gets its
 * own rig, world and account, and Dispose releases them. A test usually stores a data row with
 * Data, builds a unit from it with Goblin, advances fixed frames with Step, then reads what the
 * stub manager Gm collected. Tests of GoldGoblinMgr register a template instead and let the
 * manager build the unit.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Shop;
using Game.Startup;

namespace Game.Tests.Battle.Units;

public sealed class GoldGoblinTests : IDisposable
{
    private const float Frame = 0.05f;
    private const string ResId = "goblin_test";

    private readonly UnitRig _rig = new();
    private readonly Gm _gm;

    /// <summary>
    /// The goblin is never handed this manager, so it has to be reachable through the world before
    /// a unit is made. The camera is set here because GetGameCamera would otherwise return null.
    /// </summary>
    public GoldGoblinTests()
    {
        _gm = new SceneObject(_rig.World.World, "GameManager").AddComponent<Gm>();
        var cam = new SceneObject(_rig.World.World, "camera").AddComponent<OrthographicCamera>();
        _gm.camera = cam;
    }

    public void Dispose() => _rig.Dispose();

    private PersistData pd => _rig.World.pd;

    private void Step(double seconds)
    {
        // Rounding matters because 0.05f is slightly more than 0.05 once widened to double: 0.3 /
        // Frame gives about 5.9999999, which a plain cast would cut to 5 frames instead of 6.
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            _rig.World.Host.Step(Frame);
        }
    }

    /// <summary>
    /// Puts the picture on a child and NpcUnit on the root, added last so the animator and its
    /// clips already exist. The fall clip has a single picture at rate 10, so it is over well
    /// within the 0.3 s that the tap test waits.
    /// </summary>
    private static void BuildGoblin(SceneObject root)
    {
        var body = new SceneObject(root.World, "Body", root.Transform);
        body.AddComponent<SpriteRenderer2D>();
        var animator = body.AddComponent<SpriteAnimator>();
        animator.PlayAutomatically = false;
        animator.Clips.Add(new SpriteClip(NpcUnit.ClipMove, ["m0"], 10f, WrapMode.Loop));
        animator.Clips.Add(new SpriteClip(NpcUnit.ClipFall, ["f0"], 10f));
        root.AddComponent<NpcUnit>();
    }

    /// <summary>
    /// Minimum and maximum speed are equal, so the walking speed is exact and positions can be
    /// computed. The row is also stored in the account under its wave, which is where a manager
    /// finds it; a second call for the same wave replaces the first.
    /// </summary>
    private GoldGoblinData Data(int wave = 1, int maxTouch = 3, float speed = 1f)
    {
        var data = new GoldGoblinData(new T_WEB_ZONE_GOBLIN_DATA { wave_index = wave, spec_id = "g1", max_touch = maxTouch, touch_per_reward_type = "gold", touch_per_reward_value = 40 })
        {
            cGoblinDB = new NewGoldGoblinDB { goblin_id = "g1", res_id = ResId, move_speed_min = speed, move_speed_max = speed },
        };
        pd.enterZoneData.dicGoldGoblinData[wave] = data;
        return data;
    }

    /// <summary>
    /// The root stays inactive while its parts and position are set, so it becomes active only when
    /// complete. Init comes after activation, and the touch count is then set to the row's maximum,
    /// giving the goblin its full number of taps.
    /// </summary>
    private NpcUnit Goblin(GoldGoblinData data, float x = 3f)
    {
        var root = new SceneObject(_rig.World.World, ResId);
        root.SetActive(false);
        BuildGoblin(root);
        root.Transform.Position = new Vector3(x, 0, 0);
        root.SetActive(true);
        var goblin = root.GetComponent<NpcUnit>()!;
        goblin.Init(data);
        pd.enterZoneData.SetGoblinTouchCount(data, data.max_touch);
        return goblin;
    }

    [Fact]
    public void A_tap_on_the_games_goblin_throws_its_spark_plays_its_sound_and_knocks_it_back_on_its_own_picture()
    {
        var store = ResourceStore.Of(_rig.World.World);
        store.AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources")); // the game's own clips, as the program's start-up adds them
        // Uses the template and clips from the resource folder rather than BuildGoblin, so sprite
        // names, sound file and spark are the ones the game loads.
        var root = store.Instantiate(BossTemplates.GoblinPath(BossTemplates.GoblinResIds[0]))!;
        root.Transform.Position = new Vector3(3f, 0, 0);
        var goblin = root.GetComponent<NpcUnit>()!;
        var data = Data();
        goblin.Init(data);
        pd.sfxVolume = 1f;
        Step(0.1);
        Assert.Equal(BossTemplates.GoblinSprite, goblin.animator!.CurrentSprite);

        _rig.World.World.MakeCurrent(); // as during the frame whose pick taps it
        goblin.OnClick();
        _rig.World.Host.Step(Frame);
        var device = (Engine.Audio.NullAudioDevice)Engine.Audio.AudioSystem.Of(_rig.World.World).Device;
        Assert.Contains(device.Played, p => p.Clip == goblin.snd_hited!.Name);
        Assert.True(File.Exists(goblin.snd_hited!.FilePath), "a sound the program has a file for");
        // Single also fails when a second effect hangs directly on the root, so one tap must give
        // exactly one spark there.
        var spark = root.GetComponentsInChildren<ObjectEffectBase>().Single(e => e.Transform.Parent == root.Transform);
        Assert.Contains(spark.SceneObject.GetComponentsInChildren<SpriteAnimator>(), a => a.IsPlaying() && a.SceneObject.ActiveInHierarchy);
        Assert.Equal(BossTemplates.GoblinFallSprite, goblin.animator.CurrentSprite); // knocked back, not walking

        Step(0.5);
        Assert.True(goblin.animator.IsPlaying(NpcUnit.ClipMove)); // walks on after the fall
        Assert.Equal(BossTemplates.GoblinSprite, goblin.animator.CurrentSprite);
    }

    [Fact]
    public void A_goblin_tapped_three_times_drops_three_rewards_and_records_none_left()
    {
        var data = Data();
        var goblin = Goblin(data);
        for (int i = 0; i < 3; i++)
        {
            goblin.OnClick();
            Step(0.3); // the fall clip ends
        }

        Assert.Equal(3, _gm.items.Count);
        Assert.All(_gm.items, item => Assert.Equal((40L, "gold"), item));
        Assert.True(goblin.isDead);
        Assert.Equal(3, data.touch_count);
        Assert.False(goblin.SceneObject.ActiveInHierarchy);
        // A fourth tap on the dead goblin must add nothing, so the count stays at 3.
        goblin.OnClick();
        Assert.Equal(3, _gm.items.Count);
    }

    [Fact]
    public void An_untouched_goblin_that_runs_off_the_left_edge_records_no_touch()
    {
        // At speed 4 the 30 s allow up to 120 units of travel from x 3, far more than is needed to
        // leave the view.
        var data = Data(speed: 4f);
        var goblin = Goblin(data);
        Step(30);
        Assert.True(goblin.isDead);
        Assert.Empty(_gm.items);
        Assert.Equal(0, data.touch_count);
    }

    /// <summary>
    /// Either flag alone is enough to block the tap; the goblin is otherwise fresh and has all its
    /// taps, so an empty item list can only come from the flag.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Taps_are_ignored_while_paused_or_after_the_clear(bool paused, bool cleared)
    {
        var goblin = Goblin(Data());
        _gm.paused = paused;
        _gm.cleared = cleared;
        goblin.OnClick();
        Assert.Empty(_gm.items);
    }

    [Fact]
    public void The_hunter_taps_every_fifth_of_a_second_from_when_the_goblin_reaches_the_camera()
    {
        // From x 1 at speed 1 the goblin needs 1 s to reach x 0, hence the lower bound for the
        // first tap. The following taps are 0.2 s apart, which is 4 frames.
        var goblin = Goblin(Data(maxTouch: 3, speed: 1f), x: 1f);
        goblin.SetAutoClick();
        var times = new List<float>();
        for (int i = 1; i <= 60; i++)
        {
            Step(Frame);
            // At most one time is noted per frame, so two rewards in one frame would show up as a
            // gap of 0.05 s and fail the range below.
            if (_gm.items.Count > times.Count)
            {
                times.Add(i * Frame);
            }
        }

        Assert.Equal(3, times.Count);
        Assert.InRange(times[0], 1f, 1.1f);
        Assert.InRange(times[1] - times[0], 0.19f, 0.21f);
        Assert.InRange(times[2] - times[1], 0.19f, 0.21f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_goblin_walks_the_same_whatever_the_time_scale(float scale)
    {
        // One second at speed 1 takes it from x 3 to x 2 at half, normal and double scale alike,
        // so the walk must not be multiplied by the clock's scale.
        var goblin = Goblin(Data(speed: 1f));
        _rig.World.World.Clock.TimeScale = scale;
        Step(1);
        Assert.Equal(2f, goblin.Transform.Position.X, 2);
    }

    /// <summary>
    /// The path repeats the resource id as folder and name; it must match what the manager builds
    /// from res_id, or CreateGoldGoblin has no template to instantiate.
    /// </summary>
    private void RegisterGoblinTemplate()
    {
        ResourceStore.Of(_rig.World.World).RegisterTemplate($"Prefabs/Unit/Npc/{ResId}/{ResId}", BuildGoblin);
    }

    [Theory]
    // monthly pass, uses before, uses after
    [InlineData(false, 2, 1)]
    [InlineData(true, 2, 2)]
    [InlineData(false, 0, 0)]
    public void A_hunter_use_is_spent_only_without_the_monthly_pass(bool month, int before, int after)
    {
        RegisterGoblinTemplate();
        var data = Data(wave: 1);
        pd.potionTime[0] = before;
        if (month)
        {
            // The pass counts only until its expiry, so it is set 1000 past the account's current
            // time.
            pd.dicMonth[PersistData.MonthGoblinHunter] = new SMonth { expire_data = pd.GetCurrentTime() + 1000 };
        }

        var mgr = new SceneObject(_rig.World.World, "GoldGoblinMgr").AddComponent<GoldGoblinMgr>();
        // Index 0 stands for wave_index 1: the row stored under wave 1 is found here, while the
        // next test stores one under wave 2 and gets no goblin.
        mgr.CreateGoldGoblin(0);
        var goblin = mgr.Transform.GetChild(0).SceneObject.GetComponent<NpcUnit>()!;
        Assert.Equal(5f, goblin.Transform.Position.X, 3);
        Assert.Equal(after, pd.GetCount_goblin_hunter_total());
        bool hunter = month || before > 0;
        Assert.Equal(hunter, data.is_goblin_hunter);
        Assert.Equal(hunter, goblin.isAutoClick);
        // With a hunter the touch count equals the row's maximum of 3 as soon as the goblin is
        // created; without one it is still 0.
        Assert.Equal(hunter ? 3 : 0, data.GetTouchCount());
    }

    [Fact]
    public void A_wave_without_a_goblin_makes_none()
    {
        RegisterGoblinTemplate();
        Data(wave: 2);
        var mgr = new SceneObject(_rig.World.World, "GoldGoblinMgr").AddComponent<GoldGoblinMgr>();
        mgr.CreateGoldGoblin(0);
        Assert.Equal(0, mgr.Transform.ChildCount);
    }

    /// <summary>
    /// Stands in for the game manager: the flags and camera are plain fields a test sets directly,
    /// and CreateItem keeps just amount and type, so drop position and display flags go unchecked.
    /// </summary>
    private sealed class Gm : Component, IGameManager
    {
        public Camera? camera;
        public bool paused;
        public bool cleared;
        public readonly List<(long, string)> items = new();

        public Camera? GetGameCamera() => camera;

        public bool IsPause() => paused;

        public bool IsClear() => cleared;

        public void CreateItem(Vector3 position, long itemNum, string money_type, bool bOnlyShow, bool bBossDrop) => items.Add((itemNum, money_type));
    }
}
