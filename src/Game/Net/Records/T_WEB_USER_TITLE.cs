namespace Game.Net.Records;

/// <summary>One title. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_TITLE
{
    /// <summary>Title table id.</summary>
    public int title_spec_id;

    /// <summary>1 = new.</summary>
    public int new_flag;
}
