/*
 * Builds the heroes' animation clips by giving joint keys and timed events to a ClipBuilder and
 * closing with Build. A key is a time in seconds followed by X, Y and Z; positive X bends the
 * torso forward, and negative X lifts an arm forward and up. Holds, shots and reloads are built
 * anew on each call from the HoldPose entry for a gun kind. The other clips are static fields,
 * built once when the class is initialised and then shared. Events carry a name and mostly a
 * number, by which the receiver tells one use from another.
 */
using Tallowick.Engine.Animation;
using static Tallowick.Content.Heroes.HeroJoints;

namespace Tallowick.Content.Heroes;

/// <summary>
/// The heroes' clips, shared by every hero since they share the joint tree: holds, shots and reloads
/// by gun kind, locomotion for the legs, jumps, hits, skills, death and two dances for the lobby.
/// </summary>
public static class HeroMotions
{
    /// <summary>Names of events that clips call; receivers bind these.</summary>
    public const string EndDance = "EndDaceMotion";
    /// <summary>
    /// The number sent is 0 from the attack clips and 1 from Cast.
    /// </summary>
    public const string PlayParticle = "Particle_Play";
    /// <summary>
    /// The number sent is 1 for a hit, 2 for death, 3 for the first dance and 4 for the second.
    /// </summary>
    public const string PlayVoice = "Set_PlayVoice";
    /// <summary>
    /// The number sent is 0 for a footstep, 1 for a reload and 2 for a landing.
    /// </summary>
    public const string PlaySound3D = "Play_EventSound3D";

    /// <summary>Length of a run cycle in seconds.</summary>
    const float Stride = 0.6f;

    /// <summary>
    /// Looping idle for the upper body. The kind must have an entry in HoldPose.ByKind, as it must
    /// for Attack and Reload.
    /// </summary>
    public static AnimationClip Hold(int kind)
    {
        // The head is keyed to minus ChestYaw so the face stays forward while the chest turns with
        // the gun: a chest yaw of 20 gets a head yaw of -20. Change one track and the other must
        // follow.
        var p = HoldPose.ByKind[kind];
        // The second keys sit at 1.2 s, half of this length, and no key closes the cycle; the way
        // back to the first pose is left to the loop. If the length changes, move the 1.2 s keys
        // to the new middle.
        const float l = 2.4f;
        return new ClipBuilder($"Hold_{kind}", l, true)
            .Rotate(Spine, (0, 2, 0, 0), (1.2f, 0, 0, 1.5f))
            .Rotate(Chest, (0, -1, p.ChestYaw, 0), (1.2f, 1.5f, p.ChestYaw, 0))
            .Scale(Chest, (0, 1, 1, 1), (1.2f, 1.025f, 1.03f, 1.02f))
            .Rotate(Head, (0, 0, -p.ChestYaw, 2), (1.2f, -3, -p.ChestYaw, -1.5f))
            .Rotate(UpperArmR, (0, p.UpperR.X, p.UpperR.Y, p.UpperR.Z), (1.2f, p.UpperR.X - 3, p.UpperR.Y, p.UpperR.Z))
            .Hold(LowerArmR, p.LowerR.X, p.LowerR.Y, p.LowerR.Z)
            .Rotate(UpperArmL, (0, p.UpperL.X, p.UpperL.Y, p.UpperL.Z), (1.2f, p.UpperL.X - 3, p.UpperL.Y, p.UpperL.Z))
            .Hold(LowerArmL, p.LowerL.X, p.LowerL.Y, p.LowerL.Z)
            .Build();
    }

