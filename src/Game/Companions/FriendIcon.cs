using Engine.UI;
using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// The companion icon of every screen that shows one: picture, grade badge, lock mark and rank. It
/// draws what its owner hands it; a companion whose row is retired (or missing) leaves it blank.
/// </summary>
public sealed partial class FriendIcon
{
    public SpriteWidget? spr_icon, spr_icon_grade;
    public SceneObject? obj_equipped, obj_lock;
    public Transform? t_rank;

    public FriendData? friendData { get; private set; }

    public FriendDB? friendDB { get; private set; }

    public void SetData(FriendData? data)
    {
        if (data is null)
        {
            AllClose();
            return;
        }

        friendData = data;
        friendDB = GX.gd.GetUnitFriendDB(data.UnitId);
        AllClose();
        if (friendDB is not null && friendDB.delete_flag != 1)
        {
            RefreshUI();
        }
    }

    public void AllClose()
    {
        UiKit.SetActive(spr_icon, false);
        UiKit.SetActive(spr_icon_grade, false);
        obj_equipped?.SetActive(false);
        obj_lock?.SetActive(false);
        t_rank?.SceneObject.SetActive(false);
    }

    /// <summary>Redraws the stored companion; the equipped mark stays hidden.</summary>
    public void RefreshUI()
    {
        if (friendData is not { } data || friendDB is not { } row)
        {
            return;
        }

        if (spr_icon is not null)
        {
            spr_icon.SceneObject.SetActive(true);
            UiKit.SetSprite(spr_icon, data.UnitId);
        }

        if (spr_icon_grade is not null)
        {
            spr_icon_grade.SceneObject.SetActive(true);
            GameData.SetUIIconGrade(spr_icon_grade, row.unit_grade, row.unique_flag);
        }

        obj_lock?.SetActive(data.IsLock);
        GameData.SetUIFriendRank(t_rank, data.Rank);
    }
}
