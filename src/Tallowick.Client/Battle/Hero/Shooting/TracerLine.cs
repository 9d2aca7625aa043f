using System.Numerics;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero.Shooting;

/// <summary>How one gun kind's tracer looks: its widths at the tail and the head, and its colours there.</summary>
public readonly record struct TracerLook(float TailWidth, float HeadWidth, Color Tail, Color Head);

/// <summary>
/// A bullet's tracer line: its tail chases its head each frame until it catches up, then the line goes back
/// to its pool. It runs on its own, so a tracer in flight finishes even when its shooter is gone.
/// </summary>
public sealed class TracerLine : Component
{
    /// <summary>Share of the remaining gap the tail closes each second.</summary>
    public const float CatchUpRate = 20f;

    /// <summary>Metres between tail and head at which the tracer is done.</summary>
    public const float DoneGap = 0.1f;

    public LineRenderer Line = null!;

    /// <summary>Looks by gun kind; a kind beyond the list takes the first.</summary>
    public List<TracerLook> Looks = [];

    Vector3 tail;
    Vector3 head;
    bool flying;

    public bool IsFlying => flying;

    /// <summary>Starts the tracer from a tail point to the bullet's end, in the look of the gun kind.</summary>
    public void Launch(Vector3 from, Vector3 to, GUN_TYPE kind)
    {
        tail = from;
        head = to;
        flying = true;
        if (Looks.Count > 0)
        {
            var look = Looks[(uint)kind < (uint)Looks.Count ? (int)kind : 0];
            Line.StartWidth = look.TailWidth;
            Line.EndWidth = look.HeadWidth;
            Line.StartColor = look.Tail;
            Line.EndColor = look.Head;
        }
        Line.Show();
        Line.PositionCount = 2;
        Place();
    }

    protected override void Update()
    {
        if (!flying)
            return;
        tail = Vector3.Lerp(tail, head, Math.Clamp(World.Clock.DeltaTime * CatchUpRate, 0f, 1f));
        if (Vector3.Distance(tail, head) < DoneGap)
        {
            flying = false;
            ActServices.GiveEffect(ShotEffectNames.LaserBeam, Entity);
            return;
        }
        Place();
    }

    void Place()
    {
        Line.SetPosition(0, tail);
        Line.SetPosition(1, head);
    }
}
