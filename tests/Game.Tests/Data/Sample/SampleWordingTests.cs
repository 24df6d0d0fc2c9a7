using Game.Data.Tables;
using Game.Shop;

namespace Game.Tests.Data.Sample;

/// <summary>What the sample texts say where a player reads them: each names what it stands for, and one thing has one name.</summary>
public sealed class SampleWordingTests : IClassFixture<SampleTables>
{
    private readonly SampleTables _tables;

    public SampleWordingTests(SampleTables tables) => _tables = tables;

    private string Eng(string key) => _tables.Dictionary<string, LanguageDB>("LanguageDB")[key].eng;

    // Each shop tab, by its button's place, with what every product of the tab holds.
    public static TheoryData<int, string, string> ShopTabs => new()
    {
        { 3, "Monthly", "month" },
        { 4, "Ads", "ad" },
        { 5, "Gold", "gold" },
        { 6, "Oracle", "oracle" },
        { 8, "Reforge", "reforge_ticket" },
    };

    [Theory]
    [MemberData(nameof(ShopTabs))]
    public void A_shop_tab_is_named_for_what_it_holds(int tab, string name, string holds)
    {
        var products = _tables.Dictionary<int, NewShopDB>("NewShopData").Values.Where(p => p.tab_index == tab).ToList();

        Assert.Equal(name, Eng(PopShop.TabNames[tab - 1]));
        Assert.NotEmpty(products);
        Assert.All(products, p => Assert.True(
            holds switch
            {
                "month" => p.month_period > 0,
                "ad" => p.cost_type == "ad",
                _ => p.item_id == holds,
            },
            $"{p.newshop_index} {p.item_id} ({p.cost_type}) under {name}"));
    }

    // A portrait's goal names its zone as the player knows it ("{zone_name}"), never by its table id.
    [Fact]
    public void A_portrait_goal_names_its_zone_not_its_id()
    {
        var texts = _tables.Dictionary<string, LanguageDB>("LanguageDB");
        var zones = _tables.Dictionary<string, ZoneDB>("ZoneDB");
        var goals = _tables.Dictionary<string, PortraitDB>("PortraitDB").Values.Where(p => zones.ContainsKey(p.target_value_ex)).ToList();

        Assert.NotEmpty(goals);
        Assert.All(goals, p =>
        {
            var row = texts[p.portrait_data_desc];
            Assert.All(new[] { row.kor, row.chs, row.cht, row.jpn, row.eng }, t => Assert.DoesNotContain(p.target_value_ex, t, StringComparison.Ordinal));
            Assert.Contains("{zone_name}", row.eng, StringComparison.Ordinal);
        });
    }

    // Under "How to obtain" a relic says how, not that it was found.
    [Fact]
    public void A_relics_obtain_text_says_how_to_obtain_it()
    {
        var texts = _tables.Dictionary<string, LanguageDB>("LanguageDB");
        var relics = _tables.Dictionary<string, RelicDB>("RelicData").Values.ToList();

        Assert.NotEmpty(relics);
        Assert.All(relics, r => Assert.DoesNotContain("You found", texts[r.get_data_desc].eng, StringComparison.Ordinal));
    }

    [Fact]
    public void No_two_shop_tabs_share_a_name()
    {
        var names = PopShop.TabNames.Select(Eng).Append(Eng(PopShop.GuildCaption)).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void A_skill_description_says_what_the_skill_does_not_only_its_class_and_name()
    {
        var bare = new System.Text.RegularExpressions.Regex(@"^\w+ (skill|class): [^:]*\.?$");
        var rows = _tables.Dictionary<string, LanguageDB>("LanguageDB").Values.Where(r => r.key.StartsWith("#hero_skill_desc_", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.False(bare.IsMatch(r.eng), $"{r.key}: {r.eng}"));
    }

    [Fact]
    public void A_move_speed_option_reads_as_the_speed_it_adds_not_a_percent()
    {
        // A move-speed option of 3 adds 0.03 to the hero's move speed and is shown as "+0.03": no "%" after it.
        int[] moveSpeed = [1010, 1011, 1013, 1014];
        var rows = _tables.Dictionary<int, OptionDescDB>("OptionDescDB").Values.Where(r => moveSpeed.Contains(r.option_id)).ToList();

        Assert.NotEmpty(rows);
        Assert.All(rows.SelectMany(r => new[] { r.ui_format, r.alchemy_ui_format }), key => Assert.DoesNotContain("%", Eng(key), StringComparison.Ordinal));
    }

    [Fact]
    public void No_count_is_written_as_1_times()
    {
        // "{0} times" reads "1 times" for one; a count is written as "Attempts: {0}".
        var rows = _tables.Dictionary<string, LanguageDB>("LanguageDB").Values.Where(r => r.eng.Contains("{0} times", StringComparison.Ordinal)).Select(r => r.key).ToList();

        Assert.Empty(rows);
    }
}
