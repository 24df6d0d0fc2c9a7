/*
 * Moves the enhance level of one piece to another through a choice in steps. selectedState drives
 * the panel: inventory taps, Choose and the two slot buttons change it, IsEnoughCondition filters
 * the inventory by it, and RefreshUI redraws the hint, price, slots and list from it. OnClickOk
 * tests the choice and opens the warning, whose Yes runs ExcuteMove. The reply comes to
 * CallbackExcute, which stores the new items and goods, then passes the target through the
 * fly-over to CallBackExcuteChain, where the choice is cleared and the result opens.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Equipment;

/// <summary>
/// The enhance-level transfer panel of the POWER tab: the hub's inventory offers only the pieces the
/// current step may take; a tap picks the source, Choose confirms it, a tap picks the lower target
/// of the same part, and Transfer asks through the warning and sends. After the reply the source's
/// icon flies onto the target and the hub's result popup opens.
/// </summary>
public sealed partial class PopOdinPower : PopSubBase
{
    /// <summary>
    /// A tap leads from NONE to PREV_READY, Choose to PREV_SELECTED and a second tap to
    /// AFTER_SELECT. The target slot steps back from AFTER_SELECT to PREV_SELECTED; the source slot
    /// and a finished transfer go back to NONE.
    /// </summary>
    public enum E_Select
    {
        NONE = 0,
        /// <summary>
        /// A source is held but not confirmed, so another tap still replaces it.
        /// </summary>
        PREV_READY = 1,
        /// <summary>
        /// The source is fixed, and the inventory filter now compares pieces with it.
        /// </summary>
        PREV_SELECTED = 2,
        /// <summary>
        /// Both pieces are held. A further tap replaces the target, and only from this step can
        /// OnClickOk open the warning.
        /// </summary>
        AFTER_SELECT = 3,
    }

    public const float FlySeconds = 0.3f;

    public static readonly Color ChoosingTarget = Color.FromBytes(120, 255, 127, 255), ChoosingSource = Color.FromBytes(98, 229, 255, 255);

    public PopEquip? cParent;
    public E_Select selectedState;
    public EquipData? sourceEquipData, targetEquipData;
    /// <summary>
    /// The uid of the piece tapped last, or -1 for none. Choose sets it back to -1 so that the
    /// source does not stay marked while the target is being picked.
    /// </summary>
    public long equip_uid_selected_inventory = -1;
    public int curInvenIdx;
    /// <summary>
    /// The source's id, taken with its level before the request is sent: the result popup needs
    /// both after Clear has dropped sourceEquipData.
    /// </summary>
    public string? previous_equip_id;
    public int previous_equip_level;

    public SpriteWidget? spr_cost;
    public Label? txt_cost, txt_info, lb_title, lb_before, lb_after, lb_Succesper, lb_desc, lb_btnselect, lb_btnodinpower;
    public SceneObject? obj_question2, obj_select1, obj_select2, active_effect;
    public Transform? t_iconSlot1, t_iconSlot2;
    public EquipItem? cSlot1, cSlot2;

    private static GameData gd => GX.gd;

    /// <summary>
    /// Each showing starts with an empty choice, so pieces held from an earlier showing cannot be
    /// carried into a new transfer.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = OnClickClose; // the back key leaves the tab as the close button does
        selectedState = E_Select.NONE;
        sourceEquipData = null;
        targetEquipData = null;
        equip_uid_selected_inventory = -1;
        UIText.SetKey(lb_title, "#ui_equip_003");
        UIText.SetKey(lb_before, "#ui_equip_006");
        UIText.SetKey(lb_after, "#ui_equip_007");
        UIText.SetKey(lb_Succesper, "#ui_equip_050");
        UIText.SetKey(lb_desc, "#ui_equip_073");
        UIText.SetKey(lb_btnselect, "#ui_equip_008");
        UIText.SetKey(lb_btnodinpower, "#ui_equip_009");
        if (cParent is { } hub)
        {
            // The hub is put into POWER before Make runs, so whatever Make does already meets the
            // new state and this panel's emptied choice.
            hub.eEquipState = E_EquipState.POWER;
            hub.obj_BtnAutoEquip?.SetActive(false);
            hub.Make();
        }
    }

    protected override void OnDisable()
    {
        PopStack.Remove(this);
        // The auto-equip button comes back only if the hub is already in MAIN when this panel goes
        // off, so the hub's state has to change before the panel is disabled. A move to another
        // state leaves the button hidden.
        if (cParent is { } hub && hub.eEquipState == E_EquipState.MAIN)
        {
            hub.obj_BtnAutoEquip?.SetActive(true);
        }
    }

    public void SetTabType(E_UI_Tab_Equip tab) => _ = tab;

    public void SetInvenIdx(int page) => curInvenIdx = page;

    /// <summary>
    /// Whether the inventory offers a piece at this step: a source holds a level its table prices
    /// and is whole; a target is another piece of the source's part, below its level, whose grade
    /// may hold that level. The grade argument is not used.
    /// </summary>
    public bool IsEnoughCondition(EquipData piece, int grade)
    {
        _ = grade;
        if (selectedState is E_Select.NONE or E_Select.PREV_READY)
        {
            // Level 0 has nothing to hand over. The row is required because the transfer price is
            // read from it by the source's level, and IsEnoughCost is false without one.
            return piece.Level != 0 && piece.item_state == 0 && gd.GetNewEquipEnhanceDB(piece.Level) is not null;
        }

        return sourceEquipData is { } source && IsTarget(piece, source);
    }

    /// <summary>
    /// With a source at level 7, a level 3 piece of the same Type passes if its grade and rarity
    /// row allows max_enhence 7 or more. A level 7 piece fails, and so does one whose grade and
    /// rarity have no row.
    /// </summary>
    private static bool IsTarget(EquipData piece, EquipData source) =>
        gd.GetEquipGradeInfoDB(piece.Grade, piece.item_rarity) is { } row && row.max_enhence >= source.Level
        && piece.Type == source.Type && !ReferenceEquals(piece, source) && piece.equip_uid != source.equip_uid && piece.Level < source.Level;

    // Without a piece to receive the level the target step shows an empty list; the line says why.
    private static bool HasTarget(EquipData source) => GX.pd.equipItemList.Any(p => IsTarget(p, source));

    /// <summary>A tap in the inventory: the source while it is chosen, the target after.</summary>
    public void SelectedOne(EquipData piece)
    {
        // The piece is taken as given, since the rules for what may be offered are in
        // IsEnoughCondition. The step alone decides which side the tap fills.
        if (selectedState is E_Select.NONE or E_Select.PREV_READY)
        {
            sourceEquipData = piece;
            selectedState = E_Select.PREV_READY;
        }
        else
        {
            targetEquipData = piece;
            selectedState = E_Select.AFTER_SELECT;
        }

        equip_uid_selected_inventory = piece.equip_uid;
        RefreshUI();
    }

    /// <summary>Choose: the source confirmed, the target next.</summary>
    public void OnClickSelected1()
    {
        if (selectedState == E_Select.PREV_READY)
        {
            // The step moves on even when no piece can receive the level: the message explains the
            // empty list, and a tap on the source slot starts the choice again.
            if (sourceEquipData is { } source && !HasTarget(source))
            {
                Ticker(gd.GetTxt("TXT_ODINPOWER_NO_TARGET"));
            }

            selectedState = E_Select.PREV_SELECTED;
            equip_uid_selected_inventory = -1;
        }

        RefreshUI();
    }

    /// <summary>The source slot: everything chosen is let go.</summary>
    public void OnClickEquip1()
    {
        if (selectedState != E_Select.NONE)
        {
            Clear();
        }

        RefreshUI();
    }

    /// <summary>The target slot: the target let go, the source kept.</summary>
    public void OnClickEquip2()
    {
        // In the earlier steps there is no target to let go, so the tap only redraws.
        if (selectedState == E_Select.AFTER_SELECT)
        {
            targetEquipData = null;
            selectedState = E_Select.PREV_SELECTED;
            equip_uid_selected_inventory = -1;
        }

        RefreshUI();
    }

    /// <summary>
    /// The first test that fails gives its message and ends the press: a held source with no
    /// possible target, an incomplete choice, a target not below the source, too little money. With
    /// nothing held the first test is passed over, and the second asks for a source.
    /// </summary>
    public void OnClickOk()
    {
        if (selectedState != E_Select.AFTER_SELECT && sourceEquipData is { } held && !HasTarget(held))
        {
            Ticker(gd.GetTxt("TXT_ODINPOWER_NO_TARGET"));
        }
        else if (selectedState != E_Select.AFTER_SELECT || sourceEquipData is not { } source || targetEquipData is not { } target)
        {
            Ticker(gd.GetTxt(selectedState == E_Select.PREV_SELECTED ? "#ui_equip_075" : "#ui_equip_074"));
        }
        else if (target.Level >= source.Level)
        {
            // Applies IsTarget's level rule again to the pieces held now, because SelectedOne
            // stores a piece without testing it.
            Ticker(gd.GetTxt("TXT_ODINPOWER_ERROR"));
        }
        else if (!IsEnoughCost())
        {
            Ticker(gd.GetTxt("TXT_LACK_COST"));
        }
        else
        {
            cParent?.lobby?.pop?.cPopOdinWarning?.OpenUI(PopOdinWarning.E_Type.POWER, ExcuteMove);
        }
    }

    public void OnClickClose() => cParent?.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);

    /// <summary>
    /// False as well when no source is held or its level has no row, so no transfer starts without
    /// a known price. A cost type of TableNone means there is nothing to pay, and the money is not
    /// checked.
    /// </summary>
    public bool IsEnoughCost()
    {
        if (sourceEquipData is not { } source || gd.GetNewEquipEnhanceDB(source.Level) is not { } row)
        {
            return false;
        }

        return row.transfer_cost_type == GameData.TableNone || GX.pd.IsEnoughMoney(row.transfer_cost_type, row.transfer_cost_value);
    }

    /// <summary>
    /// The parts take no arguments and read the fields, so the step and the held pieces must be set
    /// before this is called.
    /// </summary>
    public void RefreshUI()
    {
        RefreshUIInfo();
        RefreshUICost();
        RefreshUISourceTargetSlots();
        RefreshUIInventory();
    }

    public void RefreshUIInfo()
    {
        // PREV_READY still shows the source hint, because the source can change until Choose
        // confirms it.
        bool target = selectedState is E_Select.PREV_SELECTED or E_Select.AFTER_SELECT;
        UIText.SetKey(txt_info, target ? "#ui_equip_075" : "#ui_equip_074");
        if (txt_info is not null)
        {
            txt_info.Color = target ? ChoosingTarget : ChoosingSource;
        }
    }

    public void RefreshUICost()
    {
        const string Gold = "gold";
        if (sourceEquipData is not { } source)
        {
            UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(Gold));
            Cost("0", Color.White);
            return;
        }

        // The price drawn last stays when the level has no row; sources that passed
        // IsEnoughCondition have one.
        if (gd.GetNewEquipEnhanceDB(source.Level) is not { } row)
        {
            return;
        }

        if (row.transfer_cost_type == GameData.TableNone)
        {
            UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(Gold));
            Cost(gd.GetTxt("#ui_randombox_001"), Color.White);
            return;
        }

        UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(row.transfer_cost_type));
        GameData.SetUICost_color(txt_cost, row.transfer_cost_type, row.transfer_cost_value);
    }

    private void Cost(string text, Color color)
    {
        if (txt_cost is not null)
        {
            txt_cost.Text = text;
            txt_cost.Color = color;
        }
    }

    /// <summary>
    /// Turns everything off first and then on what the step needs, so nothing from the step before
    /// stays visible.
    /// </summary>
    public void RefreshUISourceTargetSlots()
    {
        obj_question2?.SetActive(false);
        obj_select1?.SetActive(false);
        obj_select2?.SetActive(false);
        t_iconSlot1?.SceneObject.SetActive(false);
        t_iconSlot2?.SceneObject.SetActive(false);
        active_effect?.SetActive(false);
        switch (selectedState)
        {
            case E_Select.NONE:
                obj_question2?.SetActive(true);
                obj_select1?.SetActive(true);
                break;
            // Neither select marker shows here: the source slot is filled, and the target slot
            // does not open until Choose.
            case E_Select.PREV_READY:
                obj_question2?.SetActive(true);
                ShowSlot(t_iconSlot1, cSlot1, sourceEquipData);
                break;
            case E_Select.PREV_SELECTED:
                obj_select2?.SetActive(true);
                ShowSlot(t_iconSlot1, cSlot1, sourceEquipData);
                break;
            case E_Select.AFTER_SELECT:
                ShowSlot(t_iconSlot1, cSlot1, sourceEquipData);
                ShowSlot(t_iconSlot2, cSlot2, targetEquipData);
                active_effect?.SetActive(true);
                break;
        }
    }

    private static void ShowSlot(Transform? slot, EquipItem? cell, EquipData? piece)
    {
        slot?.SceneObject.SetActive(true);
        cell?.SetData(piece);
    }

    /// <summary>The hub's inventory filtered again for the step.</summary>
    public void RefreshUIInventory()
    {
        cParent?.Refresh_EquipInvenItem();
        cParent?.RefreshUI_EquipInventory();
    }

    /// <summary>
    /// Runs from the warning's Yes. The pieces are read again at that moment, and nothing is sent
    /// if either has been let go.
    /// </summary>
    public void ExcuteMove()
    {
        if (sourceEquipData is not { } source || targetEquipData is not { } target)
        {
            return;
        }

        previous_equip_id = source.EquipId;
        previous_equip_level = source.Level;
        // Set before the request goes out, so that the reply finds its handler.
        BHRecvManager.Instance.callback_odin_power = CallbackExcute;
        ZIRizoVozoror.Instance.BHOdinPower(source.equip_uid, target.equip_uid);
    }

    public void CallbackExcute(T_WEB_ODIN_POWER reply)
    {
        // The new item list is stored before the target is looked up, so the lookup works on the
        // list as the reply left it.
        GX.pd.SetUserItemListToEquipData(reply.tbl_user_item_list);
        GX.pd.SetUserGoodsData(reply.goods_data);
        if (GX.pd.GetEquipData(reply.target_uid) is { } target)
        {
            CallBackExcuteAnimChain(target);
        }
    }

    /// <summary>The source's icon flies onto the target under the popups' lock.</summary>
    public void CallBackExcuteAnimChain(EquipData target)
    {
        // CallBackExcuteChain releases this lock, so every way out of this method has to lead
        // there. Without the slot transforms it is called at once, with no flight.
        PopAnimCtrl.isAnimLock = true;
        if (t_iconSlot1 is not { } from || t_iconSlot2 is not { } to)
        {
            CallBackExcuteChain(target);
            return;
        }

        // Stops a motion still running on the holder, which would otherwise pull against the new
        // one.
        from.KillTweens();
        from.MoveTo(to.Position, FlySeconds).OnComplete(() => CallBackExcuteChain(target));
    }

    public void CallBackExcuteChain(EquipData target)
    {
        PopAnimCtrl.isAnimLock = false;
        cParent?.CalcStatOption();
        cParent?.RefreshUI_equipped_slot(); // the worn pieces' levels changed too
        Lobby.MainScene.RefreshTopData(cParent?.lobby);
        // The choice is cleared before the redraw so that the slots are drawn for NONE, which
        // hides both icon holders.
        Clear();
        RefreshUI();
        if (t_iconSlot1 is { } slot)
        {
            // The flight left the source's holder over the target slot. It is put back here while
            // hidden; without this the next source would be drawn in the wrong place.
            slot.LocalPosition = Vector3.Zero;
            slot.LocalScale = Vector3.One;
        }

        (cParent?.cPopEnhanceMoveResult as PopEnhanceMoveResult)?.OpenUI(target, previous_equip_id ?? GameData.TableNone, previous_equip_level);
    }

    /// <summary>
    /// Only resets the fields; the caller has to call RefreshUI afterwards to show it.
    /// </summary>
    private void Clear()
    {
        selectedState = E_Select.NONE;
        sourceEquipData = null;
        targetEquipData = null;
        equip_uid_selected_inventory = -1;
    }

    private static void Ticker(string text) => gd.GetLineMsg()?.SetMsg(text, 1f, 0f);
}
