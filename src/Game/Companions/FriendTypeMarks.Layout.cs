/*
 * Builds the four columns of type marks and words shared by the screens that show a companion's
 * type. Sex and ground type each get a group with one child per ui index, while race and attack
 * type get a single sprite that Show replaces. Show then fills everything from a table row.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class FriendTypeMarks
{
    // The type-word marks by their ui index: sex (male 1, female 2) and ground type (ground 7, air 8).
    private static readonly IReadOnlyList<string?> s_sexMarks = [null, "icon_word_male", "icon_word_female"];
    /// <summary>
    /// The seven leading nulls keep ground at child 7 and air at child 8; removing them would shift
    /// both.
    /// </summary>
    private static readonly IReadOnlyList<string?> s_groundMarks = [null, null, null, null, null, null, null, "icon_word_ground", "icon_word_air"];

    /// <summary>Four columns <paramref name="step"/> apart under <paramref name="parent"/>: each mark of <paramref name="size"/> with its word below it.</summary>
    internal static FriendTypeMarks Build(Transform parent, float step, float size, float wordSize, Color word)
    {
        var marks = new FriendTypeMarks();
        // Centres four columns on the parent: a step of 80 puts them at -120, -40, 40 and 120.
        float x0 = -1.5f * step;
        // The tooltip finds this object by name to hide the sex mark. The word lb_sex hangs on the
        // parent instead, so it must be hidden separately.
        var sex = UiKit.Object(parent, "obj_sex", x0, 0f);
        marks.trf_sex = Marks(sex.Transform, "trf_sex", s_sexMarks, size);
        marks.trf_ground = Marks(UiKit.Object(parent, "ground", x0 + step, 0f).Transform, "trf_ground", s_groundMarks, size);
        marks.spr_race = UiKit.Sprite(parent, "spr_race", "icon_word_human", x0 + (2 * step), 0f, size, size, 3, SpriteDrawMode.Simple);
        marks.spr_attackType = UiKit.Sprite(parent, "spr_attackType", "icon_word_fighter", x0 + (3 * step), 0f, size, size, 3, SpriteDrawMode.Simple);
        // With size 34 and word size 16 this is -17 - 12.8 = -29.8, below the mark's lower edge.
        float y = -(size / 2f) - (wordSize * 0.8f);
        marks.lb_sex = Word(parent, "lb_sex", x0, y, step, wordSize, word);
        marks.lb_ground = Word(parent, "lb_ground", x0 + step, y, step, wordSize, word);
        marks.lb_race = Word(parent, "lb_race", x0 + (2 * step), y, step, wordSize, word);
        marks.lb_attackType = Word(parent, "lb_attackType", x0 + (3 * step), y, step, wordSize, word);
        return marks;
    }

    /// <summary>
    /// The label is 4 units narrower than the step, which keeps neighbouring words apart.
    /// </summary>
    private static Label Word(Transform t, string name, float x, float y, float step, float size, Color color) =>
        UiKit.Label(t, name, x, y, step - 4f, size + 8f, size, 3, color);

    // One child per ui index; the indices without a mark are empty places.
    private static Transform Marks(Transform parent, string name, IReadOnlyList<string?> sprites, float size)
    {
        var group = UiKit.Object(parent, name).Transform;
        for (int i = 0; i < sprites.Count; i++)
        {
            string child = "mark_" + i.ToString(CultureInfo.InvariantCulture);
            if (sprites[i] is { } sprite)
            {
                UiKit.Sprite(group, child, sprite, 0f, 0f, size, size, 3, SpriteDrawMode.Simple);
            }
            else
            {
                UiKit.Object(group, child);
            }
        }

        return group;
    }
}
