namespace Game.Net.Records;

/// <summary>The reply of BHPvp/PvpOtherUserInfo. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_OTHER_USER_INFO
{
    public T_WEB_OTHER_USER_TOTAL_INFO? other_user_info;
}
