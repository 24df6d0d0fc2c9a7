namespace Game.Net.Records;

/// <summary>The reply of BHAlchemy/AlchemySelectSlot. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ALCHEMY_SELECT_SLOT
{
    /// <summary>The alchemy rows (all of them at login).</summary>
    public T_WEB_USER_ALCHEMY[]? tbl_user_alchemy_list;
}
