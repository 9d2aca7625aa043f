/*
 * Lets the player pick a sign-in kind and hands control back to whoever opened the popup. The kind
 * passed in the popup data decides which buttons show and whether closing is allowed. A button
 * press stores the choice in PlatformManager, closes the popup and runs the opener's Yes callback,
 * which does the actual work.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Title.Popups;

/// <summary>The choice of the sign-in kind: at the title (guest, Google, Facebook) or for linking the account (no guest, with a close button).</summary>
public sealed class UI_Popup_Platform : PopupBase
{
    /// <summary>Buttons in the order guest, Google, Facebook, game centre, Apple.</summary>
    public List<Entity> Lst_Platform = [];

    public Entity? ClostBtnOJ;

    public PlatformPopupShowKind PlatformPopupShowKnd;

    public bool m_bGeustEnable = true;

    const int GuestButton = 0;
    const int FirstServiceButton = 1;
    const int LastServiceButton = 2;

    public override void Set_Open()
    {
        base.Set_Open();
        // Missing data or a first item of another type falls back to the title's login, the mode
        // that cannot be closed.
        PlatformPopupShowKnd =
            IsAvailablePopupData() && PopupData!.m_Datas![0] is PlatformPopupShowKind kind
                ? kind
                : PlatformPopupShowKind.WhenPlatformLogin;
        m_bGeustEnable = PlatformPopupShowKnd == PlatformPopupShowKind.WhenPlatformLogin;
        Set_Platform();
    }

    void Set_Platform()
    {
        var onlyGuest = UserEditor.Getsingleton.IsUseOnlyGuestLogin;
        for (var i = 0; i < Lst_Platform.Count; i++)
        {
            // The position in the list decides, so the template must keep the order. When linking
            // without the guest-only switch, button 0 is hidden, 1 and 2 show, and 3 onwards stay
            // hidden.
            var shown = i switch
            {
                GuestButton => m_bGeustEnable,
                >= FirstServiceButton and <= LastServiceButton => !onlyGuest,
                _ => false,
            };
            Lst_Platform[i].SetActive(shown);
        }
        ClostBtnOJ?.SetActive(!m_bGeustEnable);
    }

    public void ResponseButton_GuestLogin() => Choose(PlatformKind.GUEST);

    public void ResponseButton_GoogleLogin() => Choose(PlatformKind.GOOGLE);

    public void ResponseButton_FacebookLogin() => Choose(PlatformKind.FACEBOOK);

    public void ResponseButton_GamecenterLogin() => Choose(PlatformKind.GAMECENTER);

    public void ResponseButton_AppleLogin() => Choose(PlatformKind.APPLE);

    /// <summary>Only account linking may be closed; at the title a kind must be chosen.</summary>
    public override void ResponseButtonClose()
    {
        if (PlatformPopupShowKnd == PlatformPopupShowKind.WhenAccountLinking)
            base.ResponseButtonClose();
    }

    public bool IsAppleLoginForIos() => PlatformManager.Getsingleton.GetPlatformPlugin().GetDeviceVersion() >= 13f;

    /// <summary>
    /// The kind is stored before the callback runs, so the callback can read it. The callback is
    /// taken from the popup data before Set_Close, so it does not depend on what closing leaves
    /// there.
    /// </summary>
    void Choose(PlatformKind kind)
    {
        PlatformManager.Getsingleton.WillUsePlatformKnd = kind;
        var next = PopupData?.callbackNextYes;
        Set_Close();
        next?.Invoke();
    }
}
