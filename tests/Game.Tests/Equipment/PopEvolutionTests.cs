/*
 * Runs an evolution from the info popup through the request, the effect and the result, checking
 * the piece on the client and on the local server. Helpers prepare one piece that is ready to
 * evolve and open the popup the way a player does. After a press the screen stays locked until the
 * result closes, so the tests advance frames between steps. Some tests call SetData on the popup
 * or on the result directly, to reach grades or pieces that the normal path would not offer.
 */
using Engine.Audio;
using Game.Account;
using Game.Equipment;
using Game.UI;
using LocalServer.Equipment;

namespace Game.Tests.Equipment;

/// <summary>The evolution popup and its result against the local peer: the cost check, the lock through the effect and the two looks.</summary>
public sealed class PopEvolutionTests
{
    /// <summary>
    /// The uid of the piece under test. It finds the same piece in the client's account and on the
    /// server.
    /// </summary>
    private const long Shield = 4;

    // Grade 1 at rarity 5 and level 10: its row asks 50 pieces for the next grade.
    private static PopEvolution OpenEvolution(GrowthRig rig)
    {
        // The server's piece is copied with new values and handed back before the screen opens, so
        // that the list and the info popup already see it as ready.
        rig.GiveItem(rig.ServerItem(Shield) with { Rarity = 5, Level = 10 });
        var hub = rig.Open();
        hub.OnClickSlot_EquipItem(rig.Piece(Shield));
        rig.Stage.RunFor(0.5);
        Assert.True(hub.cPopEquipInfo!.obj_btnEvolution!.ActiveSelf);
        hub.cPopEquipInfo.OnClickEvolution();
        rig.Stage.RunFor(0.5);
        return hub.Evolution!;
    }

    /// <summary>
    /// Reads the clip names from the null audio device, which records what was played. The cast
    /// throws if the rig ever runs with another device.
    /// </summary>
    private static List<string> Played(GrowthRig rig) => [.. ((NullAudioDevice)AudioSystem.Of(rig.Stage.H.World.World).Device).Played.Select(p => p.Clip)];

    [Fact]
    public void An_evolution_pays_keeps_the_uid_and_holds_the_lock_through_the_effect_until_the_result_closes()
    {
        using var rig = new GrowthRig();
        var pop = OpenEvolution(rig);
        long pieces = rig.pd.GetOwnMoney("piece_equip");
        Assert.Equal((E_EquipState.EVOLUTION, "+10"), (rig.Hub.eEquipState, pop.lb_Condition_Level!.Text));

        pop.OnClickEvolution();
        // The request has not been answered yet, so this close must be ignored. Otherwise the
        // result would have no popup to return to.
        pop.OnClickClose(); // in flight
        Assert.True(pop.SceneObject.ActiveSelf);
        // Stops at the first sign of the answer: the arrow is hidden when the effect begins.
        // Waiting for the result alone would run past the effect that the next lines test.
        rig.RunUntil(() => pop.cPopResult!.SceneObject.ActiveSelf || !pop.obj_arrow!.ActiveSelf);
        pop.OnClickClose(); // the effect plays
        Assert.True(pop.SceneObject.ActiveSelf && PopAnimCtrl.isAnimLock);
        Assert.False(pop.cPopResult!.SceneObject.ActiveSelf);
        rig.Stage.RunFor(2.4);

        Assert.True(pop.cPopResult.SceneObject.ActiveSelf);
        var item = rig.Piece(Shield);
        // Grade goes from 1 to 2 and rarity falls from 5 back to 0. The client and the server are
        // checked separately because each holds its own copy.
        Assert.Equal((2, 0), (item.Grade, item.item_rarity));
        Assert.Equal((2, 0), (rig.ServerItem(Shield).Grade, rig.ServerItem(Shield).Rarity));
        Assert.Equal(pieces - 50, rig.pd.GetOwnMoney("piece_equip"));
        Assert.Contains(item, rig.gd.newEquipItemList);
        // Closing the result ends the whole flow: it closes the evolution popup, frees the lock
        // and puts the screen back in MAIN.
        pop.cPopResult.Close();
        Assert.False(pop.SceneObject.ActiveSelf || PopAnimCtrl.isAnimLock);
        Assert.Equal(E_EquipState.MAIN, rig.Hub.eEquipState);
    }

