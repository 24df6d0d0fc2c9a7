/*
 * Builds the object tree of the PVP skill window, top to bottom, and hands back its component.
 * Nothing is bound here: InitLink later finds the objects by path, so the names given below are a
 * contract with it, and a renamed object leaves its field unbound. The refresh methods then
 * replace the starting icons and captions and switch the hidden parts on.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Companions;
using Game.Equipment;
using Game.UI;

namespace Game.Pvp.Loadout;

// A full-screen window under its title: the three class tabs down the left, the five slot-type
// buttons along the top with the chosen type's icon and name below them, the page of eight skill
// cells with its page arrows, and the chosen skill's name, cooldown and description on the right.
public sealed partial class PVPPopSkill
{
    public const int Depth = UITemplates.PopupDepth;
    public const float W = 1240f, H = 680f, CellPitch = 122f, TypePitch = 112f;

    /// <summary>Skill cells on a page, in columns by rows.</summary>
    public const int CellColumns = 4, CellRows = 2;

    /// <summary>The empty icon of each slot type; the normal one becomes the class's weapon icon.</summary>
    public static readonly IReadOnlyList<string> EmptyIcons = ["E_F_3", "btn_skill", "btn_skill", "icon_star", "icon_shield"];

    public static readonly Color EmptyTop = GameData.ToColor(0xFFF3C4FF), EmptyBottom = GameData.ToColor(0xC9A04EFF);

    internal static PVPPopSkill Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PVPPopSkill)), Depth);
        // Added before any child exists, since the buttons take it as the target of their clicks
        // and the tabs read its weaponSpriteName.
        var pop = top.AddComponent<PVPPopSkill>();
        var t = top.Transform;
        UiKit.Frame(t, W, H);
        UiKit.IconButton(t, "BtnClose", "btn_close", (W / 2f) - 36f, (H / 2f) - 36f, 56f, pop, nameof(OnClick_Close));

        var classes = UiKit.Object(t, "ClassTab", -540f, 170f).Transform;
        for (int c = 0; c < Classes; c++)
        {
            // The enum member's name becomes the object's name, which InitLink looks up as
            // "ClassTab/NEAR" and so on.
            var tab = PVPPopEquip.Tab(classes, ((E_UI_Class_Type)c).ToString(), 0f, -c * 132f, 120f, 116f);
            UiKit.Sprite(tab, "spr_icon", pop.weaponSpriteName[c], 0f, 0f, 76f, 76f, 4, SpriteDrawMode.Simple);
        }

        var types = UiKit.Object(t, "SkillType", -380f, 200f).Transform;
        for (int i = 0; i < SlotTypes; i++)
        {
            // Local y must stay 0, because SlotAnimation ends each button's rise there.
            var button = UiKit.Button(types, ((E_UI_Skill_Type)i).ToString(), "tab_bg", i * TypePitch, 0f, 96f, 96f, 3, pop, nameof(OnClick_SkillType));
            var empty = UiKit.Object(button.Transform, "obj_empty");
            var icon = UiKit.Sprite(empty.Transform, "spr_icon", EmptyIcons[i], 0f, 0f, 58f, 58f, 5, SpriteDrawMode.Simple);
            (icon.Gradient, icon.GradientTop, icon.GradientBottom) = (true, EmptyTop, EmptyBottom);
            var skill = UiKit.Object(button.Transform, "obj_skill");
            UiKit.Sprite(skill.Transform, "spr_icon", "icon_HS_101", 0f, 0f, 80f, 80f, 5, SpriteDrawMode.Simple);
            // obj_skill and obj_empty take turns: RefreshUI_HeroSkill shows the one and hides the
            // other, so a button starts as empty.
            skill.SetActive(false);
            UiKit.Sprite(button.Transform, "Selected", "slot_select", 0f, 0f, 104f, 104f, 4).SceneObject.SetActive(false);
            UiKit.Sprite(button.Transform, "Lock", "icon_lock", 0f, 0f, 36f, 36f, 6, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        var chosen = UiKit.Object(t, "SelectedType", -400f, 100f).Transform;
        var selected = UiKit.Sprite(chosen, "spr_icon", pop.weaponSpriteName[0], 0f, 0f, 52f, 52f, 3, SpriteDrawMode.Simple);
        // Only switched on here; RefreshUI_SelectedType copies the two colours from the chosen
        // type's empty icon.
        selected.Gradient = true;
        var name = UiKit.Label(chosen, "lb_name", 190f, 0f, 320f, 40f, 26f, 3);
        name.Alignment = HorizontalAlignment.Left;

        const float gridX = -370f, gridY = -10f;
        var slots = UiKit.Object(t, "SkillSlot", gridX, gridY).Transform;
        for (int i = 0; i < CellColumns * CellRows; i++)
        {
            // Left to right, then down: cell 5 is column 1, row 1, at (122, -122). InitLink
            // collects the cells in child order and candidates fill them in that order, so the
            // order and number of cells set the paging.
            SlotHeroSkill.Build(slots, "Slot" + i.ToString(CultureInfo.InvariantCulture), (i % CellColumns) * CellPitch, -(i / CellColumns) * CellPitch, 4);
        }

        // A child of the window, not of SkillSlot, so OnClick_Slot adds the grid's position to the
        // cell's when it moves the marker and the particles.
        var marker = UiKit.Sprite(t, "obj_selected_slot", "slot_select", gridX, gridY, SlotHeroSkill.Size + 14f, SlotHeroSkill.Size + 14f, 9);
        marker.SceneObject.SetActive(false);
        GrowthLayout.Burst(t, "particle_selected", gridX, gridY, SlotHeroSkill.Size + 20f, 10, 4107, GameData.ToColor(0xFFE082FF));

        // Centred under the grid: 1.5 pitches is the middle of four columns, giving x = -370 + 183
        // = -187. Another column count needs another factor.
        var page = UiKit.Object(t, "SkillPage", gridX + (1.5f * CellPitch), gridY - CellPitch - 100f);
        UiKit.Button(page.Transform, "BtnPrev", "btn_arrow_left", -110f, 0f, 56f, 56f, 4, pop, nameof(OnClickSkillPrevPage));
        UiKit.Label(page.Transform, "lb_page", 0f, 0f, 120f, 40f, 26f, 4);
        UiKit.Button(page.Transform, "BtnNext", "btn_arrow_right", 110f, 0f, 56f, 56f, 4, pop, nameof(OnClickSkillNextPage));
        // RefreshUI_SkillSlot shows it only when the list holds more skills than there are cells.
        page.SetActive(false);

        var desc = UiKit.Object(t, "Desc", 360f, -20f).Transform;
        UiKit.Sprite(desc, "spr_bg", "slot_account", 0f, 0f, 440f, 520f, 2);
        UiKit.Label(desc, "lb_skill_name", 0f, 210f, 400f, 44f, 30f, 3);
        UiKit.Label(desc, "lb_skill_cool_time", 0f, 164f, 400f, 34f, 22f, 3);
        var text = UiKit.Object(desc, "obj_skill_desc");
        var body = UiKit.Label(text.Transform, "lb_skill_desc", 0f, 0f, 400f, 260f, 22f, 3);
        body.Overflow = LabelOverflow.ShrinkContent;
        return pop;
    }
}
