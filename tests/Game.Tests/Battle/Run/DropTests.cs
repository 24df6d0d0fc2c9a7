/*
 * Checks the drops of a battle, from the split of an amount into items to their collection and
 * return to the pool. Coins and boxes are mostly made through the battle manager and read back
 * from its reward layer, while souls, pieces and single boxes are popped from the object pool by
 * the helpers at the end. One rule runs through the item tests: the first item carries the whole
 * amount and the rest carry 0, so collecting them all pays the amount once. Movement and timers
 * advance only with the rig's Step.
 */
using System.Numerics;
using Engine.Input;
using Engine.Randomness;
using Game.Account;
using Game.Battle.Flow.Drops;
using Game.Battle.Flow;
using Game.Battle.View;

namespace Game.Tests.Battle.Run;

/// <summary>Coins, boxes, souls and debris on the real battle scene: how many are made, what they carry, how they are collected.</summary>
public sealed class DropTests : IDisposable
{
    private readonly BattleSceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameManager Gm => _rig.Gm;

    /// <summary>
    /// Takes a snapshot of the layer, skipping children without a DropItem such as boxes. Keep the
    /// returned list if the coins are needed after they leave the layer.
    /// </summary>
    private List<DropItem> Coins() => [.. Gm.rewardLayer!.Children.Select(c => c.SceneObject.GetComponent<DropItem>()).OfType<DropItem>()];

    [Theory]
    [InlineData(50, 3, 0, 0)]
    [InlineData(250, 0, 2, 0)]
    [InlineData(5000, 0, 0, 3)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(99, 3, 0, 0)]
    [InlineData(999, 0, 3, 0)]
    public void Gold_makes_up_to_three_coins_of_the_size_its_amount_reaches(long gold, int small, int medium, int large)
    {
        Gm.CreateItem(new Vector3(2, 0, 0), gold, "gold", false, false);

        var coins = Coins();
        // Coins are told apart by scale, in the order small, medium, large. 99 still makes three
        // small ones, 250 two medium and 999 three medium; a single gold makes one coin.
        Assert.Equal([small, medium, large], GameManager.CoinScales.Select(s => coins.Count(c => Math.Abs(c.Transform.LocalScale.X - s) < 0.001f)));
        Assert.Equal([gold, .. Enumerable.Repeat(0L, coins.Count - 1)], coins.Select(c => c.num));
    }

    [Theory]
    [InlineData(9_999, 0, 0)]
    [InlineData(35_000, 3, 3)]
    [InlineData(200_000, 10, 2)]
    [InlineData(5_000_000, 10, 2)]
    public void A_boss_drop_makes_a_coin_per_ten_thousand_up_to_ten_mostly_large(long gold, int coins, int leastLarge)
    {
        // The mix of sizes is random, so twenty seeds are tried: the total must match exactly, the
        // large ones only reach a minimum. 35,000 gives three coins, all large, with no coin for
        // the odd 5,000; 200,000 would give twenty but stops at ten.
        for (int seed = 0; seed < 20; seed++)
        {
            int[] sizes = GameManager.GoldCoins(gold, bBossDrop: true, new SeededRandom(seed));
            Assert.Equal(coins, sizes.Sum());
            Assert.True(sizes[2] >= leastLarge);
        }
    }

