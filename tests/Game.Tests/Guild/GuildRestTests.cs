using Game.Lobby;
using Game.Tests.Lobby;

namespace Game.Tests.Guild;

/// <summary>How long the lobby keeps moving behind a screen just opened, counted in frames of the hand-stepped clock.</summary>
public sealed class GuildRestTests
{
    // Bounded well past any opening, so a screen that never rests fails instead of hanging.
    private const int MostFrames = 600;

    private static int FramesToRest(Action<UI_MenuButtons> open)
    {
        using var rig = new LobbyRig();
        rig.Settle();
        var world = rig.Run.World.World;
        Assert.True(rig.Run.RunUntil(() => world.IsAtRest, 20), "the lobby never rested");
        open(rig.Main.UIBtn_Interface!);
        int frames = 0;
        while (!world.IsAtRest && frames < MostFrames)
        {
            rig.Run.Step();
            frames++;
        }

        return frames;
    }

    [Fact]
    public void The_guild_screen_comes_to_rest_no_later_than_the_shop()
    {
        int shop = FramesToRest(static m => m.OnClickShop());
        int guild = FramesToRest(static m => m.OnClickGuild());
        Assert.InRange(shop, 1, MostFrames - 1);
        Assert.InRange(guild, 1, shop);
    }
}
