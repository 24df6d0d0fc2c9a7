/*
 * Checks how HandlingError turns a server error into something the player sees. The error number
 * is looked at first: some numbers go to a callback, some to a ticker on the title or lobby
 * screen, and the rest to the reboot popup, whose kind comes from the error level. The popup is
 * also the fallback when the callback or ticker is not there. The rig's UI records tickers, popups
 * and battle pauses, and the constructor's callbacks note their calls in one list.
 */
using Game.Startup;
using Game.Net;

namespace Game.Tests.Net;

public sealed class ServerErrorTests : IDisposable
{
    private readonly NetRig _rig = new(new RecordingTransport());
    private readonly List<string> _callbacks = new();

    public ServerErrorTests()
    {
        _rig.Recv.callback_error_duplicated_open_box = e => _callbacks.Add("box " + e.error_index);
        _rig.Recv.callback_error_swap_facebook = e => _callbacks.Add("swap " + e.error_index);
        _rig.Recv.callback_error_there_is_no_user = e => _callbacks.Add("no user " + e.error_index);
        // GX.gd is shared static state, so this entry outlives the test unless Dispose removes it.
        GX.gd.dicServerError[-555] = "TXT_SERVER_ERROR_555";
    }

    public void Dispose()
    {
        GX.gd.dicServerError.Remove(-555);
        _rig.Dispose();
    }

