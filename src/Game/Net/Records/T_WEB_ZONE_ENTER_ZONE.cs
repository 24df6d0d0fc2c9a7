namespace Game.Net.Records;

/// <summary>The reply of BHZone/EnterZone. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_ENTER_ZONE
{
    /// <summary>Zone rows, with the run data of the entered zone.</summary>
    public T_WEB_USER_ZONE[]? tbl_user_zone_list;

    public T_WEB_GUILD_BUFF? guild_buff_list;
}
