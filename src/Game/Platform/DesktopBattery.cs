using System.Globalization;

namespace Game.Platform;

/// <summary>
/// The desktop's stand-in for the battery: the first power supply of type "Battery" the system lists
/// under /sys/class/power_supply with a readable "capacity" (a percentage, so on a scale of 100).
/// A machine without one (or another system) reports none, and says it has none fitted.
/// </summary>
public sealed class DesktopBattery : IDeviceBattery
{
    public const string DefaultRoot = "/sys/class/power_supply";

    private readonly string _root;

    public DesktopBattery()
        : this(DefaultRoot)
    {
    }

    /// <param name="root">The folder whose sub-folders are the power supplies.</param>
    public DesktopBattery(string root) => _root = root ?? throw new ArgumentNullException(nameof(root));

    public bool IsFitted
    {
        get
        {
            try
            {
                return Supplies().Any(supply => Read(supply, "type") == "Battery");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public bool TryRead(out int level, out int scale)
    {
        (level, scale) = (-1, -1);
        try
        {
            foreach (string supply in Supplies())
            {
                if (Read(supply, "type") != "Battery"
                    || !int.TryParse(Read(supply, "capacity"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int capacity)
                    || capacity < 0)
                {
                    continue;
                }

                (level, scale) = (capacity, 100);
                return true;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A supply that vanishes or refuses reading counts as no battery.
        }

        return false;
    }

    // The power supplies in name order; none where the folder is missing or cannot be listed.
    private IEnumerable<string> Supplies()
    {
        try
        {
            return Directory.Exists(_root) ? Directory.GetDirectories(_root).Order(StringComparer.Ordinal).ToArray() : [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static string? Read(string folder, string name)
    {
        string path = Path.Combine(folder, name);
        return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
    }
}
