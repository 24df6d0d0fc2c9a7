using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// Tells a text drawn at a passing scale (<see cref="TextDraw.Scaling"/>) from one at rest: its scale
/// differs from the one it was last drawn at, or at its first draw from the scale its kind rests at
/// (a label made while its popup scales in is passing from the start). Its frames of growing
/// or shrinking then share glyphs of a few sizes instead of leaving glyphs of every size on the atlas.
/// The frame a scaling ends in is still drawn so; when the world would rest after it, a frame more is
/// asked for, so the text shows crisp at once (while loops without end play, their next frame,
/// within the ambient interval, redraws it, and a text that pulses for ever does not keep the window awake).
/// </summary>
public struct TextScaleWatch
{
    private float _last, _before;
    private long _drawnIn; // the frame of the last draw, plus one (0: never drawn)

    /// <summary>
    /// Whether this draw, at <paramref name="scale"/>, is at a passing scale; a first draw is if it is
    /// not at <paramref name="rest"/>. The frame's draw step may run more than once: every pass of one
    /// frame gets the answer its first pass got.
    /// </summary>
    public bool Passing(float scale, float rest, World world)
    {
        long frame = world.Clock.FrameCount + 1;
        if (frame != _drawnIn)
        {
            (_before, _drawnIn) = (_last != 0f ? _last : rest, frame);
        }

        bool passing = MathF.Abs(scale - _before) > 1e-4f * MathF.Abs(scale);
        _last = scale;
        if (passing && !world.HasAmbientMotion && world.IsAtRest)
        {
            world.WakeInUnscaled(0f);
        }

        return passing;
    }
}
