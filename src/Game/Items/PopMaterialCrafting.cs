/*
 * Runs the count picker for crafting one material, from opening to the server's reply. OpenUI
 * stores the row and resets the count, then presses reach OnPress, which either starts a named
 * repeat or performs one step on release. The plus and minus steps change craftingCount, keep it
 * in range and redraw. OnClick_Yes checks the limit and the costs again before sending, and
 * CallbackAccountMakeGoods applies the returned goods, notifies the owner and closes.
 * craftingCount and fPressTime are shared by these paths, so a new press must clear the old repeat
 * and the hold value first.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Items;

/// <summary>
/// How many times to craft a material: plus and minus step once per tap and repeat every 0.1 s
/// while held, faster the longer the hold; yes sends one request for the whole count.
/// </summary>
public sealed partial class PopMaterialCrafting : PopSubBase
{
    public const float RepeatSeconds = 0.1f;
    /// <summary>
    /// Added to fPressTime per step and not a time in seconds: at one repeat per 0.1 s the value
    /// grows by about 0.5 a second, so the speed-up at 1 begins after roughly two seconds of
    /// holding.
    /// </summary>
    public const float PressStep = 0.05f;

    public MatInfoDB? cMatInfoDB;
    public int craftingCount = 1;
    /// <summary>
    /// How far the current hold has progressed. Zero also means that no step has run since the
    /// press, which is how OnPress recognises a tap.
    /// </summary>
    public float fPressTime;
    /// <summary>
    /// Receives the crafted row and the number of units produced, not the number of crafts.
    /// </summary>
    public Action<MatInfoDB?, int>? action_craftingMaterial;
    public PopAnimCtrl? anim;
    public Label? lb_name;
    public SpriteWidget? spr_icon;
    public Label? lb_desc;
    public Label? lb_amount;
    public Label? lb_count;
    public Label? lb_yes;
    public Label? lb_no;
    public readonly List<SceneObject> obj_cost = new();
    public readonly List<SpriteWidget> spr_cost = new();
    public readonly List<Label> lb_cost = new();
    public Grid? grid_cost;
    public EventListener? btn_plus;
    public EventListener? btn_minus;
    /// <summary>
    /// Set once the press handlers are attached, so reopening the popup does not attach them again.
    /// </summary>
    private bool _pressInit;

    /// <summary>
    /// Opens the popup for a row with the count back at 1. A null row returns before anything
    /// changes, so an already open popup keeps its state.
    /// </summary>
    public void OpenUI(MatInfoDB? row)
    {
        if (row is null)
        {
            return;
        }

        if (!_pressInit)
        {
            _pressInit = true;
            if (btn_plus is not null)
            {
                btn_plus.Press = OnPressPlus;
            }

            if (btn_minus is not null)
            {
                btn_minus.Press = OnPressMinus;
            }
        }

        cMatInfoDB = row;
        craftingCount = 1;
        fPressTime = 0f;
        SceneObject.SetActive(true);
        // Set on each opening because CloseCallBack clears it.
        closeCallBack = CloseCallBack;
        anim?.Open();
        Draw();
    }

    /// <summary>
    /// Ends the repeats before the closing animation starts, so a button still held down cannot go
    /// on changing the count.
    /// </summary>
    public void CloseCallBack()
    {
        closeCallBack = null;
        StopRepeats();
        PopStack.CloseAnimated(this, anim);
    }

    private void Draw()
    {
        if (cMatInfoDB is not { } row)
        {
            return;
        }

        var gd = GX.gd;
        string name = gd.GetConvertNameDB_name(row.item_id);
        UIText.Set(lb_name, name);
        UiKit.SetSprite(spr_icon, gd.GetConvertNameDB_sprite_name(row.item_id));
        UIText.Set(lb_desc, UIText.Get("TXT_CRAFTING_MATERIAL").Replace("{0}", name, StringComparison.Ordinal));
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
        // The cast widens the product to long before multiplying, so a large count times a large
        // reward does not overflow int.
        UIText.Set(lb_amount, string.Format(CultureInfo.InvariantCulture, "x {0}", (long)craftingCount * row.reward_value));
        UIText.Set(lb_count, craftingCount.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < obj_cost.Count; i++)
        {
            // A row may list fewer costs than there are places. A missing entry and the table's
            // "none" marker both hide the place.
            string? type = i < row.cost_type.Length ? row.cost_type[i] : null;
            bool shown = type is not null && type != GameData.TableNone;
            obj_cost[i].SetActive(shown);
            if (shown)
            {
                UiKit.SetSprite(spr_cost[i], gd.GetConvertNameDB_sprite_name(type));
                // Total price against what is held: 3 crafts at 200 with 500 held reads "600 /
                // 500".
                UIText.Set(lb_cost[i], string.Format(CultureInfo.InvariantCulture, "{0} / {1}", craftingCount * row.cost_value[i], GX.pd.GetOwnMoney(type)));
            }
        }

        // Runs after the loop so that the layout sees the final visibility of the places.
        grid_cost?.Reposition();
    }

    /// <summary>
    /// Whether <paramref name="count"/> crafts would pass the holding limit; a limit of 0 is none,
    /// as the screen shows such a material without one.
    /// </summary>
    public static bool IsOverMax(MatInfoDB row, long held, long count) =>
        row.max_count != 0 && held + (row.reward_value * count) > row.max_count;

    /// <summary>Whether every cost of <paramref name="count"/> crafts is held.</summary>
    public static bool IsCostHeld(MatInfoDB row, PersistData pd, long count) =>
        GameData.MaterialCosts(row, count).All(cost => pd.IsEnoughMoney(cost.Type, cost.Value));

    public void OnClick_Plus()
    {
        if (cMatInfoDB is not { } row)
        {
            return;
        }

        craftingCount++;
        fPressTime += PressStep;
        // From 1 upward the square of the hold value is added on top of the single step. At 1.5
        // the bonus is (int)2.25 = 2, so the count moves by 3; at 2.5 it is 6, so it moves by 7.
        if (fPressTime >= 1f)
        {
            craftingCount += (int)(fPressTime * fPressTime);
        }

        var pd = GX.pd;
        long held = pd.GetOwnMoney(row.item_id);
        // Steps back one craft at a time until the result fits. With a limit of 100, 90 held and a
        // reward of 5, a count of 5 falls to 2, since 90 + 10 equals the limit and only passing it
        // is refused. The count stops at 1 even if one craft is too many, which OnClick_Yes then
        // rejects.
        while (craftingCount > 1 && IsOverMax(row, held, craftingCount))
        {
            Ticker("TXT_MAX_MAKE");
            StopRepeats();
            craftingCount--;
        }

        // Runs after the limit check, so the costs are tested on a count already cut to the
        // holding limit.
        while (craftingCount > 1 && !IsCostHeld(row, pd, craftingCount))
        {
            Ticker("TXT_LACK_MONEY");
            StopRepeats();
            craftingCount--;
        }

        craftingCount = Math.Max(craftingCount, 1);
        Draw();
    }

    public void OnClick_Minus()
    {
        craftingCount--;
        fPressTime += PressStep;
        if (fPressTime >= 1f)
        {
            craftingCount -= (int)(fPressTime * fPressTime);
        }

        // An accelerated step can overshoot: from 3 with a bonus of 4 the count reaches -2 and is
        // set back to 1, and the repeat ends there.
        if (craftingCount < 1)
        {
            StopRepeats();
            craftingCount = 1;
        }

        Draw();
    }

    public void OnPressPlus(bool pressed) => OnPress(pressed, nameof(OnClick_Plus));

    public void OnPressMinus(bool pressed) => OnPress(pressed, nameof(OnClick_Minus));

    // A hold repeats its step; a release shorter than the first repeat counts as one tap.
    private void OnPress(bool pressed, string step)
    {
        if (pressed)
        {
            StopRepeats();
            fPressTime = 0f;
            // No repeat starts while a request is running. The release then finds nothing
            // invoking, so it does not count as a tap either.
            if (!GX.gd.IsConnecting())
            {
                InvokeRepeating(step, RepeatSeconds, RepeatSeconds);
            }

            return;
        }

        // Must be read before StopRepeats, which would make IsInvoking false. A hold that stopped
        // itself at a limit has a non-zero fPressTime and no repeat left, so letting go adds no
        // further step.
        bool tapped = fPressTime == 0f && IsInvoking();
        StopRepeats();
        if (tapped)
        {
            if (step == nameof(OnClick_Plus))
            {
                OnClick_Plus();
            }
            else
            {
                OnClick_Minus();
            }
        }

        fPressTime = 0f;
    }

    /// <summary>
    /// Cancels both names, so pressing one button also ends a repeat left over from the other.
    /// </summary>
    private void StopRepeats()
    {
        CancelInvoke(nameof(OnClick_Plus));
        CancelInvoke(nameof(OnClick_Minus));
    }

    /// <summary>
    /// Checks everything again at the moment of sending, because holdings can differ from those at
    /// the last step and a count of 1 is never refused by the stepping code.
    /// </summary>
    public void OnClick_Yes()
    {
        if (GX.gd.IsConnecting() || cMatInfoDB is not { } row)
        {
            return;
        }

        craftingCount = Math.Max(craftingCount, 1);
        if (IsOverMax(row, GX.pd.GetOwnMoney(row.item_id), craftingCount))
        {
            Ticker("TXT_MAX_MAKE");
        }
        else if (!IsCostHeld(row, GX.pd, craftingCount))
        {
            Ticker("TXT_LACK_MONEY");
        }
        else
        {
            // Registered before the request goes out, so the handler is in place when the reply
            // arrives.
            BHRecvManager.Instance.callback_account_make_goods = CallbackAccountMakeGoods;
            ZIRizoVozoror.Instance.BHAccountMakeGoods(row.item_id, craftingCount);
        }
    }

    public void CallbackAccountMakeGoods(T_WEB_ACCOUNT_MAKE_GOODS r)
    {
        // The new holdings are stored first, so whatever the callback below redraws reads amounts
        // after the craft.
        GX.pd.SetUserGoodsData(r.goods_data);
        var row = cMatInfoDB;
        string name = GX.gd.GetConvertNameDB_name(row?.item_id);
        Ticker("TXT_CRAFTING_COMPLETE", name);
        // Uses the count in the reply, not craftingCount: 3 crafts with a reward of 10 report 30.
        // With no row the amount is 0.
        action_craftingMaterial?.Invoke(row, r.request_make_count * (row?.reward_value ?? 0));
        // The player may have closed the popup while the reply was pending; closing twice is
        // avoided.
        if (SceneObject.ActiveSelf)
        {
            Close();
        }
    }

    public void OnClick_No() => Close();

    public override void Close() => CloseCallBack();

    /// <summary>
    /// Shows a one-line message, filling "{0}" only when an argument is given. Without a message
    /// line the text is dropped.
    /// </summary>
    private static void Ticker(string key, string? arg = null)
    {
        string text = UIText.Get(key);
        GX.gd.GetLineMsg()?.SetMsg(arg is null ? text : text.Replace("{0}", arg, StringComparison.Ordinal), 1f, 0f);
    }
}
