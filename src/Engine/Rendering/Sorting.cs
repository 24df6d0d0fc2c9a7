namespace Engine.Rendering;

/// <summary>Orders renderers for drawing: sorting layer, sorting order, depth (far first), then the order they became live.</summary>
public static class Sorting
{
    private static readonly Comparison<Renderer2D> ByKey = static (a, b) => a.SortKey.CompareTo(b.SortKey);

    public static int Compare(Renderer2D a, Renderer2D b) => ByKey(a, b);

    /// <summary>Sorts back to front; renderers with equal keys keep the order they became live.</summary>
    public static void Sort(List<Renderer2D> renderers) => renderers.Sort(ByKey);
}
