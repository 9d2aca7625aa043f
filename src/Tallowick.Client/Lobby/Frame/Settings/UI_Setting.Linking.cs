using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;

namespace Tallowick.Client.Lobby.Frame.Settings;

public sealed partial class UI_Setting
{
    /// <summary>The guest's sign-in, set aside while a link runs: signing out forgets it, and it comes back unless the link succeeds.</summary>
    SetAside? linkingFrom;

    readonly record struct SetAside(string Token, string Email, PlatformKind Kind);

    /// <summary>Moves a guest account onto a platform sign-in, chosen in the platform popup.</summary>
    public void ResponseButton_AccountLinking()
    {
        var data = new UIPopupData([PlatformPopupShowKind.WhenAccountLinking]);
        data.Set_CallbackNext(StartLinking, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPPLATFORM, data);
    }

    void StartLinking()
    {
        var platforms = PlatformManager.Getsingleton;
        var record = platforms.GetPlatformPlugin().Record;
        linkingFrom = new SetAside(record.HasToken ? record.Token.Read() : "", record.Email, record.Kind);
        Player.LogInState = Login_State.LogedIn;
        // A stored token answers every sign-in, so the guest's must go before the chosen kind signs in.
        platforms.LogOut(platforms.GetBeforeUsePlatformKnd(), null);
        platforms.LogIn(platforms.WillUsePlatformKnd, LinkSignedIn);
    }

    void LinkSignedIn(PlatformResultType result, PlatformKind kind, string param)
    {
        if (result != PlatformResultType.Success)
        {
            PutBackGuest();
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPTOAST,
                new UIPopupData("", TextDataManager.GetTextData(SignInFailedText), null)
            );
            return;
        }
        var plugin = PlatformManager.Getsingleton.GetPlatformPlugin();
        webRequest.SetMemeberChange(
            (byte)PlatformManager.Getsingleton.WillUsePlatformKnd,
            plugin.Platform_TokenID,
            plugin.Platform_UserEmail,
            Complete_AccountLinking
        );
    }

    void Complete_AccountLinking(WebResultType result)
    {
        if (result != WebResultType.Success)
        {
            PutBackGuest();
            return;
        }
        linkingFrom = null;
        var platforms = PlatformManager.Getsingleton;
        var plugin = platforms.GetPlatformPlugin();
        var kind = platforms.WillUsePlatformKnd;
        platforms.Save_NowUsePlatformInfo(plugin.Platform_TokenID, plugin.Platform_UserEmail);
        platforms.Save_NowUsePlatformIndex((int)kind);
        Player.user_logins.PlfID = (byte)kind;
        Set_Account();
        var data = new UIPopupData("", LinkedToast(kind), null);
        data.Set_CallbackNext(static () => Engine.Scene.World.Current.App.Quit(), PopupButton.Close);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPTOAST, data);
    }

    /// <summary>"Google account is linked…": the kind's name and the linked text, or nothing for a kind without a name.</summary>
    static string LinkedToast(PlatformKind kind)
    {
        var name = kind switch
        {
            PlatformKind.GOOGLE => TextDataManager.GetTextData(223),
            PlatformKind.FACEBOOK => TextDataManager.GetTextData(224),
            PlatformKind.GAMECENTER => TextDataManager.GetTextData(225),
            PlatformKind.APPLE => TextDataManager.GetTextData(651),
            _ => "",
        };
        return name.Length == 0 ? "" : $"{name} {TextDataManager.GetTextData(LinkedText)}";
    }

    /// <summary>The link failed: the device signs in as the guest it was, not as nobody.</summary>
    void PutBackGuest()
    {
        if (linkingFrom is not { } aside)
            return;
        linkingFrom = null;
        var record = PlatformManager.Getsingleton.GetPlatformPlugin().Record;
        if (aside.Token.Length > 0)
            record.Remember(aside.Token, aside.Email);
        record.Kind = aside.Kind;
    }
}
