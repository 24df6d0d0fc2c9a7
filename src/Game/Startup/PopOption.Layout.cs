using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopOption
{
    /// <summary>The tab buttons' object names, in page order.</summary>
    public static readonly IReadOnlyList<string> TabNames = ["tab_myaccount", "tab_gameoption", "tab_etc"];

    /// <summary>
    /// The options popup in the lobby, with the screens it leads to: the guide and the staff roll
    /// (its etc page), the account popup and the guest suggestion (its account page's linking).
    /// </summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, Game.Data.IMainScene lobby)
    {
        registry.cPopGuide = PopGuide.Build(parent);
        registry.cStaffRoll = StaffRoll.Build(parent, lobby);
        var options = Build(parent, registry.cPopGuide, registry.cStaffRoll);
        registry.cPopMyAccount = PopMyAccount.Build(parent, lobby);
        registry.popGuestSuggestion = PopGuestSuggestion.Build(parent, lobby).SceneObject;
        options.SceneObject.GetComponentInChildren<ViewEtc>(includeInactive: true)!.cPopCoupon = Game.Events.PopCoupon.Build(parent);
        return options;
    }

    /// <summary>The hidden options popup: its frame, three tabs down the left and the three pages.</summary>
    internal static PopOption Build(Transform parent, PopGuide? guide, StaffRoll? staffRoll = null)
    {
        var top = UiKit.Object(parent, nameof(PopOption));
        UiKit.Popup(top, UITemplates.PopupDepth);
        var pop = top.AddComponent<PopOption>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1120f, 640f);
        pop.lb_Title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 500f, 290f, 56f, pop, nameof(OnClickClose));

        var tabs = UiKit.Object(frame, "tr_btn", -450f, 150f).Transform;
        string[] methods = [nameof(OnClickMyAccountPage), nameof(OnClickGameOptionPage), nameof(OnClickEtcPage)];
        var captions = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            var tab = UiKit.Object(tabs, TabNames[i], 0f, -i * 90f).Transform;
            var bg = UiKit.Sprite(tab, "spr_bg", "tab_side_bg", 0f, 0f, 190f, 76f, 3);
            bg.Gradient = true;
            UiKit.OnClick(bg, pop, methods[i]);
            captions[i] = UiKit.Label(tab, "lb_caption", 0f, 0f, 180f, 40f, 24f, 4); // dark ink reads on both tab colours
        }

        (pop.lb_Myaccount, pop.lb_GameOption, pop.lb_Etc) = (captions[0], captions[1], captions[2]);
        pop.tr_btn = tabs;

        var pages = UiKit.Object(frame, "tr_Page", 100f, -20f).Transform;
        ViewMyaccount.Build(pages);
        ViewGameoption.Build(pages, pop);
        ViewEtc.Build(pages, guide, staffRoll);
        pop.tr_Page = pages;
        return pop;
    }
}
