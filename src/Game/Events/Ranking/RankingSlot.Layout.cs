/*
 * Builds ranking rows in two forms that share the same parts. BuildCell makes a list row with its
 * background as a child; BuildOwn makes the background itself the row. Both pass the background to
 * Fill, which creates the parts and stores them in the fields that SetData later draws through.
 * Frames and tier start hidden and are switched on by the data.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events.Ranking;

public sealed partial class RankingSlot
{
    /// <summary>
    /// Whole numbers, so halves are taken with 2f to stay in floating point. The popup sizes its
    /// list from Height.
    /// </summary>
    public const int Width = 1000, Height = 66;

    /// <summary>The rank frames by the reward table's frame names, each a tint of the one ring.</summary>
    internal static readonly (string Name, Color Tint)[] Edges =
    [
        ("edge_gold", new Color(1f, 0.8f, 0.2f)), ("edge_silver", new Color(0.78f, 0.8f, 0.86f)),
        ("edge_bronze", new Color(0.8f, 0.5f, 0.25f)), ("edge_plain", new Color(0.55f, 0.58f, 0.65f)),
    ];

    /// <summary>A list row hanging from its top-left corner.</summary>
    internal static RankingSlot BuildCell(int depth)
    {
        var top = new SceneObject(nameof(RankingSlot));
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<RankingSlot>();
        // The row hangs from its top-left corner, so the background's centre goes to (500, -33).
        // Fill then measures from that centre, as it does for the own row.
        Fill(slot, UiKit.Sprite(top.Transform, "spr_bg", "slot_account", Width / 2f, -Height / 2f, Width - 6f, Height - 6f, depth).Transform, depth);
        return slot;
    }

    /// <summary>The player's own row, centred at (x, y).</summary>
    internal static RankingSlot BuildOwn(Transform parent, string name, float x, float y, int depth)
    {
        var bg = UiKit.Sprite(parent, name, "slot_select", x, y, Width - 6f, Height - 6f, depth);
        // The component sits on the returned object itself, which is where RefreshUI looks for it
        // through xMyRanking.
        var slot = bg.SceneObject.AddComponent<RankingSlot>();
        Fill(slot, bg.Transform, depth);
        return slot;
    }

    // The row's parts from its left end: rank in its frame, portrait, flag, name, guild, tier, score, the info button.
    private static void Fill(RankingSlot slot, Transform t, int depth)
    {
        // This is -500, the left end seen from the centre: the rank at left + 50 sits at -450 and
        // the info button at left + 955 at 455.
        const float left = -Width / 2f;
        var edges = UiKit.Object(t, "trf_edge", left + 50f, 0f).Transform;
        slot.trf_edge = edges;
        foreach (var (name, tint) in Edges)
        {
            // All rings lie in the same place and start hidden. The object's name is the key
            // ShowEdge compares, so it must equal the table's edge_name.
            var ring = UiKit.Sprite(edges, name, "slot_select", 0f, 0f, 70f, 52f, depth + 1);
            ring.Color = tint;
            ring.SceneObject.SetActive(false);
        }

        slot.txt_ranknumber = UiKit.Outlined(UiKit.Label(t, "txt_ranknumber", left + 50f, 0f, 64f, 34f, 26f, depth + 2, Color.White));
        slot.spr_icon = UiKit.Sprite(t, "spr_icon", "hero_portrait", left + 130f, 0f, 56f, 56f, depth + 1, SpriteDrawMode.Simple);
        // No picture yet: Draw sets it from the country code and hides it for a country missing
        // from dicNationDB.
        slot.spr_nation = UiKit.Sprite(t, "spr_nation", string.Empty, left + 190f, -14f, 36f, 24f, depth + 2, SpriteDrawMode.Simple);
        slot.txt_hero_name = Left(UiKit.Label(t, "txt_hero_name", left + 330f, 10f, 240f, 30f, 22f, depth + 1, UiKit.Ink));
        slot.lb_guild_name = Left(UiKit.Label(t, "lb_guild_name", left + 330f, -18f, 240f, 24f, 18f, depth + 1, UiKit.Ink));
        // Icon and name share one parent, so RefreshUI_PvpTier switches both at once. Dungeon and
        // abyss rows pass tier -1 and keep it hidden.
        var tier = UiKit.Object(t, "obj_pvpTier", left + 560f, 0f);
        slot.obj_pvpTier = tier;
        slot.spr_PvpTier = UiKit.Sprite(tier.Transform, "spr_PvpTier", string.Empty, -60f, 0f, 44f, 44f, depth + 1, SpriteDrawMode.Simple);
        slot.lb_PvpTier = Left(UiKit.Label(tier.Transform, "lb_PvpTier", 40f, 0f, 150f, 28f, 20f, depth + 1, UiKit.Ink));
        tier.SetActive(false);
        // Tall enough for two lines, since a clear result is the level with the time under it.
        slot.txt_clear_score = UiKit.Label(t, "txt_clear_score", left + 820f, 0f, 200f, 56f, 20f, depth + 1, UiKit.Ink);
        UiKit.IconButton(t, "btn_info", "icon_zoom", left + 955f, 0f, 48f, slot, nameof(OnClickInfo));
    }

    private static Label Left(Label label)
    {
        // Changes the label it was given and returns it, so the call can wrap the creation.
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }
}
