namespace Game.Net;

/// <summary>
/// Declares a server command on a partial request method of <see cref="ZIRizoVozoror"/>: its
/// protocol id, path, reply wrapper and record, callback field, head, keys and options. The
/// command generator writes the request method's body, the command's static field, the callback
/// field on <see cref="BHRecvManager"/> and the dispatch row.
/// </summary>
/// <remarks>
/// <see cref="Keys"/> lists the keys after the head, in the order they are written: an argument key
/// is <c>name:Word</c> (a <see cref="WebValue"/> member), taken from the method's parameters in
/// order; <c>$Field</c> is a provided key, a static <see cref="WebKey"/> (or <see cref="WebKey"/>
/// array) of <see cref="WebKeys"/> or of the declaring class. A method with a body declares a
/// command that is only ever answered (no path).
/// </remarks>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WebCommandAttribute : Attribute
{
    public WebCommandAttribute(int pid, string? path, string wrapper, Type record)
    {
        Pid = pid;
        Path = path;
        Wrapper = wrapper;
        Record = record;
    }

    public int Pid { get; }

    public string? Path { get; }

    public string Wrapper { get; }

    public Type Record { get; }

    /// <summary>The callback field of <see cref="BHRecvManager"/>; none when null.</summary>
    public string? Callback { get; set; }

    public WebHead Head { get; set; } = WebHead.Session;

    public string? Keys { get; set; }

    /// <summary>The command's field name; by default the method's name without "BH" or "Send".</summary>
    public string? Name { get; set; }

    public WebCommandOptions Options { get; set; }
}
