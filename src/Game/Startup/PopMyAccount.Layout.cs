/*
 * Builds the account popup ten depth steps above the normal popup depth, so that it covers the
 * options popup it is opened from. The page itself comes from AccountLinkLayout, and its link
 * object receives the lobby and the frame's title.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopMyAccount
{
    /// <summary>The hidden account popup over the lobby.</summary>
    internal static PopMyAccount Build(Transform parent, Game.Data.IMainScene? main)
    {
        var top = UiKit.Object(parent, nameof(PopMyAccount));
        UiKit.Popup(top, UITemplates.PopupDepth + 10);
        var pop = top.AddComponent<PopMyAccount>();
        var (frame, title) = UiKit.Frame(top.Transform, 900f, 560f);
        // Assigned first because the next two lines, and later OnEnable, use link without a null
        // check.
        pop.link = AccountLinkLayout.Page(frame, pop, popup: true);
        pop.link.main = main;
        pop.link.captions.Add((title, "#ui_account_001"));
        UiKit.TextButton(frame, "btn_close", "btn_close", 380f, 250f, 80f, pop, nameof(Close)).Text = "X";
        return pop;
    }
}