    [Fact]
    public void Twenty_five_oracle_make_twenty_five_items_whose_first_shows_its_amount_when_collected()
    {
        Gm.CreateItem(Vector3.Zero, 25, "oracle", false, false);
        var items = Coins();
        Assert.Equal(25, items.Count);
        Assert.Equal([25L, .. Enumerable.Repeat(0L, 24)], items.Select(i => i.num));

        items[0].OnClick();

        // Collecting the first item raises a single label with the full +25, although 24 more
        // items lie on the layer.
        var label = Assert.Single(Gm.trLabelLayer!.Children).SceneObject.GetComponent<HitedLabel3>()!;
        Assert.Equal(("LabelOracle", "+25"), (label.Name, label.txt_num!.Text));
        Assert.True(items[0].bSkying);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_drop_that_is_only_shown_shows_no_amount(bool onlyShow, int labels)
    {
        Gm.CreateItem(Vector3.Zero, 3, "oracle", onlyShow, false);

        Coins()[0].ObtainSky();

        Assert.Equal(labels, Gm.trLabelLayer!.ChildCount);
    }

    [Fact]
    public void A_large_drop_of_other_goods_stands_for_its_amount_with_no_more_than_the_shown_items()
    {
        Gm.CreateItem(Vector3.Zero, 400, "soul_stone", false, false);

        // 400 is over the display limit, so the item count is capped while the first item still
        // carries 400.
        Assert.Equal(PersistData.MaxShownDropCount, Coins().Count);
        Assert.Equal(400, Coins()[0].num);
    }

    [Fact]
    public void A_wave_end_sends_its_coins_to_the_counter_and_a_collected_coin_goes_back_to_its_pool_once()
    {
        Gm.CreateItem(Vector3.Zero, 50, "gold", false, false);
        // Held from before the wave ends, since the layer is empty once the coins have been
        // collected.
        var coins = Coins();

        Gm.ClearWave();
        // Eight frames are two seconds, enough for the coins to reach the counter.
        _rig.Step(8);

        Assert.All(coins, c => Assert.True(c.bCompleted));
        Assert.Empty(Coins());
        // A second Clear on a coin already returned must leave it hidden; an object put into a
        // pool twice could be handed out to two drops.
        coins[0].Clear();
        Assert.False(coins[0].isShowing);
    }

    [Fact]
    public void The_clear_drops_show_the_boxes_one_after_another_and_the_boss_gold_once_a_run()
    {
        GX.pd.list_zoneBoxData.AddRange(
        [
            new DropData { reward_id = "ERand:3", value = 3, RewardType = E_RewardType.ERAND },
            new DropData { reward_id = "ERand:2", value = 2, RewardType = E_RewardType.ERAND },
            new DropData { reward_id = "gold", value = 35_000, RewardType = E_RewardType.MONEY },
        ]);

        Gm.ShowClearReward(null);
        // The first call empties the list, so the second adds nothing: still two boxes, and three
        // coins for 35,000.
        Gm.ShowClearReward(null);

        var layer = Gm.rewardLayer!.Children.Select(c => c.SceneObject).ToList();
        var boxes = layer.Select(o => o.GetComponent<DropBox>()).OfType<DropBox>().ToList();
        Assert.Equal(2, boxes.Count);
        Assert.Equal(3, Coins().Count);
        Assert.All(Coins(), c => Assert.True(c.num == 0 || c.num == 35_000));
        Assert.Empty(GX.pd.list_zoneBoxData);

        // After 0.1 s the first box is out and the second still waits; another 0.6 s brings it
        // out.
        _rig.Step(1, 0.1f);
        Assert.Equal((true, false), (boxes[0].SceneObject.ActiveSelf, boxes[1].SceneObject.ActiveSelf));
        _rig.Step(3, 0.2f);
        Assert.True(boxes[1].SceneObject.ActiveSelf);
        Assert.True(boxes[0].equipBoxList[3].ActiveSelf);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(99, 6)] // beyond the looks: the last look, not none
    [InlineData(-1, 0)]
    public void A_box_shows_the_look_of_its_grade(int grade, int look)
    {
        var box = DropBox(E_RewardType.ERAND, grade);

        // Finds the first active look, or -1 if none is active. Grades outside the list are
        // clamped: 99 gives the last index, 6, and -1 gives 0.
        Assert.Equal(look, box.equipBoxList.FindIndex(l => l.ActiveSelf));
        Assert.False(box.jwBox!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tapped_box_opens_while_the_box_inventory_has_room_and_else_says_so_and_opens_by_itself(bool room, bool opened)
    {
        // One box held: room while the inventory opens more than one place.
        GX.pd.SetUserBoxList([new Game.Net.Records.T_WEB_USER_BOX { box_uid = 1 }]);
        GX.pd.openBoxInvenNum = room ? 20 : 0;
        var box = DropBox(E_RewardType.ERAND, 2);
        _rig.Step(2);

        box.OnClick();

        Assert.Equal(opened, box.bCompleted);
        if (!opened)
        {
            Assert.Equal(GX.gd.GetTxt(Game.Battle.Flow.Drops.DropBox.LackBoxSpaceText), _rig.Um.cLineMsg!.txt_msg!.Text);
            // Sixteen frames are four seconds, by which time the refused box has opened without
            // another tap.
            _rig.Step(16);
            Assert.True(box.bCompleted);
        }
    }

    [Fact]
    public void A_tap_on_the_battlefield_collects_the_coin_under_it()
    {
        Gm.CreateItem(new Vector3(1f, 0.5f, 0f), 1, "gold", false, false);
        var coin = Coins().Single();
        // The coin gets a second before its position is read, so the tap is aimed at where it is
        // then and not where it was made.
        _rig.Step(4);
        var camera = (Engine.Cameras.OrthographicCamera)Gm.GetGameCamera()!;
        var input = InputState.Of(_rig.World.World);
        var point = camera.WorldToScreen(coin.Transform.Position);
        // Position and press go into the same scripted frame, which the next Step consumes.
        input.Source = new ScriptedInputSource().Then(f =>
        {
            f.PointerPosition = point;
            f.SetPointerDown(true);
        });

        _rig.Step();

        Assert.True(coin.bSkying);
    }

    [Theory]
    [InlineData(2, 1f)]
    [InlineData(3, 1.5f)]
    [InlineData(5, 1.5f)]
    [InlineData(6, 2f)]
    public void A_soul_is_drawn_larger_the_more_it_is_worth(int size, float scale)
    {
        var soul = Soul();

        // The scale goes in steps: 2 gives 1, 3 to 5 give 1.5, and 6 gives 2.
        soul.DrainSoulEffect(size, new Vector3(5, 5, 0));

        Assert.Equal(scale, soul.Transform.LocalScale.X);
    }

    [Fact]
    public void A_soul_whose_path_has_no_length_arrives_at_its_first_step_even_at_time_scale_0()
    {
        var soul = Soul();
        // With no random curve and the soul's own position as target, the path has length 0, and
        // time scale 0 adds no scaled time either. Progress worked out as a ratio of the two would
        // be 0/0, so arrival must not depend on it.
        soul.curveRandomFactor = 0f;
        _rig.TimeScale(0f);

        soul.DrainSoulEffect(1, soul.Transform.Position);
        _rig.Step();

        Assert.False(soul.isPlaying);
        Assert.False(soul.isShowing);
    }

    [Fact]
    public void A_piece_thrown_with_no_side_room_lands_on_the_middle_depth()
    {
        var piece = Pop<DropPiece>(DropTemplates.PieceTemplate);
        // The depth range is symmetric, so its middle, where the piece must land, is exactly 0.
        piece.SetMinMax(-0.3f, 0.3f);

        piece.Show(0f, Vector3.One, Engine.Rendering.Color.White, 0f, 1f, 0.5f, 0.1f);
        _rig.Step(3);

        Assert.Equal(0f, piece.Transform.Position.Z);
        Assert.Single(piece.sprites, s => s.SceneObject.ActiveSelf);
        _rig.Step(3);
        Assert.False(piece.isShowing);
    }

    private DropBox DropBox(E_RewardType kind, int grade)
    {
        // The box leaves the pool active and on the layer before its data is set.
        var box = Pop<DropBox>(GameManager.BoxTemplate);
        box.SetData_2(kind, grade, Gm, 0);
        return box;
    }

    private DropSoul Soul() => Pop<DropSoul>(GameManager.SoulTemplate);

    // A drop from its pool, on the reward layer, as the battle places it.
    private T Pop<T>(string template)
        where T : class
    {
        var obj = Game.ObjectPool.Instance.PopObjectPool(Game.ObjectPool.E_ObjectPool.CACHDATA, template)!;
        // Keeping the local values means the drop sits relative to the layer, whatever place it
        // had in the pool.
        obj.Transform.SetParent(Gm.rewardLayer, worldPositionStays: false);
        obj.SetActive(true);
        // T has to be a component of the template's object; a mismatch gives null here and fails
        // at the caller's first use.
        return obj.GetComponent<T>()!;
    }
}
