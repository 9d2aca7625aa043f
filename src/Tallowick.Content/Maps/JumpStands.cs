using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps;

/// <summary>
/// A map's jump stand: its springy pad to stand on, with a trigger above it that launches a hero, and the way up
/// it gives the AI heroes.
/// </summary>
public static class JumpStands
{
    public const string ObjectName = "JumpStand";

    /// <summary>Height of the pad's walkable top, under the step a hero takes without jumping.</summary>
    const float PadTop = 0.3f;

    static readonly Vector3 PadBox = new(1.9f, PadTop, 1.9f);
    static readonly Vector3 TriggerBox = new(1.6f, 0.8f, 1.6f);

    public static Entity Place(ArenaBuilder arena, Mesh padLook, Vector3 at, float yawDegrees)
    {
        var pad = arena.Decoration(ObjectName, padLook, at, yawDegrees);
        arena.Floor(at + new Vector3(0, PadTop * 0.5f, 0), PadBox, Quaternion.Identity);
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, PadTop + TriggerBox.Y * 0.5f, 0);
        trigger.Size = TriggerBox;
        var stand = pad.AddComponent<JumpStand>();
        stand.audiosource = pad.AddComponent<AudioSource>();
        stand.audiosource.Spatial = true;
        var way = pad.AddComponent<JumpStandLink>();
        way.PadHalfWidth = PadBox.X * 0.5f;
        way.PadTop = PadTop;
        way.LaunchReach = TriggerBox.X * 0.5f;
        return pad;
    }
}
