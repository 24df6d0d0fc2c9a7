namespace Game.Net.Records;

/// <summary>Entry limits of an old stage dungeon level; no screen reads it. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_DUNGEON_LIMIT
{
    public string? dungeon_id;
    public int dungeon_level;

    /// <summary>Hero-side limits.</summary>
    public int h_enterlimit;

    public int h_potion;
    public int h_revival;
    public int h_skill;
    public int h_relic;
    public string? h_equip_kingdom;
    public int h_equipgrade_01;
    public int h_equipgrade_02;
    public int h_equipgrade_03;
    public int h_equipgrade_04;

    /// <summary>Companion-side limits.</summary>
    public int f_enterlimit;

    public string? f_kingdom;
    public string? f_sex;
    public string? f_race01;
    public string? f_race02;
    public string? f_type;
    public string? f_attacktype01;
    public string? f_attacktype02;
    public int f_grade_target01;
    public int f_grade_target02;
    public int f_grade_target03;
    public int f_grade_target04;
}
