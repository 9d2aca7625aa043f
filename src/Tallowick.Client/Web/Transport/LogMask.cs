using System.Text.RegularExpressions;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Transport;

/// <summary>Hides sign-in tokens, keys and e-mail addresses in reply texts before they are logged.</summary>
public static partial class LogMask
{
    [GeneratedRegex(
        "(\"(?:"
            + WebKey.LgnToken
            + "|"
            + WebKey.LgnKey
            + "|"
            + WebKey.Email
            + "|"
            + WebKey.FrToken
            + ")\"\\s*:\\s*)\"(?:[^\"\\\\]|\\\\.)*\"",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    )]
    private static partial Regex SecretValue();

    public static string Apply(string text) => SecretValue().Replace(text, "$1\"" + WebJson.Masked + "\"");
}
