/*
 * Builds the 3D scene behind the lobby's see-through middle. Build creates a root with the view
 * controller, a centre with two empty holders, the pedestal and a camera, all under that root, and
 * gives the controller the centre and the holders. The pedestal's model definition is made once
 * and kept in a static field, so later builds only spawn from it.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Lobby;

/// <summary>The lobby's 3D stage: a round pedestal with holders for a hero and a weapon, and the camera that looks at it.</summary>
public static class LobbyStage
{
    const string Name = "ViewUIMenu";
    static readonly Vector3 CameraPosition = new(0, 1.5f, -5.4f);
    static readonly Vector3 LookAt = new(0, 0.62f, 0);
    const float FieldOfView = 34f;
    static readonly Color PedestalTop = Color.Hex("#38a8ff");
    static readonly Color PedestalSide = Color.Hex("#34407a");
    static readonly Color PedestalRim = Color.Hex("#bfe3ff");

    static ModelDefinition? pedestal;

    /// <summary>Builds the stage in the current world and returns its controller.</summary>
    public static ViewUIMenuController Build()
    {
        var root = new Entity(Name);
        var stage = root.AddComponent<ViewUIMenuController>();
        var center = new Entity("Center");
        center.Transform.SetParent(root.Transform, false);
        stage.ViewLocationCenterTr = center.Transform;
        // List order matters to anyone indexing it: units at 0, weapons at 1.
        stage.ViewParentTrs = [Holder("Units", center.Transform), Holder("Weapons", center.Transform)];
        Pedestal().Spawn("Pedestal").Transform.SetParent(root.Transform, false);
        var camera = new Entity("StageCamera");
        camera.Transform.SetParent(root.Transform, false);
        camera.Transform.LocalPosition = CameraPosition;
        // The position is set first because the aim depends on it. From 1.5 high and 5.4 back to a
        // point 0.62 high, the camera looks down by about 9 degrees.
        camera.Transform.LookAt(LookAt);
        camera.AddComponent<Camera>().FieldOfView = FieldOfView;
        return stage;
    }

    static Transform Holder(string name, Transform parent)
    {
        var holder = new Entity(name);
        holder.Transform.SetParent(parent, false);
        return holder.Transform;
    }

    static ModelDefinition Pedestal()
    {
        if (pedestal is not null)
            return pedestal;
        // The body ends at -0.06, where the narrower top begins and rises to -0.01, just under the
        // holders' origin at 0. The rim ring lies on that seam and covers radii 0.745 to 0.815,
        // hiding the foot of the top at 0.76.
        var builder = new ModelBuilder("Pedestal").Joint("Base", null, Vector3.Zero);
        builder
            .Shapes("Base")
            .Cylinder(new Vector3(0, -0.32f, 0), new Vector3(0, -0.06f, 0), 0.82f, PedestalSide, 48)
            .Cylinder(new Vector3(0, -0.06f, 0), new Vector3(0, -0.01f, 0), 0.76f, PedestalTop, 48)
            .Torus(new Vector3(0, -0.06f, 0), Vector3.UnitY, 0.78f, 0.035f, PedestalRim);
        builder.OutlineThickness = 0.012f;
        // Stores the definition and returns it in one step, so the check at the start finds it
        // next time.
        return pedestal = builder.Build();
    }
}
