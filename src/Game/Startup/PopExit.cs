using Engine.Scene;
using Engine.UI;

namespace Game.Startup;

/// <summary>The exit popup: a text and one button that quits.</summary>
public sealed class PopExit : Component
{
    public Label? lb_title;
    public Label? lb_subTitle;
    public Label? lb_desc;

    public void SetData(string desc)
    {
        PopReboot.SetText(lb_title, PopReboot.Text("#ui_month_001"));
        PopReboot.SetText(lb_subTitle, PopReboot.Text("TXT_GAME_EXIT"));
        PopReboot.SetText(lb_desc, desc);
        SceneObject.SetActive(true);
    }

    public void OnClickClose() => PopReboot.Quit();
}
