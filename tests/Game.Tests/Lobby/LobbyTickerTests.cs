/*
 * Performs actions in the lobby and its adventure popup and reads the text they leave on the
 * ticker, the line widget held in cLineMsg. Two tests pin down which ticker GX.gd.GetLineMsg
 * returns when the lobby or the title is showing, since messages are sent through that global data
 * and not to a scene. The popup cases go through OpenAdventure, which leaves the wanted tab open
 * and settled, then click and compare with the translated text. Timing matters, because Shown
 * gives a text only while the line has bStart set.
 */
using System.Globalization;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.UI;
using LocalServer.Account;
using LocalServer.Zones;
using E = Game.Lobby.Stages.PopAdventure.E_AdventureType;

namespace Game.Tests.Lobby;

/// <summary>
/// The refusals and confirmations of the adventure popup's views and the ticket popup, said on the
/// real lobby's own ticker after a real sign-in, as the game finds it (no ticker handed in by hand).
/// </summary>
public sealed class LobbyTickerTests
{
    /// <summary>
    /// Sets up the account on the server side for the purchase test: a cleared zone so that the
    /// dungeon can be used, 200 oracle to pay with, and two tickets already held.
    /// </summary>
    private static void Hero(ServerHero h)
    {
        h.Zones.Add(new ServerZone("ZN_003", TotalClearCount: 1));
        h.AddGoods("oracle", 200);
        h.Goods["dungeon_freeticket"] = 2;
    }

    /// <summary>
    /// Opens the popup by its lobby button, as a player would, and waits 1.2 seconds for it. The
    /// tab is changed only when another one came up, so SetView is not called on the view already
    /// shown. The settling at the end lets a test start with nothing still under way.
    /// </summary>
    private static PopAdventure OpenAdventure(LobbyRig rig, E tab)
    {
        rig.Settle();
        rig.Main.UIBtn_Interface!.OnClickAdventure();
        rig.Run.RunFor(1.2);
        var pop = Assert.IsType<PopAdventure>(rig.Main.pop!.cPopAdventure);
        if (pop.adventureType != tab)
        {
            pop.SetView(tab);
            rig.Run.RunFor(0.5);
        }

        rig.Settle();
        return pop;
    }

    /// <summary>
    /// A line that has ended may still hold its old text, so bStart is checked first and an idle
    /// ticker reads as null.
    /// </summary>
    private static string? Shown(LobbyRig rig) => rig.Main.cLineMsg is { bStart: true } msg ? msg.txt_msg?.Text : null;

