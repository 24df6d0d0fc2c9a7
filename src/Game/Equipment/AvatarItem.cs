using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Equipment;

/// <summary>
/// One owned avatar in the avatar inventory. Like the equipment cell it decides nothing: the hub
/// injects the selection, the fit tint and the worn mark's colour, and takes its clicks. In shape
/// mode the cell shows the avatar's own look, since the look is what is picked there.
/// </summary>
public sealed partial class AvatarItem : UIReuseScrollViewCell
{
    public SpriteWidget? spr_icon, spr_magic;
    public Transform? trf_rank;
    public Label? txt_equip;
    public SceneObject? obj_info, obj_selected, noti;

    public Action<AvatarItem, int>? action_on_update;
    public Action<AvatarData?>? action_onClick;
    public Func<AvatarData?, bool>? func_selected;
    public Func<AvatarData?, Color>? func_check, func_equippedAvatar_currentPage;

    public readonly AvatarIcon avatarIcon = new();

    private int _index = -1;

    public override int Index => _index;

    public AvatarData? avatarData { get; private set; }

    public void SetAction_OnUpdate(Action<AvatarItem, int> a) => action_on_update = a;

    public void SetAction_OnClick(Action<AvatarData?> a) => action_onClick = a;

    public void SetFunc_Selected(Func<AvatarData?, bool> f) => func_selected = f;

    public void SetFunc_Check(Func<AvatarData?, Color> f) => func_check = f;

    public void SetFunc_EquippedAvatar_CurrentPage(Func<AvatarData?, Color> f) => func_equippedAvatar_currentPage = f;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    /// <summary>Draws an avatar, or an empty cell for none.</summary>
    public void SetData(AvatarData? data, bool isShapeMode)
    {
        avatarData = data;
        obj_info?.SetActive(data is not null);
        obj_selected?.SetActive(data is not null && (func_selected?.Invoke(data) ?? false));
        if (data is null)
        {
            txt_equip?.SceneObject.SetActive(false);
            noti?.SetActive(false);
            return;
        }

        var gd = GX.gd;
        avatarIcon.obj_info ??= obj_info;
        avatarIcon.spr_icon ??= spr_icon;
        avatarIcon.trf_rank ??= trf_rank;
        avatarIcon.obj_magic ??= spr_magic?.SceneObject;
        avatarIcon.SetData(data, isShapeMode);
        if (spr_icon is not null)
        {
            spr_icon.Color = func_check?.Invoke(data) ?? Color.White;
        }

        var worn = func_equippedAvatar_currentPage?.Invoke(data) ?? Color.Black;
        if (txt_equip is not null)
        {
            txt_equip.SceneObject.SetActive(worn != Color.Black);
            txt_equip.Color = worn;
            Game.UI.Items.ItemSlotLayout.SetWornMark(txt_equip, worn != PopEquip.EquippedElsewhere, worn != Color.Black ? GX.pd.WornIn(data) : null);
        }

        noti?.SetActive(gd.newAvatarItemList.Contains(data));
    }

    public void OnClick() => action_onClick?.Invoke(avatarData);
}
