using System.Text.RegularExpressions;
using Game.Net.Records;

namespace Game.Account;

// The server's ticker messages: the newest 30, newest batch first, and the text each one shows.
public sealed partial class PersistData
{
    public const int ServerMessageSlots = 30;
    public const string ServerMessageFallbackKey = "#shop_banner_title_001";

    /// <summary>The last server message the player has seen.</summary>
    public long n64LastSMessageIndex;

    /// <summary>Always 30 slots, newest first; empty slots are null and come last.</summary>
    public T_WEB_SERVER_MESSAGE?[] arrayServerMessage = new T_WEB_SERVER_MESSAGE?[ServerMessageSlots];

    /// <summary>A new sign-in starts with no news: what an earlier session showed is not shown again.</summary>
    public void ForgetServerMessages()
    {
        arrayServerMessage = new T_WEB_SERVER_MESSAGE?[ServerMessageSlots];
        n64LastSMessageIndex = 0;
    }

    /// <summary>
    /// Puts the arriving messages in front, in their order, followed by as many of the held ones as
    /// still fit. A batch larger than the list keeps its first 30.
    /// </summary>
    public void AddServerMessage(T_WEB_SERVER_MESSAGE?[]? arrayWebMessage)
    {
        var messages = new T_WEB_SERVER_MESSAGE?[ServerMessageSlots];
        int filled = 0;
        foreach (var message in (arrayWebMessage ?? []).Concat(arrayServerMessage))
        {
            if (filled == ServerMessageSlots)
            {
                break;
            }

            // Holes would break "empty slots come last".
            if (message is not null)
            {
                messages[filled++] = message;
            }
        }

        arrayServerMessage = messages;
    }

    /// <summary>
    /// The display text of a message: its message-table text with {0}, {1}... filled from its
    /// parameters as the message kind says. <paramref name="getText"/> resolves a text key in the
    /// current language. A missing parameter is the empty text.
    /// </summary>
    public string GetServerMessage(T_WEB_SERVER_MESSAGE tMessage, Func<string, string> getText)
    {
        if (!gd.dicMessageDB.TryGetValue(tMessage.message_id, out var row))
        {
            return getText(ServerMessageFallbackKey);
        }

        string[] p = (tMessage.message_param ?? string.Empty).Split('/');
        string Piece(int i) => i < p.Length ? p[i] : string.Empty;
        string ItemName() => ItemDisplayName(Piece(2), Piece(3), getText);

        string[] arguments = row.message_type switch
        {
            "get_make" => [Piece(0), ItemName()],
            "enhance" => [Piece(0), DisplayName(gd.GetEquipDB(Piece(1))?.data_name, getText), Piece(2)],
            "get_shop" => [Piece(0), ShopProductName(Piece(1), getText), ItemName()],
            _ => Array.ConvertAll(p, piece => getText(piece)),
        };

        // One pass, so a parameter that itself reads like "{1}" is shown as it stands.
        return PlaceHolder().Replace(
            getText(row.text ?? string.Empty),
            m => AccountText.TryInt(m.Groups[1].Value, out int i) && i < arguments.Length ? arguments[i] : m.Value);
    }

    // A companion ("friend") or equipment ("equip") named in a message; any other kind shows nothing.
    private string ItemDisplayName(string kind, string id, Func<string, string> getText) => kind switch
    {
        "friend" => DisplayName(gd.GetUnitFriendDB(id)?.data_name, getText),
        "equip" => DisplayName(gd.GetEquipDB(id)?.data_name, getText),
        _ => string.Empty,
    };

    private string ShopProductName(string index, Func<string, string> getText) =>
        AccountText.TryInt(index, out int key) ? DisplayName(gd.GetNewShopDB(key)?.data_name, getText) : string.Empty;

    [GeneratedRegex(@"\{([0-9]+)\}")]
    private static partial Regex PlaceHolder();

    private static string DisplayName(string? nameKey, Func<string, string> getText) => nameKey is null ? string.Empty : getText(nameKey);
}
