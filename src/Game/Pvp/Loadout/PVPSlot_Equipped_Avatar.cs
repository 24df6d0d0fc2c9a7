using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Equipment;
using Game.UI;

namespace Game.Pvp.Loadout;

/// <summary>One of the five avatar positions of the PVP set; a click on a worn avatar opens it.</summary>
public sealed partial class PVPSlot_Equipped_Avatar : Component
{
    public readonly AvatarIcon cAvatarIcon = new();
    public SpriteWidget? spr_mark;
    public AvatarData? cAvatarData;
    public int idx_equipped_slot;
    public Action<AvatarData>? action_onClick;

    public void SetData(AvatarData? data)
    {
        cAvatarData = data;
        RefreshUI();
    }

    public void RefreshUI()
    {
        UiKit.SetSprite(spr_mark, GameData.GetEquipTypeMark_SpriteName(idx_equipped_slot));
        cAvatarIcon.SetData(cAvatarData, false);
    }

    public void OnClick()
    {
        if (cAvatarData is not null)
        {
            action_onClick?.Invoke(cAvatarData);
        }
    }
}
