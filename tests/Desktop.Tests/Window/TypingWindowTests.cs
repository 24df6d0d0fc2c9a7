using System.Text;
using Engine.Input;

namespace Desktop.Tests.Window;

/// <summary>
/// Typing into the real window: a burst of keys pressed faster than the window polls (as a pasting
/// tool or a password manager types) arrives whole and in order, though the window's toolkit keeps
/// only 16 characters a poll.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TypingWindowTests(DisplayFixture display)
{
    [WindowFact]
    public void A_burst_of_typed_letters_arrives_whole_and_in_order()
    {
        const string Burst = "thequickbrownfoxjumpsoverthelazydog0123456789a"; // 46 keys, past two polls' worth
        using var window = SteppedWindow.Open(display, "typing-burst");
        var input = InputState.Of(window.World);
        var at = Raylib_cs.Raylib.GetWindowPosition();
        display.Input.MoveTo((int)at.X + 640, (int)at.Y + 360); // the keys go where the pointer is
        Assert.True(window.Run(() => window.Host.FramesRun > 2, 60), "the window never drew");

        foreach (char c in Burst)
        {
            display.Input.Key(c); // each press and release taken by the display before the next
        }

        var typed = new StringBuilder();
        for (int frame = 0; frame < 600 && typed.Length < Burst.Length; frame++)
        {
            window.Host.RunFrame();
            typed.Append(input.Text);
        }

        Assert.Equal(Burst, typed.ToString());
    }
}
