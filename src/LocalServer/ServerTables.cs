using Game.Data;
using Game.Data.Format;
using Game.Startup;

namespace LocalServer;

/// <summary>
/// The game's tables as the peer reads them to run zones: the table files beside the program,
/// read once on first use, unless a test hands loaded tables over first. Tables that do not load
/// leave every zone command refused, never the peer down.
/// </summary>
public sealed class ServerTables
{
    private GameData? _data;

    /// <summary>The loaded tables, read on first use; null when they do not load.</summary>
    public GameData? Data
    {
        get
        {
            if (_data is null)
            {
                var data = new GameData { BuiltInTables = BuiltInTableSource.Default(), Cipher = TableCipher.FromSettings(ClientSettings.LoadDefault()) };
                if (!data.LoadDB())
                {
                    return null;
                }

                _data = data;
            }

            return _data;
        }
    }

    /// <summary>Uses tables already loaded (a test's shared set) instead of reading the files.</summary>
    /// <exception cref="ArgumentException">The tables are not loaded.</exception>
    public void Use(GameData loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        if (!loaded.isLoaded)
        {
            throw new ArgumentException("Only loaded tables serve the peer.", nameof(loaded));
        }

        _data = loaded;
    }
}
