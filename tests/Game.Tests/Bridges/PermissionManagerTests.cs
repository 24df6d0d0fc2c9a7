/*
 * Plays the permission gate of the start-up scene through its outcomes: granted at once, allowed,
 * denied, and denied for good. Start brings up the logo scene; a press on a panel's button leads
 * to the prompt, and the test answers it through the harness. Allowing closes the panels, sends
 * one attribution event and lets the game go on to the main scene. A refusal shows another panel
 * and keeps the game in the logo scene.
 */
using Game.Startup;
using Game.Bridges;
using Game.Platform;
using Game.Tests.Startup;

namespace Game.Tests.Bridges;

public sealed class PermissionManagerTests : IDisposable
{
    /// <summary>
    /// With ask set, the permission stays open until a test answers it. The default harness, used
    /// in the first test, has it granted from the start.
    /// </summary>
    private readonly StartupHarness _startup = new(ask: true);

    public void Dispose() => _startup.Dispose();

    /// <summary>
    /// Looked up in the current scenes at each use, so it can be read only after Start and while
    /// the logo scene is there.
    /// </summary>
    private PermissionManager Gate => _startup.Host.World.Scenes.FindObjectOfType<PermissionManager>()!;

    /// <summary>
    /// Gives null when no panel is up and throws when two are, so reading it also checks that the
    /// panels exclude each other.
    /// </summary>
    private string? ShownPanel =>
        new[] { Gate.canvas, Gate.denyCanvas, Gate.neverAskCanvas }.SingleOrDefault(p => p!.ActiveSelf)?.Name;

    /// <summary>
    /// Narrows the recorded calls to attribution events and the quit, so other start-up calls do
    /// not disturb the comparisons.
    /// </summary>
    private List<string> Events => _startup.Managers.Calls.Where(c => c.StartsWith("attribution", StringComparison.Ordinal) || c == "quit").ToList();

    [Fact]
    public void Granted_at_once_the_gate_opens_with_no_panel_and_no_event()
    {
        using var granted = new StartupHarness();
        granted.Start();
        var gate = granted.Host.World.Scenes.FindObjectOfType<PermissionManager>()!;
        Assert.False(gate.canvas!.ActiveSelf);
        Assert.DoesNotContain(granted.Managers.Calls, c => c.StartsWith("attribution", StringComparison.Ordinal));
        // Just over two seconds is enough for an open gate to lead on to the main scene.
        granted.Host.RunFor(2.1);
        Assert.Equal(GameScenes.Main, granted.ActiveScene);
    }

    [Fact]
    public void Allow_at_the_first_prompt_opens_the_gate_and_sends_the_event_once()
    {
        _startup.Start();
        Assert.Equal("Canvas", ShownPanel);
        Assert.Equal(Game.Data.LanguageManager.Instance.LocalGetLanguage("TXT_PERMISSION_DESC_1"), Gate.lb_permission_desc[0]!.Text);

        Gate.OnClickedCavas();
        _startup.Permissions.Answer(PermissionAnswer.Allow);

        Assert.Null(ShownPanel);
        Assert.Equal(["attribution af_ok_permission"], Events);
        _startup.Host.RunFor(2.1);
        Assert.Equal(GameScenes.Main, _startup.ActiveScene);
    }

    [Fact]
    public void Deny_shows_the_refusal_panel_and_a_second_pass_can_still_grant()
    {
        _startup.Start();
        Gate.OnClickedCavas();
        _startup.Permissions.Answer(PermissionAnswer.Deny);

        Assert.Equal("DenyCanvas", ShownPanel);
        // Runs longer than the 2.1 seconds an open gate needs, so still being in the logo scene
        // means the gate is shut.
        _startup.Host.RunFor(3);
        Assert.Equal(GameScenes.Logo, _startup.ActiveScene);
        Assert.Empty(Events);

        // The refusal panel's button asks again, and the answer now given counts like a first one.
        Gate.OnClickedDenyCanvas();
        _startup.Permissions.Answer(PermissionAnswer.Allow);
        Assert.Equal(["attribution af_ok_permission"], Events);
        _startup.Host.RunFor(2.1);
        Assert.Equal(GameScenes.Main, _startup.ActiveScene);
    }

    [Fact]
    public void Never_ask_shows_its_panel_whose_button_opens_the_settings_and_quits()
    {
        _startup.Start();
        Gate.OnClickedCavas();
        _startup.Permissions.Answer(PermissionAnswer.DenyAndNeverAskAgain);

        Assert.Equal("NeverAskCanvas", ShownPanel);
        Gate.OnClickedNeverAskCanvas();

        Assert.Equal(1, _startup.Permissions.SettingsOpened);
        // The whole list is compared: the game quits and no permission event goes out.
        Assert.Equal(["quit"], Events);
        _startup.Host.RunFor(3);
        Assert.Equal(GameScenes.Logo, _startup.ActiveScene);
    }
}
