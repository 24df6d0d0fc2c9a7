/*
 * Shows a failed social login and offers two ways on: quitting, or writing a support mail. OpenUI
 * activates the sheet, sets its texts, ends a social session that is still logged in and sends a
 * client log entry. The mail path runs from OnClickSendMail through SupportMailTo, which joins the
 * address with an escaped subject and the escaped text of MailBody. Account, server and version
 * details are read from the shared game state at the moment of the click.
 */
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Scene;
using Engine.UI;
using Game.Bridges;
using Game.Net;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>The login-error popup: the social-login account switch failed; quit, or write to support.</summary>
public sealed partial class PopLoginError : Component
{
    public const string SupportMailSetting = "support.mail";

    public Label? lb_title;
    public Label? lb_desc;
    public Label? lb_sendMail;
    public Label? lb_exit;
    public Label? lb_information;

    /// <summary>The support mail address; the build's setting unless replaced.</summary>
    public static Func<string> SupportMail
    {
        get => GameContext.Current.Get<State>().supportMail;
        set => GameContext.Current.Get<State>().supportMail = value;
    }

    /// <summary>
    /// Held by the current GameContext instead of a static field, so replacing the address affects
    /// that context only.
    /// </summary>
    private sealed class State
    {
        /// <summary>
        /// Runs on each SupportMail() call, so the setting is read when a mail is composed and not
        /// when the popup is built.
        /// </summary>
        public Func<string> supportMail = static () => ClientSettings.LoadDefault().GetString(SupportMailSetting);
    }

    public void OpenUI(string error_code, string param)
    {
        SceneObject.SetActive(true);
        UIText.SetKey(lb_title, "TXT_LOGIN_FAIL");
        UIText.SetKey(lb_desc, "TXT_FACEBOOK_LOGIN_FAIL");
        UIText.SetKey(lb_sendMail, "#ui_option_007");
        UIText.SetKey(lb_exit, "#ui_exit_001");
        // Without a code the line is blanked, which also removes the code left by an earlier
        // opening; code 190 gives "Error Code : 190".
        UIText.Set(lb_information, string.IsNullOrEmpty(error_code) ? string.Empty : string.Format(CultureInfo.InvariantCulture, "Error Code : {0}", error_code));
        var social = BHSocialLogin.Instance;
        // A half-finished switch can leave the social session open; logging out makes the next
        // attempt start without it.
        if (social.IsLogin())
        {
            social.Logout();
        }

        ZIRizoVozoror.Instance.BHApiInsertClientLog(param, BHDEFINE.TABLE_STRING_NONE);
    }

    /// <summary>What the reports name as the device's model: the desktop has none, so its processor kind.</summary>
    internal static string DeviceModel => RuntimeInformation.ProcessArchitecture.ToString();

    public void OnClickExit() => PopReboot.Quit();

    public void OnClickSendMail()
    {
        // The hint needs a main scene to show its line message; without one the mail still opens.
        if (GX.gd.GetMainSceneComponent() is not null)
        {
            GX.gd.GetLineMsg()?.SetMsg(UIText.Get("TXT_OPTION_HELP"), 5f, 0f);
        }

        PlatformServices.Urls.Open(SupportMailTo(PlatformServices.Locale.Language.ToString(), "Your Hero Name : "));
    }

    /// <summary>The "mailto:" address of a support mail with the account's details; <paramref name="tail"/> follows the closing separator.</summary>
    internal static string SupportMailTo(string language, string tail) =>
        "mailto:" + SupportMail() + "?subject=" + EscapeURL(UIText.Get("TXT_OPTION_HELP_DESC")) + "&body=" + EscapeURL(MailBody(language, tail));

    /// <summary>Form-escapes the text, with spaces as "%20" rather than "+", as mail applications expect.</summary>
    public static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>
    /// Returns plain text with real line breaks; SupportMailTo escapes it afterwards, so nothing
    /// here may be escaped already.
    /// </summary>
    private static string MailBody(string language, string tail)
    {
        var pd = GX.pd;
        var server = pd.tConnectServer;
        var body = new StringBuilder();
        // A server named Alpha with index 3 gives "Server : Alpha(3)"; before a server is chosen
        // both parts are null, append nothing, and leave "Server : ()".
        body.Append("________\n\nServer : ").Append(server?.server_name).Append('(').Append(server?.server_index.ToString(CultureInfo.InvariantCulture)).Append(")\n\n");
        body.Append("Version : ").Append(GX.gd.strClientVersion).Append('(').Append(pd.PATCH_VERSION.ToString(CultureInfo.InvariantCulture)).Append(")\n\n");
        body.Append("UserID : ").Append(pd.login_id).Append('(').Append(pd.user_index.ToString(CultureInfo.InvariantCulture)).Append(")\n\n");
        body.Append("Device Model : ").Append(DeviceModel).Append("\n\n");
        body.Append("Device OS : ").Append(NetServices.OperatingSystem()).Append("\n\n");
        body.Append("Language : ").Append(language).Append("\n\n");
        body.Append("________\n\n\n").Append(tail);
        return body.ToString();
    }
}
