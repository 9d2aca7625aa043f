namespace Tallowick.Client.Core.Frame;

/// <summary>An entry of the queue of popups shown one after the other.</summary>
public readonly record struct ShowingPopupInfo(UIPopupData pData, UIPOPUP PopupKnd);
