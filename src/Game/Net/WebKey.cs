using System.Collections;
using System.Globalization;

namespace Game.Net;

/// <summary>
/// One key of a request: its name, how its value travels and where the value comes from, either
/// the next argument of the request method or a provider read when the request is built (the head
/// and identity keys, <see cref="WebKeys"/>). A provided key may be left out when its provider has
/// nothing.
/// </summary>
public sealed class WebKey
{
    private readonly Func<object?>? _provide;

    private WebKey(string name, WebValue word, Func<object?>? provide, bool omitWhenAbsent)
    {
        Name = name;
        Word = word;
        _provide = provide;
        OmitWhenAbsent = omitWhenAbsent;
    }

    public string Name { get; }

    public WebValue Word { get; }

    /// <summary>Taken from the request method's arguments, in key order.</summary>
    public bool IsArgument => _provide is null;

    /// <summary>A provided key whose provider answers null is not sent at all.</summary>
    public bool OmitWhenAbsent { get; }

    public static WebKey Text(string name) => new(name, WebValue.Text, null, false);

    public static WebKey Int(string name) => new(name, WebValue.Int, null, false);

    public static WebKey Long(string name) => new(name, WebValue.Long, null, false);

    public static WebKey Float(string name) => new(name, WebValue.Float, null, false);

    public static WebKey IntAsText(string name) => new(name, WebValue.IntAsText, null, false);

    public static WebKey LongAsText(string name) => new(name, WebValue.LongAsText, null, false);

    public static WebKey LongList(string name) => new(name, WebValue.LongList, null, false);

    public static WebKey IntList(string name) => new(name, WebValue.IntList, null, false);

    public static WebKey Records(string name) => new(name, WebValue.Records, null, false);

    /// <summary>A key whose value is read when the request is built.</summary>
    public static WebKey Provided(string name, WebValue word, Func<object?> provide, bool omitWhenAbsent = false) =>
        new(name, word, provide ?? throw new ArgumentNullException(nameof(provide)), omitWhenAbsent);

    /// <summary>A text key that always sends the same value.</summary>
    public static WebKey Fixed(string name, string value) => Provided(name, WebValue.Text, () => value);

    /// <summary>The provider's value (provided keys only).</summary>
    internal object? Provide() => _provide!();

    /// <summary>The value as it goes into the request; a value of the wrong type is the request method's fault.</summary>
    internal object? ToWire(object? value, string command)
    {
        return Word switch
        {
            WebValue.Text => value is null or string ? value : throw WrongType(value, command),
            WebValue.Int => value is int ? value : throw WrongType(value, command),
            WebValue.Long => value is long or int ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : throw WrongType(value, command),
            WebValue.Float => value is float ? value : throw WrongType(value, command),
            WebValue.IntAsText => value is int i ? i.ToString(CultureInfo.InvariantCulture) : throw WrongType(value, command),
            WebValue.LongAsText => value is long or int ? Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) : throw WrongType(value, command),
            // Lists are copied: callers clear or refill what they passed right after the call.
            WebValue.LongList => value is null ? null : value is IEnumerable<long> longs ? longs.ToArray() : throw WrongType(value, command),
            WebValue.IntList => value is null ? null : value is IEnumerable<int> ints ? ints.ToArray() : throw WrongType(value, command),
            _ => value is null ? null : value is IEnumerable items and not string ? items.Cast<object?>().ToArray() : throw WrongType(value, command),
        };
    }

    public override string ToString() => $"\"{Name}\": {Word}";

    private ArgumentException WrongType(object? value, string command) =>
        new($"{command}: the key \"{Name}\" ({Word}) cannot take {(value is null ? "null" : value.GetType().Name)}.");
}
