using System.Numerics;
using Engine.Cameras;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Lobby;
using Game.Net;
using Game.Startup;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The first zone fought in a real window with the game's scenes in the test process: a guest on an
/// in-process peer, the lobby's "Battle", and the world stepped in the window's fixed steps. A
/// mid-wave frame is checked against the scene's own units through the battle camera: the hero's and
/// a monster's figure and bar, a damage label's ink and the plain HUD's wave line.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ZoneFightWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Server = "http://127.0.0.1:9/";

    private readonly DisplayFixture _display;

    public ZoneFightWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_mid_wave_frame_shows_the_hero_a_monster_their_bars_a_label_and_the_hud_where_the_scene_puts_them()
    {
        string resources = Directory.CreateTempSubdirectory("zone-window-").FullName;
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "zone-fight-mid-wave", stepsPerFrame: 32, width: Width, height: Height, resources: resources);
        var (host, world, shot) = (window.Host, window.World, window.Shot);

        // Window frames until the condition holds or the world has run this many steps.
        bool Run(Func<bool> until, int steps)
        {
            long end = host.StepsRun + steps;
            while (host.StepsRun < end && !until())
            {
                host.RunFrame();
            }

            return until();
        }

        var tracer = Enter(world, host.Show, peer, limit => Run(limit.Until, limit.Steps));

        // Mid-wave: a monster of the first wave has taken a hit, so its bar shows, and a label is up, in
        // the frame captured (every frame is, since a frame runs several steps and draws the last).
        BaseUnit? monster = null;
        bool MidWave() => BattleTrace.Gm is { } g && (monster = BattleTrace.Monsters().FirstOrDefault(m => !m.isDead && m.hpBar is { ActiveSelf: true })) is not null
            && g.trLabelLayer is { } labels && Enumerable.Range(0, labels.ChildCount).Any(i => labels.GetChild(i).SceneObject is { ActiveSelf: true } o && o.GetComponent<TextRenderer2D>() is { Text.Length: > 0, Color.A: > 0.95f });
        long limit = host.StepsRun + 6000;
        do
        {
            host.CaptureNextFrame(shot);
            host.RunFrame();
        }
        while (!MidWave() && host.StepsRun < limit);
        Assert.True(MidWave(), "a hit monster and a label in the first wave");
        var gm = BattleTrace.Gm!;
        var hero = gm.cHero!;
        Assert.Equal(string.Empty, host.LastCaptureError);
        var frame = Capture.Read(shot);
        var camera = gm.cBattleMgrCamera!.SceneObject.GetComponent<OrthographicCamera>()!;
        var sky = frame.At(4, Height / 2f);

        // The monster's figure in its stand-in colour at its body, and its bar's fill from the left.
        var monsterBody = camera.WorldToScreen(monster!.Transform.DrawPosition + new Vector3(0, 0.65f, 0));
        var monsterColour = StandInColour.Plain(monster.statData.UnitId!, Game.Visuals.PuppetFigure.MonsterPart(monster.statData.UnitId!), Color.White);
        Assert.True(frame.Count(Around(monsterBody, 24), monsterColour, 16) > 20, $"the monster's figure near {monsterBody}");
        AssertBar(frame, camera, monster, "monster");

        // The hero's figure: something other than the ground behind it at its body; its bar over it.
        var heroBody = camera.WorldToScreen(hero.Transform.DrawPosition + new Vector3(0, 0.65f, 0));
        Assert.True(frame.CountOther(Around(heroBody, 12), sky, 30) > 100, $"the hero's figure near {heroBody}");
        if (hero.hpBar is { ActiveSelf: true })
        {
            AssertBar(frame, camera, hero, "hero");
        }

        // A damage label in its colour.
        var label = Enumerable.Range(0, gm.trLabelLayer!.ChildCount).Select(i => gm.trLabelLayer.GetChild(i).SceneObject).First(o => o.ActiveSelf && o.GetComponent<TextRenderer2D>() is { Text.Length: > 0, Color.A: > 0.95f });
        var at = camera.WorldToScreen(label.Transform.Position);
        var ink = StandInColour.ToBytes(label.GetComponent<TextRenderer2D>()!.Color);
        Assert.True(frame.Count(new Rect(at.X - 60, at.Y - 30, 120, 60), ink, 40) > 10, $"the label \"{label.GetComponent<TextRenderer2D>()!.Text}\" near {at} in {ink}");

        // The stage panel's wave counter is written in the HUD's white.
        var wave = gm.um!.cGameStageUI!.lb_waveCount!;
        Assert.Matches(@"^0/\d+$", wave.Text);
        Assert.True(frame.Count(wave.ScreenRect, (242, 245, 250), 40) > 20, $"the wave counter at {wave.ScreenRect}");

        // To the result, many steps a frame; the same seed without a window gives the same trace.
        Assert.True(Run(() => gm.um?.cPopZoneResult is { IsOpen: true }, 20_000), "the result");
        using var headless = new Engine.Hosting.HeadlessHost();
        using var headlessPeer = InProcessServer.Open();
        var headlessTrace = Enter(headless.World, null, headlessPeer, limit => headless.RunUntil(limit.Until, limit.Steps / 60.0));
        Assert.True(headless.RunUntil(() => BattleTrace.Gm?.um?.cPopZoneResult is { IsOpen: true }, 600));
        TraceFiles.AssertSame(tracer.Trace.Lines, headlessTrace.Trace.Lines, "window-against-headless");
        Directory.Delete(resources, recursive: true);
    }

    // The game's scenes on the world with a guest signed in on the peer, in the lobby, and the adventure popup's Join pressed; the battle traced.
    private static BattleRunTrace Enter(Engine.Hosting.World world, Action<Engine.UI.UIRoot>? show, InProcessServer peer, Func<(Func<bool> Until, int Steps), bool> run)
    {
        var tracer = InProcessLobby.Reach(world, show, peer, run, "window-guest");
        Assert.Null(LobbyRoad.Join(world.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => run((until, (int)(seconds * 60)))));
        return tracer;
    }

    private static Rect Around(Vector2 at, float half) => new(at.X - half, at.Y - half, half * 2, half * 2);

    // A bar's fill shows from its left edge over the unit's share of health.
    private static void AssertBar(Capture frame, OrthographicCamera camera, BaseUnit unit, string who)
    {
        var fill = unit.spr_hp_fg!;
        var left = camera.WorldToScreen(fill.Transform.DrawPosition); // where it is drawn: a side is drawn apart
        float width = fill.Size.X * camera.Scale * fill.FillAmount;
        var colour = StandInColour.Plain(fill.Texture ?? "Battle", fill.Sprite ?? "bar_fill", fill.Color);
        var seen = frame.At(left.X + Math.Max(1, width * 0.5f), left.Y);
        Assert.True(width < 2 || (seen.R > 2 * seen.G && seen.R > 2 * seen.B && colour.R > 2 * colour.G), $"the {who}'s bar fill at {left}: {frame.At(left.X + (width * 0.5f), left.Y)} vs {colour}");
    }
}