    /// <summary>
    /// Each row fills exactly one of the last three columns, and the others must stay empty. The
    /// numbers decide the route: -10260210 still goes to the swap callback, while its neighbour
    /// -10260211 opens the general popup. For dedicated numbers the level plays no part, as
    /// -19020201 at level 0 shows.
    /// </summary>
    public static TheoryData<int, int, string?, string?, string?> Routes => new()
    {
        // index, level, callback, "ticker: text", popup content
        { -19030201, 2, "box -19030201", null, null },
        { -19020201, 0, "box -19020201", null, null },
        { -10260210, 2, "swap -10260210", null, null },
        { -10260201, 2, "swap -10260201", null, null },
        { -10200253, 2, null, "title: text:TXT_HERO_NAME_SAME_ERROR", null },
        { -10200252, 2, null, "title: text:TXT_HERO_NAME_OVER_ERROR", null },
        { -10050201, 2, "no user -10050201", null, null },
        { -80000, 2, null, "lobby: text:TXT_CAN_NOT_OPEN_BOX", null },
        { -80001, 2, null, "lobby: text:TXT_CAN_NOT_OPEN_BOX", null },
        { -10260211, 1, null, null, "text:TXT_ERROR_MSG (-10260211)" },
        { -12345, 0, null, null, "text:TXT_ERROR_MSG (-12345)" },
        { -555, 3, null, null, "text:TXT_SERVER_ERROR_555 (-555)" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Errors_go_by_number_to_their_handler_or_to_the_popup_at_their_level(int index, int level, string? callback, string? ticker, string? popup)
    {
        _rig.Recv.HandlingError(new BHProtocolError { error_index = index, error_level = level });

        Assert.Equal(callback is null ? [] : [callback], _callbacks);
        // Splits "lobby: text:TXT_CAN_NOT_OPEN_BOX" at the first colon and space into target
        // "lobby" and the text. A null ticker does not match the pattern, so the expected list is
        // empty.
        Assert.Equal(ticker?.Split(": ", 2) is [var target, var text] ? [(target, text, 1.0f, 0.0f)] : [], _rig.Ui.Tickers);
        Assert.Equal(popup is null ? [] : [("text:#convert_name_160", popup, (BHDEFINE.EWebErrorLevel)level)], _rig.Ui.Popups);
    }

    [Fact]
    public void Dedicated_errors_without_their_callback_or_ticker_open_the_popup_of_their_level()
    {
        _rig.Recv.callback_error_swap_facebook = null;
        _rig.Recv.callback_error_there_is_no_user = null;
        _rig.Recv.callback_error_duplicated_open_box = null;
        // With no lobby there is nowhere to show the box ticker, so -80000 must fall back to the
        // popup.
        _rig.Ui.HasLobby = false;
        _rig.Ui.HasBattle = true;

        _rig.Recv.HandlingError(new BHProtocolError { error_index = -10260205, error_level = 2 });
        _rig.Recv.HandlingError(new BHProtocolError { error_index = -80000, error_level = 0 });
        _rig.Recv.HandlingError(new BHProtocolError { error_index = -10050201, error_level = 6 });
        _rig.Recv.HandlingError(new BHProtocolError { error_index = -19030201, error_level = 7 });
        _rig.Recv.HandlingError(new BHProtocolError { error_index = -10200253, error_level = 0 });

        Assert.Empty(_callbacks);
        Assert.Empty(_rig.Ui.Tickers);
        // The levels sent were 2, 0, 6, 7 and 0, and the popups must keep both those levels and
        // that order.
        Assert.Equal(
            [BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, BHDEFINE.EWebErrorLevel.MESSAGE, BHDEFINE.EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET, BHDEFINE.EWebErrorLevel.PATCH, BHDEFINE.EWebErrorLevel.MESSAGE],
            _rig.Ui.Popups.Select(p => p.Level));
        // A battle is running, so each of the five errors pauses it once.
        Assert.Equal(5, _rig.Ui.ServerErrorPauses);
    }

    [Theory]
    // number, the command it answers, whether the popup opens beside the ticker
    [InlineData(-10200253, "BHAccount/CreateAccount", false)]
    [InlineData(-10200253, "BHAccount/CreateHeroName", false)]
    [InlineData(-10200253, "BHAccount/Login", true)]
    [InlineData(-10200252, "BHZone/ClearZone", true)]
    [InlineData(-80000, "BHBox/BoxReward", false)]
    [InlineData(-80001, "BHBox/GetUserBoxList", true)]
    public void A_ticker_answers_an_error_alone_only_for_its_own_screens_command(int index, string path, bool popup)
    {
        // The path names the command that got the error. The ticker shows either way, but it
        // replaces the popup only when that command belongs to the ticker's own screen. For
        // example, -10200253 after Login shows both, since a player there may not be looking at
        // the naming screen.
        _rig.Recv.HandlingError(new BHProtocolError { error_index = index, error_level = 0 }, path);

        Assert.Single(_rig.Ui.Tickers);
        Assert.Equal(popup ? 1 : 0, _rig.Ui.Popups.Count);
    }

    /// <summary>
    /// Levels 0 to 7 are used as they are. Anything else, including -1, 8 and the int limits,
    /// becomes GOTO_TITLE_SCENE, so a level the client does not know still gives a popup that leads
    /// somewhere.
    /// </summary>
    [Theory]
    [InlineData(6, BHDEFINE.EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET)]
    [InlineData(7, BHDEFINE.EWebErrorLevel.PATCH)]
    [InlineData(-1, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE)]
    [InlineData(8, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE)]
    [InlineData(9, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE)]
    [InlineData(int.MinValue, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE)]
    [InlineData(int.MaxValue, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE)]
    [InlineData(0, BHDEFINE.EWebErrorLevel.MESSAGE)]
    [InlineData(2, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE)]
    [InlineData(5, BHDEFINE.EWebErrorLevel.CLIENT_EXIT_AND_OPEN_HOME_PAGE)]
    public void Levels_0_to_7_open_the_popup_at_their_level_levels_outside_the_table_at_the_restart_level_and_a_battle_pauses_either_way(int level, BHDEFINE.EWebErrorLevel? shown)
    {
        _rig.Ui.HasBattle = true;

        _rig.Recv.HandlingError(new BHProtocolError { error_index = -31, error_level = level });

        Assert.Equal(shown is { } l ? [("text:#convert_name_160", "text:TXT_ERROR_MSG (-31)", l)] : [], _rig.Ui.Popups);
        // The battle pauses once for each error, whatever its level.
        Assert.Equal(1, _rig.Ui.ServerErrorPauses);
    }

    /// <summary>The error's text where the language table has it, with the number beside it; without one the general words take its place, never the number alone.</summary>
    [Theory]
    [InlineData(-556, "TXT_KNOWN_556", "The box is already open. (-556)")]
    [InlineData(-557, "TXT_NOT_IN_THE_TABLE", "Something went wrong. Please try again. (-557)")]
    [InlineData(-558, null, "Something went wrong. Please try again. (-558)")]
    public void The_popup_shows_the_errors_text_with_its_number_beside_it(int index, string? key, string content)
    {
        // A null key leaves the number without an entry in the error table, which is a different
        // case from an entry whose text is missing.
        if (key is not null)
        {
            GX.gd.dicServerError[index] = key;
        }

        // An unknown key comes back unchanged, and that is how a missing text is recognised. For
        // -557 the key TXT_NOT_IN_THE_TABLE returns as itself, so the general words are shown with
        // (-557) after them.
        NetServices.GetLanguage = static key => key switch
        {
            "TXT_KNOWN_556" => "The box is already open.",
            BHRecvManager.UnknownErrorKey => "Something went wrong. Please try again.",
            _ => key,
        };
        _rig.Recv.HandlingError(new BHProtocolError { error_index = index, error_level = 0 });

        Assert.Equal(content, Assert.Single(_rig.Ui.Popups).Content);
        GX.gd.dicServerError.Remove(index);
    }

    [Fact]
    public void Without_a_popup_in_the_scene_a_server_error_shows_nothing()
    {
        // The scene has no popup object to open, and the error must then pass without an
        // exception.
        _rig.Ui.HasRebootPopup = false;

        _rig.Recv.HandlingError(new BHProtocolError { error_index = -31, error_level = 0 });

        Assert.Empty(_rig.Ui.Popups);
    }
}
