using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Events.Vip;

/// <summary>The gifts of one VIP threshold, opened from its gift icon in the strip.</summary>
public sealed partial class PopVipGiftInfo : PopSubBase
{
    public PopAnimCtrl? anim;
    public Label? lb_title;

    /// <summary>Parent of the reward cells; its grid lays them out.</summary>
    public Transform? trf_contents;

    /// <summary>The row last shown.</summary>
    public VipRankDB? cVipRankDB;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OpenUI(VipRankDB? row)
    {
        cVipRankDB = row;
        if (row is null)
        {
            return;
        }

        closeCallBack = CallbackClose;
        if (anim is not null)
        {
            anim.Open();
        }
        else
        {
            SceneObject.SetActive(true);
        }

        RefreshUI();
    }

    public void RefreshUI()
    {
        if (cVipRankDB is not { } row)
        {
            return;
        }

        UIText.Set(lb_title, GameData.FormatTexts(UIText.Get("TXT_VIP_DESC_4"), row.vip_rank));
        BenefitVipSlot.Fill(trf_contents, row);
        trf_contents?.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    public void OnClick_Close()
    {
        if (!GX.gd.IsConnecting())
        {
            PopStack.Close();
        }
    }

    public void CallbackClose()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }
}
