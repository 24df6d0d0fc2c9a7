using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;

namespace Game.Pvp.Loadout;

/// <summary>A bare companion icon for layouts: the picture and grade frame of a companion, or the empty face.</summary>
public sealed partial class PVPSlot_FriendIcon : Component
{
    public SceneObject? obj_info, obj_empty;
    public SpriteWidget? spr_friend_icon, spr_friend_grade;

    public void SetData(FriendData? friend)
    {
        obj_info?.SetActive(friend is not null);
        obj_empty?.SetActive(friend is null);
        if (friend is null)
        {
            return;
        }

        UiKit.SetSprite(spr_friend_icon, friend.UnitId);
        if (GX.gd.GetUnitFriendDB(friend.UnitId) is { } row)
        {
            GameData.SetUIIconGrade(spr_friend_grade, friend.Grade, row.unique_flag);
        }
    }
}
