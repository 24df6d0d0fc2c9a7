/*
 * Checks the reboot popup in two places. In the title scene it is opened with SetAndOpenPopUp at
 * different error levels, to see which labels show and, after OnClickClose and one host step,
 * whether the game quits, opens a page or changes scene. In the lobby it is opened over the
 * options popup, and the UI root is used directly: hit tests and pointer events prove that the
 * popup takes the touches, and one recorded frame proves that it is drawn later.
 */
using Game.Startup;
using Game.Net;
using Game.UI;
using static Game.Net.BHDEFINE;

namespace Game.Tests.Startup;

public sealed class PopRebootTests
{
    /// <summary>
    /// After the sub-title key, the columns say whether opening clears bnextScene, how often the
    /// game quits, whether the community page opens and whether the logo scene follows. The last
    /// row casts a bare 9 and expects the same outcome as GOTO_TITLE_SCENE.
    /// </summary>
    [Theory]
    [InlineData(EWebErrorLevel.MESSAGE, "#convert_name_160", false, 0, false, false)]
    [InlineData(EWebErrorLevel.MESSAGE_AND_OPEN_HOMEPAGE, "#convert_name_160", false, 0, true, false)]
    [InlineData(EWebErrorLevel.GOTO_TITLE_SCENE, "#ui_reboot_001", true, 0, false, true)]
    [InlineData(EWebErrorLevel.OPEN_HOME_AND_GOTO_TITLE_SCENE, "#ui_reboot_001", true, 0, true, true)]
    [InlineData(EWebErrorLevel.CLIENT_EXIT, "#ui_exit_001", false, 1, false, false)]
    [InlineData(EWebErrorLevel.CLIENT_EXIT_AND_OPEN_HOME_PAGE, "#ui_exit_001", false, 1, true, false)]
    [InlineData(EWebErrorLevel.PATCH, "#convert_name_160", true, 1, false, false)]
    [InlineData((EWebErrorLevel)9, "#ui_reboot_001", true, 0, false, true)]
    public void EachLevelClosesAsItSays(EWebErrorLevel level, string subTitle, bool clearsNextScene, int quits, bool opensCommunity, bool restarts)
    {
        using var rig = new TitleRig(s => s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey));
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        var popup = rig.Title.popReboot!;
        // Set beforehand so that clearing it can be seen. It is read before the close button is
        // used, so opening the popup is what clears it.
        BHRecvManager.Instance.bnextScene = true;
        popup.SetAndOpenPopUp("t", "c", level);
        Assert.Equal(UIText.Get(subTitle), popup.o_labelSubTitle!.Text);
        Assert.Equal(!clearsNextScene, BHRecvManager.Instance.bnextScene);

        // Time is stopped first, because closing must set the scale back to 1 at every level, also
        // where the scene stays.
        rig.Host.World.Clock.TimeScale = 0f;
        popup.OnClickClose();
        rig.Host.Step();
        Assert.Equal(quits, rig.Quits);
        Assert.Equal(opensCommunity ? [rig.Peer.BaseAddress + "community"] : [], rig.Urls.Opened);
        // The title itself runs in the scene named Main, so that name means no restart took place.
        Assert.Equal(restarts ? GameScenes.Logo : GameScenes.Main, rig.Host.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, rig.Host.World.Clock.TimeScale);
    }

    /// <summary>One heading over the text; the sub-title stands by the button, and only where it says what the button does.</summary>
    [Theory]
    [InlineData(EWebErrorLevel.MESSAGE, false)]
    [InlineData(EWebErrorLevel.PATCH, false)]
    [InlineData(EWebErrorLevel.GOTO_TITLE_SCENE, true)]
    [InlineData(EWebErrorLevel.CLIENT_EXIT, true)]
    public void The_popup_shows_one_heading_and_a_sub_title_only_where_it_tells_what_the_button_does(EWebErrorLevel level, bool subTitle)
    {
        using var rig = new TitleRig(s => s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey));
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        var popup = rig.Title.popReboot!;
        string title = UIText.Get(Game.Net.ZIRizoVozoror.PopupTitleKey);
        popup.SetAndOpenPopUp(title, "The box is already open. (-19020201)", level);
        rig.Host.Step();

        float content = popup.o_labelContent!.Transform.LocalPosition.Y;
        // A larger Y stands higher. Hidden and empty labels are left out, so the result is just
        // the headings a player sees above the text.
        var above = popup.SceneObject.GetComponentsInChildren<Engine.UI.Label>()
            .Where(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 0 && l.Transform.LocalPosition.Y > content)
            .Select(l => l.Text);
        Assert.Equal([title], above);
        Assert.Equal(subTitle, popup.o_labelSubTitle!.SceneObject.ActiveSelf);
        // Checked for hidden sub-titles too, so the label's place does not depend on the level.
        Assert.True(popup.o_labelSubTitle.Transform.LocalPosition.Y < content);
    }
}

