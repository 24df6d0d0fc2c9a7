/*
 * Builds in code the widget trees of the promotion popup, its material cells and its result popup.
 * Each Build method creates the widgets under a parent, keeps in fields those that are filled or
 * switched later, and binds buttons to methods by name. PopPromotion.Build also creates the result
 * popup and holds it in cPopResult, while a material cell is tied to the popup that owns it and
 * asks it for its content by row.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Reuse;
using Game.Visuals;

namespace Game.Equipment;

public sealed partial class PopPromotion
{
    /// <summary>The switches' methods, normal to immortal.</summary>
    public static readonly IReadOnlyList<string> SwitchMethods =
        [nameof(OnClickNormalAll), nameof(OnClickLegendAll), nameof(OnClickSDivineAll), nameof(OnClickHellAll), nameof(OnClickImmortalAll)];

    /// <summary>
    /// The hidden promotion popup over the equipment screen's left half: the piece, the stars it
    /// reaches next and its gauge, the five select-all switches, the material list and the button;
    /// its result popup over the whole screen.
    /// </summary>
    internal static PopPromotion Build(Transform parent, PopEquip hub, int depth)
    {
        // The outer object carries the component and the inner frame carries the widgets, so the
        // positions below are relative to the frame.
        var top = GrowthLayout.SidePopup(parent, nameof(PopPromotion), depth, out var frame);
        var pop = top.AddComponent<PopPromotion>();
        pop.cParent = hub;
        pop.lb_title = GrowthLayout.Title(frame);
        UiKit.IconButton(frame, "btn_close", "btn_close", 265f, 300f, 52f, pop, nameof(OnClickClose));
        var icon = UiKit.Object(frame, "eIcon", -200f, 190f);
        pop.eIcon = EquipItem.IconBlock(icon, 3, 110f);
        pop.AfterStar = GrowthLayout.Stars(frame, "AfterStar", 60f, 225f, 30f, 4).Transform;
        UiKit.Sprite(frame, "spr_gage_back", "skin_bar_track", 60f, 180f, 360f, 18f, 2);
        // Same place and size as sld_gage but one layer lower, 3 against 4, so it shows only where
        // it reaches past the main fill.
        var sub = UiKit.Sprite(frame, "spr_subgage", "skin_bar_fill", 60f, 180f, 360f, 18f, 3, SpriteDrawMode.Filled);
        (sub.Color, sub.FillAmount) = (GameData.ToColor(0x45F0FF99), 0f);
        pop.spr_subgage = sub;
        pop.sld_gage = UiKit.Sprite(frame, "sld_gage", "skin_bar_fill", 60f, 180f, 360f, 18f, 4, SpriteDrawMode.Filled);
        pop.sld_gage.FillAmount = 0f;
        pop.lb_Promotion_count = GrowthLayout.Text(frame, "lb_Promotion_count", 60f, 148f, 360f, 22f);

        var switches = UiKit.Object(frame, "switches", -220f, 90f);
        // Switch i calls SwitchMethods[i], is named after grade i + 1 and stores its mark in
        // obj_switch_on[i]. Switch 0 is thus grade 1 at x 0 and switch 4 is grade 5 at x 440
        // within the holder; a change in the order of the methods must keep these in step.
        for (int i = 0; i < SwitchMethods.Count; i++)
        {
            var button = UiKit.Button(switches.Transform, "switch_" + i, "btn_grey", i * 110f, 0f, 104f, 48f, 4, pop, SwitchMethods[i]);
            var name = UiKit.Label(button.Transform, "Label", 0f, 0f, 92f, 30f, 16f, 5);
            name.Overflow = LabelOverflow.ShrinkContent;
            UIText.Set(name, GameData.GetUIGradeName(i + 1));
            var on = UiKit.Sprite(button.Transform, "obj_on", "mark_on", 42f, 16f, 20f, 20f, 6, SpriteDrawMode.Simple);
            on.SceneObject.SetActive(false);
            pop.obj_switch_on[i] = on.SceneObject;
        }

        // The view is five cells wide and three high, so fifteen materials fit and further rows
        // are reached by scrolling down.
        var grid = UiKit.ReuseList(frame, "grid_Promotion", 0f, -90f, 5 * EquipItem.Pitch, 3 * EquipItem.Pitch, EquipItem.Pitch, EquipItem.Pitch, 5, ScrollMovement.Vertical, depth + 5);
        pop.grid_Promotion = grid;
        pop.scroll_Promotion = grid.m_ReuseScrollView;
        pop.lb_btn = UiKit.TextButton(frame, "btn_promotion", "btn_yellow", 0f, -295f, 240f, pop, nameof(Onclick_Promotion));
        // Built under the same parent and not inside this popup, so it can cover the whole screen
        // and does not depend on this popup being shown. Its depth + 20 keeps it above the list at
        // depth + 5.
        pop.cPopResult = PopPromotionResult.Build(parent, depth + 20);
        return pop;
    }
}

public sealed partial class PromotionEquipItem
{
    /// <summary>A material cell hanging from its top-left corner: frame, icon block; a tap takes the material out.</summary>
    internal static SceneObject Build(Transform parent, PopPromotion owner)
    {
        var top = UiKit.Object(parent, nameof(PromotionEquipItem));
        var cell = top.AddComponent<PromotionEquipItem>();
        // The cell hangs from its top-left corner, so its centre lies half a pitch to the right
        // and half a pitch down; a pitch of 100 would give (50, -50). The frame is 8 smaller than
        // the pitch, which leaves a gap of 8 between neighbours.
        float c = EquipItem.Pitch / 2f;
        var frame = UiKit.Sprite(top.Transform, "spr_bg", "slot_account", c, -c, EquipItem.Pitch - 8f, EquipItem.Pitch - 8f, 4);
        frame.RaycastTarget = true;
        UiKit.OnClick(frame, cell, nameof(OnClick));
        // The frame catches the pointer over the cell, so it also needs the component that lets a
        // drag begun there move the list.
        frame.SceneObject.AddComponent<UIReuseDragScrollView>();
        var info = UiKit.Object(top.Transform, "obj_info", c, -c);
        cell.cEquipIcon = EquipItem.IconBlock(info, 5, EquipItem.Pitch - 16f);
        info.SetActive(false);
        // The material is looked up when the cell is updated for a row, not when it is built, so
        // one cell can serve different rows as the list scrolls.
        cell.action_on_update = (slot, row) => slot.SetData(owner.MaterialAt(row));
        cell.action_onClick = owner.OnClickSlot_Promotion;
        return top;
    }
}

public sealed partial class PopPromotionResult
{
    /// <summary>The hidden result: the piece with its stars, the gauge and count or the closing notice, the before-and-after panel and OK.</summary>
    internal static PopPromotionResult Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopPromotionResult));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopPromotionResult>();
        var frame = PopEquipInfo.DarkFrame(top.Transform, 640f, 500f);
        pop.lb_Title = GrowthLayout.Text(frame, "lb_Title", 0f, 210f, 560f, 30f);
        // Holds the icon, the stars and the burst together, so that moving or scaling it takes all
        // three along.
        var holder = UiKit.Object(frame, "tr_icon", 0f, 70f);
        pop.tr_icon = holder.Transform;
        var icon = UiKit.Object(holder.Transform, "Result_slot");
        pop.Result_slot = EquipItem.IconBlock(icon, 3, 130f);
        var stars = GrowthLayout.Stars(holder.Transform, "tex_rarity", 0f, 100f, 36f, 20);
        foreach (var child in stars.Transform.Children)
        {
            // Relies on each child made by Stars having a SpriteWidget; a child without one would
            // put a null in the list.
            pop.tex_rarity.Add(child.SceneObject.GetComponent<SpriteWidget>()!);
        }

        pop.customRarityStars.AddRange(["icon_star_2", "icon_star_5", "icon_star_6", "icon_star_4", "icon_star_8", GameData.SpriteMythicStar]);
        pop.Effect = GrowthLayout.Burst(holder.Transform, "Effect", 0f, 0f, 260f, 30, 41, Color.White);
        UiKit.Sprite(frame, "slider_back", "skin_bar_track", 0f, -60f, 420f, 18f, 2);
        pop.Result_slider = UiKit.Sprite(frame, "Result_slider", "skin_bar_fill", 0f, -60f, 420f, 18f, 3, SpriteDrawMode.Filled);
        pop.lb_Promotion_count = GrowthLayout.Text(frame, "lb_Promotion_count", 0f, -92f, 420f, 22f);
        // The notice at y -75 lies across the gauge at -60 and the count at -92, so it starts
        // hidden and is meant to replace them.
        var notice = UiKit.Object(frame, "obj_able_evolution", 0f, -75f);
        pop.obj_able_evolution = notice;
        pop.lb_able_evolution = UiKit.Outlined(UiKit.Label(notice.Transform, "lb_able_evolution", 0f, 0f, 560f, 36f, 24f, 5, GameData.ToColor(0xFFD15AFF)));
        notice.SetActive(false);

        var stat = UiKit.Object(frame, "widget_result", 120f, 70f);
        pop.widget_result = stat;
        // A panel of its own lets the whole before-and-after block fade through one Alpha. At 0
        // the block is active but cannot be seen until the value is raised.
        var fade = stat.AddComponent<Panel>();
        (fade.Depth, fade.Alpha) = (depth + 2, 0f);
        pop.widget_result_panel = fade;
        var s = stat.Transform;
        // Captions stand at x -60 and values at x 60. The rows run down from y 60 in steps of 40:
        // stat before, stat after, maximum before, maximum after, with both after values in green.
        pop.lb_stat_title_before = GrowthLayout.Left(s, "lb_stat_title_before", -60f, 60f, 110f);
        pop.lb_stat_before = GrowthLayout.Left(s, "lb_stat_before", 60f, 60f, 120f);
        pop.lb_stat_title_after = GrowthLayout.Left(s, "lb_stat_title_after", -60f, 20f, 110f);
        pop.lb_stat_after = GrowthLayout.Left(s, "lb_stat_after", 60f, 20f, 120f);
        pop.lb_stat_after.Color = GameData.ToColor(0x6EFF68FF);
        // The MAX captions are fixed text, so they are set here and not kept in fields as the stat
        // captions are.
        UIText.Set(GrowthLayout.Left(s, "lb_max_title_before", -60f, -20f, 110f), "MAX +");
        pop.lb_max_enhance_before = GrowthLayout.Left(s, "lb_max_enhance_before", 60f, -20f, 120f);
        UIText.Set(GrowthLayout.Left(s, "lb_max_title_after", -60f, -60f, 110f), "MAX +");
        pop.lb_max_enhance_after = GrowthLayout.Left(s, "lb_max_enhance_after", 60f, -60f, 120f);
        pop.lb_max_enhance_after.Color = GameData.ToColor(0x6EFF68FF);

        pop.lb_OK = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -195f, 220f, pop, nameof(Close));
        pop.snd_gage = GameSounds.Clip("snd_promote_gage");
        pop.snd_promote = GameSounds.Clip("snd_promote");
        return pop;
    }
}
