using Game.Battle.Units;
using Game.Battle.View;
using LocalServer.Zones;

namespace Game.Tests.Battle.Run;

/// <summary>
/// Zones on the local peer, watched as a player would: the game's own monster, elite and boss
/// templates arrive by their entrances (a drop from above, a jump, a rush or a run-in) instead of
/// standing there from the first frame.
/// </summary>
public sealed class UnitEntranceZoneTests : IDisposable
{
    private readonly ZoneHarness _run = new();

    public void Dispose() => _run.Dispose();

    private BaseUnit? Find(string id) => _run.Monsters().FirstOrDefault(m => m.unitId == id && !m.isDead);

    // A monster of the id, killing the waves before it until one walks in.
    private BaseUnit Arrive(string zone, string id)
    {
        _run.GivePeer(h => h.Zones.AddRange(TestWorld.Sample.dicZoneDB.Keys.Where(z => h.Zones.All(p => p.ZoneId != z)).Select(z => new ServerZone(z))));
        _run.Enter(zone);
        BaseUnit? unit = null;
        var seen = new HashSet<string?>();
        for (int wave = 0; wave < 12 && !_run.RunUntil(() => { seen.UnionWith(_run.Monsters().Select(m => m.unitId)); return (unit = Find(id)) is not null; }, 8); wave++)
        {
            _run.KillWave();
        }

        Assert.True(unit is not null, $"no {id} among {string.Join(", ", seen)}");
        _run.Step(); // its first frame: the entrance gets ready
        return unit!;
    }

    // The zones' waves bring a boss on every wave the elites could come on, so an elite is called up
    // by the fight's own spawner, ahead of the hero on the monster side, as a wave would place it.
    private BaseUnit CallUp(string id)
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Monsters().Any(), 30));
        var gm = _run.Gm!;
        var spawner = gm.cMonsterSpawnMgr!;
        var unit = spawner.CreateMonster(id)!;
        var p = gm.cHero!.Transform.Position;
        unit.Transform.Position = p with { X = p.X + 6f };
        unit.Transform.SetParent(gm.monsterLayer, worldPositionStays: true);
        unit.SceneObject.Layer = Engine.Scene.Layers.NameToLayer(spawner.monsterLayer);
        unit.Transform.LocalScale = new System.Numerics.Vector3(-1f, 1f, 1f);
        _run.Step();
        return unit;
    }

    private static bool BodyShown(BaseUnit unit) => unit.GetAnimation()!.SceneObject.ActiveSelf;

    private static bool EffectShown(BaseUnit unit) =>
        unit.SceneObject.GetComponentsInChildren<ObjectEffectBase>().Any(e => e.Transform.Parent == unit.Transform && e.isShowing);

    [Theory]
    [InlineData("ZN_002", "mon_004")] // a monster
    [InlineData("ZN_001", "mon_201")] // the boss, from higher up, with a flash when it lands
    public void A_dropping_unit_waits_unseen_falls_from_above_and_lands_with_its_dust(string zone, string id)
    {
        var unit = Arrive(zone, id);
        var drop = unit.GetComponent<DropApear>();
        Assert.NotNull(drop);
        Assert.False(BodyShown(unit));
        Assert.False(unit.shadow!.ActiveSelf);

        Assert.True(_run.RunUntil(() => drop!.bStarted, 10));
        var body = unit.GetAnimation()!;
        Assert.True(BodyShown(unit));
        Assert.True(body.Position.Y > unit.Transform.Position.Y + 0.5f, $"the body starts high: {body.Position.Y}");
        Assert.True(unit.isApear);

        Assert.True(_run.RunUntil(() => drop!.bStoped, 2));
        Assert.Equal(unit.Transform.Position.Y, body.Position.Y, 3);
        Assert.False(unit.isApear);
        Assert.True(EffectShown(unit));
    }

    [Theory]
    [InlineData("mon_003")]
    [InlineData("mon_102")] // an elite
    public void A_jumping_unit_waits_unseen_then_leaps_in_and_lands(string id)
    {
        var unit = id == "mon_003" ? Arrive("ZN_001", id) : CallUp(id);
        var jump = unit.GetComponent<JumpApear>();
        Assert.NotNull(jump);
        Assert.False(BodyShown(unit));

        Assert.True(_run.RunUntil(() => jump!.bStarted, 10));
        Assert.True(BodyShown(unit));
        Assert.True(unit.isAir);
        Assert.True(EffectShown(unit));
        Assert.True(_run.RunUntil(() => jump!.bStoped, 2));
        Assert.False(unit.isAir);
        Assert.False(unit.isApear);
    }

    [Fact]
    public void An_elite_rushes_in_at_four_times_its_speed_for_half_a_second()
    {
        var unit = CallUp("mon_101");
        var rush = unit.GetComponent<MoveApear>();
        Assert.NotNull(rush);
        Assert.True(rush!.bStarted);
        float rushing = unit.statData.MoveSpeed;
        Assert.True(_run.RunUntil(() => rush.bStoped, 1));
        Assert.Equal(rushing / 4f, unit.statData.MoveSpeed, 3);
    }

    [Fact]
    public void A_running_monster_shows_its_trail_while_it_comes_in_fast()
    {
        var unit = Arrive("ZN_001", "mon_002");
        var run = unit.GetComponent<NewMoveAppear>();
        Assert.NotNull(run);
        Assert.True(run!.appearObject!.ActiveSelf);
        Assert.True(_run.RunUntil(() => !run.appearObject.ActiveSelf, 2));
    }
}
