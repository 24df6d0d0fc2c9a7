using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Equipment;

/// <summary>
/// One owned piece in a list of equipment. It decides nothing: the owning screen injects what it
/// asks (selection, class tint, picking tick, equipped colour) and takes its clicks; an unset
/// question counts as false or neutral.
/// </summary>
public sealed partial class EquipItem : UIReuseScrollViewCell
{
    public EquipIcon cEquipIcon = new();
    public SpriteWidget? spr_icon;
    public Label? txt_equip;
    public SpriteWidget? spr_lock;
    public SceneObject? obj_selected, obj_check, noti;

    public Action<EquipItem, int>? action_on_update;
    public Action<EquipData?>? action_onClick;
    public Func<EquipData?, bool>? func_selected, func_checkDisassembleList, func_checkPromotionList;
    public Func<EquipData?, Color>? func_checkClass, func_equippedEquip_currentPage;

    private int _index = -1;

    public override int Index => _index;

    public EquipData? equipData { get; private set; }

    public void SetAction_OnUpdate(Action<EquipItem, int> a) => action_on_update = a;

    public void SetAction_OnClick(Action<EquipData?> a) => action_onClick = a;

    public void SetFunc_Selected(Func<EquipData?, bool> f) => func_selected = f;

    public void SetFunc_CheckClass(Func<EquipData?, Color> f) => func_checkClass = f;

    public void SetFunc_CheckDisassembleList(Func<EquipData?, bool> f) => func_checkDisassembleList = f;

    public void SetFunc_CheckPromotionList(Func<EquipData?, bool> f) => func_checkPromotionList = f;

    public void SetFunc_EquippedEquip_CurrentPage(Func<EquipData?, Color> f) => func_equippedEquip_currentPage = f;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    /// <summary>Draws a piece; none hides the icon's details and leaves the other marks as they were.</summary>
    public void SetData(EquipData? data)
    {
        equipData = data;
        cEquipIcon.SetData(data);
        if (data is null)
        {
            return;
        }

        var c = func_equippedEquip_currentPage?.Invoke(data) ?? Color.Black;
        bool equipped = c != Color.Black;
        if (txt_equip is not null)
        {
            txt_equip.SceneObject.SetActive(equipped);
            txt_equip.Color = c;
            ItemSlotLayout.SetWornMark(txt_equip, c != PopEquip.EquippedElsewhere, equipped ? GX.pd.WornIn(data) : null);
        }

        UiKit.SetActive(spr_lock, !equipped && data.IsLock);
        obj_selected?.SetActive(func_selected?.Invoke(data) ?? false);
        obj_check?.SetActive((func_checkDisassembleList?.Invoke(data) ?? false) || (func_checkPromotionList?.Invoke(data) ?? false));
        noti?.SetActive(GX.gd.newEquipItemList.Contains(data));
        if (spr_icon is not null)
        {
            spr_icon.Color = func_checkClass?.Invoke(data) ?? Color.White;
        }
    }

    public void OnClick() => action_onClick?.Invoke(equipData);
}

/// <summary>One of the eleven equipped positions of the set shown, with its lock overlay below its unlock level.</summary>
public sealed partial class EquippedSlot_equip : Component
{
    public SpriteWidget? spr_slot_bg;
    public EquipIcon equipIcon = new();
    public SceneObject? obj_slot_lock;
    public int idx_slot_position;
    public Action<EquipData?, int>? action_onClick;
    public Func<int, bool>? func_slot_opened;

    public EquipData? equipData { get; private set; }

    public void SetAction_OnClick(Action<EquipData?, int> a) => action_onClick = a;

    public void SetFunc_SlotOpened(Func<int, bool> f) => func_slot_opened = f;

