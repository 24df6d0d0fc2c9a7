/*
 * Applies a language as soon as its button is picked, and uses OK only to record that a choice was
 * made and to continue. OpenUI preselects the current language through Pick, the same path the
 * four buttons take: SelectLanguage hands the language to LanguageManager and clears the
 * highlights, then Pick paints the chosen button. One index serves Buttons, btn_sprite and
 * lb_btn_name, so the three must keep the same order. OK stores ChosenKey, hides the popup and
 * passes control back to the title scene.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Startup;

/// <summary>The first-run language chooser: four buttons (simplified and traditional Chinese, Japanese, English) and OK.</summary>
public sealed partial class PopChoiceLanguage : Component
{
    /// <summary>
    /// Used as both key and value in the settings; changing the string would stop matching what is
    /// already saved.
    /// </summary>
    public const string ChosenKey = "SeletLangauge";
    public const string ButtonFont = "Fonts/SourceHanSansCN-Bold";

    /// <summary>The buttons' languages, in their order.</summary>
    public static readonly IReadOnlyList<E_LangType> Buttons = [E_LangType.CHIS, E_LangType.CHIT, E_LangType.JPN, E_LangType.ENG];

    private static readonly Color ChosenSprite = Color.FromBytes(0x87, 0x60, 0x60);
    private static readonly Color ChosenLabel = Color.FromBytes(0xFF, 0xE3, 0x6F);
    private static readonly Color ChosenOutline = Color.FromBytes(0x85, 0x50, 0x00);

    public Label? lb_title;
    public Label? lb_Ok;
    public TitleScene? titlsScene;
    public readonly SpriteWidget?[] btn_sprite = new SpriteWidget?[4];
    public readonly Label?[] lb_btn_name = new Label?[4];

    /// <summary>The language whose button shows as chosen; none before the popup opens.</summary>
    public E_LangType? Chosen { get; private set; }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "TXT_SELECT_LANGUAGE");
        UIText.SetKey(lb_Ok, "TXT_OK");
    }

    public void OpenUI()
    {
        SceneObject.SetActive(true);

        // The preselection is a real choice: it is stored before the player touches anything.
        var current = LanguageManager.Instance.eLangType;
        // A language without a button gives -1 and falls back to 3, English, which Pick then also
        // saves.
        int button = Buttons.ToList().IndexOf(current);
        Pick(button < 0 ? 3 : button);
        foreach (var label in lb_btn_name)
        {
            if (label is not null)
            {
                label.Font = ButtonFont;
            }
        }
    }

    public void OnClickChis() => Pick(0);

    public void OnClickChit() => Pick(1);

    public void OnClickJpn() => Pick(2);

    public void OnClickEng() => Pick(3);

    public void SelectLanguage(E_LangType type)
    {
        var languages = LanguageManager.Instance;
        languages.SaveLangType(type);
        languages.SetGetLanguage();
        // Whitens all four buttons, so a highlight must be painted after this call, as Pick does.
        RefreshUI();
    }

    public void RefreshUI()
    {
        for (int i = 0; i < Buttons.Count; i++)
        {
            Paint(i, false);
        }
    }

    public void OnClickOK()
    {
        LogoScene.Managers.SendAttributionEvent("af_language");
        if (World.Current.Settings is { } prefs)
        {
            prefs.SetString(ChosenKey, ChosenKey);
            prefs.Save();
        }

        SceneObject.SetActive(false);
        if (titlsScene is not null)
        {
            titlsScene.SetStep(TitleScene.E_Step.GET_SERVER_INFO);
            titlsScene.SetTexture();
        }
    }

    private void Pick(int button)
    {
        SelectLanguage(Buttons[button]);
        Paint(button, true);
        Chosen = Buttons[button];
    }

    /// <summary>
    /// Sets the highlight or the plain look in full, so it can be repeated in either direction; a
    /// missing sprite or label is skipped.
    /// </summary>
    private void Paint(int button, bool chosen)
    {
        if (btn_sprite[button] is { } sprite)
        {
            sprite.Color = chosen ? ChosenSprite : Color.White;
        }

        if (lb_btn_name[button] is { } label)
        {
            label.Color = chosen ? ChosenLabel : Color.White;
            label.EffectColor = chosen ? ChosenOutline : Color.Black;
        }
    }
}
