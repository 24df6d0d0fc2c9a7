using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Equipment;
using Game.Pvp.Scene;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Pvp.Loadout;

/// <summary>
/// One owned avatar beside the PVP equipment screen, with the hero standing inside it: name, rank,
/// fixed effect, magic options, weapon class and look. It wears the avatar in the PVP set or takes
/// it off (both close it), and changes its look in two presses: the first lets the screen's list
/// pick another avatar of the same position, the second sends the pick.
/// </summary>
public sealed partial class PVPPopEquip_AvatarInfo : PVPPopupBase
{
    public enum E_UI_AvatarInfo_Type
    {
        NOMAL = 0,
        SHAPE = 1,
    }

    /// <summary>The puppet's drawing order inside the popup.</summary>
    public const int HeroOrder = 8;

    /// <summary>The grey of the buttons while a look is being picked.</summary>
    public static readonly Color ShapeTint = Color.FromBytes(199, 199, 199, 255);

    public readonly AvatarIcon cAvatarIcon = new();
    public Label? lb_name, lb_grade, lb_fixed_effect_name;
    public SceneObject? obj_pair_type, obj_lb_shape;
    public readonly SceneObject?[] obj_pair_type_icon = new SceneObject?[3];
    public Transform? trf_option, trf_hero_pos;
    public SpriteWidget? spr_shape_avatar_icon, spr_shape_btn_icon;
    public RadioButton? button_equip, button_unEquip;
    public Label? lb_language_shape, lb_language_shapeOk, lb_language_defaultOption, lb_language_addOption, lb_language_equip, lb_language_unEquip;
    public AvatarData? cAvatarData;
    public AvatarDB? cAvatarDB;
    public E_UI_AvatarInfo_Type e_ui_type = E_UI_AvatarInfo_Type.NOMAL;

    public Action<bool>? action_setShapeMode;
    public Action? action_calcStatOption;
    public Action<bool>? action_onClick_close;
    public Func<AvatarData?>? func_getSelect_shapeAvatar;

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    public void SetFunc_GetSelect_ShapeAvatar(Func<AvatarData?> f) => func_getSelect_shapeAvatar = f;

    public void SetAction_SetShapeMode(Action<bool> a) => action_setShapeMode = a;

    public void SetAction_CalcStatOption(Action a) => action_calcStatOption = a;

    public void SetAction_OnClick_Close(Action<bool> a) => action_onClick_close = a;

    public override void InitLink()
    {
        var t = Transform;
        gd.Set_Link(t, "Base/lb_name", out lb_name);
        gd.Set_Link(t, "Base/lb_grade", out lb_grade);
        gd.Set_Link(t, "Base/lb_fixed_effect_name", out lb_fixed_effect_name);
        gd.Set_Link(t, "Base/PairType", out obj_pair_type);
        string[] parts = ["NEAR", "LONG", "WAND"];
        for (int i = 0; i < parts.Length; i++)
        {
            gd.Set_Link(t, "Base/PairType/" + parts[i] + "/obj_on", out obj_pair_type_icon[i]);
        }

        trf_option = t.Find("Base/Option");
        trf_hero_pos = t.Find("HeroPos");
        gd.Set_Link(t, "BtnShape/spr_shape_avatar_icon", out spr_shape_avatar_icon);
        gd.Set_Link(t, "BtnShape/spr_mark", out spr_shape_btn_icon);
        gd.Set_Link(t, "BtnShape/obj_lb_ok", out obj_lb_shape);
        gd.Set_Link(t, "BtnShape/lb_name", out lb_language_shape);
        gd.Set_Link(t, "BtnShape/obj_lb_ok", out lb_language_shapeOk);
        gd.Set_Link(t, "Base/lb_default_option", out lb_language_defaultOption);
        gd.Set_Link(t, "Base/lb_add_option", out lb_language_addOption);
        gd.Set_Link(t, "Button/BtnEquip/lb_name", out lb_language_equip);
        gd.Set_Link(t, "Button/BtnUnEquip/lb_name", out lb_language_unEquip);
        button_equip = FaceButton(t.Find("Button/BtnEquip"), nameof(OnClick_Equip));
        button_unEquip = FaceButton(t.Find("Button/BtnUnEquip"), nameof(OnClick_UnEquip));
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        gd.Set_OnClickEvent(this, "BtnShape", nameof(OnClick_Shape));
        SceneObject.SetActive(false);
    }

    // A captioned button is its own background.
    private RadioButton FaceButton(Transform? trf, string method)
    {
        var button = new RadioButton(trf).AddOnClickEvent(this, method);
        button.spr_bg ??= trf?.SceneObject.GetComponent<SpriteWidget>();
        return button;
    }