    public void SetData(int position, bool isTypePvp)
    {
        idx_slot_position = position;
        equipData = GX.pd.GetEquippedEquip_current_type_page(position, isTypePvp);
        ShowTypeMark(spr_slot_bg, position, equipData is null);
        if (func_slot_opened is not null)
        {
            obj_slot_lock?.SetActive(!func_slot_opened(position));
        }

        equipIcon.SetData(equipData);
    }

    public void OnClick() => action_onClick?.Invoke(equipData, idx_slot_position);

    /// <summary>The faint tint of an empty position's type mark, so it reads as a place to fill and not as a piece worn.</summary>
    public static readonly Engine.Rendering.Color EmptyMark = new(1f, 1f, 1f, 0.3f);

    /// <summary>An equipped position's type mark: shown faint while nothing is worn there, hidden under a worn piece.</summary>
    internal static void ShowTypeMark(SpriteWidget? mark, int position, bool empty)
    {
        if (mark is null)
        {
            return;
        }

        UiKit.SetSprite(mark, GameData.GetEquipTypeMark_SpriteName(position));
        mark.Color = EmptyMark;
        mark.SceneObject.SetActive(empty);
    }
}

/// <summary>One bonus row of an equipment set: its piece count and one or two bonuses, lit while active.</summary>
public sealed class EquipSetSlot : Component, IEquipSetSlot
{
    public static readonly Color ActiveNumber = GameData.ToColor(0x45F0FFFF);

    /// <summary>The grey of an inactive row, light enough to read on the dark piece popups.</summary>
    public static readonly Color Inactive = GameData.ToColor(0xA6A6A6FF);

    public Label? lb_num, lb_desc;
    public int ui_index;
    public bool bActive;

    public void SetData(bool bActive, int ui_index, int[,] option_type, string[,] option_value, string[,]? option_value_max)
    {
        this.bActive = bActive;
        this.ui_index = ui_index;
        var gd = GX.gd;
        UIText.Set(lb_num, (ui_index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + gd.GetTxt("#ui_collection_001"));
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < 2; i++)
        {
            int type = option_type[ui_index, i];
            string value = option_value[ui_index, i];
            if (type == -1 || value == GameData.TableNone)
            {
                continue;
            }

            if (option_value_max is null)
            {
                text.Append(gd.GetUIStatOption(type, value, null)).Append('\n');
            }
            else
            {
                text.Append(gd.GetUIStatOption(type, value, option_value_max[ui_index, i])).Append('\n').Append(GameData.GetPossibleImpossibleDesc(type)).Append('\n');
            }
        }

        string desc = text.ToString();
        int last = desc.LastIndexOf('\n');
        UIText.Set(lb_desc, last >= 0 ? desc[..last] : desc);
        if (lb_num is not null)
        {
            lb_num.Color = bActive ? ActiveNumber : Inactive;
            lb_num.Effect = bActive ? LabelEffect.Outline : LabelEffect.None;
        }

        if (lb_desc is not null)
        {
            lb_desc.Color = bActive ? Color.White : Inactive;
        }
    }
}

/// <summary>A bare icon of an owned piece or of a table row: picture, grade badge and stars.</summary>
public sealed class EquipView : Component
{
    public SpriteWidget? spr_icon, spr_grade;
    public SpriteWidget[]? spr_rarity;
    public EquipData? _equipData;

    public void SetData(EquipData equipData)
    {
        _equipData = equipData;
        UiKit.SetSprite(spr_icon, GX.gd.GetEquipDB(equipData.EquipId)?.icon_id);
        GameData.SetUIIconGrade(spr_grade, equipData.Grade, 0);
        GameData.SetUIIconRarity_Equip(spr_rarity, equipData.Grade, equipData.item_rarity);
    }

    public void SetData(EquipDB eDB)
    {
        UiKit.SetSprite(spr_icon, eDB.icon_id);
        GameData.SetUIIconGrade(spr_grade, eDB.common_grade, 0);
        GameData.SetUIIconRarity_Equip(spr_rarity, eDB.common_grade, eDB.rarity);
    }
}
