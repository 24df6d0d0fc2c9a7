namespace Game.Net.Records;

/// <summary>One hero skill of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_HERO_SKILL
{
    public string? skill_id;
    public int skill_level;
    public int skill_require_count;
}
