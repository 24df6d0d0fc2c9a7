namespace Game.Net;

/// <summary>
/// One server command: its protocol id, path, keys in order with their value words, overlay,
/// wrapper name and reply record. Each is declared once on its request method
/// (<see cref="WebCommandAttribute"/>); the command generator writes this field, the request
/// method's body, the callback field and the dispatch row, and lists every command in
/// <see cref="WebCommandTable"/>.
/// </summary>
public abstract class WebCommand
{
    /// <summary>The protocol id of a command whose reply no handler takes.</summary>
    public const int NoReply = -1;

    private readonly WebKey[] _keys;

    private protected WebCommand(int pid, string? path, IReadOnlyList<WebKey> head, string wrapper, WebKey[] keys)
    {
        Pid = pid;
        Path = path;
        Wrapper = wrapper;
        _keys = [.. head, .. keys];
    }

    public int Pid { get; }

    /// <summary>Area and command ("BHZone/EnterZone"); null for a command that is only ever answered.</summary>
    public string? Path { get; }

    /// <summary>The reply wrapper's name; every wrapper reads as <see cref="WebReply{T}"/>.</summary>
    public string Wrapper { get; }

    public WebBase Base { get; init; } = WebBase.GameServer;

    /// <summary>Whether the connecting overlay shows and screen input waits until the reply.</summary>
    public bool Overlay { get; init; } = true;

    /// <summary>Every key in the order it is written.</summary>
    public IReadOnlyList<WebKey> Keys => _keys;

    public abstract Type RecordType { get; }

    public abstract bool HasCallback { get; }

    /// <summary>
    /// Reads the envelope and this command's record in one pass; the record is kept for the
    /// handler's <c>Read</c> of the same text on this thread (until <see cref="ForgetReply"/>). A
    /// reply that does not read throws <see cref="ReplyReadException"/>.
    /// </summary>
    public abstract BHBaseProtocol ReadReply(string json);

    /// <summary>Drops a record kept by <see cref="ReadReply"/> that no handler took.</summary>
    public abstract void ForgetReply();

    /// <summary>A new request to this command's address, for the generated request method to write its keys into.</summary>
    public RequestBody Begin()
    {
        if (Path is null)
        {
            throw new InvalidOperationException($"The reply {Wrapper} has no request.");
        }

        var command = new BHSendCommand { Declared = this };
        if (Base == WebBase.InformationServer)
        {
            command.SetUrl(ProtocolSettings.Current.InformationUrl + Path);
        }
        else
        {
            command.SetProtocol(Path);
        }

        return command.BeginBody();
    }

    public override string ToString() => $"{Pid} {Path ?? Wrapper}";
}
