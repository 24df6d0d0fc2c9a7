using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Items;
using Game.UI;

namespace Game.Account;

public sealed partial class OpenNoticeGame
{
    public const float Width = 460f, Height = 56f;

    /// <summary>Where the card stands: low in the middle, over the ground between the skill row and the
    /// result panel, so neither the boss warning band nor the result's captions go under it.</summary>
    public const float CardY = -202f;

    /// <summary>
    /// The hidden notice: a small strip low on the battle screen (the fight goes on around it) with
    /// the opened content's picture, as the lobby's unlock popup draws it, or the skill's icon, the
    /// line that says what opened, and a close button.
    /// </summary>
    internal static OpenNoticeGame Build(Transform layer)
    {
        var card = UiKit.Sprite(layer, nameof(OpenNoticeGame), "popup_frame", 0f, CardY, Width, Height, 1);
        card.Color = UiKit.Paper;
        var notice = card.SceneObject.AddComponent<OpenNoticeGame>();
        var icons = UiKit.Object(card.Transform, "icons", -(Width / 2f) + 32f, 0f).Transform;
        notice.obj_icon = [.. PopUnlock.s_contentsIcons.Select((sprite, i) => PopUnlock.Icon(icons, "icon_" + i, sprite, IconSize))];
        var skill = UiKit.Object(icons, "obj_skill");
        notice.spr_icon = UiKit.Sprite(skill.Transform, "spr_icon", "btn_skill", 0f, 0f, IconSize, IconSize, 3, SpriteDrawMode.Simple);
        // Between the icon and the close button; a skill's two lines (what opened, its name) shrink to fit.
        notice.lb_desc = UiKit.Label(card.Transform, "lb_desc", 6f, 0f, Width - 128f, Height - 8f, 20f, 2);
        notice.lb_desc.Overflow = LabelOverflow.ShrinkContent;
        UiKit.Button(card.Transform, "btn_close", "btn_close", (Width / 2f) - 26f, 0f, 40f, 40f, 3, notice, nameof(OnClickClose));
        notice.ResetData();
        card.SceneObject.SetActive(false);
        return notice;
    }

    private const float IconSize = 46f;
}
