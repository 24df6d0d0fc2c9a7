using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Net;

/// <summary>
/// Reads reply text into records: members map onto public fields by exact name, members a record
/// does not declare are skipped, fields a reply lacks keep the record's defaults. Numbers may also
/// come as decimal text (64-bit values too large for a double travel that way) and enumerations as
/// names. Anything that does not read throws <see cref="ReplyReadException"/>.
/// </summary>
public static class ReplyJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
        MaxDepth = 64,
    };

    public static T Read<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, s_options) ?? throw new ReplyReadException($"the reply reads as null, not as {typeof(T).Name}");
        }
        catch (JsonException ex)
        {
            throw new ReplyReadException($"the reply does not read as {typeof(T).Name}: {ex.Message}", ex);
        }
        catch (NotSupportedException ex)
        {
            throw new ReplyReadException($"the reply does not read as {typeof(T).Name}: {ex.Message}", ex);
        }
    }
}
