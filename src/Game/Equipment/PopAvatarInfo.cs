using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Equipment;

/// <summary>
/// The chosen avatar inside the equipment screen: its look, rank, classes, the option ranges its
/// table allows, its fixed effect and current magic options, the preview hero dressed in it, and
/// Equip or Take off for the set shown. Shape mode lets the inventory offer the looks of the
/// avatar's part; magic mode swaps the inventory for the loose magic options. What may be worn, and
/// the wearing requests, are the hub's, injected as callbacks.
/// </summary>
public sealed partial class PopAvatarInfo : PopSubBase
{
    public enum E_Mode
    {
        Main = 0,
        Shape = 1,
        Magic = 2,
    }

    /// <summary>The grey of the action buttons and the shape eye outside main mode.</summary>
    public static readonly Color Dimmed = Color.FromBytes(199, 199, 199, 255);

    public PopEquip? cParent;
    public E_Mode eMode;
    public AvatarData? avatarData;
    public bool bSave;

    public SpriteWidget? spr_icon, spr_magic, spr_shape_icon, spr_shape_eye;
    public Transform? tf_rank, infoAttr, optionAttr;
    public Label? txt_name, txt_set, lb_FixedEffectName;
    public Label? lb_ShapeChange, lb_limitstat, lb_RandOption_name, lb_btnequip, lb_btnunequip, lb_btnsetmagic, lb_btnextract, lb_normal, lb_special;
    public SceneObject? pairTypeObj, btnEquip, btnUnEquip, btnSetMagic, desc, obj_shapeText;
    public readonly SpriteWidget?[] pairTypeIcons = new SpriteWidget?[3];
    public readonly SpriteWidget?[] spr_button = new SpriteWidget?[4];
    public readonly AvatarIcon avatarIcon = new();

    public Func<AvatarData?, bool>? func_isPossibleEquip_avatar;
    public Action<AvatarData?>? action_equip_avatar;
    public Func<AvatarAddingOption?>? func_getSelected_avatarAddingOption;
    public Action<AvatarData?>? action_avatarShapeMode;

    private static GameData gd => GX.gd;

    public void SetFunc_IsPossibleEquip_Avatar(Func<AvatarData?, bool> f) => func_isPossibleEquip_avatar = f;

    public void SetAction_Equip_Avatar(Action<AvatarData?> a) => action_equip_avatar = a;

    public void SetFunc_GetSelected_AvatarAddingOption(Func<AvatarAddingOption?> f) => func_getSelected_avatarAddingOption = f;

    public void SetAction_AvatarShapeMode(Action<AvatarData?> a) => action_avatarShapeMode = a;

    public bool IsShapeMode() => eMode == E_Mode.Shape;

    protected override void OnEnable()
    {
        bSave = false;
        UIText.SetKey(lb_ShapeChange, "#ui_equip_031");
        UIText.SetKey(lb_limitstat, "#ui_equip_038");
        UIText.SetKey(lb_RandOption_name, "#ui_equip_090");
        UIText.SetKey(lb_btnequip, "#ui_equip_018");
        UIText.SetKey(lb_btnunequip, "#ui_equip_041");
        UIText.SetKey(lb_btnsetmagic, "#ui_equip_032");
        UIText.SetKey(lb_btnextract, "#ui_equip_033");
        UIText.SetKey(lb_normal, "TXT_NORMAL_OPTION");
        UIText.SetKey(lb_special, "TXT_SPECIAL_OPTION");
        ShowShapeButton(true);
        base.OnEnable();
        closeCallBack = CloseCallBack;
    }

    /// <summary>The icon of an avatar's row, or the id itself when it has none.</summary>
    public static string GetIconName(string? avatarId) => gd.GetAvatarDB(avatarId)?.icon_id ?? avatarId ?? string.Empty;

