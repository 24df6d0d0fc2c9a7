using Engine.UI;
using Game.UI;

namespace Game.Guild;

/// <summary>The guild screen's small yes/no question; the caller passes texts already resolved and what yes does.</summary>
public sealed partial class PopGuildAsk : PopGuildQuestion
{
    public Label? label_title;
    public Label? label_desc;
    public Label? label_yes;
    public Label? label_no;

    public void OpenUI(Action? callback_yes)
    {
        action_onClickYes = callback_yes;
        UIText.Set(label_title, string.Empty);
        UIText.Set(label_desc, string.Empty);
        UIText.SetKey(label_yes, "#ui_common_001");
        UIText.SetKey(label_no, "#ui_common_002");
        SceneObject.SetActive(true);
    }

    public void SetTitle(string text) => UIText.Set(label_title, text);

    public void SetDesc(string text) => UIText.Set(label_desc, text);
}
