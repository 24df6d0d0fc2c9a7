/*
 * Checks the avatar panel that the equipment hub opens when an avatar cell is clicked. OpenAvatar
 * is the shared way in: it wears the needed pieces, opens the AVATAR tab, clicks the avatar and
 * returns the panel, whose widgets the tests then read. Display tests call SetData again with
 * made-up avatars or table rows. The look tests go through shape mode, where the first
 * OnClickShape enters, a click in the hub picks a look and the second OnClickShape leaves and
 * sends. Closing is tested through PopStack, which takes the topmost popup first.
 */
using System.Text.Json;
using Engine.UI;
using Game.Data.Tables;
using Game.Equipment;
using Game.UI;
using static Game.Equipment.PopEquip;

namespace Game.Tests.Equipment;

/// <summary>The avatar panel against the local peer: classes, ranges, fixed effect, the look change and closing.</summary>
public sealed class AvatarInfoTests
{
    /// <summary>
    /// The pieces in worn must suit the avatar, because a cell that does not fit leaves the panel
    /// closed and the assertion here stops the test early.
    /// </summary>
    internal static PopAvatarInfo OpenAvatar(EquipRig rig, string avatar, params string[] worn)
    {
        var pop = AvatarPanelTests.OpenAvatarTab(rig, worn);
        pop.OnClickSlot_AvatarItem(AvatarPanelTests.Avatar(rig, avatar));
        Assert.True(pop.AvatarInfo!.SceneObject.ActiveSelf);
        return pop.AvatarInfo;
    }

    /// <summary>
    /// Reads each icon's own flag, which says nothing about whether the group around it is shown.
    /// </summary>
    private static bool[] Shown(PopAvatarInfo info) => [.. info.pairTypeIcons.Select(i => i!.SceneObject.ActiveSelf)];

    [Theory]
    [InlineData("AV_001", "EQ_armor_01", false, new[] { false, false, false })] // an armour: no classes
    [InlineData("AV_011", "EQ_sword_01", true, new[] { true, true, true })]     // class 5: all three
    [InlineData("AV_003", "EQ_sword_01", true, new[] { true, false, false })]   // class 1: its own
    public void Only_a_weapon_avatar_shows_its_classes(string avatar, string worn, bool group, bool[] icons)
    {
        using var rig = new EquipRig(level: 60);
        var info = OpenAvatar(rig, avatar, worn);

        Assert.Equal(group, info.pairTypeObj!.ActiveSelf);
        // With the group hidden the icons cannot be seen, so their own flags are not checked for
        // an armour.
        if (group)
        {
            Assert.Equal(icons, Shown(info));
        }
    }

