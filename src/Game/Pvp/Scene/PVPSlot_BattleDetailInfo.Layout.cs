using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;

namespace Game.Pvp.Scene;

public sealed partial class PVPSlot_BattleDetailInfo
{
    public const float Width = 880f, Height = 96f;

    /// <summary>The score change's band: its centre from the row's middle, its size.</summary>
    public const float ChangeX = 318f, ChangeWidth = 220f, ChangeHeight = 44f;

    /// <summary>The tint of the band under a score change: dark enough for its green and its red.</summary>
    public static readonly Color ChangeBand = new(0.45f, 0.45f, 0.5f);

    /// <summary>The row template hanging from its top-left corner, all of it a tap area: the outcome, the portrait, the names, the tier, the score and the change.</summary>
    internal static PVPSlot_BattleDetailInfo Build(Transform parent, string name, int depth)
    {
        var top = UiKit.Object(parent, name);
        UiKit.ListRow(top, Width, Height);
        var cell = top.AddComponent<PVPSlot_BattleDetailInfo>();
        UiKit.OnClick(top.GetComponent<Widget>()!, cell, nameof(OnClick_OpenUserInfo));
        var plate = UiKit.Object(top.Transform, "plate", Width / 2f, -Height / 2f).Transform;
        UiKit.Sprite(plate, "bg", "slot_account", 0f, 0f, Width - 10f, Height - 8f, depth);

        (cell.obj_win, cell.lb_language_win) = Outcome(plate, "Win", 0x3A8F4EFF, depth);
        (cell.obj_lose, cell.lb_language_lose) = Outcome(plate, "Lose", 0xA03A3AFF, depth);

        cell.spr_portrait = UiKit.Sprite(plate, "spr_portrait", "hero_portrait", -290f, 0f, 72f, 72f, depth + 1, SpriteDrawMode.Simple);
        var names = UiKit.Object(plate, "Name", -150f, 14f);
        cell.grid_name = names.AddComponent<Grid>();
        cell.grid_name.Arrangement = GridArrangement.Vertical;
        cell.grid_name.CellHeight = 30f;
        cell.lb_heroName = Left(UiKit.Label(names.Transform, "lb_heroName", 0f, 0f, 190f, 30f, 24f, depth + 1, UiKit.Ink));
        cell.lb_guildName = Left(UiKit.Label(names.Transform, "lb_guildName", 0f, 0f, 190f, 28f, 20f, depth + 1, UiKit.Ink));

        cell.spr_tierIcon = UiKit.Sprite(plate, "spr_tierIcon", string.Empty, 60f, 0f, 64f, 64f, depth + 1, SpriteDrawMode.Simple);
        cell.lb_tierName = Left(UiKit.Label(plate, "lb_tierName", 155f, 14f, 100f, 30f, 20f, depth + 1, UiKit.Ink));
        cell.lb_score = Left(UiKit.Label(plate, "lb_score", 155f, -18f, 100f, 30f, 22f, depth + 1, UiKit.Ink));
        var change = UiKit.Sprite(plate, "change_bg", "column_bg", ChangeX, 0f, ChangeWidth, ChangeHeight, depth + 1);
        change.Color = ChangeBand;

        // The text keeps clear of the band's rounded ends, half its height each.
        cell.lb_playerChangeScore = UiKit.Label(change.Transform, "lb_playerChangeScore", 0f, 0f, ChangeWidth - ChangeHeight, 34f, 20f, depth + 2, Color.White);
        cell.lb_playerChangeScore.Overflow = LabelOverflow.ShrinkContent;
        cell.snd_openInfo = GameSounds.Clip("ui_click");
        return cell;
    }

    private static (SceneObject Marker, Label Caption) Outcome(Transform plate, string name, uint colour, int depth)
    {
        var marker = UiKit.Sprite(plate, name, "btn_grey", -372f, 0f, 100f, 60f, depth + 1);
        marker.Gradient = true;
        Data.GameData.SetUISpriteGradient(marker, colour, colour);
        var caption = UiKit.Outlined(UiKit.Label(marker.Transform, "lb_name", 0f, 0f, 92f, 36f, 22f, depth + 2, Color.White));
        marker.SceneObject.SetActive(false);
        return (marker.SceneObject, caption);
    }

    private static Label Left(Label label)
    {
        label.Alignment = HorizontalAlignment.Left;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }
}