    /// <summary>
    /// One shot: the upper arms start and end on the pose that Hold uses, so the clip leaves and
    /// rejoins the hold without a jump in the arms.
    /// </summary>
    public static AnimationClip Attack(int kind)
    {
        var p = HoldPose.ByKind[kind];
        // Kinds 3, 4 and 8 get the longer recoil. The kick peaks at a quarter of the length, about
        // 0.11 s for them and 0.055 s for the others, and the remaining three quarters bring the
        // gun back.
        var l = kind is 3 or 4 or 8 ? 0.45f : 0.22f;
        // Kick is shared out so the gun arm moves furthest: with a kick of 10 the right arm goes
        // 10 degrees, the left 8 and the chest 3. The particle event fires at time 0, before the
        // recoil shows.
        return new ClipBuilder($"Attack_{kind}", l, false)
            .Rotate(Chest, (0, 0, p.ChestYaw, 0), (l * 0.25f, -p.Kick * 0.3f, p.ChestYaw, 0), (l, 0, p.ChestYaw, 0))
            .Rotate(Head, (0, 0, -p.ChestYaw, 0))
            .Rotate(
                UpperArmR,
                (0, p.UpperR.X, p.UpperR.Y, p.UpperR.Z),
                (l * 0.25f, p.UpperR.X - p.Kick, p.UpperR.Y, p.UpperR.Z),
                (l, p.UpperR.X, p.UpperR.Y, p.UpperR.Z)
            )
            .Hold(LowerArmR, p.LowerR.X, p.LowerR.Y, p.LowerR.Z)
            .Rotate(
                UpperArmL,
                (0, p.UpperL.X, p.UpperL.Y, p.UpperL.Z),
                (l * 0.25f, p.UpperL.X - p.Kick * 0.8f, p.UpperL.Y, p.UpperL.Z),
                (l, p.UpperL.X, p.UpperL.Y, p.UpperL.Z)
            )
            .Hold(LowerArmL, p.LowerL.X, p.LowerL.Y, p.LowerL.Z)
            .Event(0f, PlayParticle, 0)
            .Build();
    }

    /// <summary>
    /// Tips the gun and looks down at it from 0.3 to 0.8 s, then returns the upper arms to the hold
    /// pose at the end.
    /// </summary>
    public static AnimationClip Reload(int kind)
    {
        var p = HoldPose.ByKind[kind];
        const float l = 1.1f;
        // The left hand makes two trips to the gun, at 0.45 and 0.8 s, with a retreat at 0.6 s
        // between them. The sound event shares the 0.45 s key, so move both together.
        return new ClipBuilder($"Reload_{kind}", l, false)
            .Rotate(
                Chest,
                (0, 0, p.ChestYaw, 0),
                (0.3f, 8, p.ChestYaw + 10, 0),
                (0.8f, 8, p.ChestYaw + 10, 0),
                (l, 0, p.ChestYaw, 0)
            )
            .Rotate(Head, (0, 0, -p.ChestYaw, 0), (0.3f, 18, 0, 0), (0.8f, 18, 0, 0), (l, 0, -p.ChestYaw, 0))
            .Rotate(
                UpperArmR,
                (0, p.UpperR.X, p.UpperR.Y, p.UpperR.Z),
                (0.3f, p.UpperR.X + 25, p.UpperR.Y - 20, p.UpperR.Z),
                (0.8f, p.UpperR.X + 25, p.UpperR.Y - 20, p.UpperR.Z),
                (l, p.UpperR.X, p.UpperR.Y, p.UpperR.Z)
            )
            .Rotate(LowerArmR, (0, p.LowerR.X, 0, 0), (0.3f, p.LowerR.X - 20, 0, 0), (l, p.LowerR.X, 0, 0))
            .Rotate(
                UpperArmL,
                (0, p.UpperL.X, p.UpperL.Y, p.UpperL.Z),
                (0.25f, -10, 0, -10),
                (0.45f, -50, 40, 0),
                (0.6f, -20, 10, -10),
                (0.8f, -55, 40, 0),
                (l, p.UpperL.X, p.UpperL.Y, p.UpperL.Z)
            )
            .Rotate(LowerArmL, (0, p.LowerL.X, 0, 0), (0.45f, -70, 0, 0), (0.8f, -60, 0, 0), (l, p.LowerL.X, 0, 0))
            .Event(0.45f, PlaySound3D, 1)
            .Build();
    }

