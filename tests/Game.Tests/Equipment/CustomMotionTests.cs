/*
 * Checks which idle and move clips a worn weapon costume offers, how the buttons step through
 * them, and where the choice ends up. Dressed does the shared setup: a level 60 rig, a settings
 * store the test can read, the avatar tab open and, if asked, a costume equipped through the
 * screen. The tests then press the buttons and compare the account data in rig.pd, the settings
 * keys, the lobby hero and the pose received by the peer. A value of "~" stands for the default,
 * with no custom motion chosen. The caller of Dressed owns the rig and has to dispose it.
 */
using System.Text.Json;
using Engine.Settings;
using Game.Equipment;
using static Game.Equipment.PopEquip;

namespace Game.Tests.Equipment;

/// <summary>The AVATAR tab's custom motions against the local peer: the lists by class, the cycle, the page's stored choice and the pose sent on close.</summary>
public sealed class CustomMotionTests
{
    // The tab with a weapon and a weapon costume worn on the first page, the device's settings in memory.
    private static (EquipRig Rig, PopEquip Pop, KeyValueStore Settings) Dressed(string? weapon, string? skin)
    {
        var rig = new EquipRig(level: 60);
        var settings = new KeyValueStore(null);
        // The store goes in before the tab opens, so that the screen and the test work on the same
        // instance from the start.
        rig.Stage.H.World.World.Settings = settings;
        var pop = AvatarPanelTests.OpenAvatarTab(rig, weapon is null ? [] : [weapon]);
        if (skin is not null)
        {
            // The slot tap has to come first: the equip button sits on the info panel, which is
            // read from the tab after the tap.
            pop.OnClickSlot_AvatarItem(AvatarPanelTests.Avatar(rig, skin));
            pop.AvatarInfo!.OnClickEquip();
            rig.Stage.Settle();
        }

        // A refused equip is caught here, so that it fails as a setup error and not later as a
        // puzzling motion list.
        Assert.Empty(rig.Stage.H.Failures);
        return (rig, pop, settings);
    }

    [Fact]
    public void Without_a_weapon_costume_both_buttons_ask_for_one()
    {
        var (rig, pop, _) = Dressed("EQ_sword_01", null);
        // The underscore in the line above is a discard, while this one declares a real local that
        // disposes the rig when the test ends.
        using var _ = rig;
        var want = rig.Stage.gd.GetTxt("TXT_NEED_AVATAR_WEAPON");

        pop.OnClickIdleMotion();
        Assert.Equal(want, rig.Stage.Shown);
        // Both buttons are expected to show the same text, so the message's flag is reset between
        // the presses; otherwise the first message could pass for the second.
        rig.Stage.Lobby.cLineMsg!.bStart = false;
        pop.OnClickMoveMotion();

        Assert.Equal(want, rig.Stage.Shown);
        Assert.Equal(("~", "~"), (rig.pd.GetCurrentIdleClip(), rig.pd.GetCurrentMoveClip()));
    }

    /// <summary>
    /// The default move depends on the weapon: with the bow it is move_bow, so move_sword stays on
    /// offer as an ordinary choice, while with the sword it is move_sword that drops out.
    /// </summary>
    [Theory]
    [InlineData("EQ_sword_01", "AV_003", new[] { "idle_warrior_01" }, new[] { "move_warrior_01" })] // the costume's own idle and the sword's move left out, a repeated row once
    [InlineData("EQ_bow_01", "AV_011", new[] { "idle_warrior_01", "idle_ranger_01", "idle_magician_01" }, new[] { "move_warrior_01", "move_ranger_01", "move_magician_01", "move_sword" })] // every class
    public void The_lists_offer_the_costume_classs_motions_without_its_own_idle_or_the_default_move(string weapon, string skin, string[] idle, string[] move)
    {
        var (rig, pop, _) = Dressed(weapon, skin);
        using var _ = rig;

        Assert.Equal(idle, pop.listIdleMotion.Select(m => m.clip_name));
        Assert.Equal(move, pop.listMoveMotion.Select(m => m.clip_name));
        // An index of -1 means that the default plays and no entry of the list is selected.
        Assert.Equal((-1, -1), (pop.index_idleMotion, pop.index_moveMotion));
    }

    /// <summary>
    /// Three idles and the default make a cycle of four: presses one to three give the warrior,
    /// ranger and magician clips, and the fourth gives "~" again.
    /// </summary>
    [Fact]
    public void A_press_steps_through_the_motions_and_back_to_the_default_keeping_the_page_choice_in_the_settings()
    {
        var (rig, pop, settings) = Dressed("EQ_bow_01", "AV_011");
        using var _ = rig;
        var hero = rig.Stage.Lobby.cSetCostume!.cHeroPlay!;
        var seen = new List<string>();

        for (int i = 0; i < 4; i++)
        {
            pop.OnClickIdleMotion();
            seen.Add(rig.pd.GetCurrentIdleClip());
        }

        Assert.Equal(["idle_warrior_01", "idle_ranger_01", "idle_magician_01", "~"], seen);
        Assert.Equal("idle_01", hero.clipName); // the costume's own idle again, remembered
        // The cycle is back at its start, so this fifth press picks the first idle again and
        // leaves a known clip on the hero before the move is pressed.
        pop.OnClickIdleMotion();
        pop.OnClickMoveMotion();
        Assert.Equal("idle_warrior_01", hero.clipName); // a move is only previewed
        // The keys end in the page index, here 0 for the first page, and idle and move have a key
        // each, so choosing one must leave the other alone.
        Assert.Equal(("idle_warrior_01", "move_warrior_01"), (settings.GetString("custom_motion_idle_0"), settings.GetString("custom_motion_move_0")));
    }

