namespace Game.Net.Records;

/// <summary>The reply of BHOdin/Create. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ODIN_CREATE
{
    public string? recipe_id;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
