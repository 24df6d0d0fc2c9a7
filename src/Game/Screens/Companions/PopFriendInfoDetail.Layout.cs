/*
 * Creates the companion detail popup: a frame with a title and close button, two tabs, and one
 * body per tab. Tabs and bodies are stored in parallel arrays, with 0 for skills and 1 for type
 * information. Clicks are bound to the component by method name, so the component is added before
 * the widgets that call it. The information body starts inactive, which leaves the skills showing
 * first.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Screens.Companions;

public sealed partial class PopFriendInfoDetail
{
    /// <summary>Skill lines of a companion unit.</summary>
    public const int SkillLines = 5;

    private static readonly IReadOnlyList<string?> s_sexMarks = [null, "icon_word_male", "icon_word_female"];
    /// <summary>
    /// The position in the list is the ui index, so the nulls must stay for ground to be child 7
    /// and air child 8.
    /// </summary>
    private static readonly IReadOnlyList<string?> s_groundMarks = [null, null, null, null, null, null, null, "icon_word_ground", "icon_word_air"];

    /// <summary>The hidden popup: title, the two tabs, the skill lines and the four type marks with their words.</summary>
    internal static PopFriendInfoDetail Build(Transform parent, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopFriendInfoDetail));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopFriendInfoDetail>();
        var (frame, title) = UiKit.Frame(topObj.Transform, 640f, 560f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 290f, 250f, 48f, pop, nameof(OnClickClose));
        // The tab's index must match its body in obj_step: 0 is skills, 1 is information.
        pop.spr_tabSide[0] = Tab(frame, pop, "tab_skill", -150f, "#ui_skill_001", nameof(OnClickTabSkill));
        pop.spr_tabSide[1] = Tab(frame, pop, "tab_info", 150f, "#ui_dungeon_004", nameof(OnClickTabInfo));

        var skills = UiKit.Object(frame, "obj_step_skill", 0f, -40f);
        pop.obj_step[0] = skills;
        // The cell is 6 higher than a skill line, which leaves a gap between neighbours.
        var root = UiKit.Grid(skills.Transform, "trf_skillRoot", 0f, 160f, FriendSkillSlot.Width, FriendSkillSlot.Height + 6f, 1);
        pop.trf_skillRoot = root.Transform;
        for (int i = 0; i < SkillLines; i++)
        {
            // The five lines, skill_0 to skill_4, are made up front and inactive; a line stays
            // hidden until something fills and activates it.
            FriendSkillSlot.Build(root.Transform, "skill_" + i.ToString(CultureInfo.InvariantCulture), 4).SceneObject.SetActive(false);
        }

        var info = UiKit.Object(frame, "obj_step_info", 0f, -40f);
        pop.obj_step[1] = info;
        // The four columns stand 140 apart, from -210 to 210, and the words use the same x values
        // as their marks.
        pop.trf_sex = Marks(info.Transform, "trf_sex", -210f, s_sexMarks);
        pop.trf_ground = Marks(info.Transform, "trf_ground", -70f, s_groundMarks);
        pop.spr_race = UiKit.Sprite(info.Transform, "spr_race", "icon_word_human", 70f, 40f, 64f, 64f, 4, SpriteDrawMode.Simple);
        pop.spr_attackType = UiKit.Sprite(info.Transform, "spr_attackType", "icon_word_fighter", 210f, 40f, 64f, 64f, 4, SpriteDrawMode.Simple);
        pop.lb_sex = Word(info.Transform, "lb_sex", -210f);
        pop.lb_ground = Word(info.Transform, "lb_ground", -70f);
        pop.lb_race = Word(info.Transform, "lb_race", 70f);
        pop.lb_attackType = Word(info.Transform, "lb_attackType", 210f);
        info.SetActive(false);
        return pop;
    }

    /// <summary>
    /// Makes a tab whose background sprite is also its click area. That sprite is returned so the
    /// popup can restyle it later; the caption is set once from its key and not kept.
    /// </summary>
    private static SpriteWidget Tab(Transform frame, PopFriendInfoDetail pop, string name, float x, string key, string method)
    {
        var side = UiKit.Sprite(frame, name, "book2", x, 200f, 220f, 52f, 3);
        side.RaycastTarget = true;
        UiKit.OnClick(side, pop, method);
        UIText.SetKey(UiKit.Outlined(UiKit.Label(side.Transform, "lb_name", 0f, 0f, 200f, 36f, 22f, 4, Color.White)), key);
        return side;
    }

    /// <summary>
    /// At 130 wide, a word leaves 10 free within the 140-unit column step.
    /// </summary>
    private static Label Word(Transform t, string name, float x) => UiKit.Label(t, name, x, -20f, 130f, 30f, 20f, 4);

    // One child per ui index of the type words; the indices without a mark are empty places.
    private static Transform Marks(Transform parent, string name, float x, IReadOnlyList<string?> sprites)
    {
        // The group carries the column offset, so the marks inside sit at zero, stacked on one
        // another.
        var group = UiKit.Object(parent, name, x, 40f).Transform;
        for (int i = 0; i < sprites.Count; i++)
        {
            string child = "mark_" + i.ToString(CultureInfo.InvariantCulture);
            if (sprites[i] is { } sprite)
            {
                UiKit.Sprite(group, child, sprite, 0f, 0f, 64f, 64f, 4, SpriteDrawMode.Simple);
            }
            else
            {
                // Keeps the child count equal to the list's length; skipping the null would shift
                // each later mark down by one index.
                UiKit.Object(group, child);
            }
        }

        return group;
    }
}
