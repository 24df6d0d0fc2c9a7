/*
 * Runs the promotion popup in a simulated game against a local peer, mostly by calling its click
 * handlers. Each test builds its own GrowthRig, changes pieces or table rows, and usually reaches
 * the popup through OpenPromotion. Materials go in by uid or by grade switch, and the popup's list
 * and sums are read back. One test sends a promotion to the peer and compares both sides; the last
 * two feed the result popup directly and need no reply.
 */
using Game.Account;
using Game.Equipment;
using LocalServer.Equipment;

namespace Game.Tests.Equipment;

/// <summary>The promotion popup and its result against the local peer: room for material, the switches, the warning and the gauge steps.</summary>
public sealed class PopPromotionTests
{
    private const long Shield = 4;

    /// <summary>
    /// Takes the player's path: slot, info popup, Promotion. The half seconds let each popup open
    /// before the next step uses it.
    /// </summary>
    private static PopPromotion OpenPromotion(GrowthRig rig, long uid = Shield)
    {
        var hub = rig.Open();
        hub.OnClickSlot_EquipItem(rig.Piece(uid));
        rig.Stage.RunFor(0.5);
        hub.cPopEquipInfo!.OnClickPromotion();
        rig.Stage.RunFor(0.5);
        return hub.Promotion!;
    }

    /// <summary>Client-side pieces of a grade and rarity, not worn, for the selection's arithmetic.</summary>
    private static List<EquipData> Loose(GrowthRig rig, int count, int grade = 1, int rarity = 0, string id = "EQ_helm_01")
    {
        var made = new List<EquipData>();
        for (int i = 0; i < count; i++)
        {
            // The uid follows the account's list size, and each piece is added before the next is
            // made, so uids rise by one. Repeated calls stay distinct as long as no piece leaves
            // the account in between.
            var item = new EquipData { EquipId = id, Grade = grade, item_rarity = rarity, equip_uid = 50_000 + rig.pd.equipItemList.Count, Type = E_EquipType.HELM };
            rig.pd.AddEquipItem(item, bCheckSpace: false);
            made.Add(item);
        }

        return made;
    }

    [Fact]
    public void With_900_of_1000_a_piece_worth_500_is_taken_and_the_next_is_refused()
    {
        using var rig = new GrowthRig();
        rig.Piece(Shield).item_rarity_exp = 900;
        var pop = OpenPromotion(rig);
        var (rich, plain) = (Loose(rig, 1, rarity: 4)[0], Loose(rig, 1)[0]); // grade 1 rarity 4 gives 500

        // 900 + 500 = 1,400 passes the 1,000 needed, which is allowed for the piece that crosses
        // the line. The next one finds the need already met.
        pop.SetPromotionEquipDataUid(rich.equip_uid);
        pop.SetPromotionEquipDataUid(plain.equip_uid);

        // Remaining is still 1,000 - 900 = 100 after the pick: it counts from the piece's own
        // experience, not from the chosen materials.
        Assert.Equal((500L, 100L), (pop.Add_exp, pop.Remaining));
        Assert.Equal([rich.equip_uid], pop.list_Promotion_equip_uid);
        Assert.Equal(rig.gd.GetTxt("TXT_PROMOTE_FULL_EXP"), rig.Stage.Shown);
        Assert.Equal("1,400/1,000", pop.lb_Promotion_count!.Text);
    }

    [Fact]
    public void A_101st_material_is_refused_even_with_room_and_the_piece_itself_never_joins()
    {
        using var rig = new GrowthRig();
        // With a need this large the room cannot run out, so only the count limit can refuse the
        // last piece.
        rig.GradeRow(1, 1, r => r.need_exp = 1_000_000_000);
        var pop = OpenPromotion(rig);
        var loose = Loose(rig, 101);

        pop.SetPromotionEquipDataUid(Shield);
        foreach (var item in loose)
        {
            pop.SetPromotionEquipDataUid(item.equip_uid);
        }

        Assert.Equal(PopPromotion.MostMaterials, pop.list_Promotion_equip_uid.Count);
        Assert.DoesNotContain(Shield, pop.list_Promotion_equip_uid);
        Assert.DoesNotContain(loose[^1].equip_uid, pop.list_Promotion_equip_uid);
    }

    [Fact]
    public void A_switch_adds_its_grade_without_the_piece_and_turned_off_removes_hand_picked_ones_too()
    {
        using var rig = new GrowthRig();
        rig.GradeRow(1, 1, r => r.need_exp = 1_000_000_000);
        var pop = OpenPromotion(rig);
        var legend = Loose(rig, 2, grade: 2);
        // Picked before a switch is on, to show that switching off removes by grade and not by how
        // a piece was added.
        pop.SetPromotionEquipDataUid(legend[0].equip_uid); // by hand

        pop.OnClickNormalAll();
        var normals = rig.Hub.GetInventoryView_GradeList(Game.Data.Rules.E_GRADE.NORMAL);
        Assert.Contains(Shield, normals); // offered by the hub, refused by the popup
        Assert.Equal(normals.Count, pop.list_Promotion_equip_uid.Count); // the legend one, and every normal but the shield
        Assert.DoesNotContain(Shield, pop.list_Promotion_equip_uid);
        // The first click adds the second legend piece, the second click takes out both and leaves
        // the normal ones.
        pop.OnClickLegendAll();
        pop.OnClickLegendAll();

        Assert.DoesNotContain(legend[0].equip_uid, pop.list_Promotion_equip_uid);
        Assert.DoesNotContain(legend[1].equip_uid, pop.list_Promotion_equip_uid);
        Assert.True(pop.normalSelected && !pop.legendSelected);
        Assert.True(pop.obj_switch_on[0]!.ActiveSelf && !pop.obj_switch_on[1]!.ActiveSelf);
        pop.OnClickNormalAll();
        Assert.Empty(pop.list_Promotion_equip_uid);
        Assert.Equal(0, pop.Add_exp);
    }

