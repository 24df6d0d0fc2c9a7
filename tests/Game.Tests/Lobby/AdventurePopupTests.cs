/*
 * Tests the adventure popup in front of a lobby that only records its calls, so folding and
 * unfolding are compared as ordered lists of call strings. AdventureBed builds and initialises the
 * popup; Open then activates it and runs past the opening animation, which locks input. A tab
 * whose data is at hand changes adventureType within the press, but its views change over an
 * animation, so tests run the bed for 0.5 before they look at the views.
 */
using Game.Data;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Net;
using Game.UI;
using E = Game.Lobby.Stages.PopAdventure.E_AdventureType;

namespace Game.Tests.Lobby;

/// <summary>
/// The arrays obj_Highlights and views are both indexed by E_AdventureType, where ZONE is 0 and
/// DUNGEON is 2; a change to the enum's order has to be carried into both.
/// </summary>
public sealed class AdventurePopupTests
{
    [Fact]
    public void Opening_folds_the_lobby_away_and_closing_brings_it_back()
    {
        using var rig = new AdventureBed();
        rig.Open();

        Assert.Same(rig.Pop, PopStack.Peek());
        Assert.Equal(UIText.Get("#ui_common_011"), rig.Pop.lb_btn_adventure!.Text);
        Assert.Equal(UIText.Get("TXT_ABYSS"), rig.Pop.lb_btn_abyss!.Text);
        // The whole list is compared, so an extra call or a changed order fails too. Each string
        // holds the method's name and its arguments.
        Assert.Equal(
            ["CloseAllInterface", "MoveGround -40 10 1", "SetGuideType zone", "HeroDOScale 0.6 1 False", "SetCamBgViewZone 1"],
            rig.Lobby.Calls);
        Assert.Equal([true, false, false, false], rig.Pop.obj_Highlights.Select(h => h!.ActiveSelf));
        Assert.True(rig.Zone.SceneObject.ActiveSelf);
        Assert.False(rig.Pvp.SceneObject.ActiveSelf);

        // Cleared so that the next comparison holds only the calls made by closing.
        rig.Lobby.Calls.Clear();
        rig.Pop.OnClickClose();
        Assert.Equal(["OpenAllInterface", "HeroDOScale 1 1 True", "SetCamBgViewMain 1"], rig.Lobby.Calls);
        // The popup leaves the stack within the press, while its object stays active until the
        // closing animation has run.
        Assert.True(PopStack.IsEmpty());
        rig.Bed.Run(0.5);
        Assert.False(rig.Pop.SceneObject.ActiveSelf);
        Assert.Null(rig.Pop.closeCallBack);
    }

    // The reward lines start well inside the zone bar, clear of its rim, as the chapter above them does.
    [Fact]
    public void The_zone_bars_reward_lines_start_inside_its_rim()
    {
        using var rig = new AdventureBed();
        rig.Bed.Root.SetScreenSize(1280, 720);
        rig.Open();
        // Brings the rectangles up to date for the size set above before they are read; the margin
        // of 40 is measured on this layout.
        rig.Bed.Root.LayoutNow();
        var bar = rig.Zone.Transform.Find("bar")!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        foreach (var line in new[] { rig.Zone.lb_gold!, rig.Zone.lb_exp! })
        {
            Assert.Equal(Engine.UI.HorizontalAlignment.Left, line.Alignment);
            Assert.True(line.ScreenRect.X >= bar.X + 40f, $"{line.SceneObject.Name} starts at {line.ScreenRect.X}, the bar at {bar.X}");
        }
    }

