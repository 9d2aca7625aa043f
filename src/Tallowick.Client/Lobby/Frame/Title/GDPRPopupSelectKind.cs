namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>Why the GDPR consent shows: required at the title, or for review from the settings.</summary>
public enum GDPRPopupSelectKind
{
    AgreeAlone = 0,
    SelectAgreement = 1,
}
