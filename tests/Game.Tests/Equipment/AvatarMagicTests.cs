/*
 * Exercises the four magic requests of the avatar panel: set, extract, rewrite and sell. The usual
 * path is to press the action, answer Yes in cPopAskMsg and let the rig settle, after which the
 * client account and the server's hero are compared. An empty Failures list shows that the server
 * took the request. Money is counted in oracle from a start of 1000, so each balance is the sum of
 * the steps before it. The hot-time discount lives in the shared MgrTime and has to be in place
 * before the panel opens, as the price is written then.
 */
using Game.Account;
using Game.Net.Records;
using Game.Equipment;
using Game.Startup;
using LocalServer.Equipment;

namespace Game.Tests.Equipment;

/// <summary>The avatar panel's magic actions against the local peer: prices, the storage limit, the questions and the four requests.</summary>
public sealed class AvatarMagicTests
{
    /// <summary>
    /// Installs one running event for the set-magic price, ending 3600 after the current time. It
    /// goes to the client's MgrTime and not through the server, which is why a later reply can
    /// contradict it.
    /// </summary>
    private static void HotTime(int rate) => MgrTime.Instance.SetEndTime_hot_time_event(
        [new T_WEB_SERVER_ADD_GOODS_EVENT { event_index = 1, goods_type = PopAvatarInfo.SetMagicHotTime, goods_add_rate = rate, end_datetime = MgrTime.Instance.GetCurrentTime() + 3600 }]);

    [Theory]
    [InlineData(-1, "300", false)]
    [InlineData(30, "210", true)]
    [InlineData(100, "0", true)]
    public void The_set_price_takes_the_hot_time_rate_off(int rate, string shown, bool sale)
    {
        using var rig = new EquipRig(level: 60, oracle: 1000);
        if (rate >= 0)
        {
            HotTime(rate);
        }

        var info = AvatarInfoTests.OpenAvatar(rig, "AV_003", "EQ_sword_01");

        Assert.Equal(shown, info.txt_cost!.Text);
        Assert.Equal(sale, info.SaleIcon!.ActiveSelf);
        if (sale)
        {
            Assert.Equal(rate + "%", info.txt_Sale!.Text);
        }
    }

    [Fact]
    public void A_set_reply_without_a_hot_time_shows_the_full_price_and_rolls_within_the_table()
    {
        using var rig = new EquipRig(level: 60, oracle: 1000);
        // The client believes in 30% off, but the server has no such event, so its reply must
        // bring the label back to 300.
        HotTime(30);
        var info = AvatarInfoTests.OpenAvatar(rig, "AV_011", "EQ_sword_01");

        info.OnClickSetMagic();
        info.cPopAskMsg!.OnClickYes();
        rig.Stage.Settle();

        Assert.Empty(rig.Stage.H.Failures);
        Assert.Equal("300", info.txt_cost!.Text);
        Assert.False(info.SaleIcon!.ActiveSelf);
        Assert.False(info.cPopAskMsg.SceneObject.ActiveSelf);
        // 1000 - 300: the full price was charged, not the 210 first shown.
        Assert.Equal(700, rig.pd.GetOwnMoney("oracle"));
        var a = AvatarPanelTests.Avatar(rig, "AV_011");
        var row = rig.Stage.gd.GetOptionDB(901)!;
        // Filled slots come first, so the walk ends at the first value of 0.
        for (int s = 0; s < AvatarData.OptionSlots && a.OptionValue[s] > 0; s++)
        {
            // An option outside row 901 would give -1 here and fail on the indexing below, so the
            // loop checks the choice of option as well as its range.
            int e = Array.IndexOf(row.option, a.OptionIdx[s]);
            Assert.InRange(a.OptionValue[s], row.option_min[e], row.option_max[e]);
        }

        Assert.True(PopAvatarInfo.HasMagic(a));
    }

