/*
 * Builds the unlock notice in code and hands its parts to the rest of PopUnlock through fields.
 * The icons of all kinds are created at once on the same spot, stored in obj_icon under their
 * kind's index and hidden, so that showing a notice means switching one on. The contents icon is a
 * group with one child per picture. A separate empty holder, trf_title, takes a title badge in the
 * icons' place.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Lobby;
using Game.UI;

namespace Game.Items;

public sealed partial class PopUnlock
{
    /// <summary>
    /// Length of both the fade and the scaling, so the two end together.
    /// </summary>
    public const float FadeSeconds = 0.25f;

    // Over every screen's own panels and the obtained-goods popup, since a notice may come while any of them is up.
    public const int Depth = UITemplates.PopupDepth + 45;

    // The pictures of the contents the open-contents rows name by their child index (0 is none of them).
    internal static readonly string[] s_contentsIcons = ["btn_equip", "btn_friend", "icon_map_dungeon", "icon_map_abyss", "pvp_board_rank", "btn_guild"];

    /// <summary>The hidden notice: heading, one of the kinds' icons (or a title badge), the name, the description and OK.</summary>
    internal static PopUnlock Build(Transform parent, MainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopUnlock)), Depth);
        var pop = top.AddComponent<PopUnlock>();
        pop.main = main;
        pop.aclip_openning = Visuals.GameSounds.Clip("snd_promote");
        pop.tweenAlphaRoot = top.AddComponent<TweenAlpha>();
        (pop.tweenAlphaRoot.From, pop.tweenAlphaRoot.To, pop.tweenAlphaRoot.Duration) = (0f, 1f, FadeSeconds);
        var (frame, title) = UiKit.Frame(top.Transform, 560f, 420f);
        // Only the frame grows, from 0.8 to full size, while the fade sits on the root and covers
        // the whole popup.
        pop.tweenScaleBackground = frame.SceneObject.AddComponent<TweenScale>();
        (pop.tweenScaleBackground.From, pop.tweenScaleBackground.To, pop.tweenScaleBackground.Duration, pop.tweenScaleBackground.Ease) = (new Vector3(0.8f, 0.8f, 1f), Vector3.One, FadeSeconds, Ease.OutQuad);
        pop.lb_title = title;
        var icons = UiKit.Object(frame, "icons", 0f, 70f).Transform;
        pop.obj_icon[IconRelic] = Icon(icons, "icon_relic", "btn_relic");
        pop.obj_icon[IconSkill] = Icon(icons, "icon_skill", "btn_skill");
        pop.obj_icon[IconVip] = Icon(icons, "icon_vip", "icon_goods_vippoint");
        pop.obj_icon[IconPortrait] = Icon(icons, "icon_portrait", "icon_pt_001");
        // This kind gets an empty holder, as no sprite is fixed for it here.
        pop.obj_icon[IconEdge] = UiKit.Object(icons, "icon_edge");
        var contents = UiKit.Object(icons, "icon_contents");
        // Children are added in array order, so a child's index equals its index in
        // s_contentsIcons. Reordering or inserting a name would make the table rows point at other
        // pictures.
        for (int i = 0; i < s_contentsIcons.Length; i++)
        {
            Icon(contents.Transform, "contents_" + i, s_contentsIcons[i]);
        }

        pop.obj_icon[IconContents] = contents;
        // All kinds start hidden; the null test lets an index without an object pass.
        foreach (var icon in pop.obj_icon)
        {
            icon?.SetActive(false);
        }

        // Lies at the same position as the icons, so a badge and an icon are not meant to be
        // visible together.
        pop.trf_title = UiKit.Object(frame, "trf_title", 0f, 70f).Transform;
        pop.trf_title.SceneObject.SetActive(false);
        pop.lb_name = UiKit.Label(frame, "lb_name", 0f, -30f, 500f, 34f, 26f, 3);
        pop.lb_description = UiKit.Label(frame, "lb_description", 0f, -85f, 500f, 60f, 20f, 3);
        pop.lb_language_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -160f, 200f, pop, nameof(OnClickClose));
        return pop;
    }

    /// <summary>
    /// Draws a square picture at its parent's origin, which is why icons under one parent overlap
    /// and only one should be active.
    /// </summary>
    internal static SceneObject Icon(Transform parent, string name, string sprite, float size = 110f) =>
        UiKit.Sprite(parent, name, sprite, 0f, 0f, size, size, 3, SpriteDrawMode.Simple).SceneObject;
}
