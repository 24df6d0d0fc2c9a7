/*
 * Drives the character choice of the title scene headlessly through a TitleRig, from slot filling
 * to the creation, deletion and restore popups. Many tests put rows into GX.pd.tAccount_list, open
 * PopInput on them and read slots, popups and ticker at once; two walk the whole guest login
 * against the rig's peer. GX.pd, GX.gd and PopStack belong to the current world, so the rig is
 * created before they are touched and disposed at the end of the test. Tests move time themselves
 * with Frames, RunFor, Step or PumpUntil, so every delayed effect needs one of these before it is
 * asserted.
 */
using Game.Account;
using Game.Startup;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Tests.Startup;

public sealed class CharacterSelectTests
{
    /// <summary>
    /// Seeds a stored language choice and server number 1 for the tests that start by waiting for
    /// SELECTING_SERVER. The language entry simply holds its own key as text.
    /// </summary>
    private static void LanguageAndServer(KeyValueStoreSeed s) =>
        s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey).Int(TitleScene.ServerNumberKey, 1);

    /// <summary>
    /// The defaults describe a complete, undeleted character, so a test names just the field it
    /// varies. The level is ten times the index, so Row(2) must show "20" and a slot that printed
    /// the index instead would be caught.
    /// </summary>
    private static T_WEB_ACCOUNT_DATA Row(int index, string? name = "Hero", string? sex = "m", int flag = 0, string? login = "2026-01-01 10:00:00", string? avatars = null) => new()
    {
        user_index = index,
        hero_name = name,
        user_sex = sex,
        user_delete_flag = flag,
        last_login_date = login,
        user_level = index * 10,
        equip_avatar_list = avatars,
    };

    // Opens the character choice on a list without any request.
    private static PopInput Open(TitleRig rig, params T_WEB_ACCOUNT_DATA[] rows)
    {
        // The list has to be in place before OpenUI, which fills the slots from it; the callers
        // read them straight afterwards.
        GX.pd.tAccount_list = new T_WEB_ACCOUNT_GET_ACCOUNT_LIST { tbl_global_user_account_info_list = rows, account_otp = "otp" };
        var pop = rig.Title.cPopInput!;
        // No callback is passed because these tests don't wait for the opening fade.
        pop.OpenUI(null);
        return pop;
    }

    /// <summary>
    /// The title UI's parent also holds the popups that tests look up by type name with Find.
    /// </summary>
    private static Engine.Scene.Transform TitleTop(TitleRig rig) => rig.Title.obj_TitleUI!.Transform.Parent!;

    private static string Ticker(TitleRig rig) => rig.Title.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// A "~" anywhere in the name counts as no name, even inside "He~ro". When name and sex are
    /// both missing the name is asked for first, so the pair of empty strings gives NONAME and not
    /// NOSEX.
    /// </summary>
    [Theory]
    [InlineData("Hero", "m", 0, LoginSlotType.LOGIN)]
    [InlineData("Hero", "m", 1, LoginSlotType.DELETEWAIT)]
    [InlineData("~", "m", 0, LoginSlotType.NONAME)]
    [InlineData("He~ro", "m", 0, LoginSlotType.NONAME)]
    [InlineData("", "", 0, LoginSlotType.NONAME)]
    [InlineData("Hero", "~", 0, LoginSlotType.NOSEX)]
    [InlineData("Hero", "", 0, LoginSlotType.NOSEX)]
    public void A_row_gives_its_slot_kind_and_the_slots_past_the_rows_are_empty(string name, string sex, int flag, LoginSlotType expected)
    {
        using var rig = new TitleRig();
        var pop = Open(rig, Row(1, name, sex, flag));
        Assert.Equal(expected, pop.tr_slot[0].type);
        // The delete panel and the info panel exclude each other: exactly one of them is active
        // for a slot that has a row.
        Assert.Equal(expected == LoginSlotType.DELETEWAIT, pop.tr_slot[0].obj_Delete!.ActiveSelf);
        Assert.Equal(expected != LoginSlotType.DELETEWAIT, pop.tr_slot[0].obj_Info!.ActiveSelf);
        Assert.All(pop.tr_slot.Skip(1), s => Assert.Equal(LoginSlotType.NODATA, s.type));
    }

    [Fact]
    public void Two_characters_wear_their_own_outfits_at_once_and_a_base_heroine_only_her_base_look()
    {
        using var rig = new TitleRig();
        // Outfit ids are resolved through the item tables, which a fresh world has not loaded, so
        // the sample tables are shared before the slots are dressed.
        GX.gd.ShareTablesOf(TestWorld.Sample);
        // A costume list has entries separated by "/", with "~" for an empty one. In the first row
        // entry 0 is the weapon, 2 the helm, 3 the armor and 10 the wing; the second row fills
        // just 0 and 3; the third has no list at all and falls back to the base look.
        var pop = Open(rig, Row(1, avatars: "EQ_staff_02/~/AV_002/AV_001/~/~/~/~/~/~/AV_004"), Row(2, avatars: "AV_003/~/~/AV_005/~/~/~/~/~/~/~"), Row(3, sex: "f"));
        var camera = new Engine.Scene.SceneObject(rig.Host.World, "cam", null).AddComponent<Engine.Cameras.OrthographicCamera>();
        // Draws one slot's figure into a recorder and returns its sprite textures in draw order,
        // which lets the assertions below check layering as well as content.
        string[] Drawn(int slot)
        {
            var recorder = new Engine.Rendering.RecordingRenderer();
            pop.tr_slot[slot].look!.bone_animation!.Draw(recorder, camera);
            return recorder.OfKind(Engine.Rendering.DrawKind.Sprite).Select(c => c.Sprite!.Value.Texture).ToArray();
        }

        const string e = GameData.EquipTextureFolder;
        // The order matters here: wing first, then armor, helm and weapon, although the list names
        // the weapon first and the wing last.
        Assert.Equal([e + "Wing/wing_ash", e + "Armor/tex_av_001", e + "Helm/tex_av_002", e + "Weapon/tex_staff_02"], Drawn(0));
        Assert.Equal([e + "Armor/tex_av_005", e + "Weapon/tex_av_003"], Drawn(1));
        // For the base look just the set of textures counts, so repeats are dropped and the rest
        // is sorted ordinally to be independent of draw order.
        Assert.Equal([e + "Armor/A_BASE_G_F", e + "Body/B_BASE_G_F", e + "Helm/H_BASE_G_F"], Drawn(2).Distinct().Order(StringComparer.Ordinal));
        pop.OnDestroyMat();
        // The slots without a row are included: their look must be released too.
        Assert.All(pop.tr_slot, s => Assert.False(s.look!.IsInit));
    }

    [Fact]
    public void More_rows_than_slots_show_the_first_ones_and_a_short_costume_list_is_padded()
    {
        using var rig = new TitleRig();
        // Two rows more than there are slots, each with a costume list of two entries, so both the
        // cut and the padding are exercised by the same data.
        var rows = Enumerable.Range(1, PopInput.SlotCount + 2).Select(i => Row(i, "Hero" + i, avatars: "~/~")).ToArray();
        var pop = Open(rig, rows);
        Assert.Equal(Enumerable.Range(1, PopInput.SlotCount).Select(i => "Hero" + i), pop.tr_slot.Select(s => s.lb_name!.Text));
        // "~/~" splits into two entries; the slot must extend them to AvatarEntries so that later
        // entries can be read by index.
        Assert.All(pop.tr_slot, s => Assert.Equal(SlotAccountInfo.AvatarEntries, s.CostumeEntries.Length));
        Assert.Equal("idle_a", pop.tr_slot[0].PlayingClip);
    }

    /// <summary>
    /// The last argument is the index of the row expected to be chosen, or -1 when no row may be
    /// chosen. In the first case the middle row wins because its day is later, although the third
    /// row has a later hour than the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2026-01-01 10:00:00", "2026-01-02 10:00:00", "2026-01-01 12:00:00" }, new[] { 0, 0, 0 }, 1)]
    [InlineData(new[] { "2026-01-02 10:00:00", "2026-01-02 10:00:00" }, new[] { 0, 0 }, 0)] // a tie keeps the earlier row
    [InlineData(new[] { "2026-01-01 10:00:00", "2026-01-03 10:00:00" }, new[] { 0, 1 }, 0)] // pending deletion is never chosen
    [InlineData(new[] { "not a date", "2026-01-01 10:00:00" }, new[] { 0, 0 }, 1)] // an unreadable date counts as oldest
    [InlineData(new[] { "2026-01-01 10:00:00" }, new[] { 1 }, -1)]
    public void The_character_that_logged_in_last_is_preselected(string[] dates, int[] flags, int expected)
    {
        using var rig = new TitleRig();
        var rows = dates.Select((d, i) => Row(i + 1, login: d, flag: flags[i])).ToArray();
        var pop = Open(rig, rows);
        // With the sole character pending deletion nothing is chosen, so no slot may carry the
        // selection mark either.
        if (expected < 0)
        {
            Assert.Null(GX.pd.ChoiceCharacters);
            Assert.All(pop.tr_slot, s => Assert.False(s.tx_select!.ActiveSelf));
            return;
        }

        // The choice is the row object itself and not a copy, so a change made through the list is
        // seen through the choice as well.
        Assert.Same(rows[expected], GX.pd.ChoiceCharacters);
        Assert.Same(pop.tr_slot[expected], pop.cChoice_slot);
        Assert.True(pop.tr_slot[expected].tx_select!.ActiveSelf);
    }

    [Fact]
    public void Opening_grows_the_title_bar_then_its_title_and_fades_the_background_back_to_its_own_alphas()
    {
        using var rig = new TitleRig();
        var pop = rig.Title.cPopInput!;
        var pieces = pop.tr_BG!.Children.Select(c => c.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer2D>()!).ToArray();
        // Taken before OpenUI, because opening sets the alphas to zero and these values are the
        // target of the fade.
        float[] own = pieces.Select(p => p.Color.A).ToArray();
        // Guards the test itself: if every sprite were opaque, a fade that always ended at 1 would
        // pass unnoticed.
        Assert.Contains(own, a => a < 1f);
        int opened = 0;
        GX.pd.tAccount_list = new T_WEB_ACCOUNT_GET_ACCOUNT_LIST { tbl_global_user_account_info_list = [], account_otp = "otp" };
        pop.OpenUI(() => opened++);
        var bar = pop.spr_title_bg!;
        var title = pop.lb_title!;
        Assert.Equal((0f, 0f), (bar.Height, title.Alpha));
        Assert.All(pieces, p => Assert.Equal(0f, p.Color.A));

        // The extra 0.05 seconds carries time past the end of the bar's growth, so the title's own
        // fade has begun but is far from done.
        rig.Host.RunFor(PopInput.TitleSeconds + 0.05);
        Assert.Equal(PopInput.TitleBarHeight, bar.Height, 3);
        Assert.InRange(title.Alpha, 0.01f, 0.99f); // the title follows the bar
        rig.Host.RunFor(PopInput.TitleSeconds);
        Assert.Equal(1f, title.Alpha, 3);
        Assert.Equal(0, opened); // the background is still fading

        // The fade started together with the bar, so this wait on top of the two title phases is
        // certain to cover its end.
        rig.Host.RunFor(PopInput.BackgroundFadeSeconds);
        Assert.Equal(1, opened); // once, for the first fade's end
        Assert.Equal(own, pieces.Select(p => p.Color.A));

        // Every opening fades back to what the first found, whatever the sprites show meanwhile.
        pop.SceneObject.SetActive(false);
        // If the second opening took its targets from the sprites again, this piece would stop at
        // 0.2 instead of its first alpha.
        pieces[0].Color = pieces[0].Color.WithAlpha(0.2f);
        pop.OpenUI(() => opened++);
        rig.Host.RunFor(PopInput.BackgroundFadeSeconds + 0.1);
        Assert.Equal(own, pieces.Select(p => p.Color.A));
        Assert.Equal(2, opened);
    }

    [Fact]
    public void With_no_background_sprite_to_fade_the_opening_is_done_at_once()
    {
        using var rig = new TitleRig();
        var pop = rig.Title.cPopInput!;
        foreach (var piece in pop.tr_BG!.Children)
        {
            // Inactive pieces are not faded. With none left there is no fade whose end could run
            // the callback, so OpenUI has to call it itself before returning.
            piece.SceneObject.SetActive(false);
        }

        int opened = 0;
        pop.OpenUI(() => opened++);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Starting_without_a_character_shows_the_ticker_and_does_not_log_in()
    {
        using var rig = new TitleRig();
        // No rows at all, so every slot is empty and there is nothing to preselect.
        var pop = Open(rig);
        Assert.All(pop.tr_slot, s => Assert.Equal(LoginSlotType.NODATA, s.type));
        Assert.Null(GX.pd.ChoiceCharacters);
        pop.OnClickOk();
        Assert.Equal(UIText.Get("TXT_LOGIN_NULLHERODATA"), Ticker(rig));
        // The refusal must leave the scene's step and the loading flag alone; otherwise the player
        // could not go on to create a character.
        Assert.NotEqual(TitleScene.E_Step.CONNECTING_LOGIN_PLATFORM, rig.Title.eStep);
        Assert.False(pop.IsLoading);
    }

    [Fact]
    public void The_deletion_countdown_reads_days_to_seconds_and_fetches_the_list_once_at_zero()
    {
        using var rig = new TitleRig();
        // The list request at zero goes to the rig's own peer, which records the login ids it was
        // asked for.
        GX.pd.SetServerURL(rig.Peer.BaseAddress);
        // The countdown is measured against server time, so pinning it makes the expected text
        // exact to the second.
        MgrTime.Instance.SetServerTime(1_800_000_000L);
        var row = Row(1, flag: 1);
        // One day, one hour, one minute and one second ahead, which gives each unit of the text
        // the value 1.
        row.delete_user_datetime = 1_800_000_000L + 86_400 + 3_600 + 60 + 1;
        var pop = Open(rig, row);
        rig.Frames(1);
        Assert.Equal(UIText.Get("#ui_post_006") + "\n1d 1h 1m 1s", pop.tr_slot[0].lb_Delete_Time!.Text);

        // A deadline equal to the server time already counts as reached. Three frames then run at
        // zero, enough to send three requests if nothing stopped them.
        row.delete_user_datetime = 1_800_000_000L;
        rig.Frames(3);
        // The flag leaves its pending value 1 when the request is made, and that keeps the
        // following frames from asking again.
        Assert.Equal(-1, row.user_delete_flag);
        rig.PumpUntil(() => rig.AccountListLoginIds.Count == 1);
        // Further frames after the request has arrived show that no second one follows it.
        rig.Frames(5);
        Assert.Single(rig.AccountListLoginIds);
    }

    /// <summary>
    /// Names of 2 to 14 characters pass: "ab" and the 14 letters up to n are accepted, the 15 up to
    /// o are not. The limit is the one traced here, whatever number the message key carries. A
    /// zero-width space is treated like a visible one.
    /// </summary>
    [Theory]
    [InlineData("", GameData.TXT_INPUT_2CHAR_ABOVE)] // an untouched field is empty, not its placeholder
    [InlineData("a", GameData.TXT_INPUT_2CHAR_ABOVE)]
    [InlineData("ab", null)]
    [InlineData("abcdefghijklmn", null)]
    [InlineData("abcdefghijklmno", GameData.TXT_INPUT_8CHAR_UNDER)]
    [InlineData("abcdefghijklmnopq", GameData.TXT_INPUT_8CHAR_UNDER)]
    [InlineData("ab cd", GameData.TXT_REINPUT_INCLUDE_SPACE)]
    [InlineData("\u200Babc", GameData.TXT_REINPUT_INCLUDE_SPACE)]
    [InlineData("abㅋ", GameData.TXT_INVISIBLE_TEXT)]
    public void The_name_rules_run_on_the_fields_own_value(string typed, string? failure)
    {
        using var rig = new TitleRig();
        // The forbidden texts are set by the test, so the last case depends on this list and not
        // on loaded tables. A match anywhere in the name is enough: "abㅋ" fails for its last
        // character.
        GX.gd.listInvisibleTextDB = ["ㅋ", "admin"];
        var pop = Open(rig);
        // Clicking an empty slot opens the creation popup and hides the main one.
        pop.tr_slot[0].OnClick();
        var add = pop.cPopAddCharacter!;
        Assert.True(add.SceneObject.ActiveSelf);
        Assert.False(pop.obj_MainPop!.ActiveSelf);
        // The empty case proves something just because a placeholder is set: a check that read the
        // displayed text would find a name here.
        Assert.NotEqual(string.Empty, add.input_name!.Placeholder);
        add.input_name.Value = typed;
        add.OpenPopCheck();
        // The typed text is taken over even when a rule rejects it.
        Assert.Equal(typed, add.heroname);
        // The yes/no question appears after all rules have passed; on a failure the creation popup
        // stays open for another try.
        Assert.Equal(failure is null, pop.cPopCheck!.SceneObject.ActiveSelf);
        if (failure is not null)
        {
            Assert.Equal(UIText.Get(failure), Ticker(rig));
            Assert.True(add.SceneObject.ActiveSelf);
        }
    }

    // Each creation starts from an empty field: the name typed for one hero is not the next one's.
    [Fact]
    public void A_second_creation_starts_with_an_empty_name_field()
    {
        using var rig = new TitleRig();
        var pop = Open(rig);
        pop.tr_slot[0].OnClick();
        var add = pop.cPopAddCharacter!;
        add.input_name!.Value = "Aria";
        add.CloseCallback();
        Assert.False(add.SceneObject.ActiveSelf);

        // Both slots use the same popup object, so a value left in its field would reach the next
        // hero.
        pop.tr_slot[1].OnClick();
        Assert.True(add.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, add.input_name.Value);
    }

    [Theory]
    [InlineData("f", SlotAccountInfo.FemalePortrait)]
    [InlineData("m", SlotAccountInfo.MalePortrait)]
    [InlineData("~", SlotAccountInfo.MalePortrait)]
    public void A_slot_shows_its_rows_level_and_the_base_look_of_its_sex(string sex, string portrait)
    {
        using var rig = new TitleRig();
        // The second row has the opposite sex, which rules out a portrait that is the same for
        // every slot. For "~" the neighbour is "f", as an unknown sex falls back to the male
        // portrait.
        var pop = Open(rig, Row(2, "Hero", sex), Row(3, "Other", sex == "f" ? "m" : "f"));
        var slot = pop.tr_slot[0];
        Assert.Equal("20", slot.lb_level!.Text);
        Assert.Equal(portrait, slot.cHeroAni!.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName);
        Assert.NotEqual(portrait, pop.tr_slot[1].cHeroAni!.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName);
    }

    [Fact]
    public void The_creation_popup_dresses_the_portrait_in_the_chosen_sex_and_the_slot_takes_back_its_own()
    {
        using var rig = new TitleRig();
        // The name "~" makes a click open the creation popup on a slot that still has a row, and
        // that row's sex is what the portrait must return to.
        var pop = Open(rig, Row(1, "~", "m"));
        var slot = pop.tr_slot[0];
        var portrait = slot.cHeroAni!.GetComponent<Engine.UI.SpriteWidget>()!;
        slot.OnClick();
        var add = pop.cPopAddCharacter!;
        add.ONClickFemale();
        Assert.Equal(SlotAccountInfo.FemalePortrait, portrait.SpriteName);
        add.OnClickMale();
        Assert.Equal(SlotAccountInfo.MalePortrait, portrait.SpriteName);
        // Closing while the female look is shown is the telling case: the male portrait afterwards
        // can come just from the row.
        add.ONClickFemale();
        add.CloseCallback();
        Assert.Equal(SlotAccountInfo.MalePortrait, portrait.SpriteName);
    }

    [Fact]
    public void The_creation_popup_shows_on_its_left_the_figure_of_the_chosen_sex_standing_at_its_place()
    {
        using var rig = new TitleRig();
        var pop = Open(rig);
        var slot = pop.tr_slot[0];
        var figure = slot.cHeroAni!.GetComponent<Engine.UI.SpriteWidget>()!;
        slot.OnClick();
        var add = pop.cPopAddCharacter!;
        add.ONClickFemale();
        // Positions are read after a step, so that the moved figure has been laid out in its new
        // place.
        rig.Host.Step();
        // The parent of cHeroPos is the popup's frame, against which the figure's place is
        // measured.
        var frame = add.cHeroPos!.Transform.Parent!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        Assert.True(figure.SceneObject.ActiveInHierarchy, "the figure is hidden");
        var drawn = new Engine.Rendering.RecordingRenderer();
        var root = rig.Host.World.Scenes.FindObjectOfType<Engine.UI.UIRoot>()!;
        // The renderer is exchanged for a recorder and one more step is run, so what is recorded
        // is a complete drawing of the popup.
        root.Renderer = drawn;
        rig.Host.Step();
        Assert.Contains(SlotAccountInfo.FemalePortrait, drawn.StandIns); // drawn (as the stand-in: no art headless)
        Assert.Equal(SlotAccountInfo.FemalePortrait, figure.SpriteName);
        // The figure has to end at or before the frame's centre line, and the next check keeps it
        // within the frame's height.
        Assert.True(figure.ScreenRect.Right <= frame.ScreenRect.Center.X, $"{figure.ScreenRect} is not on the left of {frame.ScreenRect}");
        Assert.True(figure.ScreenRect.Y >= frame.ScreenRect.Y && figure.ScreenRect.Bottom <= frame.ScreenRect.Bottom, $"{figure.ScreenRect} leaves {frame.ScreenRect}");
        add.CloseCallback();
        Assert.False(figure.SceneObject.ActiveInHierarchy); // back in its empty slot, hidden again
    }

    [Fact]
    public void A_heroes_card_writes_its_name_and_level_below_the_figure_and_an_empty_card_has_no_delete_button()
    {
        using var rig = new TitleRig();
        var pop = Open(rig, Row(1, "Aria", "f"));
        var hero = pop.tr_slot[0];
        // The card is selected first, since the delete button is checked on a selected hero.
        hero.SetSelect();
        rig.Host.Step();
        var figure = hero.cHeroAni!.GetComponent<Engine.UI.SpriteWidget>()!;
        foreach (var label in new[] { hero.lb_name!, hero.lb_level! })
        {
            // Screen Y grows downwards, so a label is below the figure when its top is at or past
            // the figure's bottom.
            Assert.True(label.ScreenRect.Y >= figure.ScreenRect.Bottom, $"{label.Text} at {label.ScreenRect} over the figure at {figure.ScreenRect}");
        }

        Assert.True(hero.obj_btn_del!.ActiveInHierarchy);
        Assert.All(pop.tr_slot.Skip(1), s => Assert.False(s.obj_btn_del!.ActiveInHierarchy));
    }

    [Fact]
    public void Closing_the_creation_popup_gives_the_portrait_back_to_the_clicked_slot()
    {
        using var rig = new TitleRig();
        var pop = Open(rig, Row(1, "~"));
        var slot = pop.tr_slot[0];
        var portrait = slot.cHeroAni!;
        slot.OnClick();
        // The slot's one portrait object is moved under the popup rather than copied, so closing
        // has to hand it back or the slot would stay without a figure.
        Assert.Same(pop.cPopAddCharacter!.cHeroPos!.Transform, portrait.Transform.Parent);
        pop.cPopAddCharacter.CloseCallback();
        Assert.Same(slot.Transform, portrait.Transform.Parent);
        Assert.True(portrait.ActiveSelf);
        Assert.True(pop.obj_MainPop!.ActiveSelf);
        // A closed popup left on the stack would still receive the next back key.
        Assert.DoesNotContain(pop.cPopAddCharacter, PopStack.popList);
    }

    [Fact]
    public void Starting_a_character_without_sex_opens_the_sex_choice_with_the_name_input_hidden()
    {
        using var rig = new TitleRig();
        // The row is complete except for its sex, so it is preselected but cannot log in yet.
        var pop = Open(rig, Row(1, "Hero", "~"));
        pop.OnClickOk();
        var add = pop.cPopAddCharacter!;
        Assert.True(add.SceneObject.ActiveSelf);
        Assert.Equal(LoginSlotType.NOSEX, add.cType);
        Assert.False(add.input_name!.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("#ui_selecting_hero_001"), add.lb_Desc!.Text);
        Assert.NotEqual(TitleScene.E_Step.CONNECTING_LOGIN_PLATFORM, rig.Title.eStep);

        // The sex choice closes before its request leaves and needs no name check.
        add.OpenPopCheck();
        Assert.False(add.SceneObject.ActiveSelf);
        Assert.False(pop.cPopCheck!.SceneObject.ActiveSelf);
        // The registered callback shows which request was prepared, without needing an answer from
        // the peer. It is null, and the comparison fails, if no request was made.
        Assert.Equal(nameof(PopAddCharacter.CallSexChoice), BHRecvManager.Instance.callback_account_create_hero_name?.Method.Name);
    }

    [Fact]
    public void The_back_key_leaves_the_hero_name_choice_open_and_the_current_name_clears_the_guest_keys()
    {
        // Both guest keys exist from the start, so their absence at the end is the work of
        // OnClickCurrent.
        using var rig = new TitleRig(s => s.Text(PersistData.GuestHeroNameSettingKey, "Old").Text(PersistData.GuestIdSettingKey, "guest-1"));
        GX.pd.heroName = "Now";
        var choice = TitleTop(rig).Find(nameof(PopSelectingHeroName))!.SceneObject.GetComponent<PopSelectingHeroName>()!;
        choice.OpenUI();
        Assert.Equal(("Now", "Old"), (choice.lb_currentHeroName!.Text, choice.lb_previousHeroName!.Text));
        // Stands for the back key. This popup demands a decision and therefore stays open.
        PopStack.Close();
        Assert.True(choice.SceneObject.ActiveSelf);
        choice.OnClickCurrent();
        Assert.False(choice.SceneObject.ActiveSelf);
        Assert.False(rig.Host.World.Settings!.HasKey(PersistData.GuestHeroNameSettingKey));
        Assert.False(rig.Host.World.Settings.HasKey(PersistData.GuestIdSettingKey));
    }

    [Fact]
    public void The_user_code_is_kept_trimmed_when_the_popup_closes()
    {
        using var rig = new TitleRig();
        GX.pd.heroName = "Hero";
        var code = TitleTop(rig).Find(nameof(PopUserCode))!.SceneObject.GetComponent<PopUserCode>()!;
        // Activating the object is enough: the field is filled with the hero name without an
        // OpenUI call.
        code.SceneObject.SetActive(true);
        Assert.Equal("Hero", code.inputField!.Value);
        code.inputField.Value = "  CODE-7  ";
        code.OnClickOk();
        Assert.False(code.SceneObject.ActiveSelf);
        // The spaces around the code are removed before it is stored under UserCodeKey.
        Assert.Equal("CODE-7", rig.Host.World.Settings!.GetString(PopUserCode.UserCodeKey));
        Assert.Empty(PopStack.popList);
    }

    // title -> guest -> create -> name -> start -> the lobby placeholder, against the local peer.
    [Fact]
    public void The_road_from_guest_login_to_the_lobby_creates_deletes_restores_and_starts()
    {
        using var rig = new TitleRig(LanguageAndServer, peerAccounts: true);
        // Set before the guest login starts; the other login test uses a different device id.
        NetServices.DeviceUniqueIdentifier = static () => "device-road";
        var title = rig.Title;
        // Each click waits for the step it belongs to, because the scene advances over several
        // frames and network answers.
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        title.OnClickLogin();
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.WAITING_PLATFROM_CHOICE);
        title.OnClickGuestLogin();
        var pop = title.cPopInput!;
        rig.PumpUntil(() => pop.SceneObject.ActiveSelf);
        Assert.True(title.obj_TitleUI!.ActiveSelf); // until the opening is done
        rig.Host.RunFor(PopInput.BackgroundFadeSeconds + 0.05);
        Assert.False(title.obj_TitleUI.ActiveSelf);
        Assert.All(pop.tr_slot, s => Assert.Equal(LoginSlotType.NODATA, s.type));

        // Create.
        pop.tr_slot[0].OnClick();
        var add = pop.cPopAddCharacter!;
        add.ONClickFemale();
        add.input_name!.Value = "Hero01";
        add.OpenPopCheck();
        pop.cPopCheck!.OnClickYes();
        // The popup stays open until the creation has been answered, so its closing marks the
        // moment when the slot can be checked.
        rig.PumpUntil(() => !add.SceneObject.ActiveSelf);
        var slot = pop.tr_slot[0];
        Assert.Equal(LoginSlotType.LOGIN, slot.type);
        Assert.Equal("Hero01", slot.lb_name!.Text);
        Assert.Equal("f", slot.Data!.user_sex);
        Assert.Same(slot, pop.SpawnEffectSlot);
        Assert.True(pop.particle_spawnEff!.ActiveSelf);
        rig.Host.RunFor(PopInput.SpawnEffectSeconds + 0.05);
        Assert.False(pop.particle_spawnEff.ActiveSelf); // a burst, not a mark left on the slot
        // The portrait was lent to the creation popup and must be home again after a successful
        // creation too, not just after a cancel.
        Assert.Same(slot.Transform, slot.cHeroAni!.Transform.Parent);

        // Delete: the server keeps it pending with a countdown; the choice is cleared.
        slot.OnClickDelCharacter();
        Assert.Equal("Hero01", pop.cPopDelCharacter!.lb_heroname!.Text);
        pop.cPopDelCharacter.OpenPopCheck();
        pop.cPopCheck.OnClickYes();
        rig.PumpUntil(() => slot.type == LoginSlotType.DELETEWAIT);
        Assert.Null(GX.pd.ChoiceCharacters);
        rig.Frames(1);
        // The deadline is one day after the server's clock. Depending on how much time has passed,
        // the text shows a full day with a single digit of seconds or has just dropped below it,
        // so both forms are accepted.
        Assert.Matches("^" + UIText.Get("#ui_post_006") + "\n(1d 0h 0m [0-9]s|0d 23h 59m [0-9]+s)$", slot.lb_Delete_Time!.Text);
        // With the choice cleared, starting is refused exactly as it is without any character.
        pop.OnClickOk();
        Assert.Equal(UIText.Get("TXT_LOGIN_NULLHERODATA"), Ticker(rig));

        // Restore.
        slot.OnClick();
        pop.cPopCheck.OnClickYes();
        rig.PumpUntil(() => slot.type == LoginSlotType.LOGIN);
        Assert.Same(slot, pop.SpawnEffectSlot);
        Assert.True(pop.particle_spawnEff.ActiveSelf); // played again from the start

        // Start.
        slot.OnClick();
        Assert.Same(slot.Data, GX.pd.ChoiceCharacters);
        pop.OnClickOk();
        Assert.True(pop.IsLoading);
        var lobby = title.main!;
        // The lobby is entered over several frames; its labels are read after it has started.
        rig.PumpUntil(() => lobby.IsStarted);
        Assert.True(lobby.SceneObject.ActiveSelf);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.Equal("Hero01", GX.pd.heroName);
        Assert.Equal("Hero01", lobby.txt_name!.Text);
        Assert.Equal(GX.pd.GetHeroLevel().ToString(System.Globalization.CultureInfo.InvariantCulture), lobby.txt_main_adv_level!.Text);
        // The "n0" format groups thousands without decimals, so 12345 reads "12,345" in the
        // invariant culture.
        Assert.Equal(GX.pd.gold.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), lobby.txt_gold!.Text);
        Assert.Equal(TitleScene.E_Step.NONE, title.eStep);
    }

    [Fact]
    public void A_new_hero_is_chosen_at_once_and_a_second_yes_in_flight_makes_no_second_hero()
    {
        using var rig = new TitleRig(LanguageAndServer, peerAccounts: true);
        NetServices.DeviceUniqueIdentifier = static () => "device-double";
        var title = rig.Title;
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        title.OnClickLogin();
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.WAITING_PLATFROM_CHOICE);
        title.OnClickGuestLogin();
        var pop = title.cPopInput!;
        rig.PumpUntil(() => pop.SceneObject.ActiveSelf);
        rig.Host.RunFor(PopInput.BackgroundFadeSeconds + 0.05);

        pop.tr_slot[0].OnClick();
        var add = pop.cPopAddCharacter!;
        add.input_name!.Value = "Hero02";
        add.OpenPopCheck();
        rig.Host.RunFor(1); // the question's opening is done

        // Two clicks on "Yes" in one frame, as a quick double click gives them.
        var root = rig.Host.World.Scenes.FindObjectOfType<Engine.UI.UIRoot>()!;
        // The button is the parent of its label, and clicking at its centre goes through the UI's
        // real pointer handling instead of calling the handler.
        var yes = pop.cPopCheck!.lb_btn_Ok!.Transform.Parent!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        var at = yes.ScreenRect.Center;
        for (int i = 0; i < 2; i++)
        {
            // No step runs between the two clicks, so the second arrives before any answer can
            // have come back.
            root.HandlePointer(Engine.UI.PointerEvent.Down(at, 0));
            root.HandlePointer(Engine.UI.PointerEvent.Up(at, 0));
        }

        rig.PumpUntil(() => !add.SceneObject.ActiveSelf);
        // Counted at the peer, so a duplicate request is noticed even if the client shows a single
        // hero.
        Assert.Equal(1, rig.Peer.Received().Count(r => r.Path == "BHAccount/CreateAccount"));
        Assert.Equal("Hero02", GX.pd.ChoiceCharacters?.hero_name);
        Assert.Same(pop.tr_slot[0].Data, GX.pd.ChoiceCharacters);
        // The slot was never clicked after the creation, so a start that succeeds here relies on
        // the automatic choice.
        pop.OnClickOk();
        Assert.True(pop.IsLoading);
    }
}
