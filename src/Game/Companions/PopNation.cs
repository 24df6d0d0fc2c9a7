using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Companions;

/// <summary>The profile's nation choice: a flag per active nation; closing it any way sends a changed choice.</summary>
public sealed partial class PopNation : PopSubBase
{
    public PopHeroInfo? cHeroInfo;
    public Engine.Scene.Transform? trf_contents;
    public Label? lb_title, lb_ok;

    public string? nation_id_selected { get; set; }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_heroinfo_017");
        UIText.SetKey(lb_ok, "TXT_OK");
        base.OnEnable();
        closeCallBack = OnClickOk;
        nation_id_selected = GX.pd.user_nation;
        RefreshUI();
    }

    /// <summary>Each active nation in table order takes the next slot, while slots last.</summary>
    public void RefreshUI()
    {
        if (trf_contents is null)
        {
            return;
        }

        var slots = trf_contents.Children.Select(c => c.SceneObject.GetComponent<NationSlot>()).ToList();
        foreach (var child in trf_contents.Children)
        {
            child.SceneObject.SetActive(false);
        }

        int next = 0;
        foreach (var row in GX.gd.dicNationDB.Values)
        {
            if (row.activated != 1)
            {
                continue;
            }

            if (next >= slots.Count)
            {
                break;
            }

            var slot = slots[next++];
            if (slot is not null)
            {
                slot.SceneObject.SetActive(true);
                slot.SetData(row.nation_id);
            }
        }
    }

    /// <summary>The OK button and every other way of closing.</summary>
    public void OnClickOk()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        if (nation_id_selected is { } chosen && chosen != GX.pd.user_nation)
        {
            BHRecvManager.Instance.callback_account_change_country = CallbackChangeCountry;
            ZIRizoVozoror.Instance.BHAccountChangeCountry(chosen);
            return;
        }

        CloseSelf();
    }

    // The reply handler has applied the user row already.
    public void CallbackChangeCountry(T_WEB_ACCOUNT_CHANGE_COUNTRY r)
    {
        BHRecvManager.Instance.callback_account_change_country = null;
        CloseSelf();
        cHeroInfo?.SetUINation();
    }

    private void CloseSelf()
    {
        closeCallBack = null;
        PopStack.CloseAt(this);
    }
}
