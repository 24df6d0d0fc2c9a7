namespace Game.Net;

/// <summary>A command whose reply carries <typeparamref name="TRecord"/>, with the callback field of <see cref="BHRecvManager"/> that takes it.</summary>
public sealed class WebCommand<TRecord> : WebCommand
    where TRecord : class, new()
{
    private readonly CallbackField? _callback;

    /// <param name="pid">The reply's protocol id, or <see cref="WebCommand.NoReply"/>.</param>
    /// <param name="path">Area and command; null for a reply that has no request.</param>
    /// <param name="head">The keys before the command's own: <see cref="WebKeys.SessionHead"/> for most.</param>
    /// <param name="wrapper">The reply wrapper's name.</param>
    /// <param name="callback">The callback field (<c>static r =&gt; ref r.callback_…</c>); null when the reply has none.</param>
    /// <param name="keys">The command's own keys, in order.</param>
    public WebCommand(int pid, string? path, IReadOnlyList<WebKey> head, string wrapper, CallbackField? callback, params WebKey[] keys)
        : base(pid, path, head, wrapper, keys)
    {
        _callback = callback;
    }

    /// <summary>Where a command's callback lives on the reply manager.</summary>
    public delegate ref Action<TRecord>? CallbackField(BHRecvManager recv);

    public override Type RecordType => typeof(TRecord);

    public override bool HasCallback => _callback is not null;

    /// <summary>The callback field itself on <paramref name="recv"/>.</summary>
    public ref Action<TRecord>? Callback(BHRecvManager recv)
    {
        if (_callback is null)
        {
            throw new InvalidOperationException($"{this} has no callback.");
        }

        return ref _callback(recv);
    }

    // The record read with the envelope, for the handler that reads the same text next: a reply is
    // parsed once. Per thread, as each world's replies are handled on its own main thread.
    [ThreadStatic]
    private static (string Json, TRecord Record)? t_read;

    public override BHBaseProtocol ReadReply(string json)
    {
        var reply = BHBaseProtocol.Checked(ReplyJson.Read<WebReply<TRecord>>(json));
        t_read = (json, reply.RDATA ?? new TRecord());
        return reply;
    }

    public override void ForgetReply() => t_read = null;

    /// <summary>The reply's record; a reply without a payload reads as the record's defaults.</summary>
    public TRecord Read(string json)
    {
        // Handed over once: a second read of the same text gets a record of its own.
        if (t_read is { } read && ReferenceEquals(read.Json, json))
        {
            t_read = null;
            return read.Record;
        }

        return ReplyJson.Read<WebReply<TRecord>>(json).RDATA ?? new TRecord();
    }
}
