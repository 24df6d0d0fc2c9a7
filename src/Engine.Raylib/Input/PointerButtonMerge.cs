using Engine.Input;

namespace Engine.Raylib.Input;

/// <summary>
/// The left button of one frame, from the presses and releases the display reported since the last
/// frame (in order, so a press and release between two frames is a click) and the window's own
/// button state. The reports come on their own connection and may run a frame ahead of the window's
/// state, so the state only decides once two frames have passed without a report: it then corrects a
/// press or release that was never reported. Without reports (no display extension) the state is all
/// there is, and a click shorter than one frame is not seen.
/// </summary>
internal sealed class PointerButtonMerge
{
    private int _quietFrames;

    /// <param name="frame">The frame being read.</param>
    /// <param name="reported">The reports since the last frame, true a press; emptied.</param>
    /// <param name="held">The window's button state now.</param>
    /// <param name="reports">Whether the display reports presses and releases at all.</param>
    /// <param name="pointerOnWindow">Whether the pointer is over the window: a press elsewhere is another window's.</param>
    public void Apply(InputFrame frame, List<bool> reported, bool held, bool reports, bool pointerOnWindow)
    {
        if (!reports)
        {
            frame.SetPointerDown(held);
            return;
        }

        if (reported.Count > 0)
        {
            foreach (bool down in reported)
            {
                if (!down || pointerOnWindow)
                {
                    frame.SetPointerDown(down);
                }
            }

            reported.Clear();
            _quietFrames = 0;
            return;
        }

        if (++_quietFrames >= 2)
        {
            frame.SetPointerDown(held);
        }
    }
}
