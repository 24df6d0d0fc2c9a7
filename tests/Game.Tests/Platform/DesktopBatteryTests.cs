/*
 * Builds a small tree of power-supply folders in a temporary directory and checks what
 * DesktopBattery reads from it. Each question goes to a new reader, so no answer depends on an
 * earlier one.
 */
using Game.Platform;
using TestKit;

namespace Game.Tests.Platform;

public sealed class DesktopBatteryTests
{
    /// <summary>
    /// Writes one supply as a subfolder with a type file and, unless capacity is null, a capacity
    /// file. Both values end in a newline, which the reader has to tolerate.
    /// </summary>
    private static void Supply(TempFolder root, string name, string type, string? capacity)
    {
        string folder = Directory.CreateDirectory(Path.Combine(root.Path, name)).FullName;
        File.WriteAllText(Path.Combine(folder, "type"), type + "\n");
        if (capacity is not null)
        {
            File.WriteAllText(Path.Combine(folder, "capacity"), capacity + "\n");
        }
    }

    [Fact]
    public void The_first_battery_with_a_capacity_reads_as_a_percentage()
    {
        using var root = new TempFolder();
        Supply(root, "AC", "Mains", null);
        // This capacity is not a number, so the reader must pass over BAT0 and return 57 of 100
        // from BAT1.
        Supply(root, "BAT0", "Battery", "oops");
        Supply(root, "BAT1", "Battery", "57");
        Assert.True(new DesktopBattery(root.Path).IsFitted);
        Assert.True(new DesktopBattery(root.Path).TryRead(out int level, out int scale));
        Assert.Equal((57, 100), (level, scale));
    }

    [Fact]
    public void A_machine_without_a_battery_or_the_folder_reads_none()
    {
        using var root = new TempFolder();
        Supply(root, "AC", "Mains", null);
        Assert.False(new DesktopBattery(root.Path).TryRead(out _, out _));
        Assert.False(new DesktopBattery(Path.Combine(root.Path, "absent")).TryRead(out _, out _));
        Assert.False(new DesktopBattery(root.Path).IsFitted);
        Assert.False(new DesktopBattery(Path.Combine(root.Path, "absent")).IsFitted);
    }
}
