namespace Game.Data.Tables;

/// <summary>The name and display formats of one stat option. Table "OptionDescDB", keyed by <see cref="option_id"/>.</summary>
public sealed class OptionDescDB
{
    public int option_id;
    public string option_name = null!;
    public string ui_format = null!;
    public string alchemy_ui_format = null!;
}
