/*
 * Lays out the costume preview's page and hands the checker the hero's layer materials. Build adds
 * the checker to the page's object, gives it the scene's game manager and materials, then creates
 * the name label that ChangeEffect fills and the buttons that page through the items. The widgets
 * sit under one Show node, so OnClickShow can switch them together.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Units;
using Game.UI;

namespace Game.Tools.Sandbox;

public sealed partial class EquipEffectChecker
{
    /// <summary>The checker on a side-menu page, wired to the sandbox hero's layer materials: the item's id between the two steps.</summary>
    internal static EquipEffectChecker Build(Transform page, DamageTestScene dts)
    {
        var checker = page.SceneObject.AddComponent<EquipEffectChecker>();
        checker.gm = dts.gm;
        // Without a hero the six materials become null, and ChangeEffect then skips the textures
        // but still shows the item's id.
        Wire(checker, dts.cHero);
        checker.obj_show = UiKit.Object(page, "Show");
        var t = checker.obj_show.Transform;
        UiKit.TextButton(t, "Prev", "btn_yes", -200f, 250f, 150f, checker, nameof(OnClickPrevEffect)).Text = "이전";
        checker.lb_equipName = UiKit.Label(t, "lb_equipName", 0f, 250f, 230f, 40f, 22f, 2, Color.White);
        UiKit.TextButton(t, "Next", "btn_yes", 200f, 250f, 150f, checker, nameof(OnClickNextEffect)).Text = "다음";
        UiKit.TextButton(t, "This", "btn_yes", 0f, 180f, 200f, checker, nameof(OnClickThisEffect)).Text = "처음으로";
        return checker;
    }

    /// <summary>The hero's layer materials the checker dresses.</summary>
    public static void Wire(EquipEffectChecker checker, HeroUnit? hero)
    {
        (checker.mat_hero_weapon, checker.mat_hero_helm, checker.mat_hero_headtail) = (hero?.mat_weapon, hero?.mat_helm, hero?.mat_headTail);
        (checker.mat_hero_armor, checker.mat_hero_body, checker.mat_hero_backdeco) = (hero?.mat_armor, hero?.mat_body, hero?.mat_backDeco);
    }
}
