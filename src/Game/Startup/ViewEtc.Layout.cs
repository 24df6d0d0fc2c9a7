/*
 * Creates the grid of entry buttons and hands back the view switched off, with the captions stored
 * in its label fields. Each button is bound to a handler on the view by method name, so a renamed
 * handler must stay in step with its entry here. When the page is later shown, OnEnable turns the
 * grid's children on, hides the listed entries and asks the grid to lay itself out again.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class ViewEtc
{
    /// <summary>The entry buttons in a grid of three columns; rankings and achievements sit in the iPhone list.</summary>
    internal static ViewEtc Build(Transform parent, PopGuide? guide, StaffRoll? staffRoll = null)
    {
        var obj = UiKit.Object(parent, nameof(ViewEtc));
        // Switched off before the component is added, so that OnEnable does not run while the
        // grid, labels and hide list are still unset.
        obj.SetActive(false);
        var view = obj.AddComponent<ViewEtc>();
        view.cStaffRoll = staffRoll;
        var grid = UiKit.Grid(obj.Transform, "tr_grid", -260f, 200f, 260f, 100f, 3);
        view.tr_grid = grid.Transform;
        Button Entry(string name, string method, out Label caption)
        {
            var button = UiKit.Button(grid.Transform, name, "btn_etc", 0f, 0f, 240f, 80f, 4, view, method);
            caption = UiKit.Label(button.Transform, "Label", 0f, 0f, 220f, 40f, 22f, 5);
            return button;
        }

        Entry("btn_cafe", nameof(OnClickCafe), out view.lb_CommunityCafe);
        Entry("btn_social", nameof(OnClickSocialHome), out view.lb_SocialPage);
        Entry("btn_notice", nameof(OnClickShowNotice), out view.lb_Notice);
        Entry("btn_coupon", nameof(OnClickCoupon), out view.lb_Coupon);
        Entry("btn_share", nameof(OnClickShare), out view.lb_Boast);
        Entry("btn_intro", nameof(OnClickShowIntro), out view.lb_Intro);
        Entry("btn_staff", nameof(OnClickStaffRoll), out view.lb_StaffRoll);
        view.obj_disableList.Add(Entry("btn_rank", nameof(OnClickRank), out view.lb_Ranking).SceneObject);
        view.obj_disableList.Add(Entry("btn_achv", nameof(OnClickAchv), out view.lb_achv).SceneObject);
        var guideEntry = Entry("btn_guide", nameof(OnClickOpenGuide), out view.lb_guide);
        // OnClickOpenGuide has an empty body, so this second binding is what opens the guide; with
        // a null guide the button shows but a click opens nothing.
        if (guide is not null)
        {
            guideEntry.Clicked.Add(guide, nameof(PopGuide.OptionOpenUI));
        }

        return view;
    }
}
