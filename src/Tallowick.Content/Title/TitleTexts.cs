/*
 * Gives names to the text table indexes that the title builders pass to
 * TextDataManager.GetTextData. The numbers are keys into that table, so changing one here makes
 * the widget show another entry.
 */
namespace Tallowick.Content.Title;

/// <summary>Indexes of the texts the title screen and its popups show.</summary>
public static class TitleTexts
{
    /// <summary>
    /// Each group starts on a new ten: privacy at 9401, terms at 9410, sign-in at 9420, server
    /// choice at 9430, pre-notice at 9440, and the access code at 9450.
    /// </summary>
    public const int PrivacyTitle = 9401;
    public const int PrivacyBody = 9402;
    public const int Agree = 9403;
    public const int Decline = 9404;
    public const int LearnMore = 9405;
    public const int Withdraw = 9406;
    public const int KeepAgreement = 9407;
    public const int PrivacyAgreeNote = 9408;
    public const int TermsTitle = 9410;
    public const int TermsBody = 9411;
    public const int TermsNotices = 9412;
    public const int TermsAgree = 9413;
    public const int SignInTitle = 9420;
    public const int SignInBody = 9421;
    public const int PlayAsGuest = 9422;
    public const int GoogleLocal = 9423;
    public const int FacebookLocal = 9424;
    public const int GameCenter = 9425;
    public const int Apple = 9426;
    public const int ServerTitle = 9430;
    public const int Connect = 9431;
    public const int PreNoticeTitle = 9440;
    public const int PreNoticeBody = 9441;
    public const int DontShowAgain = 9442;
    public const int AccessCode = 9450;
}
