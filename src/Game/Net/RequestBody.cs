using System.Collections;
using System.Numerics;
using System.Text;

namespace Game.Net;

/// <summary>
/// The JSON text of a declared command's request, written key by key as the generated request
/// method calls it: typed values go straight into the text (no boxing, no key dictionary), by the
/// rules of <see cref="RequestJson"/>. The object is closed when the request is sent, after
/// "old_session_id" where one is known.
/// </summary>
public sealed class RequestBody
{
    private readonly StringBuilder _text = new(256);
    private string? _finished;

    internal RequestBody(BHSendCommand command)
    {
        Command = command;
        _text.Append('{');
    }

    /// <summary>The request this body belongs to.</summary>
    public BHSendCommand Command { get; }

    public void Text(string key, string? value)
    {
        Key(key);
        if (value is null)
        {
            _text.Append("null");
        }
        else
        {
            RequestJson.WriteString(_text, value);
        }
    }

    public void Int(string key, int value)
    {
        Key(key);
        _text.Append(value);
    }

    public void Long(string key, long value)
    {
        Key(key);
        RequestJson.WriteLong(_text, value);
    }

    public void Float(string key, float value)
    {
        Key(key);
        RequestJson.WriteFloat(_text, value);
    }

    public void IntAsText(string key, int value)
    {
        Key(key);
        _text.Append('"').Append(value).Append('"');
    }

    public void LongAsText(string key, long value)
    {
        Key(key);
        _text.Append('"').Append(value).Append('"');
    }

    public void LongList(string key, IEnumerable<long>? values) => Numbers(key, values);

    public void IntList(string key, IEnumerable<int>? values) => Numbers(key, values);

    /// <summary>A list of records (or of any values) as a JSON array.</summary>
    public void Records(string key, IEnumerable? values)
    {
        Key(key);
        RequestJson.WriteValue(_text, values is string ? throw new ArgumentException($"The key \"{key}\" takes a list, not a text.", nameof(values)) : values);
    }

    /// <summary>A provided key: its value read now; left out when absent and the key allows it.</summary>
    public void Provided(WebKey key)
    {
        object? value = key.Provide();
        if (value is null && key.OmitWhenAbsent)
        {
            return;
        }

        Key(key.Name);
        RequestJson.WriteValue(_text, key.ToWire(value, Command.m_strSendUrl));
    }

    /// <summary>Every key of a provided list, in order.</summary>
    public void Provided(WebKey[] keys)
    {
        foreach (var key in keys)
        {
            Provided(key);
        }
    }

    /// <summary>The closed object; "old_session_id" goes last when given.</summary>
    internal string Finish(string? oldSession)
    {
        if (_finished is not null)
        {
            return _finished;
        }

        if (!string.IsNullOrEmpty(oldSession))
        {
            Key(BHSendCommand.OldSessionKey);
            RequestJson.WriteString(_text, oldSession);
        }

        _text.Append('}');
        return _finished = _text.ToString();
    }

    private void Key(string key)
    {
        if (_text.Length > 1)
        {
            _text.Append(',');
        }

        RequestJson.WriteString(_text, key);
        _text.Append(':');
    }

    private void Numbers<T>(string key, IEnumerable<T>? values)
        where T : IBinaryInteger<T>
    {
        Key(key);
        if (values is null)
        {
            _text.Append("null");
            return;
        }

        _text.Append('[');
        bool first = true;
        foreach (var value in values)
        {
            if (!first)
            {
                _text.Append(',');
            }

            first = false;
            RequestJson.WriteLong(_text, long.CreateTruncating(value));
        }

        _text.Append(']');
    }

    public override string ToString() => _text.ToString();
}
