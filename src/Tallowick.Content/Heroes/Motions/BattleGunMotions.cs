using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Animation;
using static Tallowick.Content.Heroes.HeroJoints;

namespace Tallowick.Content.Heroes.Motions;

/// <summary>
/// The upper-body battle clips of every gun kind: the aimed hold, the recoil of one shot and the reload,
/// played on the upper layer while the legs run on the locomotion layer. Each kind's feel comes from
/// its hold pose and its <see cref="GunMotionStyle"/>.
/// </summary>
public static class BattleGunMotions
{
    /// <summary>Length of the aimed hold's breathing cycle in seconds.</summary>
    const float BreathSeconds = 2.8f;

    /// <summary>Seconds from the trigger to the top of the kick.</summary>
    const float KickPeakSeconds = 0.035f;

    static readonly AnimationClip[] Aims = Each(BuildAim);
    static readonly AnimationClip[] Fires = Each(BuildFire);
    static readonly AnimationClip[] Reloads = Each(BuildReload);

    /// <summary>Number of gun kinds with battle motions.</summary>
    public static int KindCount => GunMotionStyle.ByKind.Length;

    /// <summary>
    /// The aimed hold of a gun kind, looping. The two shotguns share their animator states, so for them this
    /// is a blend that picks the held kind's clip by "Weapon_Kind".
    /// </summary>
    public static IMotion Aim(GUN_TYPE kind) => ByHeldKind(kind, Aims);

    /// <summary>One shot's recoil of a gun kind (the shotguns' is picked by "Weapon_Kind").</summary>
    public static IMotion Fire(GUN_TYPE kind) => ByHeldKind(kind, Fires);

    /// <summary>The reload of a gun kind (the shotguns' is picked by "Weapon_Kind").</summary>
    public static IMotion Reload(GUN_TYPE kind) => ByHeldKind(kind, Reloads);

    public static AnimationClip AimClip(GUN_TYPE kind) => Aims[Index(kind)];

    public static AnimationClip FireClip(GUN_TYPE kind) => Fires[Index(kind)];

    public static AnimationClip ReloadClip(GUN_TYPE kind) => Reloads[Index(kind)];

    static readonly Dictionary<AnimationClip[], BlendTree> ShotgunBlends = [];

    static IMotion ByHeldKind(GUN_TYPE kind, AnimationClip[] clips)
    {
        if (kind is not (GUN_TYPE.PUMP_SHOTGUN or GUN_TYPE.AUTO_SHOTGUN))
            return clips[Index(kind)];
        lock (ShotgunBlends)
        {
            if (!ShotgunBlends.TryGetValue(clips, out var blend))
                ShotgunBlends[clips] = blend = BlendTree.Linear(
                    ANISTATE.WeaponKind,
                    ((float)GUN_TYPE.PUMP_SHOTGUN, clips[(int)GUN_TYPE.PUMP_SHOTGUN]),
                    ((float)GUN_TYPE.AUTO_SHOTGUN, clips[(int)GUN_TYPE.AUTO_SHOTGUN])
                );
            return blend;
        }
    }

    static int Index(GUN_TYPE kind) => Math.Clamp((int)kind, 0, GunMotionStyle.ByKind.Length - 1);

    static AnimationClip[] Each(Func<int, AnimationClip> build)
    {
        var clips = new AnimationClip[GunMotionStyle.ByKind.Length];
        for (var kind = 0; kind < clips.Length; kind++)
            clips[kind] = build(kind);
        return clips;
    }

    /// <summary>A key at time t: a rest turn plus a change.</summary>
    static (float, float, float, float) K(
        float t,
        (float X, float Y, float Z) a,
        float dx = 0,
        float dy = 0,
        float dz = 0
    ) => (t, a.X + dx, a.Y + dy, a.Z + dz);

    // Aim ------------------------------------------------------------------------------------------

