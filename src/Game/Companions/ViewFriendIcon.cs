using Engine.UI;
using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.UI;

namespace Game.Companions;

/// <summary>The small companion icon of the list cells and party places: picture, grade badge and rank. It never hides anything itself.</summary>
public sealed partial class ViewFriendIcon : Component
{
    public SpriteWidget? spr_icon, spr_icon_grade;
    public Transform? tr_rank;

    /// <summary>Draws the companion from its row; a companion without a row leaves the icon as it was.</summary>
    public void SetFriendData(FriendData? friendData)
    {
        if (friendData is null || GX.gd.GetUnitFriendDB(friendData.UnitId) is not { } row)
        {
            return;
        }

        UiKit.SetSprite(spr_icon, friendData.UnitId);
        if (spr_icon_grade is not null)
        {
            spr_icon_grade.SceneObject.SetActive(true);
            GameData.SetUIIconGrade(spr_icon_grade, row.unit_grade, row.unique_flag);
        }

        GameData.SetUIFriendRank(tr_rank, friendData.Rank);
    }
}
