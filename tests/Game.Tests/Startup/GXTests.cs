/*
 * Checks that the static holders GX, PopStack and NetServices lead to the context of the current
 * engine world rather than to process-wide state. Creating a TestWorld installs a context and
 * makes it current for the thread; disposing it ends that. The last test runs two worlds side by
 * side to show that nothing written in one is seen in the other.
 */
using Game.Account;
using Game.Data;
using Game.Net;
using Game.UI;

namespace Game.Tests.Startup;

public sealed class GXTests
{
    [Fact]
    public void The_holders_read_the_context_of_the_current_world()
    {
        using var world = new TestWorld();

        Assert.Same(world.pd, GX.pd);
        Assert.Same(world.gd, GX.gd);
        Assert.Same(PersistData.GetInstance(), GX.pd);
        Assert.Same(GameData.GetInstance(), GX.gd);
        Assert.Same(world.Context.popList, PopStack.popList);
        Assert.Equal("TXT_MYTHIC", GX.gd.gradeList[5]);
        // These are the values of fresh game data before any table is loaded.
        Assert.False(GX.gd.isLoaded);
        Assert.Equal(-1, GX.gd.relative_maxRank);
        Assert.True(GX.gd.isLive && GX.gd.isShotQuake && GX.gd.isGuestSuggestionShow);
        Assert.Null(GX.gd.dic_save_nomal_dungeon_grade);
    }

    [Fact]
    public void Without_a_world_the_holders_refuse_rather_than_share_state()
    {
        // No TestWorld exists in this test, so there is no context to read; an exception is
        // preferred to a silent default object.
        var error = Assert.Throws<InvalidOperationException>(() => GX.pd);
        Assert.Contains("No engine world", error.Message);
    }

    [Fact]
    public void A_world_takes_one_context_and_shared_tables_stay_the_loaded_ones()
    {
        using var world = new TestWorld(sampleTables: true);

        // TestWorld has already installed a context, and a second one would cut off the state that
        // code has taken from the first.
        Assert.Throws<InvalidOperationException>(() => GameContext.Install(world.World, new GameContext()));
        Assert.True(world.gd.isLoaded);
        // The zone table is the same object as in the sample, while the stat options are an object
        // of this world's own.
        Assert.Same(TestWorld.Sample.dicZoneDB, world.gd.dicZoneDB);
        Assert.NotSame(TestWorld.Sample.dicStatOption, world.gd.dicStatOption);
        // Neither object has loaded tables, so there is nothing to share.
        Assert.Throws<InvalidOperationException>(() => new GameData().ShareTablesOf(new GameData()));
    }

    [Fact]
    public async Task Two_worlds_on_two_threads_keep_their_own_account_popups_hooks_and_singletons()
    {
        // The first barrier lets neither side write until both worlds exist; the second holds back
        // the reads until both have written. Without them one run could finish before the other
        // began and prove nothing.
        using var start = new Barrier(2);
        using var checkpoint = new Barrier(2);

        string Run(string hero)
        {
            // Created inside the task, because the current world belongs to the thread that uses
            // it.
            using var world = new TestWorld();
            start.SignalAndWait();
            GX.pd.heroName = hero;
            var popup = new Engine.Scene.SceneObject(hero).AddComponent<HeroPopup>();
            popup.Hero = hero;
            PopStack.Push(popup);
            // True on the left and false on the right, so a shared flag would give one side the
            // wrong value.
            PopAnimCtrl.isAnimLock = hero == "left";
            NetServices.ClientVersion = () => hero;
            var manager = BHRecvManager.Instance;
            for (int frame = 0; frame < 30; frame++)
            {
                world.Host.Step();
            }

            // Both worlds have written and stepped before either reads.
            checkpoint.SignalAndWait();
            return $"{GX.pd.heroName} {PopStack.popList.Count} {((HeroPopup)PopStack.popList[0]).Hero} {PopAnimCtrl.isAnimLock} {NetServices.ClientVersion()} {ReferenceEquals(manager, BHRecvManager.Instance)} {manager.SceneObject.World == world.World}";
        }

        // Both runs block in the barriers and must be alive at the same time, so each asks for a
        // long-running thread instead of waiting for a free pool thread.
        var left = Task.Factory.StartNew(() => Run("left"), TaskCreationOptions.LongRunning);
        var right = Task.Factory.StartNew(() => Run("right"), TaskCreationOptions.LongRunning);

        // In order: hero name, popup count, the popup's hero, animation lock, version hook,
        // whether the manager is still the same instance, and whether it lives in this world.
        Assert.Equal("left 1 left True left True True", await left);
        Assert.Equal("right 1 right False right True True", await right);
    }

    // A popup entry that remembers which world's test made it.
    private sealed class HeroPopup : PopStackBase
    {
        public string Hero { get; set; } = string.Empty;
    }
}
