using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Engine.Input;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle;

/// <summary>
/// The pieces of a battle that the local input, camera and fire control work on: the hub, the own hero
/// and the camera rig from its template. The hub's own cycle is off; the stage runs the steps under test.
/// </summary>
public sealed class BattleStage : IDisposable
{
    public const uint OwnUserId = 7;
    public const string DesktopLabel = "Emulator";

    /// <summary>Rotation speed at the settings' middle sensitivity.</summary>
    const float MiddleSensitivity = 0.75f;

    public readonly ClientWorld Client = new();
    public readonly GamePlay_Script Hub;
    public readonly Player_Script Hero;
    public readonly CameraControl_Script Rig;

    /// <summary>Hub steps run each frame, in the play cycle's order.</summary>
    public bool RunInput = true;
    public bool RunFireControl;

    public BattleStage(string deviceLabel = DesktopLabel)
    {
        ContentCatalog.RegisterAll();
        World.Input.DeviceLabel = deviceLabel;
        Rig = World.Instantiate(CameraControl_Script.TemplatePath)!.GetComponent<CameraControl_Script>()!;
        Hub = new Entity(World, GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        Hub.Enabled = false;
        var heroEntity = new Entity(World, "Hero");
        Hero = heroEntity.AddComponent<Player_Script>();
        Hero.MY_HP = 100f;
        Hub.MY_USERID = OwnUserId;
        Hub.Char_Players[OwnUserId] = Hero;
        Hub.CameraControlScript = Rig;
        Hub.Canvas_OJ_Width = World.Screen.Width;
        Hub.Option_Sensitive = MiddleSensitivity;
        Hub.Option_Sensitive_Zoom = MiddleSensitivity;
        Hub.Camera_Rotation_Speed_Init();
        new Entity(World, "Driver").Add(new StageDriver(this));
    }

    public World World => Client.World;

    public InputState Input => World.Input;

    public void Step(int frames = 1) => Client.Step(frames);

    public void Press(Key key) => Input.QueueKey(key, true);

    public void Release(Key key) => Input.QueueKey(key, false);

    /// <summary>A static box by centre and full size, on a layer, tagged as the map's walls are.</summary>
    public BoxCollider Wall(Vector3 center, Vector3 size, int layer = PhysicsLayers.Default)
    {
        var e = new Entity(World, "Wall") { Layer = layer, Tag = "WALL" };
        e.Transform.Position = center;
        var box = e.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>The layer a battle layer name stands for, named here when the battle has not named it yet.</summary>
    public static int Layer(string name, int spare)
    {
        var layer = PhysicsLayers.NameToLayer(name);
        if (layer >= 0)
            return layer;
        PhysicsLayers.Name(spare, name);
        return spare;
    }

    public void Dispose() => Client.Dispose();

    /// <summary>Runs the hub steps under test inside the world's step, as the hub's play cycle would.</summary>
    sealed class StageDriver(BattleStage stage) : Component
    {
        protected override void Update()
        {
            if (stage.RunInput)
                stage.Hub.Input_Operation();
            if (stage.RunFireControl)
            {
                stage.Hub.Auto_Targeting_Operation();
                stage.Hub.MY_Shot_Operation();
            }
        }
    }
}
