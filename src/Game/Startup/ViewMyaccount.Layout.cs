using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class ViewMyaccount
{
    /// <summary>The account page inside the options popup's page holder; shown by its tab.</summary>
    internal static ViewMyaccount Build(Transform parent)
    {
        var obj = UiKit.Object(parent, nameof(ViewMyaccount));
        obj.SetActive(false);
        var view = obj.AddComponent<ViewMyaccount>();
        view.link = AccountLinkLayout.Page(obj.Transform, view, popup: false);
        return view;
    }
}
