/*
 * Small components that the avatar page puts on its cells, tabs and detail rows. They decide
 * nothing about which avatars are listed: a click passes the component's own avatar, rank or part
 * to a delegate set by the page, and the page answers by calling RefreshUI or SetData back on
 * them. The grid cells also ask the page for their content through a delegate whenever they are
 * given an index. AvatarLook holds the icon drawing shared by the grid cells and the set pieces.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items.Collection;

/// <summary>An avatar cell of the book's avatar grid: its icon, white when owned and grey when not, and its rank frame.</summary>
public sealed partial class PopCollectionAvatarSlot : UIReuseScrollViewCell
{
    public Action<AvatarDB?>? action_click;
    public Action<PopCollectionAvatarSlot, int>? action_on_update;
    public SceneObject? obj_info;
    public SpriteWidget? spr_icon;
    public Transform? trf_rank;
    public AvatarDB? aDB;

    /// <summary>
    /// Hands on the index alone; the handler looks up the avatar and calls SetData, so without a
    /// handler the cell keeps its previous look.
    /// </summary>
    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(AvatarDB? avatar, bool isOwn)
    {
        // Stored before the null test, so an emptied cell forgets its last avatar and a click on
        // it passes null.
        aDB = avatar;
        if (avatar is null)
        {
            // Hides the icon and frame but not the cell itself, whose background and click handler
            // sit outside obj_info.
            obj_info?.SetActive(false);
            return;
        }

        obj_info?.SetActive(true);
        AvatarLook.Draw(spr_icon, trf_rank, avatar, isOwn);
    }

    public void OnClick() => action_click?.Invoke(aDB);
}

/// <summary>How an avatar's icon shows in the book: white when owned, grey when not, in its rank frame.</summary>
internal static class AvatarLook
{
    /// <summary>
    /// The tint depends on ownership alone, while the rank frame is chosen from the avatar's id and
    /// drawn for unowned avatars too.
    /// </summary>
    public static void Draw(SpriteWidget? icon, Transform? rank, AvatarDB avatar, bool isOwn)
    {
        UiKit.SetSprite(icon, avatar.icon_id);
        if (icon is not null)
        {
            icon.Color = isOwn ? EquipSetItem.Collected : EquipSetItem.NotCollected;
        }

        GX.gd.SetUIAvatarEdge(rank, avatar.avatar_id);
    }
}

/// <summary>A rank tab of the avatar page.</summary>
public sealed class PopCollectionAvatarRankSlot : Component
{
    public SceneObject? obj_disable;
    public int rank = 1;
    public Action<int>? action_click;

    /// <summary>
    /// The cover is active on tabs whose rank differs from the current one, so the selected tab is
    /// the uncovered one.
    /// </summary>
    public void RefreshUI(int current) => obj_disable?.SetActive(rank != current);

    public void OnClick() => action_click?.Invoke(rank);
}

/// <summary>A part tab of the avatar page.</summary>
public sealed class PopCollectionAvatarTypeSlot : Component
{
    public SpriteWidget? spr_icon, spr_bg;
    public SceneObject? obj_Texture;
    public PopCollectionAvatarInfo.E_UI_Tab_Avatar eAvatarType = PopCollectionAvatarInfo.E_UI_Tab_Avatar.ALL;
    public Action<PopCollectionAvatarInfo.E_UI_Tab_Avatar>? action_click;

    public void RefreshUI(PopCollectionAvatarInfo.E_UI_Tab_Avatar current)
    {
        bool selected = current == eAvatarType;
        var tint = selected ? PopCollectionEquipPartSlot.Lit : PopCollectionEquipPartSlot.Dimmed;
        if (spr_icon is not null)
        {
            spr_icon.Color = tint;
        }

        if (spr_bg is not null)
        {
            spr_bg.Color = tint;
        }

        obj_Texture?.SetActive(selected);
    }

    public void OnClick() => action_click?.Invoke(eAvatarType);
}

/// <summary>An effect row of the avatar details.</summary>
public sealed class PopCollectionAvatarStatSlot : Component
{
    public Label? lb_desc;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void ShowAndSetData(string desc)
    {
        Show();
        UIText.Set(lb_desc, desc);
    }
}

/// <summary>A piece of the shown avatar's set.</summary>
public sealed class PopCollectionAvatarSetSlot : Component
{
    public SpriteWidget? spr_icon;
    public Transform? trf_rank;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetData(AvatarDB? avatar, bool isOwn)
    {
        // Unlike a grid cell, an empty set piece hides its whole object, background included.
        if (avatar is null)
        {
            Hide();
            return;
        }

        Show();
        AvatarLook.Draw(spr_icon, trf_rank, avatar, isOwn);
    }
}
