/*
 * Builds the reward notice, which sits 20 depths above the ordinary dialogs. It carries two tweens
 * of equal length, a fade on the top object and a swell on the plate, which the component restarts
 * for each reward.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopReward
{
    public const float FadeSeconds = 0.25f;

    /// <summary>The hidden reward notice: a swelling plate, the goods' icon, the line telling what was received, OK.</summary>
    internal static PVPPopReward Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PVPPopReward)), PvpPopupLayout.DialogDepth + 20);
        var pop = top.AddComponent<PVPPopReward>();
        // It has to sit on the top object, because InitLink fetches it with GetComponent from
        // there.
        var fade = top.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0f, 1f, FadeSeconds);
        var t = top.Transform;
        var plate = UiKit.Object(t, "BackGround").Transform;
        var bg = UiKit.PlainFrame(plate, 520f, 320f).SceneObject;
        // InitLink finds the swell tween by this name, under BackGround/spr_bg.
        bg.Name = "spr_bg";
        // The plate grows from 416 by 256 to its full 520 by 320; icon and text are not its
        // children, so they keep their size.
        var swell = bg.AddComponent<TweenScale>();
        (swell.From, swell.To, swell.Duration) = (new Vector3(0.8f, 0.8f, 1f), Vector3.One, FadeSeconds);
        UiKit.Label(t, "lb_name", 0f, 120f, 440f, 36f, 26f, 3);
        var icon = UiKit.Object(t, "Icon", 0f, 40f).Transform;
        UiKit.Sprite(icon, "spr_money", string.Empty, 0f, 0f, 88f, 88f, 3, SpriteDrawMode.Simple);
        UiKit.Label(t, "lb_desc", 0f, -45f, 460f, 60f, 24f, 3);
        // This caption is set once here, as RefreshUI writes only the icon and description.
        PvpPopupLayout.CaptionButton(t, "BtnOk", "btn_yes", 0f, -115f, 200f, pop, nameof(OnClick_Ok)).Text = UIText.Get("TXT_OK");
        return pop;
    }
}
