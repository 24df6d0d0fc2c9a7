namespace Game.Net.Records;

/// <summary>Hero progress after a stage. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_STAGE_CLEAR
{
    public int clear_stage_index;

    /// <summary>One-time token of the current stage.</summary>
    public string? current_stage_otp;

    /// <summary>Hero level.</summary>
    public int user_level;

    /// <summary>Hero experience.</summary>
    public long user_exp;

    /// <summary>Total play time.</summary>
    public long play_time;

    /// <summary>Monsters killed in total.</summary>
    public long kill_count;

    public int user_potion;

    /// <summary>Gold.</summary>
    public long user_gold;

    public long user_soul;
    public int user_stone;
    public int user_aw_stone;
    public int user_soul_stone1;
}
