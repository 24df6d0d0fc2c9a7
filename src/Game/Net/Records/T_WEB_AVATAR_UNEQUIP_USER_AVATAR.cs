namespace Game.Net.Records;

/// <summary>A reply record that no command answers with; taking an avatar off goes through EquipUserAvatar. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_UNEQUIP_USER_AVATAR
{
    public string? unequip_avatar_id;
    public int cur_equiped_page;
    public T_WEB_USER_AVATAR[]? tbl_user_avatar_list;
}
