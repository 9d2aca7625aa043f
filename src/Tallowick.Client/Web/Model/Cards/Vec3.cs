/*
 * Groups three public floats into a mutable value that is copied on assignment.
 */
namespace Tallowick.Client.Web.Model.Cards;

/// <summary>Three floats.</summary>
public struct Vec3(float x, float y, float z)
{
    public float x = x;
    public float y = y;
    public float z = z;
}
