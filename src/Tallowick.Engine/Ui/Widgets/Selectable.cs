using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>The base of widgets the pointer works: tracks hover and press and shows the state through a visual.</summary>
public abstract class Selectable
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    bool interactable = true;
    bool hovered;
    bool pressed;
    SelectionState shown = SelectionState.Normal;
    bool shownOnce;

    /// <summary>When false the widget ignores the pointer and shows its disabled state.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh();
        }
    }

    /// <summary>The graphic that receives the state's look (and the pointer, when it is a raycast target).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How states look; the theme supplies its own.</summary>
    public SelectableVisual? Visual { get; set; } = new ColorTintVisual();

    public SelectionState State => shown;

    public bool IsPointerInside => hovered;

    public bool IsPressed => pressed;

    /// <summary>Interactable here and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Entity);

    protected internal override void OnEnable() => Refresh(true);

    protected internal override void OnDisable()
    {
        hovered = false;
        pressed = false;
    }

    protected internal override void LateUpdate() => Refresh();

    public virtual void OnPointerEnter(PointerEvent e)
    {
        hovered = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        Refresh();
    }

    public virtual bool OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable())
            return false;
        pressed = true;
        Refresh();
        return true;
    }

    public virtual bool OnPointerUp(PointerEvent e)
    {
        pressed = false;
        Refresh();
        return true;
    }

    SelectionState Current() =>
        !IsInteractable() ? SelectionState.Disabled
        : pressed && hovered ? SelectionState.Pressed
        : hovered || pressed ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Shows the current state when it changed.</summary>
    protected void Refresh(bool instant = false)
    {
        var state = Current();
        if (shownOnce && state == shown && !instant)
            return;
        var first = !shownOnce;
        shown = state;
        shownOnce = true;
        Visual?.Apply(this, state, instant || first);
    }
}