    /// <summary>Shoulders set and the gun level, with a slow breath that barely moves the muzzle.</summary>
    static AnimationClip BuildAim(int kind)
    {
        var p = HoldPose.ByKind[kind];
        const float h = BreathSeconds / 2f;
        return new ClipBuilder($"Battle_Aim_{kind}", BreathSeconds, true)
            .Rotate(Spine, (0, 3, 0, 0), (h, 2, 0, 0.8f))
            .Rotate(Chest, (0, -2, p.ChestYaw, 0), (h, -1.2f, p.ChestYaw, 0))
            .Scale(Chest, (0, 1, 1, 1), (h, 1.015f, 1.02f, 1.01f))
            .Rotate(Head, (0, 2, -p.ChestYaw, 0), (h, 1.5f, -p.ChestYaw, -0.8f))
            .Rotate(UpperArmR, K(0, p.UpperR), K(h, p.UpperR, -1))
            .Hold(LowerArmR, p.LowerR.X, p.LowerR.Y, p.LowerR.Z)
            .Rotate(UpperArmL, K(0, p.UpperL), K(h, p.UpperL, -1))
            .Hold(LowerArmL, p.LowerL.X, p.LowerL.Y, p.LowerL.Z)
            .Build();
    }

    // Fire -----------------------------------------------------------------------------------------

    /// <summary>The kick of one shot, the settle back onto the aim and any pump or bolt after it.</summary>
    static AnimationClip BuildFire(int kind)
    {
        var p = HoldPose.ByKind[kind];
        var s = GunMotionStyle.ByKind[kind];
        var l = s.FireSeconds;
        var peak = MathF.Min(KickPeakSeconds, l * 0.3f);
        var settle = MathF.Min(l * 0.8f, peak + 0.12f + s.Kick * 0.006f);
        var b = new ClipBuilder($"Battle_Fire_{kind}", l, false)
            .Rotate(Chest, (0, 0, p.ChestYaw, 0), (peak, -s.Kick * 0.3f, p.ChestYaw + 2, 0), (settle, 0, p.ChestYaw, 0))
            .Move(Chest, (0, 0, 0, 0), (peak, 0, 0, -s.Shove), (settle, 0, 0, 0))
            .Rotate(Head, (0, 0, -p.ChestYaw, 0), (peak, s.Kick * 0.12f, -p.ChestYaw, 0), (settle, 0, -p.ChestYaw, 0))
            .Rotate(UpperArmR, Kick(p.UpperR, s.Kick, 0, peak, settle, l))
            .Rotate(LowerArmR, Kick(p.LowerR, -s.Kick * 0.35f, 0, peak, settle, l));
        if (kind == (int)GUN_TYPE.DOUBLE_HANDGUN)
            return OffHandShot(b, p, s, peak, l).Build();
        b.Rotate(UpperArmL, Kick(p.UpperL, s.Kick * 0.8f, 0, peak, settle, l))
            .Hold(LowerArmL, p.LowerL.X, p.LowerL.Y, p.LowerL.Z);
        if (kind == (int)GUN_TYPE.HEAVY_MACHINGUN)
            Shudder(b, l);
        var after = s.Action switch
        {
            GunAction.Pump => Pump(b, p, l),
            GunAction.Bolt => Bolt(b, p, l),
            _ => b,
        };
        return after.Build();
    }

    /// <summary>Up by the kick at the peak, most of the way back by the settle, home at the end.</summary>
    static (float, float, float, float)[] Kick(
        (float X, float Y, float Z) a,
        float kick,
        float start,
        float peak,
        float settle,
        float length
    ) => [K(start, a), K(start + peak, a, -kick), K(start + settle, a, -kick * 0.1f), K(length, a)];

    /// <summary>The second gun of a pair fires half way through: its own kick and a turn of the chest.</summary>
    static ClipBuilder OffHandShot(ClipBuilder b, HoldPose p, GunMotionStyle s, float peak, float l)
    {
        var half = l / 2f;
        return b.Rotate(UpperArmL, Kick(p.UpperL, s.Kick, half, peak, half * 0.8f, l))
            .Rotate(LowerArmL, Kick(p.LowerL, -s.Kick * 0.35f, half, peak, half * 0.8f, l))
            .Rotate(Spine, (0, 0, 0, 0), (peak, 0, 4, 0), (half, 0, 0, 0), (half + peak, 0, -4, 0), (l, 0, 0, 0));
    }

    /// <summary>A heavy gun keeps trembling through the burst.</summary>
    static void Shudder(ClipBuilder b, float l) =>
        b.Rotate(Spine, (0, 0, 0, 0), (l * 0.3f, -1.5f, 1, 0.8f), (l * 0.65f, 0.5f, -1, -0.8f), (l, 0, 0, 0));

