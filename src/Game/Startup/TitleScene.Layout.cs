using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Lobby;
using Game.UI;

namespace Game.Startup;

public sealed partial class TitleScene
{
    /// <summary>Builds "MainScene": the title group, the server list, the login-kind chooser, the title's popups, the character choice, the lobby placeholder, and the loading screen and overlay.</summary>
    internal static TitleScene Build(World world, UIRoot root)
    {
        var top = new SceneObject(world, "Title", root.Transform).Transform;
        var titleObj = new SceneObject(world, nameof(TitleScene));
        titleObj.SetActive(false); // set up first; the title's creation step runs on activation
        var title = titleObj.AddComponent<TitleScene>();

        var ui = UiKit.Object(top, "obj_TitleUI").Transform;
        title.obj_TitleUI = ui.SceneObject;
        UiKit.Backdrop(ui, "title_bg", "title_bg", -1, -8f);

        // The language's own title picture, over the default one when the language has one.
        var localized = UiKit.Object(ui, "tex_Title").AddComponent<TextureWidget>();
        localized.SetDimensions(UIRoot.DesignWidth, UIRoot.DesignHeight);
        localized.Depth = 0;
        localized.SceneObject.SetActive(false);
        title.tex_Title = localized;
        title.lb_version = UiKit.Line(ui, "lb_version", 560f, -330f, 20f, 1);
        title.lb_BGM_MAKER = UiKit.Line(ui, "lb_BGM_MAKER", -480f, -330f, 20f, 1, 300f);
        title.obj_touch_the_screen = UiKit.Line(ui, "obj_touch_the_screen", 0f, -250f, 28f, 1).SceneObject;

        // The title's own row sits with its login button, under the server list when that opens.
        title.currentMyServerSlot = ServerListSlot.Build(ui, "currentMyServerSlot", 0f, -120f, title, nameof(OnClickSelectServer), depth: 2);
        title.lb_ServerChioce = title.currentMyServerSlot.lb_server_join;
        var login = UiKit.Button(ui, "obj_login_btn", "btn_login", 0f, -200f, 260f, 70f, 2, title, nameof(OnClickLogin));
        title._loginCaption = UiKit.Line(login.Transform, "lb_login", 0f, 0f, 26f, 3, 240f);
        title.obj_login_btn = login.SceneObject;
        login.SceneObject.SetActive(false);

        // The server list: 30 rows in a grid.
        var list = UiKit.Object(top, "objPopServerSelect", 0f, ServerListDrop).Transform; // under the wordmark
        title.spr_serverListBack = UiKit.Sprite(list, "Back", "popup_panel", 0f, 0f, 1000f, 620f, 20);
        title.lb_serverselect_title = UiKit.Line(list, "lb_serverselect_title", 0f, 270f, 30f, 21);
        for (int i = 0; i < MaxServerRows; i++)
        {
            title.objServerListGrid.Add(ServerListSlot.Build(list, "slot_" + i, -320f + ((i % 3) * 320f), 200f - ((i / 3) * 52f), null, nameof(ServerListSlot.OnClickServerSlot), title));
        }

        title.objPopServerSelect = list.SceneObject;

        // The login-kind chooser; each button's sprite is "btn_" and its name. Its caption takes the
        // button's room right of the icon the face carries at its left end, a longer one shrinking to it.
        const float Beside = 22f, CaptionWidth = 180f;
        var chooser = UiKit.Object(top, "objLoginPlatformSelector").Transform;
        UiKit.Sprite(chooser, "Back", "popup_panel", 0f, 0f, 700f, 460f, 30);
        title.lb_LoginPlatfrom_Desc = UiKit.Line(chooser, "lb_LoginPlatfrom_Desc", 0f, 180f, 26f, 31);
        title.lb_LoginPlatfrom_Warning = UiKit.Line(chooser, "lb_LoginPlatfrom_Warning", 0f, -190f, 20f, 31);
        var google = UiKit.Button(chooser, "btn_google", "btn_btn_google", 0f, 100f, 240f, 64f, 32, title, nameof(OnClickGoogleLogin));
        UiKit.Line(google.Transform, "lb_name", Beside, 0f, 24f, 33, CaptionWidth).Text = "Google";
        title.objGoogleLogin = google.SceneObject;
        var facebook = UiKit.Button(chooser, "btn_facebook", "btn_btn_facebook", 0f, 20f, 240f, 64f, 32, title, nameof(OnClickSocialLogin));
        UiKit.Line(facebook.Transform, "lb_name", Beside, 0f, 24f, 33, CaptionWidth).Text = "Facebook";
        var gameCenter = UiKit.Button(chooser, "btn_gamecenter", "btn_btn_gamecenter", 0f, -60f, 240f, 64f, 32, title, nameof(OnClickGameCenterLogin));
        UiKit.Line(gameCenter.Transform, "lb_name", Beside, 0f, 24f, 33, CaptionWidth).Text = "Game Center";
        title.objGameCenter = gameCenter.SceneObject;
        var guest = UiKit.Button(chooser, "btn_guest", "btn_btn_guest", 0f, -140f, 240f, 64f, 32, title, nameof(OnClickGuestLogin));
        title._guestCaption = UiKit.Line(guest.Transform, "lb_name", Beside, 0f, 24f, 33, CaptionWidth);
        title.objLoginPlatformSelector = chooser.SceneObject;

        title.PopLanguage = PopChoiceLanguage.Build(top, title);
        title.obj_notice = PopNotice.Build(top, title).SceneObject;
        title.obj_agree = PopAgree.Build(top, title).SceneObject; // part of the scene but never shown by the title itself
        title.popLoginError = PopLoginError.Build(top);
        title.popReboot = PopReboot.Build(top);

        var store = ResourceStore.Of(world);
        title.cLineMsg = store.Instantiate(LineMsg.TemplatePath, top)!.GetComponent<LineMsg>();
        var choice = PopInput.Build(top, title);
        title.cPopInput = choice;
        PopSelectingHeroName.Build(top, choice);
        PopUserCode.Build(top);
        title.main = MainScene.Build(root.Transform, title.obj_TitleUI); // hidden beside the title until the title hands over

        // The sign-in failure dialog; its one button returns to the login-kind chooser.
        var failure = store.Instantiate(PopSubFunc.TemplatePath, top)!.GetComponent<PopSubFunc>()!;
        failure.parent = titleObj;
        failure.resultFuncName = nameof(ErrorPopClose);

        // Its failures have one answer: the no button is not shown and the yes button stands alone in the middle.
        failure.lb_language_no_button!.Transform.Parent!.SceneObject.SetActive(false);
        var yes = failure.lb_language_yes_button!.Transform.Parent!;
        yes.LocalPosition = yes.LocalPosition with { X = 0f };
        title.objPopExit = failure;
        BuildPatchWidgets(ui, top, titleObj, title);

        // The lobby's loading screen (hidden until a move starts) and network-wait overlay. The
        // loading screen hangs from the root, not the title the lobby hides, and stands over the
        // lobby's leaving shutters, which it replaces once they have met.
        title.main.cLoading = Loading.Build(root.Transform, "cLoading", 90);
        title.main.cLoading.SceneObject.AddComponent<Panel>().Depth = MainScene.LeavingFadeDepth + 10;
        title.main.preLoader = PreLoader.Build(top);
        Game.Platform.PlatformServices.DesktopStore.Dialog = Game.Shop.StorePayDialog.Build(top);
        var signInDialog = Bridges.SignInDialog.Build(top);
        if (Game.Platform.PlatformServices.SignIn is Game.Platform.DesktopSignInService signIn)
        {
            signIn.Dialog = signInDialog;
        }

        Bridges.AdDialog.BuildForVideos(top);

        BuildLoadingDots(top, title);
        BuildFadeIn(top, title);
        BuildSound(titleObj, title);

        PopConnecting.Place(world, top);

        titleObj.SetActive(true);
        return title;
    }

