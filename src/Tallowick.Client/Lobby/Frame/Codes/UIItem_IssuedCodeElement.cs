/*
 * Fills one list row with the ticket name and a masked code, and hands the full code to the
 * confirmation popup on request. Set_Config comes first, because both steps read the record it
 * stores.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Codes;

/// <summary>One issued code, shown with all but its last three characters hidden.</summary>
public sealed class UIItem_IssuedCodeElement : UI_Base
{
    public const int TicketName = 902;
    const int ShownTail = 3;

    public Label Text_CodeName = null!;

    [Optional]
    public User_IssuedCode? userIssedCode;

    public void Set_Config(User_IssuedCode _userIssedCode)
    {
        userIssedCode = _userIssedCode;
        Set_IssuedCode();
    }

    /// <summary>
    /// Keeps the code's length: "ABCD1234" has 8 characters, so 5 stars and "234" give "*****234".
    /// The length check keeps the star count from going negative.
    /// </summary>
    public static string Masked(string code) =>
        code.Length <= ShownTail ? code : new string('*', code.Length - ShownTail) + code[^ShownTail..];

    public void Set_IssuedCode() =>
        Text_CodeName.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} ({1})",
            TextDataManager.GetTextData(TicketName),
            Masked(userIssedCode?.Code ?? "")
        );

    public void ResponsetBtn_ShowCode()
    {
        // UI_Popup_ConfirmCode matches this data by position and type, kind first and code second,
        // so the order must stay.
        if (userIssedCode is { } code)
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPCONFIRMCODE,
                new UIPopupData([ConfirmCodePopupKind.PavoLandTicket, code.Code])
            );
    }
}
