/*
 * Builds the popup's card, icon and labels and stores the widgets SetData later fills; backdrop
 * and card both lead to OnClick, which closes the top of the popup stack.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Widgets;

public sealed partial class ZoneModifierDesc
{
    /// <summary>The hidden popup under <paramref name="parent"/>: a small card over a dimmed backdrop, both closing it when touched.</summary>
    internal static ZoneModifierDesc Build(Transform parent, int depth = UITemplates.PopupDepth + 20)
    {
        var top = UiKit.Popup(UiKit.Object(parent, "ZoneModifierDesc"), depth);
        var pop = top.AddComponent<ZoneModifierDesc>();
        // The lookup by name needs UiKit.Popup to have made a child called "Dim" that carries a
        // SpriteWidget.
        UiKit.OnClick(top.Transform.Find("Dim")!.SceneObject.GetComponent<SpriteWidget>()!, pop, nameof(OnClick));
        var card = UiKit.Sprite(top.Transform, "Card", "pop_frame", 0f, 0f, 460f, 200f, 1);
        card.Color = UiKit.Paper;
        card.RaycastTarget = true;
        UiKit.OnClick(card, pop, nameof(OnClick));
        // Starts with an empty sprite name; SetData gives it the row's icon.
        pop.spr_icon = UiKit.Sprite(card.Transform, "spr_icon", string.Empty, -165f, 0f, 88f, 88f, 2, SpriteDrawMode.Simple);
        pop.lb_name = UiKit.Label(card.Transform, "lb_name", 50f, 55f, 320f, 36f, 26f, 2);
        pop.lb_desc = UiKit.Label(card.Transform, "lb_desc", 50f, -20f, 320f, 100f, 20f, 2);
        return pop;
    }
}