    [Fact]
    public void A_costume_of_another_class_resets_the_pages_choice_and_its_setting_but_not_while_the_pvp_set_is_shown()
    {
        var (rig, pop, settings) = Dressed("EQ_bow_01", "AV_011");
        using var _ = rig;
        pop.OnClickIdleMotion();
        pop.OnClickIdleMotion(); // the ranger's idle
        Assert.Equal("idle_ranger_01", settings.GetString("custom_motion_idle_0"));

        pop.OnClick_Pvp(); // the PVP set has no costume: the page's choice stays
        Assert.Equal("idle_ranger_01", rig.pd.GetCurrentIdleClip());
        pop.OnClick_Pvp();

        // The sword goes on through the EQUIP tab before its costume does. The list for this pair
        // holds just idle_warrior_01, so the stored idle_ranger_01 is no longer on offer and has
        // to be dropped.
        pop.OnClick_PopStatTab(E_UI_PopEquip_Stat_Tab.EQUIP);
        pop.OnClickSlot_EquipItem(rig.Piece("EQ_sword_01"));
        pop.cPopEquipInfo!.OnClickEquip();
        rig.Stage.Settle();
        pop.OnClick_PopStatTab(E_UI_PopEquip_Stat_Tab.AVATAR);
        pop.OnClickSlot_AvatarItem(AvatarPanelTests.Avatar(rig, "AV_003"));
        pop.AvatarInfo!.OnClickEquip();
        rig.Stage.Settle();

        // Account data and setting are checked together, because a reset of one alone would let
        // the old clip live on in the other.
        Assert.Equal(("~", "~"), (rig.pd.GetCurrentIdleClip(), settings.GetString("custom_motion_idle_0")));
    }

    /// <summary>
    /// No press leaves the default, which is still sent, as "~"; one press picks the single idle
    /// this costume offers.
    /// </summary>
    [Theory]
    [InlineData(0, "~")]
    [InlineData(1, "idle_warrior_01")]
    public void Closing_the_screen_sends_the_pages_idle_motion_as_the_pose(int presses, string pose)
    {
        var (rig, pop, _) = Dressed("EQ_sword_01", "AV_003");
        using var _ = rig;
        for (int i = 0; i < presses; i++)
        {
            pop.OnClickIdleMotion();
        }

        pop.OnClickClose();
        rig.Stage.Settle();

        // Two separate things are checked: the body of the latest pose request shows what the
        // client sent, and the peer's WaitAvatarPose shows that the value was taken over.
        var json = rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHAccount/SetAvatarPose", StringComparison.Ordinal)).Json;
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(pose, doc.RootElement.GetProperty("avatar_pose").GetString());
        Assert.Equal(pose, rig.Stage.H.Character.WaitAvatarPose);
    }

    // What the preview hero draws over a stretch of its clip: each part's place and size on the screen, sampled.
    private static string Drawn(EquipRig rig, Engine.Animation.SkeletonAnimation hero)
    {
        // Four samples, each 0.1 seconds after the last, let two clips differ by their movement
        // even if they pass through a similar pose. Positions and rotations are rounded to whole
        // numbers, so tiny differences do not count.
        var poses = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            rig.Stage.RunFor(0.1);
            var recorder = new Engine.Rendering.RecordingRenderer();
            // The projection turns Y over, so that a point higher on the skeleton gets a smaller Y
            // in the recording.
            hero.DrawRig(recorder, static p => new System.Numerics.Vector2(p.X, -p.Y), 100f, 1f);
            poses.AddRange(recorder.OfKind(Engine.Rendering.DrawKind.Sprite).Select(static c => c.Sprite!.Value).Select(static d => $"{d.Sprite}@{d.Destination.X:0},{d.Destination.Y:0}/{d.Rotation:0}"));
        }

        return string.Join(" ", poses);
    }

    /// <summary>Each motion the table offers is a pose or gait of its own: the preview hero draws every choice differently, and none as the default.</summary>
    [Fact]
    public void Each_offered_motion_is_drawn_as_a_pose_or_gait_of_its_own()
    {
        var (rig, pop, _) = Dressed("EQ_bow_01", "AV_011");
        using var _ = rig;
        var hero = rig.Stage.Lobby.cSetCostume!.cHeroPlay!.bone_animation!;
        var idles = new Dictionary<string, string>();
        // The bound is inclusive on purpose: one press more than there are entries brings the
        // default back, so its drawing is collected too. Three idles give four presses and four
        // names.
        for (int i = 0; i <= pop.listIdleMotion.Count; i++)
        {
            pop.OnClickIdleMotion();
            // C# evaluates the index before the right-hand side, so the clip's name is read
            // straight after the press, before Drawn moves the stage on by 0.4 seconds.
            idles[hero.Current!.Name] = Drawn(rig, hero);
        }

        var moves = new Dictionary<string, string>();
        for (int i = 0; i <= pop.listMoveMotion.Count; i++)
        {
            pop.OnClickMoveMotion();
            // A move plays on the hero as a preview, so its name and drawing can be read the same
            // way; four moves and the default make five entries.
            moves[hero.Current!.Name] = Drawn(rig, hero);
        }

        Assert.Equal(["idle_warrior_01", "idle_ranger_01", "idle_magician_01", "idle_01"], idles.Keys);
        Assert.Equal(["move_warrior_01", "move_ranger_01", "move_magician_01", "move_sword", "move_bow"], moves.Keys);
        // As many distinct drawings as entries means that no two clips look alike, the default
        // included.
        Assert.Equal(idles.Count, idles.Values.Distinct().Count());
        Assert.Equal(moves.Count, moves.Values.Distinct().Count());
    }
}
