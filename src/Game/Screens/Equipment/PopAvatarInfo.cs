using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;

namespace Game.Screens.Equipment;

/// <summary>
/// The chosen avatar inside the equipment screen: its look, name and magic options, the preview
/// hero dressed in it, and Equip or Take off for the set shown. Shape mode lets the inventory offer
/// the looks of the avatar's part; magic mode swaps the inventory for the loose magic options. What
/// may be worn, and the requests, are the hub's, injected as callbacks.
/// </summary>
public sealed partial class PopAvatarInfo : PopSubBase
{
    public enum E_Mode
    {
        Main = 0,
        Shape = 1,
        Magic = 2,
    }

    public PopEquip? cParent;
    public E_Mode eMode;
    public AvatarData? avatarData;

    public SpriteWidget? spr_icon;
    public Transform? trf_rank, avatarOptionAttr;
    public Label? lb_name, lb_part, lb_btnEquip, lb_btnUnEquip, lb_btnShape, lb_btnMagic, lb_magicInven;
    public SceneObject? obj_btnShape;

    public Func<AvatarData?, bool>? func_isPossibleEquip_avatar;
    public Action<AvatarData?>? action_equip_avatar;
    public Func<AvatarAddingOption?>? func_getSelected_avatarAddingOption;
    public Action<AvatarData?>? action_avatarShapeMode;

    public void SetFunc_IsPossibleEquip_Avatar(Func<AvatarData?, bool> f) => func_isPossibleEquip_avatar = f;

    public void SetAction_Equip_Avatar(Action<AvatarData?> a) => action_equip_avatar = a;

    public void SetFunc_GetSelected_AvatarAddingOption(Func<AvatarAddingOption?> f) => func_getSelected_avatarAddingOption = f;

    public void SetAction_AvatarShapeMode(Action<AvatarData?> a) => action_avatarShapeMode = a;

    public bool IsShapeMode() => eMode == E_Mode.Shape;

    /// <summary>Shows an avatar (in shape mode the look picked for it) and dresses the preview hero in that look.</summary>
    public void SetData(AvatarData? a)
    {
        if (!IsShapeMode() || avatarData is null)
        {
            avatarData = a;
        }

        var gd = GX.gd;
        var shown = avatarData;
        string? look = IsShapeMode() && cParent is { } hub ? hub.GetSelectAvatarShapeId() : GX.pd.GetAvatarShapeId(shown?.AvatarId) ?? shown?.AvatarId;
        var row = gd.GetAvatarDB(look);
        UiKit.SetSprite(spr_icon, row?.icon_id);
        gd.SetUIAvatarEdge(trf_rank, shown?.AvatarId);
        UIText.Set(lb_name, shown is null ? string.Empty : gd.GetTxt(gd.GetAvatarDB(shown.AvatarId)?.data_name ?? string.Empty));
        UIText.Set(lb_part, shown is null ? string.Empty : gd.GetUIPairTypeName(shown.PairType));
        if (shown is not null)
        {
            cParent?.SetUIAvatarOption(avatarOptionAttr, shown.Type, shown.OptionIdx, shown.OptionValue);
        }

        if (row is not null)
        {
            cParent?.lobby?.cSetCostume?.SetCostume_avatar(row.avatar_id, true, false);
        }

        SetUIMagicInven();
        SetUIButton();
    }

    /// <summary>The magic-inventory hint of magic mode.</summary>
    public void SetUIMagicInven()
    {
        lb_magicInven?.SceneObject.SetActive(eMode == E_Mode.Magic);
        UIText.SetKey(lb_magicInven, "TXT_SET_MAGIC_OPTION");
    }

    /// <summary>Equip or Take off in main mode only; the shape switch outside magic mode; the magic switch always.</summary>
    public void SetUIButton()
    {
        bool worn = cParent is { } hub && GX.pd.IsEquippedAvatar_current_type_page(avatarData, hub.isTypePvp);
        lb_btnEquip?.Transform.Parent?.SceneObject.SetActive(eMode == E_Mode.Main && !worn);
        lb_btnUnEquip?.Transform.Parent?.SceneObject.SetActive(eMode == E_Mode.Main && worn);
        UIText.SetKey(lb_btnEquip, "#ui_equip_018");
        UIText.SetKey(lb_btnUnEquip, "#ui_equip_041");
        UIText.SetKey(lb_btnShape, "#ui_equip_031");
        UIText.SetKey(lb_btnMagic, "#ui_equip_090");
    }

    public void ShowShapeButton(bool show) => obj_btnShape?.SetActive(show);

    public void ShowCantMessage()
    {
        string? key = eMode switch { E_Mode.Magic => "TXT_CANT_WHEN_MAGIC", E_Mode.Shape => "TXT_CANT_WHEN_SHAPE", _ => null };
        if (key is not null)
        {
            GX.gd.GetLineMsg()?.SetMsg(GX.gd.GetTxt(key), 1f, 0f);
        }
    }

    /// <summary>Equips the shown avatar through the hub when it may be worn, and closes.</summary>
    public void OnClickEquip()
    {
        if (eMode != E_Mode.Main)
        {
            ShowCantMessage();
            return;
        }

        if (!(func_isPossibleEquip_avatar?.Invoke(avatarData) ?? false))
        {
            return;
        }

        action_equip_avatar?.Invoke(avatarData);
        OnClickClose();
    }

    /// <summary>Takes the shown avatar off the set; a weapon avatar takes the page's idle motion with it.</summary>
    public void OnClickUnEquip()
    {
        if (GX.gd.IsConnecting() || eMode != E_Mode.Main || avatarData is not { } a)
        {
            return;
        }

        cParent?.SetUnEquipAvatar(a);
        if (a.Type == E_EquipType.WEAPON)
        {
            GX.pd.SetIdleCustomClip(GameData.TableNone);
        }

        OnClickClose();
    }

    /// <summary>Shape mode on (the inventory lists the looks of this part) or off again.</summary>
    public void OnClickShape()
    {
        switch (eMode)
        {
            case E_Mode.Main:
                eMode = E_Mode.Shape;
                action_avatarShapeMode?.Invoke(avatarData);
                break;
            case E_Mode.Shape:
                eMode = E_Mode.Main;
                cParent?.ResetAvatarShapeId();
                cParent?.MakeAvatar();
                break;
            default:
                ShowCantMessage();
                return;
        }

        SetData(avatarData);
    }

    /// <summary>The magic-option inventory on or off, as the hub's button does.</summary>
    public void OnClickMagic() => cParent?.OnClickAvatarOption();

    public void OnClickClose()
    {
        if (SceneObject.ActiveSelf)
        {
            PopStack.CloseAt(this);
        }
    }

    protected override void OnDisable()
    {
        var hub = cParent;
        if (eMode == E_Mode.Magic)
        {
            hub?.ShowUIAvatarOptionScroll(false);
        }

        eMode = E_Mode.Main;
        avatarData = null;
        if (hub is null)
        {
            return;
        }

        hub.lobby?.cSetCostume?.ResetCostume(hub.isTypePvp);
        hub.DeSelectAllAvatarItem();
        hub.Refresh_AvatarInvenItem();
        hub.RefreshUI();
    }
}
