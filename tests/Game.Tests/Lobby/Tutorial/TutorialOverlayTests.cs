/*
 * Runs the overlay on its own, without the manager, and checks what it shows and when. The
 * constructor makes the overlay from its template and gives it two callbacks that count touches. A
 * step goes in through Show, waits in a delay queue and then opens the dim, the message box and
 * the spotlight, with the spotlight held back until the dim has faded in. The tests move time with
 * Run and read positions, alphas and screen rectangles. Other tests call the spotlight, closing
 * and preview methods directly.
 */
using System.Numerics;
using Engine.Resources;
using Game.Lobby.Tutorial;
using Game.UI;
using static Game.Lobby.Tutorial.TutorialUIController;
using static Game.Tests.Lobby.Tutorial.TutorialRig;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>The overlay's steps: the dim and the spotlight after it, the next button, the message box's first slide and the arrow's turn.</summary>
public sealed class TutorialOverlayTests : IDisposable
{
    /// <summary>
    /// The sample tables are needed because names, messages and arrow texts are given as keys and
    /// looked up.
    /// </summary>
    private readonly UIBed _bed = new(sampleTables: true);
    private readonly TutorialUIController _ui;
    /// <summary>
    /// Count the touches that reach the overlay's two callbacks, so a test can tell which way a
    /// click went.
    /// </summary>
    private int _anyWhere, _next;

    public TutorialOverlayTests()
    {
        // The templates must be registered before the overlay can be made from its path below.
        UITemplates.Register(_bed.Host.World);
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.ENG;
        var made = ResourceStore.Of(_bed.Host.World).Instantiate(TutorialManager.DIR_TUTORIAL_OBJECT, _bed.Root.Transform)!;
        made.SetActive(true);
        _ui = made.GetComponent<TutorialUIController>()!;
        // 40 is the order the overlay builds on. Its panels come to lie at 41, 42 and 43.
        _ui.Init(() => _anyWhere++, () => _next++, 40);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A delay of 0 still passes through the queue, so one step of the bed is needed before the
    /// overlay shows anything.
    /// </summary>
    private void Show(TutorialData step)
    {
        _ui.Show(step, 0f);
        _bed.Step();
    }

    // The game's own sequence, as its file holds it.
    private static TutorialData[] Sequence(string id) =>
        TutorialSequenceFile.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", TutorialManager.DIR_TUTORIAL_BUNDLES, id + ".json")), out _)!.seqs.data;

    /// <summary>
    /// Static, as xUnit needs for member data. It therefore reads the files itself and cannot use
    /// the overlay made in the constructor.
    /// </summary>
    public static TheoryData<string, int, bool> LitSteps()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (string id in new[] { "T_001_Adventure", "T_003_EnhanceEquip", "T_007_ClearAdventure" })
        {
            var steps = Sequence(id);
            for (int i = 0; i < steps.Length; i++)
            {
                // A step without a box or without a spotlight has nothing that could overlap. The
                // others are listed twice, once without and once with a popup around the target.
                if (steps[i].openSpotLight && steps[i].openMsgBox)
                {
                    data.Add(id, i, false);
                    data.Add(id, i, true);
                }
            }
        }

        return data;
    }

