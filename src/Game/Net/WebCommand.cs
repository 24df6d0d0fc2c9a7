namespace Game.Net;

/// <summary>
/// One server command, declared once as a static field of <see cref="ZIRizoVozoror"/> (an area's
/// partial file): its protocol id, path, keys in order with their value words, overlay, wrapper
/// name and reply record. The declaration builds the request (<see cref="Send"/>), and the command
/// table (<see cref="WebCommandTable"/>) dispatches its reply to the callback field.
/// </summary>
public abstract class WebCommand
{
    /// <summary>The protocol id of a command whose reply no handler takes.</summary>
    public const int NoReply = -1;

    private readonly WebKey[] _keys;

    private protected WebCommand(int pid, string? path, WebKey[] head, string wrapper, WebKey[] keys)
    {
        Pid = pid;
        Path = path;
        Wrapper = wrapper;
        _keys = [.. head, .. keys];
        Arguments = _keys.Where(static k => k.IsArgument).ToArray();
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

    /// <summary>The keys taken from the request method's arguments, in order.</summary>
    public IReadOnlyList<WebKey> Arguments { get; }

    public abstract Type RecordType { get; }

    public abstract bool HasCallback { get; }

    /// <summary>The request, keys converted by their value words; an argument of the wrong number or type throws.</summary>
    public BHSendCommand Build(params ReadOnlySpan<object?> args)
    {
        if (Path is null)
        {
            throw new InvalidOperationException($"The reply {Wrapper} has no request.");
        }

        if (args.Length != Arguments.Count)
        {
            throw new ArgumentException($"{Path} takes {Arguments.Count} values, not {args.Length}.", nameof(args));
        }

        var command = new BHSendCommand();
        if (Base == WebBase.InformationServer)
        {
            command.SetUrl(ProtocolSettings.Current.InformationUrl + Path);
        }
        else
        {
            command.SetProtocol(Path);
        }

        int next = 0;
        foreach (var key in _keys)
        {
            object? value = key.IsArgument ? args[next++] : key.Provide();
            if (value is null && key.OmitWhenAbsent)
            {
                continue;
            }

            command.AddField(key.Name, key.ToWire(value, Path));
        }

        return command;
    }

    /// <summary>Builds the request and hands it to <paramref name="sender"/> with the command's overlay.</summary>
    public void Send(ZIRizoVozoror sender, params ReadOnlySpan<object?> args) => SendWithOverlay(sender, Overlay, args);

    /// <summary>For the commands whose caller chooses the overlay.</summary>
    public void SendWithOverlay(ZIRizoVozoror sender, bool overlay, params ReadOnlySpan<object?> args) =>
        sender.SetWebEvent(Build(args), overlay);

    public override string ToString() => $"{Pid} {Path ?? Wrapper}";

    /// <summary>Reads the reply and hands its record to the callback field, when one is set.</summary>
    internal abstract void Dispatch(BHRecvManager recv, string json);
}
