/*
 * Checks the reforge popup from the choice of an option position to the taking of a roll, along
 * with its prices, its before and after panels and how they are laid out and drawn. Tests shape
 * the sword's options or the tables on a fresh GrowthRig, in most cases before OpenReforge,
 * because the popup picks its first position from what it finds on opening. Rolls come from the
 * peer through a confirmed request, or from a roll text supplied by the test, which fixes the
 * values. CoverOver searches a recorded frame for anything painted over a label.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Tables;
using Game.Equipment;
using Game.UI;

namespace Game.Tests.Equipment;

/// <summary>The reforge popup against the local peer: the first position, option rows, costs, rolls, choices and the result's lock.</summary>
public sealed class PopReforgeTests
{
    private const long Sword = 1;

    /// <summary>
    /// Goes through the hub and the info popup as a player does, with time for each popup to open.
    /// </summary>
    private static PopReforge OpenReforge(GrowthRig rig, long uid = Sword)
    {
        var hub = rig.Open();
        hub.OnClickSlot_EquipItem(rig.Piece(uid));
        rig.Stage.RunFor(0.5);
        hub.cPopEquipInfo!.OnClickReforge();
        rig.Stage.RunFor(0.5);
        return hub.Reforge!;
    }

    // The sword's position 0 becomes a fixed default option of code 0 (equal minimum and maximum), 120.
    private static void LockDefault(GrowthRig rig, EquipData sword)
    {
        var gd = rig.gd;
        // A new dictionary replaces the table, so the former one keeps its rows. The row's three
        // arrays are made new before they are written, since a copied row shares its arrays with
        // its source.
        gd.dicOptionDB = new OrderedDictionary<int, OptionDB>(gd.dicOptionDB)
        {
            [9001] = GrowthRig.Copy(gd.dicOptionDB.Values.First(), o =>
            {
                (o.option, o.option_min, o.option_max) = (new int[20], new int[20], new int[20]);
                // -1 marks a place without an option. Code 0 is a real option, so an array left at
                // zero would read as twenty of them.
                Array.Fill(o.option, -1);
                (o.option[0], o.option_min[0], o.option_max[0]) = (0, 120, 120);
            }),
        };
        // The piece finds its default option through its equip row, so a copy of that row has to
        // name 9001.
        gd.dicEquipDB = new OrderedDictionary<string, EquipDB>(gd.dicEquipDB) { [sword.EquipId!] = GrowthRig.Copy(gd.dicEquipDB[sword.EquipId!], r => r.default_option = 9001) };
        // Position 0 must hold the code and value the table fixes, 0 and 120; positions 1 and 2
        // hold codes 3 and 1 and may still roll.
        Options(sword, (0, 120f), (3, 9f), (1, 2f));
    }

    /// <summary>
    /// Replaces the whole set: positions are emptied first, so nothing of a longer set remains
    /// behind the given pairs.
    /// </summary>
    private static void Options(EquipData item, params (int Type, float Value)[] options)
    {
        Array.Fill(item.OptionIdx, -1);
        Array.Clear(item.OptionValue);
        for (int i = 0; i < options.Length; i++)
        {
            (item.OptionIdx[i], item.OptionValue[i]) = options[i];
        }
    }

    /// <summary>
    /// A child missing by that name fails the test with a null reference instead of counting as
    /// hidden.
    /// </summary>
    private static bool Shown(Transform row, string child) => row.Find(child)!.SceneObject.ActiveSelf;

    [Fact]
    public void A_locked_default_option_starts_on_position_1_leaves_its_row_blank_and_is_marked_default_in_the_panels()
    {
        using var rig = new GrowthRig();
        var sword = rig.Piece(Sword);
        LockDefault(rig, sword);

        var pop = OpenReforge(rig);
        var rows = pop.tr_StatOption!;

        Assert.Equal(1, pop.ReforgeChoiceSlot);
        Assert.Equal([false, true, true], Enumerable.Range(0, 3).Select(i => rows.GetChild(i).SceneObject.ActiveSelf));
        Assert.True(pop.obj_option_selected[1].ActiveSelf);
        // The set holds option codes, not positions: 1 is the code stored at position 2.
        Assert.Equal([1], pop.hashOptionIdx.Order()); // the other position that may roll; the default one is not offered
        // The second argument is the position to be reforged, so row 1 carries the effect while
        // row 0 shows Default in place of Lock.
        pop.cBefore!.SetData(sword, 1);
        var first = pop.cBefore.tr_default_option_list!.GetChild(0);
        Assert.True(Shown(first, "Default") && !Shown(first, "Lock") && !Shown(first, "obj_effect"));
        Assert.True(Shown(pop.cBefore.tr_default_option_list.GetChild(1), "obj_effect"));
    }

    [Fact]
    public void With_a_fixed_position_choices_are_ignored_and_the_other_rows_are_grey_and_locked()
    {
        using var rig = new GrowthRig();
        var sword = rig.Piece(Sword);
        Options(sword, (0, 2f), (1, 1f), (3, 9f));
        // Set before opening: it binds the popup to position 2, and the click on position 0 then
        // changes nothing.
        sword.item_reforge_target_index = 2;

        var pop = OpenReforge(rig);
        pop.OnClickChoiceSlot(0);

        Assert.Equal(2, pop.ReforgeChoiceSlot);
        var rows = pop.tr_StatOption!;
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => Shown(rows.GetChild(i), "spr_lock")));
        Assert.Equal(Engine.Rendering.Color.Grey, rows.GetChild(0).Find("lb_desc")!.SceneObject.GetComponent<Label>()!.Color);
        Assert.True(pop.obj_option_selected[2].ActiveSelf && !pop.obj_option_selected[0].ActiveSelf);
    }

    /// <summary>
    /// The key joins the grade with the smaller of count + 1 and the grade's highest number. Seven
    /// rolls at grade 3 ask for 8 and get 5, one roll gives 2, and no roll at grade 2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "3_5")] // past the grade's highest roll number, the highest row stands
    [InlineData(3, 1, "3_2")]
    [InlineData(2, 0, "2_1")]
    public void The_cost_row_is_the_grade_and_the_next_roll_number_at_most_the_highest(int grade, int count, string key)
    {
        using var rig = new GrowthRig();
        var gd = rig.gd;
        var three = gd.dicEquipReforgeCostDB["3_3"];
        gd.dicEquipReforgeCostDB = new OrderedDictionary<string, EquipReforgeCostDB>(gd.dicEquipReforgeCostDB)
        {
            ["3_4"] = GrowthRig.Copy(three, r => r.reforge_count = 4),
            ["3_5"] = GrowthRig.Copy(three, r => (r.reforge_count, r.cost_value) = (5, [77_000, r.cost_value[1]])), // its own prices: the copy shares the sample's arrays
        };
        var pop = OpenReforge(rig);
        var item = new EquipData { Grade = grade, item_reforge_count = count };

        Assert.Same(gd.dicEquipReforgeCostDB[key], pop.GetCostRow(item));
        Assert.Equal(5, pop.GetMaximumReforgeCount(3));
        // A grade without cost rows yields 0 instead of failing.
        Assert.Equal(0, pop.GetMaximumReforgeCount(9));
    }

    /// <summary>
    /// The same roll is shown twice: a position 0 that is merely kept gets Lock, one fixed by the
    /// table gets Default.
    /// </summary>
    [Theory]
    [InlineData(false, "Lock")]
    [InlineData(true, "Default")]
    public void A_pending_roll_shows_its_two_rows_the_reforged_one_marked_and_yellow(bool lockedDefault, string firstMark)
    {
        using var rig = new GrowthRig();
        var sword = rig.Piece(Sword);
        if (lockedDefault)
        {
            LockDefault(rig, sword);
        }

        var pop = OpenReforge(rig);
        var after = pop.cAfter!;
        // A roll is written as the raw initial value, a colon, then code=value pairs parted by
        // slashes: here 5234, code 0 with 120 and code 7 with 3.5. The 1 is the rolled position.
        after.SetData(sword, "5234:0=120/7=3.5", 1);

        var rows = after.tr_default_option_list!;
        // The rows follow the two pairs of the roll, even where the sword itself holds three
        // options.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => rows.GetChild(i).SceneObject.ActiveSelf));
        Assert.True(Shown(rows.GetChild(1), "obj_effect") && !Shown(rows.GetChild(1), "Lock"));
        Assert.Equal(ReforgeView.Reforged, rows.GetChild(1).Find("lb_desc")!.SceneObject.GetComponent<Label>()!.Color);
        Assert.True(Shown(rows.GetChild(0), firstMark));
        Assert.Equal(ReforgeView.Kept, rows.GetChild(0).Find("lb_desc")!.SceneObject.GetComponent<Label>()!.Color);
        // The label shows 5234 converted for the sword's grade and rarity, so the expected text
        // takes the same conversion.
        Assert.Equal(rig.gd.GetExpansionValue(sword.EquipId, 5234, sword.Grade, sword.item_rarity).ToString(System.Globalization.CultureInfo.InvariantCulture), after.lb_InitValue!.Text);
    }

    [Fact]
    public void A_roll_is_paid_shown_taken_and_kept_and_the_result_refuses_the_back_key_until_then()
    {
        using var rig = new GrowthRig();
        var pop = OpenReforge(rig);
        long gold = rig.pd.gold;

        pop.OnClickReforge();
        // OnClickReforge only asks. The request goes out once the question, which belongs to the
        // info popup, is answered with yes.
        rig.Hub.cPopEquipInfo!.PopCheck_!.OnClickYes();
        rig.Settle();
        rig.Stage.RunFor(1);

        var peer = rig.ServerItem(Sword);
        Assert.True(pop.obj_Result!.ActiveSelf);
        Assert.Equal(peer.WaitReforge, rig.Piece(Sword).wait_reforge_value);
        Assert.Equal(gold - 3000, rig.pd.gold); // grade 1's first roll
        PopStack.Close(); // the back key
        Assert.True(pop.SceneObject.ActiveSelf && pop.obj_Result.ActiveSelf);

        // Read before the choice, because taking the roll resets the peer's field to ~.
        string wait = peer.WaitReforge;
        pop.CloseSelect1();
        rig.Settle();
        rig.Stage.RunFor(2);

        int raw = int.Parse(wait.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture);
        // Taking the roll moves both halves, raw value and option list, into the piece and clears
        // the wait on both sides.
        Assert.Equal((raw, wait.Split(':')[1], "~", 0), (rig.ServerItem(Sword).InitValue, rig.ServerItem(Sword).DefaultOptions, rig.ServerItem(Sword).WaitReforge, rig.ServerItem(Sword).ReforgeTarget));
        Assert.Equal((raw, "~", 1), (rig.Piece(Sword).InitValue, rig.Piece(Sword).wait_reforge_value, rig.Piece(Sword).item_reforge_count));
        Assert.False(pop.obj_Result.ActiveSelf);
        Assert.InRange(raw, 0, LocalServer.Equipment.GrowthCommands.RawSpan);
        Assert.InRange(rig.Piece(Sword).OptionValue[0], 1f, 30f); // inside the option table's ranges
        PopStack.Close();
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.Equal(E_EquipState.MAIN, rig.Hub.eEquipState);
    }

    [Fact]
    public void A_pending_roll_is_shown_again_without_a_request_and_a_second_reply_is_absorbed()
    {
        using var rig = new GrowthRig();
        var sword = rig.Piece(Sword);
        // Written into the account only. The peer holds no such roll, so what appears can only
        // come from here.
        sword.wait_reforge_value = "5234:0=2";
        var pop = OpenReforge(rig);

        pop.OnClickReforge();
        rig.Hub.cPopEquipInfo!.PopCheck_!.OnClickYes();
        rig.Stage.RunFor(1);

        Assert.Empty(rig.Sent("BHItem/SetReforgeUserItem"));
        Assert.True(pop.obj_Result!.ActiveSelf);
        var reply = new Game.Net.Records.T_WEB_ITEM_CONFIRM_REFORGE_USER_ITEM
        {
            tbl_user_item_list = [new Game.Net.Records.T_WEB_USER_ITEM { item_uid = Sword, item_id = sword.EquipId, item_grade = 1, item_level = 1, item_init_value = 5234, item_wait_reforge_value = "~", item_default_option_list = "0=2" }],
            new_reforge_confirm_flag = 1,
        };
        pop.ConfirmReforgeuseritem(reply);
        // The same reply comes back with another raw value; had it been applied again, the sword
        // would read 1 and not 5234.
        reply.tbl_user_item_list[0].item_init_value = 1;
        pop.ConfirmReforgeuseritem(reply);

        Assert.Equal(5234, sword.InitValue);
        Assert.True(pop.bSelected);
    }

    [Fact]
    public void A_refused_choice_offers_the_choice_again()
    {
        using var rig = new GrowthRig();
        var sword = rig.Piece(Sword);
        sword.wait_reforge_value = "5234:0=2"; // the peer holds no roll, so it refuses the choice
        var pop = OpenReforge(rig);
        pop.OpenReforge();
        rig.Stage.RunFor(1);

        pop.CloseSelect0();
        // The choice is hidden at once, before the peer answers. A refusal has to bring it back,
        // or the player would be stuck on a result that the back key does not close.
        Assert.All(pop.hide_on_selelect, o => Assert.False(o.ActiveSelf));
        rig.Settle();
        rig.Stage.RunFor(0.5);

        Assert.All(pop.hide_on_selelect, o => Assert.True(o.ActiveSelf));
        Assert.False(pop.bSelected);
    }

    [Fact]
    public void The_rolled_values_are_drawn_over_the_possible_options()
    {
        using var rig = new GrowthRig();
        rig.Piece(Sword).wait_reforge_value = "5234:0=120/7=3.5";
        var pop = OpenReforge(rig);
        Assert.True(pop.Example); // the possible options are out, beside the roll
        pop.OpenReforge();
        rig.Stage.RunFor(1);

        var after = pop.cAfter!;
        // The recorder keeps draw commands in painting order, so what lies over a label can be
        // read from the list.
        var frame = new Engine.Rendering.RecordingRenderer();
        var root = after.lb_InitValue!.Root!;
        frame.BeginFrame((int)root.ScreenSize.X, (int)root.ScreenSize.Y, Engine.Rendering.Color.Black);
        root.Render(frame);
        frame.EndFrame();

        var values = new[] { after.lb_InitValue, after.lb_ExpansionValue!, pop.lb_title!, pop.lb_subtitle! } // the title and its line stay above the result
            .Concat(Enumerable.Range(0, 2).Select(r => after.tr_default_option_list!.GetChild(r).Find("lb_desc")!.SceneObject.GetComponent<Label>()!));
        Assert.All(values, label => Assert.Null(CoverOver(frame.Commands, label)));
    }

    [Fact]
    public void The_possible_options_sheet_stays_inside_the_frame_and_clear_of_the_arrow_that_slides_it()
    {
        using var rig = new GrowthRig();
        var pop = OpenReforge(rig);
        rig.Stage.Step(2);

        var frame = pop.lb_title!.Transform.Parent!.SceneObject.GetComponent<Widget>()!.ScreenRect;
        var sheet = pop.tr_exampleOption!.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!.ScreenRect;
        var arrow = pop.tr_exampleOptionBtn!.SceneObject.GetComponent<Widget>()!.ScreenRect;
        // A margin of 8 on each side: the origin moves by 8 and the size shrinks by 16.
        var inset = new Engine.Rendering.Rect(frame.X + 8f, frame.Y + 8f, frame.Width - 16f, frame.Height - 16f);

        Assert.True(inset.Holds(sheet), $"the sheet {sheet} reaches the frame's edge {frame}");
        Assert.True(sheet.Intersect(arrow).IsEmpty, $"the sheet {sheet} covers the arrow {arrow}");
        Assert.All(pop.tr_exampleStatGrid!.Children.SelectMany(r => r.SceneObject.GetComponentsInChildren<Widget>()), w => Assert.True(sheet.Holds(w.ScreenRect), $"{w.SceneObject.Name} at {w.ScreenRect} leaves the sheet {sheet}"));
    }

    // The first opaque picture or fill drawn after the label's text over the text's middle or its lower half; null when the text stays in sight.
    private static string? CoverOver(List<Engine.Rendering.DrawCommand> commands, Label label)
    {
        var box = label.ScreenRect;
        // One command may draw just a part of the label's text, so containment is enough; the
        // position inside the box tells it from the same text elsewhere.
        int at = commands.FindIndex(c => c.Text is { } t && t.Text.Length > 0 && label.Text.Contains(t.Text, StringComparison.Ordinal) && box.Contains(t.Position));
        // Without a match the index is -1 and the search below would start at the first command,
        // taking things painted beneath the text for covers.
        Assert.True(at >= 0, "the text of " + label.SceneObject.Name + " is drawn");
        // A box from 100 to 140 is tested at 120 and 130, so a cover over the lower half alone is
        // found too.
        foreach (var point in new[] { box.Center, new System.Numerics.Vector2(box.Center.X, box.Bottom - (box.Height / 4f)) })
        {
            foreach (var c in commands.Skip(at + 1))
            {
                // A cover must be let through by its clip at the point, hold the point in its
                // rectangle and have an alpha of at least 0.5; fainter layers do not count.
                if (c.Clip.Contains(point) && ((c.Kind == Engine.Rendering.DrawKind.Sprite && c.Sprite is { } s && s.Destination.Contains(point) && s.Tint.A >= 0.5f)
                    || (c.Kind == Engine.Rendering.DrawKind.FillRect && c.Rect.Contains(point) && c.Color.A >= 0.5f)))
                {
                    return $"{label.SceneObject.Name} under {c.Sprite?.Sprite ?? c.Kind.ToString()} at {c.Sprite?.Destination ?? c.Rect}";
                }
            }
        }

        return null;
    }
}
