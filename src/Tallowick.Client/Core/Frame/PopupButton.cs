namespace Tallowick.Client.Core.Frame;

/// <summary>The button a popup callback is bound to.</summary>
public enum PopupButton
{
    Yes = 0,
    No = 1,
    Close = 2,
}
