/*
 * Imports the AvatarShopData fixture sheet through the driver into a temporary folder and reads
 * the written table back with the same cipher, so one pass covers parsing, writing and reading.
 */
using Game.Data.Format;
using Game.Data.Tables;
using Game.Tools;

namespace Game.Tests.Tools.Imports;

public sealed class AvatarShopImportTests
{
    [Fact]
    public void Avatar_shop_rows_append_in_order_keep_the_id_list_whole_and_hold_64_bit_bonuses()
    {
        using var output = new TempFolder();
        var cipher = new TableCipher("Items12345Items6", new byte[15]);
        new TableImportDriver([TableImports.Find("AvatarShopData")!]).Run(Path.Combine(AppContext.BaseDirectory, "Tools", "fixtures", "items"), output.Path, cipher);

        var rows = TableFile.ReadList<AvatarShopDB>(File.ReadAllBytes(output.File("AvatarShopData" + TableImportDriver.TableExtension)), "AvatarShopData", cipher);

        Assert.Equal([1, 2], rows.Select(r => r.avatarshop_id));
        Assert.Equal("robe_01/robe_02", rows[0].avatar_id_list);
        Assert.Equal(9.99f, rows[0].cost_cash_ios);
        Assert.Equal(["gem", "gold", "~"], rows[0].bonus_type);
        // 5,000,000,000 is above the 32-bit limit of 2,147,483,647, so narrowing this field to int
        // would break the round trip.
        Assert.Equal([5_000_000_000L, 100L, 0L], rows[0].bonus_value);
    }
}
