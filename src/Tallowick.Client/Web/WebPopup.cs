namespace Tallowick.Client.Web;

/// <summary>A notice popup as the web error answers ask for it: title, text, kind and the Yes action.</summary>
public sealed record WebPopup(string Title, string Text, bool Selective, Action? Yes);
