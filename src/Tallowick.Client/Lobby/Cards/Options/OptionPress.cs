using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>
/// A press on an option cell or slot: a tap runs the cell's action, a press held for
/// <see cref="RequiredHoldTime"/> shows its tool tip instead, and the release or the start of a scroll ends
/// the press and hides the tip. Hovering the pointer over the cell does not end it.
/// </summary>
public abstract class OptionPress
    : Tallowick.Client.Core.Frame.UI_Base,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    public bool IsClickDown;
    public bool IsEnableToolTip;
    public float RequiredHoldTime = 0.5f;
    public float PassedHoldTime;

    /// <summary>The tap's action.</summary>
    public abstract void OptionItemClick();

    /// <summary>Shows or hides the tool tip for what the cell holds.</summary>
    public abstract void SetToolTip(bool isActive);

    public bool OnPointerDown(PointerEvent e)
    {
        lastPressHeld = false;
        IsClickDown = true;
        return true;
    }

    /// <summary>Whether the press that just ended lasted the hold time; its click then opens nothing.</summary>
    bool lastPressHeld;

    public bool OnPointerUp(PointerEvent e)
    {
        lastPressHeld = IsEnableToolTip;
        ClickReset();
        return true;
    }

    public bool OnPointerClick(PointerEvent e)
    {
        var held = lastPressHeld || IsEnableToolTip;
        lastPressHeld = false;
        ClickReset();
        if (!held)
            OptionItemClick();
        return true;
    }

    protected override void Update()
    {
        if (!IsClickDown)
            return;
        PassedHoldTime += World.Clock.UnscaledDeltaTime;
        if (PassedHoldTime >= RequiredHoldTime && !IsEnableToolTip)
        {
            IsEnableToolTip = true;
            SetToolTip(true);
        }
    }

    /// <summary>Ends the press: hold time 0, not pressed, tip off and hidden.</summary>
    public void ClickReset()
    {
        PassedHoldTime = 0;
        IsClickDown = false;
        IsEnableToolTip = false;
        SetToolTip(false);
    }
}