    public void OpenUI(AvatarData data)
    {
        Open(null);
        e_ui_type = E_UI_AvatarInfo_Type.NOMAL;
        cUIManager?.SetHeroPosition(trf_hero_pos, HeroOrder);
        cAvatarData = data;
        cAvatarDB = gd.GetAvatarDB(data.AvatarId);
        RefreshUI();
    }

    /// <summary>Another avatar opened, or in shape mode the list's pick: the shown avatar stays then, only the look follows.</summary>
    public void SetData(AvatarData? data)
    {
        if (!IsShapeMode())
        {
            cAvatarData = data;
            cAvatarDB = gd.GetAvatarDB(data?.AvatarId);
        }

        RefreshUI();
        cUIManager?.ui_set_costume?.cHeroPlay?.SetEffectLayer(Layers.NameToLayer("UI"));
    }

    public bool IsShapeMode() => e_ui_type == E_UI_AvatarInfo_Type.SHAPE;

    public override void RefreshUI()
    {
        RefreshUI_Language();
        if (cAvatarData is not { } avatar)
        {
            return;
        }

        gd.GetUIAvatarName(lb_name, avatar.AvatarId, GameData.GetReplaceAvatarName(gd.GetTxt(avatar.Name ?? cAvatarDB?.data_name ?? string.Empty)));
        gd.GetUIAvatarName(lb_grade, avatar.AvatarId, gd.GetUIAvatarRank(avatar.AvatarId));
        cAvatarIcon.SetData(avatar, false);
        string effect = gd.GetUIAvatarFixedEffect(cAvatarDB);
        UIText.Set(lb_fixed_effect_name, effect);
        lb_language_defaultOption?.SceneObject.SetActive(effect.Length > 0);
        RefreshUI_ShapeIcon(e_ui_type);
        RefreshUI_PairType();
        RefreshUI_Button();
        RefreshUI_Option();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_language_shape, "#ui_equip_031");
        UIText.SetKey(lb_language_shapeOk, "TXT_OK");
        UIText.SetKey(lb_language_defaultOption, "#ui_equip_038");
        UIText.SetKey(lb_language_addOption, "#ui_equip_090");
        UIText.SetKey(lb_language_equip, "#ui_equip_018");
        UIText.SetKey(lb_language_unEquip, "#ui_equip_041");
    }

    /// <summary>The picked look in shape mode; otherwise the avatar's own look, or the one it was given.</summary>
    public void RefreshUI_ShapeIcon(E_UI_AvatarInfo_Type mode)
    {
        if (spr_shape_avatar_icon is null)
        {
            return;
        }

        if (mode == E_UI_AvatarInfo_Type.SHAPE && func_getSelect_shapeAvatar?.Invoke() is { } pick)
        {
            UiKit.SetSprite(spr_shape_avatar_icon, gd.GetAvatarDB(pick.AvatarId)?.icon_id);
            return;
        }

        string? shape = pd.GetAvatarShapeId(cAvatarData?.AvatarId);
        UiKit.SetSprite(spr_shape_avatar_icon, shape is not null ? gd.GetAvatarDB(shape)?.icon_id : cAvatarDB?.icon_id);
    }

    /// <summary>A weapon avatar lights its class (near, long, wand); one of every class lights all three.</summary>
    public void RefreshUI_PairType() => PopAvatarInfo.ShowPairTypes(cAvatarData, obj_pair_type, obj_pair_type_icon);

    public void RefreshUI_Button()
    {
        bool worn = cAvatarData is not null && pd.IsEquippedAvatar_current_type_page(cAvatarData, true);
        button_equip?.SetBtn_Active(!worn);
        button_unEquip?.SetBtn_Active(worn);
        bool shape = IsShapeMode();
        obj_lb_shape?.SetActive(shape);
        var tint = shape ? ShapeTint : Color.White;
        if (spr_shape_btn_icon is not null)
        {
            spr_shape_btn_icon.Color = tint;
        }

        button_equip?.SetBg_Color(tint);
        button_unEquip?.SetBg_Color(tint);
    }

    /// <summary>Option rows "Opt_0"...: a value above 0 shows its row, the star on a limit option.</summary>
    public void RefreshUI_Option()
    {
        if (trf_option is null || cAvatarData is not { } avatar)
        {
            return;
        }

        for (int i = 0; i < trf_option.ChildCount; i++)
        {
            trf_option.GetChild(i).SceneObject.SetActive(false);
        }

        for (int i = 0; i < avatar.OptionIdx.Length && i < trf_option.ChildCount; i++)
        {
            if (trf_option.Find("Opt_" + i.ToString(CultureInfo.InvariantCulture)) is not { } row)
            {
                continue;
            }

            float value = i < avatar.OptionValue.Length ? avatar.OptionValue[i] : 0f;
            if (value <= 0f)
            {
                row.SceneObject.SetActive(false);
                continue;
            }

            row.SceneObject.SetActive(true);
            row.Find("spr_star")?.SceneObject.SetActive(IsLimitAvatarOption(avatar.Type, avatar.OptionIdx[i]));
            UIText.Set(row.Find("txt_name")?.SceneObject.GetComponent<Label>(), gd.GetUIStatOption(avatar.OptionIdx[i], value));
        }

        // The caption only over options, as on the equipment screen: an avatar without magic shows none.
        lb_language_addOption?.SceneObject.SetActive(trf_option.Children.Any(c => c.SceneObject.ActiveSelf));
    }

    /// <summary>Whether the code is one of the limit options of the position's magic row (the equipment screen's rule).</summary>
    public static bool IsLimitAvatarOption(E_EquipType type, int option) => PopEquip.IsLimitAvatarOption(type, option);

    private void Ticker(string key) => cUIManager?.cLineMsg?.SetMsg(gd.GetTxt(key), 1f, 0f);

    /// <summary>Refused in shape mode, without PVP equipment at the position (a wing looks at the armour), or of another class.</summary>
    public void OnClick_Equip()
    {
        if (gd.IsConnecting() || cAvatarData is not { } avatar)
        {
            return;
        }

        if (IsShapeMode())
        {
            Ticker("TXT_CANT_WHEN_SHAPE");
            return;
        }

        int part = avatar.Type == E_EquipType.WING ? (int)E_EquipType.ARMOR : (int)avatar.Type;
        if (pd.GetEquippedEquip_current_type_page(part, true) is null)
        {
            Ticker("TXT_EMPTY_DONT_EQUIP_AVATAR");
            return;
        }

        if (!gd.IsMatchedPairType(avatar, true))
        {
            Ticker("TXT_SAME_KIND_EQUIP_AVATAR");
            return;
        }

        BHRecvManager.Instance.callback_equip_user_avatar = CallbackEquipUserAvatar;
        ZIRizoVozoror.Instance.BHAvatarEquipUserAvatar(avatar.AvatarId!, PVPPopEquip_EquipInfo.PvpPage, cAvatarDB?.item_type ?? (int)avatar.Type);
    }

    public void OnClick_UnEquip()
    {
        if (gd.IsConnecting() || cAvatarData?.AvatarId is not { } id)
        {
            return;
        }

        if (IsShapeMode())
        {
            Ticker("TXT_CANT_WHEN_SHAPE");
            return;
        }

        BHRecvManager.Instance.callback_equip_user_avatar = CallbackEquipUserAvatar;
        ZIRizoVozoror.Instance.BHAvatarEquipUserAvatar(id, PVPPopEquip_EquipInfo.PvpPage, ZIRizoVozoror.AvatarTakeOffPosition);
    }

    public void CallbackEquipUserAvatar(T_WEB_AVATAR_EQUIP_USER_AVATAR reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        action_calcStatOption?.Invoke();
        OnClick_Close();
    }

    /// <summary>The first press lets the screen's list pick a look; the second sends the pick.</summary>
    public void OnClick_Shape()
    {
        if (!IsShapeMode())
        {
            e_ui_type = E_UI_AvatarInfo_Type.SHAPE;
            action_setShapeMode?.Invoke(true);
        }
        else
        {
            SendAvatarShape();
        }

        RefreshUI();
    }

    /// <summary>Sends the picked look ("~" when the pick is the avatar itself); with no pick, shape mode ends without a request.</summary>
    public void SendAvatarShape()
    {
        if (gd.IsConnecting() || func_getSelect_shapeAvatar is null || cAvatarData?.AvatarId is not { } id)
        {
            return;
        }

        if (func_getSelect_shapeAvatar() is { } pick)
        {
            BHRecvManager.Instance.callback_shape_trans_avatar = CallbackShapeTransAvatar;
            ZIRizoVozoror.Instance.BHAvatarShapeTransAvatar(id, pick.AvatarId == id ? ZIRizoVozoror.AvatarOwnLook : pick.AvatarId!);
            return;
        }

        e_ui_type = E_UI_AvatarInfo_Type.NOMAL;
        action_setShapeMode?.Invoke(false);
        RefreshUI();
    }

    public void CallbackShapeTransAvatar(T_WEB_AVATAR_SHAPE_TRANS_AVATAR reply)
    {
        pd.SetUserAvatarList_Web(reply.tbl_user_avatar_list);
        e_ui_type = E_UI_AvatarInfo_Type.NOMAL;
        action_setShapeMode?.Invoke(false);
        RefreshUI();
    }

    public override void OnClick_Close()
    {
        Close();
        bool wasShape = IsShapeMode();
        e_ui_type = E_UI_AvatarInfo_Type.NOMAL;
        action_onClick_close?.Invoke(wasShape);
    }
}
