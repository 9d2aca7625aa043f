using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Gravity, ground and the flying hover, stick movement and the four kinds of jump.</summary>
public sealed partial class Player_Script
{
    /// <summary>Growth of <see cref="Char_Gravity"/> per second in a plain fall or jump.</summary>
    const float GravityGrowth = 0.5f;

    /// <summary>Slower growth near the top of a skill jump, while the factor is above <see cref="SkillJumpSlowAbove"/>.</summary>
    const float SkillJumpApexGrowth = 0.15f;
    const float SkillJumpSlowAbove = -1f;

    /// <summary>A jumping hero moves down by the gravity factor times the frame time times this.</summary>
    const float JumpStepFactor = 50f;

    /// <summary>Forward push of a rising splash jump, per second.</summary>
    const float SplashForwardFactor = 100f;
    const float JumpStartGravity = -0.2f;
    const float JumperJumpStartGravity = -0.33f;
    const float SuperJumpStartGravity = -0.33f;
    const float SplashJumpStartGravity = -0.18f;
    const float JumpPadStartGravity = -0.53f;
    const float RollerSpeedFactor = 1.5f;

    /// <summary>Speed of a rush, metres a second, straight ahead.</summary>
    const float RushSpeed = 20f;

    // Hover band of the flying skill: heights above the ground below the hero, metres.
    const float HoverFastBelow = 8f;
    const float HoverFastAbove = 12f;
    const float HoverSlowTop = 10f;
    const float HoverSlowBottom = 9f;
    const float HoverFastSpeed = 4f;
    const float HoverSlowSpeed = 0.5f;
    const float HoverRayLength = 1000f;

    // Ground steeper than this, in degrees from up, slides the hero down.
    const float SlideSlopeDegrees = 60f;
    const float SlideRayLift = 1f;
    const float SlideRayLength = 3f;
    const float SlideSpeed = 8f;

    /// <summary>The splash jump's forward push in the hero's frame: ahead and a little down.</summary>
    static readonly Vector3 SplashForward = new(0f, -0.5f, 1f);

    /// <summary>The jump pad's launch in the world: up and ahead.</summary>
    static readonly Vector3 JumpPadLaunch = new(0f, -1f, 1f);

    /// <summary>
    /// Per-step amounts (a fall with no time factor, a push per frame) are tuned for 60 steps a second; this
    /// turns them into the amount for this frame, so a hero falls and is pushed alike at any frame rate.
    /// Deliberately so: the plain rule moves a falling hero by its gravity factor once a frame, whatever the
    /// frame's length, and a peer drawing fewer frames would see it fall slower.
    /// </summary>
    float StepScale => Dt * ReferenceStepsPerSecond;

    const float ReferenceStepsPerSecond = 60f;

    /// <summary>Seconds of this frame.</summary>
    float Dt => World.Clock.DeltaTime;

    /// <summary>Falls, lands, hovers and runs the jump phases of a user or AI hero.</summary>
    void Char_Gravity_Oeration()
    {
        if (User_Kind == CHAR_USER_KIND.NETWORK || Die_State != DIE_STATE.IDEL)
            return;
        if (Char_Controller is not { Enabled: true } controller)
            return;
        if (IsSkillRunning(SKILL_TYPE.FLYING))
            Hover(controller);
        else if (Jump_State != JUMP_STATE.IDEL)
            JumpStep(controller);
        else
            StandOrFall(controller);
        CountGroundlessTime(controller);
    }

    /// <summary>
    /// Seconds since the hero last stood on the ground; a jump sets it past any grace, so that neither a
    /// head bump that ends the jump nor the fall after it gives a second jump in mid-air.
    /// </summary>
    float groundlessSeconds;

    /// <summary>A hero that has just walked off a ledge may still jump for this long, seconds.</summary>
    public const float JumpGraceSeconds = 0.1f;

    const float JumpedAway = 1e6f;

    void CountGroundlessTime(CharacterController controller)
    {
        if (controller.IsGrounded && Jump_State == JUMP_STATE.IDEL)
            groundlessSeconds = 0f;
        else if (groundlessSeconds < JumpedAway)
            groundlessSeconds += Dt;
    }

    /// <summary>True while the hero stands on the ground, or left it by walking off within the grace time.</summary>
    public bool CanJumpFromGround =>
        Jump_State == JUMP_STATE.IDEL && groundlessSeconds <= JumpGraceSeconds && !IsSkillRunning(SKILL_TYPE.FLYING);

    void StandOrFall(CharacterController controller)
    {
        if (CameraControlScript is { } rig)
            rig.Direct_Move = false;
        Char_Gravity = controller.IsGrounded ? 0f : Char_Gravity + Dt * GravityGrowth;
        controller.Move(-Vector3.UnitY * (Char_Gravity * StepScale));
        SlipOffEdge(controller);
        Char_Animator?.SetBool(FallingParameter, Char_Gravity > FallPoseGravity);
    }

    /// <summary>The legs' fall pose, for a hero that drops without a jump.</summary>
    public const string FallingParameter = "IsFalling";

