/*
 * Runs the real lobby and checks how its frame reacts when a popup covers it. A test opens the
 * options or the guide, lets the animation finish, reads the bar positions or the guide panel's
 * alpha, then closes through PopStack and reads them again. The constructor settles the lobby
 * first, so that its own opening animation is over before a test begins.
 */
using Game.Lobby;
using Game.Startup;
using Game.Tests.Lobby;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>The real lobby's frame around the options popup and the guide: slid away and back, the guide's line faded out and in.</summary>
public sealed class OptionFrameTests : IDisposable
{
    private readonly LobbyRig _rig = new();

    public OptionFrameTests() => _rig.Settle();

    public void Dispose() => _rig.Dispose();

    private Game.Visuals.InterfaceAnim Frame => _rig.Main.interfaceAnim!;

    private PopupManager Registry => _rig.Main.SceneObject.GetComponent<PopupManager>()!;

    [Fact]
    public void The_options_slide_the_side_and_bottom_bars_away_keep_the_top_bar_and_bring_them_back_on_close()
    {
        Registry.Open(E_PopupState.POP_OPTION);
        Settle();
        // Zero is a bar's place on screen and the start positions are where it slides to when
        // hidden; the top bar stays at 0.
        Assert.Equal((Frame.leftStartPosX, Frame.rightStartPosX, Frame.bottomStartPosY, 0f), Positions());
        Assert.False(Frame.bottom!.SceneObject.ActiveSelf);

        PopStack.Close();
        Settle();
        Assert.Equal((0f, 0f, 0f, 0f), Positions());
        Assert.True(Frame.bottom.SceneObject.ActiveSelf);
        Assert.False(Registry.cPopOption!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_guide_fades_the_lobby_guide_line_out_while_open_and_back_in_when_closed()
    {
        var guide = Registry.cPopGuide!;
        Assert.Equal(1f, Frame.guidePanel!.Alpha);
        guide.OptionOpenUI();
        Settle();
        Assert.Equal(0f, Frame.guidePanel.Alpha);

        PopStack.Close();
        Settle();
        Assert.False(guide.SceneObject.ActiveSelf);
        Assert.Equal(1f, Frame.guidePanel.Alpha);
    }

    private (float Left, float Right, float Bottom, float Top) Positions() =>
        (Frame.left!.LocalPosition.X, Frame.right!.LocalPosition.X, Frame.bottom!.LocalPosition.Y, Frame.top!.LocalPosition.Y);

    /// <summary>
    /// Half a second past the animation's length, because the positions and alphas are compared
    /// exactly and must have reached their end values.
    /// </summary>
    private void Settle() => _rig.Run.RunFor(Frame.duration + 0.5);
}
