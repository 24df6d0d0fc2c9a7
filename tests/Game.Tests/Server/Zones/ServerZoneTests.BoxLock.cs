/*
 * Sends a drop grade filter with a clear that was not won and reads it back from the user options,
 * which start at 0.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Server.Zones;

public sealed partial class ServerZoneTests
{
    /// <summary>
    /// The kept values agree with counting round in fives, 0 to 4: 7 - 5 = 2 and -1 + 5 = 4, while
    /// 3 and 0 stay.
    /// </summary>
    [Theory]
    // the filter sent with the clear, what the user options answer afterwards
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(7, 2)]
    [InlineData(-1, 4)]
    public void A_clear_keeps_its_drop_grade_filter_and_the_user_options_answer_it(int sent, int kept)
    {
        Assert.Equal(0, Data(Ask("BHUserOption/GetUserOption", new JsonObject())).GetProperty("tbl_user_option").GetProperty("box_lock_grade").GetInt32());
        Data(Enter("BHZone/EnterZone", "ZN_001"));
        Data(Ask("BHZone/ClearZone", new JsonObject { ["zone_id"] = "ZN_001", ["is_clear"] = 0, ["clear_wave_count"] = 0, ["box_lock_grade"] = sent }));
        var option = Data(Ask("BHUserOption/GetUserOption", new JsonObject())).GetProperty("tbl_user_option");
        Assert.Equal(kept, option.GetProperty("box_lock_grade").GetInt32());
    }
}
