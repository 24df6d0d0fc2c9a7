/*
 * Checks that GX hands out the same account and game data objects as their GetInstance methods,
 * and that the game data still has its starting values.
 */
using Game.account;
using Game.app;
using Game.data;

namespace Game.Tests.app;

public sealed class GXTests
{
    [Fact]
    public void The_holder_gives_the_single_account_and_game_data()
    {
        Assert.Same(PersistData.GetInstance(), GX.pd);
        Assert.Same(GameData.GetInstance(), GX.gd);
        Assert.False(GX.gd.isLoaded);
        Assert.Equal(-1, GX.gd.relative_maxRank);
        Assert.True(GX.gd.isLive && GX.gd.isShotQuake && GX.gd.isGuestSuggestionShow);
        Assert.Equal("TXT_MYTHIC", GX.gd.gradeList[5]);
        Assert.Null(GX.gd.dic_save_nomal_dungeon_grade);
    }
}