    [Theory]
    [InlineData(55, true)]
    [InlineData(56, false)]
    public void Extracting_stops_at_56_loose_options(int held, bool allowed)
    {
        using var rig = new EquipRig(level: 60, oracle: 1000);
        var info = AvatarInfoTests.OpenAvatar(rig, "AV_003", "EQ_sword_01");
        while (rig.pd.avatarOptionList.Count < held)
        {
            // Filler entries with nothing but a uid, counted from 1000 up to keep them apart from
            // the account's own.
            rig.pd.avatarOptionList.Add(new AvatarAddingOption { option_uid = 1000 + rig.pd.avatarOptionList.Count });
        }

        // The list grew after the panel was opened, so the extract mark has to be worked out again
        // by hand.
        info.RefreshNoti_Extract(info.avatarData);
        info.OnClickExtract();

        Assert.Equal(allowed, info.cPopAskMsg!.SceneObject.ActiveSelf);
        Assert.Equal(allowed, info.noti_extract!.ActiveSelf);
        Assert.Equal(allowed ? PopAvatarInfo.E_Mode.Magic : PopAvatarInfo.E_Mode.Main, info.eMode);
        if (!allowed)
        {
            Assert.Equal(rig.Stage.gd.GetTxt("TXT_LACK_MAGIC_INVEN"), rig.Stage.Shown);
        }
    }

    [Theory]
    [InlineData("AV_003", 2L, "#ui_equip_082")] // options to replace
    [InlineData("AV_011", 2L, "#ui_equip_083")] // none yet
    [InlineData("AV_003", 1L, null)]            // a helm option onto a weapon
    [InlineData("AV_003", 0L, null)]            // nothing chosen
    public void Rewriting_asks_by_what_the_avatar_holds_and_refuses_another_part(string avatar, long uid, string? body)
    {
        using var rig = new EquipRig(level: 60, oracle: 1000);
        var info = AvatarInfoTests.OpenAvatar(rig, avatar, "EQ_sword_01");
        rig.Pop.OnClickAvatarOption();
        if (uid > 0)
        {
            // Sets the choice directly instead of clicking a cell, because the inventory lists one
            // part and would not offer the helm option for a weapon.
            rig.Pop.cSelect_AvataOption = rig.pd.dicServerAvatarOptionList[uid];
        }

        info.OnClickRewrite();

        Assert.Equal(body is not null, info.cPopAskMsg!.SceneObject.ActiveSelf);
        if (body is not null)
        {
            // The wording depends on what would be lost: AV_003 already has options to overwrite,
            // AV_011 has none.
            Assert.Equal(rig.Stage.gd.GetTxt(body), info.cPopAskMsg.bodyTxt!.Text);
        }
        else if (uid > 0)
        {
            Assert.Equal(rig.Stage.gd.GetTxt("TXT_SAME_KIND_EQUIP_AVATAR"), rig.Stage.Shown);
        }
    }

    [Fact]
    public void Extract_then_rewrite_onto_another_then_sell_keep_the_peer_and_the_account_alike()
    {
        using var rig = new EquipRig(level: 60, oracle: 1000);
        var hero = rig.Stage.H.Character.Hero;
        var info = AvatarInfoTests.OpenAvatar(rig, "AV_003", "EQ_sword_01");
        // The account starts with some loose options, so the checks count from this number and not
        // from zero.
        int loose = rig.pd.avatarOptionList.Count;

        info.OnClickExtract();
        info.cPopAskMsg!.OnClickYes();
        rig.Stage.Settle();
        Assert.Empty(rig.Stage.H.Failures);
        Assert.False(PopAvatarInfo.HasMagic(AvatarPanelTests.Avatar(rig, "AV_003")));
        Assert.False(hero.AvatarMagic.ContainsKey("AV_003"));
        Assert.Equal(loose + 1, rig.pd.avatarOptionList.Count);
        // The reply puts the new option at the end of the list, on the client and on the server
        // alike.
        var extracted = rig.pd.avatarOptionList[^1];
        // Each option is written as index=value and a slash: 0=2/7=3/100=1/ is option 0 at 2,
        // option 7 at 3 and option 100 at 1.
        Assert.Equal(((int)E_EquipType.WEAPON, "0=2/7=3/100=1/"), (extracted.type, hero.AvatarOptions[^1].Options));
        // 1000 - 200 for the extraction.
        Assert.Equal(800, rig.pd.GetOwnMoney("oracle"));

        // The panel still belongs to AV_003; it is closed before AV_011 is chosen as the one to
        // write onto.
        info.OnClickClose();
        rig.Pop.OnClickSlot_AvatarItem(AvatarPanelTests.Avatar(rig, "AV_011"));
        Assert.True(info.SceneObject.ActiveSelf);
        rig.Pop.OnClickAvatarOption();
        rig.Pop.OnClickSlot_AvatarOptionItem(extracted);
        info.OnClickRewrite();
        info.cPopAskMsg!.OnClickYes();
        rig.Stage.Settle();
        Assert.Empty(rig.Stage.H.Failures);
        Assert.Equal("0=2/7=3/100=1/", hero.AvatarMagic["AV_011"]);
        Assert.Equal([0, 7, 100], AvatarPanelTests.Avatar(rig, "AV_011").OptionIdx[..3]);
        // Rewriting uses the loose option up, so it must be gone from the inventory.
        Assert.DoesNotContain(extracted, rig.pd.avatarOptionList);

        var sold = rig.pd.avatarOptionList[0];
        rig.Pop.OnClickSlot_AvatarOptionItem(sold);
        rig.Pop.OnClickAvatarOptionSell();
        info.cPopAskMsg.OnClickYes();
        rig.Stage.Settle();
        Assert.Empty(rig.Stage.H.Failures);
        Assert.DoesNotContain(sold, rig.pd.avatarOptionList);
        Assert.DoesNotContain(hero.AvatarOptions, o => o.Uid == sold.option_uid);
        // Rewriting and selling together add 50 to the 800 left after the extraction.
        Assert.Equal(850, rig.pd.GetOwnMoney("oracle"));
        // The sold option was the chosen one; a choice left behind would point at an entry the
        // account no longer has.
        Assert.Null(rig.Pop.cSelect_AvataOption);
    }

