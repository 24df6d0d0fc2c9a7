/*
 * Builds a companion icon whose widgets hang directly under the given parent, since FriendIcon is
 * a plain object and not a component. The frame, picture, stars and marks take depths from depth
 * to depth + 3, so each layer draws over the one before.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Companions;

public sealed partial class FriendIcon
{
    /// <summary>A companion icon under <paramref name="parent"/>: grade frame, picture, rank stars, equipped and lock marks, all hidden.</summary>
    internal static FriendIcon Build(Transform parent, int depth, float size)
    {
        var icon = new FriendIcon
        {
            spr_icon_grade = UiKit.Sprite(parent, "spr_icon_grade", "icon_grade", 0f, 0f, size, size, depth),
            spr_icon = UiKit.Sprite(parent, "spr_icon", "icon_grade", 0f, 4f, size - 18f, size - 18f, depth + 1, SpriteDrawMode.Simple),
            t_rank = ViewFriendIcon.RankStars(parent, (-size / 2f) + 9f, ViewFriendIcon.StarSize(size), depth + 2),
        };
        icon.obj_equipped = UiKit.Sprite(parent, "obj_equipped", "icon_check", (size / 2f) - 14f, (size / 2f) - 14f, 22f, 22f, depth + 3, SpriteDrawMode.Simple).SceneObject;
        icon.obj_lock = UiKit.Sprite(parent, "obj_lock", "icon_lock", (-size / 2f) + 14f, (size / 2f) - 14f, 22f, 22f, depth + 3, SpriteDrawMode.Simple).SceneObject;
        // This has to come after the marks are assigned, because AllClose hides the widgets
        // through the icon's fields.
        icon.AllClose();
        return icon;
    }
}
