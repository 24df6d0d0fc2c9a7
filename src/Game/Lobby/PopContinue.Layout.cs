/*
 * Builds the revive offer's widgets in code and stores them in the fields that OpenUI later fills
 * with texts, icon and price, while the buttons lead to OnClickYes and OnClickNo.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow;
using Game.UI;

namespace Game.Lobby;

public sealed partial class PopContinue
{
    /// <summary>The hidden revive offer: title, three lines, the price and yes and no.</summary>
    internal static PopContinue Build(Transform parent, GameManager gm)
    {
        var top = UiKit.Object(parent, nameof(PopContinue));
        UiKit.Popup(top, GameManager.HudDepth + 10);
        var pop = top.AddComponent<PopContinue>();
        // OnDeactivated returns early while gm is null, so without this hiding the popup would not
        // lift the battle's pause.
        pop.gm = gm;
        var (frame, title) = UiKit.Frame(top.Transform, 600f, 400f);
        pop.lb_language_title = title;
        pop.lb_language_desc_1 = UiKit.Label(frame, "lb_language_desc_1", 0f, 100f, 540f, 32f, 22f, 3);
        pop.lb_language_desc_2 = UiKit.Label(frame, "lb_language_desc_2", 0f, 62f, 540f, 32f, 22f, 3);
        pop.lb_language_desc_3 = UiKit.Label(frame, "lb_language_desc_3", 0f, 24f, 540f, 32f, 22f, 3);
        // This icon only holds the place: OpenUI swaps it for the sprite of the goods ReviveCost
        // names.
        pop.spr_costIcon = UiKit.Sprite(frame, "spr_costIcon", "icon_gem", -50f, -40f, 40f, 40f, 3, SpriteDrawMode.Simple);
        pop.txt_cost = UiKit.Label(frame, "txt_cost", 30f, -40f, 140f, 36f, 24f, 3);
        pop.lb_language_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -130f, -130f, 220f, pop, nameof(OnClickYes));
        pop.lb_language_no = UiKit.TextButton(frame, "btn_no", "btn_no", 130f, -130f, 220f, pop, nameof(OnClickNo));
        return pop;
    }
}
