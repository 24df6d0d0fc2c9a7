using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Platform;
using Game.Startup;
using Game.UI;
using static Game.Net.BHDEFINE;

namespace Game.UI;

/// <summary>
/// The server-error popup: a title, a text and a sub-title; the level of the latest opening decides
/// whether its one button closes, restarts from the first scene or quits, and which page it opens first.
/// The title is its one heading: the sub-title says what the button does, and is hidden where it
/// would only repeat the title.
/// </summary>
public sealed partial class PopReboot : PopStackBase, IRebootPopup
{
    public Label? o_labelTitle;
    public Label? o_labelContent;
    public Label? o_labelSubTitle;
    public Label? lb_language_title;
    public Label? lb_language_ok;
    public Label? lb_language_notice;
    public Label? lb_language_subtitle;
    public Label? lb_language_desc;
    public SceneObject? obj_WebView;

    public EWebErrorLevel m_eError;

    /// <summary>Quits the application; the program's window exit unless replaced.</summary>
    public static Action Quit
    {
        get => GameContext.Current.Get<State>().quit;
        set => GameContext.Current.Get<State>().quit = value;
    }

    private sealed class State
    {
        public Action quit = static () => LogoManagers.QuitApplication?.Invoke();
    }

    /// <summary>
    /// Shown with a level whose button restarts or quits: the session is over (an account switch,
    /// a server's restart order), so nothing more is asked of the server under it.
    /// </summary>
    public bool IsEndingSession => SceneObject.ActiveInHierarchy && m_eError is not (EWebErrorLevel.MESSAGE or EWebErrorLevel.MESSAGE_AND_OPEN_HOMEPAGE);

    public void SetAndOpenPopUp(string strTitle, string strContent, EWebErrorLevel eError)
    {
        UIText.Set(o_labelTitle, strTitle);
        UIText.Set(o_labelContent, strContent);
        var (subTitle, clearsNextScene) = eError switch
        {
            EWebErrorLevel.MESSAGE or EWebErrorLevel.MESSAGE_AND_OPEN_HOMEPAGE => ("#convert_name_160", false),
            EWebErrorLevel.CLIENT_EXIT or EWebErrorLevel.CLIENT_EXIT_AND_OPEN_HOME_PAGE or EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET => ("#ui_exit_001", false),
            EWebErrorLevel.PATCH => ("#convert_name_160", true),
            _ => ("#ui_reboot_001", true),
        };
        UIText.SetKey(o_labelSubTitle, subTitle);
        UiKit.SetActive(o_labelSubTitle, o_labelSubTitle?.Text != o_labelTitle?.Text);
        if (clearsNextScene)
        {
            // A restart must log in again rather than skip to the lobby.
            BHRecvManager.Instance.bnextScene = false;
        }

        m_eError = eError;
        SceneObject.SetActive(true);
        RefreshUI_language();
    }

    public void OnClickClose()
    {
        switch (m_eError)
        {
            case EWebErrorLevel.MESSAGE:
                CloseTop();
                break;
            case EWebErrorLevel.MESSAGE_AND_OPEN_HOMEPAGE:
                OpenCommunity();
                CloseTop();
                break;
            case EWebErrorLevel.OPEN_HOME_AND_GOTO_TITLE_SCENE:
                OpenCommunity();
                GameRestart();
                break;
            case EWebErrorLevel.CLIENT_EXIT or EWebErrorLevel.PATCH:
                Quit();
                break;
            case EWebErrorLevel.CLIENT_EXIT_AND_OPEN_HOME_PAGE:
                OpenCommunity();
                Quit();
                break;
            case EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET:
                SafeUrl.OpenWeb(GetMarketURL());
                Quit();
                break;
            default:
                GameRestart();
                break;
        }

        World.Current.Clock.TimeScale = 1f;
    }

    /// <summary>Clears the close callback first, so the reset's closing of every popup does not close this one again.</summary>
    public void GameRestart()
    {
        closeCallBack = null;
        GX.gd.ReStart();
    }

    public void RefreshUI_language()
    {
        UIText.SetKey(lb_language_title, "#ui_month_001");
        UIText.SetKey(lb_language_ok, "TXT_OK");
        UIText.SetKey(lb_language_notice, "#ui_option_002");
    }

    protected override void OnEnable()
    {
        PopStack.Push(this);
        closeCallBack = OnClickClose;
        obj_WebView?.SetActive(false);
    }

    protected override void OnDisable() => PopStack.Remove(this);

    private void CloseTop()
    {
        closeCallBack = null;
        PopStack.Close();
    }

    private static void OpenCommunity() => SafeUrl.OpenWeb(GX.pd.COMMUNITY_URL);
}
