using System.Numerics;
using Engine.UI;
using Game.Startup;

namespace Game.Tests.Guild;

/// <summary>Touches on a guild buff's start spot, through the real hit-testing, while its question grows, stands open and shrinks, and while its request is out.</summary>
public sealed class GuildBuffQuestionTests
{
    private const string Start = "sheet/bg/obj_guildAircraftInfo/buffSlot_0/obj_btnBuy";

    [Fact]
    public void Taps_on_the_start_spot_while_the_question_is_up_start_nothing_and_one_yes_sends_one_request()
    {
        using var rig = new AircraftRig(peer: r => r.State.Aircraft.Bought(r.Own!.Uid, "ga001"));
        var view = rig.OpenView();
        var root = view.SceneObject.GetComponentInParent<UIRoot>()!;
        var spot = ScreenBed.ButtonAt(view, Start).SceneObject.GetComponent<Widget>()!.ScreenRect.Center;
        var ask = rig.Pop.objGuildAsk!;
        int before = rig.Guild.Lobby.Sent;

        // Tapping on through the opening and after: the growing question's answers sweep over the spot.
        for (int i = 0; i < 40; i++)
        {
            Tap(rig, root, spot);
        }

        rig.Settle();
        Assert.False(GX.pd.IsActivateGuildActiveBuff());
        Assert.Equal(before, rig.Guild.Lobby.Sent);
        if (!ask.SceneObject.ActiveSelf)
        {
            Tap(rig, root, spot);
        }

        rig.RunFor(0.6);
        Assert.True(ask.SceneObject.ActiveSelf);

        // Yes, then yes again and the spot tapped on while the request is out and the question shrinks.
        var yes = ScreenBed.ButtonAt(ask, "Frame/Yes").SceneObject.GetComponent<Widget>()!.ScreenRect.Center;
        Tap(rig, root, yes, frames: 0);
        Tap(rig, root, yes);
        for (int i = 0; i < 5; i++)
        {
            Tap(rig, root, spot);
        }

        rig.Settle();
        Assert.True(GX.pd.IsActivateGuildActiveBuff());
        Assert.Single(rig.Guild.Lobby.Paths(before), p => p == "BHGuild/ActivateGuildBuff");
        Assert.False(ask.SceneObject.ActiveSelf);
    }

    private static void Tap(AircraftRig rig, UIRoot root, Vector2 at, int frames = 1)
    {
        root.HandlePointer(PointerEvent.Down(at, 0));
        root.HandlePointer(PointerEvent.Up(at, 0));
        rig.RunFor(0.03 * frames);
    }
}
