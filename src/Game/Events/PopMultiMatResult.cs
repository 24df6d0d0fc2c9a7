using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Items;

namespace Game.Events;

/// <summary>
/// The result popup of a grant too long for the obtained-goods popup: a cell per entry, a line and
/// OK; OK runs the action once and, when asked, the unlock notices follow once it is hidden.
/// </summary>
public sealed partial class PopMultiMatResult : PopBase, IRewardPopup
{
    public PopAnimCtrl? anim;
    public Grid? slotContents;
    public readonly List<GenericItemSlot> slots = new();
    public Label? lb_title;
    public Label? lb_ok;
    public Action? action_ok;
    public bool bShowUnlock;

    public PopMultiMatResult Open(IReadOnlyList<string> goods, int len, bool bShowUnlock)
    {
        action_ok = null;
        this.bShowUnlock = bShowUnlock;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        while (slots.Count < Math.Min(len, goods.Count))
        {
            AddSlot();
        }

        PopGetReward.FillSlots(slots, slotContents, goods, len);
        UIText.SetKey(lb_title, "#ui_get_reward_001");
        UIText.SetKey(lb_ok, "TXT_OK");
        return this;
    }

    public void SetAction_Ok(Action? action) => action_ok = action;

    void IRewardPopup.Open(IReadOnlyList<string> goods, int len, bool bShowUnlock, Action? action_ok) =>
        Open(goods, len, bShowUnlock).SetAction_Ok(action_ok);

    protected override void OnEnable()
    {
        base.OnEnable();
        anim?.Open();
        closeCallBack = CloseCallBack;
    }

    public override void OnClickClose() => PopStack.Close();

    public void CloseCallBack()
    {
        var action = action_ok;
        action_ok = null;
        PopGetReward.Confirm(this, anim, action);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PopGetReward.AfterHidden(bShowUnlock, main as IMainScene);
    }
}
