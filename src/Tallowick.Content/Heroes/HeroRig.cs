using Tallowick.Engine.Animation;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Heroes;

/// <summary>The handles of a built hero model: its unit index, animator, head and the hand's weapon mount.</summary>
public sealed class HeroRig : Component
{
    public int UnitIdx;
    public Animator Animator = null!;
    public Transform Head = null!;
    public Transform WeaponMount = null!;
    public Transform Hips = null!;
}
