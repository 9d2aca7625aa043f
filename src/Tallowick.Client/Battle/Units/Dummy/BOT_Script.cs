using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Dummy;

/// <summary>
/// A training dummy: stands facing a fixed point, takes the local player's damage, explodes at 0 hit points
/// and asks the battle hub to bring it back five seconds later. Nothing about it is relayed.
/// </summary>
public sealed class BOT_Script : UnitBase
{
    public const string TemplateName = "BOT";
    public const string ObjectNamePrefix = "BOT_";
    public const string NickName = "FRANKEN";
    public const float MaxHp = 100f;

    /// <summary>Seconds from the explosion to the dummy's return.</summary>
    public const float RespawnSeconds = 5f;

    public const string HitEffectName = "Bullethit";
    public const string DeathEffectName = "Effect_ExplosionHeroDead";
    public const string LabelTemplatePath = ObjectPoolManager.PathGameOJ + "Head_Info_Text";
    public const string LabelNameSuffix = "_Head_Info_Text";
    public const string HeadShotLayer = "HeadShot_OJ";

    /// <summary>Buffer size of the kill report, as every fixed battle message has.</summary>
    /// <summary>The sound of a dummy going to pieces.</summary>
    public const int DeathSound = VoiceSound.DummyBurst;

    /// <summary>How fast the pull of gravity grows while the dummy stands, per second.</summary>
    const float GravityGrowth = 0.5f;

    /// <summary>The label hangs this far above the dummy's feet, over its head and arrow, metres.</summary>
    const float LabelHeight = 2.95f;

    /// <summary>The label shows while the camera sees this point of the dummy's body, metres above its feet.</summary>
    const float SightHeight = 1.15f;

    /// <summary>The label shrinks by this much per metre from the camera, within the bounds below.</summary>
    const float LabelShrinkPerMetre = 0.015f;
    const float LabelMinScale = 0.4f;
    const float LabelMaxScale = 1f;

    /// <summary>The explosion rises this far above the dummy's feet, metres.</summary>
    const float DeathEffectHeight = 1f;

    /// <summary>The head-shot target shrinks to this while the dummy is in pieces.</summary>
    const float DeadHeadShotScale = 0.6f;

    public static readonly Color LabelColor = new(210 / 255f, 28 / 255f, 28 / 255f, 1f);

    // Links taken at creation.
    [Optional]
    public GamePlay_Script? Game_Script;

    [Optional]
    public CameraControl_Script? CameraControlScript;

    [Optional]
    public Network_Battle_Script? Net_Script;

    [Optional]
    public CharacterController? Char_Controller;

    [Optional]
    public AudioSource? Audio_Source;
    public int Char_Controller_Layer;

    // Editor data, wired by the template.
    public Entity BotMeshOJ = null!;
    public Entity ARROW_3D_OJ = null!;
    public Transform HeadShot_Target_OJ = null!;

    /// <summary>The flash and sway a hit gives the body.</summary>
    [Optional]
    public DummyHitReaction? HitReaction;

    public uint User_ID;
    public string User_NickName = "";
    public string Object_Name = "";
    public CHAR_TEAM_SATAE Char_Team_State;
    public float MY_MAX_HP;
    public DIE_STATE Die_State;

    /// <summary>Seconds spent waiting to return.</summary>
    public float Destroy_Time;
    public float Char_Gravity;
    public Vector3 Start_Rotation_Pos;
    public bool Char_Hit_Effect_Check;
    public Vector3 Char_Hit_Effect_Vec;

    // The name label over the dummy.
    public string Head_OJ_Name = "";

    [Optional]
    public RectTransform? Head_Info_Transform;

    [Optional]
    public Label? Head_Info_Text;
    public float Scale_Result;

    protected override void Awake()
    {
        Tr = Transform;
        Game_Script = GamePlay_Script.Getsingleton;
        CameraControlScript = World.FindFirst<CameraControl_Script>(true);
        Net_Script = Network_Battle_Script.Getsingleton;
        Char_Controller = Entity.GetComponent<CharacterController>();
        Audio_Source = Entity.GetComponent<AudioSource>();
        Char_Controller_Layer = PhysicsLayers.NameToLayer(DefineKey.LayerChar);
    }

    /// <summary>The battle hub, looked up again when the dummy was made before the hub.</summary>
    GamePlay_Script? Hub => Game_Script.Live() ?? (Game_Script = GamePlay_Script.Getsingleton);

    /// <summary>The battle's camera rig, taken from the hub when the dummy was made before the rig.</summary>
    CameraControl_Script? CameraRig => CameraControlScript.Live() ?? (CameraControlScript = Hub?.CameraControlScript);

