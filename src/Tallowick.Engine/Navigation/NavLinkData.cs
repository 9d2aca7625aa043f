using System.Numerics;

namespace Tallowick.Engine.Navigation;

/// <summary>The link an agent stands on, in the direction it is taking it.</summary>
public readonly record struct NavLinkData(NavLink? Link, Vector3 StartPosition, Vector3 EndPosition)
{
    public bool IsValid => Link is not null;
}