    /// <summary>A drop shows the fall pose once the gravity factor has grown this far (about a fifth of a second).</summary>
    const float FallPoseGravity = 0.1f;

    /// <summary>
    /// A capsule whose rounded bottom rests on the lip of a ledge, with nothing under the hero's feet, would
    /// hang there half sunk into the corner: it slips off, away from the lip, and falls.
    /// </summary>
    void SlipOffEdge(CharacterController controller)
    {
        if (!controller.IsGrounded)
            return;
        var lip = controller.GroundNormal;
        var outward = new Vector3(lip.X, 0f, lip.Z);
        if (outward.LengthSquared() < MinEdgeTilt * MinEdgeTilt)
            return;
        var feet = Transform.Position + Vector3.UnitY * EdgeProbeLift;
        var physics = PhysicsSystem.Of(World);
        if (physics.Raycast(feet, -Vector3.UnitY, EdgeProbeLift + controller.StepOffset, GroundRayMask, out _))
            return;
        controller.Move(Vector3.Normalize(outward) * (EdgeSlipSpeed * Dt));
    }

    /// <summary>How tilted the ground's normal must be before the hero checks for a lip under it.</summary>
    const float MinEdgeTilt = 0.05f;

    /// <summary>The feet probe starts this far above the feet, metres.</summary>
    const float EdgeProbeLift = 0.3f;

    /// <summary>How fast a hero slips off a lip, metres a second.</summary>
    const float EdgeSlipSpeed = 4f;

    void JumpStep(CharacterController controller)
    {
        if (IsSkillRunning(SKILL_TYPE.JUMPER) || IsSkillRunning(SKILL_TYPE.SPLASHDOWN))
            Char_Gravity += Dt * (Char_Gravity > SkillJumpSlowAbove ? SkillJumpApexGrowth : GravityGrowth);
        else if (Jump_State == JUMP_STATE.SPLASHJUMP_UP)
            SplashRise(controller);
        else
            Char_Gravity += Dt * GravityGrowth;

        if (!(Jump_State == JUMP_STATE.SPLASHJUMP_UP && Char_Gravity >= 0f))
            controller.Move(-Vector3.UnitY * (Char_Gravity * Dt * JumpStepFactor));

        if (controller.IsGrounded)
            Land();
        else if (
            controller.CollisionFlags == CollisionFlags.Above
            && Jump_State is not (JUMP_STATE.SUPER_JUMP_UP or JUMP_STATE.SPLASHJUMP_UP)
        )
        {
            // A jump that bumps its head ends there and the hero falls.
            Char_Gravity = 0f;
            EndJump();
        }
    }

    void SplashRise(CharacterController controller)
    {
        if (controller.IsGrounded)
        {
            Jump_State = JUMP_STATE.SPLASHJUMP_DOWN;
            return;
        }
        Char_Gravity += Dt * GravityGrowth;
        var forward =
            User_Kind == CHAR_USER_KIND.AI && AIComponent is { } ai
                ? ai.Get_LookAIDirectionForSkillRush()
                : Transform.TransformDirection(SplashForward);
        controller.Move(forward * (Dt * SplashForwardFactor));
    }

    void Land()
    {
        if (Jump_State is JUMP_STATE.SPLASHJUMP_DOWN or JUMP_STATE.SPLASHJUMP_UP)
        {
            Char_Gravity = 0f;
            Grenade_Make(SKILL_TYPE.SPLASHDOWN, (int)ActEventKind.Invoke);
        }
        EndJump();
    }

    void EndJump()
    {
        Animator_Jump_Check = true;
        Jump_State = JUMP_STATE.IDEL;
        Jump_Trigger = false;
        Char_Skill_Now_Send_Check = true;
    }

    /// <summary>Keeps a flying hero in its band above the ground; with no ground below it stays put.</summary>
    void Hover(CharacterController controller)
    {
        var physics = PhysicsSystem.Of(World);
        var origin = Transform.Position;
        if (!physics.Raycast(origin, -Vector3.UnitY, HoverRayLength, GroundRayMask, out Shot_RaycastHit))
            return;
        var height = Vector3.Distance(origin, Shot_RaycastHit.Point);
        if (height < HoverFastBelow)
            Flying_UD_State = 0;
        else if (height > HoverFastAbove)
            Flying_UD_State = 1;
        var (rising, speed) = Flying_UD_State switch
        {
            0 or 2 => (true, Flying_UD_State == 0 ? HoverFastSpeed : HoverSlowSpeed),
            _ => (false, Flying_UD_State == 1 ? HoverFastSpeed : HoverSlowSpeed),
        };
        if (rising && height >= HoverSlowTop)
            Flying_UD_State = 3;
        else if (!rising && height <= HoverSlowBottom)
            Flying_UD_State = 2;
        else
            controller.Move((rising ? Vector3.UnitY : -Vector3.UnitY) * (speed * Dt));
    }

