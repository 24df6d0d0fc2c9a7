/*
 * Draws one avatar on widgets that its owner assigns, as AvatarItem does. SetData stores the
 * avatar, looks up its table row and calls RefreshUI, which ends in RefreshUI_Magic. Both
 * refreshes work from the stored state, so they can be called again without new data.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Tables;

namespace Game.Equipment;

/// <summary>An avatar's icon over its widgets: the picture, the rank frame (none in a shape's look) and the magic mark.</summary>
public sealed class AvatarIcon
{
    public SceneObject? obj_info, obj_magic;
    public SpriteWidget? spr_icon;
    public Transform? trf_rank;
    public AvatarData? cAvatarData;
    public AvatarDB? cAvatarDB;
    public bool is_shape;

    public void SetData(AvatarData? data, bool isShape)
    {
        // Stored before the null check, so an empty icon also forgets its avatar; cAvatarDB and
        // is_shape keep their last values.
        cAvatarData = data;
        if (data is null)
        {
            obj_info?.SetActive(false);
            return;
        }

        obj_info?.SetActive(true);
        cAvatarDB = GX.gd.GetAvatarDB(data.AvatarId);
        is_shape = isShape;
        if (cAvatarDB is not null)
        {
            RefreshUI();
        }
    }

    public void RefreshUI()
    {
        if (cAvatarDB is not { } row)
        {
            return;
        }

        Game.UI.UiKit.SetSprite(spr_icon, row.icon_id);
        if (is_shape)
        {
            // A missing rank transform counts as zero children, so the loop body never meets null.
            for (int i = 0; i < (trf_rank?.ChildCount ?? 0); i++)
            {
                trf_rank!.GetChild(i).SceneObject.SetActive(false);
            }
        }
        else
        {
            GX.gd.SetUIAvatarEdge(trf_rank, row.avatar_id);
        }

        RefreshUI_Magic();
    }

    /// <summary>
    /// Reads the avatar itself, not its table row, so the mark can be refreshed alone.
    /// </summary>
    public void RefreshUI_Magic() => obj_magic?.SetActive(PopAvatarInfo.HasMagic(cAvatarData));
}
