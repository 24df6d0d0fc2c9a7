using Engine.UI;
using Game.UI;

namespace Game.Events.Ranking;

/// <summary>The season reward table over the rankings, closed by its button.</summary>
public sealed partial class PopRankingRewardView : PopSubBase
{
    public Label? lb_language_title, lb_language_ok;

    public void OpenUI()
    {
        SceneObject.SetActive(true);
        RefreshUI_language();
    }

    public void RefreshUI_language()
    {
        UIText.SetKey(lb_language_title, "#ui_ranking_005");
        UIText.SetKey(lb_language_ok, "TXT_OK");
    }

    public void CloseUI() => Close();
}
