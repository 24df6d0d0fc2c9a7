using System.Numerics;
using Engine.UI;

namespace Desktop.Tests.Window;

/// <summary>A place of the screen built headless and the colour its widget shows there, fixed when the twin showed it.</summary>
internal sealed record Spot(Vector2 At, (byte R, byte G, byte B) Colour, string Name)
{
    public static Spot Of(SpriteWidget widget) => Of(widget, new Vector2(widget.ScreenRect.X + 12f, widget.ScreenRect.Center.Y));

    public static Spot Of(SpriteWidget widget, Vector2 at) => new(at, ProgramWindow.Expected(widget, at), widget.SpriteName ?? widget.SceneObject.Name);

    public bool Shows(Capture? frame) => ProgramWindow.Shows(frame, At, Colour);

    public string Describe(Capture? frame) => ProgramWindow.Describe(frame, At) + $" (wanted #{Colour.R:X2}{Colour.G:X2}{Colour.B:X2} of {Name})";
}
