/*
 * Builds the guild row's template under TemplatePath: emblem on the left, texts in the middle,
 * member count and join button on the right. It fills only the widget fields; cParent, list and
 * action_on_update stay unset, and OnClickJoin does nothing until list is given.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Guild;

public sealed partial class GuildListSlot
{
    public const string TemplatePath = UITemplates.Folder + nameof(GuildListSlot);

    /// <summary>
    /// Whole numbers, so halving them needs the 2f below to stay a float division.
    /// </summary>
    public const int Width = 580, Height = 100;

    public const float EmblemSize = 80f;

    /// <summary>A guild row hanging from its top-left corner: its touch area (so a drag moves the list), back, emblem, texts and join button.</summary>
    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<GuildListSlot>();
        var t = top.Transform;
        slot.spr_bg = UiKit.Sprite(t, "spr_bg", "slot_account", Width / 2f, -Height / 2f, Width - 10f, Height - 8f, 1);
        var emblem = UiKit.Object(t, "emblem", 58f, -Height / 2f).Transform;
        // The three layers share one centre and stack by depth 2, 3 and 4; the front one is 56
        // wide against 80, leaving the others visible around it.
        slot.spr_emblem_back = GuildEmblemController.Mark(emblem, "spr_emblem_back", EmblemSize, 2).Sprite;
        slot.spr_emblem_line = GuildEmblemController.Mark(emblem, "spr_emblem_line", EmblemSize, 3).Sprite;
        slot.spr_emblem_front = GuildEmblemController.Mark(emblem, "spr_emblem_front", EmblemSize * 0.7f, 4).Sprite;
        slot.guild_name_text = Text(t, "guild_name_text", 230f, -27f, 240f, 22f);
        slot.guild_master_name_text = Text(t, "guild_master_name_text", 230f, -51f, 240f, 18f);
        slot.guild_level = Text(t, "guild_level", 230f, -78f, 240f, 18f);
        slot.guild_member_count = Text(t, "guild_member_count", 470f, -20f, 190f, 18f);
        var join = UiKit.Object(t, "join", 470f, -64f);
        slot.label_join_button = UiKit.TextButton(join.Transform, "btn_Join", "btn_yes", 0f, 0f, 170f, slot, nameof(OnClickJoin));
        slot.label_join_button.Height = 30f; // clear of the button's shaded rim
        // TextButton returns the caption, so the Button that InitGuildListSlot shows or hides is
        // taken from the caption's parent.
        slot.btn_Join = slot.label_join_button.SceneObject.Transform.Parent!.SceneObject.GetComponent<Button>();
    }

    /// <summary>
    /// The box is 10 units taller than the font size, so size 22 gives a height of 32.
    /// </summary>
    private static Label Text(Transform t, string name, float x, float y, float w, float size) =>
        UiKit.Label(t, name, x, y, w, size + 10f, size, 5);
}
