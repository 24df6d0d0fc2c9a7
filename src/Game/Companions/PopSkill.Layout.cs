/*
 * Builds the whole skill screen in code and hands its widgets to the fields and per-tab arrays of
 * PopSkill. Build works from the outside in: frame, class tabs, type tabs, skill cells with their
 * markers, page arrows, the description panel and last the confirm popup. The tab arrays are
 * filled by zero-based index, one below the class or slot type, and the name and click tables here
 * must keep that same order. Parts that depend on the player's state, such as dots, markers and
 * the open panel, start hidden.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopSkill
{
    /// <summary>The number of skill cells on a page.</summary>
    public const int PageSize = 5;

    /// <summary>
    /// The distance between neighbouring cells. The five cells therefore start at 0, 118, 236, 354
    /// and 472 within trf_slots.
    /// </summary>
    private const float CellPitch = 118f;

    /// <summary>
    /// Handler names in the order of ClassTabNames. A tab takes its name and its click from the
    /// same index, so reordering one table alone would make a tab open another class.
    /// </summary>
    private static readonly string[] s_classClicks = [nameof(OnClickWarriorTab), nameof(OnClickRangerTab), nameof(OnClickMagicianTab)];

    /// <summary>
    /// The same pairing for TypeTabNames; the loop in Build needs an entry here for each slot type.
    /// </summary>
    private static readonly string[] s_typeClicks =
        [nameof(OnClickNormalAttackTab), nameof(OnClickActiveSkillTab), nameof(OnClickActive2SkillTab), nameof(OnClickSpecialSkillTab), nameof(OnClickBuffSkillTab)];

    /// <summary>The class tabs' object names, by class - 1.</summary>
    public static readonly IReadOnlyList<string> ClassTabNames = ["btn_warrior", "btn_ranger", "btn_magician"];

    /// <summary>The type tabs' object names, by slot type - 1.</summary>
    public static readonly IReadOnlyList<string> TypeTabNames = ["btn_normal", "btn_active", "btn_active2", "btn_special", "btn_buff"];

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, Game.Data.IMainScene lobby) => Build(parent, lobby);

    /// <summary>
    /// The hidden skill screen: the class tabs down the left, the slot tabs along the top, the page
    /// of skill cells with its arrows below them, and the chosen skill's texts, open panel and
    /// instant-open button on the right; the confirm popup above it all.
    /// </summary>
    internal static PopSkill Build(Transform parent, Game.Data.IMainScene? lobby)
    {
        var top = UiKit.Object(parent, nameof(PopSkill));
        UiKit.Popup(top, UITemplates.PopupDepth);
        var pop = top.AddComponent<PopSkill>();
        pop.lobby = lobby;
        // The same lobby seen through a second interface; main is null when the lobby is null or
        // does not implement IPopLobby.
        pop.main = lobby as IPopLobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1200f, 640f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 560f, 290f, 56f, pop, nameof(OnClickClose));

        var classes = UiKit.Object(frame, "classTabs", -510f, 150f).Transform;
        for (int c = 0; c < Classes; c++)
        {
            // The tabs run downwards 130 apart, so the third stands at y -260.
            var tab = UiKit.Button(classes, ClassTabNames[c], "tab_side_bg", 0f, -c * 130f, 130f, 116f, 3, pop, s_classClicks[c]); // rounded all round, as the options' side tabs
            var select = UiKit.Sprite(tab.Transform, "select", "slot_select", 0f, 0f, 138f, 124f, 4);
            pop.obj_classTab[c] = select.SceneObject;
            pop.spr_classIcon[c] = UiKit.Sprite(tab.Transform, "spr_icon", weaponSpriteName[c], 0f, 0f, 80f, 80f, 5, SpriteDrawMode.Simple);
            pop.obj_classNoti[c] = Dot(tab.Transform, 52f, 44f, 6);
        }

        var types = UiKit.Object(frame, "typeTabs", -370f, 190f).Transform;
        // One round more than there are slot types: the extra one makes the passive tab at the end
        // of the row.
        for (int t = 0; t < SlotTypes + 1; t++)
        {
            var holder = UiKit.Object(types, t < SlotTypes ? "list_" + TypeTabNames[t] : "list_passive", t * 100f, 0f).Transform;
            pop.trf_typeLists.Add(holder);
            // The passive tab has only a button and a lock. It leaves the loop before the per-type
            // arrays are touched, so trf_typeLists ends up one longer than the types that have
            // select marks, icons and dots.
            if (t == SlotTypes)
            {
                var passive = UiKit.Button(holder, "btn_passive", "tab_bg", 0f, 0f, 92f, 92f, 3, pop, nameof(OnClickPassiveSkillTab));
                UiKit.Sprite(passive.Transform, "spr_lock", "icon_lock", 0f, 0f, 48f, 48f, 4, SpriteDrawMode.Simple);
                break;
            }

            var tab = UiKit.Button(holder, TypeTabNames[t], "tab_bg", 0f, 0f, 92f, 92f, 3, pop, s_typeClicks[t]);
            tab.SceneObject.GetComponent<SpriteWidget>()!.Gradient = true;
            pop.obj_typeSelect[t] = UiKit.Sprite(tab.Transform, "select", "slot_select", 0f, 0f, 100f, 100f, 4).SceneObject;
            // Each type tab carries two icons in the same place: this one for a tab without a
            // skill, and the skill's own, which starts hidden. The first tab shows a weapon here
            // and the others a lock.
            var empty = UiKit.Sprite(tab.Transform, "spr_emptyTab", t == 0 ? weaponSpriteName[0] : "icon_lock", 0f, 0f, 56f, 56f, 5, SpriteDrawMode.Simple);
            empty.Gradient = true;
            empty.GradientTop = InactiveTop;
            empty.GradientBottom = InactiveBottom;
            pop.spr_emptyTab[t] = empty;
            pop.obj_emptyTab[t] = empty.SceneObject;
            var skill = UiKit.Sprite(tab.Transform, "spr_skillTab", "icon_HS_101", 0f, 0f, 78f, 78f, 5, SpriteDrawMode.Simple);
            pop.spr_skillTab[t] = skill;
            pop.obj_skillTab[t] = skill.SceneObject;
            skill.SceneObject.SetActive(false);
            pop.obj_typeNoti[t] = Dot(tab.Transform, 38f, 38f, 6);
        }

        var chosen = UiKit.Object(frame, "selectedType", -370f, 75f).Transform;
        pop.spr_selectedType = UiKit.Sprite(chosen, "spr_selectedType", weaponSpriteName[0], 0f, 0f, 52f, 52f, 3, SpriteDrawMode.Simple);
        pop.lb_selectedType = UiKit.Label(chosen, "lb_selectedType", 170f, 0f, 280f, 40f, 26f, 3);
        pop.lb_selectedType.Alignment = Engine.UI.HorizontalAlignment.Left;

        var slots = UiKit.Object(frame, "trf_slots", -360f, -60f).Transform;
        pop.trf_slots = slots;
        for (int i = 0; i < PageSize; i++)
        {
            // The cells are not stored one by one; they are reached through trf_slots, whose
            // children stand in page order.
            SlotHeroSkill.Build(slots, "slot_" + i, i * CellPitch, 0f, 4);
        }

        var cells = frame; // the markers ride over the cells, placed from the cells' container
        // The marker is 14 larger than a cell, so it shows 7 beyond each side. Its depth of 9 puts
        // it over the cells at 4, and the equipped mark at 10 lies over both.
        pop.obj_select = UiKit.Sprite(cells, "obj_select", "slot_select", 0f, 0f, SlotHeroSkill.Size + 14f, SlotHeroSkill.Size + 14f, 9).SceneObject;
        pop.obj_select.SetActive(false);
        pop.obj_effect = UiKit.Object(cells, "obj_effect");
        pop.obj_equippedActive = UiKit.Sprite(cells, "obj_equippedActive", "icon_lock", 0f, 0f, 36f, 36f, 10, SpriteDrawMode.Simple).SceneObject;
        pop.obj_equippedActive.SetActive(false);

        // Centred under the cells: they start at x -360 and the middle one is two pitches on, so
        // -360 + 2 * 118 gives -124. A change of CellPitch or PageSize has to move this too.
        var page = UiKit.Object(frame, "obj_page", -124f, -180f);
        pop.obj_page = page;
        UiKit.Button(page.Transform, "btn_prev", "btn_arrow_left", -110f, 0f, 56f, 56f, 4, pop, nameof(OnClickSkillPrevPage));
        pop.lb_page = UiKit.Label(page.Transform, "lb_page", 0f, 0f, 120f, 40f, 26f, 4);
        UiKit.Button(page.Transform, "btn_next", "btn_arrow_right", 110f, 0f, 56f, 56f, 4, pop, nameof(OnClickSkillNextPage));

        var desc = UiKit.Object(frame, "desc", 405f, 0f).Transform;
        UiKit.Sprite(desc, "spr_bg", "slot_account", 0f, 0f, 340f, 540f, 2);
        pop.lb_skillName = UiKit.Label(desc, "lb_skillName", 0f, 230f, 310f, 40f, 28f, 3);
        pop.lb_coolTime = UiKit.Label(desc, "lb_coolTime", 0f, 190f, 310f, 32f, 22f, 3);
        pop.lb_desc = UiKit.Label(desc, "lb_desc", 0f, 100f, 310f, 130f, 22f, 3);
        // Skill texts vary in length, so a long one is shrunk to fit the 310 by 130 box instead of
        // running into the open panel below.
        pop.lb_desc.Overflow = LabelOverflow.ShrinkContent;

        var open = UiKit.Object(desc, "obj_openPanel", 0f, -60f);
        pop.obj_openPanel = open;
        pop.lb_openDesc = UiKit.Label(open.Transform, "lb_openDesc", 0f, 50f, 310f, 36f, 24f, 3);
        pop.lb_condition = UiKit.Label(open.Transform, "lb_condition", 0f, 5f, 310f, 50f, 22f, 3);
        pop.lb_progress = UiKit.Label(open.Transform, "lb_progress", 0f, -40f, 200f, 36f, 26f, 3);
        open.SetActive(false);

        // The button has its caption, cost icon and price as children, so hiding obj_instant hides
        // them together. It starts hidden, like the open panel.
        var instant = UiKit.Button(desc, "btn_instant", "btn_yellow", 0f, -200f, 280f, 64f, 3, pop, nameof(OnClickOpenSkill_Instant));
        pop.obj_instant = instant.SceneObject;
        pop.lb_openCaption = UiKit.Label(instant.Transform, "lb_openCaption", -50f, 0f, 130f, 40f, 24f, 4);
        pop.spr_instantCost = UiKit.Sprite(instant.Transform, "spr_cost", "icon_goods_oracle", 40f, 0f, 36f, 36f, 4, SpriteDrawMode.Simple);
        pop.lb_instantCost = UiKit.Label(instant.Transform, "lb_cost", 95f, 0f, 80f, 36f, 24f, 4); // as large as the caption beside it, to read on the blue
        instant.SceneObject.SetActive(false);

        // Hung on the popup's top object instead of the frame, and 20 deeper than this screen, so
        // that it draws over the skill page.
        pop.popOpenSkill = PopOpenSkill.Build(top.Transform, UITemplates.PopupDepth + 20);
        return pop;
    }

    /// <summary>
    /// The two ends of the gradient that greys the icon of a type tab without a skill.
    /// </summary>
    public static readonly Engine.Rendering.Color InactiveTop = Game.Data.GameData.ToColor(0x9E9E9EFF);
    public static readonly Engine.Rendering.Color InactiveBottom = Game.Data.GameData.ToColor(0x818181FF);

    /// <summary>
    /// Makes a red notice dot for a class or type tab. It starts hidden, and the caller keeps the
    /// returned object to switch it on later.
    /// </summary>
    private static SceneObject Dot(Transform parent, float x, float y, int depth)
    {
        var dot = UiKit.Sprite(parent, "obj_noti", "mark_red_dot", x, y, 22f, 22f, depth, SpriteDrawMode.Simple).SceneObject;
        dot.SetActive(false);
        return dot;
    }
}