    [Fact]
    public void Without_the_cost_the_ticker_says_so_and_nothing_is_sent()
    {
        // Takes the rig's pieces away before anything opens, so the 50 that the row asks for are
        // missing while the piece itself is still ready.
        using var rig = new GrowthRig(h => h.AddGoods("piece_equip", -GrowthRig.Pieces));
        var pop = OpenEvolution(rig);
        rig.Stage.Settle();

        pop.OnClickEvolution();

        Assert.Empty(rig.Sent("BHItem/GradeEvolutionUserItem"));
        Assert.NotNull(rig.Stage.Shown);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(3, false)]
    public void The_mythic_result_has_its_own_effect_background_and_sound(int grade, bool mythic)
    {
        using var rig = new GrowthRig();
        var pop = OpenEvolution(rig);
        var result = pop.cPopResult!;
        var item = rig.Piece(Shield);
        item.Grade = grade;

        // Feeds the result directly, so grade 6 can be shown without evolving a piece that far.
        result.SetData(item, pop);
        rig.Stage.RunFor(0.1);

        Assert.Equal((mythic, !mythic), (result.obj_bg_Immortal!.ActiveSelf, result.obj_bg!.ActiveSelf));
        // The two effects must be exact opposites, so a mythic result that also plays the common
        // effect fails.
        Assert.Equal((mythic, !mythic), (result.Effect_Immortal!.IsPlaying, result.Effect!.IsPlaying));
        Assert.Equal(mythic, Played(rig).Contains(result.snd_result_Immortal!.Name));
        result.Close();
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(2.0, true)]
    public void The_end_sound_plays_only_if_the_result_is_still_open_after_its_delay(double openFor, bool played)
    {
        using var rig = new GrowthRig();
        var pop = OpenEvolution(rig);
        var result = pop.cPopResult!;

        result.SetData(rig.Piece(Shield), pop);
        // The two rows bracket the delay: a result closed after 1 second is still silent, and one
        // closed after 2 seconds has played its sound.
        rig.Stage.RunFor(openFor);
        result.Close();
        // Waits past the delay after closing, so a sound that was scheduled and not cancelled
        // would be recorded and fail the first row.
        rig.Stage.RunFor(2);

        Assert.Equal(played, Played(rig).Contains(result.snd_result_end!.Name));
    }

    /// <summary>
    /// Lists the pieces in active cells only. OfType drops cells that hold no piece, so empty
    /// places in the grid do not count as drawn.
    /// </summary>
    private static EquipData[] Drawn(PopEquip hub) =>
        [.. hub.grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>(includeInactive: false).Select(c => c.equipData).OfType<EquipData>()];

    [Fact]
    public void The_evolution_list_draws_only_pieces_at_their_top_enhance_level()
    {
        using var rig = new GrowthRig();
        // Level 3 at rarity 5 is below the top level of 10, so this helm is the piece the
        // evolution list has to leave out.
        rig.GiveItem(new ServerItem(100, "EQ_helm_01") { Rarity = 5, Level = 3 });
        var pop = OpenEvolution(rig);
        rig.Stage.Step();

        var drawn = Drawn(rig.Hub);
        Assert.Contains(rig.Piece(Shield), drawn);
        Assert.DoesNotContain(rig.Piece(100), drawn);
        Assert.All(drawn, e => Assert.True(PopEquipInfo.IsEvolution_BtnOn(e)));
        pop.OnClickClose();
        rig.Stage.Step();
        // The helm is drawn again after closing, which shows that the filter belongs to the
        // evolution state and that the piece never left the account.
        Assert.Contains(rig.Piece(100), Drawn(rig.Hub));
    }

    [Fact]
    public void Evolve_on_a_piece_below_its_top_enhance_level_says_so_and_sends_nothing()
    {
        using var rig = new GrowthRig();
        var pop = OpenEvolution(rig);
        rig.GiveItem(new ServerItem(100, "EQ_helm_01") { Rarity = 5, Level = 3 });
        // Hands the helm to the popup directly, since the list would not offer it. The press
        // itself must therefore check the level.
        pop.SetData(rig.Piece(100));
        rig.Stage.Settle();

        pop.OnClickEvolution();
        rig.Settle();

        Assert.Empty(rig.Sent("BHItem/GradeEvolutionUserItem"));
        // The message names the level to reach, 10, and not the helm's present level of 3.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, rig.gd.GetTxt("TXT_EVOLUTION_NEED_ENHANCE"), 10), rig.Stage.Shown);
        Assert.Equal(1, rig.ServerItem(100).Grade);
    }
}
