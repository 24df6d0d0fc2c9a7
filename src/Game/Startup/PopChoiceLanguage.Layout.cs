/*
 * Assembles the language chooser and stores the button sprites and labels in the component's
 * arrays, at the index that the matching click handler passes to Pick.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopChoiceLanguage
{
    /// <summary>The hidden language chooser: four language buttons and OK.</summary>
    internal static PopChoiceLanguage Build(Transform parent, TitleScene title)
    {
        var langObj = UiKit.Object(parent, nameof(PopChoiceLanguage));
        UiKit.Sprite(langObj.Transform, "Back", "popup_panel", 0f, 0f, 700f, 500f, 40);
        // Hidden before the component is added, so OnEnable waits for OpenUI and finds the labels
        // below assigned.
        langObj.SetActive(false);
        var lang = langObj.AddComponent<PopChoiceLanguage>();
        lang.titlsScene = title;
        lang.lb_title = UiKit.Line(langObj.Transform, "lb_title", 0f, 200f, 30f, 41);
        // Both arrays follow the order of Buttons; a swap in one alone would make a button select
        // a language other than the one it names.
        string[] clicks = [nameof(OnClickChis), nameof(OnClickChit), nameof(OnClickJpn), nameof(OnClickEng)];
        string[] names = ["简体中文", "繁體中文", "日本語", "English"];
        for (int i = 0; i < 4; i++)
        {
            // Two columns: i = 3 gives x 150 and, as 3 / 2 is 1, y 90 - 100 = -10.
            var button = UiKit.Sprite(langObj.Transform, "btn_" + i, "btn_language", i % 2 == 0 ? -150f : 150f, 90f - ((i / 2) * 100f), 260f, 76f, 42);
            UiKit.OnClick(button, lang, clicks[i]);
            lang.btn_sprite[i] = button;
            lang.lb_btn_name[i] = UiKit.Line(button.Transform, "lb_name", 0f, 0f, 26f, 43);
            lang.lb_btn_name[i]!.Text = names[i];
        }

        var ok = UiKit.Button(langObj.Transform, "btn_ok", "btn_ok", 0f, -180f, 220f, 70f, 42, lang, nameof(OnClickOK));
        lang.lb_Ok = UiKit.Line(ok.Transform, "lb_ok", 0f, 0f, 26f, 43);
        return lang;
    }
}
