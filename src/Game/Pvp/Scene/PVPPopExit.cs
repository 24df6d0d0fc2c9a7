using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>The question before leaving the PVP scene; its buttons wait out the popup lock, so a fading question is never answered twice.</summary>
public sealed partial class PVPPopExit : PVPPopupBase, IPvpOpenable
{
    public Panel? panel_this;
    public Label? lb_language_title;
    public Label? lb_language_desc;
    public Label? lb_language_yes;
    public Label? lb_language_no;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        panel_this = GetComponent<Panel>();
        gd.Set_Link(t, "Frame/Title/lb_name", out lb_language_title);
        gd.Set_Link(t, "Frame/Desc/lb_desc", out lb_language_desc);
        gd.Set_Link(t, "Frame/BtnYes/lb_name", out lb_language_yes);
        gd.Set_Link(t, "Frame/BtnNo/lb_name", out lb_language_no);
        SceneObject.SetActive(false);
    }

    public void OpenUI()
    {
        Open(null);
        FadeIn(panel_this);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        UIText.SetKey(lb_language_title, "#convert_name_194");
        UIText.SetKey(lb_language_desc, "#convert_name_195");
        UIText.SetKey(lb_language_yes, "#ui_common_001");
        UIText.SetKey(lb_language_no, "#ui_common_002");
    }

    public override void OnClick_Close() => Leave(base.OnClick_Close);

    public void OnClick_Yes() => Leave(GoMain);

    public void GoMain()
    {
        base.OnClick_Close();
        cUIManager?.GoMain();
    }

    // Both answers wait out the popup lock, so a fading question is never answered twice.
    private void Leave(Action then)
    {
        if (!PopAnimCtrl.isAnimLock)
        {
            FadeOut(panel_this, then);
        }
    }
}