    [Fact]
    public void The_game_data_finds_the_shown_lobbys_own_ticker_over_the_title_beneath_it()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        Assert.True(rig.Run.World.World.Scenes.Find(nameof(Game.Startup.TitleScene))!.ActiveInHierarchy); // the title stays, its own screen hidden
        Assert.NotNull(rig.Main.cLineMsg);
        Assert.Same(rig.Main.cLineMsg, GX.gd.GetLineMsg());
    }

    [Fact]
    public void On_the_title_its_own_ticker_answers_not_the_hidden_lobbys()
    {
        using var rig = new Game.Tests.Startup.TitleRig();
        var title = rig.Title;
        Assert.False(title.main!.SceneObject.ActiveSelf);
        Assert.NotNull(title.cLineMsg);
        Assert.Same(title.cLineMsg, GX.gd.GetLineMsg());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_says_where_boxes_wait_unopened(bool held)
    {
        // The list is emptied through the rig's before hook because the lobby speaks of the boxes
        // at its own start; clearing it after the rig is built would come too late.
        using var rig = new LobbyRig(before: _ =>
        {
            if (!held)
            {
                GX.pd.dicServerBoxList.Clear();
            }
        });
        rig.Settle();
        // Checks the setup itself, so the case with boxes cannot pass or fail merely because the
        // account had none.
        Assert.Equal(held, GX.pd.GetBoxListCount() > 0);
        Assert.Equal(held, rig.Main.cLineMsg!.txt_msg!.Text == UIText.Get(MainScene.BoxesWaiting)); // the ticker's last line, shown at the lobby's start
    }

    /// <summary>
    /// A line the lobby says (at its start, where boxes wait) ends when a popup opens over it, rather than fading across
    /// the popup; a line said in the open popup stays its time.
    /// </summary>
    [Fact]
    public void A_line_said_before_a_popup_opened_ends_when_it_opens_and_one_said_in_it_stays()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        // Says the line anew so that it is certainly running when the popup opens; the 0.2 seconds
        // leave it under way and not finished.
        GX.gd.ShowLineMsg(MainScene.BoxesWaiting);
        rig.Run.RunFor(0.2);
        var line = rig.Main.cLineMsg!;
        Assert.Equal((true, UIText.Get(MainScene.BoxesWaiting)), (line.bStart, line.txt_msg!.Text));
        rig.Main.OpenPopup(E_PopupState.POP_EQUIP);
        rig.Run.RunFor(0.1);
        // A tenth of a second after opening, the line's object must already be off, which rules
        // out a slow fade over the popup.
        Assert.False(line.SceneObject.ActiveSelf);
        GX.gd.ShowLineMsg("TXT_LACK_OPEN");
        rig.Run.RunFor(0.5);
        Assert.Equal((true, UIText.Get("TXT_LACK_OPEN")), (line.SceneObject.ActiveSelf, line.txt_msg.Text));
    }

    /// <summary>
    /// Each value stands for one click at the edge of a view's range, and the test derives both the
    /// tab to open and the button to press from it.
    /// </summary>
    public enum Refusal
    {
        ZonePrevOnFirst,
        ZoneNextPastLocked,
        DungeonGradeBelowOne,
        AbyssLeftOfFirst,
        AbyssRightOfLast,
    }

    [Theory]
    [InlineData(Refusal.ZonePrevOnFirst, "TXT_ZONE_MIN_ZONE")]
    [InlineData(Refusal.ZoneNextPastLocked, "TXT_LACK_OPEN")]
    [InlineData(Refusal.DungeonGradeBelowOne, "TXT_ZONE_MIN_ZONE")]
    [InlineData(Refusal.AbyssLeftOfFirst, "TXT_ZONE_MIN_ZONE")]
    [InlineData(Refusal.AbyssRightOfLast, "TXT_LACK_OPEN")]
    public void A_refusal_of_a_view_shows_on_the_lobbys_ticker(Refusal refusal, string key)
    {
        using var rig = new LobbyRig();
        var pop = OpenAdventure(rig, refusal switch
        {
            Refusal.ZonePrevOnFirst or Refusal.ZoneNextPastLocked => E.ZONE,
            Refusal.DungeonGradeBelowOne => E.DUNGEON,
            _ => E.ABYSS,
        });
        // The ticker must be silent before the click, otherwise a line left from the lobby's start
        // could be taken for the refusal.
        Assert.Null(Shown(rig));
        // The views are indexed by the numeric value of the tab, so this is the view just opened
        // and the casts below match the tab chosen above.
        var view = pop.views[(int)pop.adventureType]!;
        switch (refusal)
        {
            case Refusal.ZonePrevOnFirst:
                pop.Zone!.OnClickPrevZone();
                break;
            case Refusal.ZoneNextPastLocked:
                pop.Zone!.OnClickNextZone(); // a new hero has not beaten the first zone's boss
                break;
            case Refusal.DungeonGradeBelowOne:
                ((ViewDungeon)view).OnclickRankLeft();
                break;
            case Refusal.AbyssLeftOfFirst:
                ((ViewAbyss)view).OnClickLeft();
                break;
            default:
                ((ViewAbyss)view).OnClickRight();
                break;
        }

        Assert.Equal(UIText.Get(key), Shown(rig));
    }

    [Fact]
    public void A_ticket_purchase_is_confirmed_on_the_lobbys_ticker()
    {
        using var rig = new LobbyRig(hero: Hero);
        var pop = OpenAdventure(rig, E.DUNGEON);
        var view = (ViewDungeon)pop.views[(int)E.DUNGEON]!;
        view.OpenPopBuyTicket();
        // Gives the ticket popup time to open before it is checked and used. The confirmation
        // comes after the purchase is answered, hence the settling that follows the click.
        rig.Run.RunFor(0.5);
        var buy = view.cPopBuyDungeonTicket!;
        Assert.True(buy.SceneObject.ActiveSelf);
        buy.OnClickBuy();
        rig.Settle();
        Assert.False(buy.SceneObject.ActiveSelf);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_BOUGHT"), UIText.Get("#shop_name_1102")), Shown(rig));
    }
}
