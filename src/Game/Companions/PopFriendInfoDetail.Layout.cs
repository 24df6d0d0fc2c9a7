/*
 * Builds the object tree of the companion detail popup in code and fills the fields its logic
 * works on. Build makes the frame, the close button, two tabs and one panel per tab, calling Tab
 * for each tab sprite. Presses are bound by method name to the popup's own click handlers.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopFriendInfoDetail
{
    /// <summary>Skill lines of a companion unit.</summary>
    public const int SkillLines = 5;

    /// <summary>The hidden popup: title, the two tabs, the skill lines and the four type marks with their words.</summary>
    internal static PopFriendInfoDetail Build(Transform parent, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopFriendInfoDetail));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopFriendInfoDetail>();
        var (frame, title) = UiKit.Frame(topObj.Transform, 640f, 560f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 290f, 250f, 48f, pop, nameof(OnClickClose));
        // Index 0 is the skills tab and 1 the info tab, in both spr_tabSide and obj_step. This
        // must match E_Step, because RefreshTabs compares the index with eStep.
        pop.spr_tabSide[0] = Tab(frame, pop, "tab_skill", -150f, "#ui_skill_001", nameof(OnClickTabSkill));
        pop.spr_tabSide[1] = Tab(frame, pop, "tab_info", 150f, "#ui_dungeon_004", nameof(OnClickTabInfo));

        var skills = UiKit.Object(frame, "obj_step_skill", 0f, -40f);
        pop.obj_step[0] = skills;
        var root = UiKit.Grid(skills.Transform, "trf_skillRoot", 0f, 160f, FriendSkillSlot.Width, FriendSkillSlot.Height + 6f, 1);
        pop.trf_skillRoot = root.Transform;
        for (int i = 0; i < SkillLines; i++)
        {
            // Lines start hidden; SetSkills later pairs them with skill ids by child order and
            // shows the ones in use.
            FriendSkillSlot.Build(root.Transform, "skill_" + i.ToString(CultureInfo.InvariantCulture), 4).SceneObject.SetActive(false);
        }

        var info = UiKit.Object(frame, "obj_step_info", 0f, -40f);
        pop.obj_step[1] = info;
        pop.marks = FriendTypeMarks.Build(UiKit.Object(info.Transform, "marks", 0f, 40f).Transform, 140f, 64f, 20f, UiKit.Ink);
        // Hidden because eStep starts on SKILL.
        info.SetActive(false);
        return pop;
    }

    private static SpriteWidget Tab(Transform frame, PopFriendInfoDetail pop, string name, float x, string key, string method)
    {
        // Starts with the unselected picture; RefreshTabs swaps in "book3" for the current tab.
        var side = UiKit.Sprite(frame, name, "book2", x, 200f, 220f, 52f, 3);
        side.RaycastTarget = true;
        UiKit.OnClick(side, pop, method);
        UIText.SetKey(UiKit.Outlined(UiKit.Label(side.Transform, "lb_name", 0f, 0f, 200f, 36f, 22f, 4, Color.White)), key);
        return side;
    }
}
