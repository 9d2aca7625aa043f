using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Sticks;

/// <summary>The on-screen stick: a ring for the base under the finger and a round knob; both hidden until a finger places them.</summary>
public sealed class StickTemplate : IContentModule
{
    public const string Name = "Move_Image_Set";

    /// <summary>Sizes in design units: the base a little over twice the knob's reach.</summary>
    const float BaseSize = 150;
    const float KnobSize = 64;

    const string BaseSprite = "ring_back";

    public static void Register() => TemplateCatalog.Register(ObjectPoolManager.PathGameUI + Name, Build);

    static Entity Build()
    {
        var root = Compose.Node(Name);
        root.Rect().Stretch();
        var stickBase = Compose
            .Picture(Compose.Node(Joystick_Script.BackImageName, root.Transform), BaseSprite, Color.White, false)
            .Sized(BaseSize, BaseSize);
        stickBase.RaycastTarget = false;
        var knob = Compose
            .Picture(
                Compose.Node(Joystick_Script.KnobImageName, root.Transform),
                SpriteNames.SliderHandle,
                Color.White,
                false
            )
            .Sized(KnobSize, KnobSize);
        knob.RaycastTarget = false;
        root.AddComponent<Joystick_Script>();
        return root;
    }
}
