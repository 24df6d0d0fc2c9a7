/*
 * Checks how rewards are drawn in the lobby: a single reward cell, the two reward popups and the
 * pooled flying icons. Popups are mostly opened through the lobby's OpenRewardType, which merges
 * the goods and picks a popup, and the tests then read the active flags and texts of the widgets.
 * Popup closing and icon flight need simulated time, so those tests act, advance the clock with
 * Run, and look again. The lobby bed is the shared state behind the helper properties and lives
 * for one test case.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.UI;
using Game.Data;
using Game.Events;
using Game.Lobby;
using Game.Items;
using Game.Startup;
using Game.Tests.Lobby;
using Game.UI;
using Game.Visuals;

namespace Game.Tests.Events;

/// <summary>The reward cell, the obtained-goods and multi-result popups behind the lobby's opener, and the flying icon, on the lobby built headless.</summary>
public sealed class RewardDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so each case starts with its own lobby,
    /// and Dispose tears it down afterwards.
    /// </summary>
    private readonly LobbyBed _bed = new();

    private MainScene Lobby => _bed.Lobby;

    public void Dispose() => _bed.Dispose();

    private void Run(double seconds) => _bed.Bed.Host.RunFor(seconds, 0.01f);

    /// <summary>
    /// Where the count comes from depends on the shape. Equipment reads it from the third segment,
    /// so "equip:EQ_sword_01:3&amp;x" with argument 1 shows 3. The jewel and gold rows show the
    /// argument, 1234 without grouping and 1234567 as "1,234,567". The friend, avatar and erand
    /// rows show no count whatever the argument says.
    /// </summary>
    public static TheoryData<string, long, string?, string?, string?, bool> Cells => new()
    {
        // reward, count argument, the one icon shown, its sprite (null: as the table says), count shown, a name
        { "equip:EQ_sword_01:1", 9, nameof(RewardItemSlot.spr_equip), "icon_sword_01", null, true }, // 1 and the argument ignored
        { "equip:EQ_sword_01:3&x", 1, nameof(RewardItemSlot.spr_equip), "icon_sword_01", "3", true },
        { "equip:EQ_sword_01:abc", 1, nameof(RewardItemSlot.spr_equip), "icon_sword_01", null, true }, // not a number: no count
        { "equip:EQ_no_such:3", 1, null, null, null, false }, // no row: the cell stays empty
        { "friend:FR_001", 5, nameof(RewardItemSlot.spr_friend), "FR_001", null, true },
        { "avatar:AV_001", 5, nameof(RewardItemSlot.spr_avatar), "icon_av_001", null, true },
        { "JW_ruby_1", 1234, nameof(RewardItemSlot.spr_jewel), "JW_ruby_1", "1234", true },
        { "erand:5:x", 3, nameof(RewardItemSlot.spr_money), GameData.GetUISpriteName_box(5), null, false },
        { "ERAND:7:x", 3, null, null, null, false }, // no box of grade 7
        { "gold", 1234567, nameof(RewardItemSlot.spr_money), null, "1,234,567", true },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_reward_cell_draws_the_first_shape_that_matches(string reward, long count, string? icon, string? sprite, string? shownCount, bool named)
    {
        var slot = RewardItemSlot.Build(Lobby.Transform, "cell", 0f, 0f, 5);
        slot.SetData("gold", 1); // an earlier drawing is cleared
        slot.SetData(reward, count);
        var icons = new Dictionary<string, SpriteWidget?>
        {
            [nameof(slot.spr_equip)] = slot.spr_equip,
            [nameof(slot.spr_friend)] = slot.spr_friend,
            [nameof(slot.spr_avatar)] = slot.spr_avatar,
            [nameof(slot.spr_money)] = slot.spr_money,
            [nameof(slot.spr_jewel)] = slot.spr_jewel,
        };
        // Comparing the complete list of active icons catches an icon left on from the gold
        // drawing as well as a missing one. A null icon expects an empty list.
        Assert.Equal(icon is null ? [] : [icon], icons.Where(i => i.Value!.SceneObject.ActiveSelf).Select(i => i.Key));
        if (icon is not null)
        {
            // Of the rows that show an icon, only gold leaves the sprite null, so its expected
            // name is looked up with the same reward key.
            Assert.Equal(sprite ?? GX.gd.GetConvertNameDB_sprite_name(reward), icons[icon]!.SpriteName);
        }

        Assert.Equal(shownCount is not null, slot.lb_count!.SceneObject.ActiveSelf);
        if (shownCount is not null)
        {
            Assert.Equal(shownCount, slot.lb_count.Text);
        }

        // The earlier gold drawing gives the cell a name, so a row expecting none also proves that
        // the old name was emptied.
        Assert.Equal(named, slot.lb_name!.Text.Length > 0);
        Assert.All(slot.spr_equip_rarity!, s => Assert.False(s.SceneObject.ActiveSelf)); // rarity 0: no stars
    }

    private PopGetReward Small => Assert.IsType<PopGetReward>(Lobby.cPopGetReward);

    private PopMultiMatResult Large => Assert.IsType<PopMultiMatResult>(Lobby.cPopMultiMatResult);

    /// <summary>
    /// Counts by each cell's own flag, so the result does not depend on whether the popup around
    /// the cells is itself active.
    /// </summary>
    private static int Visible(IEnumerable<Game.UI.Items.GenericItemSlot> slots) => slots.Count(s => s.SceneObject.ActiveSelf);

    [Fact]
    public void An_empty_grant_shows_the_popup_with_its_texts_and_no_cell()
    {
        Lobby.OpenRewardType([], bShowUnlock: false, null);
        Assert.True(Small.IsOpen);
        Assert.Equal(0, Visible(Small.slots));
        Assert.Equal(UIText.Get("#ui_get_reward_001"), Small.lb_language_desc!.Text);
        Assert.Equal(UIText.Get("TXT_OK"), Small.lb_language_ok!.Text);
        // The popup has to be on top of the stack, because PopStack.Close is how the other tests
        // dismiss it.
        Assert.Same(Small, PopStack.Peek());
    }

    [Theory]
    [InlineData(2, 2, false)] // two materials of one type summed into one cell, after the gold
    [InlineData(8, 8, false)]
    [InlineData(9, 9, true)]
    [InlineData(40, 40, true)]
    public void The_opener_fills_a_cell_per_entry_of_the_popup_it_chooses(int entries, int cells, bool multi)
    {
        // With 2 entries, three strings become two cells: the piece_equip amounts 10 and 5 merge
        // to 15, the middle segment becomes 0 and gold moves to the front. The 8 and 9 cases sit
        // on either side of the switch to the multi-result popup. Eight separate gold strings
        // still fill eight cells in the small popup.
        string[] goods = entries == 2
            ? ["piece_equip:1:10", "gold:0:100", "piece_equip:2:5"]
            : [.. Enumerable.Range(1, entries).Select(i => multi ? "avatar:" + i + ":AV_001" : "gold:0:" + i)]; // gold goes to its own line in the multi-result popup
        Lobby.OpenRewardType(goods, bShowUnlock: false, null);
        // Both popups are checked, so opening the right one while the other is showing also fails.
        Assert.Equal(multi, Large.SceneObject.ActiveSelf);
        Assert.Equal(!multi, Small.IsOpen);
        Assert.Equal(cells, multi ? Visible(Large.slots) : Visible(Small.slots));
        if (entries == 2)
        {
            Assert.Equal(["gold:0:100", "piece_equip:0:15"], Lobby.realgoods);
        }
    }

    [Fact]
    public void The_multi_result_sums_gold_and_oracle_apart_and_gives_the_rest_a_cell_each()
    {
        string[] goods = [.. Enumerable.Range(1, 9).Select(i => "avatar:" + i + ":AV_001"), "gold:0:1500", "oracle:0:30", "gold:0:2500"];

        // Opening the popup directly leaves out the opener's merging, so the sums are the popup's
        // own. Of the 12 strings, 9 avatars take cells, the two gold amounts give 1500 + 2500 =
        // 4000, and oracle stays at 30.
        Large.Open(goods, goods.Length, bShowUnlock: false);

        Assert.Equal(9, Visible(Large.slots));
        Assert.Equal((4000, 30), (Large.count_gold, Large.count_oracle));
        Assert.Equal(("4,000", "30"), (Large.lb_gold!.Text, Large.lb_oracle!.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ok_runs_the_action_once_and_a_reopening_drops_the_earlier_action(bool multi)
    {
        int first = 0, second = 0;
        // Nine strings reach the multi-result popup and one stays with the small popup.
        var goods = Enumerable.Range(0, multi ? 9 : 1).Select(_ => "gold:0:5").ToArray();
        Lobby.OpenRewardType(goods, bShowUnlock: false, () => first++);
        Lobby.OpenRewardType(goods, bShowUnlock: false, () => second++);
        Assert.Single(PopStack.popList); // one push for both openings
        PopStack.Close();
        // A second close while the first is still running must not run the action again, hence the
        // expected count of exactly 1 after the wait.
        PopStack.Close();
        Run(1);
        Assert.Equal((0, 1), (first, second));
        Assert.False(multi ? Large.SceneObject.ActiveSelf : Small.IsOpen);
    }

    [Fact]
    public void Pending_unlock_notices_show_only_after_the_popup_is_hidden()
    {
        // The notice is queued before the popup opens, so from then on only the open popup can be
        // holding it back.
        GX.gd.AddVipRankRaised(2);
        Lobby.OpenRewardType(["gold:0:5"], bShowUnlock: true, null);
        var unlock = (PopUnlock)((IMainScene)Lobby).cPopUnlock!;
        Assert.False(unlock.SceneObject.ActiveSelf);
        PopStack.Close();
        Assert.False(unlock.SceneObject.ActiveSelf); // still closing
        Run(1);
        Assert.False(Small.IsOpen);
        Assert.True(unlock.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_flying_icon_bursts_within_its_spread_waits_then_flies_and_returns_to_the_pool()
    {
        var start = new Vector3(0f, 0f, 0f);
        var goal = Lobby.txt_gold!.Transform.Position;
        // ToList matters: a lazy query would pop twenty more icons from the pool each time it was
        // enumerated.
        var icons = Enumerable.Range(0, 20).Select(_ => ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.REWARDITEM, ForegroundManager.RewardTemplate)!.GetComponent<MainRewardItem>()!).ToList();
        var source = new SeededRandom(5);
        foreach (var icon in icons)
        {
            // One seeded source is shared by the icons and assigned before Show, so the random
            // draws repeat from run to run.
            icon.random = source;
            icon.Show("icon_goods_gold", start, goal, Lobby.tr_rewardLayer);
        }

        var layer = Lobby.tr_rewardLayer!;
        Run(0.29); // bursting, no flight before the shortest wait
        Assert.All(icons, i =>
        {
            // The offset is measured in the layer's local space, with the start point converted
            // into it, because the spread limit is compared with local positions. The extra 0.01
            // allows for float rounding.
            var local = i.Transform.LocalPosition - layer.InverseTransformPoint(start);
            Assert.InRange(MathF.Abs(local.X), 0f, i.fStartSpread + 0.01f);
            Assert.InRange(MathF.Abs(local.Y), 0f, i.fStartSpread + 0.01f);
        });
        // Without this check, icons that never moved would pass the range test above.
        Assert.Contains(icons, i => MathF.Abs((i.Transform.LocalPosition - layer.InverseTransformPoint(start)).X) > 10f); // they did spread
        // 0.29 seconds have already run, so the total comes to 0.5 + FlySeconds + 0.05, by which
        // time each icon must have landed and been switched off.
        Run(0.5 + MainRewardItem.FlySeconds - 0.29 + 0.05);
        Assert.All(icons, i => Assert.False(i.SceneObject.ActiveSelf || i.isShowing));
        var again = ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.REWARDITEM, ForegroundManager.RewardTemplate)!;
        Assert.Contains(icons, i => ReferenceEquals(i.SceneObject, again)); // taken from the pool, not copied again
    }
}
