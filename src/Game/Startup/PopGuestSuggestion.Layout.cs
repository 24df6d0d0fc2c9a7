/*
 * Assembles the guest suggestion popup under the given parent. The link buttons come from
 * AccountLinkLayout in its guest form, and the link block then receives the main scene, which may
 * be null. The OK caption is kept so that OnEnable can set its text in the current language.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopGuestSuggestion
{
    /// <summary>The hidden guest suggestion over the lobby: title, explanation, link buttons and the confirmation.</summary>
    internal static PopGuestSuggestion Build(Transform parent, Game.Data.IMainScene? main)
    {
        var top = UiKit.Object(parent, nameof(PopGuestSuggestion));
        UiKit.Popup(top, UITemplates.PopupDepth + 12);
        var pop = top.AddComponent<PopGuestSuggestion>();
        var (frame, title) = UiKit.Frame(top.Transform, 720f, 460f);
        pop.lb_title = title;
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 120f, 640f, 60f, 24f, 3);
        pop.link = AccountLinkLayout.Links(frame, pop, guest: true, y: 20f);
        pop.link.main = main;
        pop._okCaption = UiKit.TextButton(frame, "btn_ok", "btn_no", 0f, -180f, 200f, pop, nameof(OnClickOk));
        return pop;
    }
}
