/*
 * Shows the notice held in the shared game state and picks the button row that suits it.
 * Activating the object is enough to open it, since OnEnable reads the notice afresh, so the
 * notice must be stored before activation. OK hides the popup and lets the title continue with its
 * fade-out, while the link button opens the page and leaves the notice up.
 */
using Engine.Scene;
using Engine.UI;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>The server notice shown before the lobby starts: OK, and a link button when the notice has a link.</summary>
public sealed partial class PopNotice : Component
{
    public TitleScene? titleScene;
    public Label? lb_desc;
    public string strLinkURL = string.Empty;
    public SceneObject? objOneButtonLayer;
    public SceneObject? objTwoButtonLayer;
    public Label? lb_language_title;
    public Label? lb_language_ok;
    public Label? lb_language_ok_2;
    public Label? lb_language_url_2;

    protected override void OnEnable()
    {
        var notice = GX.pd.m_tServerNotice;
        UIText.SetKey(lb_desc, notice?.notice_desc ?? string.Empty);
        // A missing notice and a notice with a null link both end up as TABLE_STRING_NONE, the
        // value that selects the one-button row below.
        strLinkURL = notice?.link_url ?? Game.Net.BHDEFINE.TABLE_STRING_NONE;
        UIText.SetKey(lb_language_title, "TXT_LOGIN_NOTICE");
        UIText.SetKey(lb_language_ok, "TXT_OK");
        UIText.SetKey(lb_language_ok_2, "TXT_OK");
        UIText.SetKey(lb_language_url_2, "#ui_collection_007");
        bool oneButton = strLinkURL == Game.Net.BHDEFINE.TABLE_STRING_NONE;
        objOneButtonLayer?.SetActive(oneButton);
        objTwoButtonLayer?.SetActive(!oneButton);
    }

    public void OnClickClose()
    {
        SceneObject.SetActive(false);
        // The title waits behind the notice, so closing has to start its fade-out; hiding the
        // object alone would not.
        titleScene?.SetFadeOut();
    }

    public void OnClickLink() => SafeUrl.OpenWeb(strLinkURL);
}
