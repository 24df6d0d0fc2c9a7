/*
 * Draws reward ids and goods strings into the two item templates and compares what each then
 * shows. The constructor fills the tables and the owned-item list, registers the templates and
 * makes one slot and one cell; xUnit builds the class anew for each case, so nothing drawn carries
 * over. Most tests call a Set method and then Look, which turns the visible children into one line
 * such as "money=VIP label=". Cases marked "slot" and "cell" run the same input through both
 * templates, because the two differ in which kinds, counts and badges they draw.
 */
using System.Text;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Tests.UI.Items;

/// <summary>
/// Reward ids, goods strings and goods triples drawn into the slot template and the list cell
/// template, each read back as the widgets it shows.
/// </summary>
public sealed class ItemSlotTests : IDisposable
{
    private readonly UIBed _ui = new();
    private readonly GenericItemSlot _slot;
    private readonly ReuseGenericItemSlot _cell;

    public ItemSlotTests()
    {
        var gd = _ui.World.gd;
        // Grade 3 here appears as GRADE_6 in the cases below, and grade 5 given in an id as
        // GRADE_8: the badge number is the grade plus 3.
        gd.dicEquipDB.Add("E1", new EquipDB { equip_id = "E1", icon_id = "icon_sword_03", common_grade = 3, rarity = 2 });
        gd.dicAvatarDB.Add("AV1", new AvatarDB { avatar_id = "AV1", icon_id = "ava_icon_2", avatar_rank = 3 });
        gd.dicUnitFriendDB.Add("F1", new FriendDB { unit_id = "F1", unit_grade = 4 });
        gd.vehicleDBDic.Add("V1", new VehicleDB { vehicle_id = "V1", icon_id = "icon_VS_001" });
        gd.dicNewRewardDB.Add("NR1", new NewRewardDB { reward_id = "NR1", box_icon = "icon_box_divine" });
        gd.jewelDBDic.Add("ruby_1", new JewelDB { JewelID = "ruby_1", Name = "Ruby" });
        gd.dicConvertNameDB.Add("gold", new ConvertNameDB { name = "Gold", sprite_name = "icon_goods_gold" });
        // This row exists but has no sprite name, which separates "unknown goods" from "known
        // goods without a picture". The slot refuses such goods, while the cell draws them with an
        // empty sprite.
        gd.dicConvertNameDB.Add("blank", new ConvertNameDB { name = "Blank", sprite_name = string.Empty });
        // The owned piece differs from its table row on purpose, grade 4 against 3 and rarity 3
        // against 2, so the drawn badge and stars tell which of the two was used.
        _ui.World.pd.dicServerEquipList[77] = new EquipData { equip_uid = 77, EquipId = "E1", Grade = 4, item_rarity = 3, Level = 12 };

        // Registration has to come before the two Instantiate calls, which find the templates by
        // path.
        UITemplates.Register(_ui.Host.World);
        _slot = Assets.Instantiate(GenericItemSlot.TemplatePath, _ui.Root.Transform)!.GetComponent<GenericItemSlot>()!;
        _cell = Assets.Instantiate(ReuseGenericItemSlot.TemplatePath, _ui.Root.Transform)!.GetComponent<ReuseGenericItemSlot>()!;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// In "equip:E1:7&amp;5&amp;2" the numbers are level 7, grade 5 and 2 stars, and the level
    /// takes the label in place of the count. Without them the table's grade is used and the count
    /// serves as the level, so 12 reads Lv.12 and 0 leaves the label empty. For random boxes a slot
    /// writes a count above 1, while a cell writes none. An entry such as "grade=" means that the
    /// badge is visible with an empty sprite name.
    /// </summary>
    [Theory]
    [InlineData("slot", "ERand:5:3", 1, "grade=GRADE_8 money=icon_box_hell boxstars=3 label=")]
    [InlineData("slot", "ERand:5:3", 4, "grade=GRADE_8 money=icon_box_hell boxstars=3 label=4")]
    [InlineData("cell", "ERand:5:3", 4, "grade=GRADE_8 money=icon_box_hell boxstars=3 label=")]
    [InlineData("slot", "equip:E1:7&5&2", 1, "icon=icon_sword_03 grade=GRADE_8 stars=2 label=Lv.7")]
    [InlineData("cell", "equip:E1:7&5&2", 1, "icon=icon_sword_03 grade=GRADE_8 stars=2 label=Lv.7")]
    [InlineData("slot", "equip:E1:0&5&2", 3, "icon=icon_sword_03 grade=GRADE_8 stars=2 label=")]
    [InlineData("slot", "equip:E1", 12, "icon=icon_sword_03 grade=GRADE_6 label=Lv.12")]
    [InlineData("slot", "equip:E1", 0, "icon=icon_sword_03 grade=GRADE_6 label=")]
    [InlineData("slot", "equip:E1:7&x&2", 1, "icon=icon_sword_03 grade= label=")] // not three numbers: the icon alone
    [InlineData("slot", "avatar:AV1", 1, "icon=ava_icon_2 grade=GRADE_6 label=")]
    [InlineData("slot", "friend:F1", 5, "friend=F1 label=Lv.5")]
    [InlineData("cell", "friend:F1", 5, "friend=F1 label=Lv.5")]
    [InlineData("slot", "box:B7", 2, "money=icon_box_normal label=2")]
    [InlineData("slot", "VIP:30", 1, "money=VIP label=")]
    [InlineData("slot", "month:1", 1, "money=VIP label=")]
    [InlineData("slot", "vehicle:V1", 1, "vehicle=icon_VS_001 label=")]
    [InlineData("slot", "BPRand:3", 1, "grade=GRADE_EX money=Plan_not label=")]
    [InlineData("slot", "JWRand:4", 3, "money=icon_box_jem jewel=LV.4 label=3")]
    [InlineData("cell", "JWRand:4", 3, "money=icon_box_jem jewel=LV.4 label=")]
    [InlineData("slot", "NewReward:NR1", 1, "money=icon_box_divine label=")]
    [InlineData("slot", "NewReward:NR1", 2, "money=icon_box_divine label=2")]
    [InlineData("slot", "NewReward:NR9", 2, "label=")]
    [InlineData("cell", "NewReward:NR1", 2000, "money= label=2,000")] // a list cell draws it as goods
    [InlineData("slot", "user_exp", 12345, "exp=Exp_Medium+1 label=12,345")]
    [InlineData("cell", "user_exp", 12345, "money= label=12,345")]
    [InlineData("slot", "ruby_1", 3, "vehicle=ruby_1 label=3")]
    [InlineData("slot", "gold", 1234567, "money=icon_goods_gold label=1,234,567")]
    [InlineData("cell", "gold", 1234567, "money=icon_goods_gold label=1,234,567")]
    public void A_reward_id_with_a_count_shows_its_kind(string target, string id, int count, string look)
    {
        if (target == "slot")
        {
            _slot.SetSlot(id, count, ':');
        }
        else
        {
            _cell.SetSlot(id, count, ':');
        }

        Assert.Equal(look, Look(target));
    }

    /// <summary>
    /// The answer says whether the string was accepted, not whether anything appeared: "gold:1" and
    /// an owned item with the unknown serial 78 both return true and draw nothing. For plain goods
    /// the third piece is the count. The slot looks up user_item by its serial, here 77, and shows
    /// the owned piece, while the cell shows the table row's grade and stars. What follows
    /// "reward:" is read as a reward of its own, so "reward:ERand:5:3" gives a box with three
    /// stars.
    /// </summary>
    [Theory]
    [InlineData("slot", "gold:1", true, "label=")]
    [InlineData("slot", "gold:gold:1234567", true, "money=icon_goods_gold label=1,234,567")]
    [InlineData("slot", "event_collection:gold:5", false, "label=")]
    [InlineData("slot", "nothing:x:5", false, "label=")]
    [InlineData("slot", "gold:gold:many", false, "label=")] // a count that is no number is not accepted
    [InlineData("slot", "blank:x:5", false, "label=")]
    [InlineData("cell", "blank:x:5", true, "money= label=5")]
    [InlineData("cell", "nothing:x:5", false, "label=")]
    [InlineData("slot", "user_item:E1:77", true, "icon=icon_sword_03 grade=GRADE_7 stars=3 label=Lv.12")]
    [InlineData("cell", "user_item:E1:77", true, "icon=icon_sword_03 grade=GRADE_6 stars=2 label=")]
    [InlineData("slot", "user_item:E1:serial", true, "label=")]
    [InlineData("slot", "user_item:E1:78", true, "label=")]
    [InlineData("slot", "avatar:a:AV1", true, "icon=ava_icon_2 grade= edge=Edge2 label=Avatar")]
    [InlineData("cell", "avatar:a:AV1", true, "icon=ava_icon_2 grade= label=Avatar")]
    [InlineData("slot", "friend:F1:1", true, "friend=F1 label=")]
    [InlineData("slot", "box:BPRand_2:1", true, "grade=GRADE_EX money=Plan_not label=")]
    [InlineData("slot", "box:B3:1", true, "money=icon_box_normal label=")]
    [InlineData("slot", "vip:x:1", true, "money=VIP label=")]
    [InlineData("slot", "vehicle:V1:1", true, "vehicle=icon_VS_001 label=")]
    [InlineData("slot", "jewel:ruby_1:7", true, "vehicle=ruby_1 label=7")]
    [InlineData("slot", "reward:ERand:5:3", true, "grade=GRADE_8 money=icon_box_hell boxstars=3 label=")]
    [InlineData("slot", "reward:JWRand:9:1", true, "money=icon_box_jem label=9")]
    [InlineData("slot", "reward:other:9:1", true, "label=")]
    public void A_goods_string_shows_its_kind_and_answers_whether_it_could(string target, string goods, bool drawn, string look)
    {
        bool result = target == "slot" ? _slot.SetSlotByAddGoods(goods) : _cell.SetSlotByAddGoods(goods);
        // Comparing both values as one tuple makes a failure report the answer and the look
        // together.
        Assert.Equal((drawn, look), (result, Look(target)));
    }

    /// <summary>
    /// The companion's grade 4 sets the sprite name GRADE_7 while the badge object stays inactive,
    /// so a sprite name alone does not prove that a picture is on screen.
    /// </summary>
    [Fact]
    public void A_list_cell_names_the_companions_grade_badge_without_showing_it()
    {
        _cell.SetSlot("friend:F1", 1, ':');
        Assert.Equal("GRADE_7", _cell.spr_equip_avatar_grade!.SpriteName);
        Assert.False(_cell.spr_equip_avatar_grade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Random_box_stars_need_a_row_of_five()
    {
        // Only the array is shortened. The five star objects stay in the template, so Look would
        // still find any star that was switched on.
        _slot.obj_stars = _slot.obj_stars![..4];
        _slot.SetSlot("ERand:5:3", 1, ':');
        Assert.Equal("grade=GRADE_8 money=icon_box_hell label=", Look("slot"));
        _slot.ShowRarityStars(4);
        Assert.DoesNotContain("boxstars", Look("slot"), StringComparison.Ordinal);
    }

    [Fact]
    public void Drawing_keeps_what_was_drawn_until_the_slot_is_reset()
    {
        _slot.SetSlot("gold", 5, ':');
        _slot.SetSlot("friend:F1", 2, ':');
        // The coin from the first draw is still visible behind the companion, while the label
        // holds only the latest text. Callers that reuse a slot therefore have to reset it first.
        Assert.Equal("friend=F1 money=icon_goods_gold label=Lv.2", Look("slot"));
        _slot.SetSlot("user_exp", 7, ':');
        _slot.SetJw_Level("LV.3");
        _slot.ResetSlot();
        // The reset must clear the leftovers of three draws and the jewel level set by hand,
        // leaving an empty label.
        Assert.Equal("label=", Look("slot"));
        _slot.SetSlot("user_exp", 7, ':');
        _slot.HideExp();
        // HideExp switches off the child of the experience picture, so the count falls from +1 to
        // +0, but the picture and its label remain.
        Assert.Equal("exp=Exp_Medium+0 label=7", Look("slot"));
    }

    [Fact]
    public void A_cell_given_a_row_calls_the_screen_with_the_rows_index()
    {
        var rows = new List<int>();
        // No callback is set yet, so this update must pass quietly, and index 4 must not be
        // delivered later.
        _cell.UpdateData(new ReuseCellData { Index = 4 });
        _cell.OnUpdateData(rows.Add);
        _cell.UpdateData(new ReuseCellData { Index = 9 });
        Assert.Equal([9], rows);
        // The row's index reaches the screen through the callback alone; the cell's own Index is
        // left at 0.
        Assert.Equal(0, _cell.Index);
    }

    /// <summary>
    /// A count's white digits stand half over the icon's own frame, whose greys differ from icon to
    /// icon: on every grey, the digits or their outline stand out at 4.5 : 1. The former outline
    /// (#0D0D14) left 4.42 on a mid-grey.
    /// </summary>
    [Fact]
    public void Every_counts_outline_keeps_its_white_digits_readable_on_any_grey()
    {
        Label[] counts =
        [
            _slot.lbl_value!,
            _cell.Transform.Find("lbl_value")!.SceneObject.GetComponent<Label>()!,
            Game.Events.MailSlot.Build(_ui.Root.Transform, 5).lb_amount!,
            Game.Events.RewardItemSlot.Build(_ui.Root.Transform, "reward", 0f, 0f, 5).lb_count!,
        ];
        // Each label is paired with its lowest contrast on any grey, so a failing assertion lists
        // the label's name and its ratio.
        var unreadable = counts
            .Select(l => (l.SceneObject.Name, Least: Wcag.LeastOnAnyGrey(l)))
            .Where(static c => c.Least < 4.5);
        Assert.Empty(unreadable);
    }

    // What the slot shows, child by child in a fixed order: each shown picture with its sprite, the
    // stars shown, the jewel level when shown and the count label.
    private string Look(string target)
    {
        var top = target == "slot" ? _slot.Transform : _cell.Transform;
        var parts = new List<string>();
        // The order of this array fixes the order of the entries, and the expected strings depend
        // on it. A hidden child adds no entry; a visible one without a sprite adds its key and
        // nothing after the equals sign.
        foreach (var (name, key) in new[] { ("spr_equip_avatar", "icon"), ("spr_equip_avatar_grade", "grade"), ("spr_friend", "friend"), ("spr_money_box", "money"), ("spr_vehicle_jewel", "vehicle") })
        {
            if (Shown(top, name) is { } sprite)
            {
                parts.Add(key + "=" + sprite.GetComponent<SpriteWidget>()!.SpriteName);
            }
        }

        if (Shown(top, "spr_exp") is { } exp)
        {
            // The number after the plus sign counts active children, which tells a full experience
            // picture from one after HideExp.
            parts.Add("exp=" + exp.GetComponent<SpriteWidget>()!.SpriteName + "+" + exp.Transform.Children.Count(c => c.SceneObject.ActiveSelf));
        }

        if (Shown(top, "trf_avatarRank") is { } rank)
        {
            parts.Add("edge=" + string.Join(",", rank.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name)));
        }

        // Counts visible stars by name, whichever they are, so a gap in the row would not be
        // noticed.
        int stars = Enumerable.Range(1, 5).Count(i => Shown(top, "Star" + i) is not null);
        int boxStars = Enumerable.Range(1, 5).Count(i => Shown(top, "BoxStar" + i) is not null);
        if (stars > 0)
        {
            parts.Add("stars=" + stars);
        }

        if (boxStars > 0)
        {
            parts.Add("boxstars=" + boxStars);
        }

        if (Shown(top, "lb_jwlevel") is { } jewel)
        {
            parts.Add("jewel=" + jewel.GetComponent<Label>()!.Text);
        }

        // The label entry is written even when the text is empty, and without checking whether the
        // label is visible, so each look ends with it.
        parts.Add("label=" + top.Find("lbl_value")!.SceneObject.GetComponent<Label>()!.Text);
        return string.Join(" ", parts);
    }

    /// <summary>
    /// A missing child and an inactive one both give null. Only the object's own flag is read, so a
    /// hidden parent would go unnoticed.
    /// </summary>
    private static SceneObject? Shown(Transform top, string name) => top.Find(name)?.SceneObject is { ActiveSelf: true } obj ? obj : null;
}
