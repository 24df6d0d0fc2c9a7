using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>The give-up question over the running fight: open, the fight is paused and stands still.</summary>
public sealed partial class PVPBattleUI_GiveUp : PvpSceneChild
{
    public Label? lb_language_title;
    public Label? lb_language_desc;
    public Label? lb_language_yes;
    public Label? lb_language_no;

    public override void InitLink() => SceneObject.SetActive(false);

    public void OpenUI()
    {
        RefreshUI_Language();
        SceneObject.SetActive(true);
        cUIManager?.PVPGM?.SetPause(true);
        cUIManager?.PVPGM?.SetTimeScale(0f);
    }

    public void CloseUI()
    {
        SceneObject.SetActive(false);
        cUIManager?.PVPGM?.SetPause(false);
        cUIManager?.PVPGM?.CalcTimeScale();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_language_title, "#convert_name_212");
        UIText.SetKey(lb_language_desc, "#convert_name_213");
        UIText.SetKey(lb_language_yes, "#ui_common_001");
        UIText.SetKey(lb_language_no, "#ui_common_002");
    }

    public void OnClick_No() => CloseUI();

    /// <summary>The series ends with this fight; the pause is lifted first, for only an unpaused fight can end.</summary>
    public void OnClick_Yes()
    {
        GX.gd.pvp_isUse_continueBattle = false;
        CloseUI();
        cUIManager?.PVPGM?.PVPOver(E_PVPResultStatus.E_LOSE);
    }
}
