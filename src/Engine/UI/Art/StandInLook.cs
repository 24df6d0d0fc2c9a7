using Engine.Rendering;

namespace Engine.UI.Art;

/// <summary>How a stand-in is to be drawn: the widget's tint and the sprite settings it follows.</summary>
internal readonly record struct StandInLook(
    Color Tint,
    bool Grey = false,
    Color? GradientTop = null,
    Color? GradientBottom = null,
    SpriteDrawMode Mode = SpriteDrawMode.Simple,
    FillMethod Fill = FillMethod.Horizontal,
    float FillAmount = 1f,
    bool FillInvert = false);
