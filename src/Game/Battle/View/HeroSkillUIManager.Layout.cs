/*
 * Builds the skill row under the given transform and hands back a manager whose arrays are already
 * filled. One index ties together a button's click handler, face, seconds label and sparkle, and
 * the manager's other methods rely on that match. The row comes out hidden and idle until
 * InitHeroSkill binds a hero and shows the opened slots.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Battle.View;

// The five skill buttons at the bottom middle of the battle screen; their presses go to the UI manager.
public sealed partial class HeroSkillUIManager
{
    internal static HeroSkillUIManager Build(Transform bottom, UIManager um)
    {
        const int PanelDepth = UIManager.PanelDepth;
        const float SkillButtonSize = UIManager.SkillButtonSize;
        var row = UiKit.Object(bottom, "grid_skill", 0f, -300f);
        var skills = new HeroSkillUIManager { grid_skill = row.AddComponent<GridCustom>() };
        // Handlers are passed by name and picked by slot index, so their order must follow the
        // slots and there must be at least ButtonCount of them.
        string[] clicks = [nameof(UIManager.OnClickSkill_0), nameof(UIManager.OnClickSkill_1), nameof(UIManager.OnClickSkill_2), nameof(UIManager.OnClickSkill_3), nameof(UIManager.OnClickSkill_4)];
        for (int i = 0; i < ButtonCount; i++)
        {
            // Subtracting 2 centres the row: button 2 sits at x 0, button 0 two steps to its left.
            var button = UiKit.Object(row.Transform, "btn_skill_" + i.ToString(CultureInfo.InvariantCulture), (i - 2) * (SkillButtonSize + 12f), 0f);
            var back = UiKit.Sprite(button.Transform, "bg", "white", 0f, 0f, SkillButtonSize + 6f, SkillButtonSize + 6f, PanelDepth);
            back.Color = UIManager.s_hudBack;
            UiKit.OnClick(back, um, clicks[i]);
            // The face must stay a direct child of the button, because InitHeroSkill shows or
            // hides a slot through the face's parent.
            var face = CoolingFace(button.Transform, "spr_skill", SkillButtonSize, PanelDepth + 1);
            skills.spr_skillList[i] = face;
            var time = UiKit.Label(button.Transform, "lb_skill_time", 0f, 0f, SkillButtonSize, 40f, 34f, PanelDepth + 2, Color.White);
            time.SceneObject.SetActive(false);
            skills.lb_skill_timeList[i] = time;
            skills.array_particle[i] = Sparkle(button.Transform, PanelDepth + 3);
            button.SetActive(false);
        }

        skills.grid_skill.InitPos();
        return skills;
    }

    private static ParticleEmitter Sparkle(Transform parent, int depth)
    {
        var obj = UiKit.Object(parent, "particle");
        var area = obj.AddComponent<ParticleWidget>();
        area.SetDimensions(240f, 240f);
        area.Depth = depth;
        var e = obj.AddComponent<ParticleEmitter>();
        (e.PlayOnEnable, e.Looping, e.Rate, e.Duration, e.Lifetime) = (false, false, 0f, 0.1f, 0.45f);
        (e.Speed, e.StartSize, e.Spread, e.Seed) = (120f, 9f, 180f, 13);
        // With Rate at 0 this burst is the only source, so each play throws 20 particles at once.
        e.Bursts.Add(new ParticleBurst(0f, 20));
        e.EndColor = new Color(1f, 0.95f, 0.6f, 0f);
        return e;
    }

    /// <summary>A skill's face, which its cool-down fills round the clock, keeping the icon's square.</summary>
    internal static SpriteWidget CoolingFace(Transform parent, string name, float size, int depth)
    {
        var face = UiKit.Sprite(parent, name, string.Empty, 0f, 0f, size, size, depth, SpriteDrawMode.Filled);
        // ShowCooldown sets the filled share to elapsed over total, so 3 s into a 12 s cool-down
        // shows a quarter.
        face.FillDirection = FillMethod.Radial360;
        return face;
    }
}
