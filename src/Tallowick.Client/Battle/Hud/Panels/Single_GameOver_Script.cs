using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Panels;

/// <summary>Closes a training match: the dummies destroyed, then the exit once the end refresh is done.</summary>
public sealed class Single_GameOver_Script : Component
{
    public Label Kill_Count = null!;
    public Entity Exit_Button = null!;

    protected override void Awake()
    {
        GamePlayUI.PlaceUnderHudParent(Transform, World);
        Exit_Button.SetActive(false);
    }

    public void Panel_Play_Init(int _Kill_Count) =>
        Kill_Count.Text = _Kill_Count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Panel_View(bool Check) => Entity.SetActive(Check);

    public void Panel_GameOver_Button_View() => Exit_Button.SetActive(true);
}
