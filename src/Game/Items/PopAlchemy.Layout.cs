/*
 * Builds the alchemy screen's object tree in code and hands back its component with the references
 * filled in. PopAlchemy's other methods then work on those references: they find a panel by its
 * child position under the contents object and a dot by its list index, so both must be created in
 * id order. The three popups opened from this screen are built here too, under the same top
 * object.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopAlchemy
{
    /// <summary>
    /// Distance between panel centres: with three panels, (i - 1) * 380 puts them at x = -380, 0
    /// and 380.
    /// </summary>
    private const float PanelGap = 380f;

    /// <summary>
    /// The hidden alchemy screen: the title and warning line over three panels, each with its dot,
    /// and the opening dialog and opening notice above them.
    /// </summary>
    internal static PopAlchemy Build(Transform parent, Lobby.MainScene? lobby)
    {
        var top = UiKit.Object(parent, nameof(PopAlchemy));
        UiKit.Popup(top, UITemplates.PopupDepth);
        var pop = top.AddComponent<PopAlchemy>();
        pop.lobby = lobby;
        pop.main = lobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1180f, 640f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 550f, 290f, 56f, pop, nameof(OnClickClose));
        pop.lb_warning = UiKit.Label(frame, "lb_warning", 0f, 250f, 1000f, 30f, 20f, 3, UiKit.Ink);
        pop.trf_contents = UiKit.Object(frame, "trf_contents", 0f, -30f).Transform;
        for (int i = 0; i < Panels; i++)
        {
            var panel = PopAlchemySlot.Build(pop.trf_contents, "slot" + (i + 1), (i - 1) * PanelGap);
            // Entry i belongs to alchemy id i + 1, which is how SetNoti reads the list.
            pop.Obj_Noti.Add(UiKit.Sprite(panel.Transform, "Obj_Noti", "mark_red_dot", 160f, 250f, 24f, 24f, 8, SpriteDrawMode.Simple).SceneObject);
            pop.Obj_Noti[i].SetActive(false);
        }

        // The depth steps of 20, 30 and 40 stack these three popups over the screen.
        pop.cPopAlchemyOpenSlot = PopAlchemyOpenSlot.Build(top.Transform, UITemplates.PopupDepth + 20);
        pop.cPopAlchemyOpenSlotResult = PopAlchemyOpenSlotResult.Build(top.Transform, UITemplates.PopupDepth + 30);
        pop.cPopAlchemyExtraction = PopAlchemyExtraction.Build(top.Transform, pop, UITemplates.PopupDepth + 40);
        return pop;
    }
}
