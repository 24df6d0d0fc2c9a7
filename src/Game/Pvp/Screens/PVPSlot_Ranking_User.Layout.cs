using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

// A row hanging from its top-left corner: the tier icon and name, the place, the portrait, the name
// over the guild, and the score at the right; the whole plate is the button.
public sealed partial class PVPSlot_Ranking_User
{
    public const float Width = 900f, Height = 80f;

    internal static PVPSlot_Ranking_User Build(Transform parent, string name)
    {
        var top = UiKit.Object(parent, name);
        UiKit.ListRow(top, Width, Height);
        var cell = top.AddComponent<PVPSlot_Ranking_User>();
        UiKit.OnClick(top.GetComponent<Widget>()!, cell, nameof(OnClick_UserInfo));
        var plate = UiKit.Object(top.Transform, "plate", Width / 2f, -Height / 2f).Transform;
        UiKit.Sprite(plate, "bg", "slot_account", 0f, 0f, Width - 10f, Height - 6f, 2).RaycastTarget = false;
        cell.spr_tierIcon = UiKit.Sprite(plate, "spr_tierIcon", string.Empty, -390f, 12f, 42f, 42f, 3, SpriteDrawMode.Simple);
        // The longest tier name shrinks to the room left of the place, inside the plate's frame.
        cell.lb_tierName = UiKit.Label(plate, "lb_tierName", -390f, -21f, 92f, 28f, 16f, 3, UiKit.Ink);
        cell.lb_tierName.Overflow = LabelOverflow.ShrinkContent;
        cell.lb_ranking = UiKit.Label(plate, "lb_ranking", -280f, 0f, 120f, 36f, 26f, 3, UiKit.Ink);
        cell.spr_icon = UiKit.Sprite(plate, "spr_icon", "hero_portrait", -170f, 0f, 64f, 64f, 3, SpriteDrawMode.Simple);
        var names = UiKit.Grid(plate, "grid_name", 20f, 14f, 300f, 30f, 1);
        cell.grid_name = names;
        cell.lb_userName = Left(UiKit.Label(names.Transform, "lb_userName", 0f, 0f, 300f, 30f, 24f, 3, UiKit.Ink));
        cell.lb_guildName = Left(UiKit.Label(names.Transform, "lb_guildName", 0f, 0f, 300f, 26f, 20f, 3, new Color(0.2f, 0.3f, 0.5f)));
        cell.lb_score = UiKit.Label(plate, "lb_score", 350f, 0f, 160f, 36f, 26f, 3, UiKit.Ink);
        return cell;
    }

    private static Label Left(Label label)
    {
        label.Alignment = HorizontalAlignment.Left;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }
}