    /// <summary>The support hand racks the fore-end back and forward.</summary>
    static ClipBuilder Pump(ClipBuilder b, HoldPose p, float l) =>
        b.Rotate(
                UpperArmL,
                K(0, p.UpperL),
                K(0.035f, p.UpperL, -20),
                K(l * 0.35f, p.UpperL),
                K(l * 0.5f, p.UpperL, 22, -6),
                K(l * 0.68f, p.UpperL, -4),
                K(l, p.UpperL)
            )
            .Rotate(
                LowerArmL,
                K(0, p.LowerL),
                K(l * 0.35f, p.LowerL),
                K(l * 0.5f, p.LowerL, -28),
                K(l * 0.68f, p.LowerL, 4),
                K(l, p.LowerL)
            );

    /// <summary>The trigger hand lifts the bolt, draws it back and runs it home while the eye stays down the sight.</summary>
    static ClipBuilder Bolt(ClipBuilder b, HoldPose p, float l) =>
        b.Rotate(
                UpperArmR,
                K(0, p.UpperR),
                K(0.04f, p.UpperR, -20),
                K(l * 0.3f, p.UpperR),
                K(l * 0.42f, p.UpperR, 6, 14, 10),
                K(l * 0.55f, p.UpperR, 16, 18, 10),
                K(l * 0.7f, p.UpperR, 4, 12, 6),
                K(l * 0.82f, p.UpperR),
                K(l, p.UpperR)
            )
            .Rotate(
                LowerArmR,
                K(0, p.LowerR),
                K(l * 0.3f, p.LowerR),
                K(l * 0.42f, p.LowerR, -32),
                K(l * 0.55f, p.LowerR, -40),
                K(l * 0.7f, p.LowerR, -28),
                K(l * 0.82f, p.LowerR),
                K(l, p.LowerR)
            );

    // Reload ---------------------------------------------------------------------------------------

    static AnimationClip BuildReload(int kind)
    {
        var p = HoldPose.ByKind[kind];
        var s = GunMotionStyle.ByKind[kind];
        var b = new ClipBuilder($"Battle_Reload_{kind}", s.ReloadSeconds, false);
        var reload = s.Reload switch
        {
            ReloadStyle.Cylinder => Cylinder(b, p, s),
            ReloadStyle.TwinMagazines => TwinMagazines(b, p, s.ReloadSeconds),
            ReloadStyle.ShellTube => ShellTube(b, p, s),
            ReloadStyle.BeltBox => BeltBox(b, p, s.ReloadSeconds),
            ReloadStyle.BoltMagazine => BoltMagazine(b, p, s.ReloadSeconds),
            _ => Magazine(b, p, s.ReloadSeconds, 0f, 1f),
        };
        return reload.Build();
    }

    /// <summary>
    /// The gun tips toward the eye, the support hand drops to the belt, comes back with a magazine, seats it
    /// with a nod and slaps the slide or handle, between the fractions from and to of the clip.
    /// </summary>
    static ClipBuilder Magazine(ClipBuilder b, HoldPose p, float l, float from, float to)
    {
        float T(float f) => l * (from + (to - from) * f);
        return b.Rotate(
                Chest,
                (T(0), 0, p.ChestYaw, 0),
                (T(0.15f), 7, p.ChestYaw + 10, 0),
                (T(0.62f), 11, p.ChestYaw + 10, 0),
                (T(0.7f), 7, p.ChestYaw + 8, 0),
                (T(1), 0, p.ChestYaw, 0)
            )
            .Rotate(
                Head,
                (T(0), 0, -p.ChestYaw, 0),
                (T(0.15f), 16, -4, 0),
                (T(0.85f), 16, -4, 0),
                (T(1), 0, -p.ChestYaw, 0)
            )
            .Rotate(
                UpperArmR,
                K(T(0), p.UpperR),
                K(T(0.15f), p.UpperR, 14, -18),
                K(T(0.85f), p.UpperR, 14, -18),
                K(T(1), p.UpperR)
            )
            .Rotate(
                LowerArmR,
                K(T(0), p.LowerR),
                K(T(0.15f), p.LowerR, -14),
                K(T(0.85f), p.LowerR, -14),
                K(T(1), p.LowerR)
            )
            .Rotate(
                UpperArmL,
                K(T(0), p.UpperL),
                (T(0.3f), 8, 4, -16),
                (T(0.38f), 10, 4, -18),
                K(T(0.52f), p.UpperL, 10, 6),
                K(T(0.62f), p.UpperL, 4, 6),
                K(T(0.76f), p.UpperL, -14, 14),
                K(T(0.84f), p.UpperL, 4, 14),
                K(T(1), p.UpperL)
            )
            .Rotate(
                LowerArmL,
                K(T(0), p.LowerL),
                (T(0.3f), -30, 0, 0),
                (T(0.38f), -38, 0, 0),
                K(T(0.52f), p.LowerL, -20),
                K(T(0.62f), p.LowerL, -12),
                K(T(0.76f), p.LowerL, -40),
                K(T(0.84f), p.LowerL, -30),
                K(T(1), p.LowerL)
            );
    }