    /// <summary>Applies one hit of the local player: hit points, kill report, hit effect and damage number.</summary>
    public void Bot_Damage_Operation(
        float MY_Total_Damage,
        Vector3 _ATK_Start_Vec,
        Vector3 _ATK_Target_Vec,
        byte _Gun_Type,
        bool _HeadShot_Check,
        ATK_DAMAGE_KIND damgeKnd
    )
    {
        MY_HP -= MY_Total_Damage;
        if (MY_HP <= 0)
        {
            MY_HP = 0;
            if (Die_State == DIE_STATE.IDEL)
                ReportKill(_HeadShot_Check);
        }
        Char_Hit_Effect_Check = true;
        Char_Hit_Effect_Vec = _ATK_Target_Vec;
        HitReaction.Live()?.Hit(_ATK_Target_Vec - _ATK_Start_Vec);
        AddDamageNumber(MY_Total_Damage, damgeKnd);
    }

    void ReportKill(bool headShot)
    {
        Die_State = DIE_STATE.ANI_START;
        if (Hub is { } hub)
        {
            hub.Bot_Kill_Count++;
            hub.Bot_Kill_Operation(User_ID, headShot);
        }
        var payload = FixedBody.ToBody(new DummyKill { Hero = LocalHeroIndex() });
        (Net_Script.Live() ?? Network_Battle_Script.Getsingleton)?.Send_Bot_Kill_Data(payload);
    }

    int LocalHeroIndex() =>
        Hub is { } hub && hub.Char_Players.GetValueOrDefault(hub.MY_USERID).Live() is { } own
            ? own.Char_Index
            : Link_Script.i.Char_Index;

    void AddDamageNumber(float damage, ATK_DAMAGE_KIND kind)
    {
        var hud = Hub?.GamePlay_UI.Live() ?? GamePlayUI.Getsingleton;
        hud?.Atk_Damage_Info_List.Add(
            new ATK_DAMAGE_INFO
            {
                AtkDmgIdentyKnd = ATK_DAMAGE_IDENTY_KIND.Bot,
                AtkDmgKnd = kind,
                DEF_User_ID = User_ID,
                DEF_Name = "",
                Critical_Check = false,
                Damage_Num = damage,
            }
        );
    }

    /// <summary>Stands the dummy up again: collider, body and arrow on, no hit effect pending.</summary>
    public void Bot_Init()
    {
        Char_Hit_Effect_Check = false;
        Char_Team_State = CHAR_TEAM_SATAE.ENEMY_TEAM;
        Char_Gravity = 0;
        if (Char_Controller.Live() is { } controller)
            controller.Enabled = true;
        BotMeshOJ.SetActive(true);
        ARROW_3D_OJ.SetActive(true);
        HitReaction.Live()?.Settle();
    }

    /// <summary>Makes the red name label the first time; later calls keep it.</summary>
    public void Head_Text_Make()
    {
        Head_OJ_Name = User_ID + LabelNameSuffix;
        if (Head_Info_Transform is not null && !Head_Info_Transform.Entity.IsDestroyed)
            return;
        if (World.FindEntity(UI_Manager.CanvasName) is not { } canvas)
            return;
        if (World.Instantiate(LabelTemplatePath, canvas.Transform) is not { } label)
            return;
        label.Name = Head_OJ_Name;
        label.Transform.SetAsFirstSibling();
        label.Transform.LocalScale = Vector3.One;
        label.Transform.LocalPosition = Vector3.Zero;
        Head_Info_Transform = label.Transform as RectTransform;
        if (Head_Info_Transform is not null)
            Head_Info_Transform.AnchorMin = Head_Info_Transform.AnchorMax = Vector2.Zero;
        Head_Info_Text = label.GetComponentInChildren<Label>(true);
        if (Head_Info_Text is not null)
            Head_Info_Text.Color = LabelColor;
    }

    /// <summary>True while the battle runs: connected and not over.</summary>
    bool IsPlaying => Link_Script.i.IsConnected && Hub is not { GameOver_Check: true };

    protected override void Update()
    {
        if (IsPlaying)
            Bot_Frame_Operation(Time.DeltaTime);
    }

    protected override void LateUpdate()
    {
        if (Hub is not { GameOver_Check: true })
            Bot_After_Frame_Operation();
    }

    /// <summary>One frame of the dummy's own step: gravity, the pending hit effect and its death.</summary>
    public void Bot_Frame_Operation(float deltaTime)
    {
        ApplyGravity(deltaTime);
        ShowPendingHitEffect();
        StepDeath(deltaTime);
    }

    void ApplyGravity(float deltaTime)
    {
        if (Die_State != DIE_STATE.IDEL || Char_Controller.Live() is not { Enabled: true } controller)
            return;
        Char_Gravity += GravityGrowth * deltaTime;
        if (controller.Move(new Vector3(0, -Char_Gravity, 0)).HasFlag(CollisionFlags.Below))
            Char_Gravity = 0;
    }

