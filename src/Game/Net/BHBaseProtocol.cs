using System.Text.Json;

namespace Game.Net;

/// <summary>
/// The envelope of every reply. The refresh lists are kept as the reply's JSON until the account
/// reads them as its row records; the command's payload ("RDATA") is read by its handler, or with
/// the envelope in one pass as a <see cref="WebReply{T}"/> when the command is known.
/// </summary>
public class BHBaseProtocol
{
    public int PID = -1;

    public int RCODE = -1;

    public string REFRESH_SESSION = string.Empty;

    public BHProtocolError? ERROR;

    public BHServerMessage[]? SM;

    public JsonElement? REFRESH_ACHIEVEMENT;

    public JsonElement? REFRESH_RELIC;

    public JsonElement? REFRESH_PORTRAIT;

    public JsonElement? REFRESH_HERO_SKILL;

    /// <summary>Reads an envelope; a refresh list that is neither an array nor null does not read.</summary>
    public static BHBaseProtocol Read(string json) => Checked(ReplyJson.Read<BHBaseProtocol>(json));

    /// <summary>The envelope's own checks, whatever record was read with it.</summary>
    internal static T Checked<T>(T envelope)
        where T : BHBaseProtocol
    {
        envelope.REFRESH_SESSION ??= string.Empty;
        CheckList(envelope.REFRESH_ACHIEVEMENT, nameof(REFRESH_ACHIEVEMENT));
        CheckList(envelope.REFRESH_RELIC, nameof(REFRESH_RELIC));
        CheckList(envelope.REFRESH_PORTRAIT, nameof(REFRESH_PORTRAIT));
        CheckList(envelope.REFRESH_HERO_SKILL, nameof(REFRESH_HERO_SKILL));
        return envelope;
    }

    private static void CheckList(JsonElement? list, string name)
    {
        if (list is { } rows && rows.ValueKind is not (JsonValueKind.Array or JsonValueKind.Null))
        {
            throw new ReplyReadException($"the envelope's {name} is not a list");
        }
    }
}
