namespace Game.Net.Records;

/// <summary>The reply of BHParty/GetUserPartyList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PARTY_GET_USER_PARTYLIST
{
    public T_WEB_USER_PARTY[]? tbl_user_party_list;
}
