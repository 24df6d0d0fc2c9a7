/*
 * Runs the deletion of the chosen character from question to refreshed slots. OpenUI shows its
 * name and SetHero borrows its portrait; the delete button opens a check, whose yes sends the
 * request. The reply clears the chosen character and asks for the list, and the inherited
 * GetAccountList stores it, closes the popup and refills the slots. Disabling the popup returns
 * the portrait to the chosen slot.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Startup;

/// <summary>Asks the server to delete the chosen character, which it keeps pending; it borrows the slot's portrait while open.</summary>
public sealed partial class PopDelCharacter : PopCharacterSub
{
    public Label? lb_heroname;
    public Label? lb_Del_Desc;
    public Label? lb_Btn_Del;
    public Label? lb_Btn_Del_Cancle;

    protected override void OnEnable()
    {
        PopStack.Push(this);
        closeCallBack = CloseCallback;
        UIText.SetKey(lb_Del_Desc, "TXT_CHAR_DEL_DESC");
        UIText.SetKey(lb_Btn_Del, "TXT_CHAR_DEL");
        UIText.SetKey(lb_Btn_Del_Cancle, "#ui_guild_074");
    }

    protected override void OnDisable()
    {
        if (HeldHero() is { } hero)
        {
            // HoldHero set the scale to one, so it is brought to 0.8 before the slot takes the
            // portrait back.
            hero.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            cParent?.cChoice_slot?.SetHero(hero);
        }
    }

    public void OpenUI(PopInput parent)
    {
        // Activation can run OnEnable before cParent is set, so OnEnable must not rely on the
        // parent.
        SceneObject.SetActive(true);
        cParent = parent;
        UIText.Set(lb_heroname, parent.cChoice_slot?.cChoiceData.hero_name ?? string.Empty);
    }

    public void SetHero(SceneObject? heroplay)
    {
        if (HoldHero(heroplay) && cParent?.cChoice_slot is { } slot)
        {
            slot.Play(slot.clip_name_idle);
        }
    }

    /// <summary>The picture of the deletion question.</summary>
    public const string CheckIcon = "tomb";

    public void OpenPopCheck() => cParent?.OpenCheck(UIText.Get("TXT_CHAR_DEL_WARNING"), CheckIcon, 75, 100, CallDelCharacter);

    public void CallDelCharacter()
    {
        BHRecvManager.Instance.callback_account_delete_account = CallDelAccount;
        ZIRizoVozoror.Instance.BHAccountDeleteAccount(cParent?.cChoice_slot?.cChoiceData.user_index ?? 0);
    }

    public void CallDelAccount(T_WEB_ACCOUNT_DELETE_ACCOUNT _)
    {
        GX.pd.ChoiceCharacters = null;
        AskList(GetAccountList);
    }
}
