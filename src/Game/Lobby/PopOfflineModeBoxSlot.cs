using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Lobby;

/// <summary>
/// A cell of the offline popup's box list: a random-equipment box with its grade badge and stars,
/// a random-jewel box with its level, or a blank cell for a row past the list.
/// </summary>
public sealed partial class PopOfflineModeBoxSlot : UIReuseScrollViewCell
{
    /// <summary>The box id the cell was given last; -1 for an empty cell.</summary>
    public long box_id = -1;

    public SceneObject? obj_info;
    public SpriteWidget? spr_box_icon, spr_box_icon_grade;
    public SceneObject?[] obj_stars = [];
    public Label? lb_level;
    public Action<PopOfflineModeBoxSlot, int>? action_on_update;

    public void SetActionOnUpdate(Action<PopOfflineModeBoxSlot, int>? action) => action_on_update = action;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetBoxData(long boxId)
    {
        box_id = boxId;
        obj_info?.SetActive(false);
        if (GX.pd.GetBoxData(boxId) is not { } box)
        {
            return;
        }

        obj_info?.SetActive(true);
        HideUIAll();
        string[] parts = (box.RewardId ?? string.Empty).Split(':');
        if (GameData.IsSingleItemEquipRand(box.RewardId))
        {
            int grade = Part(parts, 1), rarity = Part(parts, 2);
            UiKit.SetSprite(spr_box_icon, GameData.GetUISpriteName_box(grade));
            if (spr_box_icon_grade is { } badge)
            {
                badge.SceneObject.SetActive(true);
                GameData.SetUIIconGrade(badge, grade, 0);
            }

            SetAndShowRarity(rarity);
        }
        else if (GameData.IsSingleItemJewelRand(box.RewardId))
        {
            UiKit.SetSprite(spr_box_icon, "icon_box_jem");
            SetAndShowLevel(parts.Length > 1 ? parts[1] : string.Empty);
        }
    }

    private static int Part(string[] parts, int at) =>
        at < parts.Length && int.TryParse(parts[at], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : 0;

    public void HideUIAll()
    {
        HideUIGrade();
        HideUIStars();
        HideUILevel();
    }

    public void HideUIGrade() => spr_box_icon_grade?.SceneObject.SetActive(false);

    public void HideUIStars()
    {
        foreach (var star in obj_stars)
        {
            star?.SetActive(false);
        }
    }

    public void HideUILevel() => lb_level?.SceneObject.SetActive(false);

    /// <summary>That many stars from the first; a rarity above the stars there are shows them all.</summary>
    public void SetAndShowRarity(int rarity)
    {
        if (obj_stars.Length < 5 || rarity < 1)
        {
            return;
        }

        for (int i = 0; i < obj_stars.Length; i++)
        {
            obj_stars[i]?.SetActive(i < rarity);
        }
    }

    public void SetAndShowLevel(string value)
    {
        if (lb_level is { } label)
        {
            label.SceneObject.SetActive(true);
            label.Text = "LV." + value;
        }
    }
}
