/*
 * Puts a boss king and a gold goblin, both made from their templates, into a small hand-built
 * scene and judges the units' state as well as the pixels they leave on screen. The one test
 * captures a frame while the king enters, taps the goblin, kills the king and captures a second
 * frame once its colour has faded. The king's screen area is worked out once and used for both
 * captures, so the two counts of coloured pixels can be compared; this relies on the king staying
 * where it was placed.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The sample's boss king from its template in a real window: it enters with its entrance clip, and
/// once dead its body turns grey on real time; beside it a gold goblin is tapped and drops its reward.
/// Frames are read in the areas the scene's objects occupy through the camera.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BossKingWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Color s_clear = new(0.16f, 0.2f, 0.26f);

    private readonly DisplayFixture _display;

    public BossKingWindowTests(DisplayFixture display) => _display = display;

    // Pixels of strong colour (far from grey) in the area.
    private static int Coloured(Capture frame, Rect area)
    {
        int n = 0;
        // Every second pixel is read on both axes, so the result is about a quarter of the true
        // number and compares only with another count made by this method.
        for (int y = (int)area.Y; y < area.Y + area.Height; y += 2)
        {
            for (int x = (int)area.X; x < area.X + area.Width; x += 2)
            {
                var (r, g, b) = frame.At(x, y);
                // The test is the gap between the strongest and weakest channel. The backdrop,
                // near (41, 51, 66), has a gap of about 25 and stays out; a pure grey has a gap of
                // 0.
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 45)
                {
                    n++;
                }
            }
        }

        return n;
    }

    [WindowFact]
    public void The_boss_king_enters_turns_grey_when_dead_and_a_tapped_goblin_drops_its_reward()
    {
        string entranceShot = SteppedWindow.ShotPath("boss-king-entrance");
        string greyShot = SteppedWindow.ShotPath("boss-king-grey");
        string resources = Directory.CreateTempSubdirectory("boss-window-").FullName;

        using var window = SteppedWindow.Open(_display, "boss-king", width: Width, height: Height, resources: resources);
        var (host, world) = (window.Host, window.World);
        // Both units below are instantiated by template path, so the templates are registered with
        // this world first.
        UnitTemplates.Register(world);
        ObjectPool.Instance.Init();
        var camera = new SceneObject(world, "GameCamera").AddComponent<OrthographicCamera>();
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        camera.ClearColor = s_clear;
        var gm = new SceneObject(world, "GameManager").AddComponent<Battle>();
        gm.camera = camera;

        var obj = Engine.Resources.ResourceStore.Of(world).Instantiate(UnitTemplates.MonsterPath("mon_202"))!;
        obj.Transform.Position = new Vector3(2.5f, 0, 0);
        var king = obj.GetComponent<BossKingUnit>()!;
        king.gm = gm;
        king.SetDirection(-1);
        king.targetLayer = LayerMask.GetMask(UnitTemplates.UnitLayer);
        king.statData.unitData.HealthPoint = king.statData.unitData.MaxHealthPoint = 1000;

        var goblinObj = Engine.Resources.ResourceStore.Of(world).Instantiate(BossTemplates.GoblinPath("pool_goblin_01"))!;
        goblinObj.Transform.Position = new Vector3(-2.5f, 0, 0);
        var goblin = goblinObj.GetComponent<NpcUnit>()!;
        var data = new GoldGoblinData(new T_WEB_ZONE_GOBLIN_DATA { wave_index = 1, spec_id = "goblin_001", max_touch = 3, touch_per_reward_type = "gold", touch_per_reward_value = 100 })
        {
            // Equal bounds leave no range of speeds, so the goblin's walk is the same slow one on
            // each run.
            cGoblinDB = new NewGoldGoblinDB { goblin_id = "goblin_001", res_id = "pool_goblin_01", move_speed_min = 0.2f, move_speed_max = 0.2f },
        };

        for (int i = 0; i < 30; i++)
        {
            host.RunFrame();
        }

        // The goblin is started only after the 30 settling frames, so it is still near its
        // starting place when the capture is taken.
        goblin.Init(data);
        Assert.True(king.IsAniPlaying(BossKingUnit.ClipEntrance));
        host.CaptureNextFrame(entranceShot);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        var entrance = Capture.Read(entranceShot);
        var at = camera.WorldToScreen(king.Transform.Position);
        // The king's position is the bottom middle of this area, which reaches 1.4 world units up
        // and 0.6 to each side; the camera's scale turns units into pixels.
        var body = new Rect(at.X - (0.6f * camera.Scale), at.Y - (1.4f * camera.Scale), 1.2f * camera.Scale, 1.4f * camera.Scale);
        int colouredAlive = Coloured(entrance, body);
        Assert.True(colouredAlive > 40, $"the king's coloured body at {at}: {colouredAlive}");
        var g = camera.WorldToScreen(goblin.Transform.Position);
        // Unlike the king's, this area is centred on the position vertically, 0.8 units up and
        // down. The units stand five units apart, so neither area reaches the other.
        var goblinArea = new Rect(g.X - (0.4f * camera.Scale), g.Y - (0.8f * camera.Scale), 0.8f * camera.Scale, 1.6f * camera.Scale);
        var goblinColour = StandInColour.Plain("pool_goblin_01", "goblin", new Color(1f, 0.82f, 0.2f));
        Assert.True(entrance.Count(goblinArea, goblinColour, 30) > 20, $"the goblin near {g}");

        goblin.OnClick();
        // One tap pays the per-touch reward of 100 gold once, though the goblin allows three
        // touches.
        Assert.Equal([(100L, "gold")], gm.items);
        Assert.True(goblin.animator!.IsPlaying(NpcUnit.ClipFall));

        // The amount is a change, not a new value: minus 1000 takes all the health set above.
        king.SetHealthPoint(-1000);
        Assert.True(king.isDead);
        // The loop stops on the saturation reached, since a number of frames says little about
        // real time; the assertion after it catches a fade that never got there.
        for (int i = 0; i < 200; i++)
        {
            host.RunFrame(); // past half the fade (2 s of real time) and before the removal (3 s)
            if (king.currSaturation <= 0.4f)
            {
                break;
            }
        }

        Assert.True(king.currSaturation <= 0.5f, $"saturation {king.currSaturation}");
        Assert.True(SceneObject.Exists(king.SceneObject));
        host.CaptureNextFrame(greyShot);
        host.RunFrame();
        var grey = Capture.Read(greyShot);
        int colouredDead = Coloured(grey, body);
        // With 41 coloured pixels alive, the least accepted above, at most 10 may remain. An empty
        // area would pass this too, so the next check asks for light grey pixels.
        Assert.True(colouredDead * 4 < colouredAlive, $"the dead king's body is grey: {colouredDead} coloured of {colouredAlive}");
        Assert.True(grey.Count(body, (205, 205, 205), 30) > 20, "the fallen body is drawn, in grey");
        Directory.Delete(resources, recursive: true);
    }

    /// <summary>
    /// Stands in for the battle manager: it hands out the test's camera and records each reward
    /// instead of creating an item, so the test can compare the list.
    /// </summary>
    private sealed class Battle : Component, IGameManager
    {
        public Camera? camera;
        public readonly List<(long, string)> items = new();

        public Camera? GetGameCamera() => camera;

        public void CreateItem(Vector3 position, long itemNum, string money_type, bool bOnlyShow, bool bBossDrop) => items.Add((itemNum, money_type));
    }
}
