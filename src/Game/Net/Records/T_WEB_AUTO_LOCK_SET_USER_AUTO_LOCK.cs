namespace Game.Net.Records;

/// <summary>The reply of BHAutoLock/SetUserAutoLock. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AUTO_LOCK_SET_USER_AUTO_LOCK
{
    public T_WEB_USER_AUTO_LOCK? tbl_user_auto_lock;
}