    /// <summary>
    /// Three grade 5 pieces pass because of their exempt id, one grade 6 helm is enough to warn,
    /// and grade 4 lies below the grades that warn.
    /// </summary>
    [Theory]
    [InlineData(5, PopPromotion.WarningFreeId, 3, false)]
    [InlineData(6, "EQ_helm_01", 1, true)]
    [InlineData(4, "EQ_helm_01", 2, false)]
    public void Consuming_immortal_or_mythic_pieces_warns_unless_they_are_the_harmless_one(int grade, string id, int count, bool warns)
    {
        using var rig = new GrowthRig();
        rig.GradeRow(1, 1, r => r.need_exp = 1_000_000_000);
        var pop = OpenPromotion(rig);
        foreach (var item in Loose(rig, count, grade, 0, id))
        {
            pop.SetPromotionEquipDataUid(item.equip_uid);
        }

        Assert.Equal(warns, pop.ConfirmText().Contains(rig.gd.GetTxt("#ui_warning_007"), StringComparison.Ordinal));
    }

    /// <summary>
    /// Worked through: 900 held plus 2,400 from piece 101 makes 3,300. Rarity 0 takes 1,000 and
    /// rarity 1 takes 2,000, so two rarities are gained and 300 is left towards the 3,000 of rarity
    /// 2.
    /// </summary>
    [Fact]
    public void A_promotion_on_the_peer_consumes_the_materials_and_animates_two_rarities_with_two_stars()
    {
        using var rig = new GrowthRig();
        rig.GiveItem(rig.ServerItem(Shield) with { RarityExp = 900 });
        rig.GiveItem(new ServerItem(100, "EQ_helm_01") { Rarity = 5 }); // 600
        rig.GiveItem(new ServerItem(101, "EQ_helm_01") { Grade = 6, Rarity = 3 }); // 2,400
        var pop = OpenPromotion(rig);
        pop.SetPromotionEquipDataUid(101); // it carries the gain past the rarity: nothing more joins
        pop.SetPromotionEquipDataUid(100);
        Assert.Equal([101L], pop.list_Promotion_equip_uid);

        pop.Onclick_Promotion();
        Assert.Equal(rig.gd.GetTxt("TXT_PROMOTION_TITLE"), pop.cPopConfirm!.txt_title!.Text); // the question is titled by what it asks
        pop.cPopConfirm.OnClickYes();
        rig.Settle();
        var result = pop.cPopResult!;
        rig.Stage.RunFor(4);

        // RarityExp is a running total that is not reduced when a rarity is passed, hence 3,300
        // and not 300.
        Assert.Equal((2, 3300L), (rig.ServerItem(Shield).Rarity, rig.ServerItem(Shield).RarityExp));
        Assert.DoesNotContain(rig.Stage.H.Character.Hero.Items, i => i.Uid == 101);
        Assert.Null(rig.pd.GetEquipData(101));
        Assert.NotNull(rig.pd.GetEquipData(100));
        Assert.Equal(2, rig.Piece(Shield).item_rarity);
        // A step holds start, gain, need, whether it is the last, and its rarity. The gains add up
        // to the material: 100 + 2,000 + 300 = 2,400.
        Assert.Equal([(900L, 100L, 1000L, false, 0), (0L, 2000L, 2000L, false, 1), (0L, 300L, 3000L, true, 2)], result.steps);
        Assert.Equal([true, true, false, false, false], result.tex_rarity.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal(1f, result.widget_result_panel!.Alpha);
        Assert.Equal(E_EquipState.MAIN, rig.Hub.eEquipState);

        result.Close();
        Assert.True(pop.SceneObject.ActiveSelf); // rarity 3 is still to reach
        Assert.Empty(pop.list_Promotion_equip_uid);
    }

    [Fact]
    public void The_top_rarity_ends_on_the_notice_and_closing_it_closes_the_promotion()
    {
        using var rig = new GrowthRig();
        var pop = OpenPromotion(rig);
        var item = rig.Piece(Shield);
        (item.item_rarity, item.item_rarity_exp) = (5, 16_000);
        var result = pop.cPopResult!;

        // The last two arguments are the rarity and total before the promotion; the piece itself
        // already holds the state after it.
        result.SetData(pop, item, 4, 14_000);
        rig.Stage.RunFor(4);

        Assert.True(result.obj_able_evolution!.ActiveSelf);
        Assert.Equal(rig.gd.GetTxt("TXT_PROMOTE_ABLE_EVOULTION"), result.lb_able_evolution!.Text);
        Assert.False(result.Result_slider!.SceneObject.ActiveSelf);
        // No higher rarity is left to reach, so the promotion popup goes together with its result.
        result.Close();
        Assert.False(pop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_gain_inside_one_rarity_shows_no_stat_panel()
    {
        using var rig = new GrowthRig();
        var pop = OpenPromotion(rig);
        var item = rig.Piece(Shield);
        item.item_rarity_exp = 500;

        // From 200 to 500 is a gain of 300 within rarity 0, so there is a single step, which is
        // also the last.
        pop.cPopResult!.SetData(pop, item, 0, 200);
        rig.Stage.RunFor(3);

        Assert.Equal([(200L, 300L, 1000L, true, 0)], pop.cPopResult.steps);
        Assert.Equal(0f, pop.cPopResult.widget_result_panel!.Alpha);
        Assert.Equal("500/1,000", pop.cPopResult.lb_Promotion_count!.Text);
    }
}
