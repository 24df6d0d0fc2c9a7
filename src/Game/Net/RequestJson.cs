/*
 * Turns request values into JSON text by appending to a caller's StringBuilder. The public Write
 * overloads start a builder of their own, while RequestBody calls the internal writers on the text
 * it is already building. WriteValue picks the form by runtime type and recurses through
 * WriteObject, WriteRecord and its own list case, passing a depth that grows by one per level. The
 * one piece of shared state is a per-type cache of record fields. An exception midway leaves what
 * was already appended in the builder.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Game.Net;

/// <summary>
/// The JSON text of a request, exactly as the game server reads it: compact, members in the order
/// given, printable ASCII as it stands (but for the quote, the backslash and "&lt;"), the five short
/// escapes, every other character as an upper-case \u escape, 64-bit integers that a double cannot
/// hold as strings, floats in their shortest form (NaN and infinities as null), enumerations by
/// member name, records as their public fields in declaration order.
/// </summary>
public static class RequestJson
{
    /// <summary>
    /// The outermost value has depth 0, so a value at depth 64 is still written and one at 65
    /// throws. This also ends the recursion for a record that refers back to itself.
    /// </summary>
    private const int MaxDepth = 64;

    // Doubles hold every integer in [-2^53, 2^53]; beyond that, only what survives the round trip.
    private const double LongLimit = 9223372036854775808d;

    /// <summary>
    /// Filled on a type's first use, so reflection and sorting are not repeated for each record. It
    /// is concurrent because requests may be written from several threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    /// <summary>An object of these members, in their order.</summary>
    public static string Write(IEnumerable<KeyValuePair<string, object?>> members)
    {
        var sb = new StringBuilder(256);
        WriteObject(sb, members, 0);
        return sb.ToString();
    }

    /// <summary>Any value by the rules above.</summary>
    public static string Write(object? value)
    {
        var sb = new StringBuilder(256);
        WriteValue(sb, value, 0);
        return sb.ToString();
    }

    /// <summary>
    /// Keys are written as they come, with no check for duplicates. Depth is that of the object
    /// itself; its values are one deeper.
    /// </summary>
    private static void WriteObject(StringBuilder sb, IEnumerable<KeyValuePair<string, object?>> members, int depth)
    {
        sb.Append('{');
        bool first = true;
        foreach (var (key, value) in members)
        {
            if (!first)
            {
                sb.Append(',');
            }

            first = false;
            WriteString(sb, key);
            sb.Append(':');
            WriteValue(sb, value, depth + 1);
        }

        sb.Append('}');
    }

    internal static void WriteValue(StringBuilder sb, object? value) => WriteValue(sb, value, 0);

    internal static void WriteLong(StringBuilder sb, long l) => WriteLong(sb, l, l);

    internal static void WriteFloat(StringBuilder sb, float f) => WriteFloat(sb, float.IsFinite(f), f.ToString("R", CultureInfo.InvariantCulture));

    private static void WriteValue(StringBuilder sb, object? value, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException($"A request value nests deeper than {MaxDepth} levels.");
        }

        // Case order matters: a string is also an IEnumerable and would become an array of
        // characters, and a dictionary would become a list of its pairs. A boxed enum does not
        // match the integer cases, so it reaches the Enum case.
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            case string s:
                WriteString(sb, s);
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            case int or short or sbyte or byte or ushort or uint:
                sb.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case long l:
                WriteLong(sb, l, (double)l);
                break;
            case ulong ul:
                // Above long.MaxValue the cast to long would wrap to a negative number, so those
                // values are quoted directly, even 2^63, which a double holds exactly.
                if (ul <= long.MaxValue)
                {
                    WriteLong(sb, (long)ul, ul);
                }
                else
                {
                    sb.Append('"').Append(ul.ToString(CultureInfo.InvariantCulture)).Append('"');
                }

                break;
            case float f:
                // Formatted as a float, not widened first: 0.1f gives 0.1, where its double would
                // give 0.10000000149011612.
                WriteFloat(sb, float.IsFinite(f), f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double d:
                WriteFloat(sb, double.IsFinite(d), d.ToString("R", CultureInfo.InvariantCulture));
                break;
            case char c:
                WriteString(sb, c.ToString());
                break;
            case Enum e:
                // A value without a named member comes out as its number in quotes.
                WriteString(sb, e.ToString());
                break;
            case IEnumerable<KeyValuePair<string, object?>> members:
                WriteObject(sb, members, depth);
                break;
            // Takes dictionaries of other type arguments, such as Dictionary<string, int>:
            // KeyValuePair is a struct, so variance does not let them match the case above.
            case IDictionary dictionary:
                WriteObject(sb, Members(dictionary), depth);
                break;
            case IEnumerable list:
                sb.Append('[');
                bool first = true;
                foreach (object? item in list)
                {
                    if (!first)
                    {
                        sb.Append(',');
                    }

                    first = false;
                    WriteValue(sb, item, depth + 1);
                }

                sb.Append(']');
                break;
            default:
                WriteRecord(sb, value, depth);
                break;
        }
    }

    private static void WriteLong(StringBuilder sb, long l, double asDouble)
    {
        // 9007199254740993 (2^53 + 1) rounds to 9007199254740992 as a double, fails the comparison
        // and is quoted; 9007199254740994 survives and stays bare. long.MaxValue rounds up to
        // 2^63, which the upper bound rejects before the cast back could overflow.
        bool exact = asDouble >= -LongLimit && asDouble < LongLimit && (long)asDouble == l;
        if (exact)
        {
            sb.Append(l.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            sb.Append('"').Append(l.ToString(CultureInfo.InvariantCulture)).Append('"');
        }
    }

    private static void WriteFloat(StringBuilder sb, bool finite, string text) => sb.Append(finite ? text : "null");

    private static IEnumerable<KeyValuePair<string, object?>> Members(IDictionary dictionary)
    {
        foreach (DictionaryEntry entry in dictionary)
        {
            // Keys of other types become text in the invariant culture, so the int key 5 is
            // written as "5".
            yield return new KeyValuePair<string, object?>(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty, entry.Value);
        }
    }

    private static void WriteRecord(StringBuilder sb, object record, int depth)
    {
        // GetFields promises no order, so the sort by metadata token supplies the declaration
        // order. Properties are not read; a type without public instance fields is written as {}.
        var fields = s_fields.GetOrAdd(record.GetType(), static t => t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray());
        sb.Append('{');
        for (int i = 0; i < fields.Length; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }

            WriteString(sb, fields[i].Name);
            sb.Append(':');
            WriteValue(sb, fields[i].GetValue(record), depth + 1);
        }

        sb.Append('}');
    }

    internal static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        // Start of the plain characters not yet copied. They are appended in one piece when an
        // escape or the end is reached: for a"b, the quote at index 1 flushes a, sets run to 2 and
        // appends its escape, and the last append adds b.
        int run = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c >= 0x20 && c <= 0x7E && c != '"' && c != '\\' && c != '<')
            {
                continue;
            }

            sb.Append(s, run, i - run);
            run = i + 1;
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\b':
                    sb.Append("\\b");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\f':
                    sb.Append("\\f");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                default:
                    // Surrogate halves too, one escape each: any JSON reader joins them again.
                    sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }

        sb.Append(s, run, s.Length - run);
        sb.Append('"');
    }
}