    [Fact]
    public void A_set_plays_the_parts_magic_picture_over_the_icon_once_and_then_hides_it()
    {
        using var rig = new EquipRig(level: 60, oracle: 1000);
        var info = AvatarInfoTests.OpenAvatar(rig, "AV_011", "EQ_sword_01");
        Assert.False(info.tweenSetMagic!.ActiveSelf);

        info.OnClickSetMagic();
        info.cPopAskMsg!.OnClickYes();
        rig.Stage.Settle();

        Assert.True(info.tweenSetMagic.ActiveSelf);
        Assert.Equal(PopAvatarInfo.MagicTexture(AvatarPanelTests.Avatar(rig, "AV_011").Type), info.texture_settingMagicType!.SpriteName);
        // Runs a little past the effect's length, so the check does not fall on its last frame.
        rig.Stage.RunFor(PopAvatarInfo.SetMagicEffectSeconds + 0.2);
        Assert.False(info.tweenSetMagic.ActiveSelf);
    }

    [Theory]
    [InlineData(E_EquipType.WEAPON, "Textures/Magic/icon_ar_weapon")]
    [InlineData(E_EquipType.ARMOR, "Textures/Magic/icon_ar_armor")]
    [InlineData(E_EquipType.WING, "Textures/Magic/")] // the bare folder: a wing's loads nothing
    public void A_parts_magic_texture(E_EquipType part, string path) => Assert.Equal(path, PopAvatarInfo.MagicTexture(part));

    [Fact]
    public void The_peer_rolls_a_set_within_the_rows_ranges_and_refuses_a_look_of_another_part()
    {
        using var rig = new EquipRig(level: 60);
        var gd = rig.Stage.gd;
        // A fixed seed gives the same rolls on every run, so a failure can be repeated.
        var roll = new Engine.Randomness.SeededRandom(7);
        var row = gd.GetOptionDB(903)!;
        for (int n = 0; n < 50; n++)
        {
            // The rolled text ends in a slash, and the empty piece after it would break int.Parse.
            foreach (string piece in AvatarMagicCommands.Rolled(gd, roll, 903).Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                int[] pair = [.. piece.Split('=').Select(int.Parse)];
                int e = Array.IndexOf(row.option, pair[0]);
                Assert.InRange(pair[1], row.option_min[e], row.option_max[e]);
            }
        }

        var info = AvatarInfoTests.OpenAvatar(rig, "AV_003", "EQ_sword_01");
        // Calls the sending method itself, since shape mode lists one part and would not let a
        // wing's look be picked for a weapon.
        info.SetAvatarShape("AV_003", "AV_004"); // a wing's look on a weapon
        rig.Stage.Settle();
        // Here a failure is the expected result: the server has to refuse by itself and store no
        // look.
        Assert.Contains(rig.Stage.H.Failures, f => f.Url.Contains("ShapeTransAvatar", StringComparison.Ordinal));
        Assert.False(rig.Stage.H.Character.Hero.AvatarShapes.ContainsKey("AV_003"));
    }
}