    /// <summary>Muzzle up, cylinder out with a flick, rounds thumbed in one by one, and a wrist snap to close.</summary>
    static ClipBuilder Cylinder(ClipBuilder b, HoldPose p, GunMotionStyle s)
    {
        var l = s.ReloadSeconds;
        var arm = new List<(float, float, float, float)> { K(0, p.UpperL), K(l * 0.15f, p.UpperL, 6, 8) };
        var fore = new List<(float, float, float, float)> { K(0, p.LowerL), K(l * 0.15f, p.LowerL, -10) };
        var nod = new List<(float, float, float, float)>
        {
            (0, 0, p.ChestYaw, 0),
            (l * 0.15f, 8, p.ChestYaw + 6, 0),
            (l * 0.2f, 4, p.ChestYaw + 10, -4),
        };
        var step = 0.55f / s.RoundsLoaded;
        for (var i = 0; i < s.RoundsLoaded; i++)
        {
            var t = 0.25f + i * step;
            arm.Add((l * t, 6, 2, -14));
            arm.Add(K(l * (t + step * 0.6f), p.UpperL, 4, 12));
            fore.Add((l * t, -34, 0, 0));
            fore.Add(K(l * (t + step * 0.6f), p.LowerL, -16));
            nod.Add((l * (t + step * 0.6f), 10, p.ChestYaw + 8, 0));
            nod.Add((l * (t + step * 0.9f), 7, p.ChestYaw + 8, 0));
        }
        arm.Add(K(l * 0.86f, p.UpperL, 4, 10));
        arm.Add(K(l, p.UpperL));
        fore.Add(K(l * 0.86f, p.LowerL));
        fore.Add(K(l, p.LowerL));
        nod.Add((l * 0.86f, 4, p.ChestYaw - 4, 0));
        nod.Add((l, 0, p.ChestYaw, 0));
        return b.Rotate(Chest, [.. nod])
            .Rotate(Head, (0, 0, -p.ChestYaw, 0), (l * 0.15f, 14, 0, 0), (l * 0.86f, 12, 0, 0), (l, 0, -p.ChestYaw, 0))
            .Rotate(
                UpperArmR,
                K(0, p.UpperR),
                K(l * 0.15f, p.UpperR, 18, -16, -6),
                K(l * 0.2f, p.UpperR, 14, -22, -10),
                K(l * 0.82f, p.UpperR, 16, -16, -6),
                K(l * 0.88f, p.UpperR, 6, 4, 0),
                K(l, p.UpperR)
            )
            .Rotate(
                LowerArmR,
                K(0, p.LowerR),
                K(l * 0.15f, p.LowerR, -52),
                K(l * 0.82f, p.LowerR, -50),
                K(l * 0.88f, p.LowerR, -8),
                K(l, p.LowerR)
            )
            .Rotate(UpperArmL, [.. arm])
            .Rotate(LowerArmL, [.. fore]);
    }

