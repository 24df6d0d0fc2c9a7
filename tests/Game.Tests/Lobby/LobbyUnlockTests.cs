/*
 * Finds a menu button or adventure tab by its path, taps it through the UI root, and checks both
 * its lock marks and whether its screen came up. Door, Tap and Opened share the path string, which
 * tells them where the widget stands and what opening it means. A fresh account covers the locked
 * state, an advanced one the open state, and the last test moves from one to the other inside a
 * running lobby.
 */
using Engine.Input;
using Engine.UI;
using Game.Account;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Net.Records;
using Game.UI;
using LocalServer.Zones;
using E = Game.Lobby.Stages.PopAdventure.E_AdventureType;

namespace Game.Tests.Lobby;

/// <summary>
/// The doors of the real lobby after a real sign-in: the menu buttons and the adventure tabs show the
/// contents the account has not opened yet as locked, a tap on one says what opens it, and what opens
/// as the account goes on is marked new until its screen is seen.
/// </summary>
public sealed class LobbyUnlockTests
{
    // Each closed door: where it stands (under the lobby, or under the adventure popup) and its content.
    public static TheoryData<string, int> Doors() => new()
    {
        { "left/btn_friend", Game.Companions.PopFriend.FriendContent },
        { "right/btn_guild", Game.Guild.PopGuild.GuildOpenIndex },
        { "PopAdventure/tabs/btn_pvp", ViewPVP.PvpContentIndex },
        { "PopAdventure/tabs/btn_dungeon", ViewDungeon.OpenIndex },
        { "PopAdventure/tabs/btn_abyss", ViewAbyss.OpenIndex },
    };

    /// <summary>
    /// Finds the widget for a path. For a tab it also opens the adventure popup and leaves it open,
    /// since the tab lives under it; the prefix is then cut off, so PopAdventure/tabs/btn_pvp is
    /// looked up as tabs/btn_pvp.
    /// </summary>
    private static Widget Door(LobbyRig rig, string path)
    {
        if (path.StartsWith("PopAdventure/", StringComparison.Ordinal))
        {
            rig.Main.UIBtn_Interface!.OnClickAdventure();
            rig.Run.RunFor(1.2);
            rig.Settle();
            return rig.Main.pop!.cPopAdventure!.Transform.Find(path["PopAdventure/".Length..])!.SceneObject.GetComponent<Widget>()!;
        }

        return rig.Main.Transform.Find(path)!.SceneObject.GetComponent<Widget>()!;
    }

    /// <summary>
    /// Presses and releases at the widget's centre on the screen through the root, so a widget that
    /// is covered or takes no input fails the test, as it would not if its handler were called
    /// directly.
    /// </summary>
    private static void Tap(LobbyRig rig, Widget widget)
    {
        var root = rig.Main.SceneObject.GetComponentInParent<UIRoot>()!;
        var at = widget.ScreenRect.Center;
        root.HandlePointer(PointerEvent.Down(at, 0));
        root.HandlePointer(PointerEvent.Up(at, 0));
        rig.Run.RunFor(0.2);
    }

    /// <summary>
    /// Tells whether the tap led anywhere. The popup starts on the zone tab, so for the adventure
    /// doors a different tab means that the tap was accepted. Those paths need Door to have been
    /// called first, as the popup is read without a null check.
    /// </summary>
    private static bool Opened(LobbyRig rig, string path) => path switch
    {
        "left/btn_friend" => rig.Main.pop!.cPopFriend!.SceneObject.ActiveSelf,
        "right/btn_guild" => rig.Main.pop!.popState == E_PopupState.POP_GUILD,
        _ => ((PopAdventure)rig.Main.pop!.cPopAdventure!).adventureType != E.ZONE,
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void A_fresh_account_sees_the_door_locked_and_a_tap_says_what_opens_it(string path, int content)
    {
        using var rig = new LobbyRig();
        rig.Settle();
        var door = Door(rig, path);
        var observer = door.SceneObject.GetComponent<OpenObserver>()!;

        Assert.Equal(content, observer.open_index);
        // The observer must be registered with the manager, not just present on the button.
        Assert.Contains(observer, OpenManager.Instance.listOpenObserver);
        Assert.True(observer.obj_lock!.ActiveSelf);
        Assert.False(observer.obj_name!.ActiveSelf);
        Tap(rig, door);

        var row = GX.gd.dicOpenContentsDB[content];
        // Builds the expected sentence from the content's table row, putting its condition value
        // in the placeholder. The next check makes sure no other placeholder is left unfilled.
        string said = UIText.Get(row.message_unlock).Replace("{condition_type}", row.condition_value, StringComparison.Ordinal);
        Assert.DoesNotContain("{", said);
        Assert.Equal(said, rig.Main.cLineMsg is { bStart: true } msg ? msg.txt_msg?.Text : null);
        Assert.False(Opened(rig, path));
    }

    [Theory]
    [MemberData(nameof(Doors))]
    public void An_account_that_has_come_far_enough_finds_the_door_open(string path, int content)
    {
        using var rig = new LobbyRig(hero: h =>
        {
            // Clears several zones and raises the level so that one account meets the conditions
            // of all five doors. The experience is taken from the row of level 7 to keep it in
            // line with the level.
            foreach (var zone in new[] { "ZN_002", "ZN_003", "ZN_004", "ZN_005" })
            {
                h.Zones.Add(new ServerZone(zone, TotalClearCount: 1));
            }

            h.Level = 7;
            h.Exp = TestKit.TestWorld.Sample.dicHeroLevelDB[7].hero_exp;
        });
        rig.Settle();
        var door = Door(rig, path);
        var observer = door.SceneObject.GetComponent<OpenObserver>()!;

        Assert.Equal(content, observer.open_index);
        Assert.False(observer.obj_lock!.ActiveSelf);
        Assert.True(observer.obj_name!.ActiveSelf);
        Tap(rig, door);
        // Opening may take some frames, so the test waits up to five seconds, where the locked
        // case checks right after the tap.
        Assert.True(rig.Run.RunUntil(() => Opened(rig, path), 5));
    }

    [Fact]
    public void Companions_opened_by_a_clear_are_announced_then_marked_new_until_their_screen_is_seen()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        var door = Door(rig, "left/btn_friend");
        var observer = door.SceneObject.GetComponent<OpenObserver>()!;

        // Changes the client's zone data directly while the lobby runs, so the door has to react
        // without a new sign-in.
        GX.pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_002", total_clear_count = 1 }]);
        var unlock = rig.Main.UnlockPopup;
        Assert.True(rig.Run.RunUntil(() => unlock.SceneObject.ActiveSelf, 5));
        // The announcement is closed before the marks are read and the door tapped, as it stands
        // over the lobby.
        unlock.OnClickClose();
        rig.Run.RunFor(1);

        Assert.False(observer.obj_lock!.ActiveSelf);
        Assert.True(observer.obj_new!.ActiveSelf);
        Tap(rig, door);
        Assert.True(rig.Run.RunUntil(() => Opened(rig, "left/btn_friend"), 5));
        // Seeing the screen clears the new mark, while the name stays shown because the content
        // remains open.
        Assert.False(observer.obj_new.ActiveSelf);
        Assert.True(observer.obj_name!.ActiveSelf);
    }
}
