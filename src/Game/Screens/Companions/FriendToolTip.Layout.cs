/*
 * Creates the companion tooltip's widgets in code and stores them on the component that will fill
 * them. Sex and ground type get a group with one child per ui index, so a child's position is its
 * index; race and attack type get a single sprite each. The card is returned inactive, and its
 * caller has to show it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Screens.Companions;

public sealed partial class FriendToolTip
{
    public const float Width = 330f, Height = 250f;

    // The type-word marks by their ui index: sex (male 1, female 2) and ground type (ground 7, air 8).
    private static readonly IReadOnlyList<string?> s_sexMarks = [null, "icon_word_male", "icon_word_female"];
    /// <summary>
    /// The seven leading nulls keep ground at 7 and air at 8; dropping them would make ground child
    /// 0.
    /// </summary>
    private static readonly IReadOnlyList<string?> s_groundMarks = [null, null, null, null, null, null, null, "icon_word_ground", "icon_word_air"];

    /// <summary>The hidden card: name, role and the three final stats, then the four type marks with their words.</summary>
    internal static FriendToolTip Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(FriendToolTip));
        var panel = top.AddComponent<Panel>();
        // The caller's depth goes to the panel alone; the widgets below use their own small
        // depths, 1 to 3.
        panel.Depth = depth;
        var tip = top.AddComponent<FriendToolTip>();
        // Half the card's size plus 20 sideways: (165 + 20, 125) gives (185, 125).
        tip.adjustVector = new Vector2((Width / 2f) + 20f, Height / 2f);
        var t = top.Transform;
        UiKit.Sprite(t, "spr_bg", "popup_panel", 0f, 0f, Width, Height, 1);
        tip.lb_name = UiKit.Outlined(UiKit.Label(t, "lb_name", 0f, 95f, Width - 30f, 34f, 24f, 3, Color.White));
        var role = UiKit.Object(t, "obj_role");
        tip.obj_role = role;
        // The role stands in the caption column of the attack line, under its own object, so it
        // can be switched off while the attack value stays.
        tip.lb_role = StatCaption(role.Transform, "lb_role", 52f);
        tip.lb_attack = StatValue(t, "lb_attack", 52f);
        tip.lb_caption_health = StatCaption(t, "lb_caption_health", 20f);
        tip.lb_health = StatValue(t, "lb_health", 20f);
        tip.lb_caption_defence = StatCaption(t, "lb_caption_defence", -12f);
        tip.lb_defence = StatValue(t, "lb_defence", -12f);

        // Marks and words share the columns -120, -40, 40 and 120; moving a mark means moving its
        // word too.
        var marks = UiKit.Object(t, "grid_marks", 0f, -62f).Transform;
        // The sex mark hangs under obj_sex but its word hangs under the group, so hiding obj_sex
        // leaves lb_sex visible.
        tip.obj_sex = UiKit.Object(marks, "obj_sex", -120f, 0f);
        tip.trf_sex = Marks(tip.obj_sex.Transform, "trf_sex", s_sexMarks);
        tip.trf_ground = Marks(UiKit.Object(marks, "ground", -40f, 0f).Transform, "trf_ground", s_groundMarks);
        tip.spr_race = UiKit.Sprite(marks, "spr_race", "icon_word_human", 40f, 0f, 34f, 34f, 3, SpriteDrawMode.Simple);
        tip.spr_attackType = UiKit.Sprite(marks, "spr_attackType", "icon_word_fighter", 120f, 0f, 34f, 34f, 3, SpriteDrawMode.Simple);
        tip.lb_sex = Word(marks, "lb_sex", -120f);
        tip.lb_ground = Word(marks, "lb_ground", -40f);
        tip.lb_race = Word(marks, "lb_race", 40f);
        tip.lb_attackType = Word(marks, "lb_attackType", 120f);
        top.SetActive(false);
        return tip;
    }

    private static Label StatCaption(Transform t, string name, float y)
    {
        var label = UiKit.Label(t, name, -70f, y, 130f, 30f, 20f, 3, Color.White);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static Label StatValue(Transform t, string name, float y)
    {
        // Centred at 70 and 150 wide, a value runs from -5 to 145; the captions run from -135 to
        // -5, so the columns meet without overlapping.
        var label = UiKit.Label(t, name, 70f, y, 150f, 30f, 20f, 3, Color.White);
        label.Alignment = HorizontalAlignment.Right;
        return label;
    }

    /// <summary>
    /// A width of 78 fits the 80-unit column step with 2 to spare.
    /// </summary>
    private static Label Word(Transform t, string name, float x) => UiKit.Label(t, name, x, -36f, 78f, 24f, 16f, 3, Color.White);

    // One child per ui index; the indices without a mark are empty places.
    private static Transform Marks(Transform parent, string name, IReadOnlyList<string?> sprites)
    {
        var group = UiKit.Object(parent, name).Transform;
        for (int i = 0; i < sprites.Count; i++)
        {
            if (sprites[i] is { } sprite)
            {
                // The marks lie on the same spot and are left active, so whoever fills the card
                // must leave just the wanted one showing.
                UiKit.Sprite(group, "mark_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), sprite, 0f, 0f, 34f, 34f, 3, SpriteDrawMode.Simple);
            }
            else
            {
                // An empty object holds the place, so that GetChild-style access by ui index still
                // lands on the right mark.
                UiKit.Object(group, "mark_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return group;
    }
}
