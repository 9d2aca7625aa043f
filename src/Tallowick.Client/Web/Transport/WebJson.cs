/*
 * Builds JSON by walking the parameters recursively into one StringBuilder. WriteObject handles
 * keys and masking, WriteValue picks the form by runtime type, and objects and arrays call back
 * into it for their contents. Write gives the text for the server and WriteMasked the text for the
 * log; both run the same code and differ only in the mask flag.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Transport;

/// <summary>
/// Writes request parameters as the server reads them: no white space, keys in insertion order, and every
/// character outside 32-126 escaped as \u with four lower-case hex digits.
/// </summary>
public static class WebJson
{
    const char FirstPrintable = ' ';
    const char LastPrintable = '~';

    /// <summary>Keys whose text values never reach the log.</summary>
    static readonly HashSet<string> SecretKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        WebKey.LgnToken,
        WebKey.LgnKey,
        WebKey.Email,
        WebKey.FrToken,
    };

    public const string Masked = "***";

    public static string Write(IEnumerable<KeyValuePair<string, object?>> data) => Write(data, false);

    /// <summary>The same text with sign-in secrets replaced, for the log.</summary>
    public static string WriteMasked(IEnumerable<KeyValuePair<string, object?>> data) => Write(data, true);

    static string Write(IEnumerable<KeyValuePair<string, object?>> data, bool mask)
    {
        var sb = new StringBuilder();
        WriteObject(sb, data, mask);
        return sb.ToString();
    }

    /// <summary>
    /// The set ignores case, so a key that differs only in letter case is masked too.
    /// </summary>
    public static bool IsSecret(string key) => SecretKeys.Contains(key);

    static void WriteObject(StringBuilder sb, IEnumerable<KeyValuePair<string, object?>> data, bool mask)
    {
        sb.Append('{');
        var first = true;
        foreach (var (key, value) in data)
        {
            if (!first)
                sb.Append(',');
            first = false;
            WriteString(sb, key);
            sb.Append(':');
            // Only text is replaced; other values go on to WriteValue with the flag, so a secret
            // inside a nested object or a list of objects is masked as well.
            if (mask && value is string && IsSecret(key))
                WriteString(sb, Masked);
            else
                WriteValue(sb, value, mask);
        }
        sb.Append('}');
    }

    static void WriteValue(StringBuilder sb, object? value, bool mask)
    {
        // Case order matters, because a value can match several cases and the first one wins.
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            // Must precede the IEnumerable case, since a string is also a sequence of characters
            // and would become an array.
            case string s:
                WriteString(sb, s);
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            // Must precede IFormattable, which enums implement: there a member would be written as
            // its name, not its number.
            case Enum e:
                sb.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                break;
            // Must precede the plain IEnumerable case, or a dictionary would be written as an
            // array of pairs.
            case IEnumerable<KeyValuePair<string, object?>> nested:
                WriteObject(sb, nested, mask);
                break;
            // The invariant culture keeps a point as decimal separator, so 1.5 never becomes 1,5,
            // which would break the JSON.
            case IFormattable number:
                sb.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            case IEnumerable list:
                WriteArray(sb, list, mask);
                break;
            default:
                WriteString(sb, value.ToString() ?? "");
                break;
        }
    }

    static void WriteArray(StringBuilder sb, IEnumerable list, bool mask)
    {
        sb.Append('[');
        var first = true;
        foreach (var item in list)
        {
            if (!first)
                sb.Append(',');
            first = false;
            WriteValue(sb, item, mask);
        }
        sb.Append(']');
    }

    static void WriteString(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (var c in text)
            AppendEscaped(sb, c);
        sb.Append('"');
    }

    static void AppendEscaped(StringBuilder sb, char c)
    {
        // Quote (34) and backslash (92) lie inside the printable range, so they must be escaped
        // before the range check below.
        switch (c)
        {
            case '"':
                sb.Append("\\\"");
                return;
            case '\\':
                sb.Append("\\\\");
                return;
            case '\b':
                sb.Append("\\b");
                return;
            case '\f':
                sb.Append("\\f");
                return;
            case '\n':
                sb.Append("\\n");
                return;
            case '\r':
                sb.Append("\\r");
                return;
            case '\t':
                sb.Append("\\t");
                return;
        }
        if (c is >= FirstPrintable and <= LastPrintable)
            sb.Append(c);
        else
            sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
    }
}
