/*
 * Assembles the title screen in code: one tree of widgets under a "Title" transform, plus a
 * separate scene object carrying the TitleScene component. Build holds that component inactive
 * while it creates each panel, stores widget references in the title's and the popups' fields, and
 * binds buttons to handlers by method name. Activating the title comes last, so its creation step
 * sees finished wiring. Small helpers create the groups, pictures, labels and buttons, taking the
 * world from their parent. Depth numbers rise from panel to button to caption inside a popup, and
 * each popup has its own band, such as 50 to 53 for the notice and 60 to 63 for the server error.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

/// <summary>Builds the title's widgets in "MainScene": the title group, the server list, the login-kind chooser, the language, notice and error popups.</summary>
public static class TitleSceneBuilder
{
    /// <summary>
    /// Returns the title already activated, so its creation step has run by the time the caller
    /// gets it. Fields a caller sets afterwards come too late for that step.
    /// </summary>
    public static TitleScene Build(World world, UIRoot root)
    {
        var top = new SceneObject(world, "Title", root.Transform).Transform;
        var titleObj = new SceneObject(world, nameof(TitleScene));
        titleObj.SetActive(false); // set up first; the title's creation step runs on activation
        var title = titleObj.AddComponent<TitleScene>();

        var ui = Group(top, "obj_TitleUI");
        title.obj_TitleUI = ui.SceneObject;
        Picture(ui, "tex_Title", "title_bg", Vector2.Zero, new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight), -1).StretchToRoot(-8f);
        title.lb_version = Text(ui, "lb_version", new Vector2(560f, -330f), 20f, 1);
        title.obj_touch_the_screen = Text(ui, "obj_touch_the_screen", new Vector2(0f, -250f), 28f, 1).SceneObject;

        // The click goes to the title rather than to the slot, and no owner is passed, so this
        // slot's cParent stays null, unlike the rows of the server list.
        title.currentMyServerSlot = Slot(ui, "currentMyServerSlot", new Vector2(0f, -120f), title, nameof(TitleScene.OnClickSelectServer));
        // Both fields point at the same label, so text written through one shows through the
        // other.
        title.lb_ServerChioce = title.currentMyServerSlot.lb_server_join;
        // Made with Picture plus a Button component because the Button helper fixes the size at
        // 240 by 64, and this one is 260 by 70.
        var login = Picture(ui, "obj_login_btn", "btn_login", new Vector2(0f, -200f), new Vector2(260f, 70f), 2);
        GX.gd.Set_OnClickEvent(title, login.SceneObject.AddComponent<Button>(), nameof(TitleScene.OnClickLogin));
        Text(login.Transform, "lb_login", Vector2.Zero, 26f, 3).Text = "Login";
        title.obj_login_btn = login.SceneObject;
        // Build leaves the login button hidden; it appears when something activates the object
        // stored in obj_login_btn.
        login.SceneObject.SetActive(false);

        // The server list: 30 rows in a grid.
        var list = Group(top, "objPopServerSelect");
        Picture(list, "Back", "popup_panel", Vector2.Zero, new Vector2(1000f, 620f), 20);
        title.lb_serverselect_title = Text(list, "lb_serverselect_title", new Vector2(0f, 270f), 30f, 21);
        for (int i = 0; i < TitleScene.MaxServerRows; i++)
        {
            var at = new Vector2(-320f + ((i % 3) * 320f), 200f - ((i / 3) * 52f));
            // A null click target makes each row receive its own click, and the title is passed as
            // owner so the row can reach it through cParent. Rows are added in index order, so
            // list position matches the number in the name.
            title.objServerListGrid.Add(Slot(list, "slot_" + i, at, null, nameof(ServerListSlot.OnClickServerSlot), title));
        }

        title.objPopServerSelect = list.SceneObject;

        // The login-kind chooser.
        var chooser = Group(top, "objLoginPlatformSelector");
        Picture(chooser, "Back", "popup_panel", Vector2.Zero, new Vector2(700f, 460f), 30);
        title.lb_LoginPlatfrom_Desc = Text(chooser, "lb_LoginPlatfrom_Desc", new Vector2(0f, 180f), 26f, 31);
        title.lb_LoginPlatfrom_Warning = Text(chooser, "lb_LoginPlatfrom_Warning", new Vector2(0f, -190f), 20f, 31);
        // The Google and Game Center buttons are kept in fields so the title can address them
        // separately; the Facebook and guest buttons are wired for clicks but their objects are
        // not stored.
        title.objGoogleLogin = Choice(chooser, "btn_google", 100f, title, nameof(TitleScene.OnClickGoogleLogin), "Google");
        Choice(chooser, "btn_facebook", 20f, title, nameof(TitleScene.OnClickSocialLogin), "Facebook");
        title.objGameCenter = Choice(chooser, "btn_gamecenter", -60f, title, nameof(TitleScene.OnClickGameCenterLogin), "Game Center");
        Choice(chooser, "btn_guest", -140f, title, nameof(TitleScene.OnClickGuestLogin), "Guest");
        title.objLoginPlatformSelector = chooser.SceneObject;

        // The language chooser.
        var langObj = Group(top, "PopChoiceLanguage");
        Picture(langObj, "Back", "popup_panel", Vector2.Zero, new Vector2(700f, 500f), 40);
        // Hidden before the component is added, so that, as with the title, the creation step
        // waits for activation and the fields below are filled first.
        langObj.SceneObject.SetActive(false);
        var lang = langObj.SceneObject.AddComponent<PopChoiceLanguage>();
        lang.titlsScene = title;
        lang.lb_title = Text(langObj, "lb_title", new Vector2(0f, 200f), 30f, 41);
        // The handlers and the captions are matched by index, and the same index picks the place
        // in btn_sprite and lb_btn_name. Reordering one array alone would put a caption on a
        // button that selects another language.
        string[] clicks = [nameof(PopChoiceLanguage.OnClickChis), nameof(PopChoiceLanguage.OnClickChit), nameof(PopChoiceLanguage.OnClickJpn), nameof(PopChoiceLanguage.OnClickEng)];
        string[] names = ["简体中文", "繁體中文", "日本語", "English"];
        for (int i = 0; i < 4; i++)
        {
            // Even indexes go left and odd ones right, with a new line after two: 0 is at (-150,
            // 90), 1 at (150, 90), 2 at (-150, -10) and 3 at (150, -10).
            var button = Picture(langObj, "btn_" + i, "btn_language", new Vector2(i % 2 == 0 ? -150f : 150f, 90f - ((i / 2) * 100f)), new Vector2(260f, 76f), 42);
            GX.gd.Set_OnClickEvent(lang, button.SceneObject.AddComponent<Button>(), clicks[i]);
            lang.btn_sprite[i] = button;
            lang.lb_btn_name[i] = Text(button.Transform, "lb_name", Vector2.Zero, 26f, 43);
            lang.lb_btn_name[i]!.Text = names[i];
        }

        var ok = Picture(langObj, "btn_ok", "btn_ok", new Vector2(0f, -180f), new Vector2(220f, 70f), 42);
        GX.gd.Set_OnClickEvent(lang, ok.SceneObject.AddComponent<Button>(), nameof(PopChoiceLanguage.OnClickOK));
        lang.lb_Ok = Text(ok.Transform, "lb_ok", Vector2.Zero, 26f, 43);
        title.PopLanguage = lang;

        // The server notice.
        var noticeObj = Popup(top, "obj_notice", new Vector2(760f, 480f), 50);
        var notice = noticeObj.SceneObject.AddComponent<PopNotice>();
        notice.titleScene = title;
        notice.lb_language_title = Text(noticeObj, "lb_title", new Vector2(0f, 200f), 30f, 51);
        notice.lb_desc = Text(noticeObj, "lb_desc", new Vector2(0f, 40f), 24f, 51);
        // The notice has two alternative button rows, one with OK alone and one with OK and a
        // link. Each has its own OK label, so a caption change must reach both. Both rows are left
        // active here inside the hidden popup.
        var one = Group(noticeObj, "objOneButtonLayer");
        notice.lb_language_ok = Text(Button(one, "btn_ok", new Vector2(0f, -180f), notice, nameof(PopNotice.OnClickClose), 52), "lb_ok", Vector2.Zero, 26f, 53);
        var two = Group(noticeObj, "objTwoButtonLayer");
        notice.lb_language_ok_2 = Text(Button(two, "btn_ok", new Vector2(-140f, -180f), notice, nameof(PopNotice.OnClickClose), 52), "lb_ok", Vector2.Zero, 26f, 53);
        notice.lb_language_url_2 = Text(Button(two, "btn_link", new Vector2(140f, -180f), notice, nameof(PopNotice.OnClickLink), 52), "lb_link", Vector2.Zero, 26f, 53);
        notice.objOneButtonLayer = one.SceneObject;
        notice.objTwoButtonLayer = two.SceneObject;
        title.obj_notice = noticeObj.SceneObject;

        // The terms agreement: part of the scene but never shown by the title itself.
        var agreeObj = Popup(top, "obj_agree", new Vector2(760f, 480f), 44);
        var agree = agreeObj.SceneObject.AddComponent<PopAgree>();
        agree.titlsScene = title;
        // The mark is a child of its button, and the field holds the mark's object, not the
        // button's. Hiding it clears the tick while the button stays visible and clickable.
        agree.spr_check1 = Picture(Button(agreeObj, "btn_check1", new Vector2(0f, 80f), agree, nameof(PopAgree.OnClickCheck1), 45), "spr_check1", "mark_check", Vector2.Zero, new Vector2(40f, 40f), 46).SceneObject;
        agree.spr_check2 = Picture(Button(agreeObj, "btn_check2", new Vector2(0f, -20f), agree, nameof(PopAgree.OnClickCheck2), 45), "spr_check2", "mark_check", Vector2.Zero, new Vector2(40f, 40f), 46).SceneObject;
        Button(agreeObj, "btn_ok", new Vector2(0f, -180f), agree, nameof(PopAgree.OnClickOk), 45);
        title.obj_agree = agreeObj.SceneObject;

        // The login error, for a failed switch to the social login.
        var loginErrorObj = Popup(top, nameof(PopLoginError), new Vector2(760f, 480f), 56);
        var loginError = loginErrorObj.SceneObject.AddComponent<PopLoginError>();
        loginError.lb_title = Text(loginErrorObj, "lb_title", new Vector2(0f, 200f), 30f, 57);
        loginError.lb_desc = Text(loginErrorObj, "lb_desc", new Vector2(0f, 80f), 24f, 57);
        loginError.lb_information = Text(loginErrorObj, "lb_information", new Vector2(0f, 0f), 20f, 57);
        loginError.lb_sendMail = Text(Button(loginErrorObj, "btn_mail", new Vector2(-140f, -180f), loginError, nameof(PopLoginError.OnClickSendMail), 58), "lb_mail", Vector2.Zero, 26f, 59);
        loginError.lb_exit = Text(Button(loginErrorObj, "btn_exit", new Vector2(140f, -180f), loginError, nameof(PopLoginError.OnClickExit), 58), "lb_exit", Vector2.Zero, 26f, 59);
        title.popLoginError = loginError;

        // The server-error popup.
        var rebootObj = Popup(top, nameof(PopReboot), new Vector2(760f, 480f), 60);
        var reboot = rebootObj.SceneObject.AddComponent<PopReboot>();
        reboot.lb_language_title = Text(rebootObj, "lb_language_title", new Vector2(0f, 210f), 26f, 61);
        reboot.o_labelTitle = Text(rebootObj, "o_labelTitle", new Vector2(0f, 160f), 30f, 61);
        reboot.o_labelSubTitle = Text(rebootObj, "o_labelSubTitle", new Vector2(0f, 110f), 24f, 61);
        reboot.o_labelContent = Text(rebootObj, "o_labelContent", new Vector2(0f, 20f), 24f, 61);
        reboot.lb_language_ok = Text(Button(rebootObj, "btn_ok", new Vector2(0f, -180f), reboot, nameof(PopReboot.OnClickClose), 62), "lb_ok", Vector2.Zero, 26f, 63);
        title.popReboot = reboot;

        CharacterSelectBuilder.Build(top, title);

        // The sign-in failure dialog; its one button returns to the login-kind chooser.
        var failure = Engine.Resources.ResourceStore.Of(world).Instantiate(UITemplates.PopSubFuncPath, top)!.GetComponent<PopSubFunc>()!;
        // The dialog gets its callback as a target object plus a method name, so the compiler
        // checks through nameof that the method exists but not that its signature suits the
        // caller.
        failure.parent = titleObj;
        failure.resultFuncName = nameof(TitleScene.ErrorPopClose);
        title.objPopExit = failure;

        // The lobby's loading screen (hidden until a move starts) and network-wait overlay.
        LoadingScreenBuilder.Screen(top, "cLoading", 90);
        LoadingScreenBuilder.Overlay(top);
        // The connecting overlay stays active with its blocker and spinner hidden, so the scene's start finds it.
        Engine.Resources.ResourceStore.Of(world).Instantiate(UITemplates.ConnectingPath, top)!.SetActive(true);

        // Must stay after all the wiring above: activation runs the title's creation step, which
        // would otherwise meet null fields or miss objects not yet built, such as the connecting
        // overlay.
        titleObj.SetActive(true);
        return title;
    }

    private static Transform Group(Transform parent, string name) => new SceneObject(parent.SceneObject.World, name, parent).Transform;

    /// <summary>A hidden popup group with its panel behind.</summary>
    private static Transform Popup(Transform parent, string name, Vector2 size, int depth)
    {
        var popup = Group(parent, name);
        // Hidden before it is returned, so a component the caller adds next is not activated until
        // the popup is first shown, after its labels are assigned.
        popup.SceneObject.SetActive(false);
        Picture(popup, "Back", "popup_panel", Vector2.Zero, size, depth);
        return popup;
    }

    /// <summary>
    /// Builds one server row. The method name must belong to whichever object receives the click:
    /// the title when clickTarget is given, otherwise the new slot itself. The owner is separate
    /// and just fills cParent.
    /// </summary>
    private static ServerListSlot Slot(Transform parent, string name, Vector2 at, TitleScene? clickTarget, string method, TitleScene? owner = null)
    {
        var back = Picture(parent, name, "server_slot", at, new Vector2(300f, 46f), 22);
        var slot = back.SceneObject.AddComponent<ServerListSlot>();
        slot.cParent = owner;
        GX.gd.Set_OnClickEvent(clickTarget is null ? slot : clickTarget, back.SceneObject.AddComponent<Button>(), method);
        slot.spr_serverMark = Picture(back.Transform, "spr_serverMark", string.Empty, new Vector2(-130f, 0f), new Vector2(30f, 30f), 23);
        slot.labelServerName = Text(back.Transform, "labelServerName", new Vector2(-40f, 0f), 20f, 23);
        slot.labelServerState = Text(back.Transform, "labelServerState", new Vector2(80f, 0f), 16f, 23);
        slot.lb_server_join = Text(back.Transform, "lb_server_join", new Vector2(0f, -30f), 14f, 23);
        slot.objNewMark = Picture(back.Transform, "objNewMark", "mark_new", new Vector2(130f, 14f), new Vector2(30f, 18f), 24).SceneObject;
        // Text makes labels 600 wide by default, twice the width of the row, so the name and state
        // labels are narrowed here.
        slot.labelServerName.SetDimensions(160f, 28f);
        slot.labelServerState.SetDimensions(120f, 24f);
        return slot;
    }

    /// <summary>
    /// Choices share x = 0 and differ in y; callers space them 80 apart, which leaves 16 between
    /// 64-high buttons. Depths 32 and 33 are fixed to sit above the chooser's panel at 30.
    /// </summary>
    private static SceneObject Choice(Transform parent, string name, float y, TitleScene title, string method, string text)
    {
        var button = Button(parent, name, new Vector2(0f, y), title, method, 32);
        Text(button, "lb_name", Vector2.Zero, 24f, 33).Text = text;
        return button.SceneObject;
    }

    /// <summary>
    /// Returns the transform rather than the button, so that callers can hang a caption or a check
    /// mark on it and have it move and hide with the button.
    /// </summary>
    private static Transform Button(Transform parent, string name, Vector2 at, Engine.Scene.Component target, string method, int depth)
    {
        var picture = Picture(parent, name, "btn_" + name, at, new Vector2(240f, 64f), depth);
        // As a type argument, Button means the UI component; C# ignores the method of the same
        // name when it looks up a type.
        GX.gd.Set_OnClickEvent(target, picture.SceneObject.AddComponent<Button>(), method);
        return picture.Transform;
    }

    /// <summary>
    /// The position is local to the parent with z at 0, so a picture placed at Vector2.Zero is
    /// centred on its parent's origin and front-to-back order is left to depth.
    /// </summary>
    internal static SpriteWidget Picture(Transform parent, string name, string sprite, Vector2 at, Vector2 size, int depth, Engine.Rendering.SpriteDrawMode mode = Engine.Rendering.SpriteDrawMode.Sliced)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var widget = obj.AddComponent<SpriteWidget>();
        widget.SpriteName = sprite;
        widget.Type = mode;
        widget.SetDimensions(size.X, size.Y);
        widget.Depth = depth;
        return widget;
    }

    internal static Label Text(Transform parent, string name, Vector2 at, float size, int depth, float width = 600f)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var label = obj.AddComponent<Label>();
        // The box height follows the font size: size 20 gives 28 and size 30 gives 42. The text
        // itself is not set here, so a caption comes from the caller or from code holding the
        // returned label.
        label.SetDimensions(width, size * 1.4f);
        label.FontSize = size;
        label.Depth = depth;
        return label;
    }
}
