using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Equipment;
using Game.UI;
using Game.Visuals;

namespace Game.Shop;

public sealed partial class PopBox
{
    public const int Depth = UITemplates.PopupDepth;

    /// <summary>Rows of cells the grid shows at once.</summary>
    public const int VisibleRows = 4;

    private const float W = 1000f, H = 640f;

    /// <summary>The grade buttons' captions and handlers, by grade.</summary>
    public static readonly IReadOnlyList<(string Name, string Key, string Method)> GradeButtons =
    [
        ("btn_del_normal", "#convert_name_105", nameof(OnClickDelEquipNormal)), ("btn_del_legend", "#convert_name_144", nameof(OnClickDelEquipLegend)),
        ("btn_del_divine", "#convert_name_146", nameof(OnClickDelEquipSDivine)), ("btn_del_hell", "#convert_name_148", nameof(OnClickDelEquipHell)),
    ];

    /// <summary>The grade buttons' captions as built (their keys are drawn once).</summary>
    public readonly List<Label> lb_grades = new();

    public PopHighGrade? cPopHighGrade;

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby)
    {
        var pop = Build(parent, lobby as IPopLobby);
        registry.cPopExtentInven ??= PopExtentInven.Build(parent, Depth + 40);
        return pop;
    }

    /// <summary>
    /// The hidden box inventory: the title and close, the grid of six columns with the count under
    /// it, the open-all button, and on the right the disassembly buttons (all, then by grade); the
    /// high-grade warning and the three opening flashes (hidden templates) with it.
    /// </summary>
    internal static PopBox Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopBox)), Depth);
        var pop = top.AddComponent<PopBox>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, W, H);
        pop.lb_Box = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));

        float gridW = LockedRow * SlotBoxItem.Pitch, gridH = VisibleRows * SlotBoxItem.Pitch;
        const float gridX = -130f, gridY = 10f;
        UiKit.Sprite(frame, "grid_bg", "column_bg", gridX, gridY, gridW + 20f, gridH + 20f, 2);
        pop.grid = UiKit.ReuseList(frame, "sview_box", gridX, gridY, gridW, gridH, SlotBoxItem.Pitch, SlotBoxItem.Pitch, LockedRow, ScrollMovement.Vertical, Depth + 1);
        pop.scrollview = pop.grid.m_ReuseScrollView;
        var totalBg = UiKit.Sprite(frame, "total_bg", "box_dark", gridX - 150f, -265f, 240f, 48f, 2); // dark, so the VIP part's green reads
        pop.txt_total = UiKit.Label(totalBg.Transform, "txt_total", 0f, 0f, 220f, 36f, 24f, 3, Color.White);
        pop.lb_AllOpen = UiKit.TextButton(frame, "btn_all_open", "btn_yellow", gridX + 180f, -265f, 240f, pop, nameof(OnClickOnce));

        var side = UiKit.Object(frame, "obj_disassemble", 360f, 10f).Transform;
        UiKit.Sprite(side, "bg", "column_bg", 0f, 0f, 230f, gridH + 20f, 2);
        pop.lb_delAll = UiKit.TextButton(side, "btn_del_all", "btn_no", 0f, 170f, 200f, pop, nameof(OnClickDelEquipAll));
        for (int i = 0; i < GradeButtons.Count; i++)
        {
            var (name, key, method) = GradeButtons[i];
            var label = UiKit.TextButton(side, name, "btn_yes", 0f, 80f - (i * 76f), 200f, pop, method);
            UIText.SetKey(label, key);
            pop.lb_grades.Add(label);
        }

        pop.snd_open = GameSounds.Clip("snd_box_open");
        pop.snd_extend = GameSounds.Clip("snd_box_extend");
        pop.snd_slot_equip = GameSounds.Clip("btn_slot");
        pop.cPopHighGrade = PopHighGrade.Build(top.Transform, Depth + 20);
        pop.effectNormal = Flash(top.Transform, "effect_normal", new Color(1f, 1f, 1f));
        pop.effectRare = Flash(top.Transform, "effect_rare", new Color(0.45f, 0.75f, 1f));
        pop.effectLegend = Flash(top.Transform, "effect_legend", new Color(1f, 0.8f, 0.3f));
        return pop;
    }

    // A hidden opening flash: a glow that fades over the cell.
    private static SceneObject Flash(Transform parent, string name, Color tint)
    {
        var obj = UiKit.Object(parent, name);
        obj.AddComponent<BoxOpenEffect>();
        var glow = UiKit.Sprite(obj.Transform, "glow", "fx_spawn", 0f, 0f, 130f, 130f, 10, SpriteDrawMode.Simple);
        glow.Color = tint;
        obj.SetActive(false);
        return obj;
    }

    // A grid cell: its row and its tap come back to this popup.
    public SceneObject Func_CreateSlot()
    {
        var slot = SlotBoxItem.Build(grid!.Transform, "slot" + slots.Count);
        slot.OnUpdateData(OnUpdateSlot);
        slot.OnClickSlot(OnClickSlot);
        slots.Add(slot);
        return slot.SceneObject;
    }
}
