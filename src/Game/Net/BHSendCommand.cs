namespace Game.Net;

/// <summary>
/// One request: its address and its JSON keys in the order the builder added them. Sending fixes
/// the JSON text at once, so a builder may reuse what it passed as soon as it returns.
/// </summary>
public sealed class BHSendCommand
{
    public const string FormField = "bhsm";
    public const string OldSessionKey = "old_session_id";

    public string m_strSendUrl = string.Empty;

    public WebExchange? m_www;

    /// <summary>The form as sent, unescaped: "bhsm=" and the cipher text.</summary>
    public string? wwwfrom;

    public bool bBlockTouch;

    public OrderedDictionary<string, object?> m_dicJsonCollection = new(StringComparer.Ordinal);

    /// <summary>A client log: its reply is never read and its failure shows nothing.</summary>
    internal bool IsClientLog { get; init; }

    /// <summary>The declared command this request is of; its replies must carry its protocol id. Null for a request built with <see cref="AddField"/>.</summary>
    internal WebCommand? Declared { get; init; }

    /// <summary>The keys of a declared command, written as typed values; null for a request built with <see cref="AddField"/>.</summary>
    internal RequestBody? Body { get; private set; }

    /// <summary>The JSON text that was enciphered, once sent.</summary>
    internal string? SentJson { get; private set; }

    public WebExchange? www => m_www;

    public OrderedDictionary<string, object?> dicJsonCollection => m_dicJsonCollection;

    public void SetUrl(string strURL) => m_strSendUrl = strURL ?? string.Empty;

    public string GetUrl() => m_strSendUrl;

    /// <summary>The game server's base address followed by the command's path ("BHZone/EnterZone").</summary>
    public void SetProtocol(string strProtocol) => m_strSendUrl = (GX.pd.SERVER_URL ?? string.Empty) + strProtocol;

    /// <summary>Appends a key; a key added twice is a fault of the builder.</summary>
    public void AddField(string key, object? obj)
    {
        if (Body is not null)
        {
            throw new InvalidOperationException($"The request to {m_strSendUrl} is written by its declaration.");
        }

        if (!m_dicJsonCollection.TryAdd(key, obj))
        {
            throw new ArgumentException($"The request to {m_strSendUrl} already has the key \"{key}\".", nameof(key));
        }
    }

    internal RequestBody BeginBody() => Body = new RequestBody(this);

    /// <summary>Writes, enciphers and posts the body; "old_session_id" goes last while an old session is known.</summary>
    internal void MakeSendWWW(bool blockTouch, IWebTransport transport, float timeoutSeconds, Action<WebExchange> onDone)
    {
        string? old = GX.pd.strOldSessionID;
        if (Body is not null)
        {
            SentJson = Body.Finish(old);
        }
        else
        {
            if (!string.IsNullOrEmpty(old) && !m_dicJsonCollection.ContainsKey(OldSessionKey))
            {
                m_dicJsonCollection.Add(OldSessionKey, old);
            }

            SentJson = RequestJson.Write(m_dicJsonCollection);
        }

        string cipher = BHDEFINE.AESEncrypt256(SentJson, 1);
        wwwfrom = FormField + "=" + cipher;
        bBlockTouch = blockTouch;
        m_www = transport.PostForm(m_strSendUrl, FormField, cipher, timeoutSeconds, onDone);
    }

    /// <summary>The reply, the address and the keys, for the client log of a failed reply.</summary>
    public string GetErrorString()
    {
        string body = (m_www?.Text ?? string.Empty).Trim();
        if (body.Length > ClientLogRedactor.MaxMessageChars)
        {
            // The log cuts its messages anyway; a huge reply must not be copied whole first.
            body = body[..ClientLogRedactor.MaxMessageChars];
        }

        return "Http ReturnData = " + body + "\n SendData = " + m_strSendUrl + " / " + (SentJson ?? RequestJson.Write(m_dicJsonCollection));
    }
}