    [Fact]
    public void The_option_ranges_fill_rows_in_order_and_the_fixed_effect_shows_only_with_a_power()
    {
        using var rig = new EquipRig(level: 60);
        var info = OpenAvatar(rig, "AV_001", "EQ_armor_01"); // row 901: five entries, the rest empty
        var rows = Enumerable.Range(0, info.infoAttr!.ChildCount).Select(i => info.infoAttr.GetChild(i)).ToList();

        // Six rows for five entries: the spare sixth must be switched off and not left with old
        // text.
        Assert.Equal([true, true, true, true, true, false], rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal("1~2", rows[0].Find("txt_num")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal("5~10", rows[4].Find("txt_num")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.NotEqual(string.Empty, info.lb_FixedEffectName!.Text);

        // A copy of the table with a powerless avatar: the shared sheet is left alone.
        var gd = rig.Stage.gd;
        var copy = new OrderedDictionary<string, AvatarDB>(gd.dicAvatarDB) { ["AV_T"] = new AvatarDB { avatar_id = "AV_T", icon_id = "icon_av_001", res_id = "~", clip_name = "~", data_name = "#avatar_name_001", avatar_rank = 1, item_type = 3, pair_type = 5, effect_power = 0, option_table_index = 901 } };
        gd.dicAvatarDB = copy;
        // The rank, the power and the option row are looked up by AvatarId, so this object needs
        // no more than its id, part and class. With effect_power 0 the name must be cleared, not
        // kept from AV_001.
        info.SetData(new Game.Account.AvatarData { AvatarId = "AV_T", Type = Game.Account.E_EquipType.ARMOR, PairType = 5 });
        Assert.Equal(string.Empty, info.lb_FixedEffectName.Text);
    }

    [Fact]
    public void A_move_speed_costume_writes_its_range_and_fixed_effect_as_the_speed_they_add()
    {
        using var rig = new EquipRig(level: 60);
        var info = OpenAvatar(rig, "AV_004", "EQ_armor_01"); // row 904: move speed 1~4 third, fixed move speed 3
        // Move speed is the third entry of the row, hence child 2.
        var speed = info.infoAttr!.GetChild(2);

        Assert.Equal(UIText.Get("#option_desc_1010"), speed.Find("txt_name")!.SceneObject.GetComponent<Label>()!.Text);
        // The table holds whole hundredths: 1 to 4 is written as 0.01 to 0.04, and the fixed 3
        // below as 0.03.
        Assert.Equal("0.01~0.04", speed.Find("txt_num")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#option_ui_1010"), "0.03"), info.lb_FixedEffectName!.Text);
    }

    [Theory]
    [InlineData("AV_011", "AV_011")] // the look of another weapon avatar
    [InlineData("AV_003", "~")]      // its own id takes the look off
    public void A_chosen_look_is_sent_and_the_reply_gives_the_avatar_its_shape(string look, string sent)
    {
        using var rig = new EquipRig(level: 60);
        var info = OpenAvatar(rig, "AV_003", "EQ_sword_01");
        var hub = rig.Pop;

        info.OnClickShape();
        Assert.True(info.IsShapeMode());
        var hint = info.obj_shapeText!.GetComponent<Label>()!;
        Assert.True(hint.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_CHOOSE_LOOK"), hint.Text); // says what to do, not a bare "OK"
        // In shape mode a click in the hub's grid chooses a look and leaves the panel on AV_003.
        hub.OnClickSlot_AvatarItem(AvatarPanelTests.Avatar(rig, look));
        // Equipping is refused while shape mode is on; the message shown is the sign, and the mode
        // must survive the press.
        info.OnClickEquip();
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_CANT_WHEN_SHAPE"), rig.Stage.Shown);
        info.OnClickShape();
        Assert.Equal(PopAvatarInfo.E_Mode.Main, info.eMode);
        // Checked before Settle: the panel is already back in its main mode while the request is
        // still on its way.
        Assert.True(info.bSave);
        rig.Stage.Settle();

        var json = JsonDocument.Parse(rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHAvatar/ShapeTransAvatar", StringComparison.Ordinal)).Json).RootElement;
        // Choosing the avatar's own id is sent as "~", the mark for no look, and not as AV_003.
        Assert.Equal(("AV_003", sent), (json.GetProperty("avatar_id").GetString(), json.GetProperty("s_avatar_id").GetString()));
        Assert.Equal(sent, AvatarPanelTests.Avatar(rig, "AV_003").S_AvatarId);
        // The server drops the entry when the look is taken off, so the lookup gives null there,
        // while the client's copy holds "~".
        Assert.Equal(sent == "~" ? null : sent, rig.Stage.H.Character.Hero.AvatarShapes.GetValueOrDefault("AV_003"));
        // The hub's pending choice goes back to "~", so the next visit to shape mode starts with
        // nothing chosen.
        Assert.Equal("~", hub.strSelect_AvatarShapeId);
        Assert.Empty(rig.Stage.H.Failures);
    }

    [Fact]
    public void A_costume_alone_in_its_part_keeps_its_look_and_says_there_is_none_to_take()
    {
        using var rig = new EquipRig(level: 60);
        var info = OpenAvatar(rig, "AV_003", "EQ_sword_01");
        var own = AvatarPanelTests.Avatar(rig, "AV_003");
        // Leaves AV_003 as the one avatar of its part, so shape mode would have no other look to
        // offer.
        Game.GX.pd.avatarItemList.RemoveAll(a => a.Type == own.Type && !ReferenceEquals(a, own));

        info.OnClickShape();

        Assert.Equal(PopAvatarInfo.E_Mode.Main, info.eMode);
        Assert.False(info.obj_shapeText!.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_NO_OTHER_LOOK"), rig.Stage.Shown);
        Assert.Equal(0, rig.Stage.SentCount("BHAvatar/ShapeTransAvatar"));
    }

    [Theory]
    [InlineData("AV_004", "EQ_armor_01")] // the widest range, "0.01~0.04"
    [InlineData("AV_001", "EQ_armor_01")]
    public void The_option_ranges_end_inside_the_panels_border_under_a_marked_help_button(string avatar, string worn)
    {
        using var rig = new EquipRig(level: 60);
        var info = OpenAvatar(rig, avatar, worn);
        // Screen rectangles are measured below, so the panel first gets half a second of frames.
        rig.Stage.RunFor(0.5);
        // The icon's parent is the panel's frame sprite; its right edge is the limit the numbers
        // are held to.
        var frame = info.spr_icon!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!.ScreenRect;
        const float border = 14f;
        var numbers = Enumerable.Range(0, info.infoAttr!.ChildCount).Select(i => info.infoAttr.GetChild(i))
            .Where(r => r.SceneObject.ActiveSelf).Select(r => r.Find("txt_num")!.SceneObject.GetComponent<Label>()!).ToList();
        Assert.NotEmpty(numbers);
        // Two checks per number: the label must end 14 units inside the frame, and the printed
        // text must fit in the label. The first alone would miss a text that runs out of a
        // well-placed label.
        Assert.All(numbers, n => Assert.True(n.ScreenRect.Right <= frame.Right - border && n.PrintedSize.X <= n.Width, $"\"{n.Text}\" ends at {n.ScreenRect.Right}, the border at {frame.Right - border}"));

        var help = info.desc!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        Assert.Equal(PopAvatarInfo.HelpFace, help.SpriteName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_options_and_fixed_effect_captions_stand_only_over_what_they_name(bool magic)
    {
        using var rig = new EquipRig(level: 60);
        var info = OpenAvatar(rig, "AV_003", "EQ_sword_01");
        var a = info.avatarData!;
        // The same avatar without any options, built as a new object so that the account's own
        // entry keeps its magic.
        var none = new Game.Account.AvatarData { AvatarId = a.AvatarId, Type = a.Type, PairType = a.PairType, Name = a.Name };
        if (magic)
        {
            (none.OptionIdx[0], none.OptionValue[0]) = (0, 2f);
        }

        info.SetData(none);
        Assert.Equal(magic, info.lb_normal!.SceneObject.ActiveSelf);
        Assert.Equal(magic, info.optionAttr!.GetChild(0).SceneObject.ActiveSelf);

        // A copy of the table with a powerless avatar: no fixed effect, so no caption for it.
        var gd = rig.Stage.gd;
        // fixed_effect is 0 in both cases and effect_power alone changes between 3 and 0, so the
        // caption must follow the power.
        gd.dicAvatarDB = new OrderedDictionary<string, AvatarDB>(gd.dicAvatarDB) { ["AV_T"] = new AvatarDB { avatar_id = "AV_T", icon_id = "icon_av_001", res_id = "~", clip_name = "~", data_name = "#avatar_name_001", avatar_rank = 1, item_type = 3, pair_type = 5, effect_power = magic ? 3 : 0, fixed_effect = 0, option_table_index = 901 } };
        info.SetData(new Game.Account.AvatarData { AvatarId = "AV_T", Type = Game.Account.E_EquipType.ARMOR, PairType = 5 });
        Assert.Equal(magic, info.lb_limitstat!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_costumes_rank_reads_the_ranks_name_in_every_language()
    {
        using var rig = new EquipRig(level: 60);
        var gd = rig.Stage.gd;
        string[] names = ["Common", "Rare", "Divine", "Abyssal", "Undying"];
        // Ranks run from 1 and both arrays from 0: rank 5 reads names[4], "Undying".
        for (int rank = 1; rank <= 5; rank++)
        {
            var avatar = gd.dicAvatarDB.Values.FirstOrDefault(r => r.avatar_rank == rank);
            string key = Game.Items.Collection.PopCollectionAvatarInfo.RankCaptions[rank - 1];
            var texts = gd.dicLanguageDB[key];
            Assert.Equal(names[rank - 1], texts.eng);
            Assert.All(new[] { texts.kor, texts.chs, texts.cht, texts.jpn, texts.eng }, t =>
            {
                Assert.False(string.IsNullOrEmpty(t));
                Assert.DoesNotContain("guarantee", t, StringComparison.OrdinalIgnoreCase); // a rank is a name, not a box's promise
                Assert.DoesNotContain("확정", t, StringComparison.Ordinal);
            });
            // A rank that no avatar in the table has still gets its texts checked; just the
            // comparison with a real avatar is left out.
            if (avatar is not null)
            {
                Assert.Equal(UIText.Get(key), gd.GetUIAvatarRank(avatar.avatar_id));
            }
        }

        var info = OpenAvatar(rig, "AV_003", "EQ_sword_01");
        Assert.Equal(gd.GetUIAvatarRank("AV_003"), info.txt_set!.Text);
    }

    [Fact]
    public void Leaving_shape_mode_with_no_look_chosen_sends_nothing()
    {
        using var rig = new EquipRig(level: 60);
        var info = OpenAvatar(rig, "AV_003", "EQ_sword_01");

        info.OnClickShape();
        // With no click in between there is no look to send, so leaving must differ from picking
        // the avatar's own look, which does send "~".
        info.OnClickShape();

        Assert.Equal(PopAvatarInfo.E_Mode.Main, info.eMode);
        Assert.Equal(0, rig.Stage.SentCount("BHAvatar/ShapeTransAvatar"));
    }

    [Fact]
    public void Closing_over_the_question_hides_only_the_question()
    {
        // The question about setting magic needs the oracle to pay for it, so the account starts
        // with 1000.
        using var rig = new EquipRig(level: 60, oracle: 1000);
        var info = OpenAvatar(rig, "AV_003", "EQ_sword_01");
        info.OnClickSetMagic();
        Assert.True(info.cPopAskMsg!.SceneObject.ActiveSelf);

        // The question lies on top of the panel, so the first Close takes it and the second takes
        // the panel.
        PopStack.Close();
        Assert.False(info.cPopAskMsg.SceneObject.ActiveSelf);
        Assert.True(info.SceneObject.ActiveSelf);

        PopStack.Close();
        Assert.False(info.SceneObject.ActiveSelf);
        // Closing the panel this way must also clear the hub's chosen avatar, or the grid would
        // still treat it as selected.
        Assert.Null(rig.Pop.cSelect_AvatarData);
    }
}
