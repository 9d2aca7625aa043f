using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;

namespace Tallowick.Client.Lobby.Frame.Platform.SignIn;

/// <summary>
/// The desktop's sign-in: guests get a random id kept on the device, and Google and Facebook sign in onto
/// local accounts of this device (one per kind), so that signing in, out and linking all work offline.
/// </summary>
public sealed class PlatformPluginDesktop(SignInRecord record) : PlatformPluginBase(record)
{
    /// <summary>The games service's video capture is not on the desktop.</summary>
    public const int RecordingNotSupportedText = 259;

    /// <summary>The e-mail a local Google account reports; Facebook reports none.</summary>
    public const string LocalGoogleEmail = "player@google.local";

    /// <summary>True once the Facebook sign-in has been set up; it is set up on first use.</summary>
    public bool IsFacebookInitialized { get; private set; }

    public override void Login(PlatformKind knd, PlatformResultProcess? del)
    {
        Del_PlatformResult = del;
        switch (knd)
        {
            case PlatformKind.GUEST:
                GuestLogin();
                break;
            case PlatformKind.GOOGLE:
                GoogleLogin();
                break;
            case PlatformKind.FACEBOOK:
                FacebookLogin();
                break;
        }
    }

    public override void LogOut(PlatformKind knd, PlatformResultProcess? del)
    {
        Del_PlatformResult = del;
        Record.Forget();
        Answer(PlatformResultType.Success, knd, "");
    }

    public override void OpenVideoRecord() =>
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPNOTICENORMAL,
            new UIPopupData("", TextDataManager.GetTextData(RecordingNotSupportedText), null)
        );

    /// <summary>The stored token, else the device's local Google account.</summary>
    public void GoogleLogin()
    {
        if (TryStored(PlatformKind.GOOGLE))
            return;
        OnAuthenticationGoogleFinished(OpenLocalAccount(PlatformKind.GOOGLE, out var failure), failure);
    }

    /// <summary>Completes a Google sign-in: the account's id on success, else the reason it failed.</summary>
    public void OnAuthenticationGoogleFinished(string? userId, string failure)
    {
        if (userId is null)
        {
            Answer(PlatformResultType.Fail, PlatformKind.GOOGLE, "Google sign-in failed: " + failure);
            return;
        }
        Platform_TokenID = userId;
        Platform_UserEmail = LocalGoogleEmail;
        Answer(PlatformResultType.Success, PlatformKind.GOOGLE, "");
    }

    /// <summary>Sets the Facebook sign-in up on first use, then continues with <see cref="InitCallback"/>.</summary>
    public void FacebookLogin()
    {
        IsFacebookInitialized = true;
        InitCallback();
    }

    /// <summary>The stored token, else a login to the device's local Facebook account.</summary>
    public void InitCallback()
    {
        if (TryStored(PlatformKind.FACEBOOK))
            return;
        if (!IsFacebookInitialized)
        {
            Answer(PlatformResultType.Fail, PlatformKind.FACEBOOK, "Failed to Initialize the Facebook SDK");
            return;
        }
        var userId = OpenLocalAccount(PlatformKind.FACEBOOK, out var failure);
        if (userId is null)
            Answer(PlatformResultType.Fail, PlatformKind.FACEBOOK, "Facebook sign-in failed: " + failure);
        else
            CallbackFBAuth(userId);
    }

    /// <summary>Completes a Facebook login onto the account's id; Facebook gives no e-mail.</summary>
    public void CallbackFBAuth(string userId)
    {
        Platform_TokenID = userId;
        Platform_UserEmail = "";
        Answer(PlatformResultType.Success, PlatformKind.FACEBOOK, "");
    }

    /// <summary>The local account's id, created on first use; null with the reason when it cannot be kept.</summary>
    string? OpenLocalAccount(PlatformKind knd, out string failure)
    {
        failure = "";
        try
        {
            return Record.LocalAccount(knd).ReadOrCreate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = "the local account could not be kept: " + e.Message;
            return null;
        }
    }
}