    /// <summary>Legs at rest with a slow shift of weight from foot to foot.</summary>
    public static readonly AnimationClip StandLegs = new ClipBuilder("Stand", 3.2f, true)
        .Move(Hips, (0, 0.012f, -0.004f, 0), (0.8f, 0, -0.008f, 0), (1.6f, -0.012f, -0.004f, 0), (2.4f, 0, -0.008f, 0))
        .Rotate(Hips, (0, 0, 0, 2.5f), (1.6f, 0, 0, -2.5f))
        .Rotate(UpperLegL, (0, -4, 0, -3), (1.6f, -2, 0, 0))
        .Rotate(LowerLegL, (0, 6, 0, 0), (1.6f, 2, 0, 0))
        .Rotate(FootL, (0, -2, -8, 0), (1.6f, 0, -8, 0))
        .Rotate(UpperLegR, (0, -2, 0, 0), (1.6f, -4, 0, 3))
        .Rotate(LowerLegR, (0, 2, 0, 0), (1.6f, 6, 0, 0))
        .Rotate(FootR, (0, 0, 8, 0), (1.6f, -2, 8, 0))
        .Build();

    /// <summary>
    /// Builds one run cycle for the legs. The sign sets direction and its size sets strength;
    /// knees, feet, bounce and footsteps don't depend on it.
    /// </summary>
    static AnimationClip Run(string name, float sign, bool sideways)
    {
        // Half a cycle, which is one step. The hips are lowest at 0 and h, where the two footstep
        // events fire, and highest midway between.
        const float h = Stride / 2f;
        // Forward gives 42, so the left thigh goes from -42 to 42 while the right does the
        // opposite. Backward at -0.7 gives -29.4: the same swing in reverse phase and shorter.
        var swing = 42f * sign;
        var b = new ClipBuilder(name, Stride, true)
            .Move(Hips, (0, 0, -0.01f, 0), (h * 0.5f, 0, 0.03f, 0), (h, 0, -0.01f, 0), (h * 1.5f, 0, 0.03f, 0))
            .Rotate(Hips, (0, 8 * sign, 10, 0), (h, 8 * sign, -10, 0));
        // Sideways runs ignore swing. The sign mirrors only the Z angles, so the left thigh opens
        // with -28 in RunLeft and 28 in RunRight.
        if (sideways)
            b.Rotate(UpperLegL, (0, -20, 0, -28 * sign), (h, 10, 0, 8 * sign))
                .Rotate(UpperLegR, (0, 10, 0, -8 * sign), (h, -20, 0, 28 * sign));
        else
            b.Rotate(UpperLegL, (0, -swing, 0, 0), (h, swing, 0, 0))
                .Rotate(UpperLegR, (0, swing, 0, 0), (h, -swing, 0, 0));
        // The right shin repeats the left shin's keys half a cycle later, each reaching 70 once:
        // the left at 0.15 s, the right at 0.45 s.
        return b.Rotate(LowerLegL, (0, 20, 0, 0), (h * 0.5f, 70, 0, 0), (h, 10, 0, 0), (h * 1.5f, 30, 0, 0))
            .Rotate(LowerLegR, (0, 10, 0, 0), (h * 0.5f, 30, 0, 0), (h, 20, 0, 0), (h * 1.5f, 70, 0, 0))
            .Rotate(FootL, (0, 10, 0, 0), (h, -15, 0, 0))
            .Rotate(FootR, (0, -15, 0, 0), (h, 10, 0, 0))
            .Event(0f, PlaySound3D, 0)
            .Event(h, PlaySound3D, 0)
            .Build();
    }

    /// <summary>
    /// Run uses only constants and its arguments, so these four fields don't depend on the order of
    /// initialisation.
    /// </summary>
    public static readonly AnimationClip RunForward = Run("Run_Forward", 1f, false);
    /// <summary>
    /// The negative sign also turns the hips' forward lean of 8 into a backward one of 5.6.
    /// </summary>
    public static readonly AnimationClip RunBack = Run("Run_Back", -0.7f, false);
    public static readonly AnimationClip RunLeft = Run("Run_Left", 1f, true);
    public static readonly AnimationClip RunRight = Run("Run_Right", -1f, true);

