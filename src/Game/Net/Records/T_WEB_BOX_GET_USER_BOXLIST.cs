namespace Game.Net.Records;

/// <summary>The reply of BHBox/GetUserBoxList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_BOX_GET_USER_BOXLIST
{
    /// <summary>Every box the account holds.</summary>
    public T_WEB_USER_BOX[]? tbl_user_box_list;
}
