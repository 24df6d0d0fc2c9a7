/*
 * Asks for a yes or no before an event recipe is made or a spinner board is reset. The caller
 * opens it with OpenUI or OpenReshehSpinnerKey and sets the action with SetAction_OnClickYes;
 * OnClick_Yes closes the popup and then passes makeCount to that action. Pressing an arrow starts
 * a repeating invoke of OnClick_Plus or OnClick_Minus, and fPressTime makes the steps grow.
 * DrawCounts shows the result of each step.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Events;

/// <summary>
/// The yes-or-no of the event contents: a recipe with its reward, costs and (for recipes that allow
/// it) a count stepper whose held buttons repeat and speed up, stopping at the goods cap and at what
/// can be paid; or the fee of a spinner board reset. Yes hands the count to the caller.
/// </summary>
public sealed partial class PopEventBuy : PopSubBase
{
    /// <summary>
    /// A held button gains 0.05 per repeat, so the larger steps start after about 20 repeats, some
    /// two seconds.
    /// </summary>
    public const float RepeatSeconds = 0.1f, PressStep = 0.05f;

    public PopAnimCtrl? anim;
    public Label? lb_name, lb_desc, lb_makeCount, lb_language_yes, lb_language_no;
    public RewardItemSlot? cIconSlot;
    public SceneObject? obj_refreshRoulette, obj_multiMake;
    public Grid? grid_cost;
    public SlotEventGoods? Cost_1, Cost_2;
    public bool isMultiple_make;
    public EventListener? btn_Plus, btn_Minus;
    public EventMakeDB? cEventMakeDB;
    public int makeCount = 1;
    public Action<int>? action_onClickYes;
    /// <summary>
    /// Not a time in seconds but the sum of PressStep over the repeats of one hold; the release
    /// puts it back to 0.
    /// </summary>
    public float fPressTime;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>
    /// Returns null, with nothing opened, when there is no recipe; otherwise the popup itself.
    /// </summary>
    public PopEventBuy? OpenUI(EventMakeDB? makeDB)
    {
        if (makeDB is null)
        {
            return null;
        }

        makeCount = 1;
        cEventMakeDB = makeDB;
        UIText.SetKey(lb_name, makeDB.name);
        UIText.SetKey(lb_desc, makeDB.desc);
        cIconSlot?.SceneObject.SetActive(true);
        cIconSlot?.SetData(makeDB.reward_type, makeDB.reward_value);
        obj_refreshRoulette?.SetActive(false);
        isMultiple_make = makeDB.multiple_flag;
        DrawCounts();
        Show();
        if (btn_Plus is not null)
        {
            btn_Plus.Press = null;
            btn_Plus.Press = OnPressPlus;
        }

        if (btn_Minus is not null)
        {
            btn_Minus.Press = null;
            btn_Minus.Press = OnPressMinus;
        }

        return this;
    }

    public PopEventBuy? OpenReshehSpinnerKey(EventManagerDB? eventDB)
    {
        if (eventDB is null)
        {
            return null;
        }

        UIText.SetKey(lb_name, "TXT_SPINNER_RESET");
        UIText.SetKey(lb_desc, "TXT_SPINNER_RESET_RECONFIRM");
        cIconSlot?.SceneObject.SetActive(false);
        obj_refreshRoulette?.SetActive(true);
        Cost_1?.SetCostValue(eventDB.refresh_cost_type, eventDB.refresh_cost_value);
        Cost_2?.Hide();
        grid_cost?.Reposition();
        obj_multiMake?.SetActive(false);
        // Turns OnClick_Plus and OnClick_Minus into no-ops, as a reset has no count to change.
        isMultiple_make = false;
        Show();
        return this;
    }

    /// <summary>
    /// Neither open method clears the action, so one set earlier stays in force until it is
    /// replaced or CloseUI drops it.
    /// </summary>
    public void SetAction_OnClickYes(Action<int>? action) => action_onClickYes = action;

    private void Show()
    {
        UIText.SetKey(lb_language_yes, "#ui_common_001");
        UIText.SetKey(lb_language_no, "#ui_common_002");
        SceneObject.SetActive(true);
        closeCallBack = CloseCallback;
        anim?.Open();
    }

    private void DrawCounts()
    {
        if (cEventMakeDB is { } row)
        {
            // Shows the total, not the unit price: a cost of 200 at a count of 3 reads 600. The
            // row needs at least two entries in both cost arrays.
            Cost_1?.SetCostValue(row.cost_type[0], row.cost_value[0] * makeCount);
            Cost_2?.SetCostValue(row.cost_type[1], row.cost_value[1] * makeCount);
        }

        grid_cost?.Reposition();
        obj_multiMake?.SetActive(isMultiple_make);
        if (isMultiple_make)
        {
            UIText.Set(lb_makeCount, makeCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void OnClick_Plus()
    {
        if (!isMultiple_make || cEventMakeDB is not { } row)
        {
            return;
        }

        int previous = makeCount;
        makeCount++;
        fPressTime += PressStep;
        if (fPressTime >= 1f)
        {
            // The extra step is the square of fPressTime, cut to a whole number. At 1.5 it is 2,
            // so the count rises by 3; at 2.0 it is 4, so 10 becomes 15 before the limits below
            // pull it back.
            makeCount = previous + 1 + (int)(fPressTime * fPressTime);
        }

        // Each loop stops at 1: a reward already past its cap must not step below it for ever.
        while (makeCount > 1 && EventContents_Make.IsOverCap(row, makeCount))
        {
            Refuse("TXT_MAX_MAKE");
        }

        // Runs on the count the cap has already lowered. With 15 asked and enough money for 12, it
        // steps down three times and ends at 12.
        while (makeCount > 1 && !CanPay(row, makeCount))
        {
            Refuse("TXT_LACK_MONEY");
        }

        makeCount = Math.Max(makeCount, 1);
        DrawCounts();
    }

    public void OnClick_Minus()
    {
        if (!isMultiple_make)
        {
            return;
        }

        makeCount--;
        fPressTime += PressStep;
        if (fPressTime >= 1f)
        {
            // Speeds up as plus does: at 1.5 a step takes 1 + 2 = 3, so 3 would fall to 0 and is
            // put back to 1 below.
            makeCount -= (int)(fPressTime * fPressTime);
        }

        if (makeCount < 1)
        {
            // At the bottom there is nothing left to repeat, so the hold ends here even if the
            // button stays down.
            StopRepeats();
            makeCount = 1;
        }

        DrawCounts();
    }

    public void OnPressPlus(bool isPress) => OnPress(isPress, nameof(OnClick_Plus));

    public void OnPressMinus(bool isPress) => OnPress(isPress, nameof(OnClick_Minus));

    // A hold repeats its step every 0.1 s; a release stops both and starts the speed-up again.
    private void OnPress(bool isPress, string step)
    {
        if (isPress)
        {
            // Clears both steps, so plus and minus cannot repeat side by side. During a connection
            // no repeat starts, and the release then finds no pending step to count as a tap.
            StopRepeats();
            if (!GX.gd.IsConnecting())
            {
                InvokeRepeating(step, RepeatSeconds, RepeatSeconds);
            }

            return;
        }

        // A release before the first repeat is a tap: one step.
        bool tapped = fPressTime == 0f && IsInvoking(step);
        // Must follow the tap test, which asks IsInvoking about the very invoke cancelled here.
        StopRepeats();
        fPressTime = 0f;
        if (tapped)
        {
            CallByName(step);
            // The step just called added PressStep; left in place, it would make the next tap look
            // like a hold and do nothing.
            fPressTime = 0f;
        }
    }

    public void StopRepeats()
    {
        CancelInvoke(nameof(OnClick_Plus));
        CancelInvoke(nameof(OnClick_Minus));
    }

    public void OnClick_Yes()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        makeCount = Math.Max(makeCount, 1);
        // The popup closes before the action runs, so a popup the action opens is not the one
        // closed here.
        var yes = action_onClickYes;
        Close();
        yes?.Invoke(makeCount);
    }

    public void OnClick_No()
    {
        if (!GX.gd.IsConnecting())
        {
            Close();
        }
    }

    /// <summary>Drops the Yes callback and closes as No does.</summary>
    public void CloseUI()
    {
        action_onClickYes = null;
        Close();
    }

    public override void Close()
    {
        StopRepeats();
        // PopStack.Close acts on the top of the stack, so it is used when this popup is there;
        // otherwise the popup closes itself and leaves the one above alone.
        if (PopStack.Peek() == this)
        {
            PopStack.Close();
        }
        else
        {
            CloseCallback();
        }
    }

    private void CloseCallback()
    {
        // Repeated here because Show hands this method out as closeCallBack, a way in that does
        // not pass through Close.
        StopRepeats();
        PopStack.CloseAnimated(this, anim);
    }

    private void Refuse(string key)
    {
        GX.gd.ShowLineMsg(key);
        StopRepeats();
        // This decrease is what brings the loops in OnClick_Plus to an end; the repeats stop too,
        // so a held button does not run into the same limit again.
        makeCount--;
    }

    private static bool CanPay(EventMakeDB row, int count)
    {
        for (int i = 0; i < row.cost_type.Length; i++)
        {
            // Unused cost entries are skipped, and the others are checked one by one. At 300
            // apiece with 1000 owned, a count of 3 passes (900) and 4 fails (1200).
            if (!EventText.IsNone(row.cost_type[i]) && GX.pd.GetOwnMoney(row.cost_type[i]) < count * row.cost_value[i])
            {
                return false;
            }
        }

        return true;
    }
}