    /// <summary>
    /// Steps on the spot: the left knee is up at 0 and the right at 0.35 s, and the hips rise
    /// midway through each change of feet.
    /// </summary>
    public static readonly AnimationClip TurnInPlace = new ClipBuilder("Turn", 0.7f, true)
        .Move(Hips, (0, 0, 0, 0), (0.175f, 0, 0.02f, 0), (0.35f, 0, 0, 0), (0.525f, 0, 0.02f, 0))
        .Rotate(UpperLegL, (0, -30, 0, -6), (0.35f, 0, 0, 0))
        .Rotate(LowerLegL, (0, 50, 0, 0), (0.35f, 5, 0, 0))
        .Rotate(UpperLegR, (0, 0, 0, 0), (0.35f, -30, 0, 6))
        .Rotate(LowerLegR, (0, 5, 0, 0), (0.35f, 50, 0, 0))
        .Build();

    /// <summary>
    /// Springs from a crouch into a tuck by 0.2 s with the left knee higher. Fall keeps the left
    /// knee higher too, which makes the change between the two clips small.
    /// </summary>
    public static readonly AnimationClip Jump = new ClipBuilder("Jump", 0.35f, false)
        .Move(Hips, (0, 0, -0.06f, 0), (0.12f, 0, 0.04f, 0))
        .Rotate(UpperLegL, (0, 10, 0, -6), (0.2f, -60, 0, -8))
        .Rotate(LowerLegL, (0, 20, 0, 0), (0.2f, 90, 0, 0))
        .Rotate(UpperLegR, (0, 10, 0, 6), (0.2f, -20, 0, 8))
        .Rotate(LowerLegR, (0, 20, 0, 0), (0.2f, 40, 0, 0))
        .Build();

    public static readonly AnimationClip Fall = new ClipBuilder("Fall", 0.8f, true)
        .Rotate(UpperLegL, (0, -40, 0, -10), (0.4f, -30, 0, -12))
        .Rotate(LowerLegL, (0, 70, 0, 0), (0.4f, 60, 0, 0))
        .Rotate(UpperLegR, (0, -10, 0, 10), (0.4f, -20, 0, 12))
        .Rotate(LowerLegR, (0, 30, 0, 0), (0.4f, 40, 0, 0))
        .Rotate(Hips, (0, -5, 0, 0), (0.4f, -8, 0, 0))
        .Build();

    /// <summary>
    /// Starts at the deepest point of the crouch and only straightens. Thigh -45, shin 80 and foot
    /// -35 add up to 0, so the soles stay about level; keep that sum when changing the depth.
    /// </summary>
    public static readonly AnimationClip Land = new ClipBuilder("Land", 0.3f, false)
        .Move(Hips, (0, 0, -0.1f, 0), (0.3f, 0, 0, 0))
        .Rotate(UpperLegL, (0, -45, 0, -8), (0.3f, 0, 0, 0))
        .Rotate(LowerLegL, (0, 80, 0, 0), (0.3f, 0, 0, 0))
        .Rotate(FootL, (0, -35, 0, 0), (0.3f, 0, 0, 0))
        .Rotate(UpperLegR, (0, -45, 0, 8), (0.3f, 0, 0, 0))
        .Rotate(LowerLegR, (0, 80, 0, 0), (0.3f, 0, 0, 0))
        .Rotate(FootR, (0, -35, 0, 0), (0.3f, 0, 0, 0))
        .Event(0f, PlaySound3D, 2)
        .Build();

    /// <summary>
    /// Snaps back within 0.08 s and recovers over the remaining 0.27 s. It keys no joint from
    /// LowerBody, so the legs can go on with their own clip. The arms start and end raised at -40
    /// rather than at rest.
    /// </summary>
    public static readonly AnimationClip Hit = new ClipBuilder("Hit", 0.35f, false)
        .Rotate(Spine, (0, 0, 0, 0), (0.08f, -14, 0, 5), (0.35f, 0, 0, 0))
        .Rotate(Chest, (0, 0, 0, 0), (0.08f, -12, 8, 0), (0.35f, 0, 0, 0))
        .Rotate(Head, (0, 0, 0, 0), (0.08f, -18, -10, 6), (0.35f, 0, 0, 0))
        .Rotate(UpperArmR, (0, -40, 0, 0), (0.08f, -10, 0, 30), (0.35f, -40, 0, 0))
        .Rotate(UpperArmL, (0, -40, 0, 0), (0.08f, -10, 0, -30), (0.35f, -40, 0, 0))
        .Event(0f, PlayVoice, 1)
        .Build();

