namespace Game.Net.Records;

/// <summary>The reply of BHUserOption/SetUserSkill. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION_SET_USER_SKILL
{
    public T_WEB_USER_OPTION_SKILL? tbl_user_option_skill;
}