public sealed class PopRebootOverPopupsTests
{
    [Fact]
    public void A_restart_raised_while_a_popup_is_open_is_drawn_over_it_and_the_popup_below_takes_no_touch()
    {
        using var rig = new Game.Tests.Lobby.LobbyRig();
        rig.Settle();
        var registry = rig.Main.SceneObject.GetComponent<PopupManager>()!;
        registry.Open(E_PopupState.POP_OPTION);
        // Opening the options may leave a connection pending; the popup is used only once that has
        // ended.
        Assert.True(rig.Run.RunUntil(() => !GX.gd.IsConnecting(), 10));
        var options = (PopOption)registry.cPopOption!;
        var close = options.Transform.Find("Frame/btn_close")!.SceneObject.GetComponent<Engine.UI.Widget>()!;

        var reboot = rig.Main.popReboot!;
        reboot.SetAndOpenPopUp("Connection lost", "Please start again.", EWebErrorLevel.GOTO_TITLE_SCENE);
        rig.Run.Step(2);
        var root = rig.Main.SceneObject.GetComponentInParent<Engine.UI.UIRoot>()!;

        // The options' close button lies under the restart's backdrop: a touch there restarts nothing.
        Assert.True(root.HitTest(close.ScreenRect.Center)!.Transform.IsChildOf(reboot.Transform));
        var ok = reboot.Transform.Find("btn_ok")!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        // The backdrop covers what lies below but must not cover the popup's own button.
        Assert.Same(ok, root.HitTest(ok.ScreenRect.Center));
        // Down and up at the same point make a full tap on the covered close button.
        root.HandlePointer(Engine.UI.PointerEvent.Down(close.ScreenRect.Center, 0));
        root.HandlePointer(Engine.UI.PointerEvent.Up(close.ScreenRect.Center, 0));
        rig.Run.Step(2);
        Assert.Equal(GameScenes.Main, rig.Run.Host.World.Scenes.ActiveScene.Name);
        Assert.True(reboot.SceneObject.ActiveSelf);

        // Drawn after the options: its text comes later in the frame than the options' title.
        var renderer = new Engine.Rendering.RecordingRenderer();
        renderer.BeginFrame((int)root.ScreenSize.X, (int)root.ScreenSize.Y, Engine.Rendering.Color.Black);
        root.Render(renderer);
        renderer.EndFrame();
        // Commands without text stay in the list as null, so an index is a position in the drawing
        // order.
        var texts = renderer.Commands.Select(c => c.Text?.Text).ToList();
        int optionsTitle = texts.IndexOf(options.lb_Title!.Text);
        int rebootText = texts.IndexOf("Please start again.");
        // A missing text has index -1, so the title's index is checked too; otherwise an undrawn
        // title would pass as drawn earlier.
        Assert.True(optionsTitle >= 0 && rebootText > optionsTitle, $"options title at {optionsTitle}, the restart's text at {rebootText}");
    }
}
