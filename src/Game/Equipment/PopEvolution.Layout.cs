/*
 * Builds the object trees of the evolution popup and its result popup in code and stores the
 * widgets in the fields their other methods draw into. PopEvolution.Build lays out its own frame
 * first and then calls PopEvolutionResult.Build under the same parent at a higher depth. Both get
 * their piece icon from IconWithStars, so the stars can be redrawn through the icon alone. Buttons
 * are tied to their handlers by method name, on the popup component passed along with it.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.Visuals;

namespace Game.Equipment;

public sealed partial class PopEvolution
{
    /// <summary>
    /// The hidden evolution popup over the equipment screen's left half: the piece now and after
    /// with the arrow between, the conditions (level, position, grade and stars, cost), the text
    /// and the button; its result popup over the whole screen.
    /// </summary>
    internal static PopEvolution Build(Transform parent, PopEquip hub, int depth)
    {
        var top = GrowthLayout.SidePopup(parent, nameof(PopEvolution), depth, out var frame);
        var pop = top.AddComponent<PopEvolution>();
        // OnEnable and OnDisable switch the equipment screen's state through this link, and the
        // lobby is found through it first.
        pop.cParent = hub;
        pop.lb_title = GrowthLayout.Title(frame);
        UiKit.IconButton(frame, "btn_close", "btn_close", 265f, 300f, 52f, pop, nameof(OnClickClose));
        // The two icons stand at x -150 and 150 on the same height, which leaves x 0 free for the
        // arrow.
        var before = UiKit.Object(frame, "beforeIcon", -150f, 170f);
        pop.beforeIcon = IconWithStars(before, 3);
        var after = UiKit.Object(frame, "afterIcon", 150f, 170f);
        pop.afterIcon = IconWithStars(after, 3);
        // This label exists for the icon after evolution, where SetData writes the name of the
        // next grade.
        pop.afterIcon.lb_grade = GrowthLayout.Text(after.Transform, "lb_grade", 0f, -95f, 200f, 18f);
        pop.lb_after_name = GrowthLayout.Text(frame, "lb_after_name", 150f, 55f, 260f, 20f);
        pop.obj_arrow = UiKit.Sprite(frame, "obj_arrow", "btn_arrow_right", 0f, 170f, 50f, 50f, 4, SpriteDrawMode.Simple).SceneObject;
        // Centred on the same point as the arrow, which CallbackGradeEvolution hides just before
        // the burst plays there.
        pop.ps_Effect = GrowthLayout.Burst(frame, "ps_Effect", 0f, 170f, 460f, 8, 53, GameData.ToColor(0xFFD15AFF));

        var conditions = UiKit.Object(frame, "conditions", 0f, -40f).Transform;
        UiKit.Sprite(conditions, "spr_bg", "popup_panel", 0f, 0f, 540f, 150f, 2).Color = UiKit.Ink;
        pop.spr_Condition_Icon = UiKit.Sprite(conditions, "spr_Condition_Icon", "icon_weapon", -220f, 30f, 44f, 44f, 4, SpriteDrawMode.Simple);
        pop.lb_Condition_Level = GrowthLayout.Left(conditions, "lb_Condition_Level", -185f, 30f, 100f);
        pop.spr_Codition_Grade = GrowthLayout.Left(conditions, "spr_Codition_Grade", -70f, 30f, 150f);
        // Kept as a Transform, the row's root; SetData passes it on with the piece's current grade
        // to draw the required stars.
        pop.tr_Condition_Star = GrowthLayout.Stars(conditions, "tr_Condition_Star", 170f, 30f, 26f, 4).Transform;
        pop.Condition_item_icon = UiKit.Sprite(conditions, "Condition_item_icon", "icon_goods_gold", -60f, -35f, 40f, 40f, 4, SpriteDrawMode.Simple);
        pop.Condition_item_value = GrowthLayout.Left(conditions, "Condition_item_value", -30f, -35f, 200f);
        pop.lb_Desc = GrowthLayout.Text(frame, "lb_Desc", 0f, -185f, 540f, 20f);
        // The description is translated text of varying length, so it shrinks to stay within its
        // 540 units.
        pop.lb_Desc.Overflow = LabelOverflow.ShrinkContent;
        pop.lb_btn_name = UiKit.TextButton(frame, "btn_evolution", "btn_yellow", 0f, -295f, 240f, pop, nameof(OnClickEvolution));
        pop.snd_evolve = GameSounds.Clip("snd_evolve");
        // Placed beside this popup and not inside it, so the result's visibility does not hang on
        // this one's. At depth 100 the result gets 120, above the popup's own widgets.
        pop.cPopResult = PopEvolutionResult.Build(parent, depth + 20);
        return pop;
    }

    /// <summary>An icon block with its grade name and a star row under it.</summary>
    internal static Game.UI.Items.EquipIcon IconWithStars(SceneObject holder, int depth)
    {
        var icon = EquipItem.IconBlock(holder, depth, 120f);
        // Three above the block's depth so the stars are not covered by it: depth 3 puts them at
        // 6, and the result's depth 4 at 7.
        var stars = GrowthLayout.Stars(holder.Transform, "spr_rarity", 0f, -72f, 24f, depth + 3);
        // Collected in child order, so index 0 is the first star. Each child of the row must carry
        // a SpriteWidget, as the null check is suppressed.
        icon.spr_rarity = [.. stars.Transform.Children.Select(c => c.SceneObject.GetComponent<SpriteWidget>()!)];
        return icon;
    }
}

public sealed partial class PopEvolutionResult
{
    /// <summary>The hidden result: the backgrounds of the two looks, the new piece, the effects and OK.</summary>
    internal static PopEvolutionResult Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopEvolutionResult));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopEvolutionResult>();
        var frame = PopEquipInfo.DarkFrame(top.Transform, 560f, 460f);
        // Shares its place, size and depth with the mythic background below; SetData switches both
        // off and then exactly one on.
        var bg = UiKit.Sprite(frame, "obj_bg", "popup_panel", 0f, 20f, 520f, 330f, 2);
        bg.Color = GameData.ToColor(0x3A4A6AFF);
        pop.obj_bg = bg.SceneObject;
        var bgMythic = UiKit.Sprite(frame, "obj_bg_Immortal", "popup_panel", 0f, 20f, 520f, 330f, 2);
        bgMythic.Color = GameData.ToColor(0x5A2A5AFF);
        pop.obj_bg_Immortal = bgMythic.SceneObject;
        pop.lb_title = GrowthLayout.Text(frame, "lb_title", 0f, 190f, 500f, 30f);
        var icon = UiKit.Object(frame, "ItemSlot", 0f, 30f);
        pop.ItemSlot = PopEvolution.IconWithStars(icon, 4);
        pop.Effect = GrowthLayout.Burst(frame, "Effect", 0f, 30f, 300f, 10, 61, Color.White);
        pop.Effect_Immortal = GrowthLayout.Burst(frame, "Effect_Immortal", 0f, 30f, 360f, 10, 67, GameData.ToColor(0xFF8BE4FF));
        // Bound to the overridden Close, so OK also closes the evolution popup and releases the
        // animation lock.
        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -180f, 220f, pop, nameof(Close));
        // Plays for every grade; the mythic clip is added to it from grade 6 on, and the end clip
        // follows after delayTime.
        pop.snd_result = GameSounds.Clip("snd_evolve_result");
        pop.snd_result_Immortal = GameSounds.Clip("snd_evolve_result_mythic");
        pop.snd_result_end = GameSounds.Clip("snd_evolve_result_end");
        return pop;
    }
}
