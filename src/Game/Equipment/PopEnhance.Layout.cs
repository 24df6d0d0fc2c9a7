/*
 * Builds the widget trees of the enhance popup, its warning, its two series summaries and the
 * transfer result. Each popup's Build makes a root object, adds the popup's component, stores the
 * widgets it drives in that component's fields and returns it. Buttons are bound by method name
 * through nameof, so the handler has to exist on the component passed beside it. PopEnhance.Build
 * also creates the warning and both summaries, while GrowthLayout supplies the pieces the windows
 * have in common. Positions are relative to the parent object, with y growing upwards.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;
using Game.Visuals;

namespace Game.Equipment;

public sealed partial class PopEnhance
{
    /// <summary>
    /// The hidden enhance popup over the left half of the equipment screen, so the inventory beside
    /// it stays to be picked from: the piece and its level dial at the top, the stat, rate, target
    /// and count rows, the costs, the fail points and the enhance button.
    /// </summary>
    internal static PopEnhance Build(Transform parent, PopEquip hub, int depth)
    {
        // SidePopup hands back a root that is already inactive, so the tree is put together out of
        // sight; the window's parts hang on frame and are placed from its centre.
        var top = GrowthLayout.SidePopup(parent, nameof(PopEnhance), depth, out var frame);
        var pop = top.AddComponent<PopEnhance>();
        pop.cParent = hub;
        pop.lb_title = GrowthLayout.Title(frame);
        UiKit.IconButton(frame, "btn_close", "btn_close", 265f, 300f, 52f, pop, nameof(OnClickClose));

        var icon = UiKit.Object(frame, "equipIcon", -190f, 200f);
        pop.equipIcon = EquipItem.IconBlock(icon, 3, 120f);
        pop.txt_level = GrowthLayout.Text(frame, "txt_level", -190f, 122f, 120f, 28f);
        pop.particle_levelup.Add(GrowthLayout.Burst(frame, "particle_levelup", -190f, 200f, 160f, 8, 31, GameData_Gold));

        pop.maxLevelDesc = BuildMaxLevelDesc(frame);
        UiKit.Sprite(frame, "spr_dial", "circle_2", 110f, 200f, 150f, 150f, 2, SpriteDrawMode.Simple).Color = UiKit.Dim;
        // The pointer turns about this empty object at the dial's centre, not about the sprite.
        // The sprite is 72 long and lifted by 36, half its length, so its foot sits on the pivot
        // and its tip reaches 72 of the dial's radius of 75. A new length needs a new lift with
        // it.
        var pointer = UiKit.Object(frame, "trf_level", 110f, 200f);
        pop.trf_level = pointer.Transform;
        UiKit.Sprite(pointer.Transform, "spr_pointer", "skin_bar_fill", 0f, 36f, 8f, 72f, 4, SpriteDrawMode.Simple);

        // This holder fixes where the result stands on the window; RiseResult moves only the label
        // inside it, from y -32 to 0. The label's own -10 therefore lasts only until the first
        // replay.
        var result = UiKit.Object(frame, "obj_result", 110f, 95f);
        pop.obj_result = result;
        pop.lb_result = UiKit.Outlined(UiKit.Label(result.Transform, "lb_result", 0f, -10f, 300f, 36f, 26f, 6, Color.White));

        var info = UiKit.Object(frame, "obj_info");
        pop.obj_info = info;
        var t = info.Transform;
        pop.txt_stat_name_now = GrowthLayout.Left(t, "txt_stat_name_now", -260f, 50f, 240f);
        pop.txt_stat_now = GrowthLayout.Left(t, "txt_stat_now", 20f, 50f, 200f);
        pop.txt_stat_name_next = GrowthLayout.Left(t, "txt_stat_name_next", -260f, 15f, 240f);
        pop.txt_stat_next = GrowthLayout.Left(t, "txt_stat_next", 20f, 15f, 200f);
        pop.txt_stat_next.Color = GameData_Green;
        pop.lb_percent = GrowthLayout.Left(t, "lb_percent", -260f, -22f, 240f);
        pop.txt_rate = GrowthLayout.Left(t, "txt_rate", 20f, -22f, 200f);

        pop.lb_TargetEnhanceLevel = GrowthLayout.Left(t, "lb_TargetEnhanceLevel", -260f, -68f, 200f);
        // The arrows name no handler: they return a ButtonPress, which reports press and release.
        // The +10 and +100 buttons are plain clicks bound by method name.
        pop.buttonPress_minuse = GrowthLayout.PressArrow(t, "btn_minus", "btn_arrow_left", -20f, -68f);
        pop.lb_target_level = GrowthLayout.Text(t, "lb_target_level", 50f, -68f, 90f, 26f);
        pop.buttonPress_plus = GrowthLayout.PressArrow(t, "btn_plus", "btn_arrow_right", 120f, -68f);
        UiKit.TextButton(t, "btn_plus10", "btn_grey", 185f, -68f, 70f, pop, nameof(OnClickButtonPlus10)).Text = "+10";
        UiKit.TextButton(t, "btn_plus100", "btn_grey", 257f, -68f, 70f, pop, nameof(OnClickButtonPlus100)).Text = "+100";

        pop.lb_TargetEnhance = GrowthLayout.Left(t, "lb_TargetEnhance", -260f, -125f, 200f);
        pop.lb_target_count = UiKit.TextButton(t, "btn_target_count", "btn_grey", 50f, -125f, 140f, pop, nameof(OnClickTargetCount));

        pop.trf_cost = GrowthLayout.CostCells(t, "trf_cost", -200f, -178f, 2);

        // Only this container is kept in a field. The gauge, labels and mark inside can be updated
        // only by way of its children, so treat their names and nesting as part of the interface.
        var special = UiKit.Object(t, "xSpecialPoint", 0f, -232f);
        pop.xSpecialPoint = special;
        var s = special.Transform;
        GrowthLayout.Left(s, "lb_specialpoint_title", -260f, 22f, 260f);
        GrowthLayout.Left(s, "lb_specialpoint_point", 120f, 22f, 140f);
        UiKit.Sprite(s, "spr_specialpoint_back", "skin_bar_track", 0f, -4f, 520f, 14f, 3);
        // Lies exactly over the track, one depth higher, and is drawn in part according to
        // FillAmount: 0 shows the bare track, 0.5 covers half of it.
        var fill = UiKit.Sprite(s, "spr_specialpoint_gauge", "skin_bar_fill", 0f, -4f, 520f, 14f, 4, SpriteDrawMode.Filled);
        fill.FillAmount = 0f;
        UiKit.Sprite(s, "obj_specialpoint_complete", "mark_on", 270f, -4f, 26f, 26f, 5, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        GrowthLayout.Left(s, "lb_specialpoint_text", -260f, -30f, 140f);
        var desc = GrowthLayout.Left(s, "lb_specialpoint_desc", -110f, -30f, 370f);
        desc.Overflow = LabelOverflow.ShrinkContent;

        // One button does two jobs: OnClickEnhance starts a try, or hands the press to
        // OnClick_Skip while bTargetProcessing is on. The second skip press hides the whole object
        // through obj_btn_ok.
        var ok = UiKit.Button(frame, "obj_btn_ok", "btn_yellow", 0f, -309f, 240f, 56f, 4, pop, nameof(OnClickEnhance)); // under the fail points' line
        ok.SceneObject.GetComponent<SpriteWidget>()!.Gradient = true;
        pop.obj_btn_ok = ok.SceneObject;
        pop.spr_btn_ok_and_skip = ok.SceneObject.GetComponent<SpriteWidget>();
        pop.lb_btn_ok_and_skip = UiKit.Outlined(UiKit.Label(ok.Transform, "lb_btn_ok_and_skip", 0f, 0f, 220f, 40f, 26f, 5, Color.White));

        pop.aclip_success = GameSounds.Clip("snd_enhance_success");
        pop.aclip_fail = GameSounds.Clip("snd_enhance_fail");
        pop.aclip_down = GameSounds.Clip("snd_enhance_down");
        pop.aclip_destroy = GameSounds.Clip("snd_enhance_destroy");
        pop.aclip_repair = GameSounds.Clip("snd_enhance_repair");

        // These are children of parent, beside this popup and not inside it, so they do not vanish
        // when its root is switched off. Twenty above its depth, they lie over the window: at
        // depth 100 they would be at 120.
        pop.cPopEquipEnhnaceWarning = PopEquipEnhanceWarning.Build(parent, depth + 20);
        // Two instances of one class, told apart by name and by the failed flag. EndReplay opens
        // the first when at least one try succeeded, the second when none did.
        pop.cPopEnhanceSkipResult_Success = PopEnhanceSkipResult.Build(parent, "cPopEnhanceSkipResult_Success", false, depth + 20);
        pop.cPopEnhanceSkipResult_Failed = PopEnhanceSkipResult.Build(parent, "cPopEnhanceSkipResult_Failed", true, depth + 20);
        return pop;
    }

    /// <summary>
    /// The "?" beside the level dial: a tap shows, over the dial, why the dial ends where it does
    /// (each grade and rarity has its highest level), and the note hides itself.
    /// </summary>
    private static MaxLevelDesc BuildMaxLevelDesc(Transform frame)
    {
        // The component and its button sit on a holder that stays active; only the desc child is
        // hidden, so the button can still be tapped while the note is away.
        var holder = UiKit.Object(frame, nameof(MaxLevelDesc));
        var note = holder.AddComponent<MaxLevelDesc>();
        var show = UiKit.Button(holder.Transform, "btnMaxShow", "btn_grey", 215f, 262f, 44f, 44f, 4, note, nameof(MaxLevelDesc.OnClickShow));
        UiKit.Label(show.Transform, "Label", 0f, 0f, 36f, 36f, 26f, 5, Color.White).Text = "?";
        var desc = UiKit.Object(holder.Transform, "desc", 110f, 200f);
        var back = UiKit.Sprite(desc.Transform, "spr_bg", "pop_frame", 0f, 0f, 300f, 120f, 8);
        back.Color = PopEquipInfo.Night;
        var text = UiKit.Label(desc.Transform, "lb_desc", 0f, 0f, 270f, 100f, 20f, 9, Color.White);
        text.Overflow = LabelOverflow.ShrinkContent;
        UIText.SetKey(text, "TXT_DESC_ENHANCE_MAX_LEVEL");
        desc.SetActive(false);
        note.desc = desc;
        return note;
    }

    private static readonly Color GameData_Gold = Game.Data.GameData.ToColor(0xFFD15AFF);
    private static readonly Color GameData_Green = Game.Data.GameData.ToColor(0x6EFF68FF);
}

public sealed partial class PopEquipEnhanceWarning
{
    /// <summary>The hidden question: title, text, yes and no.</summary>
    internal static PopEquipEnhanceWarning Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopEquipEnhanceWarning));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopEquipEnhanceWarning>();
        var (frame, title) = UiKit.Frame(top.Transform, 540f, 320f);
        pop.lb_title = title;
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 30f, 480f, 110f, 22f, 3);
        pop.lb_desc.Overflow = LabelOverflow.ShrinkContent;
        // Centred at -120 and 120 with a width of 200, the buttons leave 40 between them and 50 to
        // each edge of the 540 wide frame.
        pop.lb_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -120f, -105f, 200f, pop, nameof(OnClickOk));
        pop.lb_no = UiKit.TextButton(frame, "btn_no", "btn_no", 120f, -105f, 200f, pop, nameof(OnClickClose));
        return pop;
    }
}

public sealed partial class PopEnhanceSkipResult
{
    /// <summary>The hidden summary: tries, successes, the spent goods and OK, in a body that grows open.</summary>
    internal static PopEnhanceSkipResult Build(Transform parent, string name, bool failed, int depth)
    {
        var top = UiKit.Object(parent, name);
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopEnhanceSkipResult>();
        pop.failedMode = failed;
        // An extra level between root and window, so the opening motion can work on the body
        // without touching the root. The frame sits 30 above the body's origin, so growth spreads
        // from a point a little below its centre.
        var body = UiKit.Object(top.Transform, "trf_body");
        pop.trf_body = body.Transform;
        var frame = PopEquipInfo.DarkFrame(body.Transform, 520f, 360f);
        frame.LocalPosition = new System.Numerics.Vector3(0f, 30f, 0f); // above a guide's box at the foot of the screen
        pop.lb_try_count = GrowthLayout.Text(frame, "lb_try_count", 0f, 140f, 460f, 28f);
        pop.lb_success_count = GrowthLayout.Text(frame, "lb_success_count", 0f, 95f, 460f, 26f);
        pop.lb_cost_text = GrowthLayout.Text(frame, "lb_cost_text", 0f, 40f, 460f, 22f);
        pop.trf_cost = GrowthLayout.CostCells(frame, "trf_cost", -150f, -10f, 3);
        pop.particle = GrowthLayout.Burst(frame, "particle", 0f, 100f, 420f, 2, 17, Color.White);
        var ok = UiKit.Button(frame, "obj_btn_ok", "btn_yes", 0f, -140f, 200f, 56f, 4, pop, nameof(OnClick_Close));
        pop.obj_btn_ok = ok.SceneObject;
        pop.lb_btn_ok = UiKit.Label(ok.Transform, "Label", 0f, 0f, 180f, 40f, 24f, 5);
        pop.clip_open = GameSounds.Clip("snd_enhance_result");
        pop.clip_ok = GameSounds.Clip("snd_button_ok");
        return pop;
    }
}

public sealed partial class PopEnhanceMoveResult
{
    /// <summary>The hidden transfer result: the piece, a line of text and OK, in a body that grows open.</summary>
    internal static PopEnhanceMoveResult Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopEnhanceMoveResult));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopEnhanceMoveResult>();
        var body = UiKit.Object(top.Transform, "trf_body");
        pop.trf_body = body.Transform;
        var frame = PopEquipInfo.DarkFrame(body.Transform, 480f, 380f);
        var icon = UiKit.Object(frame, "equipIcon", 0f, 70f);
        pop.equipIcon = EquipItem.IconBlock(icon, 3, 130f);
        pop.lb_desc = GrowthLayout.Text(frame, "lb_desc", 0f, -50f, 420f, 24f);
        // Shares the icon's centre. At size 200 the sparks travel 72, just past the icon's edge at
        // 65, so they are seen leaving it on all sides.
        pop.particle = GrowthLayout.Burst(frame, "particle", 0f, 70f, 200f, 8, 23, Color.White);
        var ok = UiKit.Button(frame, "obj_btn_ok", "btn_yes", 0f, -130f, 200f, 56f, 4, pop, nameof(OnClick_Close));
        pop.obj_btn_ok = ok.SceneObject;
        pop.lb_btn_ok = UiKit.Label(ok.Transform, "Label", 0f, 0f, 180f, 40f, 24f, 5);
        pop.snd_open = GameSounds.Clip("snd_enhance_move");
        return pop;
    }
}

/// <summary>The pieces the growth popups share: the side window, labels, cost cells, bursts and arrows.</summary>
internal static class GrowthLayout
{
    /// <summary>A hidden popup root with a window over the equipment screen's left half; the inventory on the right stays touchable.</summary>
    public static SceneObject SidePopup(Transform parent, string name, int depth, out Transform frame)
    {
        var top = UiKit.Object(parent, name);
        top.SetActive(false);
        top.AddComponent<Panel>().Depth = depth;
        frame = PopEquipInfo.DarkFrame(top.Transform, 600f, 680f);
        // Centred at -320 with a width of 600, the window spans x -620 to -20 and leaves the right
        // half free. Widening it by more than 40 would carry it over the middle.
        frame.LocalPosition = new Vector3(-320f, -20f, 0f);
        return top;
    }

    public static Label Title(Transform frame) => UiKit.Outlined(UiKit.Label(frame, "lb_title", 0f, 300f, 440f, 44f, 30f, 4, Color.White));

    public static Label Text(Transform t, string name, float x, float y, float w, float size) =>
        UiKit.Label(t, name, x, y, w, size + 10f, size, 4, Color.White);

    public static Label Left(Transform t, string name, float x, float y, float w) => PopEquipInfo.Left(t, name, x, y, w, 20f);

    /// <summary>Cost cells in a row: each a goods picture "spr_icon" and an amount "lb_value"; all hidden.</summary>
    public static Transform CostCells(Transform t, string name, float x, float y, int count)
    {
        var grid = UiKit.Grid(t, name, x, y, 160f, 40f, count);
        for (int i = 0; i < count; i++)
        {
            // Each cell has the same two child names, so filling one means picking cost_0, cost_1
            // and so on, then spr_icon and lb_value below it, and switching the cell on.
            var cell = UiKit.Object(grid.Transform, "cost_" + i);
            UiKit.Sprite(cell.Transform, "spr_icon", "icon_goods_gold", 0f, 0f, 34f, 34f, 4, SpriteDrawMode.Simple);
            // Centred at 70 and 100 wide, the label begins at 20, just clear of the icon's right
            // edge at 17; left alignment keeps a short amount beside the picture.
            var value = UiKit.Label(cell.Transform, "lb_value", 70f, 0f, 100f, 30f, 22f, 4, Color.White);
            value.Alignment = HorizontalAlignment.Left;
            cell.SetActive(false);
        }

        return grid.Transform;
    }

    /// <summary>A one-shot burst of sparks drawn in the interface, hidden until played.</summary>
    public static ParticleEmitter Burst(Transform t, string name, float x, float y, float size, int depth, int seed, Color color)
    {
        var holder = UiKit.Object(t, name, x, y);
        var area = holder.AddComponent<ParticleWidget>();
        area.SetDimensions(size, size);
        area.Depth = depth;
        // With Rate 0 and no looping, the emitter gives out only the Bursts entry below, 24 sparks
        // at time 0, and with PlayOnEnable off it waits for Play. Speed follows size: at 200 it is
        // 120 a second over a life of 0.6, so a spark goes 72 and stays inside the half width of
        // 100.
        var emitter = holder.AddComponent<ParticleEmitter>();
        (emitter.PlayOnEnable, emitter.Looping, emitter.Rate, emitter.Duration) = (false, false, 0f, 0.1f);
        (emitter.Lifetime, emitter.Speed, emitter.StartSize, emitter.Spread, emitter.Seed) = (0.6f, size * 0.6f, 8f, 180f, seed);
        emitter.Bursts.Add(new ParticleBurst(0f, 24));
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        return emitter;
    }

    /// <summary>A row of five hidden stars, <paramref name="pitch"/> apart round the centre.</summary>
    public static SceneObject Stars(Transform t, string name, float x, float y, float pitch, int depth)
    {
        var row = UiKit.Object(t, name, x, y);
        for (int i = 0; i < 5; i++)
        {
            // Subtracting 2 centres the row on the third star: a pitch of 22 puts them at -44,
            // -22, 0, 22 and 44, star_0 leftmost. Each star is hidden on its own, so a count is
            // shown by switching on that many.
            UiKit.Sprite(row.Transform, "star_" + i, "icon_star", (i - 2) * pitch, 0f, 20f, 20f, depth, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        return row;
    }

    /// <summary>An arrow that reports its press and release, so the popup repeats its step while it is held.</summary>
    public static ButtonPress PressArrow(Transform t, string name, string sprite, float x, float y)
    {
        var face = UiKit.Sprite(t, name, sprite, x, y, 44f, 44f, 4);
        // The face is a plain sprite, not a UiKit.Button, so touch has to be switched on here for
        // ButtonPress to hear a press or release.
        face.RaycastTarget = true;
        return face.SceneObject.AddComponent<ButtonPress>();
    }
}