    /// <summary>
    /// Every lit step of the game's tutorials: the box, with the guide's portrait inside it, covers
    /// neither the hole, the arrow nor its text, nor the ticker where it rises; with a popup around
    /// the target (a frame of 420 about it) the box stands clear of that popup too.
    /// </summary>
    [Theory]
    [MemberData(nameof(LitSteps))]
    public void The_box_and_portrait_stand_clear_of_the_lit_target_its_popup_and_the_ticker(string id, int index, bool popup)
    {
        var step = Sequence(id)[index];
        Engine.UI.SpriteWidget? frame = null;
        if (popup)
        {
            var at = step.spotLightSetting.localPos;
            // The popup has to stand before the step is shown, since the box is placed with regard
            // to what surrounds the target.
            frame = Game.UI.UiKit.Sprite(_bed.Root.Transform, "Frame", "pop_frame", at.X, at.Y, 420f, 420f, 1);
        }

        var ticker = ResourceStore.Of(_bed.Host.World).Instantiate(LineMsg.TemplatePath, _bed.Root.Transform)!;
        ticker.SetActive(true);
        var lane = new List<Engine.Rendering.Rect>();
        // The ticker is measured at its resting height and 40 higher, so the box must keep clear
        // of both ends of its rise.
        foreach (float y in new[] { 0f, 40f })
        {
            ticker.Transform.LocalPosition = new Vector3(0f, y, 0f);
            lane.Add(ticker.Transform.Find("Bg")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.ScreenRect);
        }

        ticker.SetActive(false);
        Show(step);
        // Longer than the fade of the dim and the slide of the box, so the rectangles below are
        // the final ones.
        _bed.Run(1.2);
        var box = _ui.box_back!.ScreenRect;
        // Makes sure that the hole and the arrow are really open. Otherwise the checks below would
        // compare the box with a spotlight that is not on screen.
        Assert.True(_ui.obj_spotLight!.ActiveSelf);
        var lit = new[] { _ui.tex_spotLight!.ScreenRect, _ui.spr_arrow!.ScreenRect, _ui.lb_arrow!.ScreenRect };
        Assert.All(lit.Concat(lane), r => Assert.True(box.Intersect(r).IsEmpty, $"the box {box} covers {r}"));
        if (frame is not null)
        {
            Assert.True(box.Intersect(frame.ScreenRect).IsEmpty, $"the box {box} covers the popup {frame.ScreenRect}");
        }

        // A box at the top shows no portrait, so the portrait is tested only where it can be seen.
        if (_ui.spr_portrait!.SceneObject.ActiveInHierarchy)
        {
            Assert.True(box.Holds(_ui.spr_portrait.ScreenRect), $"the portrait {_ui.spr_portrait.ScreenRect} stands out of the box {box}");
        }

        Assert.True(box.Holds(_ui.lb_text!.ScreenRect), $"the text {_ui.lb_text.ScreenRect} runs out of the box {box}");
        Assert.True(_ui.lb_text.ScreenRect.Intersect(_ui.spr_portrait.ScreenRect).IsEmpty, "the text runs under the portrait");
    }

    [Fact]
    public void Init_closes_everything_with_the_dim_at_five_hundredths()
    {
        Assert.False(_ui.obj_messageBox!.ActiveSelf);
        // The box is parked at -700, below its places on the screen, and the first slide starts
        // from there.
        Assert.Equal(new Vector3(0f, -700f, 0f), _ui.obj_messageBox.Transform.LocalPosition);
        Assert.False(_ui.obj_spotLight!.ActiveSelf);
        Assert.Equal(0.05f, _ui.DimAlpha, 4);
        Assert.Equal((0f, 0f), (_ui.panel!.Alpha, _ui.spr_portrait!.Color.A));
        // With the order 40 the back lies at 41, the box's panel at 42 and the portrait at 43, in
        // front of both.
        Assert.Equal((41, 43, 42), (_ui.panel_back!.Depth, _ui.spr_portrait.SceneObject.GetComponent<Engine.UI.Panel>()!.Depth, _ui.panel.Depth));
    }

    [Fact]
    public void With_the_dim_the_spotlight_shows_only_when_the_dim_has_faded_in()
    {
        Show(Step(anyWhere: false, spot: true));
        // The fade ends between 0.25 s and 0.35 s, so the first look still finds the spotlight
        // closed.
        _bed.Run(0.25);
        Assert.False(_ui.obj_spotLight!.ActiveSelf);
        _bed.Run(0.1);
        Assert.True(_ui.obj_spotLight.ActiveSelf);
        Assert.Equal(0.65f, _ui.DimAlpha, 3);
        Assert.Equal(new Vector3(100f, -50f, 0f), _ui.obj_spotLight.Transform.LocalPosition);
        Assert.Equal((160f, 80f), (_ui.tex_spotLight!.Width, _ui.tex_spotLight.Height));
        // The touch area has the size of the lit hole, so a player can touch whatever part of the
        // target is lit.
        Assert.Equal((160f, 80f), (_ui.coll2d_nextBtn!.Width, _ui.coll2d_nextBtn.Height));
        Assert.Equal(90f, _ui.spr_arrow!.Width);

        _ui.CloseDim();
        _ui.CloseSpotLight();
        _bed.Run(0.35);
        Assert.Equal(0.05f, _ui.DimAlpha, 3);
        Assert.False(_ui.obj_spotLight.ActiveSelf);
    }

