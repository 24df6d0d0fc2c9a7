/*
 * Exercises the guide popup, the intro film and the staff roll on a lobby bed by calling their
 * handlers or clicking their widgets, then running frames and reading the state they leave. xUnit
 * builds the class anew for each test, so page, film clock and scroll position start fresh. The
 * film and the roll both play through the lobby's one music source, and their tests follow which
 * clip it holds. Film tests start with Intro, which opens the film and runs one frame, and then
 * look at its pieces through Pieces.
 */
using Engine.Audio;
using Engine.Scene;
using Game.Data;
using Game.Startup;
using Game.UI;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Tests.Startup;

public sealed class GuideIntroStaffRollTests : IDisposable
{
    private readonly LobbyPopupBed _lobby = new();

    public void Dispose() => _lobby.Dispose();

    private PopGuide Guide => _lobby.Pop.cPopGuide!;

    [Fact]
    public void Guide_pages_wrap_both_ways_and_a_topic_chosen_again_starts_at_its_first_page()
    {
        Guide.OpenUI("skill", false); // three pages of nine captions
        Assert.True(Guide.SceneObject.ActiveSelf);
        // Left from page 1 of 3 wraps to 3, and right from 3 wraps back to 1. The label and the
        // visible page are compared together, so a label that moves without its page fails too.
        Guide.OnClickLeftBtn();
        Assert.Equal(("3/3", 3), (Guide.lb_Page!.Text, ShownPage()));
        Guide.OnClickRightBtn();
        Assert.Equal(("1/3", 1), (Guide.lb_Page.Text, ShownPage()));
        // Leaves the guide on page 2, so that choosing the topic again has a page to reset.
        Guide.OnClickRightBtn();

        Guide.OnClickBtnContents(Guide.tr_BtnContents!.Find("skill")!);
        Assert.Equal("1/3", Guide.lb_Page.Text);
        Assert.True(Guide.tr_BtnContents.Find("skill/spr_active")!.SceneObject.ActiveSelf);
        Assert.False(Guide.tr_BtnContents.Find("equip/spr_active")!.SceneObject.ActiveSelf);
        // Single throws when no content or more than one is active, so this also proves that the
        // other topics are hidden.
        Assert.Equal(Guide.tr_Contents!.Find("skill"), Guide.tr_Contents.Children.Single(t => t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_unknown_topic_changes_only_the_column_and_the_panel_and_a_topic_without_pages_shows_zero_of_zero()
    {
        Guide.OpenUI("skill", false);
        Guide.OnClickRightBtn();
        // No content is called "nothing", so the label must keep the 2/3 reached above, while the
        // column and the panel still follow the call.
        Guide.OpenUI("nothing", true);
        Assert.Equal("2/3", Guide.lb_Page!.Text);
        Assert.False(Guide.obj_Ieft_contents_Btn!.ActiveSelf);
        Assert.Equal(0f, Guide.obj_Infor!.Transform.LocalPosition.X);

        // A content object without children is a topic with zero pages. Paging either way must
        // then neither throw nor move the label off 0/0.
        var empty = new SceneObject("empty", Guide.tr_Contents);
        Guide.OpenUI("empty", false);
        Assert.Equal("0/0", Guide.lb_Page.Text);
        Guide.OnClickRightBtn();
        Guide.OnClickLeftBtn();
        Assert.Equal("0/0", Guide.lb_Page.Text);
        Assert.True(empty.ActiveSelf);
    }

    /// <summary>An icon alone on a wide dark button does not tell a newcomer which system a topic explains.</summary>
    [Fact]
    public void Every_topic_button_names_its_topic_beside_its_icon()
    {
        Guide.OptionOpenUI();
        _lobby.Bed.Run(1.0);
        // A button without a topic label yields a null text here instead of throwing, so the check
        // below can fail with that button's name.
        var names = Guide.tr_BtnContents!.Children.Select(b => (b.SceneObject.Name, b.Find("lb_topic")?.SceneObject.GetComponent<Engine.UI.Label>()?.Text)).ToList();
        // Compared first because the checks below would pass on an empty list.
        Assert.Equal(PopGuide.Topics.Count, names.Count);
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n.Text) || n.Text.StartsWith('#'), $"{n.Name}: \"{n.Text}\""));
        Assert.Equal(names.Count, names.Select(n => n.Text).Distinct().Count());
    }

