/*
 * Lays out the profile popup and hands each widget to the field that the rest of the class fills.
 * Captions go into one array by fixed index, while the changing values go into heroInfo or fields
 * of their own. Row makes the caption and value pairs of the statistics, and both tabs have a grid
 * in the same place. The rename and nation popups are built last, as children that know this
 * popup.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Companions;

public sealed partial class PopHeroInfo
{
    private const int GridColumns = 4;

    /// <summary>
    /// The hidden profile over the lobby: the portrait with its edge, name, flag and guild on the
    /// left with the rename and nation buttons, the statistics below, the two tabs and the grid of
    /// the chosen tab on the right, and the rename and nation popups above it.
    /// </summary>
    internal static PopHeroInfo Build(Transform parent, Lobby.MainScene? lobby)
    {
        var top = UiKit.Object(parent, nameof(PopHeroInfo));
        UiKit.Popup(top, UITemplates.PopupDepth + 10);
        var pop = top.AddComponent<PopHeroInfo>();
        pop.main = lobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1160f, 640f);
        // The captions' indexes are a contract with the code that sets their texts: 0 title, 1 and
        // 2 tabs, 3 rename, 4 nation, 5 level, 6 to 8 abilities, 9 and 13 headings, 10 to 12 play
        // figures.
        pop.captions[0] = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 540f, 290f, 56f, pop, nameof(OnClickClose));

        var hero = UiKit.Object(frame, "hero", -330f, 130f).Transform;
        UiKit.Sprite(hero, "spr_bg", "slot_account", 0f, 0f, 460f, 250f, 2);
        pop.spr_portrait = UiKit.Sprite(hero, "spr_portrait", "icon_pt_001", -150f, 40f, 120f, 120f, 3, SpriteDrawMode.Simple);
        pop.trf_portraitEdge = UiKit.Object(hero, "trf_portraitEdge", -150f, 40f).Transform;
        // Edges are made for a portrait of PortraitSize, so this scale fits them to the 120 wide
        // portrait here; a size of 240 would give 0.5.
        pop.trf_portraitEdge.LocalScale = new System.Numerics.Vector3(120f / PortraitEdgeTemplates.PortraitSize);
        pop.lb_portraitName = UiKit.Label(hero, "lb_portraitName", -150f, -50f, 150f, 26f, 18f, 3);
        pop.lb_portraitEdgeName = UiKit.Label(hero, "lb_portraitEdgeName", -150f, -80f, 150f, 26f, 18f, 3);
        pop.spr_nation = UiKit.Sprite(hero, "spr_nation", "kr", 0f, 80f, 56f, 40f, 3, SpriteDrawMode.Simple);
        pop.lb_heroName = UiKit.Label(hero, "lb_heroName", 110f, 80f, 160f, 36f, 26f, 3);
        // A long name shrinks to its 160 wide box instead of running out of the panel.
        pop.lb_heroName.Overflow = LabelOverflow.ShrinkContent;
        pop.guildEmblem = GuildEmblemController.Build(hero, "guildEmblem", 20f, 20f, 44f, 3);
        pop.lb_guildName = UiKit.Label(hero, "lb_guildName", 120f, 20f, 150f, 30f, 20f, 3);
        // Side by side right of the portrait, inside the panel's edge (460 wide about its middle).
        pop.captions[3] = UiKit.TextButton(hero, "btn_changeName", "btn_yes", -5f, -60f, 130f, pop, nameof(OnClickChangeName));
        // Spans 65 to 225, five right of the rename button's end at 60 and within the panel's edge
        // at 230.
        pop.captions[4] = UiKit.TextButton(hero, "btn_changeNation", "btn_yes", 145f, -60f, 160f, pop, nameof(OnClickChangeNation));

        var stats = UiKit.Object(frame, "heroInfo", -330f, -150f).Transform;
        UiKit.Sprite(stats, "spr_bg", "slot_account", 0f, 0f, 460f, 290f, 2);
        var info = pop.heroInfo;
        pop.captions[9] = UiKit.Label(stats, "lb_playInfo", 0f, 120f, 420f, 30f, 22f, 3);
        (pop.captions[5], info.txt_advLevel) = Row(stats, "level", 80f);
        (pop.captions[10], info.txt_playTime) = Row(stats, "playTime", 50f);
        (pop.captions[11], info.txt_killNum) = Row(stats, "kills", 20f);
        (pop.captions[12], info.txt_bossKilled) = Row(stats, "bossKills", -10f);
        pop.captions[13] = UiKit.Label(stats, "lb_abilities", 0f, -45f, 420f, 30f, 22f, 3);
        (pop.captions[6], info.lb_levelRate_attack) = Row(stats, "attack", -75f);
        (pop.captions[7], info.lb_levelRate_health) = Row(stats, "health", -100f);
        (pop.captions[8], info.lb_levelRate_defense) = Row(stats, "defense", -125f);

        var tabs = UiKit.Object(frame, "tabs", 120f, 240f).Transform;
        // In the order of the tabs below: entry i is the handler bound to tab i, so the two must
        // be changed together.
        string[] clicks = [nameof(OnClickTabPortrait), nameof(OnClickTabPortraitEdge)];
        for (int i = 0; i < 2; i++)
        {
            var tab = UiKit.Button(tabs, i == 0 ? "tab_portrait" : "tab_edge", "tab_bg", i * 200f, 0f, 190f, 60f, 3, pop, clicks[i]);
            pop.spr_tabPort[i] = tab.SceneObject.GetComponent<SpriteWidget>();
            // Tab i takes caption 1 + i, after the title at 0.
            pop.captions[1 + i] = UiKit.Label(tab.Transform, "lb_caption", 0f, 0f, 180f, 40f, 22f, 4);
        }

        int width = GridColumns * SlotPortrait.Pitch;
        pop.grid_portrait = UiKit.ReuseList(frame, "grid_portrait", 260f, -40f, width, 480, SlotPortrait.Pitch, SlotPortrait.Pitch, GridColumns, ScrollMovement.Vertical, UITemplates.PopupDepth + 11);
        // Same place and size as the portrait grid, so only the chosen tab's grid should be
        // active.
        pop.grid_portraitEdge = UiKit.ReuseList(frame, "grid_portraitEdge", 260f, -40f, width, 480, SlotPortrait.Pitch, SlotPortrait.Pitch, GridColumns, ScrollMovement.Vertical, UITemplates.PopupDepth + 11);

        // Both popups are drawn at 30 above the base depth, over the grids at 11.
        pop.cPopChangeName = PopChangeName.Build(top.Transform, pop, UITemplates.PopupDepth + 30);
        pop.cPopNation = PopNation.Build(top.Transform, pop, UITemplates.PopupDepth + 30);
        return pop;
    }

    /// <summary>
    /// The caption spans -205 to 25 and the value 50 to 210 about the panel's middle, so the two
    /// columns do not meet and both stay inside its 460 width.
    /// </summary>
    private static (Label Caption, Label Value) Row(Transform parent, string name, float y)
    {
        var caption = UiKit.Label(parent, "lb_" + name, -90f, y, 230f, 26f, 19f, 3);
        // Outer alignment keeps captions flush on the left and figures flush on the right,
        // whatever their length.
        caption.Alignment = HorizontalAlignment.Left;
        var value = UiKit.Label(parent, "txt_" + name, 130f, y, 160f, 26f, 19f, 3);
        value.Alignment = HorizontalAlignment.Right;
        return (caption, value);
    }
}
