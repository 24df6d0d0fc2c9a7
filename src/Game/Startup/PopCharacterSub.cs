using System.Numerics;
using Engine.Scene;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Startup;

/// <summary>What the creation and deletion popups share: the borrowed portrait, the close path back to the character choice, and the list fetch that ends each chain.</summary>
public abstract partial class PopCharacterSub : PopSubBase
{
    public PopInput? cParent;
    public SceneObject? cHeroPos;

    /// <summary>Asks for the character list with the given reply callback; the last writer of the field wins.</summary>
    public static void AskList(Action<T_WEB_ACCOUNT_GET_ACCOUNT_LIST> reply)
    {
        BHRecvManager.Instance.callback_account_get_account_list = reply;
        ZIRizoVozoror.Instance.BHAccountGetAccountList();
    }

    public void CloseCallback()
    {
        PopStack.CloseAt(this);
        Close();
    }

    public override void Close()
    {
        cParent?.obj_MainPop?.SetActive(true);
        SceneObject.SetActive(false);
    }

    /// <summary>The end of every chain: store the list, close, refill the slots.</summary>
    public virtual void GetAccountList(T_WEB_ACCOUNT_GET_ACCOUNT_LIST rdata)
    {
        PopInput.StoreList(rdata);
        CloseCallback();
        cParent?.SetAccountSlotUI();
    }

    /// <summary>Places the portrait under <see cref="cHeroPos"/> at zero and scale one; false without one.</summary>
    protected bool HoldHero(SceneObject? heroplay)
    {
        if (heroplay is null || cHeroPos is null)
        {
            return false;
        }

        heroplay.SetActive(true);
        heroplay.Transform.SetParent(cHeroPos.Transform, false);
        heroplay.Transform.LocalPosition = Vector3.Zero;
        heroplay.Transform.LocalScale = Vector3.One;
        return true;
    }

    /// <summary>The held portrait, if any, on its way back to the chosen slot.</summary>
    protected SceneObject? HeldHero() => cHeroPos is { } pos && pos.Transform.ChildCount > 0 ? pos.Transform.GetChild(0).SceneObject : null;
}
