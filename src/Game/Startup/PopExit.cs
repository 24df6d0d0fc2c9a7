/*
 * Shows the caller's text under two fixed captions and quits through PopReboot; SetData fills the
 * labels before it activates the object, so the popup appears already captioned.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

/// <summary>The exit popup: a text and one button that quits.</summary>
public sealed class PopExit : Component
{
    public Label? lb_title;
    public Label? lb_subTitle;
    public Label? lb_desc;

    public void SetData(string desc)
    {
        UIText.SetKey(lb_title, "#ui_month_001");
        UIText.SetKey(lb_subTitle, "TXT_GAME_EXIT");
        UIText.Set(lb_desc, desc);
        SceneObject.SetActive(true);
    }

    public void OnClickClose() => PopReboot.Quit();
}
