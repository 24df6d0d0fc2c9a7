using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Companions;

public sealed partial class ViewFriendIcon
{
    /// <summary>Highest rank; the rank group holds one child per rank, child r - 1 showing r stars.</summary>
    public const int Ranks = 7;

    /// <summary>The icon block under <paramref name="info"/>: grade frame, picture and the rank's stars along its foot.</summary>
    internal static ViewFriendIcon Build(SceneObject info, int depth, float size)
    {
        var icon = info.AddComponent<ViewFriendIcon>();
        icon.spr_icon_grade = UiKit.Sprite(info.Transform, "spr_icon_grade", "icon_grade", 0f, 0f, size, size, depth);
        icon.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_grade", 0f, 4f, size * 0.74f, size * 0.74f, depth + 1, SpriteDrawMode.Simple);
        icon.tr_rank = RankStars(info.Transform, (-size / 2f) + 9f, StarSize(size), depth + 2);
        return icon;
    }

    /// <summary>The stars of an icon of <paramref name="size"/>: seven along its foot.</summary>
    internal static float StarSize(float size) => MathF.Min(12f, (size - 8f) / Ranks);

    /// <summary>The rank group at height <paramref name="y"/>: child r - 1 is a row of r stars, all hidden.</summary>
    internal static Transform RankStars(Transform parent, float y, float star, int depth)
    {
        var group = UiKit.Object(parent, "tr_rank", 0f, y).Transform;
        for (int r = 1; r <= Ranks; r++)
        {
            var row = UiKit.Object(group, "rank_" + r.ToString(System.Globalization.CultureInfo.InvariantCulture));
            for (int s = 0; s < r; s++)
            {
                UiKit.Sprite(row.Transform, "star", "icon_star", (s - ((r - 1) / 2f)) * star, 0f, star, star, depth, SpriteDrawMode.Simple);
            }

            row.SetActive(false);
        }

        return group;
    }
}
