namespace Game.Net.Records;

/// <summary>The reply of BHTutorial/GetUserTutorial. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_TUTORIAL_GET_USER_TUTORIAL_LIST
{
    public T_WEB_USER_TUTORIAL[]? tbl_user_tutorial_list;
}
