/*
 * Lets the clan's name, tag and introduction be edited in their own fields, both while founding
 * and for an existing clan. A focus handler unlocks a field and an end handler checks the text. A
 * name or tag then goes through PopupConfirmName, while an introduction goes straight to the
 * server. While founding, nothing is sent from here and the text waits in the fields for
 * ResponseBtn_CreateClan. Replies end in Complete_Change, which the mark change uses as well.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>Editing the clan's name, tag and introduction in place.</summary>
public sealed partial class UI_Popup_ClanInfo
{
    public void ResponseInput_OnFocus_ChangeName() => Edit(Input_ClanName);

    public void ResponseInput_OnFocus_ChangeTag() => Edit(Input_ClanTag);

    public void ResponseInput_OnFocus_ChangeIntro() => Edit(Input_ClanIntroduce);

    /// <summary>
    /// A field that already has focus is left alone. Otherwise it must be made interactable before
    /// Focus, because the end handlers lock it again for an existing clan.
    /// </summary>
    static void Edit(InputField input)
    {
        if (input.IsFocused)
            return;
        input.Interactable = true;
        input.Focus();
    }

    public void ResponseInput_End_ChangeName(string text) =>
        EndNameOrTag(Input_ClanName, text, ChangeNameKind.ClanName, () => clans?.ClanName ?? "");

    public void ResponseInput_End_ChangeTag(string text) =>
        EndNameOrTag(Input_ClanTag, text, ChangeNameKind.ClanTag, () => clans?.ClanTag ?? "");

    /// <summary>
    /// A new name or tag: a banned one goes back at once; another is confirmed first, with its price when the
    /// clan exists already. A change the server refuses goes back too.
    /// </summary>
    void EndNameOrTag(InputField input, string text, ChangeNameKind kind, Func<string> saved)
    {
        // An existing clan's field is locked after each edit until the next Edit call; while
        // founding it stays open.
        if (!Creating)
            input.Interactable = false;
        if (text.Length == 0 || (!Creating && text == saved()))
            return;
        // The saved text is read when restore runs, not here, so a later refusal puts back what
        // clans holds at that moment. While founding there is no saved text and the field is
        // emptied.
        var restore = () => input.SetTextWithoutNotify(Creating ? "" : saved());
        // The check takes its argument by ref, so it gets a copy and the typed text goes on as it
        // was.
        var checkedText = text;
        if (TextDataManager.Chk_BannedLetter(ref checkedText))
        {
            Toast(TextDataManager.GetErrorTextData(UI_Clan.WebErrorKindBanned));
            restore();
            return;
        }
        input.SetTextWithoutNotify(text);
        var purchase = Creating ? ChangePurchaseType.Free : ChangePurchaseType.Pay;
        PopupConfirmName.Set_BaseData(
            new UIPopupData([kind, purchase, text])
            {
                callbackNextYes = () => ConfirmNameOrTag(kind, purchase, input, restore),
                callbackNextClose = () => restore(),
            }
        );
        PopupConfirmName.Set_Open();
    }

    /// <summary>
    /// A free change means the clan is still being founded, so confirming only leaves the text in
    /// its field. A paid one is sent, with restore handed on in case the server refuses.
    /// </summary>
    void ConfirmNameOrTag(ChangeNameKind kind, ChangePurchaseType purchase, InputField input, Action restore)
    {
        if (purchase != ChangePurchaseType.Pay)
            return;
        var (option, done) =
            kind == ChangeNameKind.ClanName
                ? (ClanSetOpionKind.ClanName, ClanTexts.NameChanged)
                : (ClanSetOpionKind.ClanTag, ClanTexts.TagChanged);
        webRequest.ClanSetOption(option, input.Text, result => Complete_Change(result, done, true, restore));
    }

    /// <summary>The introduction: no price and no confirmation; a banned one stays in the field to be corrected.</summary>
    public void ResponseInput_End_ChangeIntro(string text)
    {
        if (!Creating)
            Input_ClanIntroduce.Interactable = false;
        var checkedText = text;
        if (TextDataManager.Chk_BannedLetter(ref checkedText))
        {
            Toast(TextDataManager.GetErrorTextData(UI_Clan.WebErrorKindBanned));
            return;
        }
        // While founding, the introduction is only checked here and is sent later with ClanMake;
        // unchanged text needs no request.
        if (Creating || text == clans?.ClanInfoTxt)
            return;
        webRequest.ClanSetOption(
            ClanSetOpionKind.ClanInfoTxt,
            text,
            result =>
                Complete_Change(
                    result,
                    ClanTexts.IntroChanged,
                    false,
                    () => Input_ClanIntroduce.SetTextWithoutNotify(clans?.ClanInfoTxt ?? "")
                )
        );
    }

    /// <summary>
    /// Shared end of the name, tag, mark and introduction changes. A refusal runs restore, if one
    /// was given, and leaves the rest of the popup as it is. The chat login is sent again for a
    /// name, tag or mark, but not for an introduction.
    /// </summary>
    void Complete_Change(WebResultType result, int toast, bool chatLogin, Action? restore = null)
    {
        if (result != WebResultType.Success)
        {
            restore?.Invoke();
            return;
        }
        UI_Top.Getsingleton.set_refresh();
        // Both fields are taken from the user data before Apply_ClanInfo, which draws from them
        // and would otherwise show the old values.
        clans = Player.clan_Clans;
        Dic_clanMembers = Player.Clan_members;
        if (UI_Manager.Getsingleton.m_UI == UI.CLAN)
            UI_Clan.Getinstance?.set_refresh();
        Apply_ClanInfo();
        Toast(toast);
        if (chatLogin)
            NetworkChatSoketManager.Getsingleton.Send_CTS_ChatLogin();
    }
}
