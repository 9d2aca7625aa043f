using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Battle.Hud;

/// <summary>
/// The face of a HUD control: it sinks onto its lip while a finger or its own key holds it, and passes
/// every press on to the control's action on the same object.
/// </summary>
public sealed class HudButtonFace : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How far the face sinks when pressed, in design pixels.</summary>
    const float SinkDepth = 4;

    public Image Face = null!;
    public Sprite RaisedSprite = null!;
    public Sprite PressedSprite = null!;
    public RectTransform Content = null!;

    /// <summary>The key that works the control; <see cref="Key.None"/> when a mouse button does.</summary>
    public Key Key;

    [Optional]
    public MouseButton? Mouse;

    bool touched;
    bool shownPressed;
    Vector2 restingContent;

    protected override void Awake() => restingContent = Content.AnchoredPosition;

    public bool OnPointerDown(PointerEvent e)
    {
        touched = true;
        return false;
    }

    public bool OnPointerUp(PointerEvent e)
    {
        touched = false;
        return false;
    }

    protected override void OnDisable() => touched = false;

    protected override void Update()
    {
        var input = World.Input;
        var held = touched || (Key != Key.None && input.GetKey(Key)) || (Mouse is { } b && input.GetMouseButton(b));
        if (held == shownPressed)
            return;
        shownPressed = held;
        Face.Sprite = held ? PressedSprite : RaisedSprite;
        Content.AnchoredPosition = restingContent - new Vector2(0, held ? SinkDepth : 0);
    }
}
