/*
 * Builds the guild buff badge in code, wiring the icon and the outlined time label into the fields
 * that ResetData and RefreshUI later fill.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Widgets;

public sealed partial class GuildBuffView
{
    /// <summary>The hidden badge: the buff's icon with its time left beneath.</summary>
    internal static GuildBuffView Build(Transform parent, string name, float x, float y, int depth, bool hideIcon)
    {
        var obj = UiKit.Object(parent, name, x, y);
        var view = obj.AddComponent<GuildBuffView>();
        view.isHideIcon = hideIcon;
        view.spr_icon = UiKit.Sprite(obj.Transform, "spr_icon", "icon_ab_001", 0f, 0f, 44f, 44f, depth, SpriteDrawMode.Simple);
        view.label_time = UiKit.Label(obj.Transform, "label_time", 0f, -32f, 120f, 20f, 15f, depth + 1, Color.White);
        view.label_time.Effect = LabelEffect.Outline;
        view.label_time.EffectColor = UiKit.OutlineInk;
        // Starts inactive with no countdown set; the badge appears once ResetData finds an
        // unexpired buff that has a table row.
        obj.SetActive(false);
        return view;
    }
}
