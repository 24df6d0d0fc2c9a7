/*
 * Runs the options popup by switching pages and tab colours together. Pages and tabs are matched
 * by child index under tr_Page and tr_btn, and a tab click goes through Show, which turns
 * everything off before turning one page on. Opening sets the captions and hides part of the
 * lobby's interface; CloseCallBack brings that back and applies what may have changed, such as the
 * language.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Bridges;
using Game.Data;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The lobby's options popup: three tabs, each showing one page (the account page, the game
/// options, the other entries). It opens on the account page every time; closing it refreshes the
/// lobby, reloads the language's pictures and joins the push topic of the language and server.
/// </summary>
[LobbyPopup(E_PopupState.POP_OPTION)]
public sealed partial class PopOption : PopBase
{
    /// <summary>
    /// These numbers are child positions, so they must follow the order in which Build adds the
    /// pages and the tabs.
    /// </summary>
    public const int AccountPage = 0;
    public const int GameOptionPage = 1;
    public const int EtcPage = 2;

    public static readonly Color InactiveTop = GameData.ToColor(0x9E9E9EFF);
    public static readonly Color InactiveBottom = GameData.ToColor(0x818181FF);
    public static readonly Color ActiveTop = GameData.ToColor(0x7FBECEFF);
    public static readonly Color ActiveBottom = GameData.ToColor(0x3FB0E8FF);

    public PopAnimCtrl? anim;
    public Transform? tr_Page;
    public Transform? tr_btn;
    public Label? lb_Title;
    public Label? lb_Myaccount;
    public Label? lb_GameOption;
    public Label? lb_Etc;
    public Label? lb_serverTime;

    protected override void OnEnable()
    {
        base.OnEnable();
        anim?.Open();
        closeCallBack = CloseCallBack;
        // Looked up once and kept; it stays null when the main scene is not an IPopLobby, and
        // closing then skips the lobby refresh.
        main ??= GX.gd.GetMainSceneComponent() as IPopLobby;
        GX.gd.GetMainSceneComponent()?.interfaceAnim?.CloseWithoutTop(); // the top bar stays
        LanguageChange();
        // Clears whatever page was left on by the last opening, so that the account page is the
        // only one active.
        PageAllOff();
        PageOn(AccountPage);
    }

    public void LanguageChange()
    {
        Label?[] captions = [lb_Title, lb_Myaccount, lb_Etc, lb_GameOption];
        foreach (var label in captions)
        {
            // The captions are switched off while their texts change and on again afterwards, so
            // each one goes through a fresh activation with its new text.
            UiKit.SetActive(label, false);
        }

        UIText.SetKey(lb_Title, "TXT_SET");
        UIText.SetKey(lb_Myaccount, "#ui_account_001");
        UIText.SetKey(lb_Etc, "#convert_name_87");
        UIText.SetKey(lb_GameOption, "TXT_GAMEOPTION");
        foreach (var label in captions)
        {
            UiKit.SetActive(label, true);
        }

        UIText.Set(lb_serverTime, string.Empty);
    }

    public void OnClickMyAccountPage() => Show(AccountPage);

    public void OnClickGameOptionPage() => Show(GameOptionPage);

    public void OnClickEtcPage() => Show(EtcPage);

    public void PageAllOff()
    {
        if (tr_Page is not null)
        {
            // Iterates over a copy, so a page that changes the child list while being deactivated
            // cannot break the loop.
            foreach (var page in tr_Page.Children.ToList())
            {
                page.SceneObject.SetActive(false);
            }
        }

        for (int i = 0; i < (tr_btn?.ChildCount ?? 0); i++)
        {
            Tab(i, InactiveTop, InactiveBottom);
        }
    }

    /// <summary>Shows one page, which runs its own activation, and marks its tab.</summary>
    public void PageOn(int index)
    {
        // An index outside the children is ignored: with three pages, 3 or -1 activates nothing,
        // and Tab makes the same check for the colours.
        if (tr_Page is not null && index >= 0 && index < tr_Page.ChildCount)
        {
            tr_Page.GetChild(index).SceneObject.SetActive(true);
        }

        Tab(index, ActiveTop, ActiveBottom);
    }

    /// <summary>The page shown now; -1 when none is.</summary>
    public int CurrentPage()
    {
        for (int i = 0; i < (tr_Page?.ChildCount ?? 0); i++)
        {
            // Tests the page's own flag and not its parents', so the answer holds even while the
            // popup itself is hidden.
            if (tr_Page!.GetChild(i).SceneObject.ActiveSelf)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The close button and the back key (through the stack).</summary>
    public void CloseCallBack()
    {
        GX.gd.GetMainSceneComponent()?.interfaceAnim?.OpenWithoutTop();
        // Cleared before the closing steps, so they find no callback to run a second time;
        // OnEnable sets it again at the next opening.
        closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
        }

        main?.RefreshLobby();
        TextureManager.Instance.LoadTexture(GX.gd.LocalLanguage);
        // The push topic depends on the server, so without a connected one the old subscriptions
        // are dropped instead.
        if (GX.pd.tConnectServer is { } server)
        {
            BHPush.FollowServer(server.server_index);
        }
        else
        {
            BHPush.UnsubscribeAsyncAll();
        }
    }

    /// <summary>
    /// Goes through the stack, as the back key does, so both ways of closing reach CloseCallBack.
    /// </summary>
    public override void OnClickClose() => PopStack.Close();

    private void Show(int index)
    {
        PageAllOff();
        PageOn(index);
    }

    private void Tab(int index, Color top, Color bottom)
    {
        if (tr_btn is null || index < 0 || index >= tr_btn.ChildCount)
        {
            return;
        }

        // A tab without a "spr_bg" sprite is left as it is; otherwise both gradient ends are set,
        // since the previous state coloured both.
        if (tr_btn.GetChild(index).Find("spr_bg")?.SceneObject.GetComponent<SpriteWidget>() is { } bg)
        {
            bg.Gradient = true;
            bg.GradientTop = top;
            bg.GradientBottom = bottom;
        }
    }
}
