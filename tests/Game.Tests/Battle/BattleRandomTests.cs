/*
 * Checks the random source that fights draw from, mostly by comparing its output with a fresh
 * SeededRandom of the same seed. A fight starts either by loading a battle scene and stepping the
 * host, or by calling StartScene with the game data; ending it takes the source away from the game
 * data again. The last test sees the draws only through their effect, as buffs that land or miss
 * on a unit in a BattleRig.
 */
using Engine.Randomness;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;
using Game.Startup;

namespace Game.Tests.Battle;

/// <summary>The fight's one random source: kept by the game context, reseeded when a battle scene starts, the game data's chance source only during the fight.</summary>
public sealed class BattleRandomTests
{
    [Fact]
    public void A_battle_scene_reseeds_the_source_and_lends_it_to_the_game_data_until_another_scene_loads()
    {
        using var world = new TestWorld();
        GameScenes.Register(world.World);
        var fight = world.Context.battleRandom;
        var own = world.gd.rateRandom;
        // Moves the source on by one draw, so the match after the load must come from reseeding.
        fight.random.NextUInt();
        fight.Seed = 77;

        world.World.Scenes.LoadScene(GameScenes.Game);
        world.Host.Step();

        Assert.True(fight.InFight);
        Assert.Equal(77, fight.StartedSeed);
        Assert.Same(fight.random, world.gd.rateRandom);
        // This comparison uses up the first draw of seed 77. The same check after the PVP load
        // therefore passes only if the source was reseeded again.
        Assert.Equal(new SeededRandom(77).NextUInt(), fight.random.NextUInt());

        world.World.Scenes.LoadScene(GameScenes.PVP);
        world.Host.Step();
        Assert.Same(fight.random, world.gd.rateRandom);
        Assert.Equal(new SeededRandom(77).NextUInt(), fight.random.NextUInt());

        world.World.Scenes.LoadScene(GameScenes.Loading);
        world.Host.Step();
        Assert.False(fight.InFight);
        Assert.Same(own, world.gd.rateRandom);
    }

    [Fact]
    public void The_default_seed_starts_every_fight_alike_and_the_chance_test_draws_from_the_fight()
    {
        using var world = new TestWorld();
        var fight = world.Context.battleRandom;
        Assert.Equal(BattleRandom.DefaultSeed, fight.Seed);

        fight.StartScene(world.gd);
        // ToArray makes the rolls happen now; a lazy query would draw only at the comparison,
        // after the second StartScene.
        var first = Enumerable.Range(0, 20).Select(_ => world.gd.IsOnRate(50f)).ToArray();
        fight.StartScene(world.gd);
        var second = Enumerable.Range(0, 20).Select(_ => world.gd.IsOnRate(50f)).ToArray();

        Assert.Equal(first, second);
        var mirror = new SeededRandom(BattleRandom.DefaultSeed);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => GameData.IsOnRate(50f, mirror)));
        fight.EndScene(world.gd);
        // Ending twice must not hand the fight's source back to the game data.
        fight.EndScene(world.gd);
        Assert.NotSame(fight.random, world.gd.rateRandom);
    }

    [Fact]
    public void A_chance_of_100_always_passes_and_0_never_because_the_draw_is_below_100()
    {
        var random = new SeededRandom(1);
        for (int i = 0; i < 10_000; i++)
        {
            Assert.True(GameData.IsOnRate(100f, random));
            Assert.False(GameData.IsOnRate(0f, random));
        }
    }

    [Fact]
    public void Two_fights_from_one_seed_make_the_same_buffs_and_another_seed_others()
    {
        // Plays one fight and returns 64 characters, '1' where the buff list grew on that try and
        // '0' where it did not. Each call builds its own rig, so the seed is the only input that
        // differs between calls.
        static string Fight(int seed)
        {
            using var rig = new BattleRig();
            rig.World.Context.battleRandom.Seed = seed;
            rig.World.Context.battleRandom.StartScene(rig.gd);
            var unit = rig.Monster();
            var data = new CTimeStatData { stat_uid = "b", incidenceRate = 50f, durationTime = 2f };
            var applied = new System.Text.StringBuilder();
            for (int i = 0; i < 64; i++)
            {
                int before = unit.statData.buffList.Count;
                unit.statData.AddTimeStat(data, unit);
                applied.Append(unit.statData.buffList.Count > before ? '1' : '0');
                // Time passes between tries, 64 times 0.25 s or 16 s in all, so a buff of 2 s can
                // run out and be added again.
                rig.Run(0.25);
            }

            return applied.ToString();
        }

        Assert.Equal(Fight(9), Fight(9));
        // Both seeds are fixed, so this inequality gives the same result on each run and does not
        // depend on luck.
        Assert.NotEqual(Fight(9), Fight(10));
    }
}