    /// <summary>Both arms thrown up and forward: throws, launches and casts.</summary>
    public static readonly AnimationClip Cast = new ClipBuilder("Cast", 0.7f, false)
        .Rotate(Chest, (0, 0, 0, 0), (0.2f, -10, -20, 0), (0.35f, 12, 15, 0), (0.7f, 0, 0, 0))
        .Rotate(UpperArmR, (0, -40, 0, 0), (0.2f, -160, 0, 10), (0.35f, -80, 0, 0), (0.7f, -40, 0, 0))
        .Rotate(LowerArmR, (0, -30, 0, 0), (0.2f, -40, 0, 0), (0.35f, -5, 0, 0), (0.7f, -30, 0, 0))
        .Rotate(UpperArmL, (0, -20, 0, -10), (0.2f, -60, 0, -40), (0.35f, -100, 0, -10), (0.7f, -20, 0, -10))
        .Event(0.35f, PlayParticle, 1)
        .Build();

    /// <summary>
    /// Tips the hips back to -85 while lowering them by 0.3, and ends lying down: no key brings the
    /// body up again. The hips' turn and drop share their key times, so retime them together.
    /// </summary>
    public static readonly AnimationClip Death = new ClipBuilder("Death", 1.1f, false)
        .Move(Hips, (0, 0, 0, 0), (0.25f, 0, 0.05f, -0.05f), (0.7f, 0, -0.28f, -0.25f), (1.1f, 0, -0.3f, -0.3f))
        .Rotate(Hips, (0, 0, 0, 0), (0.25f, -15, 0, 0), (0.7f, -80, 0, 6), (1.1f, -85, 0, 6))
        .Rotate(Head, (0, 0, 0, 0), (0.3f, -25, 0, 0), (0.9f, 10, 20, 0))
        .Rotate(UpperArmR, (0, 0, 0, 0), (0.3f, -150, 0, 30), (1.1f, -160, 0, 70))
        .Rotate(UpperArmL, (0, 0, 0, 0), (0.3f, -150, 0, -30), (1.1f, -160, 0, -70))
        .Rotate(UpperLegL, (0, 0, 0, 0), (0.5f, -30, 0, -10), (1.1f, -10, 0, -15))
        .Rotate(UpperLegR, (0, 0, 0, 0), (0.5f, -50, 0, 10), (1.1f, -20, 0, 15))
        .Rotate(LowerLegR, (0, 0, 0, 0), (0.5f, 60, 0, 0), (1.1f, 20, 0, 0))
        .Event(0f, PlayVoice, 2)
        .Build();

    /// <summary>Bounce, wave, clap over the head and a hop-spin to finish.</summary>
    public static readonly AnimationClip Dance1 = DanceOne();

