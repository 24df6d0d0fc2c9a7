namespace Game.Net.Records;

/// <summary>What a rebirth would give. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PRE_REBIRTH_DATA
{
    public int rebirth_stage;
    public int rebirth_ticket;
    public int rebirth_stone;
    public int rebirth_awstone;
    public int rebirth_ori;
    public long rebirth_guildexp;
    public int rebirth_guild_honorcoin;
    public string? rebirth_box;
    public int rebirth_box_count;
    public string? rebirth_jem;
    public int rebirth_jem_count;
    public long rebirth_gold_base;
    public long rebirth_soul_base;
    public long rebirth_gold;
    public long rebirth_soul;
    public int rebirth_gold_rate;
    public int rebirth_soul_rate;
}
