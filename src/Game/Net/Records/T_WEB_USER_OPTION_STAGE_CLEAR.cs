namespace Game.Net.Records;

/// <summary>Timers and best stage after a stage. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION_STAGE_CLEAR
{
    /// <summary>Buff timers as text.</summary>
    public string? buff_time;

    public float ampli_time;

    /// <summary>Potion timers as text.</summary>
    public string? potion_time;

    public string? relic_list;
    public float vehicle_gamespeed_time;

    /// <summary>Best stage.</summary>
    public int max_stage;
}
