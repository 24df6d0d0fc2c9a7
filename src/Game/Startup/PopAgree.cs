/*
 * Keeps two tick flags and lets the title scene continue once both are set. A click flips a flag
 * and shows or hides its mark. OK checks the flags, stores the agreement, hides the sheet and sets
 * the step to GET_SERVER_INFO.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

/// <summary>The terms agreement: two boxes to tick, and OK, which goes on to the server information only with both ticked.</summary>
public sealed partial class PopAgree : Component
{
    public const string AgreeKey = "agree";

    public TitleScene? titlsScene;
    public LineMsg? cLineMsg;
    public SceneObject? spr_check1;
    public SceneObject? spr_check2;
    public bool check1;
    public bool check2;

    /// <summary>
    /// Redraws the marks from the flags, so reopening the sheet shows the ticks it was left with.
    /// </summary>
    protected override void OnEnable()
    {
        spr_check1?.SetActive(check1);
        spr_check2?.SetActive(check2);
    }

    public void OnClickCheck1()
    {
        check1 = !check1;
        spr_check1?.SetActive(check1);
    }

    public void OnClickCheck2()
    {
        check2 = !check2;
        spr_check2?.SetActive(check2);
    }

    public void OnClickOk()
    {
        // One tick is not enough: check1 true and check2 false shows the message and leaves the
        // sheet open.
        if (!(check1 && check2))
        {
            (cLineMsg ?? GX.gd.GetLineMsg())?.SetMsg(UIText.Get("TXT_CHECK_AGREEMENT"), 1f, 0f);
            return;
        }

        if (World.Current.Settings is { } prefs)
        {
            prefs.SetString(AgreeKey, AgreeKey);
            prefs.Save();
        }

        SceneObject.SetActive(false);
        if (titlsScene is not null)
        {
            titlsScene.SetUIMessage(string.Empty);
            titlsScene.SetStep(TitleScene.E_Step.GET_SERVER_INFO);
        }
    }
}
