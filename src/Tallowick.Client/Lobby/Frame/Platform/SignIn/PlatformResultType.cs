namespace Tallowick.Client.Lobby.Frame.Platform.SignIn;

/// <summary>How a sign-in or sign-out ended.</summary>
public enum PlatformResultType
{
    Success = 0,
    Cancle = 1,
    Fail = 2,
}

/// <summary>The answer of a sign-in or sign-out: result, kind and a reason text that callers only log.</summary>
public delegate void PlatformResultProcess(PlatformResultType result, PlatformKind knd, string param);
