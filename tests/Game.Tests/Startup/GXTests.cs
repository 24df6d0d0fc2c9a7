using Game.Account;
using Game.Startup;
using Game.Data;

namespace Game.Tests.Startup;

public sealed class GXTests
{
    [Fact]
    public void The_holder_gives_the_single_account_and_game_data()
    {
        Assert.Same(PersistData.GetInstance(), GX.pd);
        Assert.Same(GameData.GetInstance(), GX.gd);
        Assert.Equal("TXT_MYTHIC", GX.gd.gradeList[5]);

        // Other tests share the process-wide instance, so the defaults are checked on a fresh one.
        var fresh = new GameData();
        Assert.False(fresh.isLoaded);
        Assert.Equal(-1, fresh.relative_maxRank);
        Assert.True(fresh.isLive && fresh.isShotQuake && fresh.isGuestSuggestionShow);
        Assert.Null(fresh.dic_save_nomal_dungeon_grade);
    }
}
