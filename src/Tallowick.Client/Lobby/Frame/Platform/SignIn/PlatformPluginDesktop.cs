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

    public override void Login(PlatformKind knd, PlatformResultProcess? del)
    {
        Del_PlatformResult = del;
        switch (knd)
        {
            case PlatformKind.GUEST:
                GuestLogin();
                break;
            case PlatformKind.GOOGLE:
                LocalLogin(PlatformKind.GOOGLE, LocalGoogleEmail);
                break;
            case PlatformKind.FACEBOOK:
                LocalLogin(PlatformKind.FACEBOOK, "");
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

    void LocalLogin(PlatformKind knd, string email)
    {
        if (TryStored(knd))
            return;
        try
        {
            Platform_TokenID = Record.LocalAccount(knd).ReadOrCreate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Answer(PlatformResultType.Fail, knd, "The local account could not be kept: " + e.Message);
            return;
        }
        Platform_UserEmail = email;
        Answer(PlatformResultType.Success, knd, "");
    }
}
