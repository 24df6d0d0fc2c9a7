using Engine.Scene;

namespace Game.UI;

/// <summary>Shows the shared tooltip beside its widget while the widget is held.</summary>
public sealed class OpenToolTip : Component
{
    /// <summary>Holds the shared panel.</summary>
    public IToolTipHost? Main;
    public Transform? tr_Parent;
    public ToolTipSide Viewtype;
    public string s_TitleName = string.Empty;
    public string s_Desc = string.Empty;

    /// <summary>Press and release, from the widget toolkit.</summary>
    public void OnPress(bool Active)
    {
        var tip = Main?.cToolTip;
        if (!Exists(tip))
        {
            return;
        }

        if (!Active)
        {
            tip!.CloseToolTip();
            return;
        }

        tip!.SetInfo(s_TitleName, s_Desc);
        tip.OpenToolTip(Viewtype, Transform, tr_Parent);
    }

    public void SetData(string name, string Desc, Transform? TR_pa)
    {
        s_TitleName = name;
        s_Desc = Desc;
        tr_Parent = TR_pa;
    }
}