    [Fact]
    public void The_topic_buttons_are_bound_once_and_keep_their_binding()
    {
        Guide.OptionOpenUI();
        var equip = Guide.tr_BtnContents!.Find("equip")!.SceneObject.GetComponent<Engine.UI.Button>()!;
        // One handler after the first opening. The same count is taken after the second, where
        // binding on every opening would give two.
        Assert.Single(equip.Clicked);
        PopStack.Close();
        _lobby.Bed.Run(1.0);
        Guide.OptionOpenUI();
        _lobby.Bed.Run(1.0); // clicks wait for the opening
        _lobby.Bed.Click(Guide.tr_BtnContents.Find("relic")!.SceneObject.GetComponent<Engine.UI.Widget>()!);
        Assert.Equal(("relic", "1/1"), (Guide.tr_maincontents!.SceneObject.Name, Guide.lb_Page!.Text));
        Assert.Single(equip.Clicked);
    }

    [Fact]
    public void The_intro_steps_every_nine_point_nine_seconds_closing_then_moving_on_three_seconds_later()
    {
        var film = Intro(out _);
        Assert.Equal(0, film.CineIndex);
        // Stops just short of the 9.9 s mark, when the pieces have finished opening and none has
        // begun to close.
        _lobby.Bed.Run(9.8);
        Assert.All(Pieces(film, 0), p => Assert.Equal(CineTween.CineTweenState.OPENED, p.state));
        _lobby.Bed.Run(0.2); // past 9.9 s: the close starts and the clock jumps to 6.9 s
        Assert.All(Pieces(film, 0), p => Assert.Equal(CineTween.CineTweenState.CLOSING, p.state));
        Assert.InRange(film.currTime, IntroCinema.CloseStartTime, IntroCinema.CloseStartTime + 0.2f);
        // The change is due 3 s after the close began, at about 12.9 s. This run ends near 12.8 s,
        // still on scene 0, and the next 0.3 s carries it past the mark to scene 1.
        _lobby.Bed.Run(2.8);
        Assert.Equal(0, film.CineIndex);
        _lobby.Bed.Run(0.3);
        Assert.Equal(1, film.CineIndex);
        Assert.True(film.tr_Root!.GetChild(1).SceneObject.ActiveSelf);
        Assert.False(film.tr_Root.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Taps_speed_the_opening_start_the_close_speed_the_close_and_move_on_once_closed()
    {
        var film = Intro(out _);
        // Short enough to leave the pieces in mid-opening, the state in which a tap speeds them
        // up.
        _lobby.Bed.Run(0.2);
        film.OnClickNextScene(); // opening: finish fast
        Assert.All(Pieces(film, 0), p => Assert.Equal(CineTween.CineTweenState.OPENINGFAST, p.state));
        _lobby.Bed.Run(0.8);
        Assert.All(Pieces(film, 0), p => Assert.Equal(CineTween.CineTweenState.OPENED, p.state));

        film.OnClickNextScene(); // fully open: the close starts, the automatic step 3 s away
        Assert.Equal(IntroCinema.CloseStartTime, film.currTime);
        Assert.All(Pieces(film, 0), p => Assert.Equal(CineTween.CineTweenState.CLOSING, p.state));

        film.OnClickNextScene(); // closing: finish fast, the automatic step 9.9 s away
        Assert.Equal(0f, film.currTime);
        // Half a second lets the fast close finish but is far from the 9.9 s the clock now needs,
        // so the scene change below can only come from the tap.
        _lobby.Bed.Run(0.5);
        Assert.Equal(0, film.CineIndex);
        film.OnClickNextScene(); // closed: on at once
        Assert.Equal(1, film.CineIndex);
    }

    [Fact]
    public void A_scene_without_pieces_moves_on_at_the_next_tap_and_after_the_last_scene_a_tap_ends_the_film()
    {
        var film = Intro(out _);
        foreach (var scene in film.tr_Root!.Children)
        {
            foreach (var piece in scene.Children.ToList())
            {
                // Only the tween component goes and its object stays, which leaves each scene with
                // no piece whose opening or closing a tap would have to deal with.
                SceneObject.Destroy(piece.SceneObject.GetComponent<CineTween>());
            }
        }

        _lobby.Bed.Step();
        // One tap per scene takes the index from 0 to 3, the last scene. The fourth tap has no
        // scene to go to and ends the film.
        for (int i = 0; i < 3; i++)
        {
            film.OnClickNextScene();
        }

        Assert.Equal(3, film.CineIndex);
        film.OnClickNextScene();
        Assert.Equal(1, film.EndCount);
    }

    [Fact]
    public void Skipping_runs_the_completion_once_gives_the_music_back_writes_the_flag_and_removes_the_film()
    {
        int completed = 0;
        var film = Intro(out _, () => completed++);
        var music = _lobby.Lobby.music!;
        Assert.NotNull(film.snd_bgm);
        Assert.Same(film.snd_bgm, music.Clip);
        Assert.True(music.IsPlaying);

        _lobby.Bed.Run(3.0);
        film.OnClickSkip();
        // The second skip comes before any frame has run, so a count of one shows that the film
        // itself ignores the repeat.
        film.OnClickSkip();
        _lobby.Bed.Step();
        Assert.Equal(1, completed);
        Assert.Same(_lobby.LobbyMusic, music.Clip);
        Assert.Equal(1, _lobby.Settings.GetInt(GameData.IntroCheckKey));
        Assert.Null(_lobby.Bed.Host.World.Scenes.FindObjectOfType<IntroCinema>());
    }

    [Fact]
    public void Without_a_previous_clip_the_film_music_stays_after_the_end()
    {
        // Must be cleared before the film opens: with no earlier clip to put back, the source
        // keeps the film's own.
        _lobby.Lobby.music!.Clip = null;
        var film = Intro(out _);
        var own = film.snd_bgm;
        Assert.NotNull(own);
        film.OnClickSkip();
        _lobby.Bed.Step();
        Assert.Same(own, _lobby.Lobby.music.Clip);
    }

    [Fact]
    public void The_options_replay_the_intro_under_the_lobby_with_no_completion()
    {
        GX.gd.LocalLanguage = Game.Platform.DeviceLanguage.English; // captions follow the device language
        _lobby.OpenOptions().OnClickEtcPage();
        _lobby.Page<ViewEtc>().OnClickShowIntro();
        var film = _lobby.Bed.Host.World.Scenes.FindObjectOfType<IntroCinema>()!;
        Assert.Same(_lobby.Lobby.Transform, film.Transform.Parent);
        // Started from the options there is nothing to continue with afterwards, unlike a film
        // opened with a completion.
        Assert.Null(film.onCompleteCine);
        Assert.Equal("Long ago, the world lived in peace under one light.", film.tr_Root!.GetChild(0).Find("#intro_001")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void The_staff_roll_scrolls_faster_while_held_ends_once_past_its_end_and_gives_the_music_back()
    {
        var roll = _lobby.Pop.cStaffRoll!;
        var music = _lobby.Lobby.music!;
        roll.SceneObject.SetActive(true);
        _lobby.Bed.Step();
        Assert.Same(roll.audioClip, music.Clip);
        float y = roll.contents!.LocalPosition.Y;
        _lobby.Bed.Step();
        // One unheld frame moves the credits by 0.0005 times the interface scale, compared to
        // three decimals.
        Assert.Equal(0.0005f * StaffRoll.InterfaceScale, roll.contents.LocalPosition.Y - y, 3);

        roll.OnPressedFast();
        y = roll.contents.LocalPosition.Y;
        _lobby.Bed.Step();
        // Holding adds 0.01 to the 0.0005 of a plain frame, which makes the roll 21 times as fast.
        // It is not released below, so the run to the end stays fast.
        Assert.Equal(0.0105f * StaffRoll.InterfaceScale, roll.contents.LocalPosition.Y - y, 3);

        int frames = 0;
        // The frame limit keeps a roll that never ends from hanging the run; the check that it is
        // inactive then fails instead.
        while (roll.SceneObject.ActiveSelf && frames++ < 2000)
        {
            _lobby.Bed.Step();
        }

        Assert.True(roll.bLoad);
        Assert.False(roll.SceneObject.ActiveSelf);
        Assert.Same(_lobby.LobbyMusic, music.Clip);
        Assert.True(PopStack.IsEmpty());
    }

    [Fact]
    public void Left_alone_in_a_window_that_rests_the_intro_moves_on_in_real_time()
    {
        var host = _lobby.Bed.Host;
        host.World.Clock.FixedStep = Engine.Hosting.HeadlessHost.DefaultFrameSeconds; // as the program's window steps
        var film = Intro(out _);
        host.RunIdle(30.0);
        // Without a rest the run would not have tested the idle window at all, and the scene count
        // below would prove little.
        Assert.True(host.RestsTaken > 0, "the film's window never rested");
        // In 30 s the changes fall at about 12.9 s and 25.8 s, and the third would come at 38.7 s,
        // hence index 2.
        Assert.Equal(2, film.CineIndex); // a scene every 12.9 s: 9.9 s shown, then 3 s for its close
    }

    [Fact]
    public void Left_alone_the_staff_roll_scrolls_every_frame_of_real_time()
    {
        var host = _lobby.Bed.Host;
        host.World.Clock.FixedStep = Engine.Hosting.HeadlessHost.DefaultFrameSeconds;
        var roll = _lobby.Pop.cStaffRoll!;
        roll.SceneObject.SetActive(true);
        _lobby.Bed.Step();
        float y = roll.contents!.LocalPosition.Y;
        host.RunIdle(3.0);
        // 180 is 3 s at 60 frames a second. A frame skipped while the window rests would leave the
        // roll short of this distance; the comparison rounds to whole units.
        Assert.Equal(180 * roll.speed * StaffRoll.InterfaceScale, roll.contents.LocalPosition.Y - y, 0);
    }

    [Fact]
    public void The_credits_entry_of_the_options_opens_the_staff_roll_over_them_and_its_close_comes_back_to_them()
    {
        var options = _lobby.OpenOptions();
        options.OnClickEtcPage();
        _lobby.Bed.Step();
        var entry = options.tr_Page!.Find("ViewEtc/tr_grid/btn_staff")!;
        Assert.True(entry.SceneObject.ActiveInHierarchy);
        Assert.Equal(UIText.Get("TXT_STAFF_ROLL"), entry.Find("Label")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
        _lobby.Bed.Click(entry.SceneObject.GetComponent<Engine.UI.Widget>()!);
        _lobby.Bed.Step();
        var roll = _lobby.Pop.cStaffRoll!;
        Assert.True(roll.SceneObject.ActiveSelf);
        // The end of the list is the top of the popup stack. The options stay beneath the roll and
        // must be on top again once it closes.
        Assert.Same(roll, PopStack.popList[^1]);

        roll.OnClickClose();
        _lobby.Bed.Step();
        Assert.False(roll.SceneObject.ActiveSelf);
        Assert.Same(options, PopStack.popList[^1]);
    }

    [Fact]
    public void Every_second_of_the_staff_roll_shows_a_line_of_the_credits()
    {
        var roll = _lobby.Pop.cStaffRoll!;
        var heights = roll.contents!.Children.Select(static c => c.LocalPosition.Y).ToList();
        float perSecond = 60 * roll.speed * StaffRoll.InterfaceScale;
        // Walks the scroll position in steps of one second at the unheld speed, from the start to
        // one second before the end.
        for (float y = StaffRoll.StartY; y <= StaffRoll.EndY - perSecond; y += perSecond)
        {
            // A line at height h stands at h + y once the contents have scrolled to y, so a line
            // at -500 is centred when y is 500. It counts as shown only when it is at least 30
            // units inside the view's edge.
            Assert.Contains(heights, h => Math.Abs(h + y) < (StaffRoll.ViewHeight / 2) - 30);
        }
    }

    /// <summary>
    /// Opens the film under the lobby with the given completion, or none, and runs one frame before
    /// handing it over, so times in the tests count from after that frame.
    /// </summary>
    private IntroCinema Intro(out SceneObject obj, Action? done = null)
    {
        obj = GX.gd.ShowIntro(_lobby.Lobby.Transform, done)!;
        _lobby.Bed.Step();
        return obj.GetComponent<IntroCinema>()!;
    }

    /// <summary>
    /// Inactive objects are included, so the pieces can be read whether or not their scene is
    /// showing.
    /// </summary>
    private static IEnumerable<CineTween> Pieces(IntroCinema film, int scene) =>
        film.tr_Root!.GetChild(scene).SceneObject.GetComponentsInChildren<CineTween>(includeInactive: true);

    /// <summary>
    /// Gives the one-based place of the first active page, so an active third child gives 3. With
    /// none active FindIndex returns -1 and the result is 0, which matches no page.
    /// </summary>
    private int ShownPage()
    {
        var topic = Guide.tr_maincontents!;
        return topic.Children.ToList().FindIndex(p => p.SceneObject.ActiveSelf) + 1;
    }
}
