namespace Game.Startup;

/// <summary>A settings file that is missing, does not read, or lacks or misstates a setting. Never carries a setting's value.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string message)
        : base(message)
    {
    }

    public SettingsException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