    /// <summary>
    /// Sixteen beats, 6.4 s in all: twelve of bouncing, then the spin and a return to rest.
    /// </summary>
    static AnimationClip DanceOne()
    {
        // Key times are written as multiples of the beat, so changing this value changes the tempo
        // and keeps the joints in step.
        const float beat = 0.4f;
        var b = new ClipBuilder("Dance_1", 16 * beat, false);
        var hips = new List<(float, float, float, float)>();
        var knees = new List<(float, float, float, float)>();
        // Runs to 12 inclusive, giving 13 keys. Even beats crouch and odd beats rise, so beat 12
        // ends low, ready for the hop.
        for (var i = 0; i <= 12; i++)
        {
            hips.Add((i * beat, 0.02f * MathF.Sin(i * MathF.PI), i % 2 == 0 ? -0.05f : 0.02f, 0));
            knees.Add((i * beat, i % 2 == 0 ? -30 : -5, 0, 0));
        }
        // The hop: dip at 13, peak at 14, land at 15 and settle at 16. The times must keep rising
        // after the loop's last key at 12.
        hips.Add((13 * beat, 0, -0.08f, 0));
        hips.Add((14 * beat, 0, 0.28f, 0));
        hips.Add((15 * beat, 0, -0.06f, 0));
        hips.Add((16 * beat, 0, 0, 0));
        b.Move(Hips, [.. hips]);
        // A wind-up to -20 at beat 13, then round to 360 at 15, so the turn spans the time in the
        // air. Beat 16 repeats 360, which faces the same way as 0, so the hero stands still while
        // settling.
        b.Rotate(
            Hips,
            (0, 0, 0, 0),
            (12 * beat, 0, 0, 0),
            (13 * beat, 0, -20, 0),
            (15 * beat, 0, 360, 0),
            (16 * beat, 0, 360, 0)
        );
        // Both legs take the same keys and so bend together. The list ends at beat 12, leaving the
        // legs without keys of their own during the hop.
        b.Rotate(UpperLegL, [.. knees]);
        b.Rotate(UpperLegR, [.. knees]);
        var shins = new (float, float, float, float)[knees.Count];
        // Each shin bends against its thigh at 1.8 times the angle: -30 gives 54 and -5 gives 9.
        // The shins follow by themselves when the knee values change.
        for (var i = 0; i < knees.Count; i++)
            shins[i] = (knees[i].Item1, -knees[i].Item2 * 1.8f, 0, 0);
        b.Rotate(LowerLegL, shins).Rotate(LowerLegR, shins);
        // Tilts side to side with the wave, then looks up from beat 6 to 8, while the hands clap
        // overhead.
        b.Rotate(
            Head,
            (0, 0, 0, 0),
            (beat, 10, 0, 8),
            (2 * beat, 0, 0, -8),
            (3 * beat, 10, 0, 8),
            (4 * beat, 0, 0, -8),
            (6 * beat, -15, 0, 0),
            (8 * beat, -15, 0, 0),
            (10 * beat, 5, 20, 0),
            (12 * beat, 5, -20, 0),
            (16 * beat, 0, 0, 0)
        );
        b.Rotate(
            Chest,
            (0, 0, 0, 0),
            (2 * beat, 0, 15, 0),
            (4 * beat, 0, -15, 0),
            (6 * beat, -10, 0, 0),
            (8 * beat, -10, 0, 0),
            (12 * beat, 0, 0, 0),
            (16 * beat, 0, 0, 0)
        );
        // Right arm waves high, then both clap over the head, then wide for the spin.
        b.Rotate(
            UpperArmR,
            (0, 0, 0, 10),
            (beat, -10, 0, 150),
            (2 * beat, -10, 0, 120),
            (3 * beat, -10, 0, 155),
            (4 * beat, -10, 0, 120),
            (6 * beat, -5, 0, 165),
            (7 * beat, -5, 0, 150),
            (8 * beat, -5, 0, 165),
            (10 * beat, -60, 0, 30),
            (12 * beat, -60, 0, 30),
            (13 * beat, 0, 0, 80),
            (15 * beat, 0, 0, 80),
            (16 * beat, 0, 0, 10)
        );
        // The forearm swings from 30 on odd beats to -10 on even ones, in time with the upper arm,
        // which makes the wave.
        b.Rotate(
            LowerArmR,
            (0, 0, 0, 0),
            (beat, 0, 0, 30),
            (2 * beat, 0, 0, -10),
            (3 * beat, 0, 0, 30),
            (4 * beat, 0, 0, -10),
            (6 * beat, 0, 0, 10),
            (10 * beat, -40, 0, 0),
            (12 * beat, -40, 0, 0),
            (13 * beat, 0, 0, 0)
        );
        // From beat 6 the Z angles mirror the right arm's, 165 against -165. Dropping to 150 at
        // beat 7 opens the hands between two claps, so edit both arms together.
        b.Rotate(
            UpperArmL,
            (0, 0, 0, -10),
            (2 * beat, -20, 0, -30),
            (4 * beat, -10, 0, -20),
            (6 * beat, -5, 0, -165),
            (7 * beat, -5, 0, -150),
            (8 * beat, -5, 0, -165),
            (10 * beat, -60, 0, -30),
            (12 * beat, -60, 0, -30),
            (13 * beat, 0, 0, -80),
            (15 * beat, 0, 0, -80),
            (16 * beat, 0, 0, -10)
        );
        b.Rotate(
            LowerArmL,
            (0, 0, 0, 0),
            (6 * beat, 0, 0, -10),
            (10 * beat, -40, 0, 0),
            (12 * beat, -40, 0, 0),
            (13 * beat, 0, 0, 0)
        );
        // The end event sits exactly at the clip's length. If the number of beats changes, change
        // the length, the last keys and this event together.
        return b.Event(0f, PlayVoice, 3).Event(16 * beat, EndDance).Build();
    }

