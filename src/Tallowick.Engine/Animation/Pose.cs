using System.Numerics;

namespace Tallowick.Engine.Animation;

/// <summary>Local place, turn and scale of each bound joint; the buffers a layer samples into.</summary>
sealed class Pose(int joints)
{
    public readonly Vector3[] Position = new Vector3[joints];
    public readonly Quaternion[] Rotation = new Quaternion[joints];
    public readonly Vector3[] Scale = new Vector3[joints];

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Position, Position, Position.Length);
        Array.Copy(other.Rotation, Rotation, Rotation.Length);
        Array.Copy(other.Scale, Scale, Scale.Length);
    }

    public void Clear()
    {
        Array.Clear(Position);
        Array.Clear(Rotation);
        Array.Clear(Scale);
    }

    /// <summary>Adds a weighted joint value; turns are summed on one side of the sphere, then normalised.</summary>
    public void Accumulate(int j, Vector3 position, Quaternion rotation, Vector3 scale, float weight)
    {
        Position[j] += position * weight;
        if (Quaternion.Dot(Rotation[j], rotation) < 0f)
            rotation = -rotation;
        Rotation[j] += rotation * weight;
        Scale[j] += scale * weight;
    }

    public void NormalizeRotations()
    {
        for (var j = 0; j < Rotation.Length; j++)
            Rotation[j] =
                Rotation[j].LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(Rotation[j]);
    }

    /// <summary>Moves joint j of this pose toward the other pose by t.</summary>
    public void BlendToward(int j, Pose other, float t)
    {
        Position[j] = Vector3.Lerp(Position[j], other.Position[j], t);
        Rotation[j] = Quaternion.Slerp(Rotation[j], other.Rotation[j], t);
        Scale[j] = Vector3.Lerp(Scale[j], other.Scale[j], t);
    }
}
