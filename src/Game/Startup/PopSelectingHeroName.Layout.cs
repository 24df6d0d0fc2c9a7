/*
 * Lays the popup out in two mirrored columns, the current name at x -160 and the previous one at x
 * 160, each with a heading, a name and a button. The fixed texts are not set here; OpenUI fills
 * them and both names each time it shows the popup. Clicks reach the component through method
 * names, so it is added before the buttons are made.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopSelectingHeroName
{
    /// <summary>The hidden choice between the current and the previous hero name.</summary>
    internal static PopSelectingHeroName Build(Transform parent, PopInput input)
    {
        var hero = UiKit.Popup(UiKit.Object(parent, nameof(PopSelectingHeroName)), UITemplates.PopupDepth + 10);
        var heroPop = hero.AddComponent<PopSelectingHeroName>();
        heroPop.cPopInput = input;
        var (heroFrame, heroTitle) = UiKit.Frame(hero.Transform, 700, 420);
        heroPop.lb_language_title = heroTitle;
        heroPop.lb_language_desc = UiKit.Label(heroFrame, "lb_language_desc", 0, 120, 640, 40, 20, 3);
        heroPop.lb_language_current_hero_name = UiKit.Label(heroFrame, "lb_language_current_hero_name", -160, 60, 300, 30, 20, 3);
        heroPop.lb_language_previous_hero_name = UiKit.Label(heroFrame, "lb_language_previous_hero_name", 160, 60, 300, 30, 20, 3);
        heroPop.lb_currentHeroName = UiKit.Label(heroFrame, "lb_currentHeroName", -160, 10, 300, 34, 24, 3);
        heroPop.lb_previousHeroName = UiKit.Label(heroFrame, "lb_previousHeroName", 160, 10, 300, 34, 24, 3);
        // TextButton returns the caption label, which lets OpenUI set its text and lets the colour
        // below touch the caption.
        heroPop.lb_language_current_hero_button = UiKit.TextButton(heroFrame, "btn_current", "btn_yes", -160, -130, 240, heroPop, nameof(OnClickCurrent));
        heroPop.lb_language_previous_hero_button = UiKit.TextButton(heroFrame, "btn_previous", "btn_no", 160, -130, 240, heroPop, nameof(OnClickPrevious));
        heroPop.lb_language_previous_hero_button.Color = Engine.Rendering.Color.White; // the purple face reads in white
        return heroPop;
    }
}
