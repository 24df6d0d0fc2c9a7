/*
 * Checks the GameData helpers that write item, companion, zone, relic and shop texts and choose
 * their icons and marks. The constructor fills a few equipment, jewel and name rows that several
 * tests share, and a test adds further rows of its own before it calls a helper. Results are read
 * from returned strings or from labels, sprites and scene objects built for the case. The cell
 * text "~" stands for "nothing here" in set ids, sockets and descriptions, and many cases pin how
 * it is treated.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using TestKit;

namespace Game.Tests.UI.Looks;

/// <summary>Reward names and kinds, part and slot icons, sockets, companion marks, relic, zone and modifier texts.</summary>
public sealed class ItemTextTests : IDisposable
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Runs before each case, so the rows are there for all tests. "JW_1" is put in both the jewel
    /// and the name table to make their order of lookup visible, and "far" has an index larger than
    /// the number of marks any test builds.
    /// </summary>
    public ItemTextTests()
    {
        Gd.dicEquipDB.Add("E1", new EquipDB { equip_id = "E1", data_name = "Sword", common_grade = 3, equip_setid = "~" });
        Gd.jewelDBDic.Add("JW_1", new JewelDB { JewelID = "JW_1", Name = "Ruby" });
        Gd.dicConvertNameDB.Add("JW_1", new ConvertNameDB { name = "Ruby goods" });
        Gd.dicConvertNameDB.Add("stone", new ConvertNameDB { name = "Stone", sprite_name = "icon_stone", ui_index = 1 });
        Gd.dicConvertNameDB.Add("far", new ConvertNameDB { name = "Far", ui_index = 7 });
        Gd.dicConvertNameDB.Add("etc", new ConvertNameDB { name = "Other" });
    }

    private GameData Gd => _world.gd;

    public void Dispose() => _world.Dispose();

    private static Label L() => new SceneObject("l").AddComponent<Label>();

    /// <summary>
    /// An id with a separator is split into kind and key; the kind is matched without regard to
    /// case but shown as it was written, so "EQUIP:E1" gives "EQUIP". An id found nowhere takes its
    /// name from the "etc" row. The returned flag does not promise a text: "stone" returns true
    /// with an empty description.
    /// </summary>
    [Theory]
    [InlineData("equip:E1", "Sword", "equip", "", false)]
    [InlineData("EQUIP:E1", "Sword", "EQUIP", "", false)]
    [InlineData("JW_1", "Ruby", "jewel", "TXT_DESC_JEWEL", true)] // a jewel before a goods key
    [InlineData("stone", "Stone", "material", "", true)] // a goods key without a material row: no description
    [InlineData("what", "Other", "etc", "", false)]
    public void Rewards_are_named_by_their_kind(string id, string name, string kind, string desc, bool hasDesc)
    {
        var (n, k, d) = (L(), L(), L());
        Assert.Equal(hasDesc, Gd.SetUIItemNameAndTypeAndDesc(n, k, d, id, ':', gradeColors: true));
        Assert.Equal((name, kind, desc), (n.Text, k.Text, d.Text));
    }

    [Fact]
    public void A_goods_key_with_a_material_row_is_described()
    {
        // The material row has the same key as the name row, and that shared key is how the
        // description is found.
        Gd.dicMatInfoDB.Add("stone", new MatInfoDB { data_desc_1 = "Used to forge" });
        var (n, k, d) = (L(), L(), L());
        Assert.True(Gd.SetUIItemNameAndTypeAndDesc(n, k, d, "stone", ':', false));
        Assert.Equal("Used to forge", d.Text);
    }

    /// <summary>
    /// The two lookups cover different ranges. Types 9 and 10 have a slot mark but no part icon, 9
    /// shares the ring mark with 8, and 11 has neither.
    /// </summary>
    [Theory]
    [InlineData(0, "ava_icon_2", "icon_weapon")]
    [InlineData(4, "ava_icon_17", "icon_belt")]
    [InlineData(8, "ava_icon_7", "icon_ring")]
    [InlineData(9, "", "icon_ring")]
    [InlineData(10, "", "icon_wing")]
    [InlineData(11, "", "")]
    public void Part_icons_and_slot_marks(int type, string part, string mark)
    {
        Assert.Equal(part, GameData.GetUISpriteName_equip_part(type));
        Assert.Equal(mark, GameData.GetEquipTypeMark_SpriteName(type));
        var sprite = new SceneObject("s").AddComponent<SpriteWidget>();
        // Type 10 does get a picture here, although the part icon lookup above returns empty text
        // for it. A null piece then hides the sprite.
        GameData.SetUI_EquipType(new EquipDB { item_type = 10 }, sprite);
        Assert.Equal("ava_icon_12", sprite.SpriteName);
        GameData.SetUI_EquipType(null, sprite);
        Assert.False(sprite.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Levels_pairs_and_tabs()
    {
        // Only the low digits count as the level: 12045 gives 45.
        Assert.Equal(45, GameData.GetUIEquipLevel(12045));
        Assert.Equal("E_Ranger", GameData.GetEquipTypeMark(2));
        Assert.Equal("TXT_ALL", Gd.GetUIPairTypeName(5));
        Assert.Equal(string.Empty, Gd.GetUIPairTypeName(4));
        var noSocket = new EquipData();
        // The slots are filled with "~" by hand so that the piece has no socket at all.
        Array.Fill(noSocket.JewelSlot, "~");
        var withSet = new EquipDB { equip_setid = "S1" };
        var noSet = new EquipDB { equip_setid = "~" };
        // Without a socket, 1 becomes 0 whether or not the piece has a set, while 2 passes through
        // unchanged.
        Assert.Equal(0, GameData.GetEquipBottomTab_first(noSocket, withSet, 1));
        Assert.Equal(0, GameData.GetEquipBottomTab_first(noSocket, noSet, 1));
        Assert.Equal(2, GameData.GetEquipBottomTab_first(noSocket, noSet, 2));
        var socket = new EquipData();
        Array.Fill(socket.JewelSlot, "~");
        // One "h" is enough to count as a socket. With no set to show, the 0 asked for below then
        // becomes 1.
        socket.JewelSlot[0] = "h";
        Assert.Equal(1, GameData.GetEquipBottomTab_first(socket, noSet, 0));
    }

    [Fact]
    public void Sockets_show_empty_and_set_jewels_and_hide_locked_ones()
    {
        var node = new SceneObject("sockets").Transform;
        var icons = Enumerable.Range(0, 3).Select(i => new SceneObject("spr_icon", new SceneObject("s" + i, node).Transform).AddComponent<SpriteWidget>()).ToArray();
        // "h" is an open socket without a jewel, a jewel id is a filled one and "~" is a locked
        // one. The piece has five slots but the node only three children, so the last two must be
        // passed over without an error.
        var equip = new EquipData { JewelSlot = ["h", "JW_1", "~", "h", "h"], IsLock = true };
        GameData.SetUIIconJewel_equip_new(node, equip);
        Assert.Equal([true, true, false], node.Children.Select(c => c.SceneObject.ActiveSelf));
        // An open socket gets an empty sprite name and a filled one uses the jewel id as its name.
        // The third icon is left out because its socket is hidden.
        Assert.Equal(["", "JW_1"], icons.Take(2).Select(i => i.SpriteName));
        var lockMark = new SceneObject("lock");
        GameData.SetUIIcon_EquipLock(lockMark, equip);
        Assert.True(lockMark.ActiveSelf);
        GameData.SetUIIcon_EquipLock(lockMark, null);
        Assert.False(lockMark.ActiveSelf);
    }

    /// <summary>
    /// The key leads to a name row, whose ui_index is the position of the child to show: "stone"
    /// has 1, so the second mark lights up.
    /// </summary>
    [Fact]
    public void Marks_show_their_child_and_an_index_past_the_children_shows_none()
    {
        var node = new SceneObject("marks").Transform;
        var marks = Enumerable.Range(0, 3).Select(i => new SceneObject("m" + i, node)).ToArray();
        Gd.SetUIGroundType(node, "stone");
        Assert.Equal([false, true, false], marks.Select(m => m.ActiveSelf));
        Gd.SetUISex(node, "far"); // index 7 of three children would throw
        Assert.All(marks, m => Assert.False(m.ActiveSelf));
        var sprite = new SceneObject("s").AddComponent<SpriteWidget>();
        Gd.SetUISpriteName(sprite, "stone");
        Assert.Equal("icon_stone", sprite.SpriteName);
        Assert.Equal("kr", GameData.GetUISpriteName_nation("KR"));
    }

    /// <summary>
    /// A role the helper does not know, here "buffer", changes neither the label nor the role
    /// object. The old text and the inactive start make that visible.
    /// </summary>
    [Theory]
    [InlineData("healer", "#ui_friend_019", true)]
    [InlineData("buffer", "old", false)]
    [InlineData("tanker", "TXT_ATT", true)]
    public void Companion_roles(string type, string text, bool roleShown)
    {
        var label = L();
        label.Text = "old";
        var role = new SceneObject("role");
        role.SetActive(false);
        GameData.SetUIAttackerOrHealer(label, new FriendDB { attack_type = type }, role, null);
        Assert.Equal(text, label.Text);
        Assert.Equal(roleShown, role.ActiveSelf);
    }

    /// <summary>
    /// A zone of type 1 is named by its own name and a number; for Z3 that is 3, so it is not the
    /// chapter, which is 2. Type 4 puts the chapter into the rift text. Type 2 and an empty id give
    /// empty text.
    /// </summary>
    [Fact]
    public void Zone_names_by_type()
    {
        Gd.dicZoneDB.Add("Z1", new ZoneDB { zone_id = "Z1", zone_type = 1, chapter = "2", zone_name = "Field" });
        Gd.dicZoneDB.Add("Z2", new ZoneDB { zone_id = "Z2", zone_type = 1, chapter = "2", zone_name = "Field" });
        Gd.dicZoneDB.Add("Z3", new ZoneDB { zone_id = "Z3", zone_type = 1, chapter = "2", zone_name = "Cave" });
        Gd.dicZoneDB.Add("R1", new ZoneDB { zone_id = "R1", zone_type = 4, chapter = "7" });
        Gd.dicZoneDB.Add("T2", new ZoneDB { zone_id = "T2", zone_type = 2, chapter = "1" });
        // Both language columns hold the same text, so the result is the same whether English or
        // Korean is chosen.
        Gd.dicLanguageDB.Add("TXT_RIFT_NAME", new LanguageDB { key = "TXT_RIFT_NAME", eng = "Rift {0}", kor = "Rift {0}" });
        Assert.Equal("Cave 3", Gd.GetUI_ZoneName("Z3"));
        Assert.Equal("Rift 7", Gd.GetUI_ZoneName("R1"));
        Assert.Equal(string.Empty, Gd.GetUI_ZoneName("T2"));
        Assert.Equal(string.Empty, Gd.GetUI_ZoneName(""));
    }

    [Fact]
    public void Modifier_texts_keep_placeholders_they_have_no_value_for()
    {
        // Placeholders count from one, so {option_value_1} is option_value[0], and it is replaced
        // wherever it occurs. Only two values exist, so number 4 stays in the text.
        var modifier = new ZoneModifierDB { desc = "{option_value_1}% and {option_value_1}, then {option_value_4}", option_value = ["30", "5"] };
        Assert.Equal("30% and 30, then {option_value_4}", GameData.GetUI_ZoneModifierDBDesc(modifier));
        Assert.Equal(string.Empty, GameData.GetUI_ZoneModifierDBDesc(null));
    }

    [Fact]
    public void Relic_goal_and_option_lines()
    {
        Gd.dicOptionDescDB.Add(3, new OptionDescDB { option_id = 3, ui_format = "Crit +{0}%" });
        // Values grow with the level: at 4, 1.5 becomes 6 and 2 becomes 8. The -1 between them
        // adds no blank line, and the two rows of option 3 stay separate lines.
        var relic = new RelicDB { relic_id = "R1", relic_data_desc = "Win {0} fights", target_type = "count", option_type = [3, -1, 3], option_value = [1.5f, 0f, 2f] };
        Assert.Equal("Win 4 fights", Gd.GetUIRelic_RelicDataDesc(relic, 4));
        Assert.Equal("Crit +6%\nCrit +8%", Gd.GetUIRelic_TotalOptionDesc(relic, 4));
        var label = L();
        Gd.SetUIRelic_RelicInfoDataDesc(label, relic, 4);
        Assert.Equal("Win 4 fights\nCrit +6%\nCrit +8%", label.Text);
        var bare = new RelicDB { relic_id = "R2", relic_data_desc = "Own it", option_type = [-1, -1, -1], option_value = new float[3] };
        Gd.SetUIRelic_RelicInfoDataDesc(label, bare, 1);
        // The line break after the description stays even when no option line follows it.
        Assert.Equal("Own it\n", label.Text);
        var unique = new RelicDB { relic_id = "R3", relic_data_desc = "Meet {0} {1} times", target_type = "unique_flag" };
        // For a "unique_flag" target the first placeholder is the target, masked here, and the
        // count moves to the second. For "count" it fills the first.
        Assert.Equal("Meet ?????? 2 times", Gd.GetUIRelic_RelicDataDesc(unique, 2));
        Assert.Equal(string.Empty, Gd.GetUIRelic_RelicDataDesc(new RelicDB { relic_data_desc = "~" }, 2));
    }

    [Fact]
    public void Shop_descriptions()
    {
        var label = L();
        // A "~" description empties the label. In the second call nothing gives "ad_gold" an
        // amount, so the placeholder is filled with 0.
        Gd.SetNewShopDBDesc(label, new NewShopDB { data_ref = "~", data_desc = "~" });
        Assert.Equal(string.Empty, label.Text);
        Gd.SetNewShopDBDesc(label, new NewShopDB { data_ref = "ad_gold", data_desc = "Get {0} gold" });
        Assert.Equal("Get 0 gold", label.Text);
        Assert.Equal("GiftBox_2", GameData.GetUISpriteMultiItems());
    }
}
