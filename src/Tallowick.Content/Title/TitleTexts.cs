namespace Tallowick.Content.Title;

/// <summary>Indexes of the texts the title screen and its popups show.</summary>
public static class TitleTexts
{
    public const int PrivacyTitle = 9101;
    public const int PrivacyBody = 9102;
    public const int Agree = 9103;
    public const int Decline = 9104;
    public const int LearnMore = 9105;
    public const int Withdraw = 9106;
    public const int KeepAgreement = 9107;
    public const int TermsTitle = 9110;
    public const int TermsBody = 9111;
    public const int TermsNotices = 9112;
    public const int TermsAgree = 9113;
    public const int SignInTitle = 9120;
    public const int SignInBody = 9121;
    public const int PlayAsGuest = 9122;
    public const int GoogleLocal = 9123;
    public const int FacebookLocal = 9124;
    public const int GameCenter = 9125;
    public const int Apple = 9126;
    public const int ServerTitle = 9130;
    public const int Connect = 9131;
    public const int PreNoticeTitle = 9140;
    public const int PreNoticeBody = 9141;
    public const int DontShowAgain = 9142;
    public const int AccessCode = 9150;
}
