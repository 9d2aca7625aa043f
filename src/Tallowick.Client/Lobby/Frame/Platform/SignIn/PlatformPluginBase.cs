namespace Tallowick.Client.Lobby.Frame.Platform.SignIn;

/// <summary>
/// A sign-in plug-in: signs the player in with an account kind and remembers the token and e-mail of that
/// account. A token stored by an earlier login answers every kind at once, until a sign-out.
/// </summary>
public class PlatformPluginBase(SignInRecord record)
{
    public string Platform_TokenID = "";
    public string Platform_UserEmail = "";
    public bool IsAuthorizedPlatform;
    public PlatformResultProcess? Del_PlatformResult;

    public SignInRecord Record { get; } = record;

    public virtual void Init() { }

    public virtual void Login(PlatformKind knd, PlatformResultProcess? del) => Del_PlatformResult = del;

    public virtual void LogOut(PlatformKind knd, PlatformResultProcess? del) { }

    public virtual bool IsAuthorized() => IsAuthorizedPlatform;

    public virtual void OpenVideoRecord() { }

    public virtual float GetDeviceVersion() => 0f;

    /// <summary>The guest account: the stored token, else a fresh random id kept on the device.</summary>
    protected void GuestLogin()
    {
        if (TryStored(PlatformKind.GUEST))
            return;
        Platform_TokenID = CredentialFile.NewId();
        Platform_UserEmail = "";
        Answer(PlatformResultType.Success, PlatformKind.GUEST, "");
    }

    /// <summary>With a stored token, answers success for the kind without asking any service.</summary>
    protected bool TryStored(PlatformKind knd)
    {
        if (!Record.HasToken)
            return false;
        Platform_TokenID = Record.Token.Read();
        Platform_UserEmail = Record.Email;
        Answer(PlatformResultType.Success, knd, "");
        return true;
    }

    protected void Answer(PlatformResultType result, PlatformKind knd, string param) =>
        Del_PlatformResult?.Invoke(result, knd, param);
}
