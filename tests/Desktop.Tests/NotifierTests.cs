/*
 * Builds a DesktopNotifier from three delegates, for focus, session and launch, so the launch can
 * be recorded or made to fail without running a tool.
 */
namespace Desktop.Tests;

/// <summary>Push messages reach the desktop's notifications only while the window lacks the focus and the session offers them, the text as one argument.</summary>
public sealed class NotifierTests
{
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void A_message_becomes_one_notification_only_while_unfocused_with_a_session_bus(bool focused, bool available, int expected)
    {
        var started = new List<(string Tool, IReadOnlyList<string> Arguments)>();
        new DesktopNotifier(() => focused, () => available, (tool, args) => started.Add((tool, args))).Notify("Double gold; $(rm -rf ~) until midnight");

        Assert.Equal(expected, started.Count);
        if (expected == 1)
        {
            Assert.Equal("notify-send", started[0].Tool);
            // The text holds a semicolon and a shell substitution, and must arrive unsplit and
            // unchanged as the third argument.
            Assert.Equal(["--app-name=" + ProgramInfo.Name, ProgramInfo.Name, "Double gold; $(rm -rf ~) until midnight"], started[0].Arguments);
        }
    }

    [Fact]
    public void A_missing_tool_is_a_warning_not_a_crash()
    {
        using var log = new LogCapture();
        // Process.Start throws this exception when the executable is missing, code 2 being "no
        // such file"; Notify must catch it and log the tool's name.
        new DesktopNotifier(() => false, () => true, (_, _) => throw new System.ComponentModel.Win32Exception(2, "No such file")).Notify("hello");
        Assert.Contains(log.Lines, l => l.Message.Contains("notify-send", StringComparison.Ordinal));
    }
}
