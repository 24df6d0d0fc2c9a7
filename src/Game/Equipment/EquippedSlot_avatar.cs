/*
 * Draws one worn avatar position and hands its avatar to the click handler the owning screen sets.
 * SetData looks the avatar up for a position and a set (PvP or not), keeps it with its table row
 * and redraws the widgets. OnClick passes on what the last SetData stored, which is null for an
 * empty position.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Equipment;

/// <summary>One of the eleven worn avatar positions of the set shown: the avatar's icon, its rank frame and the magic mark.</summary>
public sealed partial class EquippedSlot_avatar : Component
{
    public SpriteWidget? spr_slot_bg, spr_icon, spr_magic;
    public SceneObject? obj_info;
    public Transform? trf_rank;
    public int idx_slot_position;
    public Action<AvatarData?>? action_onClick;

    public AvatarData? avatarData { get; private set; }

    public AvatarDB? avatarDB { get; private set; }

    public void SetAction_OnClick(Action<AvatarData?> a) => action_onClick = a;

    public void SetData(int equipped_slot_position, bool isTypePvp)
    {
        idx_slot_position = equipped_slot_position;
        avatarData = GX.pd.GetEquippedAvatar_current_type_page(equipped_slot_position, isTypePvp);
        EquippedSlot_equip.ShowTypeMark(spr_slot_bg, equipped_slot_position, avatarData is null);
        avatarDB = GX.gd.GetAvatarDB(avatarData?.AvatarId);
        obj_info?.SetActive(avatarData is not null);
        // An empty position returns here, so the icon, rank frame and magic mark keep what the
        // last avatar left on them.
        if (avatarData is null)
        {
            return;
        }

        UiKit.SetSprite(spr_icon, avatarDB?.icon_id);
        GX.gd.SetUIAvatarEdge(trf_rank, avatarData.AvatarId);
        UiKit.SetActive(spr_magic, GameData.IsAvatarMagic(avatarData));
    }

    public void OnClick() => action_onClick?.Invoke(avatarData);
}