    [Fact]
    public void Without_the_dim_no_spotlight_shows_and_a_step_left_early_never_opens_its_spotlight()
    {
        // The spotlight waits for the end of the dim's fade. A step without the dim has no such
        // end, so its spotlight stays closed even after a second.
        Show(Step(spot: true, dim: false));
        _bed.Run(1);
        Assert.False(_ui.obj_spotLight!.ActiveSelf);
        Assert.Equal(0.05f, _ui.DimAlpha, 3);

        Show(Step(spot: true));
        _bed.Run(0.1);
        // Closes the dim at 0.1 s, while it is still fading in. The waiting spotlight has to be
        // dropped with it, or it would open over a step already left.
        _ui.CloseDim();
        _bed.Run(1);
        Assert.False(_ui.obj_spotLight.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_next_button_takes_touches_only_on_a_step_that_does_not_take_them_anywhere(bool anyWhere, bool enabled)
    {
        Show(Step(anyWhere: anyWhere, spot: true));
        _bed.Run(0.4);

        Assert.Equal(enabled, _ui.IsNextButtonEnabled);
        _bed.Click(_ui.coll2d_nextBtn!);
        // The pair holds touches anywhere first and button touches second. With the button
        // disabled the click falls through to the area behind it, which gives (1, 0).
        Assert.Equal(enabled ? (0, 1) : (1, 0), (_anyWhere, _next));
    }

    /// <summary>
    /// The rows hold the resting height for each place and whether the portrait shows, which it
    /// does not at the top.
    /// </summary>
    [Theory]
    [InlineData(MsgBoxPos.BOTTOM, -255f, true)]
    [InlineData(MsgBoxPos.TOP, 160f, false)]
    [InlineData(MsgBoxPos.MIDDLE, -45f, true)]
    public void The_first_box_of_a_run_slides_in_from_the_bottom_and_later_ones_stand_in_place(MsgBoxPos pos, float y, bool portrait)
    {
        var step = Step();
        step.msgBoxSetting.pos = pos;
        var box = _ui.obj_messageBox!.Transform;

        Show(step);
        // Show has already run one step, so the box may have left -700 and a range is checked. For
        // BOTTOM that is from -700 up to just under -355.
        Assert.True(box.LocalPosition.Y < y - 100f, $"starts below, at {box.LocalPosition.Y}");
        Assert.True(box.LocalPosition.Y >= -700f);
        _bed.Run(0.35);
        Assert.Equal(y, box.LocalPosition.Y, 2);
        Assert.Equal(portrait, _ui.spr_portrait!.SceneObject.ActiveSelf);
        Assert.Equal(1f, _ui.panel!.Alpha, 3);
        Assert.Equal("Guide", _ui.lb_name!.Text);

        _ui.CloseMessageBox(false);
        _bed.Run(0.35);
        Assert.True(_ui.obj_messageBox.ActiveSelf); // closed without moving: only faded
        Assert.Equal(0f, _ui.panel.Alpha, 3);
        var later = Step();
        later.msgBoxSetting.pos = MsgBoxPos.BOTTOM;
        Show(later);
        // After one step the box is already at its place. A slide would still be under way, so
        // this shows that later boxes do not slide.
        Assert.Equal(-255f, box.LocalPosition.Y, 2);
    }

    [Fact]
    public void Closing_the_box_with_a_move_slides_it_out_and_hides_it()
    {
        var step = Step();
        step.msgBoxSetting.pos = MsgBoxPos.TOP;
        Show(step);
        _bed.Run(0.35);

        _ui.Hide(true);
        _bed.Run(0.35);

        // A box at the top leaves upwards, from 160 to 500, and is switched off at the end, unlike
        // the fade without a move.
        Assert.Equal(500f, _ui.obj_messageBox!.Transform.LocalPosition.Y, 2);
        Assert.False(_ui.obj_messageBox.ActiveSelf);
    }

    /// <summary>
    /// The group turns so that the arrow comes from the named side, and the label turns back by the
    /// same angle. For LEFT that is 90 and -90, which add up to upright text.
    /// </summary>
    [Theory]
    [InlineData(SpotLightArrowPos.TOP, 0f)]
    [InlineData(SpotLightArrowPos.LEFT, 90f)]
    [InlineData(SpotLightArrowPos.RIGHT, -90f)]
    [InlineData(SpotLightArrowPos.BOTTOM, 180f)]
    public void The_arrow_side_turns_the_group_and_keeps_its_text_upright_and_an_unknown_side_keeps_the_last_turn(SpotLightArrowPos side, float turn)
    {
        var setting = new TutorialSpotLightSetting { arrowPos = side, arrowLength = 120, arrowText = "#tutorial_arrow_001" };
        _ui.OpenSpotLight(setting);
        var group = _ui.obj_spotLight!.Transform;
        Assert.Equal(Angle(turn), Angle(group.LocalEulerAngles.Z), 2);
        Assert.Equal(Angle(-turn), Angle(_ui.lb_arrow!.Transform.LocalEulerAngles.Z), 2);
        Assert.Equal(120f, _ui.spr_arrow!.Width);
        Assert.Equal("Tap here", _ui.lb_arrow.Text);

        // No case fits the value 7, so the turn set by the call above stays, both on the group and
        // on the label.
        _ui.OpenSpotLight(new TutorialSpotLightSetting { arrowPos = (SpotLightArrowPos)7 });
        Assert.Equal(Angle(turn), Angle(group.LocalEulerAngles.Z), 2);
        Assert.Equal(Angle(-turn), Angle(_ui.lb_arrow.Transform.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void Queued_steps_show_one_each_in_their_order()
    {
        var first = Step(dim: false);
        first.msgBoxSetting.text = "#tutorial_001_02";
        var second = Step(dim: false);
        second.msgBoxSetting.text = "#tutorial_001_03";
        _ui.Show(first, 0.5f);
        // Both delays count from their own Show call. At 0.6 s the first text stands, and at 1.1 s
        // the second; counted from the first one's showing, it would come at 1.5 s.
        _ui.Show(second, 1f);

        _bed.Run(0.6);
        Assert.Equal("Open the adventure map here.", _ui.lb_text!.Text);
        _bed.Run(0.5);
        Assert.Equal("Choose the first zone and join the fight.", _ui.lb_text.Text);
        Assert.Empty(_ui.showDelayQueue);
    }

    [Fact]
    public void The_authoring_previews_place_at_once_in_the_editing_language_and_leave_the_portrait()
    {
        // Switched on by hand because a box at the top hides the portrait in play, while the
        // preview must leave it as it is.
        _ui.spr_portrait!.SceneObject.SetActive(true);

        _ui.OpenMessageBox_EditMode("F_8_Goddess", "#tutorial_name_001", "#tutorial_001_02", MsgBoxPos.TOP);
        _ui.OpenSpotLight_EditMode(10f, 20f, 0f, 300, 120, SpotLightArrowPos.RIGHT, 60, "#tutorial_arrow_001");

        Assert.True(_ui.obj_messageBox!.ActiveSelf);
        // No time has run since the call, so the preview sets the place directly and does not
        // slide.
        Assert.Equal(160f, _ui.obj_messageBox.Transform.LocalPosition.Y);
        Assert.True(_ui.spr_portrait.SceneObject.ActiveSelf);
        // The texts are Korean although the constructor chose English: the previews use the
        // editing language and not the player's.
        Assert.Equal(("안내자", "여기서 모험 지도를 여세요."), (_ui.lb_name!.Text, _ui.lb_text!.Text));
        Assert.True(_ui.obj_spotLight!.ActiveSelf);
        Assert.Equal((300f, 120f, 60f), (_ui.tex_spotLight!.Width, _ui.tex_spotLight.Height, _ui.spr_arrow!.Width));
        Assert.Equal("여기를 누르세요", _ui.lb_arrow!.Text);

        _ui.CloseMessageBox_EditMode();
        _ui.CloseSpotLight_EditMode();
        Assert.False(_ui.obj_messageBox.ActiveSelf);
        Assert.False(_ui.obj_spotLight.ActiveSelf);
    }

    // Degrees in [0, 360), so -90 and 270 compare equal.
    private static float Angle(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
