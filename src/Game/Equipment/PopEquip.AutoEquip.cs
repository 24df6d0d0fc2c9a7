using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Equipment;

// The automatic-equipping box: a class, a sort key and grades propose one piece per open position
// (0 to 9; the wing is never touched), previewed in the set being edited. OK sends the proposal,
// Cancel the set as it was when the box opened.
public sealed partial class PopEquip
{
    /// <summary>The grades the box offers: item grades 1 to 5 (mythic has no button).</summary>
    public const int AutoGrades = 5;

    /// <summary>Positions the box proposes and previews: all but the wing.</summary>
    public const int AutoPositions = 10;

    public static readonly Color AutoLabelOn = GameData.ToColor(0xFFD76FFF), AutoOutlineOn = GameData.ToColor(0x764B2BFF);
    public static readonly Color AutoLabelOff = GameData.ToColor(0xFFFFFFFF), AutoOutlineOff = GameData.ToColor(0x000000FF);
    public static readonly Color AutoIconOn = GameData.ToColor(0x65D9FFFF);

    public SceneObject? obj_Auto_CheckBox, obj_BtnAutoEquip;
    public readonly Transform?[] tr_pairtype = new Transform?[3];
    public readonly Transform?[] tr_sorttype = new Transform?[3];
    public readonly Transform?[] tr_gradetype = new Transform?[AutoGrades];
    public readonly Label?[] lb_AutoTypeTitle = new Label?[3];
    public Label? btn_ok, btn_cancle;

    public E_EquipPairType pairtype = E_EquipPairType.NONE;
    public readonly List<int> list_GradeType = new();
    public readonly List<EquipData> autoequiplist = new();
    public readonly List<long> Savequiplist = new();
    public readonly List<int> SaveequipListPos = new();

    // The set's positions 0 to 9 as the box found them: a preview that fails to reach the server is undone from it.
    private readonly EquipData?[] _autoOpening = new EquipData?[AutoPositions];
    private AutoEquipRequest? _autoRequest;
    private bool _inventoryShownUnderBox;

    private AutoEquipRequest AutoRequest => _autoRequest ??= new AutoEquipRequest(() => WirePage, CallbackItemEquipUserItem, RestoreAutoOpening);

    public bool IsAutoBoxOpen => obj_Auto_CheckBox is { ActiveSelf: true };

    public void OpenAutoBox()
    {
        if (IsAutoBoxOpen)
        {
            return;
        }

        if (isViewStat)
        {
            OnClick_Stat();
        }

        Savequiplist.Clear();
        SaveequipListPos.Clear();
        equiplist.Clear();
        equipPos.Clear();
        list_GradeType.Clear();
        sorttype = SortType.NONE;
        pairtype = E_EquipPairType.NONE;
        for (int i = 0; i < tr_pairtype.Length; i++)
        {
            DrawAutoButton(tr_pairtype[i], false);
        }

        for (int i = 0; i < tr_sorttype.Length; i++)
        {
            DrawAutoButton(tr_sorttype[i], false);
        }

        ResetGradeType();
        for (int i = 0; i < AutoPositions; i++)
        {
            var piece = SetSlot(i);
            _autoOpening[i] = piece;
            if (piece is not null)
            {
                Savequiplist.Add(piece.equip_uid);
                SaveequipListPos.Add(i);
            }
        }

        CloseSubPops(false);
        // The box lies over the inventory, which waits hidden under it.
        _inventoryShownUnderBox = obj_equip is { ActiveSelf: true };
        obj_equip?.SetActive(false);
        obj_Auto_CheckBox?.SetActive(true);
    }

    public void Onclick_pairtype_near() => OnClickPairType(E_EquipPairType.NEAR);

    public void Onclick_pairtype_long() => OnClickPairType(E_EquipPairType.LONG);

    public void Onclick_pairtype_wand() => OnClickPairType(E_EquipPairType.WAND);

    public void Onclick_sorttype_level() => OnClickSortType(SortType.LEVEL);

    public void Onclick_sorttype_initvalue() => OnClickSortType(SortType.INITVALUE);

    public void Onclick_sorttype_rarity() => OnClickSortType(SortType.RARITY);

    public void Onclick_gradetype_normal() => CheckGradeType(1);

    public void Onclick_gradetype_legend() => CheckGradeType(2);

    public void Onclick_gradetype_sdivine() => CheckGradeType(3);

    public void Onclick_gradetype_hell() => CheckGradeType(4);

    public void Onclick_gradetype_immortal() => CheckGradeType(5);

    private void OnClickPairType(E_EquipPairType p)
    {
        if (p == pairtype)
        {
            UnSelectPairType();
            return;
        }

        SelectPairType((int)p - 1);
        SetAutoEquip();
    }

    private void OnClickSortType(SortType s)
    {
        if (s == sorttype)
        {
            UnSelectSortType();
            ResetGradeType();
            return;
        }

        SelectSortType((int)s);
        SetAutoEquip();
    }

    public void SelectPairType(int index)
    {
        pairtype = (E_EquipPairType)(index + 1);
        for (int i = 0; i < tr_pairtype.Length; i++)
        {
            DrawAutoButton(tr_pairtype[i], i == index);
        }
    }

