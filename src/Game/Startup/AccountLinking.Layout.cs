/*
 * Lays out the account linking widgets and fills an AccountLinking with them. Page starts from
 * Links, which creates that object with the link buttons and the switching panel, then adds the
 * account's rows and two more panels to it. Clicks go by method name to the view, which passes
 * them to its link field; the field is not set here, so the caller has to store the returned
 * object there before a click arrives. Fixed texts are collected in captions as label and key
 * pairs, and RefreshUI_language writes them.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

/// <summary>The widgets the linking views share: the link buttons and the two confirmation panels.</summary>
internal static class AccountLinkLayout
{
    /// <summary>The account page: name, id, link buttons, logout, restart notice and, on the options page, change of character and help.</summary>
    public static AccountLinking Page(Transform parent, AccountLinkView view, bool popup)
    {
        var link = Links(parent, view, guest: false, y: -30f);
        // This is the list Links has already begun, not a copy, so the pairs added here join the
        // switching panel's yes and no.
        var caps = link.captions;
        caps.Add((UiKit.Label(parent, "lb_language_character_name", -300f, 180f, 220f, 40f, 22f, 3), "#ui_account_002"));
        link.labelCharacterName = UiKit.Label(parent, "labelCharacterName", 0f, 180f, 360f, 40f, 24f, 3);
        caps.Add((UiKit.Label(parent, "lb_language_account_info", -300f, 130f, 220f, 40f, 22f, 3), "#ui_account_003"));
        link.labelAccountData = UiKit.Label(parent, "labelAccountData", 0f, 130f, 360f, 40f, 20f, 3);
        caps.Add((UiKit.Label(parent, "lb_language_account_connecting", -300f, 60f, 220f, 40f, 22f, 3), "#ui_account_004"));
        link.labelLinkedWith = UiKit.Label(parent, "labelLinkedWith", 0f, 60f, 360f, 40f, 20f, 3);
        caps.Add((UiKit.TextButton(parent, "btn_logout", "btn_logout", -260f, -190f, 200f, view, nameof(AccountLinkView.OnClickLogout)), "#ui_account_005"));
        // The two handlers are named on ViewMyaccount and are missing from the base view, so the
        // type test also supplies the target they are bound to. With popup true, or with another
        // view, the row holds the logout button alone.
        if (!popup && view is ViewMyaccount page)
        {
            caps.Add((UiKit.TextButton(parent, "btn_charchange", "btn_charchange", 0f, -190f, 200f, page, nameof(ViewMyaccount.OnClickChangeCharacter)), "TXT_CHAR_SELECT"));
            caps.Add((UiKit.TextButton(parent, "btn_help", "btn_help", 260f, -190f, 200f, page, nameof(ViewMyaccount.OnClickHelp)), "#ui_option_007"));
        }

        // OnClickLogout only shows this panel; the logout itself runs from its yes button.
        var logout = Panel(parent, "objLogoutConfirm", out var logoutText);
        caps.Add((logoutText, "#ui_account_006"));
        caps.Add((UiKit.TextButton(logout, "btn_yes", "btn_yes", -110f, -60f, 180f, view, nameof(AccountLinkView.OnClickLogoutOK)), "#ui_common_001"));
        caps.Add((UiKit.TextButton(logout, "btn_no", "btn_no", 110f, -60f, 180f, view, nameof(AccountLinkView.OnClickLogoutCancel)), "#ui_common_002"));
        link.objLogoutConfirm = logout.SceneObject;

        var restart = Panel(parent, "objGameRestartNotice", out var restartText);
        caps.Add((restartText, "#ui_account_008"));
        caps.Add((UiKit.TextButton(restart, "btn_ok", "btn_yes", 0f, -60f, 180f, view, nameof(AccountLinkView.GameRestart)), "TXT_OK"));
        link.objGameRestartNotice = restart.SceneObject;
        return link;
    }

    /// <summary>The three link buttons in a row and the switching confirmation.</summary>
    public static AccountLinking Links(Transform parent, AccountLinkView view, bool guest, float y)
    {
        var link = new AccountLinking(guest);
        // The caption is a child of its button, so it disappears with the Game Center button when
        // RefreshUI hides that one. It stays out of captions because on the account page its text
        // depends on the login kind.
        Label Caption(Button b) => UiKit.Label(b.Transform, "Label", 0f, 0f, 200f, 40f, 22f, 5);
        link.btnGoogle = UiKit.Button(parent, "btnGoogle", "btn_btn_google", -230f, y, 210f, 64f, 4, view, nameof(AccountLinkView.OnClickAccountGoogleSwtiching));
        link.labelGoogleLink = Caption(link.btnGoogle);
        link.btnFacebook = UiKit.Button(parent, "btnFacebook", "btn_btn_facebook", 0f, y, 210f, 64f, 4, view, nameof(AccountLinkView.OnClickAccountSocialSwtiching));
        link.labelFacebookLink = Caption(link.btnFacebook);
        link.btnGameCenter = UiKit.Button(parent, "btnGameCenter", "btn_btn_gamecenter", 230f, y, 210f, 64f, 4, view, nameof(AccountLinkView.OnClickAccountGameCenterSwtiching));
        link.labelGameCenterLink = Caption(link.btnGameCenter);

        var confirm = Panel(parent, "objAccountSwitchingConfirm", out var notice);
        // Kept out of captions as well, since Confirm writes this text anew after each successful
        // sign-in.
        link.labelAccountNotice = notice;
        var yes = UiKit.TextButton(confirm, "btn_yes", "btn_yes", -110f, -60f, 180f, view, nameof(AccountLinkView.OnClickAccountSwtichingOK));
        var no = UiKit.TextButton(confirm, "btn_no", "btn_no", 110f, -60f, 180f, view, nameof(AccountLinkView.OnClickAccountSwtichingCancel));
        link.captions.Add((yes, "#ui_common_001"));
        link.captions.Add((no, "#ui_common_002"));

        link.objAccountSwitchingConfirm = confirm.SceneObject;
        return link;
    }

    // A hidden panel over the view with its text and room for two buttons below it.
    private static Transform Panel(Transform parent, string name, out Label text)
    {
        var panel = UiKit.Object(parent, name);
        panel.AddComponent<Panel>().Depth = UITemplates.PopupDepth + 20;
        var back = UiKit.Sprite(panel.Transform, "Back", "pop_frame", 0f, 0f, 560f, 260f, 0);
        back.Color = UiKit.Paper;
        // The backing takes touches itself, so a tap beside the panel's buttons does not fall
        // through to the view below.
        back.RaycastTarget = true;
        text = UiKit.Label(panel.Transform, "lb_desc", 0f, 40f, 500f, 100f, 22f, 1);
        // Hidden before the callers add their buttons; the link's handlers show and hide it
        // through the scene object they keep.
        panel.SetActive(false);
        return panel.Transform;
    }
}