    /// <summary>Moves the hero by stick axes in its own frame.</summary>
    public void Char_Move(float x, float z)
    {
        if (Game_Play is { GameOver_Check: true })
            return;
        var speed = MY_Move_Speed;
        Char_Speed = Dt * speed * (IsSkillRunning(SKILL_TYPE.ROLLER) ? RollerSpeedFactor : 1f);
        if (IsSkillRunning(SKILL_TYPE.FLYING))
            Char_Speed = Dt * speed;
        if (IsSkillRunning(SKILL_TYPE.RUSH))
        {
            Char_Speed = Dt * RushSpeed;
            x = 0f;
            z = 1f;
        }
        var stick = new Vector3(x, 0f, z);
        if (Char_Controller is { Enabled: true } controller && stick != Vector3.Zero)
            controller.Move(Transform.TransformDirection(Vector3.Normalize(stick)) * Char_Speed);
    }

    /// <summary>Sets the legs' animation axes; the legs ease toward them, so a key press does not snap the stride.</summary>
    public void Char_Low_Move(float x, float z) => legAxes = new Vector2(x, z);

    /// <summary>How fast the legs' axes follow the stick, in full swings a second.</summary>
    const float LegAxesRate = 7f;

    Vector2 legAxes;
    Vector2 shownLegAxes;

    void EaseLegs()
    {
        if (Char_Animator is not { } animator || shownLegAxes == legAxes)
            return;
        var gap = legAxes - shownLegAxes;
        var step = LegAxesRate * Dt;
        shownLegAxes = gap.Length() <= step ? legAxes : shownLegAxes + Vector2.Normalize(gap) * step;
        animator.SetFloat(ANISTATE.XPOS, shownLegAxes.X);
        animator.SetFloat(ANISTATE.ZPOS, shownLegAxes.Y);
    }

    public void Char_Low_Speed(float speed) => Char_Animator?.SetFloat(ANISTATE.LOW_SPEED, speed);

    /// <summary>A normal jump; the caller decides whether one is allowed.</summary>
    public void Jump_Start()
    {
        StartJump(
            JUMP_STATE.JUMP_UP,
            IsSkillRunning(SKILL_TYPE.JUMPER) ? JumperJumpStartGravity : JumpStartGravity,
            -Vector3.UnitY
        );
        Animator_Jump_Check = true;
        Jump_Trigger = true;
        PlaySound3D(VoiceSound.Jump);
    }

    public void Super_Jump_Start()
    {
        StartJump(JUMP_STATE.SUPER_JUMP_UP, SuperJumpStartGravity, -Vector3.UnitY);
        Char_Animator?.SetBool(ANISTATE.IsJump, true);
    }

    public void Splash_Jump_Start()
    {
        StartJump(JUMP_STATE.SPLASHJUMP_UP, SplashJumpStartGravity, -Vector3.UnitY);
        Char_Animator?.SetBool(ANISTATE.IsJump, true);
    }

    /// <summary>The launch of a jump stand: up and ahead in the world.</summary>
    public void Force_JumpFromJumper_Start()
    {
        StartJump(JUMP_STATE.SUPER_JUMP_UP, JumpPadStartGravity, JumpPadLaunch);
        Char_Animator?.SetBool(ANISTATE.IsJump, true);
    }

    /// <summary>Enters a jump phase and lifts the hero at once by the start factor along the first move.</summary>
    void StartJump(JUMP_STATE state, float startGravity, Vector3 firstMove)
    {
        Jump_State = state;
        Char_Gravity = startGravity;
        groundlessSeconds = JumpedAway;
        if (Char_Controller is { Enabled: true } controller)
            controller.Move(firstMove * Char_Gravity);
        Char_Skill_Now_Send_Check = true;
    }

    /// <summary>Slides the hero down ground steeper than it can stand on; true when it slid.</summary>
    public bool SlidingDownOnSlope()
    {
        if (Jump_State != JUMP_STATE.IDEL || Char_Controller is not { Enabled: true } controller)
            return false;
        var origin = Transform.Position + Vector3.UnitY * SlideRayLift;
        var physics = PhysicsSystem.Of(World);
        if (!physics.Raycast(origin, -Vector3.UnitY, SlideRayLength, GroundRayMask, out var ground))
            return false;
        var up = Transform.Up;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(ground.Normal, up), -1f, 1f)) * 180f / MathF.PI;
        if (angle <= SlideSlopeDegrees)
            return false;
        var downhill = -Vector3.Cross(Vector3.Cross(ground.Normal, up), ground.Normal);
        controller.Move(downhill * (SlideSpeed * Dt));
        return true;
    }

    /// <summary>Turns a hero holding its weapon's move state to the aimed hold.</summary>
    public void Char_Sight_Init()
    {
        if (Char_Animator is { } animator && animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == UpperMoveState)
            Animator_Play_Init(ANISTATE.SIGHT);
    }

    /// <summary>A colour byte as a fraction of one.</summary>
    public float ColorResult(int colorByte) => colorByte / 255f;

    /// <summary>Every layer but the heroes' own, for rays that look for the ground under a hero.</summary>
    int GroundRayMask => PhysicsLayers.All & ~(1 << Char_Controller_Layer);

    /// <summary>The upper-body hold of the held weapon kind.</summary>
    int UpperMoveState => ANISTATE.UPPER_MOVE[(int)Gun_Type];
}
