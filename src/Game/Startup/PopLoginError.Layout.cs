/*
 * Lays out the login error sheet with a title, a description, a line for the error code and two
 * buttons side by side. The labels are kept in fields because OpenUI fills in their texts each
 * time, and the buttons call the click methods of the component created here.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopLoginError
{
    /// <summary>The hidden login error, for a failed switch to the social login; each button's sprite is "btn_" and its name.</summary>
    internal static PopLoginError Build(Transform parent)
    {
        var loginErrorObj = UiKit.Sheet(parent, nameof(PopLoginError), 760f, 480f, 56);
        var loginError = loginErrorObj.SceneObject.AddComponent<PopLoginError>();
        loginError.lb_title = UiKit.Line(loginErrorObj, "lb_title", 0f, 200f, 30f, 57);
        loginError.lb_desc = UiKit.Line(loginErrorObj, "lb_desc", 0f, 80f, 24f, 57);
        loginError.lb_information = UiKit.Line(loginErrorObj, "lb_information", 0f, 0f, 20f, 57);
        var mail = UiKit.Button(loginErrorObj, "btn_mail", "btn_btn_mail", -140f, -180f, 240f, 64f, 58, loginError, nameof(OnClickSendMail));
        // The caption is a child of the button at offset 0, 0, one depth above it, so it stays
        // centred and is drawn over the sprite.
        loginError.lb_sendMail = UiKit.Line(mail.Transform, "lb_mail", 0f, 0f, 26f, 59);
        var exit = UiKit.Button(loginErrorObj, "btn_exit", "btn_btn_exit", 140f, -180f, 240f, 64f, 58, loginError, nameof(OnClickExit));
        loginError.lb_exit = UiKit.Line(exit.Transform, "lb_exit", 0f, 0f, 26f, 59);
        return loginError;
    }
}