    /// <summary>The three dots the login chain lights in turn; over the character choice, which is up while the chain runs.</summary>
    private static void BuildLoadingDots(Transform top, TitleScene title)
    {
        var dots = UiKit.Object(top, "tr_Load_DIa", 0f, -320f);
        dots.AddComponent<Panel>().Depth = UITemplates.PopupDepth + 50;
        for (int i = 0; i < 3; i++)
        {
            UiKit.Sprite(dots.Transform, "dot_" + i, "load_dot", -30f + (i * 30f), 0f, 16f, 16f, 1, SpriteDrawMode.Simple).Color = Engine.Rendering.Color.Grey;
        }

        title.tr_Load_DIa = dots.Transform;
    }

    /// <summary>A black veil over the title that fades out when the title opens.</summary>
    private static void BuildFadeIn(Transform top, TitleScene title)
    {
        var veil = UiKit.Object(top, "fadeIn");
        veil.AddComponent<Panel>().Depth = UITemplates.OverlayDepth - 10;
        var black = UiKit.Backdrop(veil.Transform, "Black", "white", 0, -8f);
        black.Color = Engine.Rendering.Color.Black;
        var fade = veil.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (1f, 0f, FadeInSeconds);
        fade.Finished.Set(title, nameof(FinishedFadeIn));
        veil.SetActive(false);
        title.fadeIn = veil;
    }

    // The title's music and click, short clips of our own (Resources/Sounds).
    private static void BuildSound(SceneObject titleObj, TitleScene title)
    {
        title.au = titleObj.AddComponent<AudioSource>();
        title.BGMClip = Assets.Load<AudioClip>(BgmClipPath);
        title.clickSound = Assets.Load<AudioClip>(ClickClipPath);
    }

    // The patch's message line and its download question.
    private static void BuildPatchWidgets(Transform ui, Transform top, SceneObject titleObj, TitleScene title)
    {
        title.lb_PatchMessage = UiKit.Line(ui, "lb_PatchMessage", 0f, -290f, 20f, 1, 900f);
        var question = ResourceStore.Of(titleObj.World).Instantiate(PopSubFunc.TemplatePath, top)!.GetComponent<PopSubFunc>()!;
        question.SceneObject.Name = nameof(objPopDownLoad);
        question.parent = titleObj;
        question.resultFuncName = nameof(StartPatchDownload);
        question.noFuncName = nameof(PatchDownloadCancel);
        title.lb_download = UiKit.Label(question.lb_language_desc1!.Transform.Parent!, nameof(lb_download), 0f, 30f, 540f, 60f, 24f, 3);
        title.objPopDownLoad = question;
    }
}
