/*
 * Builds the player view's widgets in code and stores them in the fields that the rest of
 * PopRankHeroInfo fills. Build runs first. SetData then hooks the equipment clicks through Init
 * and writes the fetched player into the stored labels, sprites and cells. Child order and some
 * child names are part of that contract, because the refresh methods reach skills and companions
 * by child index. StatRow and Left are small helpers for the text.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Companions;
using Game.Equipment;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Events.Ranking;

// A framed window over the rankings: on the left the portrait, flag, name, stats and guild; in the
// middle the stage the lobby's hero stands on; on the right the eleven worn pieces, the five skills
// and the six companions.
public sealed partial class PopRankHeroInfo
{
    /// <summary>
    /// Ten above PopRankResult.Depth, which starts from the same PopupDepth.
    /// </summary>
    public const int Depth = UITemplates.PopupDepth + 20;
    /// <summary>
    /// CellPitch spaces the equipment grid; SmallCell spaces the skills and the companions, whose
    /// backgrounds are cut a little smaller to leave gaps.
    /// </summary>
    public const float W = 1180f, H = 620f, CellPitch = 96f, SmallCell = 80f;

    /// <summary>
    /// Every equipment cell has to exist before the first SetData: Init hooks the clicks once only,
    /// so a cell added later would not open its piece. A null main is accepted, and SetData then
    /// looks the lobby up itself.
    /// </summary>
    internal static PopRankHeroInfo Build(Transform parent, MainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopRankHeroInfo)), Depth);
        var pop = top.AddComponent<PopRankHeroInfo>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        pop.lb_language_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));

        // The player.
        var hero = UiKit.Object(frame, "HeroInfo", -450f, 180f).Transform;
        pop.spr_portrait_icon = UiKit.Sprite(hero, "spr_portrait_icon", "hero_portrait", -70f, 0f, 96f, 96f, 3, SpriteDrawMode.Simple);
        pop.spr_nation_icon = UiKit.Sprite(hero, "spr_nation_icon", string.Empty, 40f, 24f, 44f, 30f, 3, SpriteDrawMode.Simple);
        var name = Left(UiKit.Label(hero, "lb_user_name", 80f, -18f, 200f, 34f, 24f, 3, UiKit.Ink));
        // A long player name shrinks to fit its box instead of running past it.
        name.Overflow = LabelOverflow.ShrinkContent;
        pop.lb_user_name = name;

        // Four rows, 40 apart, from y 40 down to -80. OnEnable sets the captions, RefreshUI_Stat
        // the values.
        var stat = UiKit.Object(frame, "Stat", -450f, 40f).Transform;
        (pop.lb_level_name, pop.lb_level) = StatRow(stat, "Level", 40f);
        (pop.lb_att_name, pop.lb_attack) = StatRow(stat, "AttackPoint", 0f);
        (pop.lb_def_name, pop.lb_defense) = StatRow(stat, "DefensePoint", -40f);
        (pop.lb_hp_name, pop.lb_health) = StatRow(stat, "HealthPoint", -80f);

        var guild = UiKit.Object(frame, "Guild", -450f, -170f).Transform;
        UiKit.Sprite(guild, "bg", "slot_account", 0f, 0f, 260f, 84f, 2).RaycastTarget = false;
        var icon = UiKit.Object(guild, "obj_guild_icon", -90f, 0f);
        pop.obj_guild_icon = icon;
        // Each layer with its colour cycle, which the emblem rule runs for an animated colour.
        pop.spr_guild_back = GuildEmblemController.Mark(icon.Transform, "spr_guild_back", 60f, 3).Sprite;
        pop.spr_guild_line = GuildEmblemController.Mark(icon.Transform, "spr_guild_line", 60f, 4).Sprite;
        // Depths 3, 4 and 5 order the layers back, line, front; the front mark is 42 wide against
        // 60 for the other two.
        pop.spr_guild_front = GuildEmblemController.Mark(icon.Transform, "spr_guild_front", 42f, 5).Sprite;
        pop.lb_guild_name = Left(UiKit.Label(guild, "lb_guild_name", 40f, 0f, 160f, 34f, 22f, 3, UiKit.Ink));
        pop.lb_guild_name.Overflow = LabelOverflow.ShrinkContent;

        // The stage where the lobby's hero stands while the popup shows: the lobby's rank-info anchor
        // is this popup's, so the figure draws over the popup's panel rather than under it.
        UiKit.Sprite(frame, "stage", "slot_account", -172f, 0f, 260f, 400f, 2).RaycastTarget = false;
        var anchor = UiKit.Object(frame, "pos_hero_rank_info").Transform;
        // The anchor is handed over only when a lobby was passed in.
        if (main is not null)
        {
            main.pos_hero_rank_info = anchor;
        }

        // The pieces, the skills and the companions.
        var right = UiKit.Object(frame, "Right", 270f, 0f).Transform;
        pop.lb_language_hero = UiKit.Label(right, "lb_language_hero", 0f, 235f, 560f, 32f, 22f, 3, UiKit.Ink);
        // Six cells to a row, so the eleven pieces take one row of six and one of five.
        var items = UiKit.Grid(right, "equip_items", -(2.5f * CellPitch) - (CellPitch / 2f), 205f, CellPitch, CellPitch, 6);
        for (int slot = 0; slot < OtherStatInfo.EquipSlots; slot++)
        {
            var cell = EquipItem.Build(items.Transform, 4);
            cell.Name = "EquipItem_" + slot.ToString(CultureInfo.InvariantCulture);
            // The array index is the worn slot: SetUIEquipItem asks for GetEquippedEquip(slot)
            // with this same number.
            pop.equip_items[slot] = cell.GetComponent<EquipItem>();
        }

        // Laid out once, after the last cell is added; SetUIEquipItem only changes what the cells
        // show, so they keep these places.
        items.Reposition();
        // No grid here: the five cells stand at -160, -80, 0, 80 and 160, centred on the column.
        var skills = UiKit.Object(right, "trf_skill", -2f * SmallCell, -45f).Transform;
        pop.trf_skill = skills;
        for (int i = 0; i < SkillCells; i++)
        {
            var s = UiKit.Object(skills, "Skill_" + i.ToString(CultureInfo.InvariantCulture), i * SmallCell, 0f).Transform;
            UiKit.Sprite(s, "bg", "slot_account", 0f, 0f, SmallCell - 8f, SmallCell - 8f, 3).RaycastTarget = false;
            // RefreshUI_Skill takes the cell by child index and finds this sprite by the name
            // "spr_icon"; a renamed icon would be skipped without an error.
            UiKit.Sprite(s, "spr_icon", string.Empty, 0f, 0f, SmallCell - 20f, SmallCell - 20f, 4, SpriteDrawMode.Simple);
        }

        pop.lb_language_friend = UiKit.Label(right, "lb_language_friend", 0f, -115f, 560f, 32f, 22f, 3, UiKit.Ink);
        var friends = UiKit.Grid(right, "t_friend_icon", -2.5f * SmallCell, -180f, SmallCell, SmallCell, CompanionCells);
        pop.t_friend_icon = friends.Transform;
        pop.cFriendIcon = new FriendIcon?[CompanionCells];
        for (int i = 0; i < CompanionCells; i++)
        {
            // Child i of the grid wraps cFriendIcon[i]. SetUIFriendItem fills the icon but
            // switches the wrapper on and off, so both must keep the same order.
            var f = UiKit.Object(friends.Transform, "Friend_" + i.ToString(CultureInfo.InvariantCulture)).Transform;
            UiKit.Sprite(f, "bg", "slot_account", 0f, 0f, SmallCell - 4f, SmallCell - 4f, 2).RaycastTarget = false;
            var cell = FriendIcon.Build(f, 3, SmallCell - 6f);
            if (cell.t_rank is { } rank)
            {
                rank.SceneObject.Name = "Rank";
            }

            pop.cFriendIcon[i] = cell;
            // Hidden until SetUIFriendItem finds a companion for this position; it also
            // repositions the grid, so that is not done here.
            f.SceneObject.SetActive(false);
        }

        return pop;
    }

    /// <summary>
    /// Returns the caption and the value for the caller to store. The value is right-aligned so
    /// that numbers of different lengths end on one edge.
    /// </summary>
    private static (Label Name, Label Value) StatRow(Transform stat, string name, float y)
    {
        var row = UiKit.Object(stat, name, 0f, y).Transform;
        var caption = Left(UiKit.Label(row, "lb_name", -60f, 0f, 120f, 32f, 22f, 3, UiKit.Ink));
        var value = UiKit.Label(row, "lb_num", 60f, 0f, 140f, 32f, 22f, 3, UiKit.Ink);
        value.Alignment = HorizontalAlignment.Right;
        return (caption, value);
    }

    /// <summary>
    /// Changes the label it is given and returns that same one, so a label can be made, aligned and
    /// assigned in one expression.
    /// </summary>
    private static Label Left(Label label)
    {
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }
}