    /// <summary>Shows an avatar; in shape mode only the look chosen for it is previewed.</summary>
    public void SetData(AvatarData? data)
    {
        var costume = cParent?.lobby?.cSetCostume;
        bool pvp = cParent?.isTypePvp ?? false;
        if (IsShapeMode())
        {
            string look = cParent?.GetSelectAvatarShapeId() ?? GameData.TableNone;
            UiKit.SetSprite(spr_shape_icon, GetIconName(look));
            costume?.ResetCostume(pvp);
            costume?.SetCostume_avatar(look, false, true);
            cParent?.lobby?.SetHeroPosition(E_HeroPosition.AVATAR);
            return;
        }

        avatarData = data;
        SetCost();
        SetIcon();
        SetShapeButton();
        SetPairType();
        SetUIMagic();
        SetUIMagicInven();
        SetUIButton();
        SetOptionInfo();
        SetUIFixedOption();
        SetUIAvatarOptionData();
        SetButtonState();
        costume?.ResetCostume(pvp);
        if (data is not null)
        {
            costume?.SetCostume_avatar(data, true);
        }

        cParent?.lobby?.SetHeroPosition(E_HeroPosition.AVATAR);
        var row = gd.GetAvatarDB(data?.AvatarId);
        if (txt_name is not null)
        {
            if (row is null)
            {
                txt_name.Text = string.Empty;
            }
            else
            {
                gd.GetUIAvatarName(txt_name, row.avatar_id, GameData.GetReplaceAvatarName(gd.GetTxt(row.data_name)));
            }
        }

        if (txt_set is not null)
        {
            txt_set.Text = string.Empty;
            if (row is not null)
            {
                gd.GetUIAvatarName(txt_set, row.avatar_id, gd.GetUIAvatarRank(row.avatar_id));
            }
        }

        RefreshNoti_Magic(data);
        RefreshNoti_Extract(data);
    }

    private void SetIcon()
    {
        gd.SetUIAvatarEdge(tf_rank, avatarData?.AvatarId);
        UiKit.SetSprite(spr_icon, GetIconName(avatarData?.AvatarId));
        string? shape = GX.pd.GetAvatarShapeId(avatarData?.AvatarId);
        UiKit.SetSprite(spr_shape_icon, GetIconName(shape ?? avatarData?.AvatarId));
    }

    private void SetShapeButton()
    {
        if (spr_shape_eye is not null)
        {
            spr_shape_eye.Color = IsShapeMode() ? Dimmed : Color.White;
        }

        obj_shapeText?.SetActive(IsShapeMode());
    }

    /// <summary>A weapon avatar's classes: class 1, 2 or 3 shows its own icon, any other (5) all three.</summary>
    private void SetPairType() => ShowPairTypes(avatarData, pairTypeObj, [.. pairTypeIcons.Select(i => i?.SceneObject)]);