    // The spark comes from the effect pool and goes back by itself, so a stream of hits leaves nothing behind.
    void ShowPendingHitEffect()
    {
        if (!Char_Hit_Effect_Check)
            return;
        Char_Hit_Effect_Check = false;
        PlaceEffect(HitEffectName, Char_Hit_Effect_Vec);
    }

    static void PlaceEffect(string name, Vector3 at)
    {
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(name, PoolObjectType.Effect) is not { } effect)
            return;
        if (Link_Script.i.Effect_OJ_Set is { } parent)
            effect.Transform.SetParent(parent, true);
        effect.Transform.Position = at;
    }

    void StepDeath(float deltaTime)
    {
        switch (Die_State)
        {
            case DIE_STATE.ANI_START:
                GoToPieces();
                Die_State = DIE_STATE.RAGDOLL_START;
                break;
            case DIE_STATE.RAGDOLL_START:
                Explode();
                Die_State = DIE_STATE.RESPAWN_TIME;
                break;
            case DIE_STATE.RESPAWN_TIME:
                Destroy_Time += deltaTime;
                if (Destroy_Time >= RespawnSeconds)
                {
                    Die_State = DIE_STATE.RESPAWN_INIT;
                    Destroy_Time = 0;
                }
                break;
            case DIE_STATE.RESPAWN_INIT:
                Hub?.LstBotMake.Add(User_ID);
                Die_State = DIE_STATE.IDEL;
                break;
        }
    }

    void GoToPieces()
    {
        HeadShot_Target_OJ.LocalScale = new Vector3(DeadHeadShotScale);
        ARROW_3D_OJ.SetActive(false);
        Destroy_Time = 0;
        if (Audio_Source.Live() is { } source)
            SoundExecuter.Getsingleton.PlaySound_3D(DeathSound, source);
        if (Char_Controller.Live() is { } controller)
            controller.Enabled = false;
        BotMeshOJ.SetActive(false);
    }

    void Explode() => PlaceEffect(DeathEffectName, Transform.Position + new Vector3(0, DeathEffectHeight, 0));

    /// <summary>After every frame step: stand facing the set point and keep the label over the dummy.</summary>
    public void Bot_After_Frame_Operation()
    {
        FaceStartPoint();
        UpdateLabel();
    }

    void FaceStartPoint()
    {
        var toward = Start_Rotation_Pos - Transform.Position;
        toward.Y = 0;
        if (toward.LengthSquared() > 0)
            Transform.Rotation = Engine.Mathx.Angles.LookRotation(toward);
    }

    void UpdateLabel()
    {
        if (Head_Info_Transform is not { } label || label.Entity.IsDestroyed || Head_Info_Text is not { } text)
            return;
        if (CameraRig is not { Main_Camera: { } camera } || camera.IsDestroyed)
        {
            text.Text = "";
            return;
        }
        var head = Transform.Position + new Vector3(0, LabelHeight, 0);
        var screen = World.Screen.Size;
        var point = camera.WorldToScreenPoint(head, screen);
        if (label.ParentRect is { } parent)
            label.AnchoredPosition = parent.ScreenToLocal(new Vector2(point.X, point.Y));
        Scale_Result = LabelScale(Vector3.Distance(camera.Transform.Position, Transform.Position));
        label.LocalScale = new Vector3(Scale_Result, Scale_Result, 1);
        var body = Transform.Position + new Vector3(0, SightHeight, 0);
        text.Text = ShowsName() && IsInView(camera.Transform.Position, body, point, screen) ? User_NickName : "";
    }

    /// <summary>The label's scale at a distance from the camera: 1 up close, shrinking to 0.4 from 40 m on.</summary>
    public static float LabelScale(float distance) =>
        Math.Clamp(1 - LabelShrinkPerMetre * distance, LabelMinScale, LabelMaxScale);

    bool ShowsName() => Die_State == DIE_STATE.IDEL && Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY } or null;

    /// <summary>The label's point in front of the camera and on screen, and an enemy dummy's body not hidden behind scenery.</summary>
    bool IsInView(Vector3 eye, Vector3 body, Vector3 screenPoint, Vector2 screen)
    {
        if (screenPoint.Z <= 0 || screenPoint.X < 0 || screenPoint.Y < 0)
            return false;
        if (screenPoint.X > screen.X || screenPoint.Y > screen.Y)
            return false;
        if (Char_Team_State != CHAR_TEAM_SATAE.ENEMY_TEAM || !HasLocalHero())
            return true;
        var mask = PhysicsLayers.All & ~PhysicsLayers.GetMask(HeadShotLayer, DefineKey.LayerChar);
        return !PhysicsSystem.Of(World).Linecast(eye, body, mask, out var hit) || hit.Entity.Name == Object_Name;
    }

    bool HasLocalHero() => Hub is { } hub && hub.Char_Players.ContainsKey(hub.MY_USERID);

    protected override void OnDestroy()
    {
        if (Head_Info_Transform is { } label && !label.Entity.IsDestroyed)
            Destroy(label.Entity);
    }
}
