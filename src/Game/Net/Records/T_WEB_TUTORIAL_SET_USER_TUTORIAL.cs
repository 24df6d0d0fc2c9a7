namespace Game.Net.Records;

/// <summary>The reply of BHTutorial/SetUserTutorial. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_TUTORIAL_SET_USER_TUTORIAL
{
    public T_WEB_USER_TUTORIAL[]? tbl_user_tutorial_list;
    public T_WEB_GOODS_DATA? goods_data;
}
