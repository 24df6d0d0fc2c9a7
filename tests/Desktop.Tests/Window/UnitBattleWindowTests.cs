using System.Numerics;
using Engine.Cameras;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Game;
using Game.Battle.Units;
using Game.Data;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// Two units from the code templates in a real window: a monster walks into a standing hero-side
/// unit, whose attack events (standing in for the attack pipeline) hit it, so its bar, its flash
/// and a damage label show; then it dies and is gone. The captured frames are checked against the
/// scene's own objects mapped through the camera.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UnitBattleWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Color s_clear = new(0.16f, 0.2f, 0.26f);

    private readonly DisplayFixture _display;

    public UnitBattleWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_monster_walks_into_its_target_takes_hits_with_bar_flash_and_label_and_dies()
    {
        string hitShot = SteppedWindow.ShotPath("unit-battle-hit");
        string deathShot = SteppedWindow.ShotPath("unit-battle-death");
        string resources = Directory.CreateTempSubdirectory("unit-window-").FullName;

        using var window = SteppedWindow.Open(_display, "unit-battle", width: Width, height: Height, resources: resources);
        var host = window.Host;
        var world = host.World;
        UnitTemplates.Register(world);
        ObjectPool.Instance.Init();
        var camera = new SceneObject(world, "GameCamera").AddComponent<OrthographicCamera>();
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        camera.ClearColor = s_clear;
        var gm = new SceneObject(world, "GameManager").AddComponent<Battle>();
        gm.labels = new SceneObject(world, "Labels").Transform;

        var monster = Spawn(world, "mon_001", x: 3.5f, facing: -1, UnitTemplates.MonsterLayer, UnitTemplates.UnitLayer, E_UnitType.MONSTER, health: 50, speed: 2f);
        var guard = Spawn(world, "mon_002", x: -2f, facing: 1, UnitTemplates.UnitLayer, UnitTemplates.MonsterLayer, E_UnitType.FRIEND, health: 500, speed: 0f);
        monster.gm = guard.gm = gm;
        monster.prefab_shot = null; // the walking monster strikes back no more: the hits are the test's own

        // An attack plays only with a template: both swing an instant attack without hit options (in
        // place of the monsters' own), so the hits are the test's own.
        Engine.Resources.ResourceStore.Of(world).RegisterTemplate("Test/swing", root => root.AddComponent<Game.Battle.Attacks.AttackShot>());
        monster.prefab_shot = guard.prefab_shot = Engine.Resources.ResourceStore.Of(world).LoadTemplate("Test/swing");
        int hits = 0;
        guard.bone_animation!.UserEvent += (_, e) =>
        {
            if (e.Name == UnitPuppet.AttackEvent && SceneObject.Exists(monster.SceneObject) && !monster.isDead)
            {
                hits++;
                monster.SetDamageColor(Color.White);
                monster.HitedAni();
                monster.SetDamage(20, guard, isCritical: false);
            }
        };

        // Walk, stand, the first hit.
        for (int frame = 0; frame < 3000 && hits == 0; frame++)
        {
            host.RunFrame();
        }

        Assert.Equal(1, hits);
        Assert.False(monster.bStopRangeCheck);
        Assert.True(monster.Transform.Position.X < 3.5f - 1f);
        host.CaptureNextFrame(hitShot);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        Assert.True(monster.bDamageColored);

        var frame1 = Capture.Read(hitShot);
        Assert.Equal((Width, Height), (frame1.Width, frame1.Height));
        var guardBody = BodyPoint(camera, guard);
        var monsterBody = BodyPoint(camera, monster);
        var body = StandInColour.Plain("mon_002", Game.Visuals.PuppetFigure.MonsterPart("mon_002"), Color.White);
        Assert.True(Capture.Near(frame1.At(guardBody.X, guardBody.Y), body, 14), $"the standing unit's body at {guardBody}: {frame1.At(guardBody.X, guardBody.Y)}, expected {body}");
        var monsterPlain = StandInColour.Plain("mon_001", Game.Visuals.PuppetFigure.MonsterPart("mon_001"), Color.White);
        var flashed = frame1.At(monsterBody.X, monsterBody.Y);
        Assert.True(flashed.R + flashed.G + flashed.B > monsterPlain.R + monsterPlain.G + monsterPlain.B + 60, $"the flashed body {flashed} is brighter than {monsterPlain}");
        Assert.True(flashed.R >= monsterPlain.R - 4 && flashed.G >= monsterPlain.G - 4 && flashed.B >= monsterPlain.B - 4);

        // The bar: 30 of 50 left, so the fill covers 0.6 of it from the left.
        var bar = monster.hpBar!;
        Assert.True(bar.ActiveSelf);
        Assert.Equal(0.6f, monster.spr_hp_fg!.FillAmount, 3);
        var fill = monster.spr_hp_fg;
        var fillLeft = camera.WorldToScreen(fill.Transform.Position);
        float fillWidth = fill.Size.X * camera.Scale;
        var fillColour = StandInColour.Plain("Battle", "bar_fill", UnitTemplates.HpFill);
        var backColour = StandInColour.Plain("Battle", "bar_back", UnitTemplates.BarBack);
        Assert.True(Capture.Near(frame1.At(fillLeft.X + (fillWidth * 0.3f), fillLeft.Y), fillColour, 16), $"bar fill {frame1.At(fillLeft.X + (fillWidth * 0.3f), fillLeft.Y)} vs {fillColour}");
        Assert.True(Capture.Near(frame1.At(fillLeft.X + (fillWidth * 0.85f), fillLeft.Y), backColour, 16), $"bar back {frame1.At(fillLeft.X + (fillWidth * 0.85f), fillLeft.Y)} vs {backColour}");

        // The label "20" over the monster, in the hit label's colour.
        var label = Assert.Single(Enumerable.Range(0, gm.labels.ChildCount).Select(i => gm.labels.GetChild(i).SceneObject), o => o.ActiveSelf);
        var text = label.GetComponent<TextRenderer2D>()!;
        Assert.Equal(("LabelHit", "20"), (label.Name, text.Text));
        var at = camera.WorldToScreen(label.Transform.Position);
        var area = new Rect(at.X - 40, at.Y - 30, 80, 60);
        var labelColour = StandInColour.ToBytes(UnitTemplates.LabelColors["LabelHit"]);
        Assert.True(frame1.Count(area, labelColour, 40) > 20, $"label pixels near {at}");

        // Two more hits kill it; it is destroyed and drawn no more.
        for (int frame = 0; frame < 3000 && SceneObject.Exists(monster.SceneObject); frame++)
        {
            host.RunFrame();
        }

        Assert.Equal(3, hits);
        Assert.True(monster.isDead);
        for (int frame = 0; frame < 60; frame++)
        {
            host.RunFrame(); // the labels rise away and return to the pool
        }

        host.CaptureNextFrame(deathShot);
        host.RunFrame();
        var frame2 = Capture.Read(deathShot);
        Assert.True(Capture.Near(frame2.At(monsterBody.X, monsterBody.Y), StandInColour.ToBytes(s_clear), 6), $"where the monster stood: {frame2.At(monsterBody.X, monsterBody.Y)}");
        Assert.True(Capture.Near(frame2.At(guardBody.X, guardBody.Y), body, 14));
        Directory.Delete(resources, recursive: true);
    }

    internal static BaseUnit Spawn(Engine.Hosting.World world, string id, float x, int facing, string layer, string target, E_UnitType type, long health, float speed)
    {
        var obj = Engine.Resources.ResourceStore.Of(world).Instantiate(UnitTemplates.MonsterPath(id))!;
        obj.Layer = Layers.NameToLayer(layer);
        obj.Transform.Position = new Vector3(x, 0, 0);
        var unit = obj.GetComponent<BaseUnit>()!;
        unit.unitType = type;
        unit.SetDirection(facing);
        unit.targetLayer = LayerMask.GetMask(target);
        unit.statData.unitData.HealthPoint = unit.statData.unitData.MaxHealthPoint = health;
        unit.statData.unitData.MoveSpeed = speed;
        unit.statData.unitData.AttackDelay = 1f;
        unit.statData.unitData.AttackSpeed = 1f;
        return unit;
    }

    // A point of the body slot a little off its centre (the stand-in's colour varies only by height).
    private static Vector2 BodyPoint(OrthographicCamera camera, BaseUnit unit)
    {
        var slot = UnitPuppet.Slots.First(s => s.Name == UnitPuppet.Body);
        var p = unit.Transform.Position;
        var centre = camera.WorldToScreen(new Vector3(p.X + (slot.Offset.X * unit.direction) - (0.12f * unit.direction), p.Y + slot.Offset.Y, 0));
        return centre;
    }

    internal sealed class Battle : Component, IGameManager
    {
        public Transform? labels;

        public Transform? trLabelLayer => labels;
    }
}
