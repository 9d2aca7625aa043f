using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Frame.Codes;

/// <summary>One issued code in full, and the request to have it sent to an e-mail address.</summary>
public sealed class UI_Popup_ConfirmCode : PopupBase
{
    public const int SentText = 945;

    /// <summary>The toast of a copied code: the same words as the one of a sent code.</summary>
    public const int CopiedText = SentText;

    public Label Text_PopupName = null!;
    public Label Text_Code = null!;
    public InputField Input_Email = null!;

    /// <summary>The notice of each code kind.</summary>
    public List<Entity> Lst_ConfirmNoticeOJ = [];
    public ConfirmCodePopupKind ConfirmCodeKnd;
    public string IssuedCode = "";
    public string SendingEmail = "";

    public override void Set_Open()
    {
        base.Set_Open();
        GetSendedData();
        Set_PopupConfig();
    }

    public void GetSendedData()
    {
        if (PopupData?.m_Datas is [ConfirmCodePopupKind kind, string code, ..])
            (ConfirmCodeKnd, IssuedCode) = (kind, code);
    }

    public void Set_PopupConfig()
    {
        Text_PopupName.Text = PopName();
        Activate_ConfirmCodeNotice(ConfirmCodeKnd);
        Text_Code.Text = IssuedCode;
        Input_Email.Text = "";
    }

    public string PopName() =>
        ConfirmCodeKnd == ConfirmCodePopupKind.PavoLandTicket
            ? TextDataManager.GetTextData(UIItem_IssuedCodeElement.TicketName)
            : "";

    public void Activate_ConfirmCodeNotice(ConfirmCodePopupKind knd) => ShowOnly(Lst_ConfirmNoticeOJ, (int)knd);

    public void End_InputEmail() => SendingEmail = Input_Email.Text;

    /// <summary>Puts the code on the clipboard, so that the player can keep it where they like.</summary>
    public void ResponseBtn_CopyCode()
    {
        if (IssuedCode.Length == 0)
            return;
        World.Input.WriteClipboard(IssuedCode);
        Toast(CopiedText);
    }

    public void ResponseBtn_SendEmail() => webRequest.SendPavoCoopon(IssuedCode, SendingEmail, Complete_SendEmailCode);

    public void Complete_SendEmailCode(WebResultType result)
    {
        if (result == WebResultType.Success)
            Toast(SentText);
    }
}

/// <summary>The kinds of code the confirmation shows.</summary>
public enum ConfirmCodePopupKind
{
    PavoLandTicket = 0,
}
