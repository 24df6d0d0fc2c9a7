/*
 * Assembles the agreement sheet and binds its three buttons to PopAgree's click handlers by method
 * name; the caller gets the component back with the title scene already set, which OK needs to
 * move on.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopAgree
{
    /// <summary>The hidden terms agreement: two check boxes and OK; each button's sprite is "btn_" and its name.</summary>
    internal static PopAgree Build(Transform parent, TitleScene title)
    {
        var agreeObj = UiKit.Sheet(parent, "obj_agree", 760f, 480f, 44);
        var agree = agreeObj.SceneObject.AddComponent<PopAgree>();
        agree.titlsScene = title;
        var check1 = UiKit.Button(agreeObj, "btn_check1", "btn_btn_check1", 0f, 80f, 240f, 64f, 45, agree, nameof(OnClickCheck1));
        // The mark is a child of its button, one depth higher (46 over 45), and PopAgree switches
        // it through spr_check1.
        agree.spr_check1 = UiKit.Sprite(check1.Transform, "spr_check1", "mark_check", 0f, 0f, 40f, 40f, 46).SceneObject;
        var check2 = UiKit.Button(agreeObj, "btn_check2", "btn_btn_check2", 0f, -20f, 240f, 64f, 45, agree, nameof(OnClickCheck2));
        agree.spr_check2 = UiKit.Sprite(check2.Transform, "spr_check2", "mark_check", 0f, 0f, 40f, 40f, 46).SceneObject;
        UiKit.Button(agreeObj, "btn_ok", "btn_btn_ok", 0f, -180f, 240f, 64f, 45, agree, nameof(OnClickOk));
        return agree;
    }
}
