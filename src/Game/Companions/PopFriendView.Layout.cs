using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopFriendView
{
    /// <summary>The stat groups by child name with their captions.</summary>
    public static readonly IReadOnlyList<(string Name, string Caption)> StatGroups = [("Att", "TXT_ATT"), ("Heal", "#ui_friend_019"), ("Def", "TXT_DEF"), ("Hp", "TXT_HP")];

    /// <summary>The hidden viewer: the figure on the left; name, grade, rank, description, best percentages and skill icons on the right; OK below.</summary>
    internal static PopFriendView Build(Transform parent, IMainScene? lobby, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopFriendView));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopFriendView>();
        pop.main = lobby;
        // Each grade's chime is the one a turned box card of that grade rings.
        for (int grade = 1; grade <= pop.snd_grade.Length; grade++)
        {
            pop.snd_grade[grade - 1] = Visuals.GameSounds.Clip(Shop.RandomBox.ParticleGradePlayer.SoundName(Shop.RandomBox.ParticleGradePlayer.OfGrade(grade)));
        }

        var frame = UiKit.PlainFrame(topObj.Transform, 760f, 520f);
        UiKit.Sprite(frame, "spr_stage", "box_dark", -220f, 10f, 260f, 340f, 2);
        pop.trf_figure = UiKit.Object(frame, "trf_figure", -220f, -140f).Transform;
        pop.lb_name = UiKit.Outlined(UiKit.Label(frame, "lb_name", 130f, 200f, 400f, 40f, 30f, 4, Color.White));
        pop.lb_grade = UiKit.Label(frame, "lb_grade", 130f, 160f, 300f, 30f, 20f, 4);
        var rank = UiKit.Object(frame, "rank", 130f, 128f).Transform;
        pop.tr_rank = ViewFriendIcon.RankStars(rank, 0f, 20f, 4);
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 130f, 62f, 400f, 50f, 18f, 4);
        pop.lb_desc.Overflow = LabelOverflow.ShrinkContent;
        var stats = UiKit.Object(frame, "trf_stats", 130f, 0f).Transform;
        pop.trf_stats = stats;
        for (int i = 0; i < StatGroups.Count; i++)
        {
            var (name, caption) = StatGroups[i];
            // The attack and heal groups share the first line: one of them shows.
            var group = UiKit.Object(stats, name, 0f, -Math.Max(0, i - 1) * 34f);
            var label = UiKit.Label(group.Transform, "caption", -100f, 0f, 180f, 30f, 20f, 4);
            label.Alignment = HorizontalAlignment.Left;
            UIText.SetKey(label, caption);
            UiKit.Label(group.Transform, "txt_num", 100f, 0f, 140f, 30f, 20f, 4);
        }

        var icons = UiKit.Object(frame, "trf_skillIcons", 130f, -120f).Transform;
        pop.trf_skillIcons = icons;
        for (int i = 0; i < 5; i++)
        {
            UiKit.Sprite(icons, "icon_" + i.ToString(CultureInfo.InvariantCulture), "icon_SE_001", (i - 2) * 64f, 0f, 56f, 56f, 4, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yellow", 130f, -205f, 220f, pop, nameof(OnClickOk));
        return pop;
    }
}
