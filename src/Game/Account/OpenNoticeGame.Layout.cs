using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Items;
using Game.UI;

namespace Game.Account;

public sealed partial class OpenNoticeGame
{
    public const float Width = 480f, Height = 112f;

    /// <summary>
    /// The hidden notice: a small card high on the battle screen (the fight goes on around it) with
    /// the opened content's picture, as the lobby's unlock popup draws it, or the skill's icon, the
    /// line that says what opened, and a close button.
    /// </summary>
    internal static OpenNoticeGame Build(Transform layer)
    {
        var card = UiKit.Sprite(layer, nameof(OpenNoticeGame), "popup_frame", 0f, 150f, Width, Height, 1);
        card.Color = UiKit.Paper;
        var notice = card.SceneObject.AddComponent<OpenNoticeGame>();
        var icons = UiKit.Object(card.Transform, "icons", -(Width / 2f) + 62f, 0f).Transform;
        notice.obj_icon = [.. PopUnlock.s_contentsIcons.Select((sprite, i) => PopUnlock.Icon(icons, "icon_" + i, sprite, IconSize))];
        var skill = UiKit.Object(icons, "obj_skill");
        notice.spr_icon = UiKit.Sprite(skill.Transform, "spr_icon", "btn_skill", 0f, 0f, IconSize, IconSize, 3, SpriteDrawMode.Simple);
        notice.lb_desc = UiKit.Label(card.Transform, "lb_desc", 36f, 0f, Width - 210f, Height - 24f, 22f, 2);
        UiKit.Button(card.Transform, "btn_close", "btn_close", (Width / 2f) - 34f, 0f, 48f, 48f, 3, notice, nameof(OnClickClose));
        notice.ResetData();
        card.SceneObject.SetActive(false);
        return notice;
    }

    private const float IconSize = 84f;
}
