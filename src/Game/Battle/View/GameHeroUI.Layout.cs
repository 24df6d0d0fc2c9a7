/*
 * Builds the hero panel's nodes in code and hands the widgets to the fields that the rest of the
 * class refreshes. Build places each child by an offset from the panel's root, with FillBar making
 * the two gauges and Shine the light that moves over one of them. No hero data is read here, so
 * the panel shows none until Init is called on the returned component. Depths climb from
 * PanelDepth so that backs, fills, shine and numbers lie in that order.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Battle.View;

// The hero panel at the bottom left of the battle screen.
public sealed partial class GameHeroUI
{
    private static readonly Color s_hpFill = new(0.82f, 0.18f, 0.18f);

    internal static GameHeroUI Build(Transform bottom)
    {
        const int PanelDepth = UIManager.PanelDepth;
        var obj = UiKit.Object(bottom, nameof(GameHeroUI), -470f, -300f);
        var hero = obj.AddComponent<GameHeroUI>();
        var t = obj.Transform;
        UiKit.Sprite(t, "bg", "white", 0f, 0f, 320f, 110f, PanelDepth - 1).Color = UIManager.s_hudBack;
        hero.lb_heroLevel = UIManager.HudLabel(t, "lb_heroLevel", -110f, 30f, 80f, 22f, PanelDepth);
        hero.lb_heroName = UIManager.HudLabel(t, "lb_heroName", 20f, 30f, 220f, 22f, PanelDepth);
        hero.spr_heroHp_fg = FillBar(t, "spr_heroHp_fg", 0f, -6f, 300f, 26f, s_hpFill, PanelDepth);
        // Depth + 3 keeps the number above the health fill, which FillBar puts at PanelDepth + 1.
        hero.lb_heroHp = UIManager.HudLabel(t, "lb_heroHp", 0f, -6f, 280f, 18f, PanelDepth + 3, HorizontalAlignment.Center);
        hero.spr_heroExp_fg = FillBar(t, "spr_heroExp_fg", 0f, -34f, 300f, 12f, UIManager.s_expFill, PanelDepth);
        // 296 by 8 is the size of the exp fill, 300 by 12 less 4 each way, so the shine covers the
        // fill and not its dark rim.
        Shine(t, 0f, -34f, 296f, 8f, PanelDepth + 2);
        var auto = UiKit.Button(t, "btn_autoSkill", "btn_toggle", 200f, 0f, 64f, 64f, PanelDepth, hero, nameof(OnClick_HeroAutoSKill));
        UIManager.HudLabel(auto.Transform, "lb_auto", 0f, -22f, 64f, 14f, PanelDepth + 1, HorizontalAlignment.Center).Text = "AUTO";
        hero.obj_heroAutoSkill = UiKit.Sprite(auto.Transform, "obj_heroAutoSkill", "icon_check", 0f, 6f, 34f, 34f, PanelDepth + 1, SpriteDrawMode.Simple).SceneObject;
        var box = UiKit.Sprite(t, "obj_box_msg", "white", 0f, 80f, 320f, 34f, PanelDepth);
        box.Color = new Color(0.6f, 0.1f, 0.1f, 0.85f);
        hero.lb_language_boxMsg = UIManager.HudLabel(box.Transform, "lb_language_boxMsg", 0f, 0f, 300f, 18f, PanelDepth + 1, HorizontalAlignment.Center);
        hero.obj_box_msg = box.SceneObject;
        // Starts hidden; RefreshUI_GoodsData shows it while the box storage is full.
        box.SceneObject.SetActive(false);
        return hero;
    }

    // A soft shine gliding along the exp gauge, cut to the gauge's face.
    private static void Shine(Transform parent, float x, float y, float w, float h, int depth)
    {
        var holder = UiKit.Object(parent, "gage_scroll", x, y);
        var panel = holder.AddComponent<Panel>();
        panel.Depth = depth;
        // The 120-wide sprites move past the gauge's ends, and the hard clip cuts them off there.
        panel.Clipping = PanelClipping.HardClip;
        panel.ClipRegion = new System.Numerics.Vector4(0f, 0f, w, h);
        var scroll = holder.AddComponent<Visuals.GageScroll>();
        var shine = new Color(1f, 1f, 1f, 0.45f);
        scroll.spr_fg1 = UiKit.Sprite(holder.Transform, "spr_fg1", "fx_spawn", 0f, 0f, 120f, h, depth, SpriteDrawMode.Simple);
        scroll.spr_fg2 = UiKit.Sprite(holder.Transform, "spr_fg2", "fx_spawn", Visuals.GageScroll.BehindX, 0f, 120f, h, depth, SpriteDrawMode.Simple);
        scroll.spr_fg1.Color = scroll.spr_fg2.Color = shine;
    }

    /// <summary>
    /// Returns the fill, not the back, since callers drive FillAmount on it. The fill is centred
    /// and 4 smaller each way, leaving a rim of 2: a 300 by 26 bar gets a 296 by 22 fill.
    /// </summary>
    private static SpriteWidget FillBar(Transform parent, string name, float x, float y, float w, float h, Color fill, int depth)
    {
        UiKit.Sprite(parent, name + "_bg", "white", x, y, w, h, depth).Color = UIManager.s_hudBack;
        var bar = UiKit.Sprite(parent, name, "white", x, y, w - 4f, h - 4f, depth + 1, SpriteDrawMode.Filled);
        bar.FillDirection = FillMethod.Horizontal;
        bar.Color = fill;
        return bar;
    }
}
