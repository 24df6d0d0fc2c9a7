using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed partial class JewelDataImport
{
    // A jewel row names up to three option slots; each says which entry of the nine it fills.
    private const int SlotColumns = 3;

    protected override JewelDB ReadRow(SheetRow row)
    {
        var record = new JewelDB
        {
            JewelID = row.Text("jewel_id"),
            Name = row.Text("data_name"),
            Type = row.Int("jewel_type"),
            Level = row.Int("jewel_level"),
        };
        Array.Fill(record.option_type, -1);
        Array.Fill(record.option_value, -1f);

        for (int n = 0; n < SlotColumns; n++)
        {
            // All three cells parse even when the entry is out of range; a later slot naming the same entry wins.
            int entry = row.Int($"equip_{n}");
            int option = row.Int($"option_{n}");
            float value = row.Float($"option_value_{n}");
            if (entry >= 0 && entry < record.option_type.Length)
            {
                record.option_type[entry] = option;
                record.option_value[entry] = value;
            }
        }

        return record;
    }
}
