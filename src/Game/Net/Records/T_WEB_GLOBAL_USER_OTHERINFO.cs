namespace Game.Net.Records;

/// <summary>Another player's look. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GLOBAL_USER_OTHERINFO
{
    public string? wait_avatar_pose;
    public string? user_portrait;
    public string? portrait_edge;
}