    /// <summary>Both guns drop muzzle-down, a shrug sheds the empties, both come back up with a bounce.</summary>
    static ClipBuilder TwinMagazines(ClipBuilder b, HoldPose p, float l) =>
        b.Rotate(Spine, (0, 0, 0, 0), (l * 0.25f, 8, 0, 0), (l * 0.35f, 2, 0, 0), (l * 0.45f, 8, 0, 0), (l, 0, 0, 0))
            .Rotate(
                Chest,
                (0, 0, 0, 0),
                (l * 0.25f, 12, 0, 0),
                (l * 0.7f, 12, 0, 0),
                (l * 0.82f, -4, 0, 0),
                (l, 0, 0, 0)
            )
            .Rotate(Head, (0, 0, 0, 0), (l * 0.25f, 20, 0, 0), (l * 0.75f, 18, 0, 0), (l, 0, 0, 0))
            .Rotate(
                UpperArmR,
                K(0, p.UpperR),
                (l * 0.25f, -8, 0, 14),
                (l * 0.55f, -14, 6, 10),
                K(l * 0.78f, p.UpperR, -8),
                K(l, p.UpperR)
            )
            .Rotate(
                LowerArmR,
                K(0, p.LowerR),
                (l * 0.25f, -24, 0, 0),
                (l * 0.55f, -50, 0, 0),
                K(l * 0.78f, p.LowerR),
                K(l, p.LowerR)
            )
            .Rotate(
                UpperArmL,
                K(0, p.UpperL),
                (l * 0.25f, -8, 0, -14),
                (l * 0.55f, -14, -6, -10),
                K(l * 0.78f, p.UpperL, -8),
                K(l, p.UpperL)
            )
            .Rotate(
                LowerArmL,
                K(0, p.LowerL),
                (l * 0.25f, -24, 0, 0),
                (l * 0.55f, -50, 0, 0),
                K(l * 0.78f, p.LowerL),
                K(l, p.LowerL)
            );

    /// <summary>The gun rolls onto its side, shells go into the tube one by one, then one pump to chamber.</summary>
    static ClipBuilder ShellTube(ClipBuilder b, HoldPose p, GunMotionStyle s)
    {
        var l = s.ReloadSeconds;
        var arm = new List<(float, float, float, float)> { K(0, p.UpperL), K(l * 0.12f, p.UpperL, 6, 6) };
        var fore = new List<(float, float, float, float)> { K(0, p.LowerL), K(l * 0.12f, p.LowerL, -6) };
        var step = 0.66f / s.RoundsLoaded;
        for (var i = 0; i < s.RoundsLoaded; i++)
        {
            var t = 0.14f + i * step;
            arm.Add((l * (t + step * 0.35f), 10, 0, -18));
            arm.Add(K(l * (t + step * 0.75f), p.UpperL, 10, 12));
            arm.Add(K(l * (t + step * 0.95f), p.UpperL, 2, 12));
            fore.Add((l * (t + step * 0.35f), -42, 0, 0));
            fore.Add(K(l * (t + step * 0.75f), p.LowerL, -8));
            fore.Add(K(l * (t + step * 0.95f), p.LowerL, -2));
        }
        arm.Add(K(l * 0.86f, p.UpperL, 24, -6));
        arm.Add(K(l * 0.93f, p.UpperL, -4));
        arm.Add(K(l, p.UpperL));
        fore.Add(K(l * 0.86f, p.LowerL, -30));
        fore.Add(K(l * 0.93f, p.LowerL, 4));
        fore.Add(K(l, p.LowerL));
        return b.Rotate(
                Chest,
                (0, 0, p.ChestYaw, 0),
                (l * 0.12f, 8, p.ChestYaw + 14, 8),
                (l * 0.8f, 8, p.ChestYaw + 14, 8),
                (l * 0.88f, -4, p.ChestYaw, 0),
                (l, 0, p.ChestYaw, 0)
            )
            .Rotate(Head, (0, 0, -p.ChestYaw, 0), (l * 0.12f, 16, 6, 0), (l * 0.8f, 16, 6, 0), (l, 0, -p.ChestYaw, 0))
            .Rotate(
                UpperArmR,
                K(0, p.UpperR),
                K(l * 0.12f, p.UpperR, 16, -8, 30),
                K(l * 0.8f, p.UpperR, 16, -8, 30),
                K(l * 0.88f, p.UpperR),
                K(l, p.UpperR)
            )
            .Rotate(LowerArmR, K(0, p.LowerR), K(l * 0.12f, p.LowerR, 10), K(l * 0.8f, p.LowerR, 10), K(l, p.LowerR))
            .Rotate(UpperArmL, [.. arm])
            .Rotate(LowerArmL, [.. fore]);
    }

