using Engine.Scene;
using Game.UI;

namespace Game.UI.Widgets;

public sealed partial class PageController
{
    /// <summary>
    /// A page bar under a parent: the previous arrow, the "current/last" label and the next arrow,
    /// the arrows bound to the controller, whose messages go to <paramref name="receiver"/>.
    /// </summary>
    internal static PageController Build(Transform parent, float x, float y, SceneObject receiver, string nextMethod, string previousMethod, int perPage)
    {
        var bar = UiKit.Object(parent, nameof(PageController), x, y);
        var pages = bar.AddComponent<PageController>();
        pages.parent = receiver;
        pages.nPerPage = perPage;
        pages.strNextPageEventFunction = nextMethod;
        pages.strPreviousPageEventFunction = previousMethod;
        pages.strPageValue = UiKit.Label(bar.Transform, "PageValue", 0f, 0f, 120f, 40f, 24f, 5);
        pages.btnPre = UiKit.Button(bar.Transform, "Pre", "btn_arrow_left", -110f, 0f, 56f, 56f, 5, pages, nameof(OnClickPre));
        pages.btnNext = UiKit.Button(bar.Transform, "Next", "btn_arrow_right", 110f, 0f, 56f, 56f, 5, pages, nameof(OnClickNext));
        return pages;
    }
}
