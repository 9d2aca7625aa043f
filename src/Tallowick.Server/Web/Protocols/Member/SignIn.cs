using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Member;

/// <summary>The sign-in kinds that make local accounts, and the checks on a sign-in key.</summary>
public static class SignIn
{
    const int Guest = 1;
    const int Facebook = 3;

    /// <summary>Platform keys are ids and tokens; anything longer is not one.</summary>
    public const int MaxKeyLength = 2048;

    public const int MaxEmailLength = 254;

    /// <summary>Reads "PlfID" and "LgnKey": a guest, Google or Facebook sign-in with a key.</summary>
    public static (int Platform, string Key) Read(Params parameters)
    {
        var platform = parameters.Byte(WebKey.PlfID);
        var key = parameters.Text(WebKey.LgnKey, MaxKeyLength);
        if (platform < Guest || platform > Facebook)
            throw new ProtocolError(WebErrorKind.UndefinedValue, "no such sign-in kind");
        if (key.Length == 0)
            throw new ProtocolError(WebErrorKind.SendDataError, "empty sign-in key");
        return (platform, key);
    }
}
