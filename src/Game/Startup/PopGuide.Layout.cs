/*
 * Builds the guide popup from two tables: Topics gives the order of the topics and their caption
 * keys, TopicCaptions the text beside each button's icon. Build makes one button and one hidden
 * content object per topic, both named by the type, and splits the topic's keys over pages. The
 * shared name is what lets OpenUI get from a clicked button to its pages, so types must stay
 * unique and in lower case. Captions are only collected with their keys here; RefreshUI_language
 * writes their text when the popup is enabled.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopGuide
{
    /// <summary>The topics in the column's order, each with the keys of its captions; a page holds up to <see cref="CaptionsPerPage"/>.</summary>
    public static readonly IReadOnlyList<(string Type, IReadOnlyList<string> Keys)> Topics =
    [
        ("equip", [.. Range(1, 12), "#ui_guide_075"]),
        ("skill", Range(13, 21)),
        ("vehicle", Range(22, 30)),
        ("randombox", Range(31, 38)),
        ("friend", ["1./##open_contents_name_004", "#ui_guide_040", "#ui_guide_041", "#ui_guide_042", "#ui_guide_043", "#ui_guide_044", "#ui_guide_045", "#convert_name_22", "#ui_guide_047", "#ui_guide_048", "#ui_guide_049", "#ui_guide_050", "#open_contents_name_004"]),
        ("zone", Range(51, 59)),
        ("collection", [.. Range(60, 67), "#ui_guide_076"]),
        ("relic", ["#ui_guide_068", "#ui_guide_069"]),
        ("alchemy", ["#ui_guide_070", "#ui_guide_071", "#ui_guide_072", "#ui_guide_073", "#ui_guide_071", "#ui_guide_077"]),
    ];

    /// <summary>
    /// Sets both the page split and the lines on a page: 13 keys make 4 pages, the last with one
    /// caption, and 2 keys make one page.
    /// </summary>
    public const int CaptionsPerPage = 4;

    /// <summary>Each topic button's caption beside its icon: the name the lobby's own button for that system wears.</summary>
    public static readonly IReadOnlyDictionary<string, string> TopicCaptions = new Dictionary<string, string>
    {
        ["equip"] = "#ui_common_008", ["skill"] = "#ui_skill_001", ["vehicle"] = "#convert_name_84", ["randombox"] = "#ui_common_009", ["friend"] = "#open_contents_name_004",
        ["zone"] = "#ui_common_011", ["collection"] = "#ui_common_006", ["relic"] = "#ui_relic_001", ["alchemy"] = "#ui_alchemy_002",
    };

    /// <summary>The hidden guide popup: topic column, content panel with the pages, arrows and counter.</summary>
    internal static PopGuide Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(PopGuide));
        UiKit.Popup(top, UITemplates.PopupDepth + 20);
        var pop = top.AddComponent<PopGuide>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1100f, 620f);
        pop.captions.Add((title, "TXT_GAME_GUIDE"));
        UiKit.IconButton(frame, "btn_close", "btn_close", 490f, 280f, 56f, pop, nameof(OnClickClose));

        var column = UiKit.Object(frame, "obj_Ieft_contents_Btn", -440f, 0f);
        pop.obj_Ieft_contents_Btn = column;
        var buttons = UiKit.Object(column.Transform, "tr_BtnContents", 0f, 220f).Transform;
        pop.tr_BtnContents = buttons;
        // The x of 57 matches what OpenUI sets when the topic column is shown; change both
        // together.
        var infor = UiKit.Object(frame, "obj_Infor", 57f, 0f);
        pop.obj_Infor = infor;
        var contents = UiKit.Object(infor.Transform, "tr_Contents", 60f, 0f).Transform;
        pop.tr_Contents = contents;
        for (int t = 0; t < Topics.Count; t++)
        {
            var (type, keys) = Topics[t];
            // The ninth topic, t = 8, sits at y -448 in the column. The object's name is the topic
            // type, which OnClickBtnContents reads back.
            var button = UiKit.Button(buttons, type, "btn_guide_topic", 0f, -t * 56f, 180f, 50f, 4, pop, nameof(OnClickBtnContents));
            // Starts in the unchosen look that Mark restores: default colour, dimmed icon, hidden
            // active bar.
            button.NormalColor = ButtonDefault;
            UiKit.Sprite(button.Transform, "spr_icon", "icon_guide_" + type, -64f, 0f, 40f, 40f, 5, SpriteDrawMode.Simple).Alpha = IconAlphaDefault;
            UiKit.Sprite(button.Transform, "spr_active", "guide_active", 84f, 0f, 10f, 44f, 5).SceneObject.SetActive(false);
            var caption = UiKit.Outlined(UiKit.Label(button.Transform, "lb_topic", 22f, 0f, 112f, 40f, 18f, 5, Color.White));
            caption.Alignment = HorizontalAlignment.Left;
            caption.Overflow = LabelOverflow.ShrinkContent;
            // A type in Topics without an entry in TopicCaptions throws here, while building.
            pop.captions.Add((caption, TopicCaptions[type]));

            var topic = UiKit.Object(contents, type);
            // Topics and pages start hidden; RefreshUI shows one of each.
            topic.SetActive(false);
            for (int p = 0; p * CaptionsPerPage < keys.Count; p++)
            {
                var page = UiKit.Object(topic.Transform, "page_" + p);
                page.SetActive(false);
                UiKit.Sprite(page.Transform, "picture", "guide_" + type, 0f, 120f, 700f, 220f, 3, SpriteDrawMode.Simple);
                for (int line = 0; line < CaptionsPerPage && (p * CaptionsPerPage) + line < keys.Count; line++)
                {
                    pop.captions.Add((UiKit.Label(page.Transform, "lb_" + line, 0f, -30f - (line * 50f), 760f, 44f, 20f, 4), keys[(p * CaptionsPerPage) + line]));
                }
            }
        }

        // The arrows stand 420 to either side of x 60, where the counter and the pages are
        // centred.
        UiKit.Button(infor.Transform, "btn_left", "btn_arrow_left", -360f, -250f, 60f, 60f, 4, pop, nameof(OnClickLeftBtn));
        UiKit.Button(infor.Transform, "btn_right", "btn_arrow_right", 480f, -250f, 60f, 60f, 4, pop, nameof(OnClickRightBtn));
        pop.lb_Page = UiKit.Label(infor.Transform, "lb_Page", 60f, -250f, 160f, 40f, 24f, 4);
        return pop;
    }

    /// <summary>
    /// Both ends are included: Range(13, 21) gives nine keys, #ui_guide_013 to #ui_guide_021.
    /// </summary>
    private static string[] Range(int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(static i => "#ui_guide_" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture))];
}
