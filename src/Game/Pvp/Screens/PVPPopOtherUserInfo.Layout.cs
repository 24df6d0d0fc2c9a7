/*
 * Builds the profile window's tree and returns its component, leaving names, numbers and icons to
 * be filled in on refresh. Gear slots, stat rows and companion cells are made by small helpers so
 * that each kind has the same inner nodes. Those inner names and the group names above them form
 * the paths that InitLink and EquipPaths look up, and the order of the skill and companion nodes
 * is their slot number. Positions are relative to the parent, so moving a group moves its
 * contents.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Companions;
using Game.Equipment;
using Game.UI;

namespace Game.Pvp.Screens;

// A full-screen window: the portrait, nation and name at the top left over the figure's spot with the
// gear around it (rings and trinkets at the sides, the main pieces below); the stats, guild, skills
// and companions at the right.
public sealed partial class PVPPopOtherUserInfo
{
    public const int Depth = UITemplates.PopupDepth + 2;
    public const float W = 1120f, H = 680f, IconSize = 84f;

    internal static PVPPopOtherUserInfo Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, "PVPPopOtherUserInfo"), Depth);
        var pop = top.AddComponent<PVPPopOtherUserInfo>();
        var t = top.Transform;
        UiKit.PlainFrame(t, W, H);
        var title = UiKit.Object(t, "Title", 0f, (H / 2f) - 36f).Transform;
        UiKit.Label(title, "lb_title", 0f, 0f, 600f, 44f, 30f, 3, UiKit.Ink);
        UiKit.IconButton(t, "BtnClose", "btn_close", (W / 2f) - 40f, (H / 2f) - 36f, 56f, pop, nameof(OnClick_Close));

        var hero = UiKit.Object(t, "HeroInfo", -330f, 215f).Transform;
        UiKit.Sprite(hero, "spr_portrait_icon", "hero_portrait", -150f, 0f, 96f, 96f, 3, SpriteDrawMode.Simple);
        UiKit.Sprite(hero, "spr_nation_icon", string.Empty, -60f, 24f, 44f, 30f, 3, SpriteDrawMode.Simple);
        var name = UiKit.Label(hero, "lb_name", 60f, -18f, 260f, 36f, 26f, 3, UiKit.Ink);
        name.Overflow = LabelOverflow.ShrinkContent;
        // The figure itself is not built here; this empty node only marks where OpenUI asks for it
        // to be placed.
        UiKit.Object(t, "pos_hero", -310f, -130f);

        var equipped = UiKit.Object(t, "Equipped").Transform;
        var bottom = UiKit.Object(equipped, "Bottom", -310f, -255f).Transform;
        string[] bottomSlots = ["WEAPON", "SUB", "HELM", "ARMOR"];
        for (int i = 0; i < bottomSlots.Length; i++)
        {
            // Centres four slots around the group with a step of 84 + 12 = 96: x is -144, -48, 48
            // and 144.
            Slot(bottom, bottomSlots[i], (i - 1.5f) * (IconSize + 12f), 0f);
        }

        // The side columns stand at -500 and -120, each 190 from the figure's spot at -310.
        var left = UiKit.Object(equipped, "Left", -500f, 0f).Transform;
        Slot(left, "BELT", 0f, 100f);
        Slot(left, "EARRING", 0f, 0f);
        Slot(left, "RING", 0f, -100f);
        var right = UiKit.Object(equipped, "Right", -120f, 0f).Transform;
        Slot(right, "NECKLACE", 0f, 100f);
        Slot(right, "SHOES", 0f, 0f);
        // Both columns have a "RING"; only the "Left" or "Right" above it tells the two paths
        // apart.
        Slot(right, "RING", 0f, -100f);

        var stat = UiKit.Label(t, "Stat", 290f, 235f, 440f, 36f, 26f, 3, UiKit.Ink);
        // The rows hang under the "Stat" heading label, so their heights count from it: "Level"
        // ends up at 235 - 42 = 193 in the window.
        var st = stat.Transform;
        StatRow(st, "Level", -42f);
        StatRow(st, "AttackPoint", -78f);
        StatRow(st, "DefensePoint", -114f);
        StatRow(st, "HealthPoint", -150f);
        // This is the companions' heading, although it belongs to "Stat": 235 - 345 = -110 puts it
        // above the row at -190.
        UiKit.Label(st, "Label", 0f, -345f, 440f, 34f, 24f, 3, UiKit.Ink);

        var guild = UiKit.Label(t, "Guild", 320f, 35f, 360f, 34f, 24f, 3, UiKit.Ink);
        // A child of the guild label, so the emblem's offset is measured from the label and not
        // from the window.
        var icon = UiKit.Object(guild.Transform, "Icon", -210f, 0f).Transform;
        UiKit.Sprite(icon, "spr_back", string.Empty, 0f, 0f, 56f, 56f, 3, SpriteDrawMode.Simple);
        UiKit.Sprite(icon, "spr_front", string.Empty, 0f, 0f, 56f, 56f, 4, SpriteDrawMode.Simple);
        UiKit.Sprite(icon, "spr_line", string.Empty, 0f, 0f, 56f, 56f, 5, SpriteDrawMode.Simple);

        var skills = UiKit.Object(t, "Skills", 130f, -40f).Transform;
        // SkillSlots is a count, so this makes indices 0 to 4, 80 apart.
        for (int i = 0; i < SkillSlots; i++)
        {
            var s = UiKit.Object(skills, "Skill_" + i.ToString(CultureInfo.InvariantCulture), i * 80f, 0f).Transform;
            UiKit.Sprite(s, "bg", "slot_account", 0f, 0f, 72f, 72f, 3).RaycastTarget = false;
            UiKit.Sprite(s, "spr_icon", string.Empty, 0f, 0f, 60f, 60f, 4, SpriteDrawMode.Simple);
        }

        var friends = UiKit.Object(t, "Friends", 100f, -190f).Transform;
        // MaxCompanionSlot is the last index and not a count, hence the "<=": 0 to 5 gives six
        // cells.
        for (int i = 0; i <= MaxCompanionSlot; i++)
        {
            var f = UiKit.Object(friends, "Friend_" + i.ToString(CultureInfo.InvariantCulture), i * 80f, 0f).Transform;
            var cell = FriendIcon.Build(f, 3, 74f);
            if (cell.t_rank is { } rank)
            {
                // LinkFriendIcon looks for a child called "Rank", so the shared icon's own node is
                // renamed to match.
                rank.SceneObject.Name = "Rank";
            }
        }

        return pop;
    }

    // One gear slot: its plate and, under "EquipIcon", the shared icon block.
    private static void Slot(Transform parent, string name, float x, float y)
    {
        var slot = UiKit.Object(parent, name, x, y).Transform;
        // The plate is only a backdrop, so it is kept from catching pointer hits.
        UiKit.Sprite(slot, "bg", "slot_account", 0f, 0f, IconSize + 6f, IconSize + 6f, 2).RaycastTarget = false;
        EquipItem.IconBlock(UiKit.Object(slot, "EquipIcon"), 3, IconSize);
    }

    /// <summary>
    /// Caption and value are each 200 wide and centred at -110 and 110, so they span -210 to -10
    /// and 10 to 210 and keep a gap of 20. InitLink reads them as "lb_name" and "lb_num".
    /// </summary>
    private static void StatRow(Transform stat, string name, float y)
    {
        var row = UiKit.Object(stat, name, 0f, y).Transform;
        var caption = UiKit.Label(row, "lb_name", -110f, 0f, 200f, 32f, 22f, 3, UiKit.Ink);
        caption.Alignment = HorizontalAlignment.Left;
        var value = UiKit.Label(row, "lb_num", 110f, 0f, 200f, 32f, 22f, 3, UiKit.Ink);
        value.Alignment = HorizontalAlignment.Right;
    }
}
