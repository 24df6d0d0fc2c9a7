/*
 * Builds the widget tree of the fight's screen in code and keeps the parts that change at run time
 * in the component's fields. Build makes the root, then the clock, the two mirrored sides through
 * HeroBar, FriendRow and SkillRow, the buttons, and last the result panel and give-up dialog from
 * their own Build methods. Fight data is not read here; the run-time methods fill in names, scores
 * and times later. Parentage matters, because those methods reach whole groups through the parent
 * of a label held in a field.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.UI;
using Game.Visuals;

namespace Game.Pvp.Scene;

// The fight's screen: the time at the top centre, each hero's bar with name, tier and score at its
// side, the companion rows under the bars, the skill rows at the foot, the buttons at the right edge,
// the fight-start light in the middle; the result panel and the give-up dialog over it all.
public sealed partial class PVPBattleUI
{
    /// <summary>
    /// SideX is the distance of a side's centre from the middle: the player's parts sit at -330,
    /// the opponent's at +330. With 360-wide bars that leaves the span from -150 to 150 free for
    /// the clock.
    /// </summary>
    public const float BarWidth = 360f, SideX = 330f;
    public const int FriendSlots = 6;

    /// <summary>
    /// Does not hide the screen or give the panels their manager; InitLink does both, so it has to
    /// run before the screen is used.
    /// </summary>
    internal static PVPBattleUI Build(Transform parent)
    {
        var obj = UiKit.Object(parent, "PVPBattleUI");
        var ui = obj.AddComponent<PVPBattleUI>();
        ui.snd_count_fight = GameSounds.Clip("snd_count_fight");
        var h = obj.Transform;
        var time = UiKit.Object(h, "Time", 0f, 318f).Transform;
        UiKit.Sprite(time, "bg", "counter_bg", 0f, 0f, 170f, 50f, 2).RaycastTarget = false;
        // The label must stay a direct child of the Time object: SetHide switches the clock,
        // background included, through this label's parent.
        ui.lb_time = UiKit.Outlined(UiKit.Label(time, "lb_time", 0f, 0f, 160f, 44f, 34f, 3, Color.White));

        (ui.lb_player_hp, ui.spr_player_hp_fg, ui.spr_player_tier_icon, ui.lb_player_name, ui.lb_player_score) = HeroBar(h, "PlayerHealth", -SideX, new Color(0.3f, 0.75f, 0.35f));
        (ui.lb_opponent_hp, ui.spr_opponent_hp_fg, ui.spr_opponent_tier_icon, ui.lb_opponent_name, ui.lb_opponent_score) = HeroBar(h, "OpponentHealth", SideX, new Color(0.85f, 0.3f, 0.3f));
        ui.trf_player_friends = FriendRow(h, "PlayerFriends", -SideX);
        ui.trf_opponent_friends = FriendRow(h, "OpponentFriends", SideX);
        ui.cPlayer_skillIconManager = SkillRow(h, "PlayerSkillIcon", -SideX - 144f);
        ui.cOpponent_SkillIconManager = SkillRow(h, "OpponentSkillIcon", SideX - 144f);

        var fight = UiKit.Object(UiKit.Object(h, "CountDown").Transform, "Fight");
        var burst = fight.AddComponent<ParticleEmitter>();
        // With looping and play-on-enable both off, activating the object emits nothing by itself;
        // CoCountDown activates it and then calls Play for a single burst.
        burst.Looping = false;
        burst.PlayOnEnable = false;
        burst.Duration = 0.6f;
        burst.Rate = 60f;
        ui.particle_count_fight = burst;

        var buttons = UiKit.Object(h, "Button", 592f, 0f).Transform;
        // Buttons get their target and the handler's name, so nameof keeps the link intact when a
        // handler is renamed.
        var speed = UiKit.IconButton(buttons, "BtnGameSpeed", "btn_cancel", 0f, 60f, 84f, ui, nameof(OnClick_GameSpeed));
        var icon = UiKit.Object(speed.Transform, "icon").Transform;
        UiKit.Label(icon, "lb_x", 0f, 0f, 80f, 40f, 28f, 5).Text = "x2";
        var glow = UiKit.Sprite(UiKit.Object(icon, "effect_gold").Transform, "spr_glow", "white", 0f, 0f, 90f, 90f, 3);
        glow.Color = new Color(1f, 0.8f, 0.2f, 0.45f);
        glow.RaycastTarget = false;
        ui.obj_btn_gameSpeed = speed.SceneObject;
        // The field holds the effect_gold object, the glow's parent, so the switch covers whatever
        // is put under it. The parent exists because the glow was created under it just above.
        ui.obj_btn_gameSpeed_on = glow.SceneObject.Transform.Parent!.SceneObject;
        var close = UiKit.IconButton(buttons, "BtnClose", "btn_no", 0f, 290f, 64f, ui, nameof(OnClick_Exit_GiveUp));
        UiKit.Label(close.Transform, "lb_x", 0f, 0f, 60f, 40f, 30f, 5).Text = "X";
        ui.obj_btn_exit = close.SceneObject;
        var series = UiKit.Button(buttons, "BtnContinueBattle", "btn_cancel", -30f, -60f, 150f, 80f, 4, ui, nameof(OnClick_ContinueBattle));
        ui.lb_language_continueBattle = UiKit.Label(series.Transform, "lb_name", 0f, 14f, 140f, 30f, 20f, 5);
        ui.lb_btn_continueBattleCount = UiKit.Label(series.Transform, "lb_count", 0f, -18f, 140f, 30f, 22f, 7);
        // The On face covers the plain button: its background is at depth 5 and its label at 6,
        // while the count at 7 stays readable in both states. Keep that order if depths change.
        var on = UiKit.Object(series.Transform, "On");
        UiKit.Sprite(on.Transform, "bg", "btn_yes", 0f, 0f, 150f, 80f, 5).RaycastTarget = false;
        ui.lb_language_continueBattleOn = UiKit.Label(on.Transform, "lb_name", 0f, 14f, 140f, 30f, 20f, 6);
        ui.obj_btn_continueBattleOn = on;
        ui.obj_btn_continueBattle = series.SceneObject;

        ui.cPVPResult = PVPBattleUI_PvpResult.Build(h);
        ui.cPVPGiveUp = PVPBattleUI_GiveUp.Build(h);
        return ui;
    }

    /// <summary>
    /// Builds one hero's bar group and returns the widgets in the order in which Build's tuple
    /// assignment unpacks them. The health label has to remain a direct child of the group, since
    /// SetHide and TopBandBottom find the group as that label's parent.
    /// </summary>
    private static (Label Hp, SpriteWidget Fill, SpriteWidget Tier, Label Name, Label Score) HeroBar(Transform hud, string name, float x, Color color)
    {
        var group = UiKit.Object(hud, name, x, 300f).Transform;
        // Eight units wider and higher than the 360 by 26 fill, so a dark rim of 4 shows around
        // it.
        var back = UiKit.Sprite(group, "spr_bg", "white", 0f, 0f, BarWidth + 8f, 34f, 2, SpriteDrawMode.Simple);
        back.Color = new Color(0.08f, 0.08f, 0.1f, 0.85f);
        back.RaycastTarget = false;
        // Filled mode lets SetHeroHpBar shorten the bar through FillAmount without resizing the
        // widget.
        var fill = UiKit.Sprite(group, "spr_fg", "white", 0f, 0f, BarWidth, 26f, 3, SpriteDrawMode.Filled);
        fill.FillDirection = FillMethod.Horizontal;
        fill.Color = color;
        fill.RaycastTarget = false;
        var hp = UiKit.Outlined(UiKit.Label(group, "lb_health", 0f, 0f, BarWidth, 28f, 20f, 4, Color.White));
        var info = UiKit.Object(group, "Info", 0f, -38f).Transform;
        var row = UiKit.Object(info, "Name").Transform;
        // -360 / 2 + 20 = -160, so the 40-wide icon lines up with the bar's left end. The sprite
        // name is empty until SetUI_UserTierIcon picks a picture.
        var tier = UiKit.Sprite(row, "spr_tierIcon", string.Empty, -BarWidth / 2f + 20f, 0f, 40f, 40f, 3, SpriteDrawMode.Simple);
        var user = UiKit.Outlined(UiKit.Label(row, "lb_userName", -40f, 0f, 220f, 30f, 22f, 3, Color.White));
        var score = UiKit.Outlined(UiKit.Label(UiKit.Object(info, "Score").Transform, "lb_userScore", 130f, 0f, 110f, 30f, 22f, 3, new Color(1f, 0.9f, 0.55f)));
        return (hp, fill, tier, user, score);
    }

    /// <summary>
    /// Builds one side's companion slots. GetFriendHpBar finds a slot by its child index, so slots
    /// must be created in order and nothing else may be parented to the row.
    /// </summary>
    private static Transform FriendRow(Transform hud, string name, float x)
    {
        var row = UiKit.Object(hud, name, x, 212f).Transform;
        for (int i = 0; i < FriendSlots; i++)
        {
            // Subtracting half of the last index centres the row: with six slots the offsets run
            // from -2.5 * 62 = -155 to +155, and 52-wide icons leave gaps of 10.
            var slot = UiKit.Object(row, "Slot_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), (i - (FriendSlots - 1) / 2f) * 62f, 0f);
            var bar = slot.AddComponent<PVPSlot_Friend_HpBar>();
            var info = UiKit.Object(slot.Transform, "Info");
            bar.obj_info = info;
            bar.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", string.Empty, 0f, 0f, 52f, 52f, 3, SpriteDrawMode.Simple);
            bar.spr_grade = UiKit.Sprite(info.Transform, "spr_grade", "slot_account", 0f, 0f, 58f, 58f, 2);
            var lost = UiKit.Sprite(info.Transform, "spr_health", "white", 0f, 0f, 52f, 52f, 4, SpriteDrawMode.Filled);
            lost.FillDirection = FillMethod.Vertical;
            lost.Color = new Color(0f, 0f, 0f, 0.6f);
            // A dark cover over the icon; at fill 0 it hides nothing.
            lost.FillAmount = 0f;
            lost.RaycastTarget = false;
            bar.spr_health = lost;
            var die = UiKit.Sprite(slot.Transform, "obj_die", "white", 0f, 0f, 52f, 6f, 5, SpriteDrawMode.Simple);
            die.Color = new Color(0.85f, 0.2f, 0.2f);
            bar.obj_die = die.SceneObject;
            die.SceneObject.SetActive(false);
            var empty = UiKit.Sprite(slot.Transform, "obj_empty", "slot_account", 0f, 0f, 52f, 52f, 2);
            empty.Color = new Color(1f, 1f, 1f, 0.35f);
            bar.obj_empty = empty.SceneObject;
            // Puts the new slot in the same state that ClearFriendHpBar gives it later; it comes
            // after the widgets are assigned so that the slot has them to work with.
            bar.SetData(null);
        }

        return row;
    }

    /// <summary>
    /// Builds one side's skill icons, hidden at first. The x passed in lies 144, two cell widths,
    /// left of the side's centre.
    /// </summary>
    private static HeroSkillIconManager SkillRow(Transform hud, string name, float x)
    {
        var row = UiKit.Object(hud, name, x, -300f);
        var grid = row.AddComponent<Grid>();
        grid.CellWidth = 72f;
        for (int i = 0; i < HeroSkillUIManager.ButtonCount; i++)
        {
            // The name comes from the manager's own format, so the icons stay findable by that
            // format if it changes.
            var icon = UiKit.Object(row.Transform, string.Format(System.Globalization.CultureInfo.InvariantCulture, HeroSkillIconManager.IconNameFormat, i));
            icon.AddComponent<HeroSkillIcon>();
            HeroSkillUIManager.CoolingFace(icon.Transform, "spr_icon", 64f, 3);
            UiKit.Outlined(UiKit.Label(icon.Transform, "lb_cooldown", 0f, 0f, 64f, 30f, 22f, 5, Color.White));
            icon.SetActive(false);
        }

        return row.AddComponent<HeroSkillIconManager>();
    }
}
