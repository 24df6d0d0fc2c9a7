/*
 * Holds the two pressable parts of the companion tab: a grade tab that reports its number, and a
 * companion cell for a reusing scroll list. The list calls UpdateData with an index, the cell
 * passes itself and that index to action_on_update, and SetData then draws a companion row into
 * it. A press on a filled cell sends its id to the companion panel of the parent book.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items.Collection;

/// <summary>A grade tab of the companion tab.</summary>
public sealed class PopCollectionFriendGradeSlot : Component
{
    public int nUIFriendGrade;
    public Action<int>? action_click;

    public void SetAction(Action<int> action) => action_click = action;

    public void OnClick() => action_click?.Invoke(nUIFriendGrade);
}

/// <summary>A companion cell of the companion tab: icon and grade badge, or the empty look.</summary>
public sealed partial class CollectFriendItem : UIReuseScrollViewCell
{
    public SpriteWidget? spr_bg, spr_icon, spr_icon_grade;
    public SceneObject? obj_unknown;
    public Transform? trf_kingdom;
    public PopCollection? cParent;
    /// <summary>
    /// Supplies the content: the cell knows only its index, so without this callback UpdateData
    /// changes nothing.
    /// </summary>
    public Action<CollectFriendItem, int>? action_on_update;

    /// <summary>
    /// The unit_id drawn in the cell, or null for the empty look; OnClick relies on it.
    /// </summary>
    public string? collectId { get; private set; }

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(FriendDB? db, bool disable)
    {
        // Cells are reused, so the empty look must clear the id and hide the icon and badge that
        // an earlier companion may have left.
        if (db is null)
        {
            collectId = null;
            obj_unknown?.SetActive(true);
            spr_icon?.SceneObject.SetActive(false);
            spr_icon_grade?.SceneObject.SetActive(false);
            UiKit.SetSprite(spr_bg, "bg_magic");
            trf_kingdom?.SceneObject.SetActive(false);
            return;
        }

        collectId = db.unit_id;
        // The unit_id doubles as the sprite name of the icon.
        UiKit.SetSprite(spr_icon, db.unit_id);
        spr_icon?.SceneObject.SetActive(true);
        if (spr_icon_grade is not null)
        {
            spr_icon_grade.SceneObject.SetActive(true);
            GameData.SetUIIconGrade(spr_icon_grade, db.unit_grade, db.unique_flag);
        }

        if (!disable)
        {
            if (spr_icon is not null)
            {
                spr_icon.Color = Color.White;
            }

            if (spr_icon_grade is not null)
            {
                spr_icon_grade.Color = Color.White;
            }

            obj_unknown?.SetActive(false);
            UiKit.SetSprite(spr_bg, "bg_select");
        }
    }

    public void OnClick()
    {
        // The sound comes before the check for a companion, so an empty cell also sounds when
        // pressed, provided the parent has a sound set.
        if (cParent?.snd_slot is { } sound)
        {
            GX.pd.PlaySound(sound);
        }

        if (collectId is not null && cParent is { } parent)
        {
            // The parent goes along because the panel later needs it to reach the main scene and
            // open the detail popup.
            parent.cPopCollectionFriendInfo?.SetUIFriendInfo(collectId, parent);
        }
    }
}
