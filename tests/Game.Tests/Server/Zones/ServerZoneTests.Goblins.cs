using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Server.Zones;

// The gold goblins of a zone run: announced by the entry at the preset's rate, paid by the clear per reported tap.
public sealed partial class ServerZoneTests
{
    // Enters and abandons runs until one announces a goblin (the sample rate is 10 %); the seed makes the count fixed.
    private JsonElement EnterUntilGoblin()
    {
        for (int i = 0; i < 200; i++)
        {
            var data = Data(Enter("BHZone/EnterZone", "ZN_001"));
            var goblins = ZoneRow(data, "ZN_001").GetProperty("zone_data").GetProperty("zone_goblin_data");
            if (goblins.GetArrayLength() > 0)
            {
                return goblins[0];
            }

            Data(Clear("BHZone/ClearZone", "ZN_001", 0, 0));
        }

        throw new InvalidOperationException("no goblin in 200 runs");
    }

    [Fact]
    public void Goblins_are_announced_for_waves_before_the_boss_from_the_goblin_table()
    {
        var goblin = EnterUntilGoblin();
        Assert.Equal(1, goblin.GetProperty("wave_index").GetInt32());
        var row = TestWorld.Sample.GetGoldGoblinDB(goblin.GetProperty("spec_id").GetString());
        Assert.NotNull(row);
        Assert.Equal(row!.goblin_hp, goblin.GetProperty("max_touch").GetInt32());
        Assert.Equal(row.reward_type, goblin.GetProperty("touch_per_reward_type").GetString());
        Assert.Equal(row.reward_value / row.goblin_hp, goblin.GetProperty("touch_per_reward_value").GetInt64());
    }

    [Theory]
    // taps reported, taps paid
    [InlineData(3, 3)]
    [InlineData(999, -1)] // no more than its maximum
    [InlineData(-4, 0)]
    public void A_clear_credits_the_reported_taps_times_the_per_tap_reward(int reported, int paid)
    {
        var goblin = EnterUntilGoblin();
        int max = goblin.GetProperty("max_touch").GetInt32();
        long perTap = goblin.GetProperty("touch_per_reward_value").GetInt64();
        string type = goblin.GetProperty("touch_per_reward_type").GetString()!;
        long before = type == "gold" ? _hero.Hero.Gold : _hero.Hero.GoodsOf(type);
        var report = new JsonArray(new JsonObject { ["wave_index"] = 1, ["touch_count"] = reported }, new JsonObject { ["wave_index"] = 5, ["touch_count"] = 9 });
        Data(Ask("BHZone/ClearZone", new JsonObject { ["zone_id"] = "ZN_001", ["is_clear"] = 1, ["clear_wave_count"] = 1, ["touch_goblin_data"] = report }));
        long after = type == "gold" ? _hero.Hero.Gold : _hero.Hero.GoodsOf(type);
        long zonePay = type == "gold" ? 550 : 0;
        Assert.Equal(perTap * (paid < 0 ? max : paid), after - before - zonePay);
    }
}
