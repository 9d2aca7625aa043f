namespace Tallowick.Engine.Animation;

/// <summary>
/// The motion of one joint in a clip, relative to its rest pose: turn in Euler degrees (applied after
/// the rest turn), offset in metres from the rest place, and a scale factor. Missing curves keep rest.
/// </summary>
public sealed class JointTrack(string joint)
{
    public string Joint { get; } = joint;
    public Curve3? Rotation { get; set; }
    public Curve3? Position { get; set; }
    public Curve3? Scale { get; set; }
}
