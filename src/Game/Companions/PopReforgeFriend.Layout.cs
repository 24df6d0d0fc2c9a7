/*
 * Builds the companion reforge popup in code, with the two cards 300 to either side of the middle,
 * and leaves it inactive until OpenUI shows it.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Equipment;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopReforgeFriend
{
    /// <summary>The hidden reforge popup: the description over the dim, the before and after cards with their select buttons, the choice effect.</summary>
    internal static PopReforgeFriend Build(Transform parent, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopReforgeFriend));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopReforgeFriend>();
        var t = topObj.Transform;
        pop.lb_language_reforgeDesc = UiKit.Outlined(UiKit.Label(t, "lb_language_reforgeDesc", 0f, 252f, 800f, 40f, 26f, 4, Color.White));
        pop.view_before = ReforgeFriendView.Build(t, "view_before", -300f, PanelRestY, 2, pop, nameof(OnClickSelectBefore), out var before, out var keep);
        pop.view_after = ReforgeFriendView.Build(t, "view_after", 300f, PanelRestY, 2, pop, nameof(OnClickSelectAfter), out var after, out var take);
        (pop.lb_language_beforeReforge, pop.lb_language_afterReforge) = (before, after);
        // The two select buttons are collected so that ShowChoice can hide them while a choice is
        // being sent and bring them back if the request fails.
        pop.hide_on_select.Add(keep!);
        pop.hide_on_select.Add(take!);
        pop.particles = GrowthLayout.Burst(t, "particles", 0f, PanelRestY, 300f, 14, 31, ReforgeView.Reforged);
        // The burst stays off until CallbackReforgeConfirm has moved it to the chosen card.
        pop.particles.SceneObject.SetActive(false);
        topObj.SetActive(false);
        return pop;
    }
}
