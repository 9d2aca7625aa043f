using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Battle.Flow.Input;

/// <summary>
/// A battle touch button: a press or release becomes a call on the battle hub, chosen by the button object's name.
/// </summary>
public sealed class Button_Script : Component, IPointerDownHandler, IPointerUpHandler
{
    public GamePlay_Script? Game_Script;

    protected override void Awake()
    {
        // PENDING: the hub of "Script_Object".
    }

    public bool OnPointerDown(PointerEvent e)
    {
        // PENDING: the action of this button's name.
        return true;
    }

    public bool OnPointerUp(PointerEvent e)
    {
        // PENDING: the release of the fire buttons.
        return true;
    }
}