    /// <summary>The class area shown for a weapon avatar only, with its class's part on (class 1, 2 or 3), or all three for any other class.</summary>
    internal static void ShowPairTypes(AvatarData? avatar, SceneObject? area, IReadOnlyList<SceneObject?> parts)
    {
        bool weapon = avatar?.Type == E_EquipType.WEAPON;
        area?.SetActive(weapon);
        if (!weapon)
        {
            return;
        }

        int pair = avatar!.PairType;
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i]?.SetActive(pair is not (1 or 2 or 3) || pair == i + 1);
        }
    }

    /// <summary>White action buttons in main mode, grey in the others.</summary>
    public void SetUIButton()
    {
        var tint = eMode == E_Mode.Main ? Color.White : Dimmed;
        foreach (var button in spr_button)
        {
            if (button is null)
            {
                continue;
            }

            button.Color = tint;
            for (int i = 0; i < button.Transform.ChildCount; i++)
            {
                if (button.Transform.GetChild(i).SceneObject.GetComponent<Widget>() is { } child)
                {
                    child.Color = tint;
                }
            }
        }
    }

    /// <summary>
    /// The options the avatar's table allows, each with its range. Rows are filled in the order they
    /// are made visible, so an empty entry before a valid one leaves no gap and no hidden row filled.
    /// </summary>
    public void SetOptionInfo()
    {
        if (infoAttr is null)
        {
            return;
        }

        for (int i = 0; i < infoAttr.ChildCount; i++)
        {
            infoAttr.GetChild(i).SceneObject.SetActive(false);
        }

        if (gd.GetOptionDB(gd.GetAvatarDB(avatarData?.AvatarId)?.option_table_index ?? -1) is not { } row)
        {
            return;
        }

        int shown = 0;
        for (int i = 0; i < row.option.Length && shown < infoAttr.ChildCount; i++)
        {
            if (row.option[i] == -1)
            {
                continue;
            }

            var child = infoAttr.GetChild(shown++);
            child.SceneObject.SetActive(true);
            UIText.Set(child.Find("txt_name")?.SceneObject.GetComponent<Label>(), gd.GetUIStatOptionName(row.option[i]));
            // Hundredths options (move speed) read as their option lines write them: 1~3 is "0.01~0.03".
            float div = GameData.IsDivisionPercentageOption(row.option[i]) ? 100f : 1f;
            UIText.Set(child.Find("txt_num")?.SceneObject.GetComponent<Label>(), string.Format(CultureInfo.InvariantCulture, "{0}~{1}", row.option_min[i] / div, row.option_max[i] / div));
        }
    }

    public void SetUIFixedOption()
    {
        var row = gd.GetAvatarDB(avatarData?.AvatarId);
        string effect = gd.GetUIAvatarFixedEffect(row);
        UIText.Set(lb_FixedEffectName, effect);
        // A caption stands only over something: without a fixed effect its line goes.
        lb_limitstat?.SceneObject.SetActive(effect.Length > 0);
    }

    /// <summary>The avatar's own options, drawn as the hub draws every option row.</summary>
    public void SetUIAvatarOptionData()
    {
        if (optionAttr is null)
        {
            return;
        }

        for (int i = 0; i < optionAttr.ChildCount; i++)
        {
            optionAttr.GetChild(i).SceneObject.SetActive(false);
        }

        if (avatarData is { } a && cParent is not null)
        {
            PopEquip.SetUIAvatarOption(optionAttr, a.Type, a.OptionIdx, a.OptionValue);
        }

        // The options' caption only over options: an avatar without magic shows none.
        lb_normal?.SceneObject.SetActive(optionAttr.Children.Any(c => c.SceneObject.ActiveSelf));
    }

    private void SetButtonState()
    {
        bool worn = cParent is { } hub && GX.pd.IsEquippedAvatar_current_type_page(avatarData, hub.isTypePvp);
        btnUnEquip?.SetActive(worn);
        btnEquip?.SetActive(!worn);
        btnSetMagic?.SetActive(true);
    }

    /// <summary>Shows or hides the shape button with its look and hint.</summary>
    public void ShowShapeButton(bool show) => spr_shape_icon?.Transform.Parent?.SceneObject.SetActive(show);

    public void ShowCantMessage()
    {
        string? key = eMode switch { E_Mode.Magic => "TXT_CANT_WHEN_MAGIC", E_Mode.Shape => "TXT_CANT_WHEN_SHAPE", _ => null };
        if (key is not null)
        {
            Ticker(key);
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

        if (func_isPossibleEquip_avatar is { } possible && !possible(avatarData))
        {
            return;
        }

        action_equip_avatar?.Invoke(avatarData);
        OnClickClose();
    }

    /// <summary>Takes the shown avatar off the set; a weapon avatar takes the page's idle motion with it.</summary>
    public void OnClickUnEquip()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        if (eMode != E_Mode.Main)
        {
            ShowCantMessage();
            return;
        }

        if (avatarData is not { } a)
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

    public void OnClickInfoDesc() => desc?.SetActive(!desc.ActiveSelf);

    /// <summary>Shape mode on; off again with no look chosen; or the chosen look sent (its own id takes the look off).</summary>
    public void OnClickShape()
    {
        if (!IsShapeMode())
        {
            if (eMode == E_Mode.Magic)
            {
                ShowCantMessage();
                return;
            }

            if (!HasOtherLook(avatarData))
            {
                // Nothing to take a look from: say so rather than open a list of one.
                Ticker("TXT_NO_OTHER_LOOK", 2.5f);
                return;
            }

            eMode = E_Mode.Shape;
            action_avatarShapeMode?.Invoke(avatarData);
        }
        else
        {
            string chosen = cParent?.strSelect_AvatarShapeId ?? GameData.TableNone;
            if (chosen != GameData.TableNone && avatarData?.AvatarId is { } id)
            {
                bSave = true;
                SetAvatarShape(id, chosen);
            }

            eMode = E_Mode.Main;
            cParent?.MakeAvatar();
        }

        SetShapeButton();
        SetUIButton();
    }

    /// <summary>Whether the account owns another avatar of this one's part, whose look it could wear.</summary>
    public static bool HasOtherLook(AvatarData? a) =>
        a is not null && GX.pd.avatarItemList.Any(o => !ReferenceEquals(o, a) && o.Type == a.Type && o.AvatarId != a.AvatarId);

    public void SetAvatarShape(string avatar_id, string shape_id)
    {
        if (gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_shape_trans_avatar = CallbackShapeTransAvatar;
        ZIRizoVozoror.Instance.BHAvatarShapeTransAvatar(avatar_id, shape_id == avatar_id ? GameData.TableNone : shape_id);
    }

    public void CallbackShapeTransAvatar(T_WEB_AVATAR_SHAPE_TRANS_AVATAR reply)
    {
        GX.pd.SetUserAvatarList_Web(reply.tbl_user_avatar_list);
        if (cParent is not { } hub)
        {
            return;
        }

        hub.ResetAvatarShapeId();
        hub.SetCustomMotion();
        hub.MakeAvatar();
    }

    /// <summary>The magic-option inventory on or off, as the hub's button does.</summary>
    public void OnClickMagic() => cParent?.OnClickAvatarOption();

    /// <summary>Closes as the stack would: over an open question only the question, whatever stands on top.</summary>
    public void OnClickClose()
    {
        if (SceneObject.ActiveSelf)
        {
            CloseCallBack();
        }
    }

    /// <summary>The stack's close: over an open question only the question goes; otherwise the panel.</summary>
    public void CloseCallBack()
    {
        if (cPopAskMsg is { SceneObject.ActiveSelf: true } ask)
        {
            PopStack.CloseAt(ask);
            return;
        }

        cParent?.ShowUIAvatarOptionScroll(false);
        closeCallBack = null;
        PopStack.CloseAt(this);
    }

    protected override void OnDisable()
    {
        var hub = cParent;
        PopStack.Remove(this);
        bool wasShape = IsShapeMode();
        if (eMode == E_Mode.Magic)
        {
            hub?.ShowUIAvatarOptionScroll(false);
        }

        if (cPopAskMsg is { SceneObject.ActiveSelf: true } ask)
        {
            PopStack.CloseAt(ask);
        }

        eMode = E_Mode.Main;
        avatarData = null;
        if (bSave)
        {
            GX.pd.SaveAvatarAttEffect();
        }

        if (hub is null)
        {
            return;
        }

        hub.lobby?.cSetCostume?.ResetCostume(hub.isTypePvp);
        hub.lobby?.SetHeroPosition(E_HeroPosition.EQUIP);
        if (wasShape)
        {
            hub.Refresh_AvatarInvenItem();
        }

        hub.DeSelectAllAvatarItem();
        hub.Refresh_AvatarInvenItem();
        hub.RefreshUI();
    }

    private static void Ticker(string key, float seconds = 1f) => gd.GetLineMsg()?.SetMsg(gd.GetTxt(key), seconds, 0f);
}
