/*
 * Fixed texts for the attribution service, kept apart from BHAttribution, which passes a key on
 * exactly as given, so a caller must fill any placeholders first.
 */
namespace Game.Bridges;

/// <summary>The names of the attribution events; those with placeholders are format texts.</summary>
public static class BHAttributionEvent
{
    public const string OK_PERMISSION = "af_ok_permission";
    public const string LANGUAGE = "af_language";
    public const string RESOURCES = "af_resources";
    public const string ACCOUNT_SELECT = "af_account_select";
    public const string SERVER_SELECT = "af_server_select";
    public const string CHARACTER_CREATE = "af_character_create";
    /// <summary>
    /// Padded to three digits, not cut: 7 gives "af_tutorial007_clear", 1000 keeps all four.
    /// </summary>
    public const string TUTORIAL_CLEAR = "af_tutorial{0:000}_clear";
    /// <summary>
    /// Only the first number is padded: 12 and 3 give "af_zone_clear_012-3".
    /// </summary>
    public const string ZONE_CLEAR = "af_zone_clear_{0:000}-{1}";
    public const string ABYSS_CLEAR = "af_abyss_clear_{0:000}";
    public const string DUNGEON_CLEAR = "af_dungeon_clear_{0:000}";
    public const string GUILD_JOIN = "af_guild_join";
    public const string GUILD_CREATE = "af_guild_create";
    public const string PVP_START = "af_pvp_start";
    public const string PVP_REWARD = "af_pvp_reward";
    /// <summary>
    /// SendEvent_Purchase sends this itself, before the caller's own event.
    /// </summary>
    public const string PURCHASE = "af_purchase";
    public const string PURCHASE_SKU = "af_purchase-{0}";
    /// <summary>
    /// A parameter key inside the PURCHASE event, holding the price text, not an event name.
    /// </summary>
    public const string REVENUE = "af_revenue";
    public const string CURRENCY = "af_currency";
}
