using System.Numerics;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using EngineCamera = Tallowick.Engine.Graphics.Meshes.Camera;

namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>
/// The battle camera rig: a pivot on the followed hero turned by the battle input, a camera anchor and aim
/// point around it, walls that pull the camera in, obstacles that turn see-through, the shot point at the
/// centre of the view and the shake of the local hero's shots. This file holds its data.
/// </summary>
public sealed partial class CameraControl_Script : Component
{
    /// <summary>The rig's template, placed in the battle scene as "Camera_Set_Object".</summary>
    public const string TemplatePath = "Battle_Prefab/Camera_Set_Object";

    static CameraControl_Script? Instance;

    public CameraViewKind CamViewKnd;
    public int NowCamTPSViewIdx = 1;
    public readonly List<CameraTPSViewInfo> CameraTPSViewInfos = [];
    public CameraTPSViewInfo ZoomModeViewInfo = new() { ViewKnd = CameraTPSViewKind.TPSZoomModeView };
    public int NowCamSkyViewIdx = 1;

    public EngineCamera Main_Camera = null!;
    public float Camera_PixelWidth;
    public float Camera_PixelHeight;
    public Transform Main_Camera_Transform = null!;
    public Transform Camera_Center_OJ = null!;
    public Transform Camera_Move_OJ = null!;
    public Transform Camera_Center_Aim_OJ = null!;
    public Transform Camera_Shake_Aim_OJ = null!;
    public Transform Camera_Move_Aim_OJ = null!;
    public Transform Camera_Grenade_Aim_OJ = null!;
    public Transform Camera_Launcher_Start_OJ = null!;

    public int CameraMoveRayCast_Layer;
    public Vector3 FireLocationPosition;
    public RaycastHit fireLocationRayHit;
    public int FireLocationRayCast_Layer;
    public Vector3 ShotPointPos;
    public int ShotPoint_RayLayer;
    public int Zoom_ShotPoint_RayLayer;
    public int ShotPoint_RayLayerSecond;
    public int Zoom_ShotPoint_RayLayerSecond;
    public readonly RaycastHit[] TransparentHits = new RaycastHit[MaxTransparentHits];
    public int TransparentHitCount;
    public int TransparentRayLayer;

    public Vector3 Camera_Move_Vec;
    public Vector3 MoveRay_Camera_Left;
    public Vector3 MoveRay_Camera_Right;
    public Vector3 MoveRay_Char_Center = new(0.4f, 1.5f, 0f);
    public Vector3 MoveRay_Char_Left;
    public Vector3 MoveRay_Char_Right;
    public float MoveRay_Distance = 0.5f;

    /// <summary>The followed transform; none until the rig is first bound.</summary>
    [Optional]
    public Transform? MY_Char_Transform;

    /// <summary>True while the followed transform's object still exists.</summary>
    bool HasFollowed => MY_Char_Transform is { } t && t.Entity.Live() is not null;
    public float Camera_Shake_Force;
    public float Camera_Shake_Speed;

    /// <summary>The camera jumps to the anchor instead of gliding this frame.</summary>
    public bool Direct_Move;

    public readonly Dictionary<Collider, St_ObstacleRendererInfo> Dic_SavedObstaclesRendererInfo = [];
    public readonly List<St_ObstacleRendererInfo> Lst_TransparentedRenderer = [];

    public RaycastHit Result_RaycastHit;
    public Vector3 Result_Vector;
    public bool IsAsignResultVector;
    public float Distance;
    public Vector3 Start_Vec;
    public Vector3 Target_Vec;
    public GUN_TYPE Gun_Type;
    public bool isZoom;

    /// <summary>Most obstacles one see-through ray can turn see-through at once.</summary>
    const int MaxTransparentHits = 16;

    /// <summary>The rig of the loaded battle scene, or null outside one.</summary>
    public static CameraControl_Script? Getsingleton => Singleton.Reach(ref Instance, null);

    public int CamTpsViewIdx => NowCamTPSViewIdx;
    public int CamSkyViewIdx => NowCamSkyViewIdx;
    public Transform Camera_Transform => Main_Camera_Transform;

    public Vector3 Camera_Pos
    {
        get => Main_Camera_Transform.Position;
        set => Main_Camera_Transform.Position = value;
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float Camera_FieldOfView
    {
        get => Main_Camera.FieldOfView;
        set => Main_Camera.FieldOfView = value;
    }

    public Transform Camera_Center_OJ_Transform() => Camera_Center_OJ;

    public Transform Camera_Center_Aim_OJ_Transform() => Camera_Center_Aim_OJ;

    public Transform Camera_Move_Aim_OJ_Transform() => Camera_Move_Aim_OJ;

    public Vector3 Camera_Center_OJ_EulerAngles() => Camera_Center_OJ.EulerAngles;

    public Vector3 Camera_Grenade_Aim_World_Pos
    {
        get => Camera_Grenade_Aim_OJ.Position;
        set => Camera_Grenade_Aim_OJ.Position = value;
    }

    public Vector3 Camera_Grenade_Aim_Local_Pos
    {
        get => Camera_Grenade_Aim_OJ.LocalPosition;
        set => Camera_Grenade_Aim_OJ.LocalPosition = value;
    }

    public Vector3 Camera_Launcher_Start_World_Pos
    {
        get => Camera_Launcher_Start_OJ.Position;
        set => Camera_Launcher_Start_OJ.Position = value;
    }

    public Transform Camera_Launcher_Start_Transform
    {
        get => Camera_Launcher_Start_OJ;
        set => Camera_Launcher_Start_OJ = value;
    }

    public void Camera_Shake(float _Force, float _Speed)
    {
        Camera_Shake_Force = _Force;
        Camera_Shake_Speed = _Speed;
    }

    public bool IsExistTransparentedObInLst(Collider _instanceid) => IsTransparentedObject(_instanceid);

    public void Camera_Move_Pos_Init(int Kind) { }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    protected override void Awake()
    {
        Instance = this;
        ReadPixelSize();
        // A rig put together in code gets its points after this hook; the anchor is read when it is there.
        if (Camera_Move_OJ is { } anchor)
            Camera_Move_Vec = anchor.LocalPosition;
        MoveRay_Camera_Left = new Vector3(-MoveRay_Distance, 0f, 0f);
        MoveRay_Camera_Right = new Vector3(MoveRay_Distance, 0f, 0f);
        MoveRay_Char_Left = new Vector3(-MoveRay_Distance, MoveRayCharHeight, MoveRayCharBack);
        MoveRay_Char_Right = new Vector3(MoveRay_Distance, MoveRayCharHeight, MoveRayCharBack);
    }

    protected override void Start() => Init_RayLayers();

    protected override void Update()
    {
        ReadPixelSize();
        Camera_Ray_Operations();
    }

    /// <summary>The window can change size during a battle; stick dead zones and drag rates follow it.</summary>
    void ReadPixelSize()
    {
        Camera_PixelWidth = World.Screen.Width;
        Camera_PixelHeight = World.Screen.Height;
    }

    const float MoveRayCharHeight = 1.3f;
    const float MoveRayCharBack = -0.2f;
}