    /// <summary>A big lean: the cover thrown open high, a belt laid in from the box, the cover slammed, a rack.</summary>
    static ClipBuilder BeltBox(ClipBuilder b, HoldPose p, float l) =>
        b.Rotate(
                Spine,
                (0, 0, 0, 0),
                (l * 0.15f, 6, 10, 0),
                (l * 0.7f, 6, 10, 0),
                (l * 0.74f, 12, 10, 0),
                (l * 0.8f, 6, 8, 0),
                (l, 0, 0, 0)
            )
            .Rotate(
                Chest,
                (0, 0, p.ChestYaw, 0),
                (l * 0.15f, 8, p.ChestYaw + 12, 0),
                (l * 0.35f, 14, p.ChestYaw + 20, 0),
                (l * 0.55f, 10, p.ChestYaw + 14, 0),
                (l * 0.86f, 4, p.ChestYaw + 6, 0),
                (l, 0, p.ChestYaw, 0)
            )
            .Rotate(Head, (0, 0, -p.ChestYaw, 0), (l * 0.15f, 18, 6, 0), (l * 0.8f, 16, 6, 0), (l, 0, -p.ChestYaw, 0))
            .Rotate(
                UpperArmR,
                K(0, p.UpperR),
                K(l * 0.15f, p.UpperR, 10, -10),
                K(l * 0.82f, p.UpperR, 10, -10),
                K(l, p.UpperR)
            )
            .Rotate(LowerArmR, K(0, p.LowerR), K(l * 0.15f, p.LowerR, 8), K(l * 0.82f, p.LowerR, 8), K(l, p.LowerR))
            .Rotate(
                UpperArmL,
                K(0, p.UpperL),
                (l * 0.14f, -112, 28, -18),
                (l * 0.2f, -104, 26, -18),
                (l * 0.34f, 4, 10, -24),
                (l * 0.42f, 6, 10, -26),
                K(l * 0.56f, p.UpperL, -16, 16),
                K(l * 0.64f, p.UpperL, -24, 18),
                (l * 0.7f, -104, 28, -16),
                K(l * 0.74f, p.UpperL, -10, 10),
                K(l * 0.84f, p.UpperL, 20, -4),
                K(l * 0.9f, p.UpperL, -6),
                K(l, p.UpperL)
            )
            .Rotate(
                LowerArmL,
                K(0, p.LowerL),
                (l * 0.14f, -30, 0, 0),
                (l * 0.34f, -46, 0, 0),
                (l * 0.42f, -54, 0, 0),
                K(l * 0.56f, p.LowerL, -22),
                (l * 0.7f, -26, 0, 0),
                K(l * 0.74f, p.LowerL, -6),
                K(l * 0.84f, p.LowerL, -30),
                K(l * 0.9f, p.LowerL, 4),
                K(l, p.LowerL)
            );

    /// <summary>The bolt is thrown open, the magazine swapped, and the bolt run home.</summary>
    static ClipBuilder BoltMagazine(ClipBuilder b, HoldPose p, float l)
    {
        Magazine(b, p, l, 0.18f, 0.74f);
        // The trigger hand is on the bolt at both ends of the swap, so its keys replace the tilt of the swap.
        return b.Rotate(
                UpperArmR,
                K(0, p.UpperR),
                K(l * 0.08f, p.UpperR, 8, 16, 10),
                K(l * 0.15f, p.UpperR, 18, 20, 10),
                K(l * 0.22f, p.UpperR, 14, -14),
                K(l * 0.72f, p.UpperR, 14, -14),
                K(l * 0.8f, p.UpperR, 16, 20, 10),
                K(l * 0.88f, p.UpperR, 6, 14, 10),
                K(l * 0.94f, p.UpperR),
                K(l, p.UpperR)
            )
            .Rotate(
                LowerArmR,
                K(0, p.LowerR),
                K(l * 0.08f, p.LowerR, -34),
                K(l * 0.15f, p.LowerR, -40),
                K(l * 0.22f, p.LowerR, -14),
                K(l * 0.72f, p.LowerR, -14),
                K(l * 0.8f, p.LowerR, -40),
                K(l * 0.88f, p.LowerR, -30),
                K(l * 0.94f, p.LowerR),
                K(l, p.LowerR)
            );
    }
}
