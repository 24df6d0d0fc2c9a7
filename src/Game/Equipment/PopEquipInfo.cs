/*
 * Shows one owned piece and turns its buttons into calls on the equipment screen, injected
 * delegates or a lock request. SetData stores the piece with its table row, and RefreshUI redraws
 * the whole popup from those two fields. The screen's state and its PVP flag decide which buttons
 * appear. A lock reply returns through CallbackSetLock, which stores the new item list before
 * drawing from it. Two small yes/no dialogs follow, each keeping the action given on opening until
 * yes runs it.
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
using Game.UI.Items;

namespace Game.Equipment;

/// <summary>
/// The detail popup of one owned piece over the equipment screen: names, class, main and PVP
/// stat, options, set bonuses, the lock toggle and the action buttons, each handing over to the
/// screen or sending one request.
/// </summary>
public sealed partial class PopEquipInfo : PopSubBase
{
    public PopEquip? cParent;
    public EquipIcon equipIcon = new();
    public Label? txt_name, txt_set, txt_orgSet;
    public SceneObject? pairTypeObj;
    /// <summary>
    /// Indexed by pair type: 0 near, 1 long, 2 wand.
    /// </summary>
    public readonly SceneObject?[] pairTypeIcons = new SceneObject?[3];
    public Label? lb_stat_type, lb_init_value, lb_init_scale, lb_stat_value, lb_pvp_stat_value;
    public Transform? trf_statOption, trf_set_stat;
    public Engine.UI.ScrollView? sview_set_stat;
    /// <summary>
    /// Slot 0 holds the set bonus panel and slot 1 the socket line; RefreshUI shows or hides each
    /// as a whole.
    /// </summary>
    public readonly SceneObject?[] obj_bottom_detail = new SceneObject?[2];
    public Transform? grid_buttons;
    public SceneObject? obj_btnEquip, obj_btnUnEquip, obj_btnDisassemble, obj_btnEnhance, obj_btnReforge, obj_btnPromotion, obj_btnEvolution;
    public Label? lb_btnEquip, lb_btnUnEquip, lb_btnDisassemble, lb_btnEnhance, lb_btnReforge, lb_btnPromotion, lb_btnEvolution;
    public SceneObject? spr_lock_on, spr_lock_off, obj_lock_pvp;
    public Transform? trf_uniqeuOptionDetails;
    public SceneObject? obj_uniqueOptionDetails, obj_btnUniqueOptionDetails, noti_enhance;
    public bool isShowUniqueOptionDetails;
    public SpriteWidget? Equip_Type;
    public ProgressBar? slider_Exp;
    public Engine.Audio.AudioClip? snd_lock;

    /// <summary>
    /// Must be set before equipping can work: OnClickEquip takes a missing check as a refusal.
    /// </summary>
    public Func<EquipData, bool>? func_isPossible_equip;
    public Action<EquipData, EquipDB>? action_equip_equip;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    public EquipData? equipData { get; private set; }

    /// <summary>
    /// Written only by SetData, together with equipData, so both describe the same piece. It is
    /// null when the table has no row; drawing then uses fallbacks and OnClickEquip does nothing.
    /// </summary>
    public EquipDB? equipDB { get; private set; }

    /// <summary>
    /// Without a screen the popup acts as if in the MAIN state, and HubPvp as if off the PVP page.
    /// </summary>
    private E_EquipState HubState => cParent?.eEquipState ?? E_EquipState.MAIN;

    private bool HubPvp => cParent?.isTypePvp ?? false;

    public void SetFunc_IsPossible_Equip(Func<EquipData, bool> f) => func_isPossible_equip = f;

    public void SetAction_Equip_Equip(Action<EquipData, EquipDB> a) => action_equip_equip = a;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_btnEquip, "#ui_equip_018");
        UIText.SetKey(lb_btnUnEquip, "#ui_equip_041");
        UIText.SetKey(lb_btnDisassemble, "#ui_equip_017");
        UIText.SetKey(lb_btnEnhance, "TXT_NAME_ENHANCE");
        UIText.SetKey(lb_btnReforge, "#ui_equip_019");
        UIText.SetKey(lb_btnPromotion, "TXT_PROMOTION");
        UIText.SetKey(lb_btnEvolution, "TXT_EVOLUTION");
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        // The selection is dropped only in the MAIN state and while the screen itself is still
        // showing. In other states, or when the screen is going away too, it is left alone.
        if (cParent is { eEquipState: E_EquipState.MAIN } hub && hub.SceneObject.ActiveInHierarchy)
        {
            hub.DeSelectEquipItem();
        }
    }

    public void SetData(EquipData data)
    {
        equipData = data;
        equipDB = gd.GetEquipDB(data.EquipId);
        // Each newly set piece starts with its unique option texts folded. This must come before
        // RefreshUI, which reads the flag.
        isShowUniqueOptionDetails = false;
        RefreshUI();
    }

    /// <summary>
    /// Safe to call at any time after a change: it does nothing until SetData has given a piece,
    /// and it keeps the details panel as the flag says.
    /// </summary>
    public void RefreshUI()
    {
        if (equipData is not { } item)
        {
            return;
        }

        obj_btnUniqueOptionDetails?.SetActive(GameData.IsHaveUniqueSpecialOption(item));
        equipIcon.SetData(item);
        spr_lock_on?.SetActive(item.IsLock);
        spr_lock_off?.SetActive(!item.IsLock);
        obj_lock_pvp?.SetActive(pd.IsEquippedEquip_pvp_page(item));
        UIText.Set(txt_name, gd.GetTxt(equipDB?.data_name ?? string.Empty));
        GameData.SetNameColorGrade(txt_name, item.Grade, 0);
        bool hand = item.Type is E_EquipType.WEAPON or E_EquipType.SUB;
        pairTypeObj?.SetActive(hand);
        for (int i = 0; i < pairTypeIcons.Length; i++)
        {
            // Pair types 1 and 2 map to marks 0 and 1, and any other value to mark 2, so exactly
            // one mark is on for a weapon or sub piece. For example, 2 lights index 1, while 0 or
            // 3 lights index 2.
            pairTypeIcons[i]?.SetActive(hand && i == (item.PairType is 1 or 2 ? item.PairType - 1 : 2));
        }

        DrawMainStat(item, lb_stat_type, lb_init_value, lb_init_scale, lb_stat_value, lb_pvp_stat_value);
        obj_uniqueOptionDetails?.SetActive(isShowUniqueOptionDetails);
        gd.SetUI_StatOption_CheckOptionType(trf_statOption, item);
        gd.SetUI_EquipUniqueOptionDetails(trf_uniqeuOptionDetails, item);
        gd.SetUINameAndGrade(txt_set, item.Grade);
        GameData.SetUINameAndGradeWithSet(txt_orgSet, equipDB?.common_grade ?? item.Grade);
        // A missing table row counts as having no set, which hides the set panel.
        string set = equipDB?.equip_setid ?? GameData.TableNone;
        obj_bottom_detail[0]?.SetActive(set != GameData.TableNone);
        obj_bottom_detail[1]?.SetActive(GameData.IsJewelhole(item));
        RefreshJewelSockets();
        // The active count depends on the page: HubPvp picks whether the PVP or the normal
        // equipment is counted.
        gd.SetUI_EquipSetStat(trf_set_stat, sview_set_stat, set, gd.GetActivatingEquipSetCount(set, HubPvp), false);
        SetButtonState(item);
        GameData.SetUI_EquipType(equipDB, Equip_Type);
        RefreshPromotionBar(item);
        RefreshNoti_Enhance(item);
    }

    public void OnClick_UniqueOptionDetails()
    {
        // The same test shows the toggle in RefreshUI, so a piece without unique options cannot
        // open an empty panel.
        if (equipData is { } item && GameData.IsHaveUniqueSpecialOption(item))
        {
            isShowUniqueOptionDetails = !isShowUniqueOptionDetails;
            RefreshUI();
        }
    }

    // How far the piece's experience has gone from its rarity's row to the next; the last rarity leaves the bar empty.
    private void RefreshPromotionBar(EquipData item)
    {
        if (slider_Exp is null)
        {
            return;
        }

        // Both rows are needed, because the bar runs from this rarity's need_exp to the next
        // one's.
        if (gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity) is not { } cur || gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity + 1) is not { } next)
        {
            slider_Exp.Value = 0f;
            return;
        }

        long span = next.need_exp - cur.need_exp;
        slider_Exp.SceneObject.SetActive(true);
        // With need_exp 100 and 300, an experience of 150 gives 50 / 200 = 0.25, and 400 is capped
        // at 1. A span of zero or less shows a full bar and avoids the division.
        slider_Exp.Value = span <= 0 ? 1f : Math.Min((float)(item.item_rarity_exp - cur.need_exp) / span, 1f);
    }

    /// <summary>The main stat block, as the info popup and the read-only view draw it.</summary>
    internal static void DrawMainStat(EquipData item, Label? type, Label? init, Label? scale, Label? value, Label? pvp)
    {
        UIText.Set(type, gd.GetUIStatOptionName(item.nMain_option_index));
        UIText.Set(init, string.Format(CultureInfo.InvariantCulture, "[6EFF68FF]{0}[-]", item.nInitValue_scaled));
        UIText.Set(scale, gd.GetUI_EquipInitScaleMinMax(item));
        UIText.Set(value, item.nExpansionValue.ToString(CultureInfo.InvariantCulture));
        UIText.Set(pvp, string.Format(CultureInfo.InvariantCulture, "[FFD15AFF]PVP{0} : [-] [FF5A5AFF]{1}[-]", gd.GetTxt("#ui_equip_012"), item.nPvpExpansionValue));
    }

    /// <summary>Which actions the piece offers in the screen's state.</summary>
    public void SetButtonState(EquipData item)
    {
        if (HubState == E_EquipState.DISASSEMBLE)
        {
            // Reforge and evolution hand the piece to other screens, which disassembly leaves no room for.
            Show(false, false, true, false, false, false, false);
        }
        else
        {
            bool here = pd.IsEquippedEquip_current_type_page(item, HubPvp);
            // Equip and unequip exclude each other. Disassembly is withheld from a piece that is
            // equipped, locked or jeweled, and enhance and reforge from a destroyed one.
            Show(!here, here, !pd.IsEquipment_equipped_locked_jeweled(item), !item.IsDestoryed(), !item.IsDestoryed(), IsPromotion_BtnOn(item), IsEvolution_BtnOn(item));
        }

        // Runs after Show, because the set of visible buttons has just changed and the row must be
        // laid out again.
        grid_buttons?.SceneObject.GetComponent<Engine.UI.ChildLayout>()?.Reposition();
    }

    /// <summary>
    /// The flags are passed by position, and disassemble comes third here although its button
    /// stands last in the row.
    /// </summary>
    private void Show(bool equip, bool unequip, bool disassemble, bool enhance, bool reforge, bool promotion, bool evolution)
    {
        obj_btnEquip?.SetActive(equip);
        obj_btnUnEquip?.SetActive(unequip);
        obj_btnDisassemble?.SetActive(disassemble);
        obj_btnEnhance?.SetActive(enhance);
        obj_btnReforge?.SetActive(reforge);
        obj_btnPromotion?.SetActive(promotion);
        obj_btnEvolution?.SetActive(evolution);
    }

    /// <summary>
    /// Looks for the row one rarity up: a piece of rarity 2 can be promoted only if its grade has a
    /// row for rarity 3.
    /// </summary>
    public static bool IsPromotion_BtnOn(EquipData item) => gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity + 1) is not null;

    /// <summary>
    /// Opens where enhancing ends: with max_enhence 20, level 19 is refused and level 20 passes,
    /// provided the row names an evolution cost.
    /// </summary>
    public static bool IsEvolution_BtnOn(EquipData item) =>
        gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity) is { } row && item.Level >= row.max_enhence && row.evo_cost_type != GameData.TableNone;

    public void OnClickEquip()
    {
        if (equipData is not { } item || equipDB is not { } row || !(func_isPossible_equip?.Invoke(item) ?? false))
        {
            return;
        }

        // The delegate does the equipping; this popup only hands over the piece with its row and
        // then closes.
        action_equip_equip?.Invoke(item, row);
        Close();
    }

    public void OnClickUnEquip()
    {
        // Refused while a request is running, and while the jewel panel is open, which also shows
        // its own message.
        if (gd.IsConnecting() || RefusedUnderJewelPanel())
        {
            return;
        }

        if (equipData is { } item && cParent is { } hub)
        {
            hub.SetUnEquip(item);
            // Only removing a weapon resets the custom idle and move clips; other types leave them
            // as they are.
            if (item.Type == E_EquipType.WEAPON)
            {
                pd.SetIdleCustomClip(GameData.TableNone);
                pd.SetMoveCustomClip(GameData.TableNone);
            }
        }
        else
        {
            cParent?.Make();
        }

        Close();
    }

    public void OnClickDisassemble()
    {
        if (RefusedUnderJewelPanel())
        {
            return;
        }

        if (equipData is { } item)
        {
            // Only the piece's uid goes to the screen's disassembly list; no request is sent from
            // here.
            cParent?.AddDisassembleEquipData(item.equip_uid);
        }

        PopStack.CloseAt(this);
    }

    public void OnClickClose() => Close();

    public void OnClickLock()
    {
        if (equipData is not { } item)
        {
            return;
        }

        // The lock cannot change during disassembly, so the press ends in a message and sends
        // nothing.
        if (HubState == E_EquipState.DISASSEMBLE)
        {
            gd.GetLineMsg()?.SetMsg(gd.GetTxt("TXT_CANT_HALL_ON_DISSABLE"), 1f, 0f);
            return;
        }

        pd.PlaySound(snd_lock);
        // The callback is registered before the request goes out, so the reply has somewhere to
        // land.
        BHRecvManager.Instance.callback_item_lock_item = CallbackSetLock;
        // Sends the wanted state, not a toggle: a locked piece sends 0 and an unlocked one sends
        // 1.
        ZIRizoVozoror.Instance.BHItemLockItem(item.equip_uid, item.IsLock ? 0 : 1);
    }

    public void CallbackSetLock(T_WEB_ITEM_LOCK_ITEM reply)
    {
        // Must come first, because the lookup below and the redraw read the lock state from the
        // stored list.
        pd.SetUserItemListToEquipData(reply.tbl_user_item_list);
        if (pd.GetEquipData(reply.item_uid) is not { } item)
        {
            return;
        }

        spr_lock_on?.SetActive(item.IsLock);
        spr_lock_off?.SetActive(!item.IsLock);
        SetButtonState(item);
        cParent?.RefreshUI();
        // OnClickLock refuses in this state, so getting here means the screen entered disassembly
        // while the reply was on its way. The screen is rebuilt and the popup closed.
        if (HubState == E_EquipState.DISASSEMBLE)
        {
            cParent?.Make();
            Close();
        }
    }
}

/// <summary>The yes/no warning before high-grade equipment or companions are consumed.</summary>
public sealed partial class PopHighGrade : PopSubBase
{
    public SceneObject? obj_equip, obj_friend;
    public Label? lb_equip_title, lb_equip_desc, lb_friend_title, lb_friend_desc, lb_yes, lb_no;
    public Action? action_yes;

    /// <summary>
    /// The state picks one text block: POP_EQUIP shows the equipment warning, any other value the
    /// companion one. With a null action, yes merely closes.
    /// </summary>
    public void Open(Action? yes, E_PopupState s)
    {
        action_yes = yes;
        obj_equip?.SetActive(s == E_PopupState.POP_EQUIP);
        obj_friend?.SetActive(s != E_PopupState.POP_EQUIP);
        SceneObject.SetActive(true);
        UIText.SetKey(lb_equip_title, "#ui_warning_006");
        UIText.SetKey(lb_equip_desc, "#ui_warning_007");
        UIText.SetKey(lb_friend_title, "#ui_warning_008");
        UIText.SetKey(lb_friend_desc, "#ui_warning_009");
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
    }

    public void OnClickYes()
    {
        // While a request is running the press is ignored and the dialog stays open, so yes can be
        // pressed again later.
        if (GX.gd.IsConnecting())
        {
            return;
        }

        // The action runs while the dialog is still open, the reverse of the order in
        // PopExtentInven.
        action_yes?.Invoke();
        Close();
    }

    public void OnClickNo() => Close();
}

/// <summary>The yes/no question before buying more inventory space; the opener gives the price, text and what yes does.</summary>
public sealed partial class PopExtentInven : PopSubBase
{
    public Action? action_yes;
    public Label? txt_cost, txt_desc, lb_language_title, lb_language_yes, lb_language_no;

    /// <summary>
    /// The cost is only printed. The action receives no amount, so it must carry the price itself.
    /// </summary>
    public void Open(Action yes, int cost, string msg)
    {
        action_yes = yes;
        UIText.Set(txt_cost, cost.ToString(CultureInfo.InvariantCulture));
        UIText.Set(txt_desc, msg);
        SceneObject.SetActive(true);
        UIText.SetKey(lb_language_title, "#ui_extend_inven_001");
        UIText.SetKey(lb_language_yes, "#ui_common_001");
        UIText.SetKey(lb_language_no, "#ui_common_002");
    }

    public void OnClickYes()
    {
        if (GX.gd.IsConnecting())
        {
            return; // the answer to the last yes is still on its way
        }

        // Closes first, so a popup the action opens, even this one again, is not hit by this
        // Close.
        Close();
        action_yes?.Invoke();
    }

    public void OnClickNo() => Close();
}
