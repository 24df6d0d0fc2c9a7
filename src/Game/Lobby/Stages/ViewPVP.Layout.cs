/*
 * Creates the widgets of the PVP view in code and stores them in the view's fields, leaving ranks,
 * scores and tier names to be filled later. Build lays down the background, then the warriors and
 * wires of both sides, then the card with its next-tier block and buttons. Warriors and Wire are
 * each called once per side with mirrored positions, so a change in them affects left and right
 * alike. Warriors and wires start switched off.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;

namespace Game.Lobby.Stages;

public sealed partial class ViewPVP
{
    /// <summary>Warriors in each row.</summary>
    public const int WarriorsPerRow = 3;

    /// <summary>The picture the two wires are drawn with.</summary>
    public const string WireSprite = "pvp_chain";

    /// <summary>
    /// The hidden PVP view: the background sprites, two rows of warriors rising from below, two
    /// wires hanging from pivots far above, the tier card with the next-tier bar, and enter and no.
    /// </summary>
    internal static ViewPVP Build(Transform parent, int depth)
    {
        var obj = UiKit.Object(parent, nameof(ViewPVP));
        obj.AddComponent<Panel>().Depth = depth;
        var view = obj.AddComponent<ViewPVP>();
        var t = obj.Transform;
        // Only fetched and kept here; building the view does not play it.
        view.snd_wire = GameSounds.Clip("bg_white2t");

        var bg = UiKit.Object(t, "tr_bg").Transform;
        view.tr_bg = bg;
        UiKit.Sprite(bg, "bg_arena", "bg_char_select", 0f, -20f, 1240f, 560f, 0);
        UiKit.Sprite(bg, "bg_light", "bg_char_select_mist", 0f, 120f, 900f, 260f, 1).Alpha = 0.6f;

        // The fourth argument is the direction towards the middle: 1 for the left row, -1 for the
        // right.
        view.cc_leftWarrior = Warriors(t, "left", -470f, 1f);
        view.cc_rightWarrior = Warriors(t, "right", 470f, -1f);
        (view.tr_leftWirePivot, view.tr_leftWire) = Wire(t, "left", -330f);
        (view.tr_rightWirePivot, view.tr_rightWire) = Wire(t, "right", 330f);

        // Everything below hangs from the card and is placed relative to its centre. The contents
        // use depths 5 to 7 to lie over the card's 4.
        var card = UiKit.Sprite(t, "card", "pop_frame", 0f, -10f, 440f, 470f, 4);
        card.Color = UiKit.Paper;
        var c = card.Transform;
        view.lb_title = UiKit.Label(c, "lb_title", 0f, 205f, 400f, 40f, 30f, 5);
        view.spr_tierIcon = UiKit.Sprite(c, "spr_tierIcon", "icon_tier_01", 0f, 120f, 120f, 120f, 5, SpriteDrawMode.Simple);
        view.lb_tierName = UiKit.Label(c, "lb_tierName", 0f, 45f, 400f, 36f, 28f, 5);
        view.lb_rank = UiKit.Label(c, "lb_rank", 0f, 5f, 400f, 32f, 24f, 5);
        view.lb_score = Pair(c, "score", "Score", -30f);
        view.lb_winCount = Pair(c, "win", "Wins", -62f);

        // Gathered under one object so that the whole next-tier block can be shown or hidden at
        // once.
        var next = UiKit.Object(c, "obj_relativeRank", 0f, -120f);
        view.obj_relativeRank = next;
        var n = next.Transform;
        view.spr_relativeRank_tierIcon = UiKit.Sprite(n, "spr_relativeRank_tierIcon", "icon_tier_02", -165f, 0f, 56f, 56f, 5, SpriteDrawMode.Simple);
        view.lb_relativeRank_name = UiKit.Label(n, "lb_relativeRank_name", 20f, 18f, 300f, 28f, 20f, 5);
        UiKit.Sprite(n, "spr_relativeRank_bg", "pop_title_bar", 20f, -10f, 300f, 22f, 5);
        // Two units smaller than its background on each side, which leaves a rim, and one depth
        // above it. The count label follows at 7 so the bar does not cover it.
        var fill = UiKit.Sprite(n, "spr_relativeRank_fg", "slot_select", 20f, -10f, 296f, 18f, 6, SpriteDrawMode.Filled);
        // The bar grows sideways through its fill, so its width need not change with progress.
        fill.FillDirection = FillMethod.Horizontal;
        view.spr_relativeRank_fg = fill;
        view.lb_relativeRank_remainCount = UiKit.Label(n, "lb_relativeRank_remainCount", 20f, -10f, 290f, 22f, 18f, 7);
        view.lb_relativeRank_tierName = UiKit.Label(n, "lb_relativeRank_tierName", 20f, -38f, 300f, 26f, 18f, 5);

        // Handlers are given by name, so EnterPVPScene and EnterNo must exist on the view; nameof
        // makes the compiler check that.
        view.lb_btn_join = UiKit.TextButton(c, "btn_enter", "btn_yes", 100f, -195f, 180f, view, nameof(EnterPVPScene));
        UiKit.TextButton(c, "btn_no", "btn_no", -100f, -195f, 180f, view, nameof(EnterNo)).Text = "<";
        return view;
    }

    /// <summary>
    /// Builds one side's row and returns it in order from the outside in. With facing 1 the offsets
    /// are 0, 70 and 140 across and 0, 30 and 60 up, at depths 2, 3 and 4; with -1 the sideways
    /// offsets are negative, so both rows step towards the middle.
    /// </summary>
    private static CustomColor[] Warriors(Transform parent, string side, float x, float facing)
    {
        var row = UiKit.Object(parent, "warriors_" + side, x, -170f).Transform;
        var warriors = new CustomColor[WarriorsPerRow];
        for (int i = 0; i < WarriorsPerRow; i++)
        {
            var sprite = UiKit.Sprite(row, "warrior" + i, "hero_portrait", facing * i * 70f, i * 30f, 120f, 160f, 2 + i, SpriteDrawMode.Simple);
            // One picture serves both sides; flipping it on the right makes that row a mirror
            // image.
            sprite.Flip = facing < 0f ? SpriteFlip.Horizontally : SpriteFlip.Nothing;
            sprite.SceneObject.SetActive(false);
            warriors[i] = sprite.SceneObject.AddComponent<CustomColor>();
        }

        return warriors;
    }

    /// <summary>
    /// The wire is a child of its pivot, so moving or turning the pivot carries the wire along.
    /// Both are returned because each can then be handled separately; only the wire is hidden.
    /// </summary>
    private static (Transform Pivot, Transform Wire) Wire(Transform parent, string side, float x)
    {
        var pivot = UiKit.Object(parent, "wirePivot_" + side, x, 0f).Transform;
        // A chain of the skin, its links repeated down its length.
        var wire = UiKit.Sprite(pivot, "wire_" + side, WireSprite, 0f, 150f, 14f, 420f, 3, SpriteDrawMode.Tiled);
        wire.SceneObject.SetActive(false);
        return (pivot, wire.Transform);
    }

    /// <summary>
    /// Puts a fixed caption on the left and an empty value label on the right of the same line.
    /// Only the value label is returned, as the caption is not changed again; the name score yields
    /// score_caption and lb_score.
    /// </summary>
    private static Label Pair(Transform parent, string name, string caption, float y)
    {
        UiKit.Label(parent, name + "_caption", -90f, y, 160f, 28f, 22f, 5).Text = caption;
        return UiKit.Label(parent, "lb_" + name, 90f, y, 160f, 28f, 22f, 5);
    }
}
