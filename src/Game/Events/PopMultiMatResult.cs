/*
 * Shows a long grant by adding up gold and oracle and giving the remaining entries a cell each.
 * Open sorts the entries, grows the pool of cells if needed and leaves the filling to
 * PopGetReward.FillSlots. Closing goes through the popup stack to CloseCallBack, and from there to
 * the Confirm shared with PopGetReward. The unlock notices wait for OnDisable, when the popup is
 * gone.
 */
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Items;

namespace Game.Events;

/// <summary>
/// The result popup of a grant too long for the obtained-goods popup: gold and oracle summed apart
/// on their own lines, a cell per other entry, and OK; OK runs the action once and, when asked, the
/// unlock notices follow once it is hidden.
/// </summary>
public sealed partial class PopMultiMatResult : PopBase, IRewardPopup
{
    public PopAnimCtrl? anim;
    public Grid? slotContents;
    public readonly List<GenericItemSlot> slots = new();
    public Label? lb_title;
    public Label? lb_ok;
    public Label? lb_gold;
    public Label? lb_oracle;
    public long count_gold;
    public long count_oracle;
    public Action? action_ok;
    public bool bShowUnlock;

    public PopMultiMatResult Open(IReadOnlyList<string> goods, int len, bool bShowUnlock)
    {
        // Drops the action of an earlier grant, which is why SetAction_Ok has to be called after
        // Open, not before.
        action_ok = null;
        this.bShowUnlock = bShowUnlock;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        count_gold = 0;
        count_oracle = 0;
        var rest = new List<string>(goods.Count);
        var pd = GX.pd;
        foreach (string? entry in goods)
        {
            if (string.IsNullOrEmpty(entry))
            {
                continue;
            }

            string type = pd.GetGoodsType(entry);
            if (type is "gold" or "oracle")
            {
                _ = Account.AccountText.TryLong(pd.GetGoodsValue(entry), out long value);
                if (type == "gold")
                {
                    count_gold += value;
                }
                else
                {
                    count_oracle += value;
                }

                // len counts the entries to show, so each one moved into a sum is taken off. With
                // 12 entries, of which 2 are gold and 1 is oracle, len falls to 9 and nine cells
                // are filled.
                len--;
                continue;
            }

            rest.Add(entry);
        }

        // The pool only grows, and cells from earlier grants are reused; FillSlots hides any left
        // over. Empty entries are dropped without lowering len, so the smaller of len and
        // rest.Count sets the need.
        while (slots.Count < Math.Min(len, rest.Count))
        {
            AddSlot();
        }

        PopGetReward.FillSlots(slots, slotContents, rest, len);
        UIText.Set(lb_gold, count_gold.ToString("n0", System.Globalization.CultureInfo.InvariantCulture));
        UIText.Set(lb_oracle, count_oracle.ToString("n0", System.Globalization.CultureInfo.InvariantCulture));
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
        // The field is emptied before the action runs, so the action cannot run twice, and a new
        // one set from inside it is not wiped.
        action_ok = null;
        PopGetReward.Confirm(this, anim, action);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PopGetReward.AfterHidden(bShowUnlock, main as IMainScene);
    }
}
