using Game.Net;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>
/// A request sent from the fight or from the PVP screens while the server holds its reply for 2 s:
/// the scene's own connecting overlay blocks touches at once, shows its spinner after half a second
/// and goes when the reply comes.
/// </summary>
public sealed class ConnectingOverlaySceneTests
{
    [Theory]
    [InlineData("fight")]
    [InlineData("pvp")]
    public void A_slow_reply_in_the_scene_blocks_touches_at_once_and_spins_after_half_a_second(string scene)
    {
        using var pvp = new PvpRig();
        var run = pvp.Harness;
        if (scene == "fight")
        {
            run.Enter("ZN_001");
            Assert.True(run.RunUntil(() => run.Gm?.cHero is not null, 30));
        }
        else
        {
            pvp.Open();
            run.Step();
        }

        run.RunFor(1); // the scene's opening requests and their spinner delays are over
        var overlay = PopConnecting.Instance;
        var sceneName = run.World.World.Scenes.ActiveScene.Name;
        Assert.True(overlay.obj_connecting is { } root && root.Scene?.Name == sceneName, $"the overlay of {sceneName}");
        Assert.False(overlay.obj_block_touch!.ActiveInHierarchy);

        run.Transport.Hold = _ => true; // the server answers when the test says so
        ZIRizoVozoror.Instance.BHShopGetEventShopList(true);
        run.Step();
        Assert.True(overlay.obj_block_touch.ActiveInHierarchy);
        Assert.False(overlay.obj_saw_tooth!.ActiveInHierarchy);
        float scale = Engine.Timing.Time.TimeScale; // the spinner's half second is game time, at the battle's speed
        run.RunFor(0.4 / scale);
        Assert.False(overlay.obj_saw_tooth.ActiveInHierarchy);
        run.RunFor(0.2 / scale);
        Assert.True(overlay.obj_saw_tooth.ActiveInHierarchy);
        run.RunFor(2 - (0.6 / scale)); // two seconds in all: still waiting
        Assert.True(overlay.obj_block_touch.ActiveInHierarchy);

        run.Transport.Hold = null;
        run.Transport.ReleaseHeld();
        Assert.True(run.RunUntil(() => !overlay.obj_connecting!.ActiveInHierarchy, 5));
    }
}
