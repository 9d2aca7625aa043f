namespace Tallowick.Engine.Ui.Events;

/// <summary>Something that takes keyboard focus, such as an input field.</summary>
public interface IFocusHandler
{
    void OnFocus();

    void OnBlur();

    /// <summary>Whether Tab may move the focus here.</summary>
    bool CanFocus { get; }
}
