using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Lobby;
using Game.UI;

namespace Game.Shop.Month;

/// <summary>
/// The monthly products: one row per product in the account's fixed order, each claiming its daily
/// reward or starting its purchase through the shop's confirmation. The lobby's month button fetches
/// the list first, so every opening draws fresh states.
/// </summary>
[LobbyPopup(E_PopupState.POP_MONTH)]
public sealed partial class PopMonth : PopBase
{
    public PopAnimCtrl? anim;

    /// <summary>One child per monthly product, in id order, each carrying its row.</summary>
    public Transform? contents;

    public Label? lb_title, lb_title_desc;
    public ParticleEmitter? particle_get_month_reward;

    /// <summary>The product visuals were made.</summary>
    public bool Init;

    public IMainScene? Lobby => main as IMainScene ?? GX.gd.GetMainSceneComponent();

    /// <summary>The lobby's purchase confirmation.</summary>
    public PopNewShopBuyItem? Confirmation => (Lobby as MainScene)?.pop?.cPopNewShopBuyItem;

    public ILineMsg? Ticker => Lobby?.Ticker;

    protected override void OnEnable()
    {
        base.OnEnable();
        UIText.SetKey(lb_title, "#convert_name_138");
        UIText.SetKey(lb_title_desc, "#ui_month_004");
        closeCallBack = OnClickClose;
        if (!Init)
        {
            Init = true;
            MakeVisuals();
        }

        Confirmation?.ResetCallback();
        Make();
        anim?.Open();
    }

    // Each row's picture, from its product's template; a missing product makes nothing.
    private void MakeVisuals()
    {
        var ids = GX.pd.newShopMonthIDList;
        for (int i = 0; contents is not null && i < contents.ChildCount && i < ids.Length; i++)
        {
            if (GX.gd.GetNewShopDBByRefContains(ids[i]) is { } row && contents.GetChild(i).SceneObject.GetComponent<MonthSlot>() is { } slot)
            {
                GameData.CreateShopSlotPrefab(row.ui_prefab_name, slot.tr_visual ?? slot.Transform);
            }
        }
    }

    public override void Make()
    {
        var ids = GX.pd.newShopMonthIDList;
        foreach (var (slot, i) in Rows())
        {
            slot.cParent = this;
            slot.SetData(ids[i]);
        }
    }

    // The rows with an id each: at most as many as there are ids.
    private IEnumerable<(MonthSlot Slot, int Index)> Rows()
    {
        int n = Math.Min(contents?.ChildCount ?? 0, GX.pd.newShopMonthIDList.Length);
        for (int i = 0; i < n; i++)
        {
            if (contents!.GetChild(i).SceneObject.GetComponent<MonthSlot>() is { } slot)
            {
                yield return (slot, i);
            }
        }
    }

    /// <summary>Whether some row would show its red dot: the lobby's month button shows one then.</summary>
    public bool IsNotiOn_Main()
    {
        if (contents is null)
        {
            return false;
        }

        var ids = GX.pd.newShopMonthIDList;
        foreach (var (slot, i) in Rows())
        {
            if (slot.IsNotiOn(ids[i]))
            {
                return true;
            }
        }

        return false;
    }

    public override void OnClickClose()
    {
        closeCallBack = null;
        anim?.Close();
        HideParticleGetReward();
    }

    /// <summary>Plays the claim effect on a row.</summary>
    public void ShowParticleGetReward(Transform tr_parent)
    {
        if (particle_get_month_reward is not { } particle)
        {
            return;
        }

        particle.SceneObject.SetActive(true);
        particle.Transform.SetParent(tr_parent, worldPositionStays: false);
        particle.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        particle.Stop(withChildren: true, clear: true);
        particle.Play(withChildren: true);
    }

    public void HideParticleGetReward() => particle_get_month_reward?.SceneObject.SetActive(false);
}
