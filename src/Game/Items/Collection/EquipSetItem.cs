using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items.Collection;

/// <summary>
/// One cell of the collection book's set grid: a piece of a set, white once the set holds it and
/// grey before, with the next reward step's icon and number while that step can be claimed.
/// </summary>
public sealed partial class EquipSetItem : UIReuseScrollViewCell
{
    public static readonly Color Collected = Color.White;
    public static readonly Color NotCollected = Color.FromBytes(110, 110, 110);

    public SceneObject? obj_info;
    public SpriteWidget? spr_bg;
    public SpriteWidget? spr_icon;
    public SpriteWidget? spr_icon_grade;
    public SceneObject? obj_reward;
    public SpriteWidget? spr_reward;
    public Label? lb_reward;
    public CollectionDB? collectionDB;
    public EquipDB? equipDB;
    public Action<EquipSetItem, int>? action_on_update;
    public Action<CollectionDB?, Vector3>? action_click;

    public void SetActionOnUpdate(Action<EquipSetItem, int> action) => action_on_update = action;

    public void SetAction_OnClick(Action<CollectionDB?, Vector3> action) => action_click = action;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    /// <summary>Draws a piece of a set; either missing gives the empty look.</summary>
    public void SetData(CollectionDB? db, EquipDB? equip_present)
    {
        collectionDB = db;
        equipDB = equip_present;
        if (db is null || equip_present is null)
        {
            collectionDB = null;
            equipDB = null;
            obj_info?.SetActive(false);
            return;
        }

        var gd = GX.gd;
        var pd = GX.pd;
        obj_info?.SetActive(true);
        UiKit.SetSprite(spr_icon, equip_present.icon_id);
        if (spr_icon_grade is not null)
        {
            spr_icon_grade.SceneObject.SetActive(true);
            GameData.SetUIIconGrade(spr_icon_grade, equip_present.common_grade, 0);
        }

        var tint = pd.IsCollectedGetOne(db, equip_present.equip_id) ? Collected : NotCollected;
        if (spr_icon is not null)
        {
            spr_icon.Color = tint;
        }

        if (spr_icon_grade is not null)
        {
            spr_icon_grade.Color = tint;
        }

        bool claimable = pd.IsCollectedOverOne(db) && pd.IsExistReward(db);
        obj_reward?.SetActive(claimable);
        if (!claimable)
        {
            return;
        }

        int step = pd.GetCollectEquipData(db.collection_id)?.received_reward_count ?? 0;
        string type = step < db.reward_type.Length ? db.reward_type[step] : GameData.TableNone;
        UiKit.SetSprite(spr_reward, RewardSprite(gd, type));
        UIText.Set(lb_reward, string.Format(CultureInfo.InvariantCulture, UIText.Get("#convert_name_253"), step + 1));
    }

    /// <summary>A reward's icon: a box, a jewel by its id, else the goods' sprite.</summary>
    public static string? RewardSprite(GameData gd, string type) =>
        GameData.IsRewardType_box(type) ? "icon_box_normal" : gd.IsJewel(type) ? type : gd.GetConvertNameDB_sprite_name(type);

    public void OnClick() => action_click?.Invoke(collectionDB, Transform.Position);
}
