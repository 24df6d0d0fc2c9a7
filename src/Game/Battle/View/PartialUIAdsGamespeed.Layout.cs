/*
 * Builds the speed button's objects in code and returns the panel with its glow, label and
 * off-mark fields filled, ready for the panel's refresh to switch and write as the game speed's
 * state changes.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Battle.View;

public sealed partial class PartialUIAdsGamespeed
{
    private const float Size = 84f;

    /// <summary>The speed button: its three glows behind the face, the speed and time left on it, and the off mark.</summary>
    internal static PartialUIAdsGamespeed Build(Transform parent, float x, float y, int depth)
    {
        var top = UiKit.Object(parent, nameof(PartialUIAdsGamespeed), x, y);
        var panel = top.AddComponent<PartialUIAdsGamespeed>();
        var t = top.Transform;
        // Depths climb from the glows at depth through the face at +1 and the labels at +2 to the
        // off mark's text at +4, so the panel takes up five depths in all.
        panel.obj_effect_green = Glow(t, "obj_effect_green", new Color(0.3f, 0.9f, 0.4f, 0.8f), depth);
        panel.obj_effect_blue = Glow(t, "obj_effect_blue", new Color(0.3f, 0.6f, 1f, 0.8f), depth);
        panel.obj_effect_gold = Glow(t, "obj_effect_gold", new Color(1f, 0.8f, 0.2f, 0.85f), depth);
        var button = UiKit.Button(t, "btn_speed", "btn_yellow", 0f, 0f, Size, Size, depth + 1, panel, nameof(OnClick_ads_gamespeed));
        panel.lb_speed_time = UiKit.Outlined(UiKit.Label(button.Transform, "lb_speed_time", 0f, 10f, Size, 28f, 22f, depth + 2, Color.White));
        panel.lb_remain_time = UiKit.Outlined(UiKit.Label(button.Transform, "lb_remain_time", 0f, -16f, Size + 20f, 22f, 16f, depth + 2, Color.White));
        // The mark sits at -42, on the lower edge of the 84-high face.
        var off = UiKit.Sprite(button.Transform, "obj_off_text", "white", 0f, -Size / 2f, 56f, 22f, depth + 3);
        off.Color = new Color(0.55f, 0.1f, 0.1f);
        UiKit.Outlined(UiKit.Label(off.Transform, "lb_off", 0f, 0f, 52f, 20f, 15f, depth + 4, Color.White)).Text = "OFF";
        panel.obj_off_text = off.SceneObject;
        return panel;
    }

    /// <summary>
    /// At 84 + 14 = 98 across, a glow shows 7 units past each side of the face; it stays hidden
    /// until a refresh turns it on.
    /// </summary>
    private static SceneObject Glow(Transform t, string name, Color colour, int depth)
    {
        var glow = UiKit.Sprite(t, name, "white", 0f, 0f, Size + 14f, Size + 14f, depth);
        glow.Color = colour;
        glow.SceneObject.SetActive(false);
        return glow.SceneObject;
    }
}