    /// <summary>Side-steps with a disco point up and down, then a bow.</summary>
    public static readonly AnimationClip Dance2 = DanceTwo();

    /// <summary>
    /// Fourteen beats, about 5 s: side-steps up to beat 10, then the bow.
    /// </summary>
    static AnimationClip DanceTwo()
    {
        const float beat = 0.36f;
        var b = new ClipBuilder("Dance_2", 14 * beat, false);
        var hips = new List<(float, float, float, float)>();
        var sway = new List<(float, float, float, float)>();
        var armR = new List<(float, float, float, float)>();
        var legL = new List<(float, float, float, float)>();
        var legR = new List<(float, float, float, float)>();
        for (var i = 0; i <= 10; i++)
        {
            // Changes each beat. At beat 1 it is -1: the hips shift to -0.06, the spine turns by
            // -12, the left thigh lifts to -35 and the right leg goes out to 20.
            var side = i % 2 == 0 ? 1f : -1f;
            hips.Add((i * beat, side * 0.06f, i % 2 == 0 ? -0.03f : 0.0f, 0));
            sway.Add((i * beat, 0, side * 12, side * 6));
            // The point changes every two beats, half as often as the step: up on beats 0 and 1,
            // down on 2 and 3, then again from 4.
            armR.Add((i * beat, i % 4 < 2 ? -10 : -40, 0, i % 4 < 2 ? 160 : 40));
            legL.Add((i * beat, side > 0 ? -10 : -35, 0, side > 0 ? -20 : 0));
            legR.Add((i * beat, side > 0 ? -35 : -10, 0, side > 0 ? 0 : 20));
        }
        // Closing keys for the bow. The spine is bent at 40 from beat 12 to 13 and upright at 14;
        // the legs are straight from 12, where their lists end.
        hips.Add((12 * beat, 0, -0.04f, 0));
        hips.Add((14 * beat, 0, 0, 0));
        sway.Add((12 * beat, 40, 0, 0));
        sway.Add((13 * beat, 40, 0, 0));
        sway.Add((14 * beat, 0, 0, 0));
        armR.Add((12 * beat, -60, 0, -20));
        armR.Add((14 * beat, 0, 0, 10));
        legL.Add((12 * beat, 0, 0, 0));
        legR.Add((12 * beat, 0, 0, 0));
        // The sway goes on the spine, not the hips, so the torso turns without taking the legs
        // with it.
        b.Move(Hips, [.. hips]).Rotate(Spine, [.. sway]).Rotate(UpperArmR, [.. armR]);
        b.Rotate(UpperLegL, [.. legL]).Rotate(UpperLegR, [.. legR]);
        // Stays out to the side until beat 8, then folds inward for the bow and drops to rest at
        // 14.
        b.Rotate(
            UpperArmL,
            (0, -30, 0, -20),
            (4 * beat, -30, 0, -40),
            (8 * beat, -30, 0, -20),
            (10 * beat, -50, 30, 0),
            (12 * beat, -60, 40, 0),
            (14 * beat, 0, 0, -10)
        );
        b.Rotate(LowerArmL, (0, -60, 0, 0), (10 * beat, -80, 0, 0), (14 * beat, 0, 0, 0));
        // Turns with the pointing arm, not the step: yaw is 15 at beats 1 and 5, when the arm is
        // up, and -15 at 3 and 7, when it is down. At 12 the head dips with the bow.
        b.Rotate(
            Head,
            (0, 0, 0, 0),
            (beat, 0, 15, 10),
            (3 * beat, 0, -15, -10),
            (5 * beat, 0, 15, 10),
            (7 * beat, 0, -15, -10),
            (9 * beat, -20, 0, 0),
            (12 * beat, 20, 0, 0),
            (14 * beat, 0, 0, 0)
        );
        // As in the first dance, the end event shares the clip's last moment, here beat 14, and
        // must move with the length.
        return b.Event(0f, PlayVoice, 4).Event(14 * beat, EndDance).Build();
    }
}
