/*
 * Drives the started lobby from outside and checks both the state it shows and the requests it
 * sends to the in-process peer. Each test builds its own LobbyRig, whose constructor signs in,
 * runs the optional "before" step and only then loads the main scene; a reply the lobby asks for
 * while starting must therefore be patched or held in that step. Settle then waits out the
 * opening, and the tests that leave it out look at the start itself. State is shared through
 * GX.pd, GX.gd, PopStack and PopAnimCtrl, so tests set it there directly, take the request count
 * as a mark, act, step the clock and look only at what was sent after the mark.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Input;
using Engine.Scene;
using Game.Lobby;
using Game.Net.Records;
using Game.UI;
using Game.Visuals;

namespace Game.Tests.Lobby;

/// <summary>The lobby's start sequence, refresh checks, back key, guild poll and absence rule against the in-process peer.</summary>
public sealed class LobbySceneTests
{
    /// <summary>
    /// The same strings pick the peer's command to patch and are searched for among the sent
    /// requests, so they must match the posted paths exactly.
    /// </summary>
    private const string Refresh = "BHAccount/RefreshLobby", InitLobby = "BHAccount/InitLobbyData", Poll = "BHGuild/GetGuildLastChattingIndex";

    /// <summary>
    /// Holding one of the two replies fixes the order of arrival: with refreshFirst the lobby data
    /// is held, so the refresh is applied first and the lobby data overwrites it on release.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_refresh_leaves_before_the_lobby_data_and_whichever_reply_comes_last_wins(bool refreshFirst)
    {
        // Set inside the "before" step, after sign-in and before the scene loads, so the list read
        // from here starts with the lobby's own requests.
        int from = 0;
        using var rig = new LobbyRig(hold: p => p == (refreshFirst ? InitLobby : Refresh), before: r =>
        {
            // The two replies carry different mail counts, so the stored number tells which one
            // was applied last: 3 for the lobby data, 5 for the refresh.
            r.Patch(InitLobby, j => j["new_mail_count"] = 3);
            r.Patch(Refresh, j => j["new_mail_count"] = 5);
            from = r.Sent;
        });
        var sent = rig.Paths(from);
        Assert.True(sent.IndexOf(Refresh) < sent.IndexOf(InitLobby), string.Join(", ", sent));
        Assert.Equal(GX.pd.nGameFrame, rig.Run.World.World.TargetFrameRate);
        rig.Run.Step(3);
        // Only the reply that was not held has arrived here: 5 when the refresh comes first, 3
        // otherwise. The release below turns that round.
        Assert.Equal(refreshFirst ? 5 : 3, GX.pd.nNewMailCount);
        rig.Run.Transport.ReleaseHeld();
        rig.Run.Step(3);
        Assert.Equal(refreshFirst ? 3 : 5, GX.pd.nNewMailCount);
    }

    /// <summary>
    /// The popup needs three things together: a stored version, downloaded data and a server
    /// version above the stored one. Stored 4 against 5 opens it, 5 against 5 does not, and with
    /// nothing stored even 5 is passed over.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, 5, false)] // no stored version
    [InlineData(true, false, 3, 5, false)] // built-in data
    [InlineData(true, true, 5, 5, false)] // equal
    [InlineData(true, true, 4, 5, true)] // the server's is newer
    public void A_newer_patch_version_on_downloaded_data_opens_the_patch_popup_and_drops_the_rest_of_the_reply(bool stored, bool isPatch, int storedVersion, int serverVersion, bool popup)
    {
        using var rig = new LobbyRig(before: r =>
        {
            // Without a stored version the key is left unwritten, which is a different case from
            // storing 0.
            if (stored)
            {
                r.Run.World.World.Settings!.SetInt(Game.Startup.PatchManager.PatchVersionKey, storedVersion);
            }

            GX.gd.isPatch = isPatch;
            // The attendance reward travels in the same reply as a probe: its flag turns true only
            // if the rest of the reply was still read after the version check.
            r.Patch(Refresh, j => (j["patch_version"], j["attend_reward"]) = (serverVersion, 1));
        });
        rig.Run.Step(3);
        Assert.Equal(popup, rig.Main.popReboot!.SceneObject.ActiveSelf);
        Assert.Equal(!popup, GX.pd.isAttendReward);
        if (popup)
        {
            Assert.Equal(Game.Net.BHDEFINE.EWebErrorLevel.PATCH, rig.Main.popReboot.m_eError);
        }
    }

    /// <summary>
    /// The guild is put in place locally while the peer's refresh reply carries none, so a second
    /// refresh has something to clear.
    /// </summary>
    [Fact]
    public void A_refresh_without_a_guild_clears_the_guild_and_its_emblem_and_a_title_of_minus_one_becomes_1101()
    {
        using var rig = new LobbyRig(before: r => r.Patch(Refresh, j => j["tbl_user"]!["user_title"] = -1));
        rig.Settle();
        GX.pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 7, guild_name = "Seven" });
        rig.Main.SetLobbyGuildEmblem();
        // Proves the emblem was showing beforehand; otherwise the check that it is hidden after
        // the refresh could pass without anything having happened.
        Assert.True(rig.Main.m_objGuildEmblem!.SceneObject.ActiveSelf);
        rig.Main.RefreshLobby();
        rig.Run.Step(2);
        Assert.Null(GX.pd.GetMyGuildInfoData());
        Assert.False(rig.Main.m_objGuildEmblem.SceneObject.ActiveSelf);
        Assert.Equal(1101, GX.pd.user_title);
    }

    /// <summary>
    /// What stands in the way when the back key is pressed; Nothing is the one case in which the
    /// quit question may appear.
    /// </summary>
    public enum BackCase
    {
        Tutorial,
        Gate,
        EscapeLock,
        FadeShown,
        Stacked,
        Nothing,
    }

    [Theory]
    [InlineData(BackCase.Tutorial, false)]
    [InlineData(BackCase.Gate, false)]
    [InlineData(BackCase.EscapeLock, false)]
    [InlineData(BackCase.FadeShown, false)]
    [InlineData(BackCase.Stacked, false)]
    [InlineData(BackCase.Nothing, true)]
    public void The_back_key_asks_to_quit_only_when_nothing_else_takes_it(BackCase state, bool asks)
    {
        using var rig = new LobbyRig();
        rig.Settle();
        var lobby = rig.Main;
        var input = new ScriptedInputSource();
        // The scripted source goes in after the lobby has settled, so the press below is the first
        // input the test gives it.
        InputState.Of(rig.Run.World.World).Source = input;
        SceneObject? stacked = null;
        switch (state)
        {
            case BackCase.Tutorial:
                GX.gd.isTutor = true;
                break;
            case BackCase.Gate:
                PopAnimCtrl.isAnimLock = true;
                break;
            case BackCase.EscapeLock:
                var panel = new SceneObject("result panel");
                // The new object is active from the start, and an active panel in this list is
                // enough to keep the back key from asking to quit.
                lobby.pop!.escapeLockPanels.Add(panel);
                break;
            case BackCase.FadeShown:
                lobby.foregroundMgr!.obj_fade!.SetActive(true);
                break;
            case BackCase.Stacked:
                stacked = new SceneObject("stacked");
                // A stacked popup takes the key for itself: it is closed and leaves the stack,
                // which the extra checks below confirm.
                PopStack.Push(stacked.AddComponent<PopStackBase>());
                break;
        }

        input.Back();
        rig.Run.Step(2);
        Assert.Equal(asks, lobby.popExit!.SceneObject.ActiveSelf);
        if (state == BackCase.Stacked)
        {
            Assert.False(stacked!.ActiveSelf);
            Assert.True(PopStack.IsEmpty());
        }

        if (asks)
        {
            // The question stands on the stack: the next back key closes it.
            rig.Run.RunFor(0.5);
            input.Back();
            rig.Run.RunFor(1);
            Assert.False(lobby.popExit.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Two popups are stacked so that a key handled twice would show: the last one pushed closes,
    /// and the one beneath stays open and on the stack.
    /// </summary>
    [Fact]
    public void One_back_key_in_the_lobby_closes_one_stacked_popup()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        var input = new ScriptedInputSource();
        InputState.Of(rig.Run.World.World).Source = input;
        var under = new SceneObject("under");
        var over = new SceneObject("over");
        PopStack.Push(under.AddComponent<PopStackBase>());
        PopStack.Push(over.AddComponent<PopStackBase>());

        input.Back();
        rig.Run.Step(2);

        Assert.False(over.ActiveSelf);
        Assert.True(under.ActiveSelf);
        Assert.False(PopStack.IsEmpty());
    }

    /// <summary>
    /// Selects both the main popup to open and the panel shown over it: the companion case uses
    /// POP_FRIEND, the other two POP_EQUIP.
    /// </summary>
    public enum LockPanel
    {
        ReforgeResult,
        CompanionReforge,
        AutoEquipBox,
    }

    [Theory]
    [InlineData(LockPanel.ReforgeResult)]
    [InlineData(LockPanel.CompanionReforge)]
    [InlineData(LockPanel.AutoEquipBox)]
    public void The_back_key_waits_while_a_reforge_or_the_auto_equip_box_shows(LockPanel lockPanel)
    {
        using var rig = new LobbyRig();
        rig.Settle();
        var lobby = rig.Main;
        var input = new ScriptedInputSource();
        InputState.Of(rig.Run.World.World).Source = input;
        var registry = lobby.pop!;
        registry.Open(lockPanel == LockPanel.CompanionReforge ? E_PopupState.POP_FRIEND : E_PopupState.POP_EQUIP);
        rig.Run.RunFor(1);
        var main = registry.curPopup!;
        // A soft cast, because the companion case never uses it; the two equipment cases rely on
        // it being non-null.
        var equip = registry.cPopEquip as Game.Equipment.PopEquip;
        SceneObject panel;
        switch (lockPanel)
        {
            case LockPanel.ReforgeResult:
                // The reforge window must be active before its result panel, since the final check
                // asks for ActiveInHierarchy and a panel under an inactive parent would fail it.
                equip!.Reforge!.SceneObject.SetActive(true);
                panel = equip.Reforge.obj_Result!;
                panel.SetActive(true);
                break;
            case LockPanel.CompanionReforge:
                panel = ((Game.Companions.PopFriendInfo)((Game.Companions.PopFriend)registry.cPopFriend!).cPopFriendInfo!).popReforgeFriend!.SceneObject;
                panel.SetActive(true);
                break;
            default:
                equip!.OpenAutoBox();
                panel = equip.obj_Auto_CheckBox!;
                break;
        }

        rig.Run.RunFor(0.5);
        // Unlike the back key test above, nothing is added to escapeLockPanels here: showing the
        // panel must be enough to raise the lock.
        Assert.True(registry.IsPopEscapeLock);
        input.Back();
        rig.Run.Step(2);
        // The press must change nothing: the panel and its main popup stay open, no quit question
        // appears and the stack keeps its entry.
        Assert.True(panel.ActiveInHierarchy);
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.False(lobby.popExit!.SceneObject.ActiveSelf);
        Assert.False(PopStack.IsEmpty());
    }

    /// <summary>
    /// The account starts from chat index 5 and server message index 0, so a reply of 12 is newer
    /// chat and a reply of 4 a newer message, while 0 counts as neither.
    /// </summary>
    [Theory]
    [InlineData(false, 0L, 0L, false, false)] // no guild: sent with -1, nothing new
    [InlineData(true, 0L, 0L, false, false)] // a chat index of 0 lights nothing
    [InlineData(true, 12L, 0L, true, false)] // a newer chat lights the chat badges
    [InlineData(true, 0L, 4L, false, true)] // a newer server message sends a refresh
    public void The_guild_chat_poll_goes_every_30_seconds_of_lobby_time(bool guild, long chatIndex, long lastView, bool lights, bool refreshes)
    {
        using var rig = new LobbyRig(before: r => r.Patch(Poll, j => (j["last_chatting_index"], j["last_view_message"]) = (chatIndex, lastView)));
        rig.Settle();
        if (guild)
        {
            GX.pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 7 });
            GX.pd.SetLastGuildChattingIndex(5);
        }

        GX.pd.n64LastSMessageIndex = 0;
        // Time spent settling would otherwise count towards the interval, so the timer is zeroed
        // last, just before the measured run.
        rig.Main.m_fGuildChattingCheck = 0f;
        int from = rig.Sent;
        // The two runs bracket the interval: nothing is sent by 29.9 s, and exactly one poll by
        // 30.2 s.
        rig.Run.RunFor(29.9);
        Assert.DoesNotContain(Poll, rig.Paths(from));
        rig.Run.RunFor(0.3);
        var polls = rig.Run.Transport.Requests.Skip(from).Where(r => r.Path == Poll).ToList();
        Assert.Single(polls);
        Assert.Contains("\"guild_uid\":\"" + (guild ? "7" : "-1") + "\"", polls[0].Json, StringComparison.Ordinal);
        rig.Run.Step(2);
        Assert.Equal(lights, rig.Main.noti_chat!.ActiveSelf);
        Assert.Equal(lights, GX.pd.GetGuildNewChatting());
        // The lobby also refreshes as it starts; counting from the mark leaves that request out,
        // so a refresh found here was caused by the poll's reply.
        Assert.Equal(refreshes, rig.Paths(from).Contains(Refresh));
    }

    /// <summary>
    /// The 40 s run is longer than the 30 s interval, and the timer must still read exactly 0: it
    /// stands still while unread chat waits, rather than running on with the request suppressed.
    /// </summary>
    [Fact]
    public void A_new_guild_chat_waiting_holds_the_poll_timer()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        GX.pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 7 });
        GX.pd.SetNewGuildChatting(true);
        rig.Main.m_fGuildChattingCheck = 0f;
        int from = rig.Sent;
        rig.Run.RunFor(40);
        Assert.DoesNotContain(Poll, rig.Paths(from));
        Assert.Equal(0f, rig.Main.m_fGuildChattingCheck);
    }

    /// <summary>
    /// The limit itself already counts as too long: one second less leaves the popup closed, the
    /// exact value opens it.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void Back_from_an_absence_of_tuning_row_97_seconds_the_title_popup_opens(int offset, bool opens)
    {
        using var rig = new LobbyRig();
        rig.Settle();
        // Read from the game's own table, so the test follows the row if its value changes; the
        // invariant culture keeps the decimal point independent of the machine.
        float limit = float.Parse(GX.gd.GetGlobalDB(MainScene.LongPauseRow)!, CultureInfo.InvariantCulture);
        rig.Run.Absent(limit + offset);
        Assert.Equal(opens, rig.Main.popReboot!.SceneObject.ActiveSelf);
        if (opens)
        {
            Assert.Equal(Game.Net.BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, rig.Main.popReboot.m_eError);
        }
    }

    [Fact]
    public void Back_from_a_battle_the_title_hands_over_at_once_and_none_of_its_own_panels_shows_over_the_lobby()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        // Loading the main scene a second time within the same signed-in session stands for the
        // return from a battle.
        rig.Run.World.World.Scenes.LoadScene(Game.Startup.GameScenes.Main);
        Assert.True(rig.Run.RunUntil(() => rig.Lobby is { IsStarted: true }, 10));
        var title = rig.Run.World.World.Scenes.FindObjectOfType<Game.Startup.TitleScene>()!;

        Assert.True(title.bLobbyStarted);
        Assert.All(new[] { title.objLoginPlatformSelector, title.objPopServerSelect, title.obj_touch_the_screen }, o => Assert.False(o!.ActiveInHierarchy, o.Name));
    }

    [Fact]
    public void The_protocols_server_error_popup_is_the_lobbys_once_the_title_handed_over()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        // A newly made GameNetUi finds the popup without being handed the lobby, and it must be
        // the very same object, not merely one of the same type.
        Assert.Same(rig.Main.popReboot, new Game.Startup.GameNetUi().GetUIReboot());
    }

    /// <summary>
    /// The five pages run from 0 to 4 and wrap: back from 0 gives 4, sent as "5"; forward from 4
    /// gives 0, sent as "1"; forward from 2 gives 3, sent as "4".
    /// </summary>
    [Theory]
    [InlineData(0, false, 4, "5")]
    [InlineData(4, true, 0, "1")]
    [InlineData(2, true, 3, "4")]
    public void A_page_change_moves_the_page_at_once_and_sends_it_numbered_from_one(int page, bool next, int expected, string sent)
    {
        using var rig = new LobbyRig();
        rig.Settle();
        GX.pd.current_ui_slot_page_equip = page;
        int from = rig.Sent;
        if (next)
        {
            rig.Main.UIBtn_Interface!.OnClickEquipSetNext();
        }
        else
        {
            rig.Main.UIBtn_Interface!.OnClickEquipSetPrev();
        }

        // Checked before the clock is stepped, so the page and its dot must have moved without
        // waiting for the peer's answer.
        Assert.Equal(expected, GX.pd.current_ui_slot_page_equip);
        Assert.Equal(MainScene.PageDotOn, rig.Main.spr_circles[expected].SpriteName);
        var option = rig.Run.Transport.Requests.Skip(from).Single(r => r.Path == "BHUserOption/SetUserOption");
        Assert.Contains("\"option_value\":\"" + sent + "\"", option.Json, StringComparison.Ordinal);
        // Once the option's reply is in, the avatar pose request follows, and the reply must leave
        // the page where the click put it.
        rig.Run.Step(3);
        Assert.Contains("BHAccount/SetAvatarPose", rig.Paths(from));
        Assert.Equal(expected, GX.pd.current_ui_slot_page_equip);
    }

    /// <summary>
    /// The peer's command is replaced by one that throws a refusal. The page goes from 0 to 1 and
    /// is not rolled back, but the avatar pose request, which follows an accepted change, is never
    /// sent.
    /// </summary>
    [Fact]
    public void A_refused_page_change_keeps_the_new_page_in_the_account()
    {
        using var rig = new LobbyRig(before: r => r.Run.Peer.Commands.Set(new LocalServer.Hosting.ServerCommand("BHUserOption/SetUserOption", 1506, RequiresSession: true,
            _ => throw new LocalServer.Hosting.CommandError(LocalServer.Hosting.Refusals.LobbyWorld.UnknownOption, 0, "refused"))));
        rig.Settle();
        GX.pd.current_ui_slot_page_equip = 0;
        rig.Main.UIBtn_Interface!.OnClickEquipSetNext();
        rig.Run.RunFor(1);
        Assert.Equal(1, GX.pd.current_ui_slot_page_equip);
        Assert.DoesNotContain("BHAccount/SetAvatarPose", rig.Paths());
    }

    [Fact]
    public void The_fall_ends_once_and_opens_the_frame_and_the_buttons_wait_until_then()
    {
        // Settle is left out on purpose: it would run past the camera's fall, and the locked state
        // checked next would be gone.
        using var rig = new LobbyRig();
        var lobby = rig.Main;
        Assert.True(BackgroundManager.isCamLock);
        Assert.False(lobby.interfaceAnim!.bAllOpened);
        int from = rig.Sent;
        lobby.UIBtn_Interface!.OnClickMonth();
        // A click that is let through records its request at once, as the last check shows without
        // a step in between, so its absence here means the click was ignored.
        Assert.DoesNotContain("BHShop/GetMonthlyProductList", rig.Paths(from));
        rig.Run.RunFor(BackgroundManager.FallSeconds + 0.1);
        Assert.False(BackgroundManager.isCamLock);
        Assert.True(lobby.interfaceAnim.bAllOpened);
        Assert.True(PopAnimCtrl.isAnimLock); // the frame still slides in
        rig.Settle();
        lobby.UIBtn_Interface.OnClickMonth();
        Assert.Contains("BHShop/GetMonthlyProductList", rig.Paths(from));
    }

    /// <summary>
    /// The equipment dot answers to either of two causes, tried one at a time, and the box dot only
    /// to a held box; the first row checks that both stay dark without a cause.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void The_equipment_dot_shows_new_equipment_or_avatars_and_the_box_dot_a_box_held(bool equip, bool avatar, bool box)
    {
        using var rig = new LobbyRig();
        rig.Settle();
        if (equip)
        {
            GX.gd.SetNewEquip(new Game.Account.EquipData());
        }

        if (avatar)
        {
            GX.gd.SetNewAvatar(new Game.Account.AvatarData());
        }

        GX.pd.dicServerBoxList.Clear(); // a new hero holds a few boxes
        if (box)
        {
            GX.pd.dicServerBoxList[1] = new Game.Shop.BoxData();
        }

        // The data was changed directly, so the dots are brought up to date by this call before
        // they are read.
        NoticeManager.Instance.RefreshNoti();

        Assert.Equal(equip || avatar, rig.Main.noti_equip!.ActiveSelf);
        Assert.Equal(box, rig.Main.noti_box!.ActiveSelf);
    }
}
