using System.Numerics;
using Engine.Scene;
using Game;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Startup;

namespace TestKit;

/// <summary>
/// The crowded battle frame: the first zone's battle on the in-process peer with 60 units on the
/// field (the hero, the companions and monsters of the zone's own templates standing in their fight),
/// 300 shots in flight (line, pass, beat and pad, a quarter each) and 100 rising damage labels. The
/// measured frames neither fire nor kill: every unit's attack delay is out of reach and nobody can
/// die, so what is measured is what a busy frame costs between the events. <see cref="Refill"/> tops the
/// shots and labels up again.
/// </summary>
public sealed class CrowdedBattle : IDisposable
{
    private const int Units = 60;
    private const int Shots = 300;
    private const int Labels = 100;

    private ZoneHarness _run = null!;
    private GameManager _gm = null!;
    private BaseUnit _shooter = null!;
    private readonly List<BaseUnit> _units = new();
    private readonly List<ShotBase> _templates = new();
    private readonly List<SceneObject> _shots = new();
    private readonly List<HitedLabel3> _labels = new();

    public CrowdedBattle()
    {
        _run = new ZoneHarness();
        _run.Enter("ZN_001");
        if (!_run.RunUntil(() => _run.Gm?.cHero is not null && _run.Monsters().Any(), 30))
        {
            throw new InvalidOperationException("The first wave did not come.");
        }

        _gm = _run.Gm!;
        var spawner = _gm.cMonsterSpawnMgr ?? throw new InvalidOperationException("No spawner.");
        var hero = _gm.cHero!;
        string uid = _run.Monsters().First().unitId ?? throw new InvalidOperationException("A monster without an id.");
        Collect();
        for (int i = _units.Count; i < Units; i++)
        {
            var monster = spawner.CreateMonster(uid) ?? throw new InvalidOperationException("The spawner made no monster.");
            var p = hero.Transform.Position;
            var obj = monster.SceneObject;
            obj.Transform.Position = p with { X = p.X + 1.5f + (0.1f * i), Z = 0.01f * i };
            obj.Transform.SetParent(_gm.monsterLayer, worldPositionStays: true);
            obj.Layer = Engine.Scene.Layers.NameToLayer(spawner.monsterLayer);
            obj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        Collect();
        if (_units.Count < Units)
        {
            throw new InvalidOperationException($"Only {_units.Count} units on the field.");
        }

        // The shooter stands far behind the hero and fires away from the fight, so the shots fly, beat
        // and lie on empty ground for the whole iteration.
        _shooter = hero;
        var root = new SceneObject(_run.World.World, "bench-templates");
        root.SetActive(false);
        _templates.Add(Template<Attack_LineShot>(root, s => s.shotSpeed = 0.05f));
        _templates.Add(Template<Attack_PassShot>(root, s => s.shotSpeed = 0.05f));
        _templates.Add(Template<Attack_BeatShot>(root, s => (s.shotSpeed, s.beatSpeed, s.hitRange) = (0.05f, 0.05f, 0.5f)));
        _templates.Add(Template<Attack_PadShot>(root, s => (s.padTime, s.hitRange) = (1000f, 0.5f)));
        Refill();

        // The first frames of a crowd make their one-time lists and the HUD's first panels; the
        // measured frames are the steady fight after them.
        _run.Host.RunFor(3);
        Refill();
    }

    public void Dispose() => _run.Dispose();

    /// <summary>The shots and labels topped up again, and nobody able to attack or die.</summary>
    public void Refill()
    {
        foreach (var unit in _units)
        {
            // Nobody attacks or dies in the measured frames.
            unit.minAttackDelay = unit.maxAttackDelay = 1e9f;
            unit.attackElapsedTime = 0f;
            var data = unit.statData.unitData;
            data.MaxHealthPoint = data.HealthPoint = long.MaxValue / 4;
        }

        _shots.RemoveAll(s => !s.IsAlive || !s.ActiveSelf);
        var far = _shooter.Transform.Position with { X = _shooter.Transform.Position.X - 200f };
        for (int i = _shots.Count; i < Shots; i++)
        {
            var shot = _shooter.CreateShot(_templates[i % _templates.Count].SceneObject)!;
            shot.Transform.Position = far with { Y = far.Y + (0.01f * i) };
            var body = shot.GetComponent<ShotBase>()!;
            body.shotRange = 1000f;
            body.Fire(_shooter, null);
            _shots.Add(shot);
        }

        // A label that ended went back to the pool; it shows again as the pool hands it out, so its
        // tweens are the ones it made before.
        foreach (var label in _labels)
        {
            if (!label.SceneObject.ActiveInHierarchy)
            {
                Show(label);
            }
        }

        for (int i = _labels.Count; i < Labels; i++)
        {
            var obj = new SceneObject(_run.World.World, "LabelHit", _gm.trLabelLayer);
            UnitTemplates.BuildLabel(obj, "LabelHit", Engine.Rendering.Color.White);
            var label = obj.GetComponent<HitedLabel3>()!;
            label.Init(ObjectPool.E_ObjectPool.IMAGELABEL, null);
            _labels.Add(label);
            Show(label);
        }
    }

    private void Show(HitedLabel3 label)
    {
        var obj = label.SceneObject;
        obj.Transform.SetParent(_gm.trLabelLayer, worldPositionStays: false);
        obj.SetActive(true);
        label.SetParent(null, "1,234");
        label.maxHeight = 1000f; // keeps rising for the whole iteration
        label.ShowHitedLabel(_units[_labels.IndexOf(label) % _units.Count], false, false);
    }

    /// <summary>One frame of the crowded fight.</summary>
    public void Step() => _run.Host.Step(ZoneHarness.Frame);

    private void Collect()
    {
        _units.Clear();
        var hero = _gm.cHero!;
        _units.Add(hero);
        if (_gm.unitCamp is { } camp)
        {
            foreach (var friend in camp.SceneObject.GetComponentsInChildren<FriendUnit>())
            {
                _units.Add(friend);
            }
        }

        _units.AddRange(_run.Monsters().Where(u => !u.isDead));
    }

    private T Template<T>(SceneObject root, Action<T> set)
        where T : ShotBase, new()
    {
        var obj = new SceneObject(_run.World.World, typeof(T).Name, root.Transform);
        var shot = obj.AddComponent<T>();
        set(shot);
        return shot;
    }
}