    public void UnSelectPairType()
    {
        pairtype = E_EquipPairType.NONE;
        foreach (var t in tr_pairtype)
        {
            DrawAutoButton(t, false);
        }
    }

    public void SelectSortType(int index)
    {
        sorttype = (SortType)index;
        for (int i = 0; i < tr_sorttype.Length; i++)
        {
            DrawAutoButton(tr_sorttype[i], i == index);
        }
    }

    public void UnSelectSortType()
    {
        sorttype = SortType.NONE;
        foreach (var t in tr_sorttype)
        {
            DrawAutoButton(t, false);
        }
    }

    public void SelectGradeType(int index) => DrawAutoButton(tr_gradetype[index], true);

    public void UnSelectGradeType(int index) => DrawAutoButton(tr_gradetype[index], false);

    public void ResetGradeType()
    {
        list_GradeType.Clear();
        for (int i = 0; i < tr_gradetype.Length; i++)
        {
            UnSelectGradeType(i);
        }
    }

    /// <summary>A grade button: only with a sort chosen; toggles the grade and recomputes.</summary>
    public bool CheckGradeType(int type)
    {
        if (sorttype == SortType.NONE)
        {
            gd.GetLineMsg()?.SetMsg(gd.GetTxt("TXT_SORT_TYPE_CHOICE"), 1, 0);
            return false;
        }

        if (list_GradeType.Remove(type))
        {
            UnSelectGradeType(type - 1);
        }
        else
        {
            list_GradeType.Add(type);
            SelectGradeType(type - 1);
        }

        SetAutoEquip();
        return true;
    }

    /// <summary>The greedy choice, first candidate per open position, previewed in the set being edited.</summary>
    public void SetAutoEquip()
    {
        if (sorttype == SortType.NONE)
        {
            return;
        }

        AutoEquipPicker.Preview(pd.equipItemList, list_GradeType, pairtype, AutoEquipPicker.CompareOf((int)sorttype), IsSlotOpened_EquippedPosition,
            pd.GetEquipData, SetSlot, autoequiplist, equiplist, equipPos);
        RefreshUI_equipped_slot();
    }

    public void OnClickAutoEquipOK()
    {
        // Without a sort nothing was proposed yet: the box stays and says what is still to choose.
        if (sorttype == SortType.NONE && equiplist.Count == 0)
        {
            gd.GetLineMsg()?.SetMsg(gd.GetTxt("TXT_SORT_TYPE_CHOICE"), 1, 0);
            return;
        }

        AutoRequest.SendProposal(equiplist, equipPos, Savequiplist, SaveequipListPos);
        HideAutoBox();
    }

    /// <summary>Cancel: the opening set again, and a take-off for each piece the preview added.</summary>
    public void CloseAutoBox()
    {
        AutoRequest.SendOpening(SetSlot, Savequiplist, SaveequipListPos, TakeOffPosition);
        HideAutoBox();
    }

    private void HideAutoBox()
    {
        obj_Auto_CheckBox?.SetActive(false);
        if (_inventoryShownUnderBox)
        {
            obj_equip?.SetActive(true);
        }
    }

    /// <summary>The preview undone: positions 0 to 9 as the box found them, so no set the server lacks stays in the account copy.</summary>
    public void RestoreAutoOpening()
    {
        for (int i = 0; i < AutoPositions; i++)
        {
            SetSlot(i, _autoOpening[i]);
        }

        CalcStatOption();
        RefreshUI_equipped_slot();
    }

    /// <summary>The hub closing with the box open: the box goes and its preview with it.</summary>
    private void AbandonAutoBox()
    {
        if (IsAutoBoxOpen)
        {
            HideAutoBox();
            equiplist.Clear();
            equipPos.Clear();
            RestoreAutoOpening();
        }
    }

    private EquipData? SetSlot(int position) =>
        isTypePvp ? pd.equipped_pvp_equip[position] : pd.equipped_slot_equip[pd.current_ui_slot_page_equip, position];

    private void SetSlot(int position, EquipData? piece)
    {
        if (isTypePvp)
        {
            pd.equipped_pvp_equip[position] = piece;
        }
        else
        {
            pd.equipped_slot_equip[pd.current_ui_slot_page_equip, position] = piece;
        }
    }

    internal static void DrawAutoButton(Transform? group, bool selected)
    {
        if (group is null)
        {
            return;
        }

        group.Find("tx_select")?.SceneObject.SetActive(selected);
        if (group.Find("spr_bg")?.SceneObject.GetComponent<SpriteWidget>() is { } bg)
        {
            bg.SpriteName = selected ? "bg_unselect" : "bg_unselect2";
        }

        if (group.Find("lb_name")?.SceneObject.GetComponent<Label>() is { } name)
        {
            name.Color = selected ? AutoLabelOn : AutoLabelOff;
            name.EffectColor = selected ? AutoOutlineOn : AutoOutlineOff;
        }

        if (group.Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>() is { } icon)
        {
            icon.Color = selected ? AutoIconOn : Color.White;
        }
    }
}
