using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// What grids and tables share: which children they place (the active ones, or all), in which
/// order, and when (now, or in the next layout step when <see cref="RepositionNow"/> is set).
/// </summary>
public abstract class ChildLayout : Component, IRepositionable
{
    public ChildSorting Sorting { get; set; }

    /// <summary>The order for <see cref="ChildSorting.Custom"/>.</summary>
    public Comparison<Transform>? CustomSort { get; set; }

    /// <summary>Inactive children take no place (on by default).</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Asks for the children to be placed again in the next layout step.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Run after each placing.</summary>
    public Action? Repositioned { get; set; }

    /// <summary>The children that take a place, in placing order.</summary>
    public List<Transform> GetChildList() => FillChildList(new List<Transform>());

    // A placing reuses one list: screens place their rows again on every refresh.
    private readonly List<Transform> _placing = new();

    private List<Transform> FillChildList(List<Transform> list)
    {
        list.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsAlive && (!HideInactive || child.SceneObject.ActiveSelf))
            {
                list.Add(child);
            }
        }

        switch (Sorting)
        {
            case ChildSorting.Alphabetic:
                Stable(list, static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));
                break;
            case ChildSorting.Horizontal:
                Stable(list, static (a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
                break;
            case ChildSorting.Vertical:
                Stable(list, static (a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));
                break;
            case ChildSorting.Custom when CustomSort is not null:
                Stable(list, CustomSort);
                break;
        }

        return list;
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        Place(FillChildList(_placing));
        SceneObject.GetComponentInParent<ScrollView>()?.UpdateScrollbars(true); // the content moved under its view
        Repositioned?.Invoke();
    }

    protected abstract void Place(List<Transform> children);

    /// <summary>The first placing waits for the layout step, after labels have taken their sizes.</summary>
    protected internal override void Start() => RepositionNow = true;

    private static void Stable(List<Transform> list, Comparison<Transform> compare)
    {
        var indexed = list.Select((t, i) => (t, i)).ToList();
        indexed.Sort((x, y) =>
        {
            int c = compare(x.t, y.t);
            return c != 0 ? c : x.i.CompareTo(y.i);
        });
        for (int i = 0; i < list.Count; i++)
        {
            list[i] = indexed[i].t;
        }
    }
}