    /// <summary>
    /// The zone row presses the tab that is already shown, which must leave that view and highlight
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData("tabs/btn_dungeon", E.DUNGEON)]
    [InlineData("tabs/btn_abyss", E.ABYSS)]
    [InlineData("tabs/btn_zone", E.ZONE)]
    public void Each_tab_button_shows_its_view_alone_and_lights_its_highlight(string button, E shown)
    {
        using var rig = new AdventureBed();
        rig.Open();

        Assert.True(rig.Screen.Press(rig.Pop, button));
        rig.Bed.Run(0.5);

        Assert.Equal(shown, rig.Pop.adventureType);
        // Builds the expected flags from the tab's index: DUNGEON is 2 and gives false, false,
        // true, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == (int)shown), rig.Pop.obj_Highlights.Select(h => h!.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == (int)shown), rig.Pop.views.Select(v => v!.SceneObject.ActiveSelf));
    }

    // The abyss view's "Back to the adventure" is a button to the zone tab.
    [Fact]
    public void The_abyss_views_back_button_shows_the_zone_tab()
    {
        using var rig = new AdventureBed();
        rig.Open();
        Assert.True(rig.Screen.Press(rig.Pop, "tabs/btn_abyss"));
        rig.Bed.Run(0.5);
        var abyss = rig.Pop.views[(int)E.ABYSS]!;
        Assert.Equal(Game.UI.UIText.Get("TXT_RIFT_TO_ADVENTURE"), ((ViewAbyss)abyss).lb_caption_rift!.Text);

        Assert.True(rig.Screen.Press(abyss, "BtnToAdventure"));
        rig.Bed.Run(0.5);
        Assert.Equal(E.ZONE, rig.Pop.adventureType);
        Assert.True(rig.Pop.views[(int)E.ZONE]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tab_shown_last_stays_across_openings_and_a_tab_does_nothing_while_the_gate_is_shut()
    {
        using var rig = new AdventureBed();
        // Activated without Open, whose run would let the animation lock go before the press.
        rig.Pop.SceneObject.SetActive(true);
        rig.Pop.OnClickDungeon(); // the opening holds the animation lock
        Assert.Equal(E.ZONE, rig.Pop.adventureType);
        rig.Bed.Run(0.6);

        rig.Pop.OnClickDungeon();
        Assert.Equal(E.DUNGEON, rig.Pop.adventureType);
        rig.Bed.Run(0.5);
        Assert.False(rig.Zone.SceneObject.ActiveSelf);
        rig.Pop.OnClickClose();
        rig.Bed.Run(0.5);

        rig.Open();
        // Opening again keeps the tab chosen before closing and does not return to ZONE.
        Assert.Equal(E.DUNGEON, rig.Pop.adventureType);
        Assert.True(rig.Pop.views[(int)E.DUNGEON]!.SceneObject.ActiveSelf);
        Assert.Equal([false, false, true, false], rig.Pop.obj_Highlights.Select(h => h!.ActiveSelf));
    }

    [Fact]
    public void With_PVP_switched_off_the_PVP_tab_only_shows_the_ticker()
    {
        using var rig = new AdventureBed(gd =>
        {
            gd.specGlobalData = new OrderedDictionary<int, Game.Data.Tables.SPEC_GLOBALDATA>(gd.specGlobalData); // a copy: the sample rows may be shared
            // A value of "0" in this row switches PVP off. The bed applies the change before it
            // builds the popup.
            gd.specGlobalData[PopAdventure.PvpOpenRow] = new Game.Data.Tables.SPEC_GLOBALDATA { nGlobalIndex = PopAdventure.PvpOpenRow, GlobalValue = "0" };
        });
        rig.Open();

        rig.Pop.OnClickPVP();

        Assert.Equal(UIText.Get("TXT_UPDATING"), rig.Ticker);
        Assert.Equal(E.ZONE, rig.Pop.adventureType);
        // The handler is set when the record is asked for, so null here shows that the press asked
        // for nothing.
        Assert.Null(BHRecvManager.Instance.callback_pvp_get_pvp_data);
    }

    [Fact]
    public void A_held_ranking_record_shows_the_PVP_tab_at_once_and_no_goes_back_to_zones()
    {
        using var rig = new AdventureBed();
        // With a record already held the tab needs no reply, which is why the type is checked
        // right after the press without a run.
        GX.pd.pvpRankingInfo = new Game.Net.Records.T_WEB_PVP_RANKING_LIST { pvp_ranking = 500, pvp_score = 500 };
        rig.Open();

        rig.Pop.OnClickPVP();
        Assert.Equal(E.PVP, rig.Pop.adventureType);
        Assert.Null(BHRecvManager.Instance.callback_pvp_get_pvp_data);
        Assert.Equal("SetGuideType pvp", rig.Lobby.Calls[^1]);

        rig.Pvp.EnterPVPScene();
        Assert.Equal("LoadPvpScene", rig.Lobby.Calls[^1]);

        rig.Pvp.EnterNo();
        Assert.Equal(E.ZONE, rig.Pop.adventureType);
        rig.Bed.Run(0.5);
        Assert.False(rig.Pvp.SceneObject.ActiveSelf);
        Assert.True(rig.Zone.SceneObject.ActiveSelf);
    }
}
