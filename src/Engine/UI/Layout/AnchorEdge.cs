namespace Engine.UI;

/// <summary>
/// Ties one edge of a widget to the root's visible area: <see cref="Relative"/> 0 is the root's left
/// (or bottom) edge, 1 its right (or top) edge, 0.5 its centre; <see cref="Offset"/> is added in UI units.
/// </summary>
public readonly record struct AnchorEdge(float Relative, float Offset)
{
    public static AnchorEdge Start(float offset = 0f) => new(0f, offset);

    public static AnchorEdge Middle(float offset = 0f) => new(0.5f, offset);

    public static AnchorEdge End(float offset = 0f) => new(1f, offset);
}
