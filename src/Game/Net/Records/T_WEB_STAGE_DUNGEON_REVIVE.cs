namespace Game.Net.Records;

/// <summary>An old stage-dungeon revive reply; nothing sends its request. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_STAGE_DUNGEON_REVIVE
{
    public T_WEB_GOODS_DATA? goods_data;
}
